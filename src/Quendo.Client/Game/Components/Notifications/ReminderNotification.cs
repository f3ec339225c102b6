namespace Quendo.QRV.Components.Notifications;

/// <summary>A message that calls the player back to the game.</summary>
/// <param name="Day">Counted from today.</param>
/// <param name="Hour">On the UTC clock, or -1 for the time of day at which it is scheduled.</param>
/// <param name="Text">The notification's body.</param>
public sealed record ReminderNotification(int Day, int Hour, string Text);
