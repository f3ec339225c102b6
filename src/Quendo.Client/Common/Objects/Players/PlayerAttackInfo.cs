namespace Quendo.Common.Objects;

/// <summary>The rival's attack that injured a player.</summary>
public sealed class PlayerAttackInfo
{
    /// <summary>In gold.</summary>
    public long FastRecoveryCost { get; init; }

    /// <summary>The weapon.</summary>
    public int ItemTypeId { get; init; }

    /// <summary>The attacker.</summary>
    public TycoonSummary? TycoonSummary { get; init; }

    /// <summary>The minutes that a rewarded video takes off the recovery.</summary>
    public int VideoReductionTime { get; set; }
}
