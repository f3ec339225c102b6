namespace Quendo.Common.Objects;

/// <summary>A tycoon's past events and how many of them are unread, by category.</summary>
public sealed class PastEventsData(
    IEnumerable<InGameEvent> events,
    IReadOnlyDictionary<InGameEventType, int> notifications
)
{
    private readonly Dictionary<InGameEventCategory, InGameEvent[]> _events = events
        .GroupBy(evnt => TycoonHelper.GetEventCategory(evnt.Type))
        .ToDictionary(group => group.Key, group => group.ToArray());

    /// <summary>The category's events in the server's order; null when it has none.</summary>
    public IReadOnlyList<InGameEvent>? GetEventsByCategory(InGameEventCategory category) =>
        _events.GetValueOrDefault(category);

    public int GetUnreadCount(InGameEventCategory category) =>
        notifications
            .Where(unread => TycoonHelper.GetEventCategory(unread.Key) == category)
            .Sum(unread => unread.Value);
}
