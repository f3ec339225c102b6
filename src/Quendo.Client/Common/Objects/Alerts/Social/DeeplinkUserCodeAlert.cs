namespace Quendo.Common.Objects.Alerts;

/// <summary>A friend's user code that came through a link.</summary>
public sealed class DeeplinkUserCodeAlert() : Alert(AlertType.DEEPLINK_USERCODE_ALERT)
{
    public required string UserCode { get; init; }
}
