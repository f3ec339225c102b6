namespace Quendo.Common.Objects;

/// <summary>The injury that an attack item causes.</summary>
public sealed class ItemEffect
{
    public int Id { get; init; }
    public string Name { get; init; } = "";

    /// <summary>In hours.</summary>
    public float MinimumEffectTime { get; init; }

    /// <summary>In hours.</summary>
    public float MaximumEffectTime { get; init; }

    /// <summary>The fraction by which the victim is weakened.</summary>
    public float Malus { get; init; }

    public InjuryType InjuryType { get; init; }
}
