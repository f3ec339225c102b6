/*
 * Replaces the phone's pending notifications with the plan carried by an update event. The handler
 * cancels what is pending, filters the plan by the user's settings, and sends each entry through
 * one of two methods that turn its due time into a delay. Both drop entries that are already due
 * and end in Schedule, which builds the notification and hands it to AndroidHelper.
 */
using Quendo.Engine.Platform;
using Quendo.QRV.Components.Notifications;

namespace Quendo.QRV.Components.PlatformAndroid;

public sealed partial class AndroidComponent
{
    private const string NotificationIcon = "notification_icon";

    private static void OnUpdateLocalNotifications(UpdateLocalNotificationsEventArgs e)
    {
        // Cancelled before the settings check, so that switching notifications off also removes
        // those already pending, and a new plan does not add to the old one.
        AndroidHelper.CancelAllScheduledNotifications();
        if (!TycoonHelper.IsNotificationsEnabled())
        {
            return;
        }

        var remindersOn = TycoonHelper.IsSettingOn(TycoonSetting.NOTIFICATION_REMINDER_ENABLED);
        foreach (var planned in e.TycoonNotifications.AsSafe())
        {
            if (remindersOn || planned.Type != TycoonNotificationType.NOTIFICATION_REMINDER)
            {
                ScheduleTycoonNotification(planned);
            }
        }

        // With reminders off only the VIP entries remain, since AsSafe lets the null list be
        // joined as an empty one.
        var reminders = remindersOn ? e.ReminderNotifications : null;
        foreach (var reminder in reminders.AsSafe().Concat(e.VipNotifications.AsSafe()))
        {
            ScheduleReminderNotification(reminder);
        }
    }

    private static void ScheduleTycoonNotification(TycoonNotification item)
    {
        // Both times are server milliseconds: due at 10,000 with the clock at 4,000 gives a delay
        // of 6,000. Zero or less is already due and is skipped.
        var delayMs = item.Time - Context.CurrentServerTime;
        if (delayMs <= 0)
        {
            return;
        }

        var userInfo = CreateUserInfo(item.Type, item.CustomParams);
        if (item.Type == TycoonNotificationType.PLAYER_BIDDING_REMINDER)
        {
            userInfo["msg"] = item.Text ?? "";
        }

        Log.InfoFormat("Setting client push [Id: {0}] [Time: {1}] [Delta: {2}]", item.Id, item.Time, delayMs);
        Schedule(item.Text, delayMs, userInfo);
    }

    private static void ScheduleReminderNotification(ReminderNotification item)
    {
        var now = CommonUtils.FromUnixTimestampMilliseconds(Context.CurrentServerTime);
        var delayMs = (long)item.DelayFrom(now, Time.LocalTimeZone).TotalMilliseconds;
        // Dropped only if day and hour are both below 1: day 0 with hour 5 may pass, day 0 with
        // hour 0 may not.
        if (item is { Day: < 1, Hour: < 1 } || delayMs <= 0)
        {
            return;
        }

        var userInfo = CreateUserInfo(TycoonNotificationType.NOTIFICATION_REMINDER, []);
        userInfo["day"] = item.Day.ToString(CultureInfo.InvariantCulture);
        Log.InfoFormat("Setting a reminder notification in next {0} days [Delta: {1}]", item.Day, delayMs);
        Schedule(item.Text, delayMs, userInfo);
    }

    /// <summary>
    /// Copies the parameters, so the event's own dictionary stays unchanged; the two keys set here
    /// win over parameters of the same name. The dictionary must not be null.
    /// </summary>
    private static Dictionary<string, string> CreateUserInfo(
        TycoonNotificationType type,
        Dictionary<string, string> customParams
    ) => new(customParams) { ["notification_type"] = type.ToString(), ["tycoon_id"] = TycoonHelper.MyTycoon.Id };

    private static void Schedule(string? text, long delayMs, Dictionary<string, string> userInfo)
    {
        Log.DebugFormat("  Body: {0}", text);
        AndroidHelper.ScheduleLocalNotification(
            new LocalNotification
            {
                Id = GetNextNotificationId(),
                Title = AppDefs.AppName,
                Text = text,
                DelayMS = delayMs,
                SmallIcon = NotificationIcon,
                UserInfo = JsonObject.SerializePlain(userInfo),
            }
        );
    }

    /// <summary>The system shows no dialog: an app may notify unless the user forbids it.</summary>
    private void GrantNotificationPermission() =>
        Context.Invoke(this, new NotificationsPermissionChangedEventArgs(NotificationRequestState.ACCEPTED));
}
