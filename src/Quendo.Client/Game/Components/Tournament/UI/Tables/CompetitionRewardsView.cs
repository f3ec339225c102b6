/*
 * Pairs each club of the current standings with the prizes of its place in a scrolling grid.
 * Update checks and stores the data, then shows the zone lines and refreshes the grid, which pulls
 * its rows back through the explicit IUIGridViewDataSource members; these read only the stored
 * fields. Layout works from the top down: header, grid, rows, then zone lines, because each step
 * measures the one before. The zone positions inherited from the base must be set before Update,
 * since that is when the lines are switched on or off.
 */
namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>
/// The prizes of a competition: one row per place of the current table, with the club that holds it and what the place
/// wins, and the league's zone lines.
/// </summary>
public sealed class CompetitionRewardsView : CompetitionTableView, IUIGridViewDataSource
{
    private const float HeaderHeight = 20;
    private const float RowHeight = 42;

    // Place, standing, points, goal difference and prizes.
    private static readonly float[] TournamentWidths = [58, 164, 38, 33, 145];
    /// <summary>
    /// Five widths in the same column order as above, one for each header the constructor creates;
    /// a new column needs an entry in both arrays.
    /// </summary>
    private static readonly float[] LeagueWidths = [40, 164, 38, 33, 160];

    private readonly CompetitionType _competitionType;
    private readonly UIView _headerPnl;
    private readonly UILabel[] _headers;
    private readonly UIGridView _scrollView;
    private TycoonData? _tycoonData;
    /// <summary>
    /// Starts empty, as _standings does, so a layout that runs before the first Update finds zero
    /// rows instead of a null.
    /// </summary>
    private IReadOnlyDictionary<int, IReadOnlyList<Reward>> _rewardsByPosition =
        new Dictionary<int, IReadOnlyList<Reward>>();
    private IReadOnlyList<CompetitionStandingItem> _standings = [];

    public CompetitionRewardsView(string name, CompetitionType competition)
        : base(name)
    {
        _competitionType = competition;
        _headerPnl = Add(new UIView("Header"));
        _headers =
        [
            _headerPnl.Add(
                CompetitionColumns.CreateHeader(
                    "PositionHeader",
                    Strings.Instance["REWARDS_POSITION_SHORT_STR"],
                    TextAlignment.Center
                )
            ),
            _headerPnl.Add(
                CompetitionColumns.CreateHeader(
                    "StandingsHeader",
                    Strings.Instance["REWARDS_CURRENT_STANDING_STR"],
                    UIDefaults.MiddleLeft
                )
            ),
            _headerPnl.Add(
                CompetitionColumns.CreateHeader(
                    "PointsHeader",
                    Strings.Instance["TOURNAMENT_POINTS_STR"],
                    TextAlignment.Center
                )
            ),
            _headerPnl.Add(
                CompetitionColumns.CreateHeader(
                    "GoalsDiffHeader",
                    Strings.Instance["TOURNAMENT_GD_STR"],
                    TextAlignment.Center
                )
            ),
            _headerPnl.Add(
                CompetitionColumns.CreateHeader(
                    "RewardsHeader",
                    Strings.Instance["REWARDS_PRIZES_STR"],
                    TextAlignment.Center
                )
            ),
        ];
        _scrollView = AddGrid("RewardsScroll", RowHeight, this);
    }

    /// <param name="rewardsByPosition">The prizes of each place, from 1.</param>
    public void Update(
        TycoonData tyd,
        IReadOnlyDictionary<int, IReadOnlyList<Reward>> rewardsByPosition,
        IEnumerable<CompetitionStandingItem> standings
    )
    {
        ArgChecker.AssertArgNotNull(tyd, nameof(tyd));
        ArgChecker.AssertArgNotNull(rewardsByPosition, nameof(rewardsByPosition));
        if (rewardsByPosition.Count == 0)
        {
            throw new ArgumentException("No prizes", nameof(rewardsByPosition));
        }

        // ToList takes a snapshot, so later changes to the caller's collection don't alter the row
        // count under the grid. The fields are assigned only after the checks, so an argument that
        // throws leaves the previous data on show.
        var rows = ArgChecker.NotEmpty(standings?.ToList(), nameof(standings));
        (_tycoonData, _rewardsByPosition, _standings) = (tyd, rewardsByPosition, rows);
        ZoneLines.Show();
        RefreshRows();
        SetNeedsLayout();
    }

    int IUIGridViewDataSource.NumberOfItems() => _standings.Count;

    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        // A recycled cell keeps the name and constructor arguments of the row it was first made
        // for, so everything that differs by row has to pass through Update.
        var cell =
            grid.DequeueReusableCell<CompetitionRewardView>()
            ?? new CompetitionRewardView($"RewardItem{index}", _competitionType, _headerPnl);
        // The prizes follow the list index, not the item's own Position: row 0 takes key 1, row 4
        // takes key 5. The standings must therefore arrive in place order.
        cell.Update(index, _tycoonData?.Tycoon?.Id, _standings[index], _rewardsByPosition.GetValueSafe(index + 1));
        return cell;
    }

    protected override void Layout()
    {
        base.Layout();
        var headerHeight = HeaderHeight.ScaleHiDpi();
        _headerPnl.SetFrame(0, Height - headerHeight, Width, headerHeight);
        // Any type other than TOURNAMENT gets the league widths.
        var widths = _competitionType == CompetitionType.TOURNAMENT ? TournamentWidths : LeagueWidths;
        CompetitionColumns.Layout(_headers, [.. widths.Select(width => width.ScaleHiDpi())], Width, headerHeight);
        PlaceGrid(_scrollView, Width, _headerPnl.Bottom);
        _scrollView.CellSize = new Vector2(Width, RowHeight.ScaleHiDpi());
        // Keeps the scroll offset, as a new layout is no new data. It precedes the zone lines
        // because they copy the size of the grid's content.
        RefreshRows(scrollToBegining: false);
        ZoneLines.Layout(RowHeight.ScaleHiDpi());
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
