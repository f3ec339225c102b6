namespace Quendo.Common.Objects.InGameEvents;

/// <summary>A player has recovered from an injury.</summary>
public sealed class PlayerInjuryRecoveredEvent() : InGameEvent(InGameEventType.INJURY_RECOVER), IInGamePlayerEvent
{
    public IPlayerSummary? PlayerSummary { get; init; }
    public int InjuryTypeId { get; init; }
}
