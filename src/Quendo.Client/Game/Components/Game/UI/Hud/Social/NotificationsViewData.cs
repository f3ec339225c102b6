using System.Text.Json;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>How many of each rival's attacks, vandalisms and bribes the player has not looked at yet.</summary>
/// <remarks>
/// The server counts a rival's acts as new until the News Agency's tab that lists them is read; what the player has
/// looked at in the rivals bar is a mark of how many of those counts he has seen, rival by rival, kept through
/// <paramref name="loadMarks"/> and <paramref name="saveMarks"/> so that it lasts a restart and a later set.
/// </remarks>
/// <param name="loadMarks">The marks as last saved; none when they are not kept.</param>
/// <param name="saveMarks">Keeps the marks.</param>
public sealed class NotificationsViewData(Func<string?>? loadMarks = null, Action<string>? saveMarks = null)
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(NotificationsViewData));

    private readonly Dictionary<string, int> _unreadAttacks = [];
    private Dictionary<string, int>? _seen;
    private int _unreadCount;
    private int? _lastUpdateHash;

    public int TotalUnread => _unreadCount;

    /// <summary>
    /// Counts each rival's new acts less those that the player has seen, unless a set that reads the same was applied
    /// last: the server sends the rivals again with every tycoon record. A rival whose count the server has lowered,
    /// since his acts were read in the News Agency, keeps no more seen than the server still counts.
    /// </summary>
    public void Update(DarkvaleNotificationSet notifications)
    {
        var hash = HashOf(ArgChecker.NotNull(notifications));
        if (hash == _lastUpdateHash)
        {
            return;
        }

        _lastUpdateHash = hash;
        var counts = new Dictionary<string, int>();
        foreach (var notification in notifications.Notifications)
        {
            if (notification.TycoonSummary?.Id is { } rivalId)
            {
                counts[rivalId] = counts.GetValueOrDefault(rivalId) + notification.NewCount;
            }
        }

        var seen = Seen;
        var lowered = false;
        foreach (var (rivalId, marked) in seen.ToList())
        {
            var stillNew = Math.Min(marked, counts.GetValueOrDefault(rivalId));
            lowered |= stillNew < marked;
            if (stillNew > 0)
            {
                seen[rivalId] = stillNew;
            }
            else
            {
                seen.Remove(rivalId);
            }
        }

        _unreadAttacks.Clear();
        _unreadCount = 0;
        foreach (var (rivalId, count) in counts)
        {
            if (count - seen.GetValueOrDefault(rivalId) is > 0 and var unread)
            {
                _unreadAttacks[rivalId] = unread;
                _unreadCount += unread;
            }
        }

        if (lowered)
        {
            SaveSeen();
        }
    }

    public int GetUnreadAttacks(string tycoonId) => _unreadAttacks.GetValueOrDefault(tycoonId);

    public void Reset(string tycoonId)
    {
        if (_unreadAttacks.Remove(tycoonId, out var count))
        {
            _unreadCount -= count;
            See(tycoonId, count);
            SaveSeen();
        }
    }

    public void ResetAll()
    {
        foreach (var (rivalId, count) in _unreadAttacks)
        {
            See(rivalId, count);
        }

        var marked = _unreadAttacks.Count > 0;
        _unreadAttacks.Clear();
        _unreadCount = 0;
        if (marked)
        {
            SaveSeen();
        }
    }

    private Dictionary<string, int> Seen => _seen ??= LoadSeen();

    private void See(string rivalId, int count) => Seen[rivalId] = Seen.GetValueOrDefault(rivalId) + count;

    private Dictionary<string, int> LoadSeen()
    {
        if (loadMarks?.Invoke() is not { Length: > 0 } text)
        {
            return [];
        }

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, int>>(text) ?? [];
        }
        catch (System.Text.Json.JsonException exception)
        {
            // Only the badges' numbers depend on them: they count from the server's again.
            Log.WarnFormat("Could not read the rivals' read marks: {0}", exception.Message);
            return [];
        }
    }

    private void SaveSeen() => saveMarks?.Invoke(JsonSerializer.Serialize(Seen));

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
