using Quendo.QRV.Components.Preferences.UI;

namespace Quendo.Journeys;

/// <summary>The game's menu and the popups that it opens.</summary>
public static class MenuJourneys
{
    [Journey]
    public static void EveryEntryOfTheMenuOpensItsScreen(GameDriver game)
    {
        game.StartWithRichClub();
        OpenMenu(game);
        game.Screenshot("menu");

        game.Tap("English");
        game.WaitFor<LanguagesPopup>();
        game.Screenshot("languages");
        game.Tap("Select");
        game.WaitUntilGone<LanguagesPopup>();

        game.Tap("Settings");
        game.WaitFor<SettingsPopup>();
        game.Screenshot("settings");
        game.Back();
        game.WaitUntilGone<SettingsPopup>();

        game.Tap("Feedback");
        game.WaitFor<FeedbackPopup>();
        game.Screenshot("feedback");
        game.Back();
        game.WaitUntilGone<FeedbackPopup>();
        Assert.Single(game.Views<MenuPopup>());
    }

    private static void OpenMenu(GameDriver game)
    {
        game.TapNamed("MenuBtn");
        game.WaitFor<MenuPopup>();
    }
}
