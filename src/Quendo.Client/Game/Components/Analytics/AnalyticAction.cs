namespace Quendo.QRV.Components.Analytics;

/// <summary>The steps of a purchase that the outside analytics services are told of.</summary>
public enum AnalyticAction
{
    None = 0,
    InitiatedCheckout = 1,
    Purchase = 2,
}
