using System.Text.Json;

namespace Quendo.LocalServer;

/// <summary>What happened to a club, newest first, with what the player has not seen yet.</summary>
public sealed class PastEventLog
{
    /// <summary>The events in their wire form, as they were when they happened.</summary>
    public List<JsonElement> Events { get; set; } = [];

    /// <summary>The events of each type that came since the news agency last showed the player their tab.</summary>
    public Dictionary<int, int> Unread { get; set; } = [];
}
