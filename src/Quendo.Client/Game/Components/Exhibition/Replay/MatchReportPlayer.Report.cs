/*
 * Answers questions about a match under replay from two sources: the running tallies in _home and
 * _away, and the finished _report. No member here stores anything; each reads its source when
 * asked, so a score or card count that a caller keeps falls behind as the replay goes on. When
 * adding a member, choose the source with care, since a value from _report can tell the outcome
 * early.
 */
namespace Quendo.QRV.Components.Exhibition;

// The score, cards and statistics are those of the replay so far. Everything else is the finished report's.
public sealed partial class MatchReportPlayer
{
    /// <summary>
    /// A goal counts here once the replay's tally has it: a match that ends 2-1 still reads 0-0 at
    /// its kick-off.
    /// </summary>
    public int HomeScore => _home.Goals;
    public int AwayScore => _away.Goals;
    public int HomeRedCards => _home.RedCards;
    public int AwayRedCards => _away.RedCards;
    public int HomeYellowCards => _home.YellowCards;
    public int AwayYellowCards => _away.YellowCards;
    /// <summary>
    /// The tally's statistics are passed on with no copy made here.
    /// </summary>
    public IReadOnlyDictionary<MatchStatType, int> HomeMatchStats => _home.Stats;
    public IReadOnlyDictionary<MatchStatType, int> AwayMatchStats => _away.Stats;

    public Match Match => _report.Match;
    public MatchType MatchType => _report.MatchType;
    public bool IsSyndicateMatch => _report.IsSyndicateMatch;
    /// <summary>
    /// This hands out the finished report itself, so facts read through it are the final ones, even
    /// in the middle of a replay.
    /// </summary>
    public IMatchFacts MatchFacts => _report;
    /// <summary>
    /// The tycoons and syndicates may be null and are passed on as they are, so callers have to
    /// check.
    /// </summary>
    public TycoonSummary? HomeTycoon => _report.HomeTycoon;
    public TycoonSummary? AwayTycoon => _report.AwayTycoon;
    public SyndicateSummary? HomeSyndicate => _report.HomeSyndicate;
    public SyndicateSummary? AwaySyndicate => _report.AwaySyndicate;
    public string HomeId => _report.HomeId;
    public string AwayId => _report.AwayId;
    public string HomeTeamName => _report.HomeTeamName;
    public string AwayTeamName => _report.AwayTeamName;
    public IEmblem? HomeEmblem => _report.HomeEmblem;
    public IEmblem? AwayEmblem => _report.AwayEmblem;
    public IReadOnlyDictionary<PlayerAttributeType, long>? HomeTeamStats => _report.HomeTeamStats;
    public IReadOnlyDictionary<PlayerAttributeType, long>? AwayTeamStats => _report.AwayTeamStats;
    public IReadOnlyDictionary<PlayerAttributeType, long>? FixedHomeTeamStats => _report.FixedHomeTeamStats;
    public IReadOnlyDictionary<PlayerAttributeType, long>? FixedAwayTeamStats => _report.FixedAwayTeamStats;
    public IReadOnlyList<PlayerMatchSummary> HomePlayers => _report.HomePlayers;
    public IReadOnlyList<PlayerMatchSummary> AwayPlayers => _report.AwayPlayers;
    public float HomeAdvantage => _report.HomeAdvantage;
    public float AwayAdvantage => _report.AwayAdvantage;

    /// <summary>
    /// These counts are final from the start and need not agree with the running score: an own goal
    /// scored late is already in HomeOwnGoals while the score is still 0-0.
    /// </summary>
    public int HomeOwnGoals => _report.HomeOwnGoals;
    public int AwayOwnGoals => _report.AwayOwnGoals;
    public int HomeBribes => _report.HomeBribes;
    public int AwayBribes => _report.AwayBribes;
    public int HomeInjuries => _report.HomeInjuries;
    public int AwayInjuries => _report.AwayInjuries;
    public int HomeStartingInjuries => _report.HomeStartingInjuries;
    public int AwayStartingInjuries => _report.AwayStartingInjuries;
    public int HomeOutOfPositionPlayers => _report.HomeOutOfPositionPlayers;
    public int AwayOutOfPositionPlayers => _report.AwayOutOfPositionPlayers;
    public int HomePlayerWithAgeMalus => _report.HomeAgeMalusPlayers;
    public int AwayPlayerWithAgeMalus => _report.AwayAgeMalusPlayers;
    public bool IsHomeBalanced => _report.IsHomeBalanced;
    public bool IsAwayBalanced => _report.IsAwayBalanced;
    public TrainingStatus HomeTrainingStatus => _report.HomeTrainingStatus;
    public TrainingStatus AwayTrainingStatus => _report.AwayTrainingStatus;
    public float HomeGoalsProbability => _report.HomeGoalsProbability;
    public float AwayGoalsProbability => _report.AwayGoalsProbability;

    /// <summary>
    /// The finished report does the lookup, whatever the replay has reached, and its null is passed
    /// on to the caller.
    /// </summary>
    public string? GetPlayerTeamId(PlayerSummary player) => _report.GetPlayerTeamId(player);
}
