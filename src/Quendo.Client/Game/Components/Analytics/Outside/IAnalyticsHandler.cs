namespace Quendo.QRV.Components.Analytics;

/// <summary>A product that the player is buying, with its price in a currency whose code is in capitals.</summary>
public sealed record AnalyticsSale(
    string ProductId,
    string? ProductType,
    double Cost,
    string Currency,
    string Platform
);

/// <summary>One outside analytics service. It reports a failure by throwing.</summary>
public interface IAnalyticsHandler : IDisposable
{
    string Name => GetType().Name;

    /// <summary>The flag by which an event asks for this service.</summary>
    AnalyticsSource Source { get; }

    void SendEvent(AnalyticsEventData ev);

    void SendPurchaseEvent(AnalyticsSale sale, string? receipt, string? receiptSignature);

    void SendInitiateCheckoutEvent(AnalyticsSale sale);
}
