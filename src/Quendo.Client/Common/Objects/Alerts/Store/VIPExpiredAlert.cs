namespace Quendo.Common.Objects.Alerts;

/// <summary>The VIP pass has run out.</summary>
public sealed class VIPExpiredAlert() : Alert(AlertType.VIP_EXPIRED_ALERT);
