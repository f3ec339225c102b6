/*
 * Puts the login form into Hebrew, Arabic and Japanese in one run, then enters the game and checks
 * that the last choice reached the club on the server. The club is prepared before the launch, so
 * the steps after "Play now" wait for the game screen at once.
 */
using Quendo.LocalServer;
using Quendo.QRV.Components.Preferences.UI;

namespace Quendo.Journeys;

/// <summary>Switching the game's language, with small tables that hold the texts of the login form.</summary>
public static class LanguageJourneys
{
    [Journey(Tables = "Languages/Tables")]
    public static void The_login_form_speaks_each_chosen_language_and_mirrors_for_hebrew_and_arabic(GameDriver game)
    {
        game.Server.Edit(world => world.PrepareClub(GameDriver.ManagerName, GameDriver.ClubName));
        game.Launch();
        game.WaitFor("Play now");
        // Japanese comes last on purpose of the checks below: the layout has to turn back from
        // mirrored to plain, and "ja" is what the server's club must hold at the end.
        foreach (var code in new[] { "he", "ar", "ja" })
        {
            game.TapNamed("LanguageBtn");
            game.WaitFor<LanguagesPopup>();
            game.Screenshot($"languages-from-{Strings.Instance.CurrentLangCode}");
            game.Tap<UICheckbox>(option => (string?)option.Tag == code);
            game.Tap("Select");
            game.WaitUntil(() => Strings.Instance.CurrentLangCode == code && game.Shows("Play now"));
            Assert.Equal(code is "he" or "ar", UIDefaults.IsRTL);
            game.Screenshot($"login-{code}");
        }

        game.Tap("Play now");
        game.WaitForGameScreen();
        Assert.Equal("ja", game.Server.Edit(world => world.PlayerClub.Language));
        game.Screenshot("city-ja");
    }
}
