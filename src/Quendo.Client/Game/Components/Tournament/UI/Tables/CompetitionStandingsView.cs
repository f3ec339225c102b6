/*
 * Shows the full results table, with a header row that doubles as the column template for the club
 * rows. Update stores a snapshot of the standings and refreshes the grid, which asks back for its
 * row count and cells through the explicit IUIGridViewDataSource members. Each row is given the
 * header panel when created and aligns itself to the panel's children, so the order in
 * CreateHeaders and the one in CompetitionStandingItemView have to change together. Zone positions
 * are to be set before Update, which shows the lines.
 */
namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>The table of a competition: one row per club with its results, and the league's zone lines.</summary>
public sealed class CompetitionStandingsView : CompetitionTableView, IUIGridViewDataSource
{
    private const float HeaderHeight = 25;
    private const float RowHeight = 40;
    private const float PositionWidth = 25;
    private const float ClubWidth = 120;
    private const float TycoonWidth = 50;
    private const float StatWidth = 36;
    /// <summary>
    /// Equals the number of headers after position, club and tycoon, and the number of statistic
    /// labels in a row.
    /// </summary>
    private const int StatCount = 7;

    private readonly UIView _headerPnl;
    private readonly UILabel[] _headers;
    private readonly UIGridView _scrollView;
    private IReadOnlyList<CompetitionStandingItem> _standings = [];
    private TycoonData? _tycoonData;

    public CompetitionStandingsView(string name)
        : base(name)
    {
        _headerPnl = Add(new UIView("Header"));
        // The spread runs the iterator to its end once, adding each label to the panel as it is
        // yielded, so yield order becomes child order.
        _headers = [.. CreateHeaders().Select(_headerPnl.Add)];
        _scrollView = AddGrid("ScrollView", RowHeight, this);
    }

    public void Update(TycoonData tyd, IEnumerable<CompetitionStandingItem> standings)
    {
        ArgChecker.AssertArgNotNull(tyd, nameof(tyd));
        // Null or empty standings are caught here, before the fields change, so the old table
        // stays intact if the check throws.
        var rows = ArgChecker.NotEmpty(standings?.ToList(), nameof(standings));
        (_tycoonData, _standings) = (tyd, rows);
        ZoneLines.Show();
        RefreshRows();
        SetNeedsLayout();
    }

    int IUIGridViewDataSource.NumberOfItems() => _standings.Count;

    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        var cell =
            grid.DequeueReusableCell<CompetitionStandingItemView>()
            ?? new CompetitionStandingItemView($"Standing{index}", _headerPnl);
        cell.Update(index, _tycoonData?.Tycoon?.Id, _standings[index]);
        return cell;
    }

    protected override void Layout()
    {
        base.Layout();
        var headerHeight = HeaderHeight.ScaleHiDpi();
        _headerPnl.SetFrame(0, Height - headerHeight, Width, headerHeight);
        var fixedWidth = PositionWidth + TycoonWidth + (StatCount * StatWidth);
        // The club column gives way on narrow screens. Unscaled, the others take 25 + 50 + 7 * 36
        // = 327, so a view 400 wide leaves the club 73, and from 447 upwards it keeps its full
        // 120.
        float[] widths =
        [
            PositionWidth.ScaleHiDpi(),
            Math.Min(ClubWidth.ScaleHiDpi(), Width - fixedWidth.ScaleHiDpi()),
            TycoonWidth.ScaleHiDpi(),
            .. Enumerable.Repeat(StatWidth.ScaleHiDpi(), StatCount),
        ];
        // The header cells get their frames before the rows are refreshed, because the rows read
        // them to place their own parts.
        CompetitionColumns.Layout(_headers, widths, Width, headerHeight);
        PlaceGrid(_scrollView, Width, _headerPnl.Bottom);
        _scrollView.CellSize = new Vector2(Width, RowHeight.ScaleHiDpi());
        // Holds the reader's scroll position. The zone lines come after it, since they measure the
        // grid's content.
        RefreshRows(scrollToBegining: false);
        ZoneLines.Layout(RowHeight.ScaleHiDpi());
    }

    private static IEnumerable<UILabel> CreateHeaders()
    {
        yield return CompetitionColumns.CreateHeader("PositionHeader", "#", TextAlignment.Center);
        yield return CompetitionColumns.CreateHeader(
            "ClubHeader",
            Strings.Instance["TOURNAMENT_CLUB_STR"],
            UIDefaults.MiddleLeft
        );
        foreach (
            var (name, key) in new[]
            {
                ("TycoonHeader", "TOURNAMENT_TYCOON_STR"),
                ("WinsHeader", "TOURNAMENT_W_STR"),
                ("DrawsHeader", "TOURNAMENT_D_STR"),
                ("LossesHeader", "TOURNAMENT_L_STR"),
                ("GoalsForHeader", "TOURNAMENT_GF_STR"),
                ("GoalsAgainstHeader", "TOURNAMENT_GA_STR"),
                ("GoalsDiffHeader", "TOURNAMENT_GD_STR"),
                ("PointsHeader", "TOURNAMENT_POINTS_STR"),
            }
        )
        {
            yield return CompetitionColumns.CreateHeader(name, Strings.Instance[key], TextAlignment.Center);
        }
    }

    // Before its first layout the view has no room for rows; the layout fills them.
    private void RefreshRows(bool scrollToBegining = true)
    {
        if (_scrollView.Height > 0)
        {
            _scrollView.RefreshUI(scrollToBegining);
        }
    }
}
