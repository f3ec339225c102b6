namespace Quendo.Common.Objects.InGameEvents;

/// <summary>A player has turned down a bribe, or taken one and spoilt a match.</summary>
public sealed class PlayerBribeEvent(InGameEventType type) : InGameEvent(type)
{
    public IPlayerSummary? PlayerSummary { get; init; }

    /// <summary>The briber.</summary>
    public ITycoonSummary? OpponentTycoon { get; init; }
}
