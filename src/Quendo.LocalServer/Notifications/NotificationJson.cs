namespace Quendo.LocalServer;

/// <summary>
/// The notifications that the client is to schedule on the device, planned from what is under way, and the
/// switches that choose them.
/// </summary>
internal static class NotificationJson
{
    private const int Schedule = 1;
    private const int Remove = 2;

    /// <summary>A facility's notification has the facility's number above this.</summary>
    private const int FacilityIds = 1000;
    private const int ChallengeId = 2000;

    /// <summary>The reminders of a player who stays away: after how many days, which text of the startup data.</summary>
    private static readonly WireObject Reminders = new()
    {
        ["2"] = 1,
        ["4"] = 2,
        ["7"] = 3,
    };

    /// <summary>The switches of the notification settings, which are on until the player turns them off.</summary>
    private static readonly int[] Switches =
    [
        1000,
        1001,
        1002,
        1003,
        1004,
        1005,
        1006,
        1007,
        1009,
        1010,
        1011,
        1012,
        1013,
        1014,
        1015,
        1016,
        1018,
        1019,
        1020,
        1022,
    ];

    public static WireObject ReminderMap => Reminders;

    /// <summary>The club's settings, with the notification switches that it never changed.</summary>
    public static IEnumerable<KeyValuePair<int, bool>> Settings(Club club) =>
        Switches
            .Where(type => !club.Settings.ContainsKey(type))
            .Select(type => KeyValuePair.Create(type, true))
            .Concat(club.Settings);

    /// <summary>An upgrade's end and the next day's challenge; a facility that is idle has its notification removed.</summary>
    public static IEnumerable<WireObject> Planned(Club club, World world)
    {
        foreach (var (type, facility) in club.Facilities)
        {
            var id = FacilityIds + (int)type;
            yield return facility.IsUpgrading && facility.UpgradeEndTime > world.Now
                ? Notification(
                    "FACILITY_UPGRADED",
                    id,
                    facility.UpgradeEndTime,
                    $"Your {FacilityTable.Get(type).Name} has reached level {facility.TargetLevel}. Come and take a look!",
                    new WireObject { ["sid"] = type.ToString("D") }
                )
                : new WireObject
                {
                    ["notfcn"] = "FACILITY_UPGRADED",
                    ["tp"] = id,
                    ["act"] = Remove,
                };
        }

        if (club.DailyChallenge.EndTime > world.Now)
        {
            yield return Notification(
                "NEW_DAILY_CHALLENGE",
                ChallengeId,
                club.DailyChallenge.EndTime,
                "A new daily challenge is waiting for you.",
                new WireObject()
            );
        }
    }

    private static WireObject Notification(string type, int id, long time, string text, WireObject extra) =>
        new()
        {
            ["notfcn"] = type,
            ["tp"] = id,
            ["act"] = Schedule,
            ["tm"] = time,
            ["txt"] = text,
            ["cstm"] = extra,
        };
}
