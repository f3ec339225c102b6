namespace Quendo.Common.Objects;

/// <summary>The odds or the outcome of vandalising a facility.</summary>
public sealed class VandalizeData : AskHelpData, IAttackData
{
    public FacilityType FacilityType { get; init; }
    public int FacilityLevel { get; init; }

    /// <summary>The single item used. The server does not send it.</summary>
    public int ItemId { get; set; }
    public int ItemTypeId { get; init; }
    public float Chances { get; init; }
    public AttackResult Result { get; init; }

    /// <summary>How long the damage lasts, as the texts show it.</summary>
    public float AttackTime { get; init; }
    public long PrisonTime { get; init; }

    /// <summary>The gold that repairs the facility at once.</summary>
    public int FastRepairCost { get; set; }

    /// <summary>The facility levels that the damage takes away while it lasts.</summary>
    public int VandalizeMalus { get; init; }
    public long VandalizeEndTime { get; set; }

    /// <summary>The minutes that one rewarded video takes off the repair.</summary>
    public int VideoReductionTime { get; set; }

    /// <summary>The vandal.</summary>
    public TycoonSummary? TycoonSummary { get; init; }

    /// <summary>The victim.</summary>
    public TycoonSummary? OpponentSummary { get; init; }
}
