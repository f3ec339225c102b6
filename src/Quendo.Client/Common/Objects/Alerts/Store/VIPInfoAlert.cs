namespace Quendo.Common.Objects.Alerts;

/// <summary>Offers the VIP pass.</summary>
public sealed class VIPInfoAlert() : Alert(AlertType.VIP_INFO_ALERT)
{
    /// <summary>What led to the offer, such as "upgrade".</summary>
    public string? Trigger { get; init; }
}
