using Quendo.QRV.Components.Notifications;

namespace Quendo.Client.Tests.Notifications;

public sealed class ReminderTimeTests
{
    private static readonly DateTimeOffset Noon = new(2025, 1, 15, 12, 0, 0, TimeSpan.Zero);

    private static TimeZoneInfo Zone(int hours, int minutes) =>
        TimeZoneInfo.CreateCustomTimeZone("Device", new TimeSpan(hours, minutes, 0), "Device", "Device");

    /// <summary>
    /// A VIP text's hour of the UTC clock moves by the whole hours of the device's offset, and an hour past midnight
    /// either way falls on the next or the day before, so that no hour is negative or past 23.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 0, 1, 20)]
    [InlineData(20, 5, 30, 2, 1)]
    [InlineData(2, -5, 0, 0, 21)]
    [InlineData(9, -3, -30, 1, 6)]
    [InlineData(23, 1, 0, 2, 0)]
    [InlineData(0, -1, 0, 0, 23)]
    public void A_vip_hour_of_the_utc_clock_is_brought_onto_the_device_s_clock_with_its_day_carried(
        int utcHour,
        int zoneHours,
        int zoneMinutes,
        int day,
        int hour
    )
    {
        var reminder = ReminderNotification.AtUtcHour(
            1,
            utcHour,
            "Your VIP chest is ready.",
            Zone(zoneHours, zoneMinutes).BaseUtcOffset
        );

        Assert.Equal((day, hour), (reminder.Day, reminder.Hour));
    }

    /// <summary>A reminder's day and hour are read on the device's clock, west of UTC or half an hour off.</summary>
    [Theory]
    [InlineData(-10, 0, 1, 9, 31)]
    [InlineData(-10, 0, 0, 9, 7)]
    [InlineData(5, 30, 1, 9, 15.5)]
    [InlineData(5, 30, 0, 23, 5.5)]
    [InlineData(-3, -30, 0, 18, 9.5)]
    [InlineData(-10, 0, 3, -1, 72)]
    public void A_reminder_falls_due_at_its_hour_of_the_device_s_clock(
        int zoneHours,
        int zoneMinutes,
        int day,
        int hour,
        double hoursAway
    )
    {
        var zone = Zone(zoneHours, zoneMinutes);
        using var host = new HeadlessHost(clock: new ManualClock(Noon, zone));

        var delay = new ReminderNotification(day, hour, "Your club misses you.").DelayFrom(Time.UtcNow, zone);

        Assert.Equal(TimeSpan.FromHours(hoursAway), delay);
    }

    /// <summary>A VIP text for 08:00 UTC on a device at UTC-10 is due at 22:00 there, the evening before.</summary>
    [Fact]
    public void An_early_utc_hour_west_of_utc_falls_due_the_evening_before_on_the_device()
    {
        var zone = Zone(-10, 0);
        using var host = new HeadlessHost(clock: new ManualClock(Noon, zone));
        var reminder = ReminderNotification.AtUtcHour(2, 8, "Your VIP chest is ready.", zone.BaseUtcOffset);

        Assert.Equal(Noon.AddDays(2).AddHours(-4) - Noon, reminder.DelayFrom(Time.UtcNow, zone));
    }
}
