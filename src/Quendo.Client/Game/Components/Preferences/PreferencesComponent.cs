/*
 * Starts two independent loads in InitializeAsync, the stored language and the configuration, and
 * counts as initialized only when both have succeeded. Each load reports through a callback that
 * sets its own flag, and a final failure goes through FailStart. Initialize registers the alert
 * popup creators and the event handlers that open popups and change the language. Later updates of
 * the player's own data refresh the open popups and may switch the language to the server's.
 */
using Quendo.QRV.Configuration;

namespace Quendo.QRV.Components.Preferences;

/// <summary>Loads the language and the client configuration at the start, and switches the language later.</summary>
public sealed partial class PreferencesComponent : ComponentBase
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(PreferencesComponent));

    private bool _configLoaded;

    /// <summary>Stays false after a failed load, which is reported as a failed start.</summary>
    public override bool InitAsyncCompleted => _languageLoaded && _configLoaded;

    public override void InitializeAsync()
    {
        Log.Info("Reading user prefs");
        LoadStoredLanguage();
        LoadConfiguration();
    }

    public override void Initialize()
    {
        Context.GameComponent.AddAlertPopupCreator(AlertType.LIKE_US_ALERT, CreateLikeUsAlertPopup);
        Context.GameComponent.AddAlertPopupCreator(AlertType.CONNECT_TO_FB_ALERT, CreateConnectToFBAlertPopup);
        Subscriptions.Add<ShowMenuPopupEventArgs>(OnShowMenuPopup);
        Subscriptions.Add<ShowSettingsPopupEventArgs>(OnShowSettingsPopupEvent);
        Subscriptions.Add<LanguageChangeEventArgs>(OnLanguageChange);
        Subscriptions.Add<ShowLanguagesPopupEventArgs>(OnShowLanguagesPopup);
        Subscriptions.Add<StartupDataLoadedEventArgs>(OnStartupDataLoadedEvent);
        Subscriptions.Add<StartupDataLoadFailedEventArgs>(OnStartupDataLoadFailedEvent);
        Subscriptions.Add<TycoonDataUpdatedEventArgs>(OnTycoonDataUpdatedEvent);
        Subscriptions.Add<ShowFeedbackPopupEventArgs>(OnShowFeedbackPopupEvent);
        Subscriptions.Add<SendFeedbackEventArgs>(OnSendFeedbackEvent);
    }

    public override void Dispose()
    {
        // These two were registered with the game component and not through Subscriptions, so they
        // are taken back by name.
        Context.GameComponent.RemoveAlertPopupCreator(AlertType.LIKE_US_ALERT);
        Context.GameComponent.RemoveAlertPopupCreator(AlertType.CONNECT_TO_FB_ALERT);
        base.Dispose();
    }

    private void LoadConfiguration()
    {
        try
        {
            ConfigManager.Initialize(OnConfigurationLoaded);
        }
        catch (InvalidOperationException ex)
        {
            Log.Error("Failed initializing configuration", ex);
            // An exception at the start of the load takes the same path as a load that reports
            // failure, so the start is announced as failed instead of waiting for a callback.
            OnConfigurationLoaded(false);
        }
    }

    private void OnConfigurationLoaded(bool success)
    {
        _configLoaded = success;
        if (success)
        {
            UIDefaults.OutlineButtonsText = ConfigManager.Instance.ExperimentalFeatures.OutlineButtons;
        }
        else
        {
            FailStart("Failed loading configuration");
        }
    }

    private void OnTycoonDataUpdatedEvent(TycoonDataUpdatedEventArgs e)
    {
        // Updates about other tycoons stop here; otherwise their language could become this
        // player's.
        if (e.TycoonData.Tycoon is { IsMe: true } me)
        {
            RefreshOpenPopups(e.TycoonData);
            // Runs at every own update, and does nothing while the server's language equals the
            // stored one or a change is under way.
            FollowServerLanguage(me.Language);
        }
    }

    /// <summary>
    /// Also called when the English fallback fails to load; the false marks the start as failed.
    /// </summary>
    private void FailStart(string error) => Context.Invoke(this, new AppContextInitializedEventArgs(false, error));
}
