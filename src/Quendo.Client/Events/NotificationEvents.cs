using Quendo.QRV.Components.Notifications;

namespace Quendo.Events;

/// <summary>Asks the notifications component to carry out a push message's action.</summary>
public sealed class HandleNotificationEventArgs(IReadOnlyDictionary<string, string>? data, bool appActive)
    : QuendoContextEventArgs
{
    public IReadOnlyDictionary<string, string>? Data { get; } = data;

    /// <summary>Whether it arrived while the game was in front.</summary>
    public bool AppActive { get; } = appActive;

    protected override string GetArgsString() => $"[AppActive: {AppActive}] [Data: {Data is not null}]";
}

/// <summary>The push service has named this device's token.</summary>
public sealed class RegistrationTokenReceivedEventArgs(string token) : QuendoContextEventArgs
{
    public string Token { get; } = token;
}

/// <summary>Asks the platform component for the permission to notify.</summary>
public sealed class RequestNotificationPermissionEventArgs : QuendoContextEventArgs;

/// <summary>The permission to notify was granted or refused.</summary>
public sealed class NotificationsPermissionChangedEventArgs(NotificationRequestState state) : QuendoContextEventArgs
{
    public NotificationRequestState State { get; } = state;

    protected override string GetArgsString() => $"[State: {State}]";
}

/// <summary>The player's notification settings were saved.</summary>
public sealed class NotificationsSettingsChangedEventArgs : QuendoContextEventArgs;

/// <summary>Asks the platform component to replace the whole schedule of local notifications.</summary>
public sealed class UpdateLocalNotificationsEventArgs(
    IReadOnlyList<ReminderNotification>? reminderNotifications,
    IReadOnlyList<TycoonNotification>? tycoonNotifications,
    IReadOnlyList<ReminderNotification>? vipNotifications
) : QuendoContextEventArgs
{
    public IReadOnlyList<ReminderNotification>? ReminderNotifications { get; } = reminderNotifications;

    public IReadOnlyList<TycoonNotification>? TycoonNotifications { get; } = tycoonNotifications;

    public IReadOnlyList<ReminderNotification>? VipNotifications { get; } = vipNotifications;

    protected override string GetArgsString() =>
        $"[ReminderNotifications: {ReminderNotifications?.Count ?? 0}] "
        + $"[TycoonNotifications: {TycoonNotifications?.Count ?? 0}] "
        + $"[VipNotifications: {VipNotifications?.Count ?? 0}]";
}

/// <summary>Asks the notifications component to show its settings.</summary>
public sealed class ShowNotificationsPopupEventArgs : QuendoContextEventArgs;
