/*
 * Holds the import steps, each of which reads an old JSON file, stores what it finds and then has
 * Retire delete the file. RunStep calls them and catches what they throw, so a step that fails
 * before Retire leaves its file for another try. Most values go to PlayerPrefsUtil, while the chat
 * roster and the notifications are returned to the caller. The file app.data is shared by two
 * steps: MigrateAppSettings reads it and leaves it, and MigrateTycoonSettings reads the rest and
 * retires it.
 */
namespace Quendo.QRV.Utils;

public static partial class MigrationHelper
{
    // A later provider overrides an earlier one.
    private static readonly (string File, string Flag, LoginType Type, string Message)[] LoginFiles =
    [
        ("mobile_login.data", "loggedIn", LoginType.Guest, "guest logged in"),
        ("user.data", "fcAccountConnected", LoginType.Facebook, "FB logged in"),
        ("ggl.data", "accountConnected", LoginType.Google, "Google logged in"),
    ];

    private static void MigrateDeviceId(string folder)
    {
        const string DeviceFile = "device.data";
        if (Read(folder, DeviceFile) is not { } json)
        {
            return;
        }

        var deviceId = json.TryGetString("deviceId");
        Log.InfoFormat("Imported device id from corona: {0}", deviceId is null ? "Null" : LogMask.Hide(deviceId));

        // The stored id is a guest's account, which a file without one must not wipe.
        if (!deviceId.IsNullOrEmpty())
        {
            PlayerPrefsUtil.DeviceId = deviceId;
        }

        // Also reached when the file held no id, since reading it again would bring nothing more.
        Retire(folder, DeviceFile);
    }

    // The file stays: the tycoon's part of it is imported after the login.
    private static void MigrateAppSettings(string folder)
    {
        if (Read(folder, AppFile) is { } json)
        {
            Log.Info("Import device settings from corona");
            ImportFlag(json, "previouslyOpenedGame", value => PlayerPrefsUtil.GameInit = value);
            ImportFlag(json, "GDPRContent", value => PlayerPrefsUtil.GDPRConset = value);
        }
    }

    private static void MigrateLanguage(string folder)
    {
        const string LanguageFile = "i18n.data";
        if (Read(folder, LanguageFile) is not { } json)
        {
            return;
        }

        Log.Info("Import language settings from corona");
        // A missing or empty language leaves the preference as it was, so LanguageCode can stay
        // null, which means that none is chosen.
        if (json.TryGetString("language") is { Length: > 0 } language)
        {
            PlayerPrefsUtil.LanguageCode = language;
            Log.InfoFormat("language: {0}", language);
        }

        Retire(folder, LanguageFile);
    }

    /// <summary>
    /// Reads all the login files before deciding. If both the guest and the Facebook flag are set,
    /// Facebook is taken, as it comes later in the table.
    /// </summary>
    private static void MigrateLoginType(string folder)
    {
        var found = LoginType.None;
        foreach (var (file, flag, type, message) in LoginFiles)
        {
            if (Read(folder, file)?.TryGetBoolean(flag) == true)
            {
                Log.Info(message);
                found = type;
            }
        }

        // A login type already stored is newer than the old files, so it is kept. This matters
        // when an import that failed is repeated after a login.
        if (found != LoginType.None && PlayerPrefsUtil.LoginType == LoginType.None)
        {
            PlayerPrefsUtil.LoginType = found;
        }

        Retire(folder, [.. LoginFiles.Select(login => login.File)]);
    }

    /// <summary>
    /// Nothing is read from these files, so they need no import before they go. The chat folder is
    /// deleted directly, because Retire handles only files.
    /// </summary>
    private static void DeleteLeftovers(string folder)
    {
        Retire(folder, "kedraline.txt", "startup.data", "sounds.data", "ad.data");
        var chat = Path.Combine(folder, "chat");
        if (Directory.Exists(chat))
        {
            Directory.Delete(chat, recursive: true);
        }
    }

    /// <summary>
    /// Needs the tycoon's id, because several of these settings are stored per tycoon, and so it
    /// waits for the login. Once it succeeds the file is gone, and a tycoon who logs in later on
    /// this device imports nothing.
    /// </summary>
    private static void MigrateTycoonSettings(string folder, string tycoonId)
    {
        if (Read(folder, AppFile) is not { } json)
        {
            return;
        }

        Log.Info("Import tycoon settings from corona");
        ImportInteger(json, "exhbMult", 1, value => PlayerPrefsUtil.ExhibitionMultiplier = value);
        ImportFlag(json, "budgetErrorShown", value => PlayerPrefsUtil.SetBudgetTooltipShown(tycoonId, value));
        ImportFlag(json, "MatchSkipSetting", value => PlayerPrefsUtil.SetMatchAutoSkip(tycoonId, value));
        ImportFlag(json, "MatchPromptPlayerDev", value => PlayerPrefsUtil.SetMatchDevelopPrompt(tycoonId, value));
        ImportFlag(json, "MatchPromptPlayerBadge", value => PlayerPrefsUtil.SetMatchBadgePrompt(tycoonId, value));
        Log.Info("Delete app.data file");
        Retire(folder, AppFile);
    }

    /// <summary>
    /// The file maps tycoons to contacts to times: a contact c1 with 5 under tycoon t1 becomes
    /// roster["t1"]["c1"] = 5. A file whose JSON is not an object gives null.
    /// </summary>
    private static Dictionary<string, Dictionary<string, long>>? MigrateRoster(string folder)
    {
        const string RosterFile = "cht_roster.data";
        if (Read(folder, RosterFile) is not { } json)
        {
            return null;
        }

        Log.Info("Import chat data from corona");
        // ToDictionary builds the whole result here, before Retire. An entry that cannot be
        // converted thus throws while the file still exists.
        var roster = json.Dictionary?.ToDictionary(
            tycoon => tycoon.Key,
            tycoon =>
                (tycoon.Value.Dictionary?.Keys)
                    .AsSafe()
                    .ToDictionary(contact => contact, contact => tycoon.Value.TryGetLong(contact))
        );
        Retire(folder, RosterFile);
        return roster;
    }

    private static TycoonNotification[]? MigrateNotifications(string folder)
    {
        const string NotificationsFile = "noti.data";
        if (Read(folder, NotificationsFile) is not { } json)
        {
            return null;
        }

        Log.Info("Import notification data from corona");
        ImportInteger(
            json,
            "requestState",
            0,
            value => PlayerPrefsUtil.PushNotificationsPermission = (NotificationRequestState)value
        );
        // ToArray makes the parsing happen now and not after the file is deleted. Null entries are
        // skipped, and without scheduledNotifications the result is null.
        var notifications = json.TryGetDictionary("scheduledNotifications")
            ?.Values.Where(entry => !entry.IsNull)
            .Select(ParseTycoonNotification)
            .ToArray();
        Retire(folder, NotificationsFile);
        return notifications;
    }

    /// <summary>
    /// Absent numbers become 0. The action is a plain cast, so a number that the enum does not
    /// define passes through unchanged.
    /// </summary>
    private static TycoonNotification ParseTycoonNotification(JsonObject json) =>
        new()
        {
            Type = ParseNotificationType(json.TryGetString("notificationType")),
            Id = json.TryGetInteger("id", 0),
            Action = (TycoonNotificationAction)json.TryGetInteger("action", 0),
            Time = ObjectsParser.ParseEpochTime(json["triggerTime"], 0),
            Text = json.TryGetString("text"),
            CustomParams = json.TryGetDictionary("customParams")
                .AsSafe()
                .ToDictionary(member => member.Key, member => member.Value.String),
        };

    /// <summary>
    /// A name that is null or not in the enum gives 0 and a warning, so that one odd entry does not
    /// make the import of all the others fail.
    /// </summary>
    private static TycoonNotificationType ParseNotificationType(string? name)
    {
        try
        {
            return CommonUtils.ParseEnum<TycoonNotificationType>(name);
        }
        catch (Exception ex) when (ex is ArgumentException or OverflowException)
        {
            Log.Warn("Unrecognized notification type", ex);
            return 0;
        }
    }

    private static void ImportFlag(JsonObject json, string key, Action<bool> store) =>
        Import(json, key, json.TryGetBoolean(key), store);

    private static void ImportInteger(JsonObject json, string key, int defaultValue, Action<int> store) =>
        Import(json, key, json.TryGetInteger(key, defaultValue), store);

    /// <summary>
    /// Stores only when the key is in the file, so an absent setting keeps its present preference.
    /// The default is not written then: without exhbMult, ExhibitionMultiplier stays as it is and
    /// is not set to 1.
    /// </summary>
    private static void Import<T>(JsonObject json, string key, T value, Action<T> store)
    {
        if (json.TryGetValue(key) is not null)
        {
            store(value);
            Log.InfoFormat("{0}: {1}", key, value);
        }
    }
}
