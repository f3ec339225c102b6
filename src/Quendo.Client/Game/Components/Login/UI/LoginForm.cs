/*
 * Shows the splash at once and offers the logins when the app is ready. The constructor adds the
 * background, logo and spinner; InitializeUI adds the controls, either from there or when called
 * later. Two flags, _isLoading and ShouldRetry, decide which login buttons are active, and
 * RefreshLoginButtonsUI applies them. Clicks mostly raise events through Context, and after a
 * login click the form stays in its loading state until Reset is called.
 */
namespace Quendo.QRV.Components.Login.UI;

/// <summary>The first screen: a splash while the game starts, and then the ways to log in.</summary>
public sealed partial class LoginForm : Form
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(LoginForm));

    /// <summary>Large, and shown nowhere else, so they leave the memory with the form.</summary>
    private static readonly LocalAsset[] Pictures = [Assets.SplashBackground, Assets.SplashLogo];

    private readonly UIImage _backgroundImg;
    private readonly UIImage _logoImg;
    private readonly SpinnerView _spinner;

    /// <summary>Null until <see cref="InitializeUI"/>, since they need the fonts and the texts.</summary>
    private LoginControls? _controls;

    /// <summary>
    /// Kept apart from the spinner's state so that a change of ShouldRetry during loading does not
    /// bring a button back.
    /// </summary>
    private bool _isLoading;

    public LoginForm(string name, bool appInitialized)
        : base(name)
    {
        SetFrame(0, 0, ScreenHelper.Width, ScreenHelper.Height);
        Color = Colors.BlackColor;
        _backgroundImg = Add(new UIImage("Background", Assets.SplashBackground));
        _logoImg = Add(new UIImage("Logo", Assets.SplashLogo));
        _spinner = Add(new SpinnerView("Spinner"));
        _backgroundImg.WaitForAssets(SetNeedsLayout);
        if (appInitialized)
        {
            InitializeUI();
        }
    }

    /// <summary>Offers to repeat the remembered login, in place of the choice of a new one.</summary>
    public bool ShouldRetry
    {
        get;
        // May be set before InitializeUI: the refresh then does nothing, and the Reset in
        // InitializeUI applies the stored value.
        set
        {
            field = value;
            RefreshLoginButtonsUI();
        }
    }

    /// <summary>
    /// Needs the fonts and texts to be loaded. Call it once per form, as each call adds a new set
    /// of views. The controls must be assigned before Reset, which otherwise just logs a warning
    /// and returns.
    /// </summary>
    public void InitializeUI()
    {
        Log.Debug("Initialize");
        _controls = CreateControls();
        Reset();
        PerformLayout();
    }

    /// <summary>Shows a spinner and a text in place of the buttons.</summary>
    public void ShowLoading(string loadingMessage)
    {
        // Before InitializeUI there is no label, so the message is dropped and SetLoading changes
        // nothing.
        _controls?.LoadingLbl.Text = loadingMessage;
        SetLoading(true);
    }

    /// <summary>Brings the buttons back.</summary>
    public void Reset() => SetLoading(false);

    public override void OnDestroy()
    {
        // The pictures are shared by name, so they stay loaded while another LoginForm is open.
        // The context is checked first because the screen manager is reached through it.
        if (QuendoContext.IsContextInitialized && Context.ScreenManager.GetForm<LoginForm>() is null)
        {
            Array.ForEach(Pictures, picture => AssetBundles.UnloadAsset(picture.Bundle ?? "", picture.Name));
        }

        base.OnDestroy();
    }

    protected override void Dispose(bool disposing)
    {
        Array.ForEach(
            Pictures,
            picture => SpriteCacheHandler.RemoveAsset(SpriteCacheHandler.GetAssetCacheEntry(picture))
        );
        base.Dispose(disposing);
    }

    private static void PlayClick() => Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);

    private static void OnSignInClick()
    {
        Log.Info("Sign-in click");
        UIHelper.PushForm(new SocialLoginPopup(nameof(SocialLoginPopup), "splash"), animated: true);
    }

    private void SetLoading(bool loading)
    {
        if (_controls is null)
        {
            Log.Warn("UI not initialized");
            return;
        }

        // The version label and the disclaimer are left alone and stay as they are in both states.
        _isLoading = _spinner.Active = _controls.LoadingLbl.Active = loading;
        _controls.LanguageBtn.Active = _controls.SettingsBtn.Active = !loading;
        RefreshLoginButtonsUI();
        SetNeedsLayout();
    }

    private void RefreshLoginButtonsUI()
    {
        if (_controls is not null)
        {
            // While loading, no login button is active. Otherwise ShouldRetry false gives play and
            // sign-in, and true gives retry alone.
            _controls.PlayAsGuest.Active = _controls.SignInBtn.Active = !_isLoading && !ShouldRetry;
            _controls.RetryBtn.Active = !_isLoading && ShouldRetry;
        }
    }

    private void OnPlayAsGuestClick()
    {
        Log.Info("Play as guest click");
        // Switches to loading before the event goes out, so the buttons are already inactive while
        // the login runs and a second tap cannot start another.
        ShowLoading(Strings.Instance["LOADING_LOG_IN_STR"]);
        Context.Invoke(this, new LoginEventArgs(LoginType.Guest));
    }

    private void OnRetryClick()
    {
        Log.Info("Retry click");
        ShowLoading(Strings.Instance["LOADING_LOG_IN_STR"]);
        Context.Invoke(this, new ReloginEventArgs());
    }

    private void OnLanguageClick()
    {
        Log.Info("Languages click");
        PlayClick();
        // The corner buttons' places are read at the click, so they match the current layout.
        Context.Invoke(this, new ShowLanguagesPopupEventArgs("splsh") { KeepClear = CornerWorldRects });
    }

    private void OnSettingsClick()
    {
        Log.Info("Settings click");
        PlayClick();
        Context.Invoke(this, new ShowSettingsPopupEventArgs());
    }

    private void OnVersionNumberClick()
    {
        Log.Info("Version number click");
        PlayClick();
        Context.Invoke(this, new ShowFeedbackPopupEventArgs(sendGameLogs: true));
    }

    private void OnDisclaimerClick() => Context.Invoke(this, new OpenPrivacyPolicyEventArgs());
}
