namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>What the statistics tab and the team tab share: a scoreboard above a panel, between the two sides.</summary>
public abstract class BaseMatchStatsView : UIView
{
    private const float CrestWidth = 90;
    private const float TeamGap = 20;
    private const float TeamRaise = 50;
    private const float EmblemPauseSeconds = 0.2f;
    private const float EmblemSlideSeconds = 0.3f;
    private const int KeepColor = -1;

    private static readonly ILog Log = LogManager.GetLogger(typeof(BaseMatchStatsView));
    private static readonly Vector2 ScoreboardSize = new(175, 65);

    private readonly bool _allowNavigation;
    private readonly MatchPanelView _centerBgImg;
    private readonly MatchTeamView _home;
    private readonly MatchTeamView _away;
    private IMatchReport? _report;

    /// <param name="allowNavigation">Whether a click on an emblem leads to its owner.</param>
    protected BaseMatchStatsView(string name, bool allowNavigation)
        : base(name)
    {
        _allowNavigation = allowNavigation;
        _centerBgImg = Add(new MatchPanelView("CenterBg"));
        Scoreboard = Add(new ScoreboardView("Scoreboard", ScoreboardView.ScoreBoardState.SCORE));
        _home = Add(new MatchTeamView("Home"));
        _away = Add(new MatchTeamView("Away"));
    }

    /// <summary>The room that is kept free at the bottom, for the ticker of a live match.</summary>
    public float BottomPadding { get; set; }

    protected ScoreboardView Scoreboard { get; }

    public void Update(IMatchReport report, int facilityLevel)
    {
        _report = ArgChecker.NotNull(report);
        var (home, away) = (MatchTeam.Home(report), MatchTeam.Away(report));
        _home.Update(home, _allowNavigation);
        _away.Update(away, _allowNavigation);
        _home.ShowTeamInfo = _away.ShowTeamInfo = IsSetUp(home.Data) && IsSetUp(away.Data);
        Scoreboard.Update(report.HomeScore, report.AwayScore, facilityLevel, animate: false);
        RefreshUI(animated: false);
        SetNeedsLayout();
    }

    /// <summary>Reads the report again, whose figures grow while it is a replay.</summary>
    public void RefreshUI(bool animated)
    {
        if (_report is null)
        {
            Log.Warn("Skipping refresh, match report is not initialized");
            return;
        }

        Scoreboard.Update(_report.HomeScore, _report.AwayScore, KeepColor, animate: true);
        Show(_report, animated);
    }

    public void HideEmblems() => _home.Emblem.GetCanvasGroup().Alpha = _away.Emblem.GetCanvasGroup().Alpha = 0;

    /// <summary>Slides the emblems in from the edges, one after the other.</summary>
    public void AnimateEmblems(Action? callback)
    {
        Tween?.Kill();
        HideEmblems();
        Tween = new Sequence();
        AppendEntrance(Tween, _home.Emblem, -_home.Right);
        AppendEntrance(Tween, _away.Emblem, Width - _away.Left);
        Tween.OnComplete(callback.SafeInvoke).Play();
    }

    public void StopEmblemAnimation()
    {
        if (Tween is { IsActive: true })
        {
            Log.Debug("Stop emblem animation");
            Tween.Complete();
        }
    }

    /// <summary>Fills the panel under the scoreboard.</summary>
    protected abstract void Show(IMatchReport report, bool animated);

    /// <summary>Places what is on the panel, once the scoreboard has its place.</summary>
    protected abstract void LayoutPanel();

    protected override void Layout()
    {
        Scoreboard.Size = ScoreboardSize.ScaleHiDpi();
        Scoreboard.CenterAcross(Width, Height - Scoreboard.Height);
        _centerBgImg.StandUnder(Scoreboard);
        LayoutTeams();
        LayoutPanel();
        base.Layout();
    }

    private static bool IsSetUp(MatchTeamData team) =>
        team is { Formation: not Formation.None, TeamStyle: not TeamStyle.None };

    private static void AppendEntrance(Sequence sequence, UIView emblem, float startLeft)
    {
        emblem.LocalPosition = new Vector2(startLeft, 0);
        sequence
            .AppendInterval(EmblemPauseSeconds)
            .Append(emblem.GetCanvasGroup().TweenAlpha(1, EmblemSlideSeconds).SetEase(Ease.OutBack))
            .Join(emblem.Transform.TweenLocalX(0, EmblemSlideSeconds).SetEase(Ease.OutBack));
    }

    private void LayoutTeams()
    {
        _home.FitEmblem(CrestWidth);
        _away.FitEmblem(CrestWidth);
        var bottom = TeamRaise.ScaleHiDpi() + ((Height - _home.Height) / 2);
        _home.LocalPosition = new Vector2(_centerBgImg.Left - TeamGap.ScaleHiDpi() - _home.Width, bottom);
        _away.LocalPosition = new Vector2(_centerBgImg.Right + TeamGap.ScaleHiDpi(), bottom);
    }
}
