using Quendo.QRV.Components.Notifications;

namespace Quendo.Client.Tests.Notifications;

public sealed class ReminderTimeTests
{
    private static readonly DateTimeOffset Noon = new(2025, 1, 15, 12, 0, 0, TimeSpan.Zero);

    /// <summary>A reminder's hour is one of the UTC clock, whatever the device's zone: west of UTC, or half an hour off.</summary>
    [Theory]
    [InlineData(-10, 0, 1, 9, 21)]
    [InlineData(-10, 0, 1, 0, 12)]
    [InlineData(5, 30, 1, 9, 21)]
    [InlineData(5, 30, 2, 23, 59)]
    [InlineData(-3, -30, 0, 18, 6)]
    [InlineData(-10, 0, 3, -1, 72)]
    public void A_reminder_falls_due_at_its_hour_of_the_utc_clock(
        int zoneHours,
        int zoneMinutes,
        int day,
        int hour,
        int hoursAway
    )
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone(
            "Device",
            new TimeSpan(zoneHours, zoneMinutes, 0),
            "Device",
            "Device"
        );
        using var host = new HeadlessHost(clock: new ManualClock(Noon, zone));
        Assert.Same(zone, Time.LocalTimeZone);

        var delay = new ReminderNotification(day, hour, "Your club misses you.").DelayFrom(Time.UtcNow);

        Assert.Equal(TimeSpan.FromHours(hoursAway), delay);
    }
}
