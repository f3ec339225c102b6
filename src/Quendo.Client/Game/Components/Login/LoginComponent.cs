/*
 * Leads the application's start to the login form and decides whether a login begins by itself.
 * Control runs from OnAppContextInitialized through an optional wait for sounds and another for
 * pictures to InitLoginForm, which checks connectivity; OnConnectivityChecked then logs in, fails
 * the login or resets the form for a manual choice. These steps are separate callbacks, so each
 * place that needs a form looks it up again with FindForm and copes with finding none. The flags
 * carry what one event must know about an earlier one.
 */
using Quendo.QRV.Components.Login.UI;

namespace Quendo.QRV.Components.Login;

/// <summary>Takes the user from the start of the application to a logged-in game, and keeps or ends that session.</summary>
public sealed partial class LoginComponent : ComponentBase
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(LoginComponent));

    /// <summary>The provider of the signed-in account, as the server reported it.</summary>
    private LoginType? _loginType;

    /// <summary>The provider of the latest attempt, which a relogin repeats.</summary>
    private LoginType? _lastSelectedLoginType;

    /// <summary>
    /// While this is set, the answer to a connectivity check leaves the form alone, so it cannot
    /// reset a form on which a login is under way.
    /// </summary>
    private bool _performingLogin;
    private bool _waitingForAudio;
    private bool _waitingForStartupData;

    private static AuthenticationHandler Authentication => Context.AuthenticationService;

    public override void InitializeAsync() => Subscriptions.Add<StartupDataLoadedEventArgs>(OnStartupDataLoaded);

    public override void Initialize()
    {
        Subscriptions.Add<StartupDataLoadFailedEventArgs>(OnStartupDataLoadFailedEvent);
        Subscriptions.Add<AppContextInitializedEventArgs>(OnAppContextInitialized);
        Subscriptions.Add<AudioAssetsLoadedEventArgs>(OnAudioAssetsLoadedEvent);
        Subscriptions.Add<LoginEventArgs>(OnLoginEvent);
        Subscriptions.Add<ReloginEventArgs>(OnReloginEvent);
        Subscriptions.Add<LanguageChangedEventArgs>(OnLanguageChangedEvent);
        Subscriptions.Add<RenewSessionFailedEventArgs>(OnRenewSessionFailedEvent);
        Subscriptions.Add<RenewSocialTokenFailedEventArgs>(OnRenewSocialTokenFailedEvent);
        Subscriptions.Add<GoogleReloadAuthResponseEventArgs>(OnGoogleReloadAuthResponseEvent);
        Subscriptions.Add<FacebookAuthResponseEventArgs>(OnFacebookAuthResponseEvent);
        Subscriptions.Add<LogoutEventArgs>(OnLogoutEvent);
        Subscriptions.Add<LinkSocialAccountEventArgs>(OnLinkSocialAccountEvent);
        Subscriptions.Add<TycoonSwitchedEventArgs>(OnTycoonSwitchedEvent);
    }

    /// <summary>
    /// Either sign is enough: without account data, a saved login type other than None still gives
    /// an automatic login.
    /// </summary>
    private static bool ShouldAutoLogin() =>
        TycoonHelper.MeData() is not null || PlayerPrefsUtil.LoginType != LoginType.None;

    /// <summary>
    /// A disposed form counts as absent, so callers need one null test and never touch a dead form.
    /// </summary>
    private static T? FindForm<T>()
        where T : Form => Context.ScreenManager.GetForm<T>() is { IsDisposed: false } form ? form : null;

    /// <summary>Takes no taps while it fades in: a login must not end while the old screen is still there.</summary>
    private static void SetLoginForm(Action? callback = null)
    {
        var form = new LoginForm(nameof(LoginForm), appInitialized: true) { ShouldRetry = ShouldAutoLogin() };
        IPopupHandler? blocker = null;
        form.OnReady(() =>
        {
            UIHelper.SetFormUnsafe(form, animated: true, OnShown);
            blocker = UIHelper.BlockEvents();
        });

        // The block ends before the callback runs, so whatever the callback starts meets a screen
        // that takes taps again.
        void OnShown()
        {
            blocker.SafeDispose();
            callback.SafeInvoke();
        }
    }

    private static void ShowLoading(string loadingMessage)
    {
        if (FindForm<LoginForm>() is { } form)
        {
            form.ShowLoading(loadingMessage);
        }
        else
        {
            Log.Warn("Couldn't find login form to set loading state");
        }
    }

    private static void ShowLoggingIn() => ShowLoading(Strings.Instance["LOADING_LOG_IN_STR"]);

    private void OnAppContextInitialized(AppContextInitializedEventArgs args)
    {
        if (!args.Success)
        {
            return;
        }

        if (FindForm<LoginForm>() is not { } form)
        {
            Log.Warn("Login form was not found");
            return;
        }

        form.ShouldRetry = ShouldAutoLogin();
        form.InitializeUI();
        // With no audio component, with audio off or with the sounds already loaded, the pattern
        // fails and the start goes on without waiting.
        if (Context.AudioComponent is { AudioEnabled: true, AssetsLoaded: false } audio)
        {
            Log.Debug("Wait for audio");
            form.ShowLoading(Strings.Instance["SOUNDS_LOADING_STR"]);
            // Raised before LoadAssets, so that a loaded event raised during that very call is
            // still taken as the awaited one.
            _waitingForAudio = true;
            audio.LoadAssets();
        }
        else
        {
            InitLoginFormWhenLoaded();
        }
    }

    // The sounds also load in the middle of the game, when a volume is raised from zero.
    private void OnAudioAssetsLoadedEvent(AudioAssetsLoadedEventArgs args)
    {
        if (_waitingForAudio)
        {
            // Lowered before going on, so a later load of sounds does not run the login start
            // again.
            _waitingForAudio = false;
            InitLoginFormWhenLoaded();
        }
    }

    /// <summary>An automatic login does not wait for the pictures: they load while it runs.</summary>
    private void InitLoginFormWhenLoaded()
    {
        if (ShouldAutoLogin() || CachedResources.AssetsLoaded)
        {
            InitLoginForm();
            return;
        }

        Log.Debug("Wait for cached resources");
        ShowLoading(Strings.Instance["LOADING_STR"]);
        // InitLoginForm asks ShouldAutoLogin afresh once the pictures are in, so its answer can
        // differ from the one that led to this wait.
        CachedResources.AddLoadCallback(InitLoginForm);
    }

    private void InitLoginForm()
    {
        // Read once and passed to the callback: the answer is then handled by the same choice that
        // set the loading text, even if the saved login type changes meanwhile.
        var auto = ShouldAutoLogin();
        Log.DebugFormat("Init login form [Auto: {0}]", auto);
        if (auto)
        {
            ShowLoggingIn();
        }

        Authentication.CheckConnectivity(success => OnConnectivityChecked(auto, success));
    }

    private void OnConnectivityChecked(bool auto, bool success)
    {
        Log.DebugFormat("Connectivity check [Auto: {0}] [Success: {1}]", auto, success);
        // Success matters only to an automatic login. Without one, a failed check also just resets
        // the form, and the user can still choose a provider.
        if (auto && success)
        {
            Login();
        }
        else if (auto)
        {
            FailLogin(new EngineWebHttpException("Failed to check connectivity"));
        }
        else if (!_performingLogin)
        {
            ResetLoginForm();
        }
    }

    private void ResetLoginForm()
    {
        // Cleared even when no form is found, so that a later connectivity answer is not held back
        // by an attempt that is over.
        _performingLogin = false;
        if (FindForm<LoginForm>() is { } form)
        {
            form.Reset();
        }
        else
        {
            Log.Warn("Missing login form to reset");
        }
    }

    private void OnLanguageChangedEvent(LanguageChangedEventArgs args)
    {
        // The backstory form reads its strings while it is built, so a new language needs a new
        // form, and the login form is replaced likewise. With neither open, nothing happens here.
        if (FindForm<LoginForm>() is not null)
        {
            SetLoginForm();
        }
        else if (FindForm<BackstoryForm>() is not null)
        {
            UIHelper.SetForm(CreateBackstoryForm(), animated: true);
        }
    }
}
