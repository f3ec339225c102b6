namespace Quendo.Common.Objects.InGameEvents;

/// <summary>A player's item has worn out.</summary>
public sealed class PlayerItemBrokenEvent() : InGameEvent(InGameEventType.PLAYER_ITEM_BROKEN), IInGamePlayerEvent
{
    public IPlayerSummary? PlayerSummary { get; init; }
    public int ItemTypeId { get; init; }
}
