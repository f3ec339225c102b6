/*
 * Builds the VIP reminders from the startup data and checks their day and hour on a device five
 * hours behind UTC. The server clock, the VIP end and the texts must be set before the startup
 * event, which makes the component build its list.
 */
using Quendo.QRV.Components.Notifications;

namespace Quendo.Client.Tests.Notifications;

/// <summary>The VIP reminders as the notifications component builds them on a device west of UTC.</summary>
public sealed class VipReminderTests()
    : GameTest(configure: options =>
        options with
        {
            TimeProvider = new ManualClock(
                new DateTimeOffset(2025, 1, 15, 12, 0, 0, TimeSpan.Zero),
                TimeZoneInfo.CreateCustomTimeZone("Device", TimeSpan.FromHours(-5), "Device", "Device")
            ),
        }
    )
{
    // The same instant as the device clock above, in Unix milliseconds, so server and device agree
    // on the time.
    private const long Now = 1_736_942_400_000;
    private const long Day = 86_400_000;

    [Fact]
    public void A_vip_text_for_an_early_utc_hour_falls_on_the_evening_before_on_the_device_and_none_is_negative()
    {
        Context.ServerClock.Synchronize(Now);
        Context.TycoonData.Me = new TycoonData
        {
            Tycoon = new Tycoon
            {
                Id = "me",
                VIPData = new VIPData { EndTimeInMs = Now + (5 * Day) },
            },
        };
        Context.StartupData = new StartupData
        {
            VipNotificationStrings = new Dictionary<int, string>
            {
                [2] = "Your VIP chest is ready.",
                [20] = "VIP night.",
            },
        };
        var notifications = Context.GetComponent<NotificationsGameComponent>();
        notifications.Initialize();

        Context.Invoke(this, new StartupDataLoadedEventArgs(1));

        // The keys of the texts are UTC hours. Hour 2 less 5 would be -3, so it becomes 21 on the
        // day before, while hour 20 becomes 15 on the same day.
        Assert.Equal(
            [(0, 21), (1, 15), (1, 21), (2, 15), (2, 21), (3, 15)],
            notifications.VipNotifications!.Select(reminder => (reminder.Day, reminder.Hour)).Order()
        );
    }
}
