/*
 * Ties the attacked player to the rival and the outcome; IInGameAttackEvent exposes only the
 * latter two.
 */
namespace Quendo.Common.Objects.InGameEvents;

/// <summary>A rival has attacked a player.</summary>
public sealed class PlayerWasAttackedEvent() : InGameEvent(InGameEventType.PLAYER_WAS_ATTACKED), IInGameAttackEvent
{
    public IPlayerSummary? PlayerSummary { get; init; }
    public ITycoonSummary? OpponentTycoon { get; init; }
    public bool Result { get; init; }
}
