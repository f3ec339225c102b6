namespace Quendo.Common.Objects.Alerts;

/// <summary>A rival has just attacked, bribed or vandalised.</summary>
public sealed class DarkvaleNotificationAlert() : Alert(AlertType.DARKVALE_NOTIFICATION_ALERT)
{
    public DarkvaleNotificationType NotificationType { get; init; }
    public ITycoonSummary? TycoonSummary { get; init; }
}
