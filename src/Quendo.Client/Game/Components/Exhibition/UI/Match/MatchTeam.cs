/*
 * Reads one side of a match report, so that callers need not branch on home or away themselves.
 * Values are taken from the report at each access and not copied on construction, and Opponent
 * builds a new object for the other side of the same report.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>One side of a report, for the views that treat home and away alike.</summary>
public sealed class MatchTeam(IMatchReport report, MatchLocation side)
{
    /// <summary>
    /// A side other than HOME reads as away here, while Data passes the side on unchanged.
    /// </summary>
    public bool IsHome => side == MatchLocation.HOME;
    public bool IsSyndicate => report.IsSyndicateMatch;
    public string Name => IsHome ? report.HomeTeamName : report.AwayTeamName;
    public IEmblem? Emblem => IsHome ? report.HomeEmblem : report.AwayEmblem;
    public TycoonSummary? Tycoon => IsHome ? report.HomeTycoon : report.AwayTycoon;
    public SyndicateSummary? Syndicate => IsHome ? report.HomeSyndicate : report.AwaySyndicate;
    public IReadOnlyList<PlayerMatchSummary> Players => IsHome ? report.HomePlayers : report.AwayPlayers;
    public MatchTeamData Data => TycoonHelper.GetMatchTeamDataFromMatchReport(side, report);
    public MatchTeam Opponent => IsHome ? Away(report) : Home(report);

    public static MatchTeam Home(IMatchReport report) => new(report, MatchLocation.HOME);

    public static MatchTeam Away(IMatchReport report) => new(report, MatchLocation.AWAY);
}
