namespace Quendo.Common.Objects;

/// <summary>A tycoon's result in a past league season.</summary>
public sealed class LeagueHistoryData
{
    public string? Id { get; init; }

    /// <summary>The id with which that season is asked for.</summary>
    public required string PastLeagueUUID { get; init; }
    public int Layer { get; init; }
    public long CompletionTime { get; init; }
    public int Position { get; init; }
    public IReadOnlyList<Reward> Rewards { get; init; } = [];
}
