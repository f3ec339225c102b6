/*
 * Holds the notifications, a rival list derived from them once at construction, and a lookup by
 * tycoon id.
 */
namespace Quendo.Common.Objects;

/// <summary>The activity of all of a tycoon's rivals.</summary>
public sealed class DarkvaleNotificationSet(IReadOnlyList<DarkvaleNotification> notifications)
{
    public IReadOnlyList<DarkvaleNotification> Notifications { get; } = notifications;
    /// <summary>
    /// OfType drops null summaries, so this list can be shorter than Notifications and their
    /// indexes may differ.
    /// </summary>
    public IReadOnlyList<TycoonSummary> Rivals { get; } =
    [.. notifications.Select(notification => notification.TycoonSummary).OfType<TycoonSummary>()];

    public DarkvaleNotification? GetNotificationByTycoonId(string tycoonId) =>
        Notifications.FirstOrDefault(notification => notification.TycoonSummary?.Id == tycoonId);
}
