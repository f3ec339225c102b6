namespace Quendo.Common.Objects;

/// <summary>The catalogue's entry for a kind of injury.</summary>
public sealed class StartupInjuryData
{
    public int Id { get; init; }

    /// <summary>The fraction by which the player is weakened.</summary>
    public float Malus { get; init; }

    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public InjuryType InjuryType { get; init; }
}
