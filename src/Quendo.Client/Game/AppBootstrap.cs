using System.Collections;

namespace Quendo.QRV;

/// <summary>The game's entry point: it opens the log, creates the context and starts it.</summary>
public sealed partial class AppBootstrap(ClientSettings settings) : Behaviour
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(AppBootstrap));

    private bool? _isHostedInFacebook;

    static AppBootstrap() => StaticState.OnReset(() => Instance = null);

    public static AppBootstrap? Instance { get; private set; }

    /// <summary>The values of a hosting web page, when there is one.</summary>
    public JsonObject? TemplateData { get; set; }

    /// <summary>The last deep link, from its arrival until it has been handled.</summary>
    public string? DeeplinkData { get; set; }

    public bool IsHostedInFacebook => _isHostedInFacebook ??= TemplateData?.TryGetBoolean("fb") ?? false;

    /// <summary>Starts the game in the running loop. The host calls this once, before its first frame.</summary>
    public static AppBootstrap Launch(ClientSettings settings) =>
        new SceneObject(nameof(AppBootstrap)).AddComponent(new AppBootstrap(settings));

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
        StartRoutine(StartUp());
    }

    protected override void OnDestroy()
    {
        Log.Info("Bootstrap destroy");
        LogManager.Flush();
    }

    private static IEnumerator StartUp()
    {
        yield return null;
        Log.Info("Initializing Context");
        var context = DarkvaleFootballContext.Context = new DarkvaleFootballContext();
        context.Initialize();
    }
}
