namespace Quendo.QRV.Components.Notifications;

/// <summary>A message that calls the player back to the game.</summary>
/// <param name="Day">Counted from today.</param>
/// <param name="Hour">On the UTC clock, or -1 for the time of day at which it is scheduled.</param>
/// <param name="Text">The notification's body.</param>
public sealed record ReminderNotification(int Day, int Hour, string Text)
{
    /// <summary>How long from the server's time until the reminder falls due.</summary>
    /// <remarks>
    /// The day is counted from the server's date in UTC and the hour is one of the UTC clock: the device's offset
    /// added to it would turn an early hour west of UTC negative, and would miss half-hour zones.
    /// </remarks>
    public TimeSpan DelayFrom(DateTime serverUtcNow) =>
        Hour < 0 ? TimeSpan.FromDays(Day) : serverUtcNow.Date.AddDays(Day).AddHours(Hour) - serverUtcNow;
}
