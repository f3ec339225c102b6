namespace Quendo.QRV.Components.Notifications;

/// <summary>A message that calls the player back to the game.</summary>
/// <param name="Day">Counted from today on the device's clock.</param>
/// <param name="Hour">0 to 23 on the device's clock, or -1 for the time of day at which it is scheduled.</param>
/// <param name="Text">The notification's body.</param>
public sealed record ReminderNotification(int Day, int Hour, string Text)
{
    private const int HoursADay = 24;

    /// <summary>
    /// A reminder for an hour of the UTC clock, moved to the device's clock by the whole hours of its offset; an hour
    /// that passes midnight either way falls on the day before or after.
    /// </summary>
    public static ReminderNotification AtUtcHour(int day, int utcHour, string text, TimeSpan deviceOffset)
    {
        var hour = utcHour + (int)deviceOffset.TotalHours;
        return new ReminderNotification(
            day + (int)Math.Floor(hour / (double)HoursADay),
            ((hour % HoursADay) + HoursADay) % HoursADay,
            text
        );
    }

    /// <summary>How long from now until the reminder falls due, its day and hour read on the device's clock.</summary>
    public TimeSpan DelayFrom(DateTime serverUtcNow, TimeZoneInfo deviceZone)
    {
        if (Hour < 0)
        {
            return TimeSpan.FromDays(Day);
        }

        var deviceNow = TimeZoneInfo.ConvertTimeFromUtc(serverUtcNow, deviceZone);
        return deviceNow.Date.AddDays(Day).AddHours(Hour) - deviceNow;
    }
}
