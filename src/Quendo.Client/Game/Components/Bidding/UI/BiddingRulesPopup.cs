/*
 * Lists the rules from the startup data in a vertical grid whose rows are as high as their texts
 * need. The grid asks this class for the number of rows, their sizes and their views. The sizes
 * come from a hidden row that is never part of the list, so measuring doesn't disturb a visible
 * one.
 */
namespace Quendo.QRV.Components.Bidding.UI;

/// <summary>The rules of the auction house, one bulleted row each, as the server words them.</summary>
public sealed class BiddingRulesPopup : Popup, IUIGridViewDataSource, IUIGridViewLayout
{
    private const float RowSpacing = 10;

    private readonly UIGridView _scrollView;
    private readonly BiddingRuleRowView _measurementsRow;
    private readonly IReadOnlyList<string> _rules;

    public BiddingRulesPopup(string name)
        : base(name, Assets.PopupBg, enableClose: true, addBehindContainer: false)
    {
        Size = new Vector2(420, 260).ScaleHiDpi();
        SetTitle(Strings.Instance["PLAYER_BIDDING_RULES_TITLE_STR"]);
        // Read once when the popup is built. Without startup data or rules the list is empty, not
        // null, so the grid methods need no checks.
        _rules = Context.StartupData?.BiddingRules ?? [];
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                GridLayout = this,
                Spacing = new Vector2(0, RowSpacing.ScaleHiDpi()),
                IsVerticalOnly = true,
            }
        );
        // Inactive, because it serves only to measure texts in SizeForCell.
        _measurementsRow = Add(new BiddingRuleRowView("Measurements") { Active = false });
    }

    public IReadOnlyList<string> Rules => _rules;

    public int NumberOfItems() => _rules.Count;

    public UIView? CellForIndex(UIGridView grid, int index)
    {
        var row = grid.DequeueReusableCell<BiddingRuleRowView>() ?? new BiddingRuleRowView($"Rule{index}");
        row.Update(_rules[index]);
        return row;
    }

    /// <summary>
    /// The var pattern matches any value and only gives the measured size a name. The width is the
    /// list's own, and just the height depends on the text.
    /// </summary>
    public Vector2 SizeForCell(int index) =>
        _measurementsRow.GetPreferredSize(_scrollView.Width, _rules[index]) is var size
            ? new Vector2(_scrollView.Width, size.Y)
            : default;

    protected override void Layout()
    {
        base.Layout();
        _scrollView.Size = new Vector2(Width - 40.ScaleHiDpi(), Height - 42.ScaleHiDpi());
        _scrollView.CenterAcross(Width, UIDefaults.GUTTER_SCALED * 0.5f);
        _scrollView.CellSize = new Vector2(_scrollView.Width, 50.ScaleHiDpi());
    }
}
