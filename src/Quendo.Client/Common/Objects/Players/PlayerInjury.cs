namespace Quendo.Common.Objects;

/// <summary>A player's injury.</summary>
public sealed class PlayerInjury
{
    /// <summary>The kind of injury in the catalogue.</summary>
    public int Id { get; init; }

    public string Name { get; init; } = "";
    public InjuryType Type { get; init; }
    public long StartTime { get; init; }
    public long EndTime { get; set; }

    /// <summary>How many levels' worth of physical points it costs.</summary>
    public float Malus { get; init; }
}
