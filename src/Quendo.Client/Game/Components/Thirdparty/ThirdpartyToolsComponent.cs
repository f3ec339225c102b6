/*
 * Starts push messaging, the social network SDK and the sign-in configuration during
 * InitializeAsync, without waiting for the first two to report back. Initialize subscribes to
 * share requests, which open the network's dialog behind a loading popup and end in OnShareEnded.
 * That method closes the popup, frees the way for the next share and reports success to analytics.
 * Dispose releases the push handler that this component owns.
 */
using Quendo.Engine.Platform;
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Thirdparty;

/// <summary>Starts the outside services, none of which holds up the game, and shows the social network's share dialog.</summary>
public sealed class ThirdpartyToolsComponent : ComponentBase
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(ThirdpartyToolsComponent));

    private FirebaseHandler? _firebaseHandler;
    /// <summary>
    /// True from a share request until its result arrives; requests made in between are logged and
    /// dropped.
    /// </summary>
    private bool _shareDialogOpen;

    private static ISocialNetwork Facebook => PhoneServices.SocialNetwork;

    public override void InitializeAsync()
    {
        _firebaseHandler = new FirebaseHandler();
        StartFacebook();
        ConfigureGoogleSignIn();
    }

    public override void Initialize() => Subscriptions.Add<FacebookShareEventArgs>(OnFacebookShareEvent);

    public override void Dispose()
    {
        base.Dispose();
        _firebaseHandler.SafeDispose();
        _firebaseHandler = null;
    }

    private static void StartFacebook()
    {
        // An SDK that is already running just needs activating, so it is not initialised a second
        // time.
        if (Facebook.IsInitialized)
        {
            ActivateApp();
            return;
        }

        var locale = PlayerPrefsUtil.CurrentLanguageAsset.FacebookJsSDKLocale;
        Facebook.Initialize(new(AppDefs.FBAppId, AppDefs.FBClientToken, locale), OnHideEngine, InitCallback);
    }

    private static void InitCallback()
    {
        Log.Info("FB init completed");
        // The callback does not by itself mean success, so the state is read again before
        // activating.
        if (Facebook.IsInitialized)
        {
            ActivateApp();
        }
        else
        {
            Log.Warn("Failed to Initialize the Facebook SDK");
        }
    }

    private static void ActivateApp()
    {
        if (QuendoContext.IsMobile)
        {
            Facebook.ActivateApp();
        }
    }

    private static void OnHideEngine(bool isGameShown)
    {
        // Time stops only if the game is hidden while the SDK is not yet initialised. Hidden and
        // initialised gives a scale of 1, as does any call that reports the game as shown.
        var runs = isGameShown || Facebook.IsInitialized;
        Time.TimeScale = runs ? 1 : 0;
        Log.Info(runs ? "FBSDK: Resuming game" : "FBSDK: Pausing game");
    }

    private static void ConfigureGoogleSignIn()
    {
        if (QuendoContext.IsMobile)
        {
            Log.Info("Init google configuration");
            PhoneServices.SignIn.Configure(
                new(
                    AppDefs.Settings.GoogleWebClientId,
                    RequestIdToken: true,
                    RequestEmail: true,
                    AppDefs.IsDebugEnvironment
                )
            );
        }
    }

    private void OnFacebookShareEvent(FacebookShareEventArgs e)
    {
        var url = TycoonHelper.GetSocialShareUrl(e.Type);
        Log.InfoFormat("Sharing using facebook [Type: {0}] [Url: {1}] [Open: {2}]", e.Type, url, _shareDialogOpen);
        if (!_shareDialogOpen)
        {
            _shareDialogOpen = true;
            UIHelper.ShowLoadingPopup(loading =>
                Facebook.ShareLink(url, result => OnShareEnded(e.Type, result, loading))
            );
        }
    }

    private void OnShareEnded(SocialEventType type, ShareResult result, IPopupHandler loading)
    {
        // Popup and flag are cleared before the result is looked at, so a cancelled or failed
        // share does not block the next one.
        loading.Dispose();
        _shareDialogOpen = false;
        // Both outcomes stop here and send no analytics, but a cancelled share stays silent even
        // if it also carries an error.
        if (result.Cancelled || !result.Error.IsNullOrEmpty())
        {
            Log.InfoFormat("Shared to facebook stopped [Error: {0}] [Cancelled: {1}]", result.Error, result.Cancelled);
            if (!result.Cancelled)
            {
                // Else the button that asked would seem to do nothing.
                UIErrorHelper.ShowErrorPopup(Strings.Instance["ERROR_MSG_FACEBOOK_SHARE_FAILED_STR"]);
            }

            return;
        }

        Log.Info("Share success");
        Context.Invoke(
            this,
            new SplunkAnalyticLogEventArgs(
                SplunkAnalyticAction.share_suc,
                new() { ["soc_typ"] = TycoonStringsHelper.GetSocialEventName(type), ["share_plat"] = "fb" }
            )
        );
    }
}
