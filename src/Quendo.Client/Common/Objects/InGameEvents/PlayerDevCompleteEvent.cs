namespace Quendo.Common.Objects.InGameEvents;

/// <summary>A player has finished a development.</summary>
public sealed class PlayerDevCompleteEvent() : InGameEvent(InGameEventType.PLAYER_DEV), IInGamePlayerEvent
{
    public IPlayerSummary? PlayerSummary { get; init; }
    public int Level { get; init; }
}
