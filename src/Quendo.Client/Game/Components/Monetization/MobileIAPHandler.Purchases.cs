/*
 * Runs one store purchase from the buy event to its end. OnPurchaseProductEvent turns requests
 * away or passes them on, either to TryConsume or to PerformPurchase, which marks the handler
 * busy, starts the timer and asks the store. The store answers through the two IPurchaseListener
 * methods, which both end in FinalizePurchase, while CancelPurchaseAttempt ends the wait when no
 * answer comes in time. IsPurchasingItem, PurchasingProduct and _purchaseTimer describe the
 * running purchase together, so a new way to end one must reset all three.
 */
using System.Text.Json.Nodes;
using Quendo.Engine.Platform;
using Quendo.QRV.Components.Analytics;
using Quendo.QRV.Components.PlatformAndroid;

namespace Quendo.QRV.Components.Monetization;

public sealed partial class MobileIAPHandler
{
    /// <summary>Buys a product once the phone has finished an earlier purchase of it that was left unfinished.</summary>
    public void PerformPurchaseAfterConsume(string productId, string? offerId)
    {
        ArgChecker.AssertArgNotNullOrEmpty(productId, nameof(productId));
        // Only ids reach this method, so PurchasingProduct will hold a null name.
        PerformPurchase(productId, offerId, name: null);
    }

    void IPurchaseListener.OnPurchaseCompleted(StoreProduct product)
    {
        // The timer stops first, or CancelPurchaseAttempt would fire later and clear the state of
        // whatever purchase runs by then. It is already null when the store answers after the
        // timeout.
        _purchaseTimer?.Dispose();
        _purchaseTimer = null;
        FinalizePurchase(product, PurchaseStateType.SUCCESS, product.Id);
    }

    void IPurchaseListener.OnPurchaseFailed(StoreProduct product, PurchaseFailure reason)
    {
        _purchaseTimer?.Dispose();
        _purchaseTimer = null;
        Log.InfoFormat("Purchase failed [Id: {0}] [Error: {1}]", product.Id, reason);
        // The reason only decides which popup the player sees, and a cancellation by the player
        // shows none. Each case still goes on to FinalizePurchase below, without which the handler
        // would stay busy.
        switch (reason)
        {
            case PurchaseFailure.PurchasingUnavailable:
                ShowIAPDisabledError();
                break;
            case PurchaseFailure.UserCancelled:
                break;
            case PurchaseFailure.DuplicateTransaction:
                if (IsAndroid)
                {
                    _storeController?.FinishAdditionalTransaction(product.Id, product.TransactionId);
                }

                ShowPurchaseError();
                break;
            default:
                ShowPurchaseError();
                break;
        }

        if (IsAndroid)
        {
            // Remembered so that the next buy event for this product tries TryConsume before it
            // starts a new purchase.
            _failedPurchases.Add(product.Id);
        }

        // The null product keeps FinalizePurchase from confirming anything with the store, while
        // the id still names the purchase in the event and in the saved offers.
        FinalizePurchase(null, PurchaseStateType.FAILED, product.Id);
    }

    /// <summary>The purchase token inside the receipt's payload, or null.</summary>
    internal static string? GetPurchaseToken(StoreProduct? product)
    {
        if (product is not { HasReceipt: true, Receipt: { } receipt })
        {
            return null;
        }

        try
        {
            // The receipt is JSON that holds JSON as text, so each layer is read as a string and
            // parsed again: receipt, then "Payload", then "json", then "purchaseToken". A key
            // missing at any layer gives null instead of an exception.
            var payload = JsonNode.Parse(receipt)?["Payload"]?.GetValue<string>();
            var json = payload is null ? null : JsonNode.Parse(payload)?["json"]?.GetValue<string>();
            return json is null ? null : JsonNode.Parse(json)?["purchaseToken"]?.GetValue<string>();
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException)
        {
            // Malformed JSON, or a value that is not a string where one is expected, counts as
            // having no token, and TryConsume then passes null on.
            Log.Warn("Failed to get token", ex);
            return null;
        }
    }

    private static void ShowIAPDisabledError() =>
        UIErrorHelper.ShowErrorPopup(
            Strings.Instance["ERROR_MSG_IAP_DISABLED_STR"],
            Strings.Instance["ERROR_RSLV_IAP_DISABLED_STR"]
        );

    private static void ShowPurchaseError() =>
        UIErrorHelper.ShowErrorPopup(
            Strings.Instance["ERROR_MSG_ERROR_IN_PURCHASE_STR"],
            Strings.Instance["ERROR_RSLV_ERROR_IN_PURCHASE_STR"]
        );

    private void OnPurchaseProductEvent(PurchaseProductEventArgs e)
    {
        Log.InfoFormat("Purchase product {0}", e.ProductId);
        // A second request during a purchase is dropped without a popup, unlike the two refusals
        // below. All three checks come before any state changes, so a refusal leaves nothing to
        // undo.
        if (IsPurchasingItem)
        {
            Log.Info("Already purchasing");
            return;
        }

        // Must come before the controller check: after a failed start _storeController is null as
        // well, and the player would get the general purchase error instead of the one for
        // disabled purchasing.
        if (_initFailed)
        {
            Log.Info("Can't purchase since init failed");
            ShowIAPDisabledError();
            return;
        }

        if (_storeController is not { } controller)
        {
            Log.Warn("Can't purchase item before init");
            ShowPurchaseError();
            return;
        }

        SendSplunkLog(e.ProductId, "try");
        var product = controller.FindProduct(e.ProductId);
        if (product is not null)
        {
            LogProductJson(product);
        }

        // Logged even when the store does not know the product, with "na" and "0" in place of
        // currency and cost. The invariant culture keeps a price such as 4.99 written with a point
        // in every language.
        Context.Invoke(
            this,
            new AnalyticLogEventArgs(
                AnalyticAction.InitiatedCheckout,
                new()
                {
                    ["id"] = e.ProductId,
                    ["platform"] = AppDefs.Platform,
                    ["type"] = StartupIAPData.GetIAPTypeString(e.IAPType),
                    ["currency"] = product?.IsoCurrencyCode ?? "na",
                    ["cost"] = product?.LocalizedPrice.ToString(CultureInfo.InvariantCulture) ?? "0",
                }
            )
        );
        // TryConsume runs only when the first two conditions hold. If it answers true, this
        // request ends here with the handler not marked busy, and PerformPurchaseAfterConsume is
        // the entry that starts the purchase afterwards.
        if (IsAndroid && _failedPurchases.Contains(e.ProductId) && TryConsume(e, product))
        {
            return;
        }

        PerformPurchase(e.ProductId, e.OfferId, e.ProductName);
    }

    /// <summary>Asks the phone to finish an earlier purchase of the product; one that cannot has none to finish.</summary>
    private static bool TryConsume(PurchaseProductEventArgs e, StoreProduct? product)
    {
        try
        {
            AndroidHelper.ConsumePurchase(e.ProductId, e.OfferId, GetPurchaseToken(product), autoRetry: true);
            return true;
        }
        catch (PlatformNotSupportedException ex)
        {
            // False sends the caller on to an ordinary purchase. Other exceptions are not caught
            // here.
            Log.Info("Nothing to consume on this device", ex);
            return false;
        }
    }

    private void PerformPurchase(string productId, string? offerId, string? name)
    {
        // Both properties are set before the PENDING event, so that a listener reading them during
        // the event already sees the running purchase.
        IsPurchasingItem = true;
        PurchasingProduct = (productId, name);
        Context.Invoke(this, new PurchaseStateChangedEventArgs(PurchaseStateType.PENDING, productId));
        if (offerId is not null)
        {
            PlayerPrefsUtil.AddPurchase(productId, offerId);
        }

        // The timer exists before the store is asked, so even an immediate answer finds it and
        // stops it. PurchaseGivesUpAt uses the same 60000 ms: a purchase begun at an uptime of
        // 5:00 gives up at 6:00.
        _purchaseTimer = UITimer.SetTimeout(PURCHASE_EXPIRE_TIME_MS, productId, CancelPurchaseAttempt);
        PurchaseGivesUpAt = Time.Uptime + TimeSpan.FromMilliseconds(PURCHASE_EXPIRE_TIME_MS);
        _storeController?.InitiatePurchase(productId, TycoonHelper.Me()?.Id, offerId);
    }

    // The store's purchase goes on: if it ends later, it is finished as usual. The player is told so, since the wait
    // that he watched ends without an answer and its buttons come back as if nothing had happened.
    private void CancelPurchaseAttempt(object? state)
    {
        // The state is the product id that PerformPurchase gave to the timer. The CANCELED event
        // below carries a null id instead, so listeners must not count on one.
        Log.InfoFormat("Purchase timeout [Id: {0}]", state);
        _purchaseTimer = null;
        IsPurchasingItem = false;
        PurchasingProduct = null;
        Context.Invoke(this, new PurchaseStateChangedEventArgs(PurchaseStateType.CANCELED, null));
        UIErrorHelper.ShowErrorPopup(
            Strings.Instance["ERROR_MSG_PURCHASE_NO_ANSWER_STR"],
            Strings.Instance["ERROR_RSLV_PURCHASE_NO_ANSWER_STR"]
        );
    }

    private void FinalizePurchase(StoreProduct? purchasedProduct, PurchaseStateType state, string productId)
    {
        if (purchasedProduct is not null)
        {
            _storeController?.ConfirmPendingPurchase(purchasedProduct);
            SendSplunkLog(productId, "success");
        }

        // The state is cleared before the event, so listeners that redraw buttons see an idle
        // handler. The saved offer is removed only after the event and can still be read while
        // listeners run.
        IsPurchasingItem = false;
        PurchasingProduct = null;
        Context.Invoke(this, new PurchaseStateChangedEventArgs(state, productId));
        PlayerPrefsUtil.RemovePurchase(productId);
    }

    private static void SendSplunkLog(string productId, string type)
    {
        var arguments = new Dictionary<string, string?>
        {
            ["prod_id"] = productId,
            ["typ"] = type,
            ["fbid"] = TycoonHelper.Me()?.SocialId,
        };
        if (type is "success" or "store_succ")
        {
            var iap = TycoonHelper.Startup.IAPData;
            // A product missing from the startup list is logged with "na" as its gold, which keeps
            // it apart from one that grants 0.
            arguments["gol"] = iap.Products.TryGetValue(productId, out var item)
                ? item.GoldAmount.ToString(CultureInfo.InvariantCulture)
                : "na";
            arguments["cost"] = iap.GetCost(productId).ToString(CultureInfo.InvariantCulture);
        }

        Context.Invoke(null, new SplunkAnalyticLogEventArgs(SplunkAnalyticAction.pur, arguments, force: true));
    }
}
