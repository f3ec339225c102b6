/*
 * Shows a single tournament under a top strip that holds the tabs, a match notice and the history
 * button. Update passes the same tournament to the three pages and picks the notice: a countdown,
 * a match-running plate or neither. From then on the IUpdateHandler tick swaps the countdown for
 * the plate when its timer ends. The tabs and the snap scroll view drive each other, so the order
 * of the tabs and that of the added pages must agree. Changes to the notice request a layout,
 * because the tabs are centred by it.
 */
namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>
/// One tournament: the countdown to the next match, the name and icon, and its prizes, table and fixtures on pages
/// that are swiped or chosen by tab.
/// </summary>
public sealed class TournamentGamePageView : FacilityGamePageView, IUpdateHandler
{
    private const float NameHeight = 26;
    private const float NameWidth = 210;
    private const float IconSize = 38;
    private static readonly Vector2 HistorySize = new(42, 32);
    private static readonly Vector2 CountdownSize = new(121, 36);

    private static readonly ILog Log = LogManager.GetLogger(typeof(TournamentGamePageView));

    private readonly TickingTitleView _nextMatchTickingTitleView;
    private readonly TitleView _matchRunningTitleView;
    private readonly UIButton _historyBtn;
    private readonly PaginationView _pagination;
    private readonly TitleView _tournamentNameTitle;
    private readonly UIImage _tournamentImg;
    private readonly UISnapScrollView _statsPagesScrollView;
    private readonly CompetitionRewardsView _rewardsView;
    private readonly CompetitionStandingsView _standingsView;
    private readonly CompetitionFixturesView _fixturesView;

    public TournamentGamePageView(string name)
        : base(name, FacilityType.BROWSE_TOURNAMENTS, showBackground: true, showTopBackground: true)
    {
        // Only hidden, not removed: Layout still uses its right edge to centre the tabs.
        TitleViewBackground.Active = false;
        _nextMatchTickingTitleView = Add(CreateCountdown());
        _matchRunningTitleView = Add(CreateMatchRunning());
        _historyBtn = Add(
            new UIButton("History", GeneralSprite.HistoryIcon, Assets.BlueSmallButton)
            {
                Padding = new Padding(4, 4, 4, 4).ScaleHiDpi(),
                OnClickSound = AudioEnum.action_apply,
            }
        );
        _historyBtn.IconColor = UIDefaults.TEXT_COLOR;
        _historyBtn.Click.AddListener(OnHistoryBtnClick);
        // OnPageChanged uses _statsPagesScrollView, which is assigned further down, so no page
        // change may be raised until the constructor has got that far.
        _pagination = Add(
            new PaginationView(
                "Tabs",
                [
                    new PaginationItem(GeneralSprite.Summary, Strings.Instance["MATCH_REPORT_SUMMARY_LABEL_STR"]),
                    new PaginationItem(GeneralSprite.Standings, Strings.Instance["TOURNAMENT_STANDINGS_STR"]),
                    new PaginationItem(GeneralSprite.Fixtures, Strings.Instance["TOURNAMENT_FIXTURES_STR"]),
                ]
            )
            {
                PageChanged = OnPageChanged,
            }
        );
        _tournamentNameTitle = Add(
            new TitleView("Name", UIDefaults.HeaderFont, "")
            {
                BackgroundColor = Colors.RedColor,
                MaxTextSize = UIDefaults.TEXT_SIZE,
            }
        );
        _tournamentNameTitle.SetShadow();
        if (UIDefaults.IsRTL)
        {
            _tournamentNameTitle.FlipY();
        }

        _tournamentImg = Add(new UIImage("Icon"));
        _statsPagesScrollView = Add(
            new UISnapScrollView("StatsScrollPanel", selectionChangeEndCallback: OnSelectionChange)
            {
                Pagination = _pagination,
            }
        );
        // The order of these calls gives the page order and has to match the tabs above: summary
        // shows the rewards, then standings, then fixtures.
        _rewardsView = AddPage(new CompetitionRewardsView("Rewards", CompetitionType.TOURNAMENT));
        _standingsView = AddPage(new CompetitionStandingsView("Standings"));
        _fixturesView = AddPage(new CompetitionFixturesView("Fixtures"));
        AddAssetLoadInstruction(_statsPagesScrollView.GetHashCode(), _statsPagesScrollView.WaitForAssets());
    }

    /// <summary>The data shown; null before the first update.</summary>
    public TournamentData? TournamentData { get; private set; }

    /// <summary>
    /// Hiding the button doesn't move the countdown, since Layout places the button and measures
    /// from it whether it is active or not.
    /// </summary>
    public bool ShowHistory
    {
        get => _historyBtn.Active;
        set => _historyBtn.Active = value;
    }

    public void Update(TycoonData tyd, TournamentData tournamentData)
    {
        Log.Info("Update page with tournaments data");
        ArgChecker.AssertArgNotNull(tyd, nameof(tyd));
        ArgChecker.AssertArgNotNull(tournamentData, nameof(tournamentData));
        // All three checks come before base.Update and the assignments, so a missing tournament
        // leaves the page as it was.
        var tournament = ArgChecker.NotNull(tournamentData.Tournament, "tournament");
        base.Update(tyd);
        TournamentData = tournamentData;
        // The lookup may yield null, in which case the name plate is left blank.
        var startup = TycoonHelper.GetTournamentData(tournament.TournamentTypeId);
        ShowNextMatch(tournament, tournament.GetNextMatch(tyd.Tycoon.Id));
        _tournamentNameTitle.Text = startup?.Name ?? "";
        _tournamentImg.LoadImageAsync(Assets.GetTournamentIcon(tournament.TournamentTypeId));
        _standingsView.Update(tyd, tournament.Standings);
        _fixturesView.Update(tyd, tournament.Tycoons, tournament.Rounds, tournament.CurrentRoundNum);
        // This view throws on an empty prize map, and both tables check that the standings are not
        // empty, so a tournament needs at least one prize and one standing to be shown. By this
        // point the other two pages already hold the new data.
        _rewardsView.Update(tyd, tournament.RewardsByPosition, tournament.Standings);
        SetNeedsLayout();
    }

    /// <summary>
    /// Clearing Active makes the condition false on later ticks, so the swap, its log line and the
    /// layout happen once for each countdown.
    /// </summary>
    void IUpdateHandler.Update()
    {
        if (_nextMatchTickingTitleView.Active && _nextMatchTickingTitleView.IsTimerDone)
        {
            Log.Info("Match time is passed, showing match is running message");
            _nextMatchTickingTitleView.Active = false;
            _matchRunningTitleView.Active = true;
            SetNeedsLayout();
        }
    }

    /// <summary>
    /// Works leftwards from the history button along the strip, then downwards to the name, the
    /// icon and the pages. Each frame is derived from earlier ones, so the order of the steps
    /// matters.
    /// </summary>
    protected override void Layout()
    {
        base.Layout();
        var strip = TopStrip;
        var side = Math.Max(UIDefaults.GUTTER_SCALED, ScreenHelper.SidePadding);
        var history = HistorySize.ScaleHiDpi();
        _historyBtn.SetFrame(Width - history.X - side, strip.Center.Y - (history.Y / 2), history.X, history.Y);
        var countdown = CountdownSize.ScaleHiDpi();
        // Reaches one gutter past the left edge of the history button, so the two overlap
        // slightly.
        _nextMatchTickingTitleView.SetFrame(
            _historyBtn.Left - countdown.X + UIDefaults.GUTTER_SCALED,
            strip.Center.Y - (countdown.Y / 2),
            countdown.X,
            countdown.Y
        );
        _nextMatchTickingTitleView.PerformLayout();
        // Bottom is the lower edge and frames are measured upwards from it, so with an equal size
        // the plate takes the countdown's place. ShowNextMatch and the tick never leave both
        // active.
        _matchRunningTitleView.SetFrame(
            _nextMatchTickingTitleView.Left,
            _nextMatchTickingTitleView.Bottom,
            countdown.X,
            countdown.Y
        );
        _matchRunningTitleView.PerformLayout();
        // With a countdown from 500 and the title background ending at 100, the tabs centre on
        // 300. Otherwise, also while the match-running plate is up, they centre on the view.
        var tabsCentre = _nextMatchTickingTitleView.Active
            ? (TitleViewBackground.Right + _nextMatchTickingTitleView.Left) / 2
            : Width / 2;
        _pagination.LocalPosition = new Vector2(
            tabsCentre - (_pagination.Width / 2),
            strip.Center.Y - (_pagination.Height / 2)
        );
        var icon = IconSize.ScaleHiDpi();
        var name = new Vector2(NameWidth, NameHeight).ScaleHiDpi();
        // The icon's row hangs directly below the strip. Unscaled, a strip starting at 300 puts
        // the icon at 262 and the name, 26 high in a row of 38, at 268; the pages get all the
        // height below 262.
        var iconBottom = strip.Y - icon;
        _tournamentNameTitle.SetFrame((Width - name.X) / 2, iconBottom + ((icon - name.Y) / 2), name.X, name.Y);
        _tournamentNameTitle.PerformLayout();
        // The icon is centred on the leading edge of the name plate, so half of it lies over the
        // plate: the left edge, or the right one in a right-to-left layout.
        var iconCentre = UIDefaults.IsRTL ? _tournamentNameTitle.Right : _tournamentNameTitle.Left;
        _tournamentImg.SetFrame(iconCentre - (icon / 2), iconBottom, icon, icon);
        _statsPagesScrollView.SetFrame(0, 0, Width, iconBottom);
    }

    private static TickingTitleView CreateCountdown()
    {
        var countdown = new TickingTitleView(
            "NextMatch",
            GeneralSprite.Timer,
            Strings.Instance["TOURNAMENT_MATCH_COUNT_STR"]
        )
        {
            IconColor = Colors.BlackColor,
            Color = Colors.BlackColor,
            BackgroundColor = Colors.YellowColor,
        };
        countdown.Padding = countdown.Padding with { Right = 5.ScaleHiDpi() };
        return countdown;
    }

    private static TitleView CreateMatchRunning()
    {
        var title = new TitleView(
            "MatchRunning",
            UIDefaults.BodyFont,
            Strings.Instance["COMPETITION_MATCH_IN_PROGRESS_STR"]
        )
        {
            Color = Colors.BlackColor,
            BackgroundColor = Colors.YellowColor,
            MaxTextSize = UIDefaults.TEXT_SIZE_SMALL,
            ShiftTextPosition = Vector2.Zero,
        };
        title.SetShadow();
        title.Padding = title.Padding with { Left = 10.ScaleHiDpi(), Right = 20.ScaleHiDpi() };
        return title;
    }

    /// <summary>
    /// Returning the page with its own type lets the constructor add it and assign the field in one
    /// step.
    /// </summary>
    private T AddPage<T>(T page)
        where T : UIView
    {
        _statsPagesScrollView.AddContentChild(page);
        return page;
    }

    /// <summary>
    /// No next match hides both notices. A match at 15:00 shows the countdown while the server time
    /// is 14:59 and the running plate from 15:00 itself, as the comparison is strict. The second
    /// flag is derived from the first, so the order of these two lines matters.
    /// </summary>
    private void ShowNextMatch(Common.Objects.Tournament tournament, MatchSummary? next)
    {
        _nextMatchTickingTitleView.Active = next is not null && Context.CurrentServerTime < next.Time;
        _matchRunningTitleView.Active = next is not null && !_nextMatchTickingTitleView.Active;
        if (next is not null)
        {
            // Replaces the raw format string given to the constructor, filling in the match number
            // and then the number of rounds.
            _nextMatchTickingTitleView.Text = Strings
                .Instance["TOURNAMENT_MATCH_COUNT_STR"]
                .FormatSafe(next.GetMatchAbsoluteNumber(tournament.Tycoons.Count), tournament.Rounds.Count);
            _nextMatchTickingTitleView.Update(next.Time);
        }
    }

    private void OnHistoryBtnClick()
    {
        Log.Info("History click");
        // Before there is any tycoon data a click is logged and otherwise ignored.
        if (TycoonData is { } tyd)
        {
            Context.Invoke(this, new ShowTournamentsHistoryEventArgs(tyd.Tycoon.Id));
        }
    }

    /// <summary>
    /// Carries a tab choice over to the scroll view. The callback for the other direction only
    /// logs, so the two handlers can't set each other off in a loop.
    /// </summary>
    private void OnPageChanged(int page)
    {
        Log.DebugFormat("Page clicked: {0}", page);
        _statsPagesScrollView.CurrentPage = page;
    }

    private void OnSelectionChange(int page) => Log.DebugFormat("Page changed: {0}", page);
}
