/*
 * Forwards events, purchases and checkout starts to the social network SDK. Each send builds a new
 * parameter dictionary from the client version and server time, adds the fields of the event or
 * sale, and hands it over through CallInvariantly. Nothing is remembered between sends, so they
 * can come in any order.
 */
using Quendo.Engine.Platform;

namespace Quendo.QRV.Components.Analytics;

/// <summary>Feeds the social network's app events.</summary>
public sealed class FacebookHandler : IAnalyticsHandler
{
    private const string EventNameKey = "_eventName";

    private static readonly ILog Log = LogManager.GetLogger(typeof(FacebookHandler));

    public AnalyticsSource Source => AnalyticsSource.Facebook;

    public void SendEvent(AnalyticsEventData ev)
    {
        if (ev.FBData?.Dictionary is not { } data)
        {
            Log.WarnFormat("Couldn't send event to facebook, missing data. [Event: {0}]", ev);
            return;
        }

        var parameters = CreateParameters();
        // The event name travels as the first argument of LogAppEvent, so it is left out of the
        // parameters. Add throws on a duplicate key, so event data must not carry _appVersion or
        // _logTime.
        foreach (var (key, value) in data.Where(entry => entry.Key != EventNameKey))
        {
            parameters.Add(key, value.Data);
        }

        CallInvariantly(sdk => sdk.LogAppEvent(ev.FBData.GetString(EventNameKey), null, parameters));
    }

    public void SendPurchaseEvent(AnalyticsSale sale, string? receipt, string? receiptSignature) =>
        CallInvariantly(sdk => sdk.LogPurchase((float)sale.Cost, sale.Currency, CreateParameters(sale)));

    public void SendInitiateCheckoutEvent(AnalyticsSale sale)
    {
        var parameters = CreateParameters(sale);
        // LogPurchase takes the currency as an argument, but this LogAppEvent call takes only the
        // sum, so the currency goes into the parameters.
        parameters["fb_currency"] = sale.Currency;
        parameters["fb_payment_info_available"] = 1;
        CallInvariantly(sdk => sdk.LogAppEvent("fb_mobile_initiated_checkout", (float)sale.Cost, parameters));
    }

    public void Dispose() { }

    private static Dictionary<string, object?> CreateParameters() =>
        new() { ["_appVersion"] = AppDefs.ClientVersion, ["_logTime"] = Context.CurrentServerTime / 1000 };

    private static Dictionary<string, object?> CreateParameters(AnalyticsSale sale) =>
        new(CreateParameters())
        {
            ["fb_content_id"] = sale.ProductId,
            ["fb_content_type"] = sale.ProductType,
            ["fb_num_items"] = 1,
            ["fb_success"] = 1,
        };

    /// <summary>The SDK writes numbers in the thread's culture.</summary>
    private static void CallInvariantly(Action<ISocialNetwork> call)
    {
        // The old culture is put back even when the SDK throws, and the exception still reaches
        // the caller.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            call(PhoneServices.SocialNetwork);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
