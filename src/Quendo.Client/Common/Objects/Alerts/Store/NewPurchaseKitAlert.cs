namespace Quendo.Common.Objects.Alerts;

/// <summary>A special offer has begun.</summary>
public sealed class NewPurchaseKitAlert() : Alert(AlertType.NEW_PURCHASE_KIT_ALERT)
{
    public string? OfferId { get; init; }
}
