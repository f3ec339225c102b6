/*
 * Pairs each home value with its away counterpart, so that a comparison can read both sides from
 * one object. IMatchReport hands it out through MatchFacts. All members are read-only here, and
 * implementers decide where the values come from.
 */
namespace Quendo.Common.Objects;

/// <summary>What two sides are compared by. A value that only the match itself can give is -1 before it.</summary>
public interface IMatchFacts
{
    MatchType MatchType { get; }
    string HomeTeamName { get; }
    string AwayTeamName { get; }
    int HomeScore { get; }
    int AwayScore { get; }
    int HomeRedCards { get; }
    int AwayRedCards { get; }
    int HomeOwnGoals { get; }
    int AwayOwnGoals { get; }
    int HomeBribes { get; }
    int AwayBribes { get; }
    int HomeInjuries { get; }
    int AwayInjuries { get; }
    int HomeStartingInjuries { get; }
    int AwayStartingInjuries { get; }
    bool IsHomeBalanced { get; }
    bool IsAwayBalanced { get; }
    TrainingStatus HomeTrainingStatus { get; }
    TrainingStatus AwayTrainingStatus { get; }
    int HomeOutOfPositionPlayers { get; }
    int AwayOutOfPositionPlayers { get; }
    int HomeAgeMalusPlayers { get; }
    int AwayAgeMalusPlayers { get; }
    float HomeGoalsProbability { get; }
    float AwayGoalsProbability { get; }
    float HomeAdvantage { get; }
    float AwayAdvantage { get; }
    /// <summary>
    /// May be null, unlike the dictionaries of the same name on IMatchReport, so check both sides
    /// before looking up a stat.
    /// </summary>
    IReadOnlyDictionary<MatchStatType, int>? HomeMatchStats { get; }
    IReadOnlyDictionary<MatchStatType, int>? AwayMatchStats { get; }
}
