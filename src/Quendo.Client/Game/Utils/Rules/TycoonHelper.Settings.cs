namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    /// <summary>False for a setting that the server has not sent, and before login.</summary>
    public static bool IsSettingOn(TycoonSetting setting) => Me()?.Settings?.GetValueOrDefault(setting) ?? false;

    /// <summary>Whether the player wants notifications and the device allows them.</summary>
    public static bool IsNotificationsEnabled() =>
        IsSettingOn(TycoonSetting.NOTIFICATIONS_ENABLED)
        && PlayerPrefsUtil.PushNotificationsPermission == NotificationRequestState.ACCEPTED;
}
