/*
 * Creates the detail page for a budget line and lays out the budget page. The layout has two
 * halves: the top strip with the money and its buttons, and below it the income and expense grids
 * with their headers. Positions are chained, from the right margin leftwards in the strip and from
 * PageTop downwards in the grids, with y growing upwards. A view must therefore have its frame
 * before the next one is placed from it.
 */
namespace Quendo.QRV.Components.Budget.UI;

public sealed partial class BudgetGamePageView
{
    private const float ButtonWidth = 94;
    private const float HeaderHeight = 38;
    private const float IncomeGridHeight = 87;
    private const float CellHeight = 39;
    private const float Columns = 3;
    private const float Gap = 10;

    /// <summary>The detail page of a budget line; null for a line that has none.</summary>
    public static BaseBudgetDetailsPage? CreateBudgetDetailsPage(BudgetItemType type)
    {
        // These lines have page classes of their own, returned without content, so the caller
        // still has to call Update on them. The lines further down share the plain page, which
        // gets its text here.
        switch (type)
        {
            case BudgetItemType.TYCOON_LEVEL:
                return new TycoonLevelBudgetDetailsPage("TycoonLevelBudgetPage");
            case BudgetItemType.ACHIEVEMENTS:
                return new AchievementsBudgetDetailsPage("AchievementsBudgetPage");
            case BudgetItemType.TOURNAMENTS:
                return new TournamentsBudgetDetailsPage("TournamentsBudgetPage");
            case BudgetItemType.PLAYERS:
                return new PlayersBudgetDetailsPage("PlayersBudgetPage");
            case BudgetItemType.FACILITIES:
                return new FacilitiesBudgetDetailsPage("FacilitiesBudgetPage");
        }

        // The guarded LEAGUES arm is tried first: below MIN_LEAGUE_LEVEL the text names the level
        // to reach, and from that level on the second arm applies.
        var (name, text) = type switch
        {
            BudgetItemType.DAILY_REWARDS => (
                "DailyRewardsBudgetPage",
                Strings.Instance["BUDGET_DAILY_REWARDS_INFO_STR"]
            ),
            BudgetItemType.LEAGUES when TycoonHelper.MyTycoon.Level < TycoonHelper.MIN_LEAGUE_LEVEL => (
                "LeaguesBudgetPage",
                Strings.Instance["BUDGET_UNLOCK_LEAGUE_STR"].FormatSafe(TycoonHelper.MIN_LEAGUE_LEVEL)
            ),
            BudgetItemType.LEAGUES => ("LeaguesBudgetPage", Strings.Instance["BUDGET_LEAGUE_NO_BUDGET_STR"]),
            BudgetItemType.QUESTS => ("QuestsBudgetPage", Strings.Instance["BUDGET_QUESTS_INFO_STR"]),
            _ => (null, null),
        };
        // A type that no arm knows ends here, so callers must be ready for null.
        if (name is null)
        {
            return null;
        }

        var page = new BudgetDetailsPage(name);
        page.ShowText(text);
        return page;
    }

    protected override void Layout()
    {
        base.Layout();
        LayoutStrip();
        LayoutGrids();
    }

    private static BudgetHeaderView CreateHeader(string name, Color tint, string titleKey) =>
        new(name) { Color = tint, Title = Strings.Instance[titleKey] };

    /// <summary>
    /// Needs the instance, unlike CreateHeader, because the grid's clicks go to this page's
    /// handler.
    /// </summary>
    private BudgetGridView CreateGrid(string name) =>
        new(name) { ScrollMovementType = ScrollMovement.Clamped, BudgetButtonClick = OnBudgetButtonClick };

    private void LayoutStrip()
    {
        var (p, g, strip) = (
            Math.Max(UIDefaults.GUTTER_SCALED, ScreenHelper.SidePadding),
            UIDefaults.GUTTER_SCALED,
            TopStrip
        );
        var width = ButtonWidth.ScaleHiDpi();
        // Takes its height from the collect button, which keeps its own height throughout this
        // method and so must already have one.
        _accountantBtn.SetFrame(
            Width - p - width,
            strip.Y + ((strip.Height - _collectBtn.Height) / 2),
            width,
            _collectBtn.Height
        );
        // It starts a little left of the button it stands in for and is wider, but it ends at the page's margin.
        var countdownLeft = _accountantBtn.Left - 4.ScaleHiDpi();
        // The smaller value wins: the button's 94 units and the 4 to its left make 98, less than
        // the 114 wanted, so the countdown is 98 wide.
        _accountantTimeTitle.Size = new Vector2(
            Math.Min(114.ScaleHiDpi(), _accountantBtn.Right - countdownLeft),
            34.ScaleHiDpi()
        );
        _accountantTimeTitle.CenterBeside(_accountantBtn, countdownLeft);
        _accountantTimeTitle.PerformLayout();
        // Shares the lower edge and the size of the accountant button, half a gutter to its left.
        _collectBtn.SetFrame(_accountantBtn.Left - (g / 2) - width, _accountantBtn.Bottom, width, _collectBtn.Height);
        if (_collectBtn.OverrideCustomView is { } spinner)
        {
            spinner.Size = new Vector2(0.55f * _collectBtn.Height);
        }

        _perMinuteLbl.Size = _perMinuteLbl.PreferredSize + new Vector2(4, 4).ScaleHiDpi();
        _perMinuteDescriptionLbl.Size = _perMinuteDescriptionLbl.PreferredSize;
        _moneyTbx.Size = new Vector2(120, 24).ScaleHiDpi();
        // The money box and the rate row above it are centred in the strip as one block. With a
        // rate label of 16 units the block is 24 + 16 = 40, so in a strip of 60 the box starts 10
        // above the strip's lower edge and the row 34 above it.
        var stack = _moneyTbx.Height + _perMinuteLbl.Height;
        _moneyTbx.LocalPosition = new Vector2(
            _collectBtn.Left - (g / 2) - _moneyTbx.Width,
            strip.Y + ((strip.Height - stack) / 2)
        );
        // Only the order of the two labels changes for right-to-left languages; the pair stays
        // centred over the money box either way.
        var (first, second) = UIDefaults.IsRTL
            ? ((UIView)_perMinuteDescriptionLbl, (UIView)_perMinuteLbl)
            : (_perMinuteLbl, _perMinuteDescriptionLbl);
        var rowLeft = _moneyTbx.CenterInParent().X - ((first.Width + second.Width) / 2);
        first.LocalPosition = new Vector2(rowLeft, _moneyTbx.Top);
        second.CenterBeside(first, first.Right);
    }

    private void LayoutGrids()
    {
        var (headerHeight, gap, cellHeight) = (HeaderHeight.ScaleHiDpi(), Gap.ScaleHiDpi(), CellHeight.ScaleHiDpi());
        _incomeHeaderView.SetFrame(0, PageTop - headerHeight, Width, headerHeight);
        _incomeGridView.Size = new Vector2(Width, IncomeGridHeight.ScaleHiDpi());
        // The grid reaches down from a gap below the header by its full fixed height.
        _incomeGridView.LocalPosition = new Vector2(0, _incomeHeaderView.Bottom - gap - _incomeGridView.Height);
        var insets = _incomeGridView.Padding.Horizontal;
        // Three cells divide the width between the insets: 600 units with insets of 30 give 190
        // each.
        var cellWidth = (Width - insets) / Columns;
        // Counts whole rows only: 87 / 39 gives 2, and the 9 units left over become the space
        // between them. The lower bound of 1 in the divisor keeps a single row from dividing by
        // zero.
        var rows = MathF.Floor(_incomeGridView.Height / cellHeight);
        _incomeGridView.CellSize = new Vector2(cellWidth, cellHeight);
        var horizontal = (Width - insets - (Columns * cellWidth)) / 5;
        _incomeGridView.Spacing = new Vector2(
            horizontal,
            (_incomeGridView.Height - (rows * cellHeight)) / Math.Max(1, rows - 1)
        );
        // Comes after the cell size and spacing, so that the cells are built with the new values,
        // and keeps the scroll position over a new layout.
        _incomeGridView.RefreshUI(scrollToBegining: false);

        _expensesHeaderView.SetFrame(0, _incomeGridView.Bottom - gap - headerHeight, Width, headerHeight);
        _expensesGridView.Size = new Vector2(Width, cellHeight);
        // Centres the single row between the page's foot and the header, which must be placed by
        // now: with the header's lower edge at 79, a row of 39 starts at 20.
        _expensesGridView.LocalPosition = new Vector2(0, (_expensesHeaderView.Bottom - cellHeight) / 2);
        // The income grid's cell size is taken over so that the buttons of both grids have the
        // same width.
        _expensesGridView.CellSize = _incomeGridView.CellSize;
        _expensesGridView.Spacing = new Vector2(horizontal, 0);
        _expensesGridView.RefreshUI(scrollToBegining: false);
    }
}
