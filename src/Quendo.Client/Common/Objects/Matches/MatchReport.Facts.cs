/*
 * Answers the team comparison of IMatchFacts for a match already played, where the class
 * MatchFacts answers it for one still ahead. Score, statistics and advantages come straight from
 * Match, while cards, own goals and injuries are counted from the players' events at each read.
 * The set-up facts are fixed once: the constructor calls GatherTeamFacts and keeps the result in
 * _homeFacts and _awayFacts. That call needs both sides and both player lists to be assigned
 * already.
 */
namespace Quendo.Common.Objects;

public sealed partial class MatchReport
{
    private readonly MatchTeamDataExtraFields _homeFacts;
    private readonly MatchTeamDataExtraFields _awayFacts;

    public IMatchFacts MatchFacts => this;

    public IReadOnlyDictionary<MatchStatType, int> HomeMatchStats => Match.HomeMatchStats;
    public IReadOnlyDictionary<MatchStatType, int> AwayMatchStats => Match.AwayMatchStats;
    /// <summary>
    /// Both statistics must hold an entry for Goals, since the indexer throws on a missing key.
    /// </summary>
    public int HomeScore => HomeMatchStats[MatchStatType.Goals];
    public int AwayScore => AwayMatchStats[MatchStatType.Goals];
    public float HomeGoalsProbability => Match.HomeGoalsProbability;
    public float AwayGoalsProbability => Match.AwayGoalsProbability;
    public float HomeAdvantage => Match.HomeAdvantage;
    public float AwayAdvantage => Match.AwayAdvantage;

    public int HomeRedCards => CountEvents(home: true, MatchEventType.RED_CARD);
    public int AwayRedCards => CountEvents(home: false, MatchEventType.RED_CARD);
    public int HomeYellowCards => CountEvents(home: true, MatchEventType.YELLOW_CARD);
    public int AwayYellowCards => CountEvents(home: false, MatchEventType.YELLOW_CARD);

    /// <summary>The own goals that home players scored.</summary>
    public int HomeOwnGoals => CountEvents(home: true, MatchEventType.OWN_GOAL);
    public int AwayOwnGoals => CountEvents(home: false, MatchEventType.OWN_GOAL);
    public int HomeInjuries => CountEvents(home: true, MatchEventType.SLIGHT_INJURY, MatchEventType.BIG_INJURY);
    public int AwayInjuries => CountEvents(home: false, MatchEventType.SLIGHT_INJURY, MatchEventType.BIG_INJURY);
    /// <summary>
    /// Bribes are a flag on the player and not an event, so CountEvents cannot supply them.
    /// </summary>
    public int HomeBribes => HomePlayers.Count(player => player.IsBribed);
    public int AwayBribes => AwayPlayers.Count(player => player.IsBribed);

    public int HomeStartingInjuries => _homeFacts.InjuredPlayers;
    public int AwayStartingInjuries => _awayFacts.InjuredPlayers;
    public bool IsHomeBalanced => _homeFacts.IsBalanced;
    public bool IsAwayBalanced => _awayFacts.IsBalanced;
    public TrainingStatus HomeTrainingStatus => _homeFacts.TrainingStatus;
    public TrainingStatus AwayTrainingStatus => _awayFacts.TrainingStatus;
    public int HomeOutOfPositionPlayers => _homeFacts.OutOfPositionPlayers;
    public int AwayOutOfPositionPlayers => _awayFacts.OutOfPositionPlayers;
    public int HomeAgeMalusPlayers => _homeFacts.AgeMalusPlayers;
    public int AwayAgeMalusPlayers => _awayFacts.AgeMalusPlayers;
    public IReadOnlyDictionary<PlayerAttributeType, long>? FixedHomeTeamStats => _homeFacts.FixedTeamStats;
    public IReadOnlyDictionary<PlayerAttributeType, long>? FixedAwayTeamStats => _awayFacts.FixedTeamStats;

    /// <summary>
    /// Counts matching events over the players of one side. With home false it takes every player
    /// whose team is not the home one.
    /// </summary>
    private int CountEvents(bool home, params MatchEventType[] types) =>
        PlayersMatchSummary
            .Where(player => IsHome(player) == home)
            .Sum(player => player.MatchEvents.Count(evnt => types.Contains(evnt.Type)));

    private (MatchTeamDataExtraFields Home, MatchTeamDataExtraFields Away) GatherTeamFacts()
    {
        // The extras are used only when both sides have them. If one side lacks them, both are
        // worked out from the players, so that the two are measured alike.
        if (_home.ExtraFields is { } home && _away.ExtraFields is { } away)
        {
            return (home, away);
        }

        // An average over no players would throw, so one empty side leaves both with default
        // facts: not balanced and all counts 0.
        return HomePlayers.Count > 0 && AwayPlayers.Count > 0
            ? (FactsFromPlayers(_home, HomePlayers), FactsFromPlayers(_away, AwayPlayers))
            : (new(), new());
    }

    private static MatchTeamDataExtraFields FactsFromPlayers(MatchSide side, IReadOnlyList<PlayerMatchSummary> players)
    {
        var allowedSpread = TycoonHelper.Startup.CustomData.BalanceTeamFactor;
        // The cast drops the fraction: levels 10, 11 and 13 average 11.33, so each is compared
        // with 11 and the widest gap is 2. Out-of-position players and training status are not
        // worked out here and keep their defaults.
        var averageLevel = (int)players.Average(player => player.Level);
        return new MatchTeamDataExtraFields
        {
            IsBalanced = players.All(player => Math.Abs(player.Level - averageLevel) <= allowedSpread),
            InjuredPlayers = players.Count(player => player.Injury is not null && player.InjuryType == InjuryType.NONE),
            AgeMalusPlayers = players.Count(TycoonHelper.ShouldShowAgeMalusWarning),
            FixedTeamStats = side.TeamStats,
        };
    }
}
