/*
 * Wires the game together in a fixed order: the constructor creates the components, the parser,
 * the startup data handler, authentication and the REST handler, and then the services, which
 * share that REST handler and parser. Initialize follows on the finished object: it prepares the
 * templates and the base, subscribes to the login event, creates the folders, records the client
 * version and reports a failure kept by the constructor. The static members read from AppBootstrap
 * and cope with there being no instance of it.
 */
namespace Quendo.QRV;

/// <summary>The game's context: it creates every component and service, and is the road to all shared state.</summary>
public sealed partial class DarkvaleFootballContext : QuendoContext
{
    private const float DesignScrollSensitivity = 50;

    private static readonly ILog Log = LogManager.GetLogger(typeof(DarkvaleFootballContext));

    private readonly EventSubscriptions _subscriptions = new();
    /// <summary>
    /// Carries a failed migration of the device preferences from the constructor to Initialize,
    /// which reports it; null means there is nothing to report.
    /// </summary>
    private readonly Exception? _deviceIdFailure;

    public DarkvaleFootballContext()
    {
        UIDefaults.ScrollSensitivity = DesignScrollSensitivity.ScaleHiDpi();
        UIDefaults.TEXT_COLOR = Colors.DefaultTextColor;
        // The key is the short name of the component's runtime type, without its namespace, so
        // renaming a component class changes its key.
        Components = new(
            CreateComponents().Select(component => KeyValuePair.Create(component.GetType().Name, component))
        );

        var parser = new ObjectsParser();
        StartupDataHandler = new(parser);
        // The order of these assignments matters: the arrays take StartupDataHandler, and the REST
        // handler takes the arrays and AuthenticationService. A line moved above what it uses
        // would pass on a value that is not set yet.
        _preCallbackHandlers = [_apiMappingHandler, RewardsDataHandler, TycoonData, StartupDataHandler];
        _postCallbackHandlers = [new AlertsDataHandler(), new RedirectPageHandler()];
        AuthenticationService = new(_apiMappingHandler);
        _restHandler = new(parser, AuthenticationService, _preCallbackHandlers, _postCallbackHandlers, _restSettings)
        {
            EnableDebugLogging = AppDefs.IsDebugEnvironment,
        };
        // Closes a circle: the REST handler needs AuthenticationService when it is built, so the
        // authentication handler can be given the REST handler only afterwards.
        AuthenticationHandler.Initialize(AuthenticationService, _restHandler, parser);

        MiscService = new(_restHandler, parser);
        BiddingService = new(_restHandler, parser);
        ClubService = new(_restHandler, parser);
        QuestService = new(_restHandler, parser);
        MonetizationService = new(_restHandler, parser);
        InboxService = new(_restHandler, parser);
        PlayerService = new(_restHandler, parser);
        SyndicateService = new(_restHandler, parser);
        TournamentsService = new(_restHandler, parser);

        _deviceIdFailure = MigrationHelper.MigrateDevicePreferences();
    }

    public static new DarkvaleFootballContext Context
    {
        // The cast lets null through, but throws if the base holds a context of another type.
        get => (DarkvaleFootballContext)QuendoContext.Context;
        set => QuendoContext.Context = value;
    }

    public static bool IsFacebook =>
        AppBootstrap.Instance is { IsHostedInFacebook: true } || AppDefs.ForceFacebookComponent;

    /// <summary>Always true: the second-generation screens are the game's screens.</summary>
    public static bool IsRelaunch => true;

    public static JsonObject? TemplateData => AppBootstrap.Instance?.TemplateData;

    /// <inheritdoc cref="AppBootstrap.DeeplinkData"/>
    public static string? DeeplinkData
    {
        get => AppBootstrap.Instance?.DeeplinkData;
        // Without a bootstrap instance the assignment does nothing, and the getter goes on
        // answering null.
        set => AppBootstrap.Instance?.DeeplinkData = value;
    }

    /// <summary>A session is established.</summary>
    public bool LoggedIn { get; set; }

    public DiskImageCacheManager ImageCacheManager => field ??= new DiskImageCacheManager();

    /// <summary>The local time at which the server's clock shows the given epoch milliseconds.</summary>
    public DateTime ToCurrentTime(long serverTime)
    {
        try
        {
            // Only the distance between the two server times counts, so a wrong device clock does
            // no harm to countdowns. With a current server time of 1,000,000 and a given
            // 1,060,000, the result is one minute from now; an earlier time gives a moment in the
            // past.
            return Time.Now.AddMilliseconds(serverTime - CurrentServerTime);
        }
        catch (ArgumentOutOfRangeException ex)
        {
            Log.ErrorFormatEx(
                "Failed to translate to local time [Time: {0}] [CurrServerTime: {1}]",
                ex,
                serverTime,
                CurrentServerTime
            );
            // Rethrown after logging, with its stack trace kept, so the caller still has to deal
            // with a time that DateTime cannot hold.
            throw;
        }
    }

    public override void Initialize()
    {
        UICachedTemplates.Init();
        base.Initialize();
        _subscriptions.Add<LoginCompleteEventArgs>(OnLoginCompleteEvent);
        CreateDirectories();
        RecordClientVersion();
        InitializeResponseHandlers();
        if (_deviceIdFailure is not null)
        {
            MigrationHelper.ReportDeviceIdFailure(_deviceIdFailure);
        }
    }

    protected override void Dispose(bool disposing)
    {
        _subscriptions.Dispose();
        base.Dispose(disposing);
    }

    private static void OnLoginCompleteEvent(LoginCompleteEventArgs args)
    {
        // A login that brings no tycoon id migrates nothing.
        if (args.TycoonId is { } tycoonId)
        {
            MigrationHelper.MigrateTycoonPreferences(tycoonId);
        }
    }

    private static void CreateDirectories()
    {
        if (!Directory.Exists(AppDefs.WorkingDirectory))
        {
            Log.InfoFormat("Creating data directory: {0}", AppDefs.WorkingDirectory);
            Directory.CreateDirectory(AppDefs.WorkingDirectory);
            // Runs only when the data folder had to be created just now; with an existing folder
            // the log target is left as it is.
            RollingFileLogger.InitializeTarget();
        }

        if (!Directory.Exists(AppDefs.CacheDirectory))
        {
            Log.InfoFormat("Creating cache directory: {0}", AppDefs.CacheDirectory);
            Directory.CreateDirectory(AppDefs.CacheDirectory);
        }
    }

    private static void RecordClientVersion()
    {
        // Any difference counts, so a step back to a lower version is recorded too. The old value
        // is logged before it is overwritten.
        if (PlayerPrefsUtil.ClientVersion != AppDefs.ClientVersion)
        {
            Log.InfoFormat(
                "Version update. [Old: {0}] [New: {1}]",
                PlayerPrefsUtil.ClientVersion,
                AppDefs.ClientVersion
            );
            PlayerPrefsUtil.ClientVersion = AppDefs.ClientVersion;
        }
    }
}
