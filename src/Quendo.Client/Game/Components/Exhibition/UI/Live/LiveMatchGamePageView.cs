/*
 * Runs a match report through a MatchReportPlayer and keeps the ticker, event list, statistics and
 * team pages in step with it. Coming on screen starts the clock, and Update then plays a minute
 * whenever one is due. PlayNextMinute hands over to PlayNextEvent, which calls itself back through
 * the ticker until the minute has no events left and only then restarts the clock. The end of the
 * match, a skip and a match found to be over on joining all go through Leave, while OnDestroy
 * stops the ambiance and disposes the player.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>Replays a match minute by minute, and closes at the final whistle.</summary>
public sealed class LiveMatchGamePageView : BaseMatchGamePageView, IScreenHandler, IUpdateHandler, IDestroyHandler
{
    private const float TickerHeight = 36;
    private const float StatsBottomPadding = 31;
    private const float TeamBottomPadding = 70;

    private static readonly ILog Log = LogManager.GetLogger(typeof(LiveMatchGamePageView));

    private readonly MatchReportPlayer _player;
    private readonly UIStretchableButton _skipBtn;
    private readonly MatchTabsView _tabs;
    private readonly MatchEventsView _matchEventsView;
    private readonly MatchStatsView _matchStatsView;
    private readonly MatchTeamAttributesView _matchTeamAttributesView;
    private readonly MatchEventsPlayerView _matchPlayerView;

    /// <summary>For a match under way, the server's: the page joins it where it stands and whistles as it ends.</summary>
    private readonly PlayOutClock? _playOut;

    private bool _isPlaying;

    /// <summary>Null while the clock stands still for the commentary.</summary>
    private TimeSpan? _minuteStart;

    /// <param name="replay">Shows the match again from its kick-off, even while it is being played out.</param>
    public LiveMatchGamePageView(string name, MatchReport report, bool replay = false)
        : base(name, report, showCompetitionInfo: false)
    {
        AllowAlerts = false;
        DashboardNavigationEnabled = false;
        _player = new MatchReportPlayer(report);
        _playOut = replay ? null : PlayOutClock.Of(report);
        if (_playOut is not null)
        {
            _player.KeepServerPace();
        }

        var skip = Strings.Instance["MATCH_REPORT_SKIP_STR"];
        _skipBtn = CreateCornerButton("Skip", skip, AudioEnum.whistle_stop_match, OnSkipClick);
        _tabs = CreateTabs();
        _matchEventsView = _tabs.AddPage(new MatchEventsView("MatchEvents"));
        _matchStatsView = _tabs.AddPage(new MatchStatsView("MatchStats", allowNavigation: false));
        _matchTeamAttributesView = _tabs.AddPage(
            new MatchTeamAttributesView("TeamAttributes", allowNavigation: false, includeFacts: false)
        );
        _matchPlayerView = Add(new MatchEventsPlayerView("Player", report));
        // Comes last, since it hands the player to views that must exist by then.
        BindReplay();
    }

    /// <summary>The back key skips the match.</summary>
    public override bool BackKeyEnabled => true;

    public UIView? PageForIndex(int index) => _tabs.PageForIndex(index);

    /// <summary>However the match is left, its report beneath comes into view where Skip stood.</summary>
    public override bool OnBeforeClose()
    {
        // Takes the page that follows this one in the list; if there is none, or it shows another
        // match, nothing is told. The answer is true in every case.
        var beneath = Context.GameComponent.Pages.SkipWhile(page => page != this).Skip(1).FirstOrDefault();
        if (beneath is MatchReportGamePageView report && report.MatchReport == MatchReport)
        {
            report.OnLiveMatchClosed();
        }

        return true;
    }

    void IScreenHandler.OnScreen()
    {
        OnScreen();
        if (!_isPlaying)
        {
            // Set before joining, because JoinWhereItStands may call Leave, which clears it; the
            // other way round, a match already over would go on playing.
            _isPlaying = true;
            _minuteStart = Time.Uptime;
            Context.AudioComponent.PlayMatchAmbiance(true);
            JoinWhereItStands();
        }
    }

    void IUpdateHandler.Update()
    {
        if (_isPlaying && IsNextMinuteDue)
        {
            PlayNextMinute();
        }
    }

    void IDestroyHandler.OnDestroy()
    {
        Context.AudioComponent.PlayMatchAmbiance(false);
        // A commentary callback that arrives later then stops in PlayNextEvent before it touches
        // the disposed player.
        _isPlaying = false;
        _player.Dispose();
    }

    protected override void Layout()
    {
        LayoutCornerButton(_skipBtn);
        _matchStatsView.BottomPadding = StatsBottomPadding.ScaleHiDpi();
        _matchTeamAttributesView.BottomPadding = TeamBottomPadding.ScaleHiDpi();
        _tabs.Cover(TopStrip);
        _matchPlayerView.SetFrame(0, 0, Width, TickerHeight.ScaleHiDpi());
        base.Layout();
    }

    /// <summary>
    /// With a setting of 5, a tycoon of level 6 gets the offer and one of level 5 doesn't. Zero or
    /// missing test data turns it off, and so does a choice already made.
    /// </summary>
    private static bool ShouldOfferAutoSkip()
    {
        var me = TycoonHelper.MyTycoon;
        var offerAboveLevel = TycoonHelper.MyData.ABTestData?.SkipMatchSettingLevel ?? 0;
        return offerAboveLevel >= 1 && me.Level > offerAboveLevel && !PlayerPrefsUtil.HasSetMatchAutoSkip(me.Id);
    }

    /// <summary>
    /// The captions stand in the order in which the constructor adds the pages, so a new tab needs
    /// the same place in both.
    /// </summary>
    private MatchTabsView CreateTabs() =>
        Add(
            new MatchTabsView(
                "Tabs",
                [
                    new(MatchSprite.Events, Strings.Instance["MATCH_REPORT_EVENTS_LABEL_STR"]),
                    new(MatchSprite.Stats, Strings.Instance["MATCH_REPORT_STATS_LABEL_STR"]),
                    new(MatchSprite.TeamCompare, Strings.Instance["MATCH_REPORT_TEAM_LABEL_STR"]),
                ]
            )
        );

    private void BindReplay()
    {
        var level = MatchVenue.GetLevel(MatchReport);
        _matchEventsView.Update(_player, level);
        _matchStatsView.Update(_player, level);
        _matchTeamAttributesView.Update(_player, level);
        _matchPlayerView.Update(_player);
    }

    /// <summary>
    /// While the start is null neither branch is true, as comparing a null time span gives false.
    /// Under the server's clock the start serves only as that gate: if commentary overran, the next
    /// minute is due at once, and the page catches up by one minute per update.
    /// </summary>
    private bool IsNextMinuteDue =>
        _playOut is { } playOut
            ? _minuteStart is not null && playOut.IsDue(_player, Context.CurrentServerTime)
            : Time.Uptime - _minuteStart > TimeSpan.FromMilliseconds(_player.MinuteDuration);

    /// <summary>
    /// A match under way opened after its kick-off is joined at the minute that it has reached, with what happened
    /// before it listed and counted as it stands; one whose end has come goes to its report.
    /// </summary>
    private void JoinWhereItStands()
    {
        if (_playOut is null)
        {
            return;
        }

        var joined = false;
        // Catches up in one go, without commentary or sounds. If three minutes are due, all three
        // are played and their events drained into the list, and the views are refreshed once
        // afterwards. The clock is told of each minute before it is asked about the next.
        while (_playOut.IsDue(_player, Context.CurrentServerTime))
        {
            if (_player.IsLastMinuteNext)
            {
                Log.Info("Match is over before it was joined");
                Leave();
                return;
            }

            _player.NextMinute();
            _playOut.Played(_player);
            while (_player.NextEvent())
            {
                _matchEventsView.ListPlayed();
            }

            joined = true;
        }

        if (joined)
        {
            Log.Info($"Joined the match at {_player.Minute}'");
            _matchEventsView.ShowJoined();
            _matchPlayerView.RefreshUI();
            RefreshFigures();
        }
    }

    private void PlayNextMinute()
    {
        // Stops the clock, so that Update can't start another minute while this one's events are
        // being told.
        _minuteStart = null;
        var isOver = !_player.NextMinute();
        _playOut?.Played(_player);
        // Comes before the check for the end, so that the page takes in the last state before it
        // closes.
        PlayNextEvent();
        if (isOver)
        {
            Log.Info("Match is over");
            Context.AudioComponent.PlaySFX(AudioEnum.whistle_stop_match);
            Leave();
        }
    }

    private void PlayNextEvent()
    {
        // Leaving the page breaks the chain here. Otherwise a minute with two events makes three
        // calls: the first two each give an event to the ticker and wait for its callback, and the
        // third finds none, refreshes the list and restarts the clock.
        if (!_isPlaying)
        {
            return;
        }

        RefreshFigures();
        if (_player.NextEvent())
        {
            _matchPlayerView.RefreshUI(callback: PlayNextEvent, eventPlayedCallback: OnEventPlayed);
        }
        else
        {
            _matchPlayerView.RefreshUI();
            _matchEventsView.RefreshUI(Stadium.Picture.Transform);
            _minuteStart = Time.Uptime;
        }
    }

    /// <summary>The commentary has told what happened, so the rest of the page may give it away.</summary>
    private void OnEventPlayed()
    {
        // The ticker may report back after the page is gone, or with no event current.
        if (_matchEventsView.IsDisposed || _player.CurrentEvent is not { } played)
        {
            return;
        }

        MatchSounds.PlayEvent(played.Type);
        _matchEventsView.RefreshUI(Stadium.Picture.Transform);
        RefreshFigures();
    }

    private void RefreshFigures()
    {
        _matchStatsView.RefreshUI(animated: true);
        _matchTeamAttributesView.RefreshUI(animated: true);
    }

    private void OnSkipClick()
    {
        Log.Info("Skip click");
        Leave();
        if (ShouldOfferAutoSkip())
        {
            Log.Info("Generate match skip alert");
            Context.Invoke(this, new ReceivedAlertsEventArgs([new Alert(AlertType.MATCH_SKIP)]));
        }
    }

    private void Leave()
    {
        // Halts Update and the chain of events at once, and the disabled button takes no second
        // skip, whether or not the page has closed yet.
        _isPlaying = false;
        _skipBtn.Enabled = false;
        ClosePage();
    }
}
