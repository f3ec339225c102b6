namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>
/// A wheel of every place a syndicate can call home, opened on the one chosen so far. The empty location comes first,
/// then the places in the order of their shown names, as the reader's language sorts them.
/// </summary>
public sealed class LocationPickerPopup : WheelPickerPopup<SyndicateLocation>
{
    private readonly bool _allForNone;
    private readonly SyndicateLocation[] _items;
    private readonly SyndicateLocation _selectedLanguage;

    /// <param name="allForNone">Names the empty location as every location, for a search.</param>
    public LocationPickerPopup(
        string name,
        SyndicateLocation selectedLanguage,
        bool allForNone,
        Action<SyndicateLocation> onSelectCallback
    )
        : base(name, onSelectCallback)
    {
        _selectedLanguage = selectedLanguage;
        _allForNone = allForNone;
        _items = InShownOrder(PlayerPrefsUtil.LanguageCode);
        SetQuestion(Strings.Instance["SYN_LOCATION_TITLE_STR"]);
    }

    /// <summary>Every location, the empty one first and the others by their shown names in the language's order.</summary>
    public static SyndicateLocation[] InShownOrder(string? langCode)
    {
        var collation = Languages.CollationOf(langCode);
        return
        [
            SyndicateLocation.NONE,
            .. Enum.GetValues<SyndicateLocation>()
                .Where(location => location != SyndicateLocation.NONE)
                .OrderBy(location => TycoonStringsHelper.GetLocationText(location, allForNone: false), collation)
                .ThenBy(location => location),
        ];
    }

    public override void OnScreen()
    {
        base.OnScreen();
        ScrollToIndex(Math.Max(0, Array.IndexOf(_items, _selectedLanguage)), animated: false);
    }

    protected override int NumberOfItems() => _items.Length;

    protected override void UpdateCell(WheelPickerItemView<SyndicateLocation> cell, int index) =>
        cell.Update(TycoonStringsHelper.GetLocationText(_items[index], _allForNone), _items[index]);

    protected override SyndicateLocation DataAtIndex(int index) => _items[index];
}
