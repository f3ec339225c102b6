using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>The report of a played match, in four tabs.</summary>
public sealed class MatchReportGamePageView : BaseMatchGamePageView, IScreenHandler
{
    public const string MATCH_REPORT_SUMMARY_NAME = "MatchSummary";
    public const string MATCH_REPORT_STATS_NAME = "MatchStats";
    public const string MATCH_REPORT_TEAM_ATTRIBUTES_NAME = "TeamAttributes";
    public const string MATCH_REPORT_PLAYER_STATS_NAME = "PlayersStats";

    /// <summary>Tells analytics that a profile was opened from a report.</summary>
    internal const string ProfileSource = "m";

    private const int StatsTab = 1;
    private const int TeamTab = 2;
    private const int PlayersTab = 3;
    private const int AlertsDelayMs = 1500;
    private const int LastLevelWithAnalytics = 10;
    private const float ShadowFadeSeconds = 0.5f;

    /// <summary>
    /// How long Replay stays greyed once a live match above the report has closed: Skip stands where Replay does, and a
    /// click meant for Skip, pressed as the final whistle closed the match or as the second of a double click, would
    /// otherwise start the match again from its kick-off.
    /// </summary>
    public const int ReplayDeafAfterLiveMs = 4000;

    /// <summary>
    /// How long the back key stays deaf once a live match above the report has closed: a back key pressed to leave the
    /// match can land just after its final whistle, and would otherwise close the report before its result is seen.
    /// </summary>
    private const int BackDeafAfterLiveMs = 1500;

    private static readonly ILog Log = LogManager.GetLogger(typeof(MatchReportGamePageView));

    private readonly bool _isPastMatch;
    private readonly ParticleSystem _confettiPS;
    private readonly UIStretchableButton _replayBtn;
    private readonly MatchTabsView _tabs;
    private readonly MatchSummaryView _matchSummaryView;
    private readonly SwipeHintControl _swipeHintCtrl;
    private Tween? _shadowFade;
    private TimeSpan _replayHeardFrom;
    private TimeSpan _backHeardFrom;

    /// <param name="maxTrainingPoints">The cap that the training counter shows.</param>
    /// <param name="isPastMatch">False only right after the user's own exhibition match.</param>
    public MatchReportGamePageView(string name, MatchReport report, int maxTrainingPoints, bool isPastMatch)
        : base(name, report, showCompetitionInfo: true)
    {
        _isPastMatch = isPastMatch;
        AllowAlerts = isPastMatch;

        // The user waits here for his chest to open. A past match's chest was opened long ago.
        DashboardNavigationEnabled = isPastMatch || !report.ChestCollected;

        _confettiPS = CreateConfetti();
        _replayBtn = CreateReplayButton();
        _tabs = CreateTabs();
        _matchSummaryView = _tabs.AddPage(new MatchSummaryView(MATCH_REPORT_SUMMARY_NAME));
        _matchSummaryView.Update(report, maxTrainingPoints, isPastMatch, FacilityLevel);
        _tabs.AddPage(new MatchStatsView(MATCH_REPORT_STATS_NAME, allowNavigation: true)).Update(report, FacilityLevel);
        _swipeHintCtrl = Add(new SwipeHintControl("SwipeHint") { Active = false });
        _swipeHintCtrl.Click.AddListener(_tabs.TurnToNextPage);

        // Exhibitions are played one after another, and their later tabs are seldom opened.
        if (report.MatchType != MatchType.EXHIBITION)
        {
            CreateMissingTabs();
        }
    }

    public override bool BackKeyEnabled => base.BackKeyEnabled && Time.Uptime >= _backHeardFrom;

    public UIView? PageForIndex(int pageIdx) => _tabs.PageForIndex(pageIdx);

    /// <summary>How far from the screen's left and right edges lies the room along the top between the title and Replay.</summary>
    public (float Left, float Right) HeaderRoom =>
        (TitleEnd, _replayBtn.ActiveInHierarchy ? ScreenHelper.Width - _replayBtn.Transform.WorldRect.XMin : 0);

    public void UpdateSummaryView() => _matchSummaryView.UpdateButtons();

    /// <summary>A live match above the report has closed, by its Skip or its final whistle.</summary>
    public void OnLiveMatchClosed()
    {
        _replayHeardFrom = Time.Uptime + TimeSpan.FromMilliseconds(ReplayDeafAfterLiveMs);
        _backHeardFrom = Time.Uptime + TimeSpan.FromMilliseconds(BackDeafAfterLiveMs);
        _replayBtn.Enabled = false;
        this.After(ReplayDeafAfterLiveMs, () => _replayBtn.Enabled = true);
    }

    public void HideAdAgencyView() => _matchSummaryView.HideAdAgencyView();

    public void ShowSwipeHint()
    {
        Log.Info("Showing swipe hint message");
        _swipeHintCtrl.LocalPosition = new Vector2(-_swipeHintCtrl.Width, SwipeHintBottom);
        _swipeHintCtrl.AnimateIn(Math.Max(UIDefaults.GUTTER_SCALED, ScreenHelper.SidePadding));
    }

    /// <summary>After a delay, lets the user leave and shows the next chest in place of the one that was won.</summary>
    public void ChestCollected(int delayUpdateInMs)
    {
        Log.Info("ChestCollected");
        this.After(delayUpdateInMs, ShowNextChest);
    }

    void IScreenHandler.OnScreen()
    {
        OnScreen();

        // Where the chest takes the place of the rewards, no flight will resume the updates.
        var rewardsFly = !_isPastMatch && MatchReport is { Match.Rewards.Count: > 0, ExhibitionsChestData: null };
        if (!rewardsFly)
        {
            ResumeTycoonUpdates("Update tycoon");
        }

        var delay = PlayerPrefsUtil.MatchAutoSkip(TycoonHelper.MyTycoon.Id) ? 0.3f : 0.15f;
        _matchSummaryView.Animate(delay, animateRewardsOut: !_isPastMatch);
        Celebrate();
        this.After(AlertsDelayMs, ReleaseAlerts);
    }

    /// <summary>The prizes have flown to the top bar, which may now show the result.</summary>
    public void OnRewardsLanded() => ResumeTycoonUpdates("Update tycoon after the rewards landed");

    protected override void Layout()
    {
        _swipeHintCtrl.LocalPosition = new Vector2(_swipeHintCtrl.LocalPosition.X, SwipeHintBottom);
        Context.GameComponent.DashboardView?.Color = Colors.Transparent;
        LayoutCornerButton(_replayBtn);
        _tabs.Cover(TopStrip);
        _confettiPS.EmitFrom(new Vector2(Width / 2, ScreenHelper.Height - 1));
        base.Layout();
    }

    protected override void Dispose(bool disposing)
    {
        var wasOpen = !IsDisposed;
        base.Dispose(disposing);
        if (wasOpen)
        {
            ResumeTycoonUpdates("Update tycoon in dispose");
            ReportVisitedTabs();
        }
    }

    /// <summary>Above the counters of the bottom left corner, which the hint would otherwise hide until the tab changes.</summary>
    private float SwipeHintBottom
    {
        get
        {
            var summaryBottom = _matchSummaryView.Transform.WorldRect.YMin - Transform.WorldRect.YMin;
            var cornerTop = _matchSummaryView.LeftCornerTop;
            return cornerTop > 0 ? summaryBottom + cornerTop + UIDefaults.GUTTER_SCALED / 2 : UIDefaults.GUTTER_SCALED;
        }
    }

    /// <summary>Updates pause during a match, so that the top bar does not give the result away.</summary>
    private static void ResumeTycoonUpdates(string logLine)
    {
        if (Context.TycoonData.IsHeldBy(ExhibitionGameComponent.MatchResultHolder))
        {
            Log.Info(logLine);
            Context.TycoonData.ReleaseUpdates(ExhibitionGameComponent.MatchResultHolder);
        }
    }

    private ParticleSystem CreateConfetti()
    {
        var confetti = AnimationManager.Instance.AddConfettiParticleSystem(Stadium.Transform);
        confetti.SceneObject.SetActive(false);
        foreach (var emitter in confetti.Emitters)
        {
            emitter.Settings.Radius = ScreenHelper.Width / 2f;
            emitter.Settings.StartSize *= 0.5f.ScaleHiDpi();
            emitter.Settings.GravityModifier *= 0.5f.ScaleHiDpi();
        }

        return confetti;
    }

    private UIStretchableButton CreateReplayButton()
    {
        var text = Strings.Instance["MATCH_REPORT_ANIMATE_STR"];
        var button = CreateCornerButton("ReplayBtn", text, AudioEnum.whistle_start_match, OnReplayBtnClick);
        button.Active = TycoonHelper.MyTycoon.State == TycoonState.READY;
        return button;
    }

    private MatchTabsView CreateTabs()
    {
        var tabs = new MatchTabsView(
            "Tabs",
            [
                new(GeneralSprite.Summary, Strings.Instance["MATCH_REPORT_SUMMARY_LABEL_STR"]),
                new(MatchSprite.Stats, Strings.Instance["MATCH_REPORT_STATS_LABEL_STR"]),
                new(MatchSprite.TeamCompare, Strings.Instance["MATCH_REPORT_TEAM_LABEL_STR"]),
                new(MatchSprite.Players, Strings.Instance["MATCH_REPORT_PLAYERS_LABEL_STR"]),
            ]
        );
        tabs.TabOpening += OnTabOpening;
        return Add(tabs);
    }

    private void CreateMissingTabs()
    {
        _tabs
            .AddPage(
                new MatchTeamAttributesView(
                    MATCH_REPORT_TEAM_ATTRIBUTES_NAME,
                    allowNavigation: true,
                    includeFacts: true
                )
            )
            .Update(MatchReport, FacilityLevel);
        _tabs.AddPage(new MatchPlayersStatsView(MATCH_REPORT_PLAYER_STATS_NAME)).Update(MatchReport);
    }

    private void OnTabOpening(int index)
    {
        if (_swipeHintCtrl.Active)
        {
            _swipeHintCtrl.AnimateOut();
        }

        if (index > 0 && PageForIndex(TeamTab) is null)
        {
            CreateMissingTabs();
            PerformLayout();
        }

        _shadowFade?.Kill();
        _shadowFade = Shadow.GetCanvasGroup().TweenAlpha(index == PlayersTab ? 1 : 0, ShadowFadeSeconds).Play();
    }

    private void OnReplayBtnClick()
    {
        if (Time.Uptime < _replayHeardFrom)
        {
            Log.Info("Replay click right after the live match closed, taken as part of its Skip");
            return;
        }

        Log.Info("Replay click");
        Context.Invoke(this, new ShowLiveMatchEventArgs(MatchReport));
    }

    private void Celebrate()
    {
        if (!_isPastMatch)
        {
            MatchSounds.PlayResult(MatchReport);
        }

        if (MatchReport.ChestCollected)
        {
            _confettiPS.SceneObject.SetActive(true);
            _confettiPS.Play();
        }
    }

    private void ReleaseAlerts()
    {
        AllowAlerts = true;
        Context.Invoke(this, new ShowPostponedAlertsEventArgs());
    }

    private void ShowNextChest()
    {
        DashboardNavigationEnabled = true;
        if (MatchReport is { MatchType: MatchType.EXHIBITION, ExhibitionsChestData: { } chest })
        {
            chest.CollectedChestCategory = null;
            MatchReport.ChestCollected = false;
            _matchSummaryView.UpdateExhibitionChestView(chest, showGlow: false);
        }
    }

    private void ReportVisitedTabs()
    {
        if (TycoonHelper.Me() is not { Level: <= LastLevelWithAnalytics })
        {
            return;
        }

        var arguments = new Dictionary<string, string?>
        {
            ["typ"] = MatchReport.CompetitionTypeId.ToString(CultureInfo.InvariantCulture),
            ["is_own"] = Flag(MatchReport.IsOwnMatch),
            ["ply"] = Flag(_tabs.WasVisited(PlayersTab)),
            ["stat"] = Flag(_tabs.WasVisited(StatsTab)),
            ["tm"] = Flag(_tabs.WasVisited(TeamTab)),
        };
        Context.Invoke(this, new SplunkAnalyticLogEventArgs(SplunkAnalyticAction.rep_end, arguments));

        static string Flag(bool value) => value ? "t" : "f";
    }
}
