using Quendo.Engine.Platform;
using Quendo.QRV.Components.Analytics;
using Quendo.QRV.Components.Monetization.Ads;

namespace Quendo.QRV.Components.Monetization;

/// <summary>
/// The store: where every store event enters, and the owner of the purchase and video handlers. Views ask it
/// whether a video can be offered and what a price is.
/// </summary>
public sealed partial class MonetizationGameComponent : ComponentBase
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(MonetizationGameComponent));
    private static readonly string[] CommonFieldsLeftOut = ["cl_time", "lang", "name", "signup", "log_typ"];

    /// <summary>A newsletter sign-up check waits for the server.</summary>
    private bool _isVerifyingSignup;

    private IAdsHandler? _adsHandler;
    private MobileIAPHandler? _mobileIAPHandler;

    /// <summary>A double reward was granted while its video was on screen; its animation waits for the video to close.</summary>
    private bool _pendingRewardAnimation;

    public override string Name => "MonetizationGameComponent";

    /// <summary>The purchase handler, which exists from <see cref="Initialize"/> on, with or without a store.</summary>
    public MobileIAPHandler? MobileIAPHandler => _mobileIAPHandler;

    public bool IsWatchingVideo() => _adsHandler?.IsVideoShowing ?? false;

    /// <summary>Whether a watch-video button may be offered now.</summary>
    public bool IsRewardedVideoAvailable() =>
        _adsHandler is { } ads
            ? !ads.IsVideoShowing && (ads.IsVideoAvailable || ads.IsAdBlocked)
            : QuendoContext.IsEditor;

    public override void Initialize()
    {
        if (AppDefs.SupportsVideoProvider && !QuendoContext.IsEditor)
        {
            _adsHandler = new MobileAdHandler(PhoneServices.Videos);
        }

        // Also without a store, so that prices read as unavailable and a purchase ends in its error popup.
        _mobileIAPHandler = new MobileIAPHandler(PhoneServices.Purchases);
        Subscriptions.Add<ShowIAPEventArgs>(OnShowIAPEvent);
        Subscriptions.Add<BuyMoneyEventArgs>(OnBuyMoneyEvent);
        Subscriptions.Add<BuyExhibitionTokensEventArgs>(OnBuyExhibitionTokensEvent);
        Subscriptions.Add<BuyChestEventArgs>(OnBuyChestEvent);
        Subscriptions.Add<ClaimFreeRewardEventArgs>(OnClaimFreeRewardEvent);
        Subscriptions.Add<NewsletterSignupEventArgs>(OnNewsletterSignupEvent);
        Subscriptions.Add<ClaimFreeOfferEventArgs>(OnInAppPurchaseEvent);
        Subscriptions.Add<ShowRewardedVideoEventArgs>(OnShowRewardedVideoEvent);
        Subscriptions.Add<RewardedVideoStatusChangedEventArgs>(OnRewardedVideoStatusChangedEvent);
        Subscriptions.Add<RewardedVideoCompletedEventArgs>(OnRewardedVideoCompletedEvent);
        Subscriptions.Add<ClaimVoucherEventArgs>(OnClaimVoucherEvent);
        Subscriptions.Add<TycoonDataUpdatedEventArgs>(OnTycoonDataUpdatedEvent);
        Subscriptions.Add<PurchaseStateChangedEventArgs>(OnPurchaseStateChangedEvent);
        Subscriptions.Add<PurchaseProductsLoadedEventArgs>(OnPurchaseProductsLoadedEvent);
        Subscriptions.Add<VIPCollectEventArgs>(OnVIPCollectEvent);
        Subscriptions.Add<ReceivedAlertsEventArgs>(OnReceivedAlertsEvent);
        SubscribeToOffers();
    }

    public override void Dispose()
    {
        _adsHandler.SafeDispose();
        _adsHandler = null;
        _mobileIAPHandler.SafeDispose();
        _mobileIAPHandler = null;
        _spinnerHoldTimer?.Dispose();
        RemoveAlertPopups();
        base.Dispose();
    }
}
