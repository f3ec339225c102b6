/*
 * Compares two teams by setting each one's attack against the other's defence on a bar of its own,
 * and names a favourite when one side leads at both ends. Update is the entry point: it keeps the
 * teams, takes the advantages from the match facts or works them out, and passes them to
 * ShowAdvantages, which fills both bars and sets FavouriteTeam. The kept teams are read again when
 * a bar is clicked, to open the attribute balloon. The list of facts exists only if the
 * constructor was asked for it, and the layout depends on that choice.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>Weighs each team's attack against the other's defence, and may list what speaks for and against them.</summary>
public sealed class TeamCompareView : UIView
{
    /// <summary>
    /// Share of a duel from which a side counts as clearly ahead; Dominates also derives the
    /// opponent's ceiling from it, 1 - 0.75 = 0.25.
    /// </summary>
    private const float ClearAdvantage = 0.75f;
    private const float BarHeight = 30;
    private const float WidthWithoutMargin = 210;

    private static readonly ILog Log = LogManager.GetLogger(typeof(TeamCompareView));

    private readonly MatchStatView _homeTeamAdvStat;
    private readonly MatchStatView _awayTeamAdvStat;
    private readonly MatchFactsView? _factsView;
    private MatchTeamData? _homeTeamData;
    private MatchTeamData? _awayTeamData;

    public TeamCompareView(string name, bool includeFacts)
        : base(name)
    {
        _homeTeamAdvStat = CreateBar("HomeAdv");
        _awayTeamAdvStat = CreateBar("AwayAdv");
        _factsView = includeFacts ? Add(new MatchFactsView("Facts")) : null;
    }

    /// <summary>The side that is clearly stronger at both ends, if any.</summary>
    public MatchLocation FavouriteTeam { get; private set; } = MatchLocation.NEUTRAL;

    /// <param name="matchFacts">Without them the advantages are worked out here, and no facts are listed.</param>
    public void Update(MatchTeamData? homeTeamData, MatchTeamData? awayTeamData, IMatchFacts? matchFacts, bool animate)
    {
        // With either team missing nothing changes: the bars, FavouriteTeam and the teams behind
        // the info balloons stay as the last full update left them.
        if (homeTeamData is null || awayTeamData is null)
        {
            return;
        }

        (_homeTeamData, _awayTeamData) = (homeTeamData, awayTeamData);
        var (homeStats, awayStats) = (homeTeamData.GetFixedTeamAttributes(), awayTeamData.GetFixedTeamAttributes());
        // Both advantages must be above zero to be used. If one is zero, both are calculated from
        // the attributes, so the two bars never mix sources; the facts themselves are still listed
        // below.
        if (matchFacts is { HomeAdvantage: > 0, AwayAdvantage: > 0 })
        {
            ShowAdvantages(matchFacts.HomeAdvantage, matchFacts.AwayAdvantage, animate);
        }
        else
        {
            ShowAdvantages(
                TycoonHelper.CalculateTeamAdvantage(homeStats, awayStats),
                TycoonHelper.CalculateTeamAdvantage(awayStats, homeStats),
                animate
            );
        }

        if (matchFacts is not null)
        {
            _factsView?.Update(matchFacts, homeStats, awayStats);
        }
    }

    public void Animate()
    {
        _homeTeamAdvStat.ComparisonProgressBar.Animate();
        _awayTeamAdvStat.ComparisonProgressBar.Animate();
    }

    public void OnHomeAttributesInfoClick(UIView target, BalloonPopup.ForceTipPosition position) =>
        ShowAttributes("home", _homeTeamData, target, position);

    public void OnAwayAttributesInfoClick(UIView target, BalloonPopup.ForceTipPosition position) =>
        ShowAttributes("away", _awayTeamData, target, position);

    protected override void Layout()
    {
        // Zero up to the width without margin, then half of the excess, capped at the gutter.
        // Unscaled, a width of 220 gives (220 - 210) / 2 = 5, if the gutter is at least that. Half
        // of it goes on either side of the bars.
        var margin = Math.Clamp((Width - WidthWithoutMargin.ScaleHiDpi()) / 2, 0, UIDefaults.GUTTER_SCALED);
        var barHeight = BarHeight.ScaleHiDpi();
        // Heights count from the bottom edge. With facts, the two bars take the top and the facts
        // get all that is left below; without them, the bars start at 0.
        var bottom = _factsView is null ? 0 : Height - (2 * barHeight);
        // Placed before the home bar, which stands on its Top.
        _awayTeamAdvStat.SetFrame(margin / 2, bottom, Width - margin, barHeight);
        _homeTeamAdvStat.SetFrame(margin / 2, _awayTeamAdvStat.Top, Width - margin, barHeight);
        _factsView?.SetFrame(0, 0, Width, bottom);
        base.Layout();
    }

    /// <summary>
    /// Needs a lead at both ends: 0.8 against 0.2 dominates, while 0.8 against 0.4 does not,
    /// because the opponent's attack is then above 0.25.
    /// </summary>
    private static bool Dominates(float advantage, float opposingAdvantage) =>
        advantage >= ClearAdvantage && opposingAdvantage <= 1 - ClearAdvantage;

    private static void ShowAttributes(
        string side,
        MatchTeamData? team,
        UIView target,
        BalloonPopup.ForceTipPosition position
    )
    {
        // Clicks before the first update, or for a team without attributes, open nothing.
        if (team is not { TeamAttributes.Count: > 0 })
        {
            return;
        }

        Log.Info($"{side} attribute info click");
        var balloon = new TeamAttributesInfoPopup("TeamAttributesPopup", team.TeamAttributes);
        balloon.UpdateTarget(target, forceTipPosition: position);
        UIHelper.PushForm(balloon, animated: true);
    }

    /// <summary>
    /// Builds a bar whose left end opens the home attributes and whose right end opens the away
    /// ones. That holds for both bars, as ShowAdvantages keeps the home team on the left in each.
    /// </summary>
    private MatchStatView CreateBar(string name)
    {
        var row = Add(new MatchStatView(name, MatchStatType.Advantage));
        foreach (var label in new[] { row.LeftLbl, row.RightLbl })
        {
            label.FontSize = UIDefaults.TEXT_SIZE_TINY;
            label.Color = Colors.GoldTextColor;
            label.FontStyle = FontStyle.Bold;
        }

        var bar = row.ComparisonProgressBar;
        bar.LeftClick.AddListener(() => OnHomeAttributesInfoClick(row.LeftLbl, BalloonPopup.ForceTipPosition.Right));
        bar.RightClick.AddListener(() => OnAwayAttributesInfoClick(row.RightLbl, BalloonPopup.ForceTipPosition.Left));
        return row;
    }

    private void ShowAdvantages(float home, float away, bool animate)
    {
        var (attack, defence) = (Strings.Instance["ATTACK_STR"], Strings.Instance["DEFENSE_STR"]);
        _homeTeamAdvStat.Update(home, attack, defence, animate);
        // The away advantage is turned round so that the left end still belongs to the home team:
        // an away advantage of 0.8 is passed as 0.2, with defence named on the left and attack on
        // the right.
        _awayTeamAdvStat.Update(1 - away, defence, attack, animate);
        // Both tests cannot hold at once, since one advantage would have to be at least 0.75 and
        // at most 0.25, so their order does not matter.
        FavouriteTeam =
            Dominates(home, away) ? MatchLocation.HOME
            : Dominates(away, home) ? MatchLocation.AWAY
            : MatchLocation.NEUTRAL;
    }
}
