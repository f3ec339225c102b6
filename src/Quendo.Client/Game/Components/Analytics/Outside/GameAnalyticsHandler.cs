/*
 * Sends design events and finished purchases to the analytics service once it has started. The
 * constructor only asks for the advertising id; the answer arrives in OnAdvertisingId, which picks
 * an id, sets it on the service and then calls Init. Init sets the _initialized flag that
 * SendEvent and SendPurchaseEvent check first.
 */
using Quendo.Engine.Platform;

namespace Quendo.QRV.Components.Analytics;

/// <summary>Feeds the service that counts design events and sales. What comes before it has started is dropped.</summary>
public sealed class GameAnalyticsHandler : IAnalyticsHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(GameAnalyticsHandler));

    private readonly IDesignAnalytics _service = PhoneServices.DesignAnalytics;
    private bool _initialized;

    public GameAnalyticsHandler() => Context.PlatformComponent.GetAdvertisingId(OnAdvertisingId);

    public AnalyticsSource Source => AnalyticsSource.GameAnalytics;

    public void SendEvent(AnalyticsEventData ev)
    {
        if (!_initialized)
        {
            return;
        }

        if (ev.Category != AnalyticsCategory.DESIGN)
        {
            Log.InfoFormat("Ignoring event [Category: {0}]", ev.Category);
            return;
        }

        Log.DebugFormat("Send design event [Id: {0}] [Value: {1}]", ev.Id, ev.Value?.ToString() ?? "NA");
        // Only integer and double values are passed on; with any other value, or none, the event
        // still goes out with null.
        _service.SendDesignEvent(ev.Id, ev.Value is { IsInteger: true } or { IsDouble: true } ? ev.Value.Double : null);
    }

    public void SendPurchaseEvent(AnalyticsSale sale, string? receipt, string? receiptSignature)
    {
        if (!_initialized)
        {
            return;
        }

        var currency = ArgChecker.NotEmpty(sale.Currency, "currency");
        // Rounding comes before the cast because the product can fall just short: 19.99 * 100
        // gives 1998.9999999999998, which a bare cast would cut to 1998 instead of 1999.
        var cents = (int)Math.Round(sale.Cost * 100, MidpointRounding.ToEven);
        Log.DebugFormat(
            "Send business event [Id: {0}] [Cost: {1} {2}] [Type: {3}]",
            sale.ProductId,
            cents,
            currency,
            sale.ProductType
        );
        var proof = new StoreReceipt(ArgChecker.NotEmpty(receipt), ArgChecker.NotEmpty(receiptSignature));
        _service.SendBusinessEvent(currency, cents, sale.ProductType ?? "", sale.ProductId, cartType: "", proof);
    }

    /// <summary>The service counts finished purchases only.</summary>
    public void SendInitiateCheckoutEvent(AnalyticsSale sale) { }

    public void Dispose() { }

    private void OnAdvertisingId(string? id)
    {
        Log.DebugFormat("Got AdId response [AdID: {0}]", id ?? "null");
        // Android falls back to the device id; on other platforms a missing id means that the
        // service starts without a custom one.
        if (id.IsNullOrEmpty() && Application.Device.Platform == DevicePlatform.Android)
        {
            id = Context.PlatformComponent.GetDeviceId();
        }

        if (!id.IsNullOrEmpty())
        {
            Log.InfoFormat("Set custom id: {0}", LogMask.Hide(id));
            _service.SetCustomId(id);
        }

        Init();
    }

    private void Init()
    {
        // An exception leaves _initialized false, so later events and purchases are dropped while
        // the game goes on.
        try
        {
            Log.Debug("Initialize GameAnalytics");
            _initialized = _service.Initialize();
        }
        catch (Exception ex)
        {
            Log.Error("Failed to initialize GameAnalytics: ", ex);
        }
    }
}
