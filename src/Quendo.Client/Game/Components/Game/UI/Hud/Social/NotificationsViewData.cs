namespace Quendo.QRV.Components.Game.UI;

/// <summary>How many of each rival's attacks, vandalisms and bribes the player has not looked at yet.</summary>
public sealed class NotificationsViewData
{
    private readonly Dictionary<string, int> _unreadAttacks = [];
    private DarkvaleNotificationSet? _lastUpdate;

    public int TotalUnread => _unreadAttacks.Values.Sum();

    /// <summary>Replaces the counts, unless this very set was applied last: what was read since then stays read.</summary>
    public void Update(DarkvaleNotificationSet notifications)
    {
        if (ReferenceEquals(ArgChecker.NotNull(notifications), _lastUpdate))
        {
            return;
        }

        _lastUpdate = notifications;
        ResetAll();
        foreach (var notification in notifications.Notifications)
        {
            if (notification.TycoonSummary?.Id is { } rivalId)
            {
                _unreadAttacks[rivalId] = GetUnreadAttacks(rivalId) + notification.NewCount;
            }
        }
    }

    public int GetUnreadAttacks(string tycoonId) => _unreadAttacks.GetValueOrDefault(tycoonId);

    public void Reset(string tycoonId) => _unreadAttacks.Remove(tycoonId);

    public void ResetAll() => _unreadAttacks.Clear();
}
