/*
 * Connects the game to an Android host. Initialize subscribes to the game's events and to the
 * phone's low-memory signal, and the handlers pass the work on to AndroidHelper, the phone
 * services or the web page opener. The overrides answer the base class's questions about ids,
 * invitations and deep links in the same way. The advertising id and the time of the last asset
 * unload are kept between calls.
 */
using Quendo.Engine.Platform;

namespace Quendo.QRV.Components.PlatformAndroid;

/// <summary>The platform component of an Android phone, and of every host that answers as one.</summary>
public sealed partial class AndroidComponent : PlatformComponentBase
{
    private const string PackageName = "com.quendogames.qrv2";
    private const long UnloadIntervalMs = 30_000;

    private static readonly ILog Log = LogManager.GetLogger(typeof(AndroidComponent));

    private string? _adId;
    /// <summary>
    /// Server time in milliseconds; it starts at 0, so the first low-memory signal is not held back
    /// by the interval.
    /// </summary>
    private long _lastResourceUnloadMS;

    private static string FB_PAGE_URL => $"fb://page/{AppDefs.Settings.FBPageId}";

    public override void Initialize()
    {
        base.Initialize();
        // Subscribed on the bridge itself, so Dispose has to remove it; otherwise the bridge would
        // go on calling, and holding, a disposed component.
        PhoneServices.Bridge.LowMemory += OnLowMemory;
        Subscriptions.Add<ApplicationPausedEventArgs>(OnApplicationPaused);
        Subscriptions.Add<RequestNotificationPermissionEventArgs>(_ => GrantNotificationPermission());
        Subscriptions.Add<UpdateLocalNotificationsEventArgs>(OnUpdateLocalNotifications);
        Subscriptions.Add<OpenStoreEventArgs>(OnOpenStore);
        Subscriptions.Add<CopyToClipboardEventArgs>(OnCopyToClipboard);
        // Only an unset permission is changed. It is stored before the event is raised, so later
        // starts find ACCEPTED and do not raise it again from here, and any other stored answer is
        // left alone.
        if (PlayerPrefsUtil.PushNotificationsPermission == NotificationRequestState.NONE)
        {
            PlayerPrefsUtil.PushNotificationsPermission = NotificationRequestState.ACCEPTED;
            GrantNotificationPermission();
        }

        AndroidHelper.ClearAllDisplayedNotifications();
        Log.InfoFormat("Android api level: {0}", AndroidHelper.GetAndroidApiLevel());
        Log.DebugFormat("Android version: {0}", AndroidHelper.GetAndroidVersion());
    }

    public override void Dispose()
    {
        base.Dispose();
        PhoneServices.Bridge.LowMemory -= OnLowMemory;
    }

    public override string? GetDeviceId() => AndroidHelper.GetDeviceId();

    /// <summary>
    /// A known id is answered at once. Otherwise the bridge is asked and OnAnswer replies later,
    /// or, if the bridge does not take the request, the callback gets null straight away.
    /// </summary>
    public override void GetAdvertisingId(Action<string?> callback)
    {
        if (_adId is not null)
        {
            callback.SafeInvoke(_adId);
        }
        else if (!PhoneServices.Bridge.RequestAdvertisingId(OnAnswer))
        {
            Log.Info("Failed to get AdId");
            callback.SafeInvoke(null);
        }

        void OnAnswer(AdvertisingId answer)
        {
            Log.InfoFormat(
                "Google AdId: {0} [Enabled: {1}] [Error: {2}]",
                answer.Id,
                answer.IsTrackingAllowed,
                answer.Error
            );
            // An id is kept only if tracking is allowed. When it is not, the field stays as it
            // was, normally null, so the caller gets null and the next call asks the bridge again.
            _adId = answer.IsTrackingAllowed ? answer.Id : _adId;
            callback.SafeInvoke(_adId);
        }
    }

    public override bool CanInviteWithPlatform(InvitePlatform platform) =>
        platform switch
        {
            InvitePlatform.Facebook => AndroidHelper.CheckAppInstallation("com.facebook.orca"),
            InvitePlatform.Whatsapp => AndroidHelper.CheckAppInstallation("com.whatsapp"),
            InvitePlatform.Twitter => AndroidHelper.CheckAppInstallation("com.twitter.android"),
            InvitePlatform.Email or InvitePlatform.SMS or InvitePlatform.General => true,
            _ => false,
        };

    /// <summary>
    /// The result tells whether another app took the message; a platform without a case gives
    /// false.
    /// </summary>
    protected override bool InviteToPlatform(InviteFriendEventArgs e) =>
        e.Platform switch
        {
            InvitePlatform.Facebook => AndroidHelper.SendFacebookMessengerMessage(e.Message),
            InvitePlatform.Email => AndroidHelper.SendEmail("", e.Title, e.Message),
            InvitePlatform.Whatsapp => AndroidHelper.SendWhatsappMessage(e.Message),
            InvitePlatform.SMS => AndroidHelper.SendSmsMessage(e.Message),
            InvitePlatform.Twitter => AndroidHelper.SendTwitterMessage(e.Message),
            InvitePlatform.General => AndroidHelper.Share(e.Title, e.Message),
            _ => false,
        };

    protected override bool LikeUsOnFacebook(LikeUsOnFacebookEventArgs e)
    {
        // Asked first because AndroidHelper.OpenURL shows an error popup when no app takes the
        // link; without this check, a missing Facebook app would show that error instead of
        // leading to the browser.
        if (AndroidHelper.CanOpenUrl(FB_PAGE_URL))
        {
            Log.Info("Facebook seems to be installed, opening page using the app");
            return AndroidHelper.OpenURL(FB_PAGE_URL);
        }

        Log.Info("Facebook was not found installed, opening page in browser");
        return OpenWebPage(TycoonHelper.Startup.CustomData.FBPageLink);
    }

    protected override bool OpenFAQPage(string faqURL) => OpenWebPage(faqURL.Replace("{platform}", "android"));

    protected override string? GetDeeplinkData() => DarkvaleFootballContext.DeeplinkData;

    protected override void ClearDeeplinkData() => DarkvaleFootballContext.DeeplinkData = null;

    private static void OnApplicationPaused(ApplicationPausedEventArgs e)
    {
        // A false PauseState means that the game has come back, and full screen is then set again.
        if (!e.PauseState)
        {
            Screen.FullScreen = true;
        }
    }

    private static void OnOpenStore(OpenStoreEventArgs e) =>
        OpenWebPage($"https://{AppDefs.Settings.StoreHost}/store/apps/details?id={PackageName}");

    private static void OnCopyToClipboard(CopyToClipboardEventArgs e) =>
        AndroidHelper.CopyToClipboard(e.DataToCopy, e.Message);

    private void OnLowMemory()
    {
        // The time is stored only when an unload really runs, so skipped signals do not extend the
        // wait. After an unload at 100,000 a signal at 129,999 is ignored and one at 130,000
        // unloads again. Without the player's data or the CleanUIObjects setting nothing is
        // unloaded.
        var now = Context.CurrentServerTime;
        if (
            TycoonHelper.MeData()?.ABTestData is { CleanUIObjects: true }
            && now >= _lastResourceUnloadMS + UnloadIntervalMs
        )
        {
            Log.InfoFormat("Unloading unused assets [Now: {0}]", now);
            _lastResourceUnloadMS = now;
            AssetBundles.UnloadUnused();
        }
    }
}
