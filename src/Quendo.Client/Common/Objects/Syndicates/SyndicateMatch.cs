/*
 * Holds a fixture's values, set at creation; goals and PR figures are stored by home and away
 * side, so a reader needs Location to tell which of them belong to this syndicate and which to
 * Opponent.
 */
namespace Quendo.Common.Objects;

/// <summary>One match of a syndicate.</summary>
public sealed class SyndicateMatch
{
    public required string Id { get; init; }
    public string? MatchListId { get; init; }

    /// <summary>The kick-off.</summary>
    public long Time { get; init; }
    public MatchStatus Status { get; init; }

    /// <summary>Where this syndicate plays.</summary>
    public MatchLocation Location { get; init; }
    public int HomeTeamGoals { get; init; }
    public int AwayTeamGoals { get; init; }
    public int HomePRLevel { get; init; }
    public int AwayPRLevel { get; init; }
    public int HomePRPoints { get; init; }
    public int AwayPRPoints { get; init; }
    public SyndicateSummary? Opponent { get; init; }
}
