/*
 * Sends events and sales to the attribution tracker, and passes the tracker's campaign data on to
 * the game server. The upload needs both a finished login and the tracker's response, which can
 * arrive in either order, so each handler stores its part and calls SendAttributionData, which
 * goes on only when both are there. A flag in the player preferences and the server's own request
 * for the data then help decide whether anything is sent. OnAttributionSent either drops the data
 * or clears the flag for another attempt.
 */
using Quendo.Engine.Platform;

namespace Quendo.QRV.Components.Analytics;

/// <summary>Feeds the attribution service, and tells the game server once which campaign brought the tycoon.</summary>
public sealed class KochavaHandler : IAnalyticsHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(KochavaHandler));

    private readonly IAttributionTracker _tracker = PhoneServices.Attribution;
    private readonly EventSubscriptions _subscriptions = new();
    /// <summary>
    /// Held from the tracker's response until an upload succeeds, so that a later login can try
    /// again after a failure.
    /// </summary>
    private JsonObject? _attributionData;
    private bool _isLoggedIn;

    public KochavaHandler()
    {
        Init();
        _subscriptions.Add<LoginCompleteEventArgs>(OnLoginCompleteEvent);
    }

    public AnalyticsSource Source => AnalyticsSource.Kochava;

    public void SendEvent(AnalyticsEventData ev)
    {
        var custom = new AttributionEvent(ev.Id);
        // Only a string value is forwarded; an event with a number or no value goes out with its
        // id alone.
        if (ev.Value is { IsString: true } scalar)
        {
            custom.CustomValues["value"] = scalar.Data;
        }

        _tracker.Send(custom);
    }

    public void SendPurchaseEvent(AnalyticsSale sale, string? receipt, string? receiptSignature)
    {
        Log.DebugFormat("Cost: {0} [{1}]", sale.Cost, sale.Currency);
        // The with expression copies the event and replaces the currency that CreateSaleEvent has
        // set, so USD goes out as usd.
        var purchase = CreateSaleEvent(AttributionEvent.Purchase, sale) with
        {
            Currency = ArgChecker.NotEmpty(sale.Currency, "currency").ToLowerInvariant(),
            UserId = TycoonHelper.Me()?.Id,
            Receipt = QuendoContext.IsMobile ? ToStoreReceipt(receipt, receiptSignature) : null,
        };
        // Outside mobile the receipt goes as a plain custom value, without the signature; on
        // mobile the two travel together as a StoreReceipt.
        AddUnlessEmpty(purchase, "receipt", QuendoContext.IsMobile ? null : receipt);
        AddUnlessEmpty(purchase, "type", sale.ProductType);
        _tracker.Send(purchase);
    }

    public void SendInitiateCheckoutEvent(AnalyticsSale sale)
    {
        var checkout = CreateSaleEvent(AttributionEvent.CheckoutStart, sale);
        checkout.CustomValues["productType"] = sale.ProductType;
        _tracker.Send(checkout);
    }

    public void Dispose() => _subscriptions.Dispose();

    private static AttributionEvent CreateSaleEvent(string type, AnalyticsSale sale)
    {
        var saleEvent = new AttributionEvent(type)
        {
            Price = sale.Cost,
            Currency = sale.Currency,
            Name = sale.ProductId,
        };
        AddUnlessEmpty(saleEvent, "platform", sale.Platform);
        return saleEvent;
    }

    private static void AddUnlessEmpty(AttributionEvent target, string key, string? value)
    {
        if (!value.IsNullOrEmpty())
        {
            target.CustomValues[key] = value;
        }
    }

    /// <summary>
    /// Both parts are needed; if either is empty the result is null and the purchase is still sent,
    /// without a receipt. The warning logs just whether each part is present, not its content.
    /// </summary>
    private static StoreReceipt? ToStoreReceipt(string? receipt, string? signature)
    {
        if (!receipt.IsNullOrEmpty() && !signature.IsNullOrEmpty())
        {
            return new StoreReceipt(receipt, signature);
        }

        Log.WarnFormat(
            "Missing android receipt data [Receipt: {0}] [Signature: {1}]",
            !receipt.IsNullOrEmpty(),
            !signature.IsNullOrEmpty()
        );
        return null;
    }

    /// <summary>
    /// The site_id is used only when site gives null.
    /// </summary>
    private static Dictionary<string, string?> DescribeCampaign(JsonObject data) =>
        new()
        {
            ["cam"] = data.TryGetString("campaign"),
            ["cam_name"] = data.TryGetString("campaign_name"),
            ["cam_id"] = data.TryGetString("ad_id"),
            ["camp"] = data.TryGetString("site") ?? data.TryGetString("site_id"),
        };

    private void Init()
    {
        // With no app id the tracker is not started and the attribution callback is not
        // registered.
        if (AppDefs.KochavaAppId.IsNullOrEmpty())
        {
            return;
        }

        try
        {
            _tracker.Initialize(
                AppDefs.KochavaAppId,
                AppDefs.IsDebugEnvironment ? "info" : "error",
                OnKochavaAttributionCallback
            );
        }
        catch (Exception ex)
        {
            Log.Error("Failed to initialize kochava tracker", ex);
        }
    }

    private void OnLoginCompleteEvent(LoginCompleteEventArgs e)
    {
        _tracker.LinkIdentity(new Dictionary<string, string?> { ["tycoonId"] = e.TycoonId });
        _isLoggedIn = true;
        SendAttributionData();
    }

    private void OnKochavaAttributionCallback(string response)
    {
        if (AppDefs.IsDebugEnvironment)
        {
            Log.DebugFormat("Kochava attribution data: {0}", response);
        }

        _attributionData = JsonObject.Deserialize(response);
        SendAttributionData();
    }

    private void SendAttributionData()
    {
        if (!_isLoggedIn || _attributionData is not { } data || TycoonHelper.MeData() is not { } me)
        {
            Log.InfoFormat(
                "Skipping attribution data sending. [IsLoggedIn: {0}] [HasData: {1}]",
                _isLoggedIn,
                _attributionData is not null
            );
            return;
        }

        var wanted = me.ThirdPartyInfo is { FetchAttributionData: true };
        // Goes on only if the server asks for the data, no upload is marked as done or under way,
        // and a campaign is named.
        if (!wanted || PlayerPrefsUtil.AttributionDataSent || data.TryGetString("campaign").IsNullOrEmpty())
        {
            Log.InfoFormat(
                "Ignoring attribution data, already sent [FetchAttributionData: {0}] [AttributionDataSent: {1}]",
                wanted,
                PlayerPrefsUtil.AttributionDataSent
            );
            return;
        }

        Log.Info("Sending attribution data from kochava");
        // Set before the request so that another login or tracker response meanwhile stops at the
        // check above; OnAttributionSent clears it if the upload fails.
        PlayerPrefsUtil.AttributionDataSent = true;
        Context.Invoke(this, new SplunkAnalyticLogEventArgs(SplunkAnalyticAction.log_attr, DescribeCampaign(data)));
        Context.MiscService.SendAttributionData(me.Tycoon.Id, data, (_, error) => OnAttributionSent(error));
    }

    private void OnAttributionSent(Exception? error)
    {
        UIErrorHelper.HandleError(error, isBackgroundRequest: true);
        if (error is null)
        {
            _attributionData = null;
        }
        else
        {
            PlayerPrefsUtil.AttributionDataSent = false;
        }
    }
}
