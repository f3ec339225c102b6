namespace Quendo.Common.Objects;

/// <summary>A milestone of the level road.</summary>
public sealed class StartupLevelData
{
    public int Level { get; init; }
    public IReadOnlyList<Reward> Rewards { get; init; } = [];
}
