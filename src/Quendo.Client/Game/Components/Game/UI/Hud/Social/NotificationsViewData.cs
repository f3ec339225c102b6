namespace Quendo.QRV.Components.Game.UI;

/// <summary>How many of each rival's attacks, vandalisms and bribes the player has not looked at yet.</summary>
public sealed class NotificationsViewData
{
    private readonly Dictionary<string, int> _unreadAttacks = [];
    private int _unreadCount;
    private int? _lastUpdateHash;

    public int TotalUnread => _unreadCount;

    /// <summary>
    /// Replaces the counts, unless a set that reads the same was applied last: the server sends the rivals again with
    /// every tycoon record, and what the player looked at since stays looked at until something new comes.
    /// </summary>
    public void Update(DarkvaleNotificationSet notifications)
    {
        var hash = HashOf(ArgChecker.NotNull(notifications));
        if (hash == _lastUpdateHash)
        {
            return;
        }

        _lastUpdateHash = hash;
        ResetAll();
        foreach (var notification in notifications.Notifications)
        {
            if (notification.TycoonSummary?.Id is { } rivalId)
            {
                _unreadAttacks[rivalId] = GetUnreadAttacks(rivalId) + notification.NewCount;
                _unreadCount += notification.NewCount;
            }
        }
    }

    public int GetUnreadAttacks(string tycoonId) => _unreadAttacks.GetValueOrDefault(tycoonId);

    public void Reset(string tycoonId)
    {
        if (_unreadAttacks.Remove(tycoonId, out var count))
        {
            _unreadCount -= count;
        }
    }

    public void ResetAll()
    {
        _unreadAttacks.Clear();
        _unreadCount = 0;
    }

    private static int HashOf(DarkvaleNotificationSet notifications)
    {
        var hash = new HashCode();
        foreach (var notification in notifications.Notifications)
        {
            hash.Add(notification.TycoonSummary?.Id);
            hash.Add(notification.NewCount);
            foreach (var (type, count) in notification.AttackCounts.OrderBy(entry => entry.Key))
            {
                hash.Add(type);
                hash.Add(count);
            }
        }

        return hash.ToHashCode();
    }
}
