/*
 * Walks popups through the states they take before login, when an alert brings them, on a
 * signed-in account and under a guided hint, with screenshots on the way. Each journey starts its
 * own game, with Launch or StartWithRichClub, and they share no fields. Within one, a popup is
 * opened, awaited by its type, captured and awaited gone, so that the next tap does not meet a
 * popup that is still closing.
 */
using Quendo.QRV.Components.Alerts;
using Quendo.QRV.Components.Preferences.UI;

namespace Quendo.Journeys;

/// <summary>The popups of the menu's corner as they look in their other states.</summary>
public static class MenuGallery
{
    [Journey]
    public static void The_login_screen_opens_settings_and_languages(GameDriver game)
    {
        game.Launch();
        game.WaitFor("Play now");
        game.TapNamed("Settings");
        game.WaitFor<SettingsPopup>();
        // The replay switch belongs to a loaded club's settings. The wait before this matters:
        // with no popup open there would be no checkboxes, and the check would pass on nothing.
        Assert.DoesNotContain(game.Views<UICheckbox>(), box => box.Text == "Skip match replays");
        game.Screenshot("settings-before-login");
        game.Back();
        game.WaitUntilGone<SettingsPopup>();

        game.TapNamed("LanguageBtn");
        game.WaitFor<LanguagesPopup>();
        game.Screenshot("languages-before-login");

        // Only the languages whose texts the game carries are offered, and English is the one.
        game.Tap("English");
        game.Tap("Select");
        game.WaitUntilGone<LanguagesPopup>();
        Assert.Equal("en", PlayerPrefsUtil.LanguageCode);
    }

    [Journey]
    public static void The_social_offers_and_the_logout(GameDriver game)
    {
        game.StartWithRichClub();
        game.Receive(new Alert(AlertType.LIKE_US_ALERT) { Priority = 1 });
        game.WaitFor<LikeUsFacebookAlertPopup>();
        game.Screenshot("alert-like-us");
        game.Back();
        game.WaitUntilGone<LikeUsFacebookAlertPopup>();

        game.Receive(new Alert(AlertType.CONNECT_TO_FB_ALERT) { Priority = 1 });
        game.WaitFor<ConnectToFBAlertPopup>();
        game.Screenshot("alert-connect");
        game.Back();
        game.WaitUntilGone<ConnectToFBAlertPopup>();

        game.TapNamed("MenuBtn");
        game.Tap("Settings");
        game.Tap("Link");
        game.WaitFor<LinkAccountPopup>();
        game.Screenshot("link-account");

        // A desktop has no social sign-in, and says so.
        game.Tap("Facebook");
        game.WaitFor<ErrorPopup>();
        game.Screenshot("link-account-not-available");
        game.Tap("OK");
        game.WaitUntilGone<ErrorPopup>();
        game.Back();
        game.WaitUntilGone<LinkAccountPopup>();

        // Closing the link popup uncovers the settings it was opened from, so the credit's mark is
        // tapped there without another trip through the menu.
        game.TapNamed("MusicCredits");
        game.WaitFor<GeneralInfoPopup>();
        game.Screenshot("music-credit");
        game.Back();
        game.WaitUntilGone<GeneralInfoPopup>();
    }

    [Journey]
    public static void A_signed_in_account_offers_the_logout(GameDriver game)
    {
        game.StartWithRichClub();
        // Marks the account as signed in on the client alone, with no real sign-in, before the
        // settings open and show it.
        TycoonHelper.MyTycoon.LoginType = LoginType.Facebook;
        QuendoContext.Context.Invoke(game, new ShowSettingsPopupEventArgs());
        game.WaitFor<SettingsPopup>();
        game.WaitFor("Signed in with");
        game.Screenshot("settings-facebook-account");

        game.Tap("Log out");
        game.WaitFor("Stay");
        game.Screenshot("logout-confirmation");
        game.Tap("Stay");
        game.WaitUntilGone<MessagePopup>();
        // Declining must leave the settings as they were: neither closed along with the question
        // nor opened a second time.
        Assert.Single(game.Views<SettingsPopup>());
    }

    [Journey]
    public static void A_guided_hint_gets_the_short_menu_and_its_lock_back(GameDriver game)
    {
        game.StartWithRichClub();
        // A hint waits for a click on another of the city's buttons, which locks every control but that one.
        var target = game.Views<UIButton>()
            .First(button =>
                button.Name != "MenuBtn"
                && button.ActiveInHierarchy
                && button.SceneObject.GetComponent<GlobalStateButton>() is not null
            );
        var hint = ForcedClick.TryStart(target, enableDoubleClicks: false)!;
        var hinted = target.SceneObject.GetComponent<GlobalStateButton>()!;

        game.TapNamed("MenuBtn");
        game.WaitFor<MenuPopup>();
        // The full menu offers this entry; under a hint it is left out, and the lock is lifted
        // while the menu is open.
        Assert.False(game.Shows("Buy gold"));
        Assert.False(GlobalStateButton.IsLocked);
        game.Screenshot("menu-minimal");

        game.Back();
        game.WaitUntilGone<MenuPopup>();
        // Compares the very component, since a lock handed to another button would leave the hint
        // waiting for a click that cannot come.
        Assert.Same(hinted, GlobalStateButton.LockingButton);
        // The lock is static, so it is released here rather than left held after the journey.
        hint.ReleaseGlobalLock();
    }
}
