/*
 * Holds the settings that the host passed in and hands them out as static properties, beside
 * constants and values worked out from them. AppBootstrap calls Init as it wakes, right after it
 * has set its Instance and before the log file and the main scene exist. Init stores the settings,
 * builds both directories and fixes the platform's name. The reset that the static constructor
 * registers puts these back to their empty state, while the build's version and time stay, as they
 * come from the assembly.
 */
namespace Quendo.QRV;

/// <summary>The build's constants, the deployment's settings and the values derived from them at start.</summary>
public static class AppDefs
{
    public const string Version = "2.0";
    public const string AppName = "Kedraline 2";

    private const string FolderName = "qrv2";

    /// <summary>
    /// Must stay above BuildTime and ClientVersion: static initializers run from top to bottom, and
    /// both read it. An assembly without a version counts as all zeros.
    /// </summary>
    private static readonly Version BuildStamp = typeof(AppDefs).Assembly.GetName().Version ?? new(0, 0, 0, 0);

    static AppDefs() =>
        StaticState.OnReset(() =>
        {
            Settings = new ClientSettings();
            WorkingDirectory = CacheDirectory = "";
            Platform = null;
        });

    public static ClientSettings Settings { get; private set; } = new();

    public static string Scheme => Settings.Scheme;
    public static string AppBaseUrl => Settings.AppBaseUrl;
    public static bool HasServer => AppBaseUrl.Length > 0;
    public static bool IsProduction => Settings.IsProduction;
    public static QRVEnvironment Environment => Settings.Environment;
    public static string AppTag => Settings.AppTag;
    public static bool IsDebugEnvironment => Settings.IsDebugEnvironment;
    public static string DebugDeviceId => Settings.DebugDeviceId;
    public static bool ForceFacebookComponent => Settings.ForceFacebookComponent;
    public static bool SupportsVideoProvider => Settings.SupportsVideoProvider;
    public static string FBAppId => Settings.FBAppId;
    public static string FBClientToken => Settings.FBClientToken;
    public static string GoogleAPIKey => Settings.GoogleAPIKey;
    public static string KochavaAppId => Settings.KochavaAppId;
    public static string IronsourceAppKey => Settings.IronsourceAppKey;
    public static int ChatPort => Settings.ChatPort;
    public static string ChatPasswordTemplate => Settings.ChatPasswordTemplate;

    /// <summary>The platform's name for the server; null where the server knows none.</summary>
    public static string? Platform { get; private set; }

    /// <summary>For files that must last. Empty before <see cref="Init"/>.</summary>
    public static string WorkingDirectory { get; private set; } = "";

    /// <summary>For files that can be fetched again. Empty before <see cref="Init"/>.</summary>
    public static string CacheDirectory { get; private set; } = "";

    /// <summary>
    /// Build counts days from 1 January 2000 and Revision steps of two seconds: build 1 with
    /// revision 30 gives 2 January 2000, 00:01:00.
    /// </summary>
    public static DateTime BuildTime { get; } =
        new DateTime(2000, 1, 1).AddDays(BuildStamp.Build).AddSeconds(BuildStamp.Revision * 2);

    /// <summary>
    /// Only the last two parts come from the assembly: build 9000 with revision 100 gives
    /// "2.0.9000.100".
    /// </summary>
    public static string ClientVersion { get; } = $"{Version}.{BuildStamp.Build}.{BuildStamp.Revision}";

    public static void Init(ClientSettings settings)
    {
        Settings = settings;
        WorkingDirectory = Path.Combine(Application.DataFolder, FolderName);
        CacheDirectory = Path.Combine(Application.CacheFolder, FolderName);
        Platform = IdentifyPlatform().Name;
    }

    /// <summary>The short platform code of analytics and reports.</summary>
    public static string GetPlatformCode() => IdentifyPlatform().Code;

    /// <summary>
    /// Integration and Local share "na" with any value not listed.
    /// </summary>
    public static string GetEnvironmentCode() =>
        Environment switch
        {
            QRVEnvironment.Production => "e",
            QRVEnvironment.Staging => "stag",
            QRVEnvironment.QA => "qa",
            _ => "na",
        };

    /// <summary>
    /// The first match wins, so the editor comes before everything and Facebook before the plain
    /// web. Reading IsHostedInFacebook also settles it, because the bootstrap keeps its first
    /// answer.
    /// </summary>
    private static (string? Name, string Code) IdentifyPlatform() =>
        QuendoContext.IsEditor ? ("corona", "dev")
        : AppBootstrap.Instance is { IsHostedInFacebook: true } ? ("facebook", "fb")
        : QuendoContext.IsWebGL ? ("web", "web")
        : !QuendoContext.IsMobile ? (null, "na")
        : QuendoContext.IsAmazon ? ("amazon", "am")
        : ("android", "a");
}
