namespace Quendo.Common.Objects.Alerts;

/// <summary>A push message that arrived while the game was open.</summary>
public sealed class GeneralNotificationAlert() : Alert(AlertType.TOP_NOTIFICATION_ALERT)
{
    public TycoonNotificationType NotificationType { get; init; }

    /// <summary>The friend who sent it, when the message names one.</summary>
    public ITycoonSummary? TycoonSummary { get; init; }
}
