/*
 * Hosts a single TeamCompareView under the scoreboard and feeds it both teams' data and the match
 * facts whenever the base class calls Show. Motion is kept apart from the data: only AnimateView
 * starts it.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>The team tab of the match pages: each side's attack against the other's defence.</summary>
public sealed class MatchTeamAttributesView : BaseMatchStatsView, IMatchAnimatingView
{
    private readonly TeamCompareView _teamCompareView;

    public MatchTeamAttributesView(string name, bool allowNavigation, bool includeFacts)
        : base(name, allowNavigation)
    {
        _teamCompareView = Add(new TeamCompareView("TeamCompare", includeFacts));
    }

    public void AnimateView() => _teamCompareView.Animate();

    /// <summary>
    /// The animated argument has no effect here, so a refresh during a replay changes the figures
    /// without playing the comparison's animation.
    /// </summary>
    protected override void Show(IMatchReport report, bool animated) =>
        _teamCompareView.Update(
            MatchTeam.Home(report).Data,
            MatchTeam.Away(report).Data,
            report.MatchFacts,
            animate: false
        );

    protected override void LayoutPanel()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        _teamCompareView.SetFrame(
            Scoreboard.Left,
            gutter + BottomPadding,
            Scoreboard.Width,
            Scoreboard.Bottom - (2 * gutter)
        );
    }
}
