/*
 * Lets the player choose a ranking category from a wheel that opens at the current one. The
 * overrides give the base class the number of items, the data and the cell text by index, and all
 * three rest on the order of Categories. The choice goes to the callback handed to the base
 * constructor.
 */
namespace Quendo.QRV.Components.Profile.UI;

/// <summary>The wheel of the ranking categories.</summary>
public sealed class RankingCategoryPickerPopup : WheelPickerPopup<RankingIndexType>
{
    /// <summary>In the wheel's order.</summary>
    private static readonly RankingIndexType[] Categories =
    [
        RankingIndexType.OVERALL,
        RankingIndexType.LEVEL,
        RankingIndexType.MATCHES_WON,
        RankingIndexType.FACILITIES,
        RankingIndexType.ACHIEVEMENTS,
        RankingIndexType.PLAYERS,
        RankingIndexType.TOURNAMENTS,
        RankingIndexType.LOGIN_DAYS,
        RankingIndexType.ATTACK,
    ];

    private readonly RankingIndexType _selectedCategory;

    public RankingCategoryPickerPopup(
        string name,
        RankingIndexType selectedCategory,
        Action<RankingIndexType> onSelectCallback
    )
        : base(name, onSelectCallback)
    {
        _selectedCategory = selectedCategory;
        SetQuestion(Strings.Instance["RANKING_CATEGORY_TITLE_STR"]);
    }

    public override void OnScreen()
    {
        base.OnScreen();
        // IndexOf gives -1 for a category that the wheel lacks, and Max turns that into the first
        // item.
        ScrollToIndex(Math.Max(0, Array.IndexOf(Categories, _selectedCategory)), animated: false);
    }

    protected override int NumberOfItems() => Categories.Length;

    protected override void UpdateCell(WheelPickerItemView<RankingIndexType> cell, int index) =>
        cell.Update(TycoonStringsHelper.GetRankingIndexText(DataAtIndex(index)) ?? "", DataAtIndex(index));

    /// <summary>
    /// Valid indexes are 0 to 8; the 9 repeats the length of Categories and has to change with it.
    /// </summary>
    protected override RankingIndexType DataAtIndex(int index) =>
        index is >= 0 and < 9
            ? Categories[index]
            : throw new InvalidOperationException($"index out of bounds: {index}");
}
