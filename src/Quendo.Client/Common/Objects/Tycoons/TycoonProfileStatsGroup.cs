/*
 * Holds one headed set of statistics; the type is the id cast to the enum, so the two cannot
 * disagree.
 */
namespace Quendo.Common.Objects;

/// <summary>A titled group of profile statistics.</summary>
public sealed class TycoonProfileStatsGroup(int id, string? name, IReadOnlyList<TycoonProfileStats> stats)
{
    public int Id { get; } = id;
    public string? Name { get; } = name;
    public IReadOnlyList<TycoonProfileStats> Stats { get; } = stats;
    public TycoonProfileStatGroupType Type => (TycoonProfileStatGroupType)Id;
}
