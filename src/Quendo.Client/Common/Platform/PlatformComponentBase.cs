using Quendo.Engine.Platform;
using Quendo.QRV.Components.Analytics;

namespace Quendo.Common;

/// <summary>What the platform component does alike everywhere: the device id, outside pages, sharing and deep links.</summary>
public abstract partial class PlatformComponentBase : ComponentBase
{
    private const string LAST_NOTIFICATION_ID = "LastNotificationId";

    private static readonly ILog Log = LogManager.GetLogger(typeof(PlatformComponentBase));

    private static string PRIVACY_POLICY_URL => $"{AppDefs.Settings.WebSiteAddress}/privacy-policy";

    private static string TERMS_OF_SERVICE_URL => $"{AppDefs.Settings.WebSiteAddress}/terms-and-conditions";

    /// <summary>Ids stay unique across runs and logins.</summary>
    public static int GetNextNotificationId()
    {
        var id = PlayerPrefsUtil.GetInt(LAST_NOTIFICATION_ID);
        PlayerPrefsUtil.SetInt(LAST_NOTIFICATION_ID, id + 1);
        return id;
    }

    public override void InitializeAsync()
    {
        if (!PlayerPrefsUtil.DeviceId.IsNullOrEmpty())
        {
            return;
        }

        Log.Info("Initialize device id");
        var deviceId = GetDeviceId();
        Log.InfoFormat("Reading dev id [{0}]", LogMask.Hide(deviceId));
        if (deviceId.IsNullOrEmpty())
        {
            deviceId = Guid.NewGuid().ToString();
            Log.InfoFormat("Generate device id [{0}]", LogMask.Hide(deviceId));
        }

        // A guest's club hangs on this id, so it is on disk before the server hears of it.
        PlayerPrefsUtil.DeviceId = deviceId;
        Preferences.Save();
    }

    public override void Initialize()
    {
        PhoneServices.Launcher.OpenFailed += OnOpenFailed;
        Subscriptions.Add<OpenPrivacyPolicyEventArgs>(OnOpenPrivacyPolicyEvent);
        Subscriptions.Add<OpenTermsOfServiceEventArgs>(OnOpenTermsOfServiceEvent);
        Subscriptions.Add<OpenFAQEventArgs>(OnOpenFAQEvent);
        Subscriptions.Add<LikeUsOnFacebookEventArgs>(OnLikeUsOnFacebookEvent);
        Subscriptions.Add<InviteFriendEventArgs>(OnInviteFriendsEvent);
        Subscriptions.Add<SocialShareEventArgs>(OnSocialShareEvent);
        Subscriptions.Add<LoginCompleteEventArgs>(OnLoginCompleteEvent);
        Subscriptions.Add<LogoutEventArgs>(OnLogoutEvent);
        Subscriptions.Add<DeeplinkDataReceivedEventArgs>(OnDeeplinkDataReceivedEvent);
    }

    public override void Dispose()
    {
        PhoneServices.Launcher.OpenFailed -= OnOpenFailed;
        base.Dispose();
    }

    /// <summary>The platform's own identifier of the device; null or empty when it has none.</summary>
    public abstract string? GetDeviceId();

    /// <summary>Calls back once, with null when there is no identifier or tracking is not allowed.</summary>
    public abstract void GetAdvertisingId(Action<string?> callback);

    public abstract bool CanInviteWithPlatform(InvitePlatform platform);

    /// <summary>False when the platform is unknown or no program took the invitation.</summary>
    protected abstract bool InviteToPlatform(InviteFriendEventArgs e);

    protected abstract bool LikeUsOnFacebook(LikeUsOnFacebookEventArgs e);

    /// <summary>Fills in the platform's own placeholders and opens the address.</summary>
    protected abstract bool OpenFAQPage(string faqURL);

    /// <summary>Opens an http or https address. The server names many of them, so any other scheme is refused.</summary>
    protected static bool OpenWebPage(string url)
    {
        var opened =
            Uri.TryCreate(url, UriKind.Absolute, out var address)
            && address.Scheme is "http" or "https"
            && PhoneServices.Launcher.OpenUrl(address.AbsoluteUri);
        if (!opened)
        {
            Log.WarnFormat("Cannot open the web page [{0}]", LogMask.HideQuery(url));
            ShowPageNotOpened(url);
        }

        return opened;
    }

    // A link that the device took but could not open after all, such as a browser that would not start.
    private static void OnOpenFailed(string url)
    {
        Log.WarnFormat("The link opened nowhere [{0}]", LogMask.HideQuery(url));
        if (url.StartsWith("mailto:", StringComparison.Ordinal))
        {
            UIErrorHelper.ShowErrorPopup(Strings.Instance["ERROR_MSG_APP_NOT_INSTALLED_STR"]);
            return;
        }

        ShowPageNotOpened(url);
    }

    /// <summary>Says that a web page did not open and, for an address that a browser can open, offers to copy it.</summary>
    private static void ShowPageNotOpened(string url)
    {
        if (OpenableAddress(url) is { } address)
        {
            UIErrorHelper.ShowCopyAddressPopup(PageNotOpened(url), Shown(address));
            return;
        }

        UIErrorHelper.ShowErrorPopup(PageNotOpened(url));
    }

    /// <summary>
    /// Names a web page that did not open, so that the player can open it himself; its query stays out of sight, since
    /// it may carry what belongs to the player alone.
    /// </summary>
    internal static string PageNotOpened(string url) =>
        OpenableAddress(url) is { } address
            ? Strings.Instance["ERROR_MSG_PAGE_OPEN_YOURSELF_STR"].FormatSafe(Unbroken(Shown(address)))
            : Strings.Instance["ERROR_MSG_PAGE_UNAVAILABLE_STR"];

    private static Uri? OpenableAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    /// <summary>The address without its query, as the player is shown it and may copy it.</summary>
    private static string Shown(Uri address) => address.GetLeftPart(UriPartial.Path);

    /// <summary>
    /// An address that stays on one line, to be read and typed whole: broken at a hyphen it would read as a word broken
    /// at a line's end, so its hyphens do not break.
    /// </summary>
    private static string Unbroken(string address) => address.Replace('-', '\u2011');

    protected virtual void OnOpenPrivacyPolicyEvent(OpenPrivacyPolicyEventArgs e) => OpenWebPage(PRIVACY_POLICY_URL);

    protected virtual void OnOpenTermsOfServiceEvent(OpenTermsOfServiceEventArgs e) =>
        OpenWebPage(TERMS_OF_SERVICE_URL);

    protected virtual void OnOpenFAQEvent(OpenFAQEventArgs e)
    {
        var language = PlayerPrefsUtil.LanguageCode switch
        {
            "zh_tw" => "zh-hant",
            "zh_cn" => "zh",
            var code => code,
        };
        OpenFAQPage(TycoonHelper.Startup.CustomData.HelpshiftUrl.Replace("{lang}", language));
    }

    protected virtual void OnLikeUsOnFacebookEvent(LikeUsOnFacebookEventArgs e)
    {
        if (LikeUsOnFacebook(e))
        {
            Record(SplunkAnalyticAction.lik_imp, new() { ["src"] = e.Source });
        }
    }

    protected virtual void OnInviteFriendsEvent(InviteFriendEventArgs e)
    {
        if (!InviteToPlatform(e))
        {
            return;
        }

        Dictionary<string, string?> arguments = new() { ["inv_plat"] = e.Platform.ToString() };
        if (e.SyndicateId is not null)
        {
            arguments["syn_id"] = e.SyndicateId;
        }

        Record(e.SyndicateId is null ? SplunkAnalyticAction.inv : SplunkAnalyticAction.syn_sha, arguments);
    }

    protected virtual void OnSocialShareEvent(SocialShareEventArgs e)
    {
        if (PlayerPrefsUtil.LoginType == LoginType.Facebook)
        {
            Log.Info("FB share");
            QuendoContext.Context.Invoke(this, new FacebookShareEventArgs(e.Type));
            RecordShare(e.Type, "fb");
            return;
        }

        var shared = InviteToPlatform(
            new InviteFriendEventArgs(
                InvitePlatform.General,
                Strings.Instance["SHARE_TITLE_STR"],
                TycoonHelper.GetSocialShareUrl(e.Type)
            )
        );
        Log.InfoFormat("General share [Success: {0}]", shared);
        if (shared)
        {
            RecordShare(e.Type, "general");
        }
    }

    private void RecordShare(SocialEventType type, string platform) =>
        Record(
            SplunkAnalyticAction.share,
            new() { ["soc_typ"] = TycoonStringsHelper.GetSocialEventName(type), ["share_plat"] = platform }
        );

    private void Record(SplunkAnalyticAction action, Dictionary<string, string?> arguments) =>
        QuendoContext.Context.Invoke(this, new SplunkAnalyticLogEventArgs(action, arguments));
}
