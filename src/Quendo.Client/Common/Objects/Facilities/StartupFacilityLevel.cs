namespace Quendo.Common.Objects;

/// <summary>One level of one type of facility.</summary>
public sealed class StartupFacilityLevel
{
    /// <summary>Unique across all types of facility.</summary>
    public int Id { get; init; }

    /// <summary>The value of the level's effect: income per hour, defence units and the like.</summary>
    public float Param1 { get; init; }

    public FacilityType FacilityType { get; init; }
    public int Level { get; init; }
    public FacilityQuality Quality { get; init; }

    /// <summary>Chooses the facility's picture.</summary>
    public float Tier { get; init; }

    /// <summary>The club budget that the facility takes up at this level.</summary>
    public long Budget { get; init; }

    /// <summary>The money that the upgrade to this level costs.</summary>
    public long Price { get; init; }

    /// <summary>In seconds, before the tycoon's reduction.</summary>
    public long UpgradeTime { get; init; }
}
