using Quendo.QRV.Components.Alerts;
using Quendo.QRV.Components.Preferences.UI;

namespace Quendo.QRV.Components.Preferences;

public sealed partial class PreferencesComponent
{
    private static ScreenManager Screens => Context.ScreenManager;

    private static void OnShowMenuPopup(ShowMenuPopupEventArgs e)
    {
        var me = TycoonHelper.MyTycoon;
        var lockedButton = GlobalStateButton.LockingButton;
        var lockedToggle = GlobalStateToggle.LockingToggle;
        var menu = new MenuPopup(
            "MenuPopup",
            minimalState: me.State != TycoonState.READY || lockedButton is not null || lockedToggle is not null
        );
        menu.Update(me);
        if (lockedButton is not null || lockedToggle is not null)
        {
            // A guided hint that locks every control but one would leave the menu dead; its lock returns afterwards.
            GlobalStateButton.ToggleLock(false);
            GlobalStateToggle.ToggleLock(false);
            menu.Disposed += () => RestoreLock(lockedButton, lockedToggle);
        }

        UIHelper.PushForm(menu, animated: true);
    }

    private static void RestoreLock(GlobalStateButton? button, GlobalStateToggle? toggle)
    {
        // A hint that ended while the menu was open has released its lock for good.
        if (button is { IsDestroyed: false } && ForcedClick.IsAwaiting(button))
        {
            GlobalStateButton.LockAllOnce(button);
            GlobalStateToggle.ToggleLock(true);
        }
        else if (toggle is { IsDestroyed: false } && ForcedClick.IsAwaiting(toggle))
        {
            GlobalStateToggle.LockAllOnce(toggle);
            GlobalStateButton.ToggleLock(true);
        }
    }

    private static void OnShowSettingsPopupEvent(ShowSettingsPopupEventArgs e)
    {
        var popup = new SettingsPopup("Settings");
        if (TycoonHelper.MeData() is { } myData)
        {
            popup.Update(myData);
        }

        UIHelper.PushForm(popup, animated: true);
    }

    private static void OnShowLanguagesPopup(ShowLanguagesPopupEventArgs e) =>
        UIHelper.PushForm(
            new LanguagesPopup(PlayerPrefsUtil.LanguageCode ?? Languages.EnglishCode, e.Source)
            {
                KeepClear = e.KeepClear,
            },
            animated: true
        );

    private static void OnShowFeedbackPopupEvent(ShowFeedbackPopupEventArgs e) =>
        UIHelper.PushForm(new FeedbackPopup("SendGameLogs") { SendGameLogs = e.SendGameLogs }, animated: true);

    /// <summary>Keeps the open menu and settings in step with the player's own data.</summary>
    private static void RefreshOpenPopups(TycoonData myData)
    {
        if (Screens.GetForm<MenuPopup>() is { IsDisposed: false } menu)
        {
            menu.Update(myData.Tycoon);
        }

        if (Screens.GetForm<SettingsPopup>() is { IsDisposed: false } settings)
        {
            settings.Update(myData);
        }
    }

    private static Form? CreateLikeUsAlertPopup(Alert alert) =>
        QuendoContext.IsWebGL ? null : new LikeUsFacebookAlertPopup("LikeUsFacebookAlertPopup");

    private static Form? CreateConnectToFBAlertPopup(Alert alert) =>
        QuendoContext.IsWebGL ? null : new ConnectToFBAlertPopup("ConnectToFBAlertPopup");
}
