/*
 * Opens the two notification popups: the settings and the request for push permission. Switches
 * changed in the settings popup go to the server first; once saved, they are merged into the
 * player's settings in memory and announced by an event, on which the component works out its
 * flags again.
 */
using Quendo.QRV.Components.Notifications.UI;

namespace Quendo.QRV.Components.Notifications;

public sealed partial class NotificationsGameComponent
{
    private void ShowNotificationsPopup()
    {
        var popup = new NotificationSettingsPopup("NotificationSettings")
        {
            SettingsChanged = OnSettingsChangedCallback,
        };
        UIHelper.PushForm(popup, animated: true);
    }

    /// <summary>Saves the switches for the player's own club, and applies them once the server has taken them.</summary>
    private void OnSettingsChangedCallback(IReadOnlyDictionary<TycoonSetting, bool> settings) =>
        Context.MiscService.SaveSettings(TycoonHelper.MyTycoon.Id, settings, (_, ex) => OnSettingsSaved(settings, ex));

    private void OnSettingsSaved(IReadOnlyDictionary<TycoonSetting, bool> settings, Exception? ex)
    {
        if (!UIErrorHelper.IsNullOrSilent(ex))
        {
            // The general popup is the fallback for an error that HandleError reports as not
            // handled.
            if (!UIErrorHelper.HandleError(ex, isBackgroundRequest: true))
            {
                UIErrorHelper.ShowErrorPopup(
                    Strings.Instance["ERROR_MSG_SETTINGS_SAVE_FAILED_STR"],
                    Strings.Instance["ERROR_RSLV_SETTINGS_SAVE_FAILED_STR"]
                );
            }

            return;
        }

        _log.Info("Settings saved successfully");
        if (TycoonHelper.Me() is { } me)
        {
            // Creates the map if the player has none yet. The saved switches overwrite their own
            // keys and other settings stay as they were.
            var held = me.Settings ??= [];
            foreach (var (setting, value) in settings)
            {
                held[setting] = value;
            }
        }

        // Raised after the merge, so that OnSettingsChanged runs with the new values in place.
        Context.Invoke(this, new NotificationsSettingsChangedEventArgs());
    }

    private void OnPerformAlert(PerformAlertEventArgs e)
    {
        // Initialize registers this alert type as one without UI, so the popup is pushed here. A
        // player who has already accepted push is not asked again.
        if (
            e.Alert.Type != AlertType.NOTIFICATION_REQUEST
            || PlayerPrefsUtil.PushNotificationsPermission == NotificationRequestState.ACCEPTED
        )
        {
            return;
        }

        var popup = new NotificationRequestAlertPopup("NotificationRequestAlert") { Text = e.Alert.Story };
        UIHelper.PushForm(popup, animated: true);
    }
}
