using System.Text.RegularExpressions;
using Quendo.Engine.Platform;

namespace Quendo.QRV.Components.PlatformAndroid;

/// <summary>The game's calls into the phone, and the facts that it derives from the answers.</summary>
public static partial class AndroidHelper
{
    private const string OldDataFolder = "app_data";

    private static readonly ILog Log = LogManager.GetLogger(typeof(AndroidHelper));

    [GeneratedRegex(@"^Android OS ([\d\.]+)")]
    private static partial Regex VersionPattern { get; }

    public static int GetAndroidApiLevel() => PhoneServices.Bridge.ApiLevel;

    public static string? GetDeviceId() => PhoneServices.Bridge.DeviceId;

    /// <summary>The version's number, or the system's whole description when it names none.</summary>
    public static string GetAndroidVersion()
    {
        var system = Application.Device.OperatingSystem;
        return VersionPattern.Match(system) is { Success: true } match ? match.Groups[1].Value : system;
    }

    /// <summary>The bare language code, but for the two kinds of Chinese, "zh_cn" and "zh_tw".</summary>
    public static string GetDeviceLanguage() =>
        Application.Device.Locale.ToLowerInvariant().Split('-', '_') switch
        {
            ["iw", ..] => "he",
            ["ji", ..] => "yi",
            ["in", ..] => "id",
            ["zh", .., ("cn" or "tw") and var country] => $"zh_{country}",
            var parts => parts[0],
        };

    /// <summary>Where the previous build kept its data; null on a device that cannot have run it.</summary>
    public static string? GetDataPath()
    {
        if (PhoneServices.Bridge.FilesDirectory is not { } files)
        {
            return null;
        }

        Log.DebugFormat("Data path: {0}", files);
        var path = Path.TrimEndingDirectorySeparator(files);
        var parent = Path.GetFileName(path) is "files" or OldDataFolder ? Path.GetDirectoryName(path) : path;
        return Path.Join(parent, OldDataFolder);
    }

    public static void ConsumePurchase(string productId, string? offerId, string? token, bool autoRetry)
    {
        ArgChecker.AssertArgNotNullOrEmpty(productId);
        Log.InfoFormat(
            "Consume purchase [Id: {0}] [Offer Id: {1}] [Token: {2}] [Retry: {3}]",
            productId,
            offerId,
            !token.IsNullOrEmpty(),
            autoRetry
        );
        PhoneServices.Bridge.ConsumePurchase(productId, offerId, token, autoRetry);
    }

    public static void ScheduleLocalNotification(LocalNotification notification)
    {
        Log.DebugFormat("Schedule local notification [Id: {0}] [DelayMS: {1}]", notification.Id, notification.DelayMS);
        PhoneServices.Notifications.Schedule(notification);
    }

    public static void CancelAllScheduledNotifications()
    {
        Log.Debug("Cancel all scheduled notifications");
        PhoneServices.Notifications.CancelAllPending();
    }

    public static void ClearAllDisplayedNotifications()
    {
        Log.Debug("Cancel all displayed notifications");
        PhoneServices.Notifications.ClearAllDisplayed();
    }
}
