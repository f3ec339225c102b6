/*
 * Opens the menu, settings, languages and feedback popups in answer to events, and keeps an open
 * menu or settings popup current. Initialize subscribes the handlers; each builds a new form and
 * pushes it animated. OnTycoonDataUpdatedEvent calls RefreshOpenPopups when the player's own data
 * changes, so the forms need no subscription here for that. The two alert creators are registered
 * with the game component.
 */
using Quendo.QRV.Components.Alerts;
using Quendo.QRV.Components.Preferences.UI;

namespace Quendo.QRV.Components.Preferences;

public sealed partial class PreferencesComponent
{
    private static ScreenManager Screens => Context.ScreenManager;

    private static void OnShowMenuPopup(ShowMenuPopupEventArgs e)
    {
        var me = TycoonHelper.MyTycoon;
        // Any one of the three is enough for the minimal menu: a tycoon that is not READY, a
        // locking button or a locking toggle.
        var menu = new MenuPopup(
            "MenuPopup",
            minimalState: me.State != TycoonState.READY
                || GlobalStateButton.LockingButton is not null
                || GlobalStateToggle.LockingToggle is not null
        );
        menu.Update(me);

        // A guided hint that locks every control but one would leave the menu dead.
        ForcedClick.LiftWhileUp(menu);
        UIHelper.PushForm(menu, animated: true);
    }

    private static void OnShowSettingsPopupEvent(ShowSettingsPopupEventArgs e)
    {
        var popup = new SettingsPopup("Settings");
        // Without the player's data the popup still opens; RefreshOpenPopups fills it at the next
        // update.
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
        // The pattern turns down both a missing form and one that is already disposed.
        if (Screens.GetForm<MenuPopup>() is { IsDisposed: false } menu)
        {
            menu.Update(myData.Tycoon);
        }

        if (Screens.GetForm<SettingsPopup>() is { IsDisposed: false } settings)
        {
            settings.Update(myData);
        }
    }

    /// <summary>
    /// Null on WebGL means that there is no popup for this alert.
    /// </summary>
    private static Form? CreateLikeUsAlertPopup(Alert alert) =>
        QuendoContext.IsWebGL ? null : new LikeUsFacebookAlertPopup("LikeUsFacebookAlertPopup");

    private static Form? CreateConnectToFBAlertPopup(Alert alert) =>
        QuendoContext.IsWebGL ? null : new ConnectToFBAlertPopup("ConnectToFBAlertPopup");
}
