namespace Quendo.Common.Objects;

/// <summary>One row of a league or tournament table.</summary>
public sealed class CompetitionStandingItem
{
    public required TycoonSummary TycoonSummary { get; init; }
    public CompetitionType CompetitionType { get; init; }

    /// <summary>The movement since the last round: positive up, negative down.</summary>
    public int Direction { get; init; }
    public int Position { get; init; }
    public int Wins { get; init; }
    public int Draws { get; init; }
    public int Losses { get; init; }
    public int GoalsFor { get; init; }
    public int GoalsAgainst { get; init; }
    public int GoalsDiff { get; init; }
    public int Points { get; init; }
}
