/*
 * Stands in for ten phone services with explicit interface members, which can be reached only
 * through the interface that PhoneServices returns. Queries give false, null or an empty list, and
 * plain commands do nothing. The timing of failures differs: social and push callbacks run inside
 * the call, sign-in returns a task that has already failed, and store answers are posted to the
 * game loop through Answer. Consuming or starting a purchase and opening push throw instead, since
 * they have no callback to carry the failure.
 */
namespace Quendo.Engine.Platform;

/// <summary>
/// The phone's services on a machine that has none of them. Whatever has an answer fails at once, and what has none,
/// such as an analytics event, goes nowhere.
/// </summary>
internal sealed class UnavailableServices
    : IDeviceBridge,
        IAppLauncher,
        INotificationScheduler,
        ISocialNetwork,
        IAccountSignIn,
        IPushMessaging,
        IAttributionTracker,
        IDesignAnalytics,
        IPurchaseModule,
        IRewardedVideoProvider
{
    /// <summary>
    /// The error text for callbacks and exceptions. It must not be empty, because the social
    /// results treat a null or empty error as success.
    /// </summary>
    private const string NotAvailable = "Not available on this device";

    /// <summary>
    /// The empty accessors accept handlers without storing them, as do those of the other events
    /// here, so this shared object keeps no subscriber alive. An event without accessors would need
    /// a backing field that nothing raises.
    /// </summary>
    event Action? IDeviceBridge.LowMemory
    {
        add { }
        remove { }
    }

    event Action<string>? IPushMessaging.TokenReceived
    {
        add { }
        remove { }
    }

    event Action<PushMessage>? IPushMessaging.MessageReceived
    {
        add { }
        remove { }
    }

    event Action? IRewardedVideoProvider.Opened
    {
        add { }
        remove { }
    }

    event Action? IRewardedVideoProvider.Closed
    {
        add { }
        remove { }
    }

    event Action<bool>? IRewardedVideoProvider.AvailabilityChanged
    {
        add { }
        remove { }
    }

    event Action? IRewardedVideoProvider.Started
    {
        add { }
        remove { }
    }

    event Action? IRewardedVideoProvider.Ended
    {
        add { }
        remove { }
    }

    event Action<string>? IRewardedVideoProvider.Rewarded
    {
        add { }
        remove { }
    }

    event Action<VideoShowError>? IRewardedVideoProvider.ShowFailed
    {
        add { }
        remove { }
    }

    int IDeviceBridge.ApiLevel => DeviceInfo.DefaultApiLevel;

    string? IDeviceBridge.DeviceId => null;

    string? IDeviceBridge.FilesDirectory => null;

    bool ISocialNetwork.IsInitialized => false;

    SocialAccessToken? ISocialNetwork.CurrentAccessToken => null;

    /// <summary>
    /// False means refused, so the answer callback is never called and a caller must not wait for
    /// it.
    /// </summary>
    bool IDeviceBridge.RequestAdvertisingId(Action<AdvertisingId> answer) => false;

    /// <summary>
    /// Throws within the call, as the interface documents for a device without a store.
    /// </summary>
    void IDeviceBridge.ConsumePurchase(string productId, string? offerId, string? token, bool autoRetry) =>
        throw new PlatformNotSupportedException(NotAvailable);

    bool IAppLauncher.CanOpenUrl(string url) => false;

    bool IAppLauncher.OpenUrl(string url) => false;

    event Action<string>? IAppLauncher.OpenFailed
    {
        add { }
        remove { }
    }

    bool IAppLauncher.IsAppInstalled(string packageName) => false;

    bool IAppLauncher.Share(string chooserTitle, string subject, string text) => false;

    bool IAppLauncher.SendMessengerMessage(string message) => false;

    void INotificationScheduler.Schedule(LocalNotification notification) { }

    void INotificationScheduler.CancelAllPending() { }

    void INotificationScheduler.ClearAllDisplayed() { }

    /// <summary>
    /// Completes before it returns, so the caller's state must be ready beforehand. IsInitialized
    /// is still false inside the callback, which is how the caller recognises the failure. The
    /// gameShown callback is never used.
    /// </summary>
    void ISocialNetwork.Initialize(SocialNetworkOptions options, Action<bool> gameShown, Action completed) =>
        completed();

    void ISocialNetwork.ActivateApp() { }

    /// <summary>
    /// Cancelled is false and the error is set, so the caller sees a failure and not a user who
    /// backed out.
    /// </summary>
    void ISocialNetwork.LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> completed) =>
        completed(new(false, NotAvailable));

    void ISocialNetwork.LogOut() { }

    /// <summary>
    /// The token is null here, so a caller has to check the error before using it.
    /// </summary>
    void ISocialNetwork.RefreshAccessToken(Action<TokenRefreshResult> completed) =>
        completed(new(null, false, NotAvailable));

    void ISocialNetwork.ShareLink(string url, Action<ShareResult> completed) => completed(new(false, NotAvailable));

    void ISocialNetwork.LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?> parameters) { }

    void ISocialNetwork.LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object?> parameters) { }

    void IAccountSignIn.Configure(SignInOptions options) { }

    /// <summary>
    /// The exception sits in the returned task: it surfaces when the task is awaited, not at the
    /// call itself.
    /// </summary>
    Task<SignedInAccount> IAccountSignIn.SignIn() =>
        Task.FromException<SignedInAccount>(new SignInException(NotAvailable));

    void IAccountSignIn.SignOut() { }

    Task<SignedInAccount> IAccountSignIn.SignInSilently() =>
        Task.FromException<SignedInAccount>(new SignInException(NotAvailable));

    /// <summary>
    /// Answers on the calling thread before returning. Unsupported tells the caller not to go on to
    /// Open, which throws here.
    /// </summary>
    void IPushMessaging.CheckDependencies(Action<PushAvailability> completed) =>
        completed(PushAvailability.Unsupported);

    IDisposable IPushMessaging.Open() => throw new PlatformNotSupportedException(NotAvailable);

    /// <summary>
    /// The attributed callback is dropped, so code that waits for an attribution hears nothing.
    /// </summary>
    void IAttributionTracker.Initialize(string appId, string logLevel, Action<string> attributed) { }

    void IAttributionTracker.LinkIdentity(IReadOnlyDictionary<string, string?> identity) { }

    void IAttributionTracker.Send(AttributionEvent attributionEvent) { }

    void IDesignAnalytics.SetCustomId(string userId) { }

    bool IDesignAnalytics.Initialize() => false;

    void IDesignAnalytics.SendDesignEvent(string? id, double? value) { }

    void IDesignAnalytics.SendBusinessEvent(
        string currency,
        int cents,
        string itemType,
        string itemId,
        string cartType,
        StoreReceipt receipt
    ) { }

    IReadOnlyCollection<StoreProduct> IPurchaseModule.Products => [];

    /// <summary>
    /// The listener gets this one failure and no OnInitialized. It arrives through the loop, so
    /// Initialize has returned by then.
    /// </summary>
    void IPurchaseModule.Initialize(IReadOnlyCollection<string> consumableIds, IPurchaseListener listener) =>
        Answer(() => listener.OnInitializeFailed(PurchaseInitFailure.PurchasingUnavailable));

    StoreProduct? IPurchaseModule.FindProduct(string productId) => null;

    /// <summary>
    /// Only failed is posted; fetched is never called.
    /// </summary>
    void IPurchaseModule.FetchAdditionalProducts(
        IReadOnlyCollection<string> productIds,
        Action fetched,
        Action<PurchaseInitFailure> failed
    ) => Answer(() => failed(PurchaseInitFailure.PurchasingUnavailable));

    /// <summary>
    /// Throws instead of telling the listener. A caller that looks the product up first gets null
    /// from FindProduct and has nothing to buy.
    /// </summary>
    void IPurchaseModule.InitiatePurchase(string productId, string? accountId, string? offerId) =>
        throw new PlatformNotSupportedException(NotAvailable);

    void IPurchaseModule.ConfirmPendingPurchase(StoreProduct product) { }

    void IPurchaseModule.FinishAdditionalTransaction(string productId, string? transactionId) { }

    bool IRewardedVideoProvider.IsVideoAvailable => false;

    void IRewardedVideoProvider.SetUserId(string? userId) { }

    void IRewardedVideoProvider.SetNetworkTracking(bool isOn) { }

    void IRewardedVideoProvider.SetConsent(bool consent) { }

    void IRewardedVideoProvider.Initialize(string appKey) { }

    void IRewardedVideoProvider.ValidateIntegration() { }

    void IRewardedVideoProvider.ShowVideo() { }

    void IRewardedVideoProvider.SetPaused(bool isPaused) { }

    // An answer never comes inside the call that asked for it.
    private static void Answer(Action answer) => GameLoop.Current.Post(answer);
}
