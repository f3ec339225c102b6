using System.Globalization;
using System.Net.Http;
using System.Text.Json.Nodes;
using Quendo.Common;
using Quendo.Common.UI;
using Quendo.Engine.Platform;
using Quendo.LocalServer;
using Quendo.QRV;
using Quendo.QRV.Resources;
using Quendo.QRV.UI;
using Quendo.QRV.Utils;
using Quendo.Utilities;

namespace Quendo.Desktop;

/// <summary>
/// Stands in for the phone's store in local play. A purchase shows a marked test dialog that charges nothing; a
/// completed one is told to the local server, signed with the key that only the two share, and the server grants it
/// once for its transaction.
/// </summary>
/// <param name="messageHandler">Sends the server's notices; a test may put a faulty network in its place.</param>
public sealed class SandboxStore(Uri server, string key, HttpMessageHandler? messageHandler = null)
    : IPurchaseModule,
        IDisposable
{
    /// <summary>Enough for several lost or spoilt answers in a row.</summary>
    private const int NoticeAttempts = 8;
    private const float TitleWidth = 320;

    /// <summary>
    /// The store's own size, the largest of the popups that buy: over any of them the dialog stands in one place, so that
    /// a click where its button was the last time finds the button again.
    /// </summary>
    private static readonly Vector2 DialogSize = new(464, 280);
    private const string AlreadyGranted = "5101";

    private readonly HttpClient _http = new(messageHandler ?? new SocketsHttpHandler { UseProxy = false });

    /// <summary>The products asked for, in their order; each is priced anew in the reader's culture when it is read.</summary>
    private readonly List<string> _productIds = [];
    private IPurchaseListener? _listener;

    /// <summary>The outcomes that the test dialog offers, in its order.</summary>
    public enum Outcome
    {
        Complete,
        Cancel,
        Fail,
        NoAnswer,
    }

    public IReadOnlyCollection<StoreProduct> Products => [.. _productIds.Select(Product)];

    // The question closes just before the game's wait ends, so that the game's word comes alone.
    private const int GivesUpAhead = 100;

    public void Dispose() => _http.Dispose();

    public void Initialize(IReadOnlyCollection<string> consumableIds, IPurchaseListener listener)
    {
        _listener = listener;
        Add(consumableIds);
        GameLoop.Current.Post(listener.OnInitialized);
    }

    public StoreProduct? FindProduct(string productId) => _productIds.Contains(productId) ? Product(productId) : null;

    public void FetchAdditionalProducts(
        IReadOnlyCollection<string> productIds,
        Action fetched,
        Action<PurchaseInitFailure> failed
    )
    {
        Add(productIds);
        GameLoop.Current.Post(fetched);
    }

    public void InitiatePurchase(string productId, string? accountId, string? offerId)
    {
        var product = FindProduct(productId) ?? Product(productId);
        var buttons = new[]
        {
            Button("TEST_PURCHASE_COMPLETE_STR", Assets.GreenStretchedButton),
            Button("TEST_PURCHASE_CANCEL_STR", Assets.BlueStretchedButton),
            Button("TEST_PURCHASE_FAIL_STR", Assets.RedStretchedButton),
            Button("TEST_PURCHASE_NO_ANSWER_STR", Assets.BlueStretchedButton),
        };
        var text = Strings
            .Instance["TEST_PURCHASE_TEXT_STR"]
            .FormatSafe(Describe(productId, offerId), product.LocalizedPriceString);
        var gaveUp = false;
        var dialog = new MessagePopup(
            text,
            buttons,
            answer =>
                Answer(
                    gaveUp ? Outcome.NoAnswer
                        : answer is >= 0 ? (Outcome)answer
                        : Outcome.Cancel,
                    product,
                    accountId,
                    offerId
                )
        )
        {
            Size = SizeOver(),
        };
        dialog.SetTitle(Strings.Instance["TEST_PURCHASE_TITLE_STR"], width: TitleWidth);
        // Cancel is its way out, and Escape answers it too; a close button in its corner would stand over the gold counter.
        dialog.CloseButton.Active = false;
        UIHelper.PushForm(dialog, animated: true);

        // Left unanswered until the game stops waiting, the store's question goes as the game says the store didn't
        // answer: the two never stand together, and nothing is paid for after the player was told it wasn't.
        if (TycoonHelper.PurchaseWaitLeft() is { } left)
        {
            UITimer.SetTimeout(
                Math.Max(0, (int)left.TotalMilliseconds - GivesUpAhead),
                _ =>
                {
                    if (!dialog.IsDisposed)
                    {
                        gaveUp = true;
                        dialog.OnClosePopup();
                    }
                }
            );
        }
    }

    public void ConfirmPendingPurchase(StoreProduct product) { }

    public void FinishAdditionalTransaction(string productId, string? transactionId) { }

    /// <summary>
    /// The dialog's size, which covers the popup that it opens over, whose own waiting line would otherwise show around
    /// its buttons; it grows only over a popup larger than the store.
    /// </summary>
    private static Vector2 SizeOver()
    {
        var size = DialogSize.ScaleHiDpi();
        var under = QuendoContext
            .Context.ScreenManager.Forms.Where(form => !form.IsPassive && !form.IsDisposed)
            .OfType<Popup>()
            .FirstOrDefault(popup => popup.Active);
        return under is null ? size : Vector2.Max(size, under.Size);
    }

    private static PopupButton Button(string key, StretchButtonAsset asset) =>
        new(Strings.Instance[key], asset, UIDefaults.ButtonFont, UIDefaults.TEXT_SIZE_SMALL);

    /// <summary>
    /// What is bought, named as the store shows it: the gold of a pack, with a running gold sale's extra as its card
    /// shows and the server grants it, the offer's name or the pass.
    /// </summary>
    private static string Describe(string productId, string? offerId)
    {
        var me = TycoonHelper.MeData();
        if (TycoonHelper.Startup.IAPData.Products.TryGetValue(productId, out var pack) && pack.GoldAmount > 0)
        {
            var gold = me?.PromotionsData?.GoldPromotion is { IsOver: false, Multiplier: > 1 } sale
                ? (long)(pack.GoldAmount * sale.Multiplier)
                : pack.GoldAmount;
            return Strings
                .Instance.ForCount("GOLD_COUNT_STR", gold)
                .FormatSafe(gold.ToString("N0", CultureInfo.CurrentCulture));
        }

        if (me?.KitListData?.GetKit(offerId) is { Name: { Length: > 0 } name })
        {
            return name;
        }

        return productId switch
        {
            _ when me?.Tycoon.VIPData?.IAP == productId => Strings.Instance["VIP_PASS_STR"],
            _ when me?.Tycoon.CreditAccumulation?.IAPId == productId => Strings.Instance["CREDIT_ACCUMULATOR_STR"],
            _ => productId,
        };
    }

    /// <summary>
    /// A product at its price for this player: the VIP pass costs less by the discount that the server offers on a
    /// first pass, as a store's introductory price would.
    /// </summary>
    private static StoreProduct Product(string productId)
    {
        var price =
            TycoonHelper.Me()?.VIPData is { Discount: > 0 } pass && pass.IAP == productId
                ? SandboxPrices.Discounted(SandboxPrices.Of(productId), pass.Discount)
                : SandboxPrices.Of(productId);
        return new StoreProduct(
            productId,
            SandboxPrices.Format(price, Strings.Instance.CurrentLangCode, CultureInfo.CurrentCulture),
            "USD",
            price,
            TransactionId: null
        );
    }

    private void Add(IEnumerable<string> ids)
    {
        foreach (var id in ids.Where(id => !_productIds.Contains(id)))
        {
            _productIds.Add(id);
        }
    }

    private void Answer(Outcome outcome, StoreProduct product, string? accountId, string? offerId)
    {
        var listener = _listener ?? throw new InvalidOperationException("The store is not open");
        switch (outcome)
        {
            case Outcome.Complete when accountId is not null:
                Complete(listener, product, accountId, offerId);
                break;
            case Outcome.Complete:
                listener.OnPurchaseFailed(product, PurchaseFailure.Unknown);
                break;
            case Outcome.Cancel:
                listener.OnPurchaseFailed(product, PurchaseFailure.UserCancelled);
                break;
            case Outcome.Fail:
                listener.OnPurchaseFailed(product, PurchaseFailure.PaymentDeclined);
                break;
            case Outcome.NoAnswer:
                // A store that never answers charges nothing, so nothing may be granted: the game's own time-out
                // ends the wait.
                break;
        }
    }

    private void Complete(IPurchaseListener listener, StoreProduct product, string accountId, string? offerId)
    {
        var transaction = Guid.NewGuid().ToString("D");
        var form = new Dictionary<string, string>
        {
            ["tycoon_id"] = accountId,
            ["product_id"] = product.Id,
            ["offer_id"] = offerId ?? "",
            ["transaction_id"] = transaction,
            ["signature"] = SandboxEndpoints.Sign(key, accountId, product.Id, offerId, transaction),
        };
        GameLoop.Current.RunInBackground(
            () => SendNotice(form),
            sent =>
            {
                if (sent.IsCompletedSuccessfully && sent.Result)
                {
                    listener.OnPurchaseCompleted(product with { TransactionId = transaction });
                }
                else
                {
                    listener.OnPurchaseFailed(product, PurchaseFailure.Unknown);
                }
            }
        );
    }

    /// <summary>
    /// Tells the server until it gives an answer that can be read; a notice that it has granted already counts as
    /// granted. The server grants a transaction once, so a notice whose answer was lost, cut or spoilt goes again:
    /// the server may have granted it, and the purchase is no failure until the server says so.
    /// </summary>
    private async Task<bool> SendNotice(Dictionary<string, string> form)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                using var content = new FormUrlEncodedContent(form);
                using var reply = await _http.PostAsync(new Uri(server, SandboxEndpoints.NoticePath), content);
                reply.EnsureSuccessStatusCode();
                var error = JsonNode.Parse(await reply.Content.ReadAsStringAsync())?["tymsg"]?["tyerr"];
                return error is null || error["tp"]?.ToJsonString() == AlreadyGranted;
            }
            catch (Exception unread) when (attempt < NoticeAttempts && IsUnread(unread)) { }
        }
    }

    /// <summary>Whether the notice met no answer, or one that was not the server's whole reply.</summary>
    private static bool IsUnread(Exception exception) =>
        exception
            is HttpRequestException
                or TaskCanceledException
                or System.Text.Json.JsonException
                or InvalidOperationException;
}
