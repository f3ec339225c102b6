/*
 * Holds the one parsed configuration for the whole client and guards how it gets there. Initialize
 * loads the JSON asset, Parse hands it to ConfigParser and stores the result, and the callback
 * then learns whether a configuration is present. Reading Instance before that throws, so callers
 * must wait for a successful callback or check IsLoaded.
 */
using Quendo.QRV.Configuration.Objects;

namespace Quendo.QRV.Configuration;

/// <summary>Loads the client configuration once, during start-up.</summary>
public static class ConfigManager
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(ConfigManager));

    private static QRVConfig? _config;
    private static bool _isLoading;

    /// <summary>
    /// Clears both fields together, so that after a reset Initialize passes its two checks again.
    /// </summary>
    static ConfigManager() => StaticState.OnReset(() => (_config, _isLoading) = (null, false));

    public static LocalAsset ConfigFile { get; } = new("config", "config");

    public static bool IsLoaded => _config is not null;

    /// <summary>The configuration. Start-up waits for it, so every screen may rely on it.</summary>
    public static QRVConfig Instance
    {
        get => _config ?? throw new InvalidOperationException("The configuration is not loaded");
        set => _config = value;
    }

    /// <summary>Starts the load and reports whether it succeeded. After a failure it may be called again.</summary>
    public static void Initialize(Action<bool> callback)
    {
        ArgChecker.AssertArgNotNull(callback);
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            !_isLoading,
            "Config manager already running initialization process"
        );
        ArgChecker.AssertIsTrue<InvalidOperationException>(!IsLoaded, "ConfigManager already initialized");
        Log.Info("Initializing..");
        _isLoading = true;
        AssetsBundleExtensions.LoadJsonAsync(
            ConfigFile,
            json =>
            {
                Log.InfoFormat("Config file loaded. Success: {0}", json is not null);
                Parse(json);
                // Cleared before the callback runs, so a callback that is told of a failure can
                // call Initialize again at once without tripping the check for a running load.
                _isLoading = false;
                callback.SafeInvoke(IsLoaded);
            }
        );
    }

    private static void Parse(JsonObject? json)
    {
        try
        {
            // A missing file arrives as null, becomes JsonObject.Null and makes the parser return
            // null, which is turned into an exception here. Every failure thus ends in the catch
            // below before the assignment, and _config stays null.
            _config =
                ConfigParser.ParseConfig(json ?? JsonObject.Null)
                ?? throw new FormatException("The file is missing or empty");
            Log.Info("Config file parsed successfully");
        }
        catch (Exception ex)
        {
            Log.Error("Failed parsing configuration", ex);
        }
    }
}
