namespace Quendo.Common.Objects.InGameEvents;

/// <summary>A player has earned a badge.</summary>
public sealed class PlayerNewBadgeEvent() : InGameEvent(InGameEventType.PLAYER_NEW_BADGE), IInGamePlayerEvent
{
    public IPlayerSummary? PlayerSummary { get; init; }
    public int BadgeId { get; init; }
}
