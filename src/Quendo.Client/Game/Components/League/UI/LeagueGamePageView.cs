/*
 * Shows one league season as three pages in a snapping scroll, under a strip with the tabs, a
 * match title and the history button. The constructor builds the views once, Update(TycoonData,
 * LeagueData) fills them and Layout places them. ShowMatchday turns the current round into a
 * countdown or a match-in-progress title. The zone limits worked out for the table are copied to
 * the prizes, so both pages mark the same places. Tabs and ShowPage both turn the page through the
 * scroll's CurrentPage.
 */
using Quendo.QRV.Components.Tournament.UI;

namespace Quendo.QRV.Components.League.UI;

/// <summary>One league season, current or past: the prizes, the table with its zones and the fixtures, paged.</summary>
public sealed class LeagueGamePageView : FacilityGamePageView
{
    private const float ReminderWidth = 260;
    private const float ReminderGap = 5;
    private const float PagesGap = 3;
    private static readonly Vector2 HistorySize = new(42, 32);
    private static readonly Vector2 StripSize = new(121, 36);

    private static readonly ILog Log = LogManager.GetLogger(typeof(LeagueGamePageView));

    private readonly TitleView _matchInProgressTitle;
    private readonly TickingTitleView _nextMatchTickingTitle;
    private readonly UIButton _historyBtn;
    private readonly PaginationView _pagination;
    private readonly UISnapScrollView _statsPagesScrollView;
    private readonly CompetitionRewardsView _rewardsView;
    private readonly CompetitionStandingsView _standingsView;
    private readonly CompetitionFixturesView _fixturesView;
    private readonly NewLeagueReminderView _newLeagueReminder;

    public LeagueGamePageView(string name)
        : base(name, FacilityType.LEAGUES, showBackground: true, showTopBackground: true)
    {
        VisitingDisplayMode = VisitingDisplayMode.None;
        _matchInProgressTitle = Add(CreateMatchInProgressTitle());
        _nextMatchTickingTitle = Add(
            new TickingTitleView(
                "NextMatch",
                GeneralSprite.Timer,
                Strings.Instance["COMPETITION_MATCH_IN_PROGRESS_STR"],
                showSmear: true
            )
            {
                IconColor = Colors.BlackColor,
                Color = Colors.BlackColor,
                BackgroundColor = Colors.YellowColor,
                Padding = new Padding(0, 0, 5.ScaleHiDpi(), 0),
            }
        );
        _historyBtn = Add(
            new UIButton("History", GeneralSprite.HistoryIcon, Assets.BlueSmallButton)
            {
                OnClickSound = AudioEnum.action_apply,
                IconColor = UIDefaults.TEXT_COLOR,
                Padding = new Padding(4.ScaleHiDpi()),
            }
        );
        _historyBtn.Click.AddListener(OnHistoryClick);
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
                PageChanged = OnPageClicked,
            }
        );
        _statsPagesScrollView = Add(
            new UISnapScrollView("StatsScrollPanel", selectionChangeEndCallback: OnPageChanged)
            {
                Pagination = _pagination,
            }
        );
        // The pages take their size from the scroll, and lay out their lists at once.
        Size = new Vector2(ScreenHelper.Width, ScreenHelper.Height);
        _statsPagesScrollView.SetFrame(0, 0, Width, PageTop);
        _rewardsView = new CompetitionRewardsView("Rewards", CompetitionType.LEAGUE)
        {
            Size = _statsPagesScrollView.Size,
        };
        _standingsView = new CompetitionStandingsView("Standings") { Size = _statsPagesScrollView.Size };
        _fixturesView = new CompetitionFixturesView("Fixtures") { Size = _statsPagesScrollView.Size };
        // The order of these three calls fixes the page indexes and has to match the tabs above: 0
        // prizes, 1 table, 2 fixtures. OnPageClicked hands the tab's index straight to the scroll,
        // so a swap here would open the wrong page.
        _statsPagesScrollView.AddContentChild(_rewardsView);
        _statsPagesScrollView.AddContentChild(_standingsView);
        _statsPagesScrollView.AddContentChild(_fixturesView);
        _newLeagueReminder = Add(new NewLeagueReminderView("NewLeagueReminder") { Active = false });
        WaitForChild(_statsPagesScrollView);
    }

    public bool ShowHistoryButton
    {
        get => _historyBtn.Active;
        set => _historyBtn.Active = value;
    }

    public bool ShowsCountdown => _nextMatchTickingTitle.Active;

    public bool ShowsMatchInProgress => _matchInProgressTitle.Active;

    /// <summary>The kick-off of the matchday that the page shows as the current one; 0 when it shows none.</summary>
    public long MatchdayKickOff { get; private set; }

    public bool ShowsReminder => _newLeagueReminder.Active;

    public int CurrentPage => _statsPagesScrollView.CurrentPage;

    public CompetitionStandingsView Standings => _standingsView;

    public CompetitionFixturesView Fixtures => _fixturesView;

    /// <summary>
    /// Fills the page from one season's data and can be called again with newer data. A missing
    /// league throws before any view has changed.
    /// </summary>
    public void Update(TycoonData tyd, LeagueData leagueData)
    {
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(leagueData);
        Log.Info("Update page with league data");
        var league = leagueData.League ?? throw new ArgumentException("No league", nameof(leagueData));
        // CurrentRound is a zero-based index that may lie outside the list, and then there is no
        // current matchday. With 26 rounds, 0 to 25 pick a round, while -1 or 26 give null.
        var matchday =
            league.CurrentRound >= 0 && league.CurrentRound < league.Rounds.Count
                ? league.Rounds[league.CurrentRound]
                : null;
        // Only a first value: ShowMatchday below decides by the clock whether the countdown stays.
        _nextMatchTickingTitle.Active = matchday is not null;
        VisitingDisplayMode = matchday is null ? VisitingDisplayMode.EmblemAndText : VisitingDisplayMode.None;
        Update(tyd);
        ShowMatchday(league, matchday);
        Title = TycoonStringsHelper.FormatLeagueName(league.Layer);
        var isTop = league.Layer == 1;
        // Last place of the top zone: just the winner in layer 1, the highest league, and the
        // number of promoted clubs in the others.
        _standingsView.TopStandingsPosition = isTop ? 1 : leagueData.PromotionCount;

        // Without extra places there is no second line: it would lie on the first, for places that do not exist.
        _standingsView.TopExtraStandingPosition =
            isTop || leagueData.ExtraPromotionCount <= 0
                ? 0
                : leagueData.PromotionCount + leagueData.ExtraPromotionCount;
        // Last place above the relegation zone: 14 clubs with 3 going down give 11, so places 12
        // to 14 lie below the line. Likewise, 2 promotions and 1 extra place put the second line
        // above at 3.
        _standingsView.BottomStandingsPosition = leagueData.Standings.Count - leagueData.RelegationCount;
        _standingsView.Update(tyd, leagueData.Standings);
        _fixturesView.Update(tyd, leagueData.Tycoons, league.Rounds, league.CurrentRound);
        _rewardsView.TopStandingsPosition = _standingsView.TopStandingsPosition;
        _rewardsView.TopExtraStandingPosition = _standingsView.TopExtraStandingPosition;
        _rewardsView.BottomStandingsPosition = _standingsView.BottomStandingsPosition;
        _rewardsView.Update(tyd, leagueData.RewardsByPosition, leagueData.Standings);
        // The reminder takes height from the pages, so the layout request that follows is needed
        // both when it appears and when it goes.
        _newLeagueReminder.Active = league.State == LeagueState.CLOSED;
        SetNeedsLayout();
    }

    /// <summary>Turns the paging scroll to one of its pages: 0 the prizes, 1 the table, 2 the fixtures.</summary>
    public void ShowPage(int page) => _statsPagesScrollView.CurrentPage = page;

    protected override void Layout()
    {
        base.Layout();
        var strip = TopStrip;
        var stripMiddle = strip.Y + (strip.Height / 2);
        _pagination.LocalPosition = new Vector2(
            (Width - _pagination.Width) / 2,
            stripMiddle - (_pagination.Height / 2)
        );
        var history = HistorySize.ScaleHiDpi();
        var right = Width - Math.Max(UIDefaults.GUTTER_SCALED / 2, ScreenHelper.SidePadding);
        _historyBtn.SetFrame(right - history.X, stripMiddle - (history.Y / 2), history.X, history.Y);
        var title = StripSize.ScaleHiDpi();
        // The title overlaps the history button by a third of the button's width. With a button 42
        // wide and a title 121 wide, the overlap is 14 and the title starts 107 to the left of the
        // button.
        var titleRight = _historyBtn.Left + (_historyBtn.Width / 3);
        _nextMatchTickingTitle.SetFrame(titleRight - title.X, stripMiddle - (title.Y / 2), title.X, title.Y);
        _matchInProgressTitle.SetFrame(titleRight - title.X, stripMiddle - (title.Y / 2), title.X, title.Y);
        // The height follows from the text wrapped at this width, so it must be set before the
        // next line subtracts it.
        _newLeagueReminder.UpdateSizeByWidth(ReminderWidth.ScaleHiDpi());
        _newLeagueReminder.CenterAcross(Width, PageTop - ReminderGap.ScaleHiDpi() - _newLeagueReminder.Height);
        // With PageTop at 300 and a reminder 40 high, the reminder's bottom is at 255 and the
        // pages stop at 252, before scaling. Without the reminder they reach up to PageTop.
        var top = _newLeagueReminder.Active ? _newLeagueReminder.Bottom - PagesGap.ScaleHiDpi() : PageTop;
        _statsPagesScrollView.SetFrame(0, 0, Width, top);
        foreach (UIView view in (UIView[])[_rewardsView, _standingsView, _fixturesView])
        {
            view.Size = _statsPagesScrollView.Size;
            view.PerformLayout();
        }
    }

    /// <summary>
    /// The type is written with part of its namespace because plain League would mean the enclosing
    /// Components.League namespace here.
    /// </summary>
    private void ShowMatchday(Common.Objects.League league, RoundData? matchday)
    {
        if (matchday is null)
        {
            MatchdayKickOff = 0;
            _nextMatchTickingTitle.Active = _matchInProgressTitle.Active = false;
            return;
        }

        // The first match stands for the whole round. A round without matches gives 0, a time
        // already past, so no countdown starts.
        var end = matchday.Matches.FirstOrDefault()?.Time ?? 0;
        MatchdayKickOff = end;
        // With a matchday, exactly one of the two titles is active: the countdown before kick-off,
        // the other from kick-off on. The server clock is read here, at the time of the call.
        _nextMatchTickingTitle.Active = Context.CurrentServerTime < end;
        _nextMatchTickingTitle.Update(end);
        // The index counts from 0 and the text from 1: index 4 of 26 rounds is shown as 5 and 26.
        _nextMatchTickingTitle.Text = Strings
            .Instance["TOURNAMENT_MATCH_COUNT_STR"]
            .FormatSafe(league.CurrentRound + 1, league.Rounds.Count);
        _matchInProgressTitle.Active = !_nextMatchTickingTitle.Active;
    }

    private void OnHistoryClick()
    {
        Log.Info("History click");
        // The event carries the id of the club whose page this is. Without club data the click is
        // logged and goes no further.
        if (TycoonData is { } tycoonData)
        {
            Context.Invoke(this, new ShowLeaguesHistoryEventArgs(tycoonData.Tycoon.Id));
        }
    }

    private void OnPageClicked(int page)
    {
        Log.DebugFormat("Page clicked: {0}", page);
        _statsPagesScrollView.CurrentPage = page;
    }

    private void OnPageChanged(int page) => Log.DebugFormat("Page changed: {0}", page);

    private static TitleView CreateMatchInProgressTitle() =>
        new(
            "MatchInProgress",
            UIDefaults.BodyFont,
            Strings.Instance["COMPETITION_MATCH_IN_PROGRESS_STR"],
            withSmear: true
        )
        {
            BackgroundColor = Colors.YellowColor,
            Color = Colors.BlackColor,
            MaxTextSize = UIDefaults.TEXT_SIZE_SMALL,
            ShiftTextPosition = Vector2.Zero,
            Padding = new Padding(10.ScaleHiDpi(), 0, 20.ScaleHiDpi(), 0),
        };
}
