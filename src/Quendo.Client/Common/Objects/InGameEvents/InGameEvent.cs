namespace Quendo.Common.Objects.InGameEvents;

/// <summary>One line of a tycoon's history or schedule.</summary>
public class InGameEvent(InGameEventType type)
{
    public InGameEventType Type { get; } = type;

    /// <summary>The player's name for an event about a player, else the event's own name.</summary>
    public string? Name { get; set; }
    public long Time { get; set; }

    /// <summary>The id of what the event concerns, such as the match.</summary>
    public string? TargetId { get; set; }
}
