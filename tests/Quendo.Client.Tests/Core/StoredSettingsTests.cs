/*
 * Tests how settings from old data files move into the preferences, and how a few preferences
 * behave afterwards. Each test writes old files with WriteOld, runs one of the MigrationHelper
 * methods, and then checks both the new values and which files are left. A file that has been
 * taken over disappears, and one that is still needed or could not be handled stays. The device
 * step and the tycoon step share app.data, so only the latter removes it.
 */
namespace Quendo.Client.Tests.Core;

public sealed class StoredSettingsTests()
    : GameTest(configure: options =>
        options with
        {
            Services = [new FakePhone { FilesDirectory = Path.Combine(options.DataFolder, "files/") }],
        }
    )
{
    // CreateDirectory returns an existing folder as it is, so reading this property repeatedly
    // does no harm and WriteOld needs no set-up.
    private static string OldFolder => Directory.CreateDirectory(Path.Combine(Folder, "app_data")).FullName;

    private static IEnumerable<string?> OldFiles =>
        Directory.GetFileSystemEntries(OldFolder).Select(Path.GetFileName).Order();

    [Fact]
    public void A_damaged_old_file_costs_only_its_own_step()
    {
        WriteOld("device.data", """{"deviceId":"old-secret"}""");
        WriteOld("app.data", """{"previouslyOpenedGame":false,"GDPRContent":true}""");
        WriteOld("i18n.data", "{garbage");
        WriteOld("mobile_login.data", """{"loggedIn":true}""");
        WriteOld("ggl.data", """{"accountConnected":true}""");
        WriteOld("sounds.data", "");

        MigrationHelper.MigrateDevicePreferences();

        Assert.Equal(("old-secret", LoginType.Google), (PlayerPrefsUtil.DeviceId, PlayerPrefsUtil.LoginType));
        Assert.True(PlayerPrefsUtil.GameInit && PlayerPrefsUtil.GDPRConset);
        // i18n.data stays because it cannot be parsed, and app.data because the tycoon migration
        // reads it too. The empty sounds.data is removed like the files that were read.
        Assert.Equal(["app.data", "i18n.data"], OldFiles);
        Assert.DoesNotContain(LogLines, line => line.Contains("old-secret"));
    }

    [Fact]
    public void Old_files_never_wipe_the_current_account()
    {
        (PlayerPrefsUtil.DeviceId, PlayerPrefsUtil.LoginType) = ("guest", LoginType.Guest);
        // One file lacks a device id and the other names a different login. Neither may replace
        // the values set above, yet both files count as handled and go.
        WriteOld("device.data", "{}");
        WriteOld("user.data", """{"fcAccountConnected":true}""");

        MigrationHelper.MigrateDevicePreferences();

        Assert.Equal(("guest", LoginType.Guest), (PlayerPrefsUtil.DeviceId, PlayerPrefsUtil.LoginType));
        Assert.Empty(OldFiles);
    }

    [Fact]
    public void An_old_file_stays_until_its_content_is_on_disk()
    {
        // A folder in the place of the preferences file makes saving fail. The migration then
        // returns a non-null result, and the old file must remain as the only copy on disk.
        Directory.CreateDirectory(Path.Combine(Folder, "preferences.json"));
        WriteOld("device.data", """{"deviceId":"guest"}""");

        Assert.NotNull(MigrationHelper.MigrateDevicePreferences());

        Assert.Equal(["device.data"], OldFiles);
    }

    [Fact]
    public void Notifications_and_the_roster_are_handed_over_once()
    {
        WriteOld("cht_roster.data", """{"me":{"friend":"1700000000000"}}""");
        // The old trigger time is in seconds and the new one in milliseconds, so 1700000000
        // becomes 1,700,000,000,000. The null entry "b" is skipped, which leaves a single
        // notification.
        WriteOld(
            "noti.data",
            """{"requestState":2,"scheduledNotifications":{"a":{"id":4,"notificationType":"?","triggerTime":1700000000},"b":null}}"""
        );

        var notification = Assert.Single(MigrationHelper.MigrateNotificationData()!);

        Assert.Equal((4, 1_700_000_000_000), (notification.Id, notification.Time));
        Assert.Equal(NotificationRequestState.ACCEPTED, PlayerPrefsUtil.PushNotificationsPermission);
        Assert.Equal(1_700_000_000_000, MigrationHelper.MigrateChatRosterData()!["me"]["friend"]);
        // The first call used up the roster, so a second one finds nothing and returns null.
        Assert.Null(MigrationHelper.MigrateChatRosterData());
    }

    [Fact]
    public void A_tycoons_settings_are_stored_under_its_id()
    {
        // Settings kept per tycoon need an id for their key, so reading one before Me is set
        // throws.
        Assert.Throws<InvalidOperationException>(() => PlayerPrefsUtil.NextQuestClicked);
        Context.TycoonData.Me = new TycoonData { Tycoon = new Tycoon { Id = "T" } };
        WriteOld("app.data", """{"exhbMult":3,"MatchPromptPlayerDev":false}""");
        var seen = new FacilityNotification(default, 50, 0, null);

        MigrationHelper.MigrateTycoonPreferences("T");
        PlayerPrefsUtil.SetFacilityNoficationTime(FacilityType.LEAGUES, seen);

        Assert.Equal(3, Preferences.GetInt("exhibitionMultiplierT"));
        // Only "T" gets the migrated false; another id still has the default of true.
        Assert.Equal(
            (false, true),
            (PlayerPrefsUtil.MatchDevelopPrompt("T"), PlayerPrefsUtil.MatchDevelopPrompt("other"))
        );
        // The old file says nothing about this setting, so the migration must not mark it as set.
        Assert.False(PlayerPrefsUtil.HasSetMatchAutoSkip("T"));
        Assert.Equal("50", Preferences.GetString("FacilityNotificationsTimes18T"));
        // Once its 50 is stored under a key ending in the tycoon's id, the same notification no
        // longer counts as new.
        Assert.False(PlayerPrefsUtil.ShouldShowFacilityNotification(FacilityType.LEAGUES, seen));
        Assert.Empty(OldFiles);
    }

    [Fact]
    public void Pending_purchases_recover_from_damage_and_leave_nothing_behind()
    {
        // Unreadable JSON is treated as an empty dictionary, so the next purchase can still be
        // stored. A second purchase of the same product replaces the first.
        Preferences.SetString("PurchaseDict", "{cut");

        PlayerPrefsUtil.AddPurchase("gold", "first");
        PlayerPrefsUtil.AddPurchase("gold", "second");
        Assert.Equal(new Dictionary<string, string> { ["gold"] = "second" }, PlayerPrefsUtil.PurchaseDict);

        PlayerPrefsUtil.RemovePurchase("gold");
        // Removing the last purchase deletes the key itself and does not store an empty
        // dictionary.
        Assert.False(Preferences.HasKey("PurchaseDict"));
    }

    private static void WriteOld(string file, string text) => File.WriteAllText(Path.Combine(OldFolder, file), text);
}
