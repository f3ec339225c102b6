using System.Collections;
using Quendo.QRV.Components.Login.UI;
using Quendo.QRV.Components.Notifications;

namespace Quendo.QRV;

/// <summary>The game's entry point: it opens the log, creates the context and starts it.</summary>
public sealed class AppBootstrap(ClientSettings settings) : Behaviour
{
    private const float LogFlushSeconds = 2;

    private static readonly ILog Log = LogManager.GetLogger(typeof(AppBootstrap));

    private bool? _isHostedInFacebook;

    static AppBootstrap() => StaticState.OnReset(() => Instance = null);

    public static AppBootstrap? Instance { get; private set; }

    /// <summary>The values of a hosting web page, when there is one.</summary>
    public JsonObject? TemplateData { get; set; }

    /// <summary>The last deep link, from its arrival until it has been handled.</summary>
    public string? DeeplinkData { get; set; }

    /// <summary>Why the game could not start; null while all is well.</summary>
    public string? Failure { get; private set; }

    public bool IsHostedInFacebook => _isHostedInFacebook ??= TemplateData?.TryGetBoolean("fb") ?? false;

    /// <summary>Starts the game in the running loop. The host calls this once, before its first frame.</summary>
    public static AppBootstrap Launch(ClientSettings settings) =>
        new SceneObject(nameof(AppBootstrap)).AddComponent(new AppBootstrap(settings));

    /// <summary>
    /// The phone's answer that an unfinished purchase has been finished, as {"productId", "offerId"}: the purchase
    /// that waited for it can begin.
    /// </summary>
    public void OnIAPConsumeSuccess(string data)
    {
        var answer = JsonObject.Deserialize(data);
        var productId = answer?.GetStringOrEmpty("productId") ?? "";
        if (
            QuendoContext.IsMobile
            && QuendoContext.IsContextInitialized
            && productId.Length > 0
            && DarkvaleFootballContext.Context.MonetizationComponent.MobileIAPHandler is { } handler
        )
        {
            handler.PerformPurchaseAfterConsume(productId, answer!.TryGetString("offerId"));
            return;
        }

        Log.InfoFormat("Consume ended for: {0}", data);
    }

    /// <summary>Takes a deep link from the platform. One that comes before the context waits in <see cref="DeeplinkData"/>.</summary>
    public void HandleDeepLinkData(string data)
    {
        Log.DebugFormat("Handle deeplink data [{0}]", LogMask.HideQuery(data));
        DeeplinkData = data;
        if (QuendoContext.IsContextInitialized)
        {
            QuendoContext.Context.Invoke(this, new DeeplinkDataReceivedEventArgs(data));
        }
    }

    /// <summary>Takes a notification that the player opened, as the text of {"data", "active"}.</summary>
    public void NotificationReceived(string message)
    {
        if (JsonObject.Deserialize(message) is not { } json)
        {
            Log.Error("Notification message is not JSON");
            return;
        }

        var data = json["data"];
        NotificationsGameComponent.OnNotificationReceived(
            data.IsString ? data.String : JsonObject.Serialize(data),
            json.TryGetBoolean("active")
        );
    }

    protected override void OnWake()
    {
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            Instance is null,
            "Cannot initialize bootstrap more than once"
        );
        Instance = this;
        AppDefs.Init(settings);
        RollingFileLogger.InitializeTarget();
        Log.Info("Bootstrap awake");
        ScreenHelper.Init();
        MainScene.Build();
        StartRoutine(StartUp());
        StartRoutine(FlushLogRegularly());
    }

    protected override void OnDestroy()
    {
        Log.Info("Bootstrap destroy");
        LogManager.Flush();
    }

    // A process that is killed gets no chance to flush, and its last lines are the ones that matter. A log that has
    // nothing new is left alone, so that a game at rest is not woken for it.
    private static IEnumerator FlushLogRegularly()
    {
        var written = new WaitUntil(static () => RollingFileLogger.HasUnflushedLines);
        var interval = new WaitForRealSeconds(LogFlushSeconds);
        while (true)
        {
            yield return written;
            yield return interval;
            LogManager.Flush();
        }
    }

    private IEnumerator StartUp()
    {
        Log.Info("Initializing AssetBundleManager");
        var manifest = AssetBundles.LoadManifest();
        yield return manifest;
        RunStep(() =>
        {
            if (manifest.Error is { } error)
            {
                throw new InvalidOperationException(error);
            }

            Log.InfoFormat("Manifest loaded successfully [IsDownloaded: {0}]", true);
            CreateContext();
        });
    }

    private void CreateContext()
    {
        Log.Info("Initializing Context");
        var context = DarkvaleFootballContext.Context = new DarkvaleFootballContext();

        // The login form shows its buttons once the pictures of the first screens are there.
        CachedResources.LoadUIAssets();
        context.GetEventHolder<AppContextInitializedEventArgs>().Event += OnContextInitialized;
        var loginForm = new LoginForm(nameof(LoginForm), appInitialized: false);
        UIHelper.PushFormUnsafe(loginForm, animated: false);
        loginForm.OnReady(() => RunStep(context.Initialize));
    }

    private void RunStep(Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            Log.Fatal("Start-up failed", ex);
            ShowFailure(ex.Message);
        }
    }

    private void OnContextInitialized(object? sender, AppContextInitializedEventArgs args)
    {
        if (!args.Success)
        {
            ShowFailure(args.Error ?? "");
        }
    }

    private void ShowFailure(string error)
    {
        if (Failure is null)
        {
            Failure = error;
            StartupFailureScreen.Show(error);
            LogManager.Flush();
        }
    }
}
