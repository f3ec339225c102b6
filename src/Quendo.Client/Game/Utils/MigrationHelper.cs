using Quendo.QRV.Components.PlatformAndroid;

namespace Quendo.QRV.Utils;

/// <summary>
/// Imports the settings files of the previous build. Each is deleted once its content is safely stored, so an import
/// that fails is tried again at the next start. No failure reaches the caller.
/// </summary>
public static partial class MigrationHelper
{
    private const string AppFile = "app.data";

    private static readonly ILog Log = LogManager.GetLogger(typeof(MigrationHelper));

    /// <summary>The old build's folder; null on a device that never ran it.</summary>
    private static string? DirectoryPath => QuendoContext.IsMobile ? AndroidHelper.GetDataPath() : null;

    /// <summary>Answers why the device id could not be imported, for <see cref="ReportDeviceIdFailure"/>.</summary>
    public static Exception? MigrateDevicePreferences()
    {
        if (DirectoryPath is not { } folder)
        {
            return null;
        }

        Log.InfoFormat("Path: {0}", folder);
        var failure = RunStep("Failed to migrate device id", MigrateDeviceId);
        RunStep("Failed to migrate app data", MigrateAppSettings);
        RunStep("Failed to migrate language data", MigrateLanguage);
        RunStep("Failed to migrate login data", MigrateLoginType);
        RunStep("Failed to delete files/folders", DeleteLeftovers);
        return failure;
    }

    /// <summary>A step of its own because the import runs before anything can reach the server.</summary>
    public static void ReportDeviceIdFailure(Exception failure) =>
        ClientReports.Send(
            LogSeverity.WARNING,
            $"Failed to migrate device id [Ex: {failure.Message}]",
            failure.StackTrace
        );

    /// <summary>Imports the settings of the tycoon who has just logged in.</summary>
    public static void MigrateTycoonPreferences(string tycoonId) =>
        RunStep("Failed to migrate app data", folder => MigrateTycoonSettings(folder, tycoonId));

    /// <summary>The update time of each chat contact of each tycoon; null when there is nothing to import.</summary>
    public static Dictionary<string, Dictionary<string, long>>? MigrateChatRosterData()
    {
        Dictionary<string, Dictionary<string, long>>? roster = null;
        RunStep("Failed to migrate chat data", folder => roster = MigrateRoster(folder));
        return roster;
    }

    /// <summary>The scheduled local notifications; null when there is nothing to import.</summary>
    public static TycoonNotification[]? MigrateNotificationData()
    {
        TycoonNotification[]? notifications = null;
        RunStep("Failed to migrate notification data", folder => notifications = MigrateNotifications(folder));
        return notifications;
    }

    /// <summary>Runs a step on the old folder, if there is one, and answers its failure.</summary>
    private static Exception? RunStep(string failureMessage, Action<string> step)
    {
        try
        {
            if (DirectoryPath is { } folder)
            {
                step(folder);
            }

            return null;
        }
        catch (Exception ex)
        {
            Log.Warn(failureMessage, ex);
            return ex;
        }
    }

    private static JsonObject? Read(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        return File.Exists(path) ? JsonObject.Deserialize(File.OpenRead(path)) : null;
    }

    /// <summary>Deletes old files, but not before what was taken from them is on disk.</summary>
    private static void Retire(string folder, params string[] files)
    {
        var paths = files.Select(file => Path.Combine(folder, file)).Where(File.Exists).ToList();
        if (paths.Count > 0 && !Preferences.Save())
        {
            throw new IOException("The imported preferences could not be saved");
        }

        paths.ForEach(File.Delete);
    }
}
