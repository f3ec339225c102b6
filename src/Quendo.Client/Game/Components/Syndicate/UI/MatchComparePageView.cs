/*
 * Previews a match from a MatchReport, with both teams, a kick-off strip, a comparison and a
 * ribbon for the favourite. The constructor takes only the match id and the stadium level from the
 * report, so Update must run before names, title and time appear. Update fills the views and
 * requests a layout, which places the centre first and hangs the teams and the ribbon on it. The
 * comparison stays invisible until the screen handler's OnScreen is called. CloseBehind works on
 * the game's page collection and finds pages by MatchId.
 */
using Quendo.QRV.Components.Exhibition.UI;

namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>The preview of any match that is still to be played: when it starts, and how the two sides compare.</summary>
public sealed class MatchComparePageView : GamePageView, IScreenHandler
{
    private const float CrestWidth = 90;
    private const float TeamGap = 20;
    private const float TeamRaise = 36;
    private const float ScoreboardRaise = 40;
    private const float ComparisonMargin = 6;
    private const float IconSide = 30;

    private static readonly ILog Log = LogManager.GetLogger(typeof(MatchComparePageView));
    private static readonly Vector2 ScoreboardSize = new(175, 75);
    private static readonly Vector2 DateSize = new(140, 40);
    private static readonly Vector2 RibbonSize = new(70, 27);

    private readonly StadiumView _stadium;
    private readonly MatchPanelView _centerBgImg;
    private readonly ScoreboardView _scoreboardView;
    private readonly DoubleLineLabel _titleView;
    private readonly UIImage _competitionImg;
    private readonly TickingTitleView _matchDate;
    private readonly MatchTeamView _home;
    private readonly MatchTeamView _away;
    private readonly TeamCompareView _teamCompareView;
    private readonly OrangeBannerView _favouriteRibbon;

    public MatchComparePageView(string name, MatchReport report)
        : base(name, showBackground: false)
    {
        MatchId = report.Match.Id;
        _stadium = Add(new StadiumView("Stadium", GetFacilityLevel(report)));
        _centerBgImg = Add(new MatchPanelView("CenterBg"));
        _scoreboardView = Add(new ScoreboardView("Scoreboard", ScoreboardView.ScoreBoardState.VS));
        _titleView = Add(new DoubleLineLabel("Title", UIDefaults.HeaderFont, withBackground: true));
        _competitionImg = Add(new UIImage("CompetitionImg").PivotAtCenter());
        _matchDate = CreateDateStrip();
        _home = Add(new MatchTeamView("Home"));
        _away = Add(new MatchTeamView("Away"));
        _teamCompareView = Add(new TeamCompareView("TeamCompare", includeFacts: true));
        // Only OnScreen raises this to 1; Update fills the view while it is still transparent.
        _teamCompareView.GetCanvasGroup().Alpha = 0;
        _favouriteRibbon = Add(
            new OrangeBannerView("Favorite", Strings.Instance["MATCH_FACTS_FAVORITE_STR"]) { Active = false }
        );
    }

    /// <summary>The match that this page previews.</summary>
    public string MatchId { get; private set; }

    /// <summary>
    /// Closes the previews of a match whose report has just opened, so that leaving the report does not come back to
    /// a match still to come.
    /// </summary>
    public static void CloseBehind(MatchReport report)
    {
        var game = Context.GameComponent;
        // The page on top is left open even if it previews the same match. ToList fixes the
        // selection before any page is dismissed, so the count check and the dismissal see the
        // same pages.
        var stale = game
            .Pages.OfType<MatchComparePageView>()
            .Where(page => page.MatchId == report.Match.Id && page != game.TopGamePageView)
            .ToList<GamePageView>();
        if (stale.Count > 0)
        {
            Log.InfoFormat("Closing the previews of the played match {0}", report.Match.Id);
            game.DismissPages(stale);
        }
    }

    public void Update(MatchReport report)
    {
        ArgChecker.AssertArgNotNull(report);
        Log.Info("Update page with data");
        // The page can be given another match, and CloseBehind has to find it by the one shown
        // last.
        MatchId = report.Match.Id;
        _stadium.Update(GetFacilityLevel(report));
        _titleView.Text = TycoonStringsHelper.GetMatchTitle(report);
        _competitionImg.LoadImageAsync(Assets.GetCompetitionMatchIcon(report.MatchType, report.CompetitionTypeId));
        // This has to come before the layout, which reads FavouriteTeam to choose the ribbon's
        // place.
        ShowTeams(report);
        ShowKickOff(Context.ToCurrentTime(report.Match.Time));
        SetNeedsLayout();
    }

    void IScreenHandler.OnScreen()
    {
        // OnScreen is an explicit implementation, so it can be called only through IScreenHandler.
        _teamCompareView.GetCanvasGroup().Alpha = 1;
        _stadium.PlayEffects();
    }

    protected override void Layout()
    {
        // Each layout pass clears the dashboard's colour again; without a dashboard the assignment
        // is skipped.
        Context.GameComponent.DashboardView?.Color = Colors.Transparent;
        // The stadium takes the height of the screen, not that of the page.
        _stadium.SetFrame(0, 0, Width, ScreenHelper.Height);
        // The order matters: LayoutTeams reads the edges of the centre panel, and LayoutFavourite
        // reads the edges of the teams.
        LayoutCenter();
        LayoutTeams();
        LayoutFavourite();
        base.Layout();
        LayoutTitle();
    }

    /// <summary>
    /// The level comes from the currently selected data and the match type; the report's teams play
    /// no part in it.
    /// </summary>
    private static int GetFacilityLevel(MatchReport report) =>
        MatchVenue.GetLevel(TycoonHelper.SelectedData(), report.MatchType);

    private TickingTitleView CreateDateStrip() =>
        Add(
            new TickingTitleView("MatchDate", iconAsset: null, text: "")
            {
                Color = Color.Black,
                BackgroundColor = Colors.GoldTextColor,
                LabelFontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );

    private void ShowTeams(MatchReport report)
    {
        var (home, away) = (MatchTeam.Home(report), MatchTeam.Away(report));
        _home.Update(home, allowNavigation: true);
        _away.Update(away, allowNavigation: true);
        var facts = new MatchFacts(home.Data, away.Data, report.MatchType, home.Name, away.Name);
        _teamCompareView.Update(home.Data, away.Data, facts, animate: false);
        // FavouriteTeam is read only after the comparison has been updated with the new teams. A
        // neutral result hides the ribbon.
        _favouriteRibbon.Active = _teamCompareView.FavouriteTeam != MatchLocation.NEUTRAL;
    }

    /// <summary>
    /// Expects a time already converted by ToCurrentTime, since both texts format it as given.
    /// </summary>
    private void ShowKickOff(DateTime time)
    {
        _matchDate.Text = TycoonStringsHelper.FormatChatTime(time, shortFormat: true);
        _matchDate.TimerText = CommonUtils.DateTimeToString(time, "HH:mm");
    }

    private void LayoutTitle()
    {
        var (gutter, side) = (UIDefaults.GUTTER_SCALED, IconSide.ScaleHiDpi());
        // Vertical positions count upwards from the bottom. With a height of 400, unscaled, the
        // icon's bottom is 400 - 30 - 10 = 360, which leaves 10 above it.
        var (iconLeft, iconBottom) = (0.6f * gutter, Height - side - 10.ScaleHiDpi());
        _competitionImg.SetFrame(iconLeft, iconBottom, side, side);
        _titleView.Size = new Vector2(_titleView.MaxWidth, 40.ScaleHiDpi());
        // The second argument is a height to centre in, so twice the icon's middle is passed: 2 *
        // 360 + 30 = 750, whose half, 375, is the middle of the icon.
        _titleView.CenterVertically(iconLeft + side + (gutter / 2), (2 * iconBottom) + side);
        _titleView.PerformLayout();

        // The smear reaches left under the icon, to the edge of the screen.
        var reach = 60.ScaleHiDpi();
        // With a reach of 60, a gutter of 10 and a preferred width of 200, the background is 280
        // wide and runs from -60 to 220, two gutters past the text.
        _titleView.Background?.SetFrame(-reach, 0, _titleView.PreferredWidth + reach + (2 * gutter), _titleView.Height);
    }

    private void LayoutCenter()
    {
        _scoreboardView.Size = ScoreboardSize.ScaleHiDpi();
        _scoreboardView.CenterAcross(Width, ((Height - _scoreboardView.Height) / 2) + ScoreboardRaise.ScaleHiDpi());
        _matchDate.Size = DateSize.ScaleHiDpi();
        _matchDate.CenterAcross(Width, _scoreboardView.Top + 13.ScaleHiDpi());
        // The panel takes its place from the scoreboard, which must be positioned by now.
        _centerBgImg.StandUnder(_scoreboardView);
        var margin = ComparisonMargin.ScaleHiDpi();
        // The comparison fills the space below the scoreboard: with the scoreboard's bottom at 200
        // and a margin of 6 it is 194 high and ends exactly there.
        _teamCompareView.SetFrame(_scoreboardView.Left, margin, _scoreboardView.Width, _scoreboardView.Bottom - margin);
    }

    private void LayoutTeams()
    {
        _home.FitEmblem(CrestWidth);
        _away.FitEmblem(CrestWidth);
        // Both teams use the bottom computed from the home side's height, so they stand on one
        // line. FitEmblem has to run first, as the sizes are read here.
        var bottom = ((Height - _home.Height) / 2) + TeamRaise.ScaleHiDpi();
        // The own width is subtracted so that the right edge keeps the gap: with the panel's left
        // at 200, a gap of 20 and a width of 90, the team spans 90 to 180.
        _home.LocalPosition = new Vector2(_centerBgImg.Left - TeamGap.ScaleHiDpi() - _home.Width, bottom);
        _away.LocalPosition = new Vector2(_centerBgImg.Right + TeamGap.ScaleHiDpi(), bottom);
    }

    private void LayoutFavourite()
    {
        // A neutral result also selects the away side, but ShowTeams has switched the ribbon off
        // in that case.
        var favourite = _teamCompareView.FavouriteTeam == MatchLocation.HOME ? _home : _away;
        var raise = favourite.Emblem.IsSyndicate ? -5 : 5;
        var size = RibbonSize.ScaleHiDpi();
        // The ribbon's right edge is flush with the team's: a right edge of 300 and a width of 70
        // put it at 230 to 300.
        _favouriteRibbon.SetFrame(favourite.Right - size.X, favourite.Bottom + raise.ScaleHiDpi(), size.X, size.Y);
    }
}
