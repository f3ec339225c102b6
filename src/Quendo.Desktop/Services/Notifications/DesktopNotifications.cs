using System.Collections.Concurrent;
using Quendo.Engine.Platform;

namespace Quendo.Desktop;

/// <summary>
/// The game's local notifications on a desktop. One that falls due while the window is minimised or in the
/// background goes to the desktop's notification service; one that falls due while the player looks at the game is
/// left to the game's own alerts. Nothing fires while the game is closed: the schedule lives with the process.
/// </summary>
internal sealed class DesktopNotifications : INotificationScheduler, IDisposable
{
    private const string ActionLabel = "Open";

    private readonly List<(LocalNotification Notification, DateTime Due)> _pending = [];
    private readonly ConcurrentDictionary<uint, string> _shown = [];
    private readonly ConcurrentQueue<string> _opened = [];
    private readonly NotificationService _service;

    public DesktopNotifications() => _service = new NotificationService(OnClicked);

    /// <summary>Receives the data of a notification that the player clicked, on the main thread.</summary>
    public event Action<string>? Opened;

    /// <summary>Brings the window to the front before a clicked notification acts.</summary>
    public Action? BringToFront { get; set; }

    public int PendingCount => _pending.Count;

    /// <summary>When the next notification falls due, so that a minimised loop can wake for it; null while none waits.</summary>
    public DateTime? NextDue => _pending.Count == 0 ? null : _pending.Min(pending => pending.Due);

    /// <summary>Called on any thread when the player clicks a notification, so that a resting loop wakes for it.</summary>
    public Action? Woken { get; set; }

    public void Schedule(LocalNotification notification) =>
        _pending.Add((notification, Time.UtcNow + TimeSpan.FromMilliseconds(notification.DelayMS)));

    public void CancelAllPending() => _pending.Clear();

    /// <summary>The desktop's service keeps what it shows, and lets it expire by its own rules.</summary>
    public void ClearAllDisplayed() => _shown.Clear();

    /// <summary>Fires what has fallen due and passes on what was clicked. Runs once a frame on the main thread.</summary>
    public void Update()
    {
        var now = Time.UtcNow;
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            var (notification, due) = _pending[i];
            if (due <= now)
            {
                _pending.RemoveAt(i);
                Fire(notification);
            }
        }

        while (_opened.TryDequeue(out var userInfo))
        {
            BringToFront?.Invoke();
            Opened?.Invoke(userInfo);
        }
    }

    public void Dispose() => _service.Dispose();

    private static bool IsInFront => Application.IsFocused && !Application.IsPaused;

    private void Fire(LocalNotification notification)
    {
        if (IsInFront)
        {
            return;
        }

        var userInfo = notification.UserInfo;
        _ = ShowAsync();

        async Task ShowAsync()
        {
            var id = await _service
                .ShowAsync(
                    notification.Title,
                    notification.SmallIcon,
                    notification.Title,
                    notification.Text ?? "",
                    ActionLabel
                )
                .ConfigureAwait(false);
            if (id is { } shown)
            {
                _shown[shown] = userInfo;
            }
        }
    }

    private void OnClicked(uint id)
    {
        if (_shown.TryRemove(id, out var userInfo))
        {
            _opened.Enqueue(userInfo);
            Woken?.Invoke();
        }
    }
}
