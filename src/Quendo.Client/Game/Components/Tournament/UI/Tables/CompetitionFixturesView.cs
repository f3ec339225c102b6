/*
 * Pages through the rounds of a competition and lists the matches of the current one in a grid.
 * Update stores the data and calls SelectPage, the single place where the page changes: the arrow
 * clicks and the held-arrow repeat also go through it. SelectPage clamps the index, sets the
 * arrows and the caption, and refreshes the grid, which then reads the current round back through
 * the data source methods. A click on a row comes back here and is raised as a request for the
 * match report.
 */
namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>The matches of a competition, one round at a time, with arrows that step through the rounds.</summary>
public sealed class CompetitionFixturesView : UIView, IUpdateHandler, IUIGridViewDataSource
{
    private const float RowHeight = 45;
    private static readonly Vector2 CaptionSize = new(142, 30);
    private static readonly Vector2 ArrowSize = new(28, 28);
    private static readonly TimeSpan RepeatInterval = TimeSpan.FromMilliseconds(200);

    private static readonly ILog Log = LogManager.GetLogger(typeof(CompetitionFixturesView));

    private readonly TitleView _matchTitle;
    private readonly UIButton _prevBtn;
    private readonly UIButton _nextBtn;
    private readonly UIGridView _scrollView;
    private TycoonData? _tycoonData;
    private IReadOnlyList<RoundData> _rounds = [];
    private IReadOnlyDictionary<string, TycoonSummary> _tycoons = new Dictionary<string, TycoonSummary>();
    /// <summary>
    /// Written only by SelectPage, which keeps it within the rounds, so the data source can index
    /// with it directly.
    /// </summary>
    private int _currentPage;

    // The engine's uptime when an arrow was first seen held, or at its last step.
    private TimeSpan? _longPressStopwatch;

    public CompetitionFixturesView(string name)
        : base(name)
    {
        _matchTitle = Add(
            new TitleView("MatchTitle", UIDefaults.HeaderFont, "")
            {
                BackgroundColor = Colors.GoldTextColor,
                Color = Colors.BlackColor,
            }
        );
        _prevBtn = Add(new UIButton("PrevBtn", Assets.ArrowButtonAsset));
        ReadingOrder.PointArrow(_prevBtn, forward: false);
        _prevBtn.Click.AddListener(() => OnNavigationClick(_prevBtn));
        _nextBtn = Add(new UIButton("NextBtn", Assets.ArrowButtonAsset));
        ReadingOrder.PointArrow(_nextBtn, forward: true);
        _nextBtn.Click.AddListener(() => OnNavigationClick(_nextBtn));
        _scrollView = Add(
            new UIGridView("Matches", add2dMask: true)
            {
                IsVerticalOnly = true,
                CellSize = new Vector2(ScreenHelper.Width, RowHeight.ScaleHiDpi()),
                DataSource = this,
            }
        );
    }

    /// <summary>The 0-based index of the round shown.</summary>
    public int CurrentPage => _currentPage;

    /// <param name="currentRound">A 0-based index into the rounds; out of range it is clamped.</param>
    public void Update(
        TycoonData tyd,
        IReadOnlyDictionary<string, TycoonSummary> tycoons,
        IEnumerable<RoundData> rounds,
        int currentRound
    )
    {
        ArgChecker.AssertArgNotNull(tyd, nameof(tyd));
        // The list is a copy, so later changes to the caller's sequence do not alter the pages.
        // The arguments are checked before any field is assigned, so a rejected call leaves the
        // earlier data whole.
        var list = ArgChecker.NotEmpty(rounds?.ToList(), nameof(rounds));
        ArgChecker.AssertArgNotNull(tycoons, nameof(tycoons));
        (_tycoonData, _tycoons, _rounds) = (tyd, tycoons, list);
        // Must follow the assignment, because the page is clamped against the new number of
        // rounds.
        SelectPage(currentRound);
    }

    public void SelectPage(int page)
    {
        // With 5 rounds, page 9 becomes 4 and page -1 becomes 0. The lower bound is applied last,
        // so an empty list gives 0 and not -1.
        page = Math.Max(0, Math.Min(page, _rounds.Count - 1));
        // The first page turns off the previous arrow and the last page the next one; a single
        // round turns off both.
        _nextBtn.Enabled = page < _rounds.Count - 1;
        _prevBtn.Enabled = page > 0;
        _currentPage = page;
        _matchTitle.Text = Strings.Instance["TOURNAMENT_MATCH_COUNT_STR"].FormatSafe(page + 1, _rounds.Count);
        RefreshRows();
    }

    /// <summary>
    /// Repeats the step while an arrow is held. The first tick that sees it pressed starts the
    /// timer, a tick more than 200 ms later moves one page and starts the timer again, and a tick
    /// with neither arrow pressed clears it. A new press therefore waits the full interval before
    /// it repeats.
    /// </summary>
    void IUpdateHandler.Update()
    {
        if (_longPressStopwatch is null && (_nextBtn.IsPressed || _prevBtn.IsPressed))
        {
            _longPressStopwatch = Time.Uptime;
        }

        // If both arrows are held, the next arrow wins.
        var step =
            _nextBtn.IsPressed ? 1
            : _prevBtn.IsPressed ? -1
            : 0;
        if (step == 0)
        {
            _longPressStopwatch = null;
            return;
        }

        if (Time.Uptime - _longPressStopwatch > RepeatInterval)
        {
            SelectPage(_currentPage + step);
            _longPressStopwatch = Time.Uptime;
        }
    }

    /// <summary>
    /// Before any data arrives there is no round at index 0 to read, so the grid is told that it
    /// has no rows.
    /// </summary>
    int IUIGridViewDataSource.NumberOfItems() => _rounds.Count == 0 ? 0 : _rounds[_currentPage].Matches.Count;

    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        var cell = grid.DequeueReusableCell<CompetitionFixturesItemView>();
        if (cell is null)
        {
            // The handler is set only on creation: it belongs to this view, and the cell hands it
            // whichever match it currently shows.
            cell = new CompetitionFixturesItemView($"CompetitionItem{index}") { Click = OnMatchClick };
        }

        var match = _rounds[_currentPage].Matches[index];
        var myId = _tycoonData?.Tycoon?.Id;
        // The null check on the player's id matters: without it, a match that lacks a club id
        // would compare null with null and be highlighted.
        cell.Update(
            _tycoons.GetValue(match.HomeTeamTycoonId ?? "")!,
            _tycoons.GetValue(match.AwayTeamTycoonId ?? "")!,
            match,
            index,
            highlightBackground: myId is not null && (match.AwayTeamTycoonId == myId || match.HomeTeamTycoonId == myId)
        );
        return cell;
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _matchTitle.Size = CaptionSize.ScaleHiDpi();
        _matchTitle.LocalPosition = new Vector2(
            (Width - _matchTitle.Width) / 2,
            Height - (gutter / 2) - _matchTitle.Height
        );
        _matchTitle.PerformLayout();
        var arrow = ArrowSize.ScaleHiDpi();
        var arrowY = _matchTitle.Rect.Center.Y - (arrow.Y / 2);
        // The caption is centred, so its left edge is equally far from either side and serves as a
        // distance from the reading start. At 400 wide the caption spans 129 to 271: the previous
        // arrow stands at 101 and the next at 271, and the two trade places when reading runs
        // right to left.
        _prevBtn.SetFrame(ReadingOrder.FromStart(Width, _matchTitle.Left - arrow.X, arrow.X), arrowY, arrow.X, arrow.Y);
        _nextBtn.SetFrame(ReadingOrder.FromStart(Width, _matchTitle.Right, arrow.X), arrowY, arrow.X, arrow.Y);
        // The grid fills the space beneath the caption. In a view too short for the caption this
        // would go negative, so it stops at 0, and RefreshRows then skips the grid.
        _scrollView.SetFrame(0, 0, Width, Math.Max(0, _matchTitle.Bottom - (gutter / 2)));
        _scrollView.CellSize = new Vector2(Width, RowHeight.ScaleHiDpi());
        // A new layout keeps the scroll position, whereas a change of page goes back to the top.
        RefreshRows(scrollToBegining: false);
    }

    private void OnNavigationClick(UIButton sender)
    {
        if (sender == _prevBtn)
        {
            Log.Info("Previous button click");
            SelectPage(_currentPage - 1);
        }
        else if (sender == _nextBtn)
        {
            Log.Info("Next button click");
            SelectPage(_currentPage + 1);
        }
    }

    private void OnMatchClick(MatchSummary match)
    {
        Log.Info("Match click");
        Context.Invoke(
            this,
            new ShowMatchReportEventArgs(match.Id, match.CompetitionId, match.MatchListId, isLive: false)
        );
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
