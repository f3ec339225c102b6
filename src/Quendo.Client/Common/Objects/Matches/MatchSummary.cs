namespace Quendo.Common.Objects;

/// <summary>One fixture or result of a competition.</summary>
public sealed class MatchSummary
{
    public string? Id { get; init; }
    public string? CompetitionId { get; init; }
    public string? MatchKey { get; init; }
    public string? MatchListId { get; init; }
    public string? HomeTeamTycoonId { get; init; }
    public string? AwayTeamTycoonId { get; init; }
    public int HomeTeamGoals { get; init; }
    public int AwayTeamGoals { get; init; }
    public int RoundNum { get; init; }

    /// <summary>The match's number within its round.</summary>
    public int RoundMatchNum { get; init; }
    public MatchStatus Status { get; init; }

    /// <summary>The kick-off.</summary>
    public long Time { get; init; }

    /// <summary>The match's number counted over the whole competition.</summary>
    public int GetMatchAbsoluteNumber(int tycoonsNum) => RoundMatchNum + RoundNum * (tycoonsNum - 1);
}
