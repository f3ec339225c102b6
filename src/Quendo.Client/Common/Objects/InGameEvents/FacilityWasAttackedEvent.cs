namespace Quendo.Common.Objects.InGameEvents;

/// <summary>A rival has tried to vandalise a facility.</summary>
public sealed class FacilityWasAttackedEvent() : InGameEvent(InGameEventType.FACILITY_WAS_ATTACKED), IInGameAttackEvent
{
    public ITycoonSummary? OpponentTycoon { get; init; }
    public int ItemTypeId { get; init; }

    /// <summary>A <see cref="FacilityType"/>.</summary>
    public int FacilityId { get; init; }
    public bool Result { get; init; }
}
