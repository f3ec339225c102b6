namespace Quendo.Common.Objects;

/// <summary>A wait that a rewarded video shortened.</summary>
public sealed class TimeReduction
{
    public RewardedVideoType ReductionType { get; init; }

    /// <summary>The new end of the wait.</summary>
    public long EndTime { get; init; }

    /// <summary>Set for a development or an injury.</summary>
    public string? PlayerId { get; init; }

    /// <summary>Set for an upgrade or a repair.</summary>
    public FacilityType FacilityType { get; init; }
}
