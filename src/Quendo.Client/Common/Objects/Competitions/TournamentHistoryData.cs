/*
 * Holds one past result in init-only values; Rewards starts as an empty list, so a result without
 * prizes needs no null check.
 */
namespace Quendo.Common.Objects;

/// <summary>A tycoon's result in a past tournament.</summary>
public sealed class TournamentHistoryData
{
    public string? Id { get; init; }
    public int TournamentTypeId { get; init; }
    public TournamentState State { get; init; }
    public long CompletionTime { get; init; }
    public int Position { get; init; }
    public IReadOnlyList<Reward> Rewards { get; init; } = [];
}
