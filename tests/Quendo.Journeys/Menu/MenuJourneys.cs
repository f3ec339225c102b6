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

    [Journey(AfterRestart = nameof(TheSettingsAreAsTheyWereLeft))]
    public static void SettingsChangedAreKept(GameDriver game)
    {
        game.StartWithRichClub();
        OpenSettings(game);
        game.Tap("Show facility names");
        game.Tap("Skip match replays");
        var music = game.Views<UISlider>()
            .First(slider => slider.Name == $"{AudioMixerGroupEnum.MainThemeMixerGroup}Slider");
        var track = music.Transform.WorldRect;
        game.Drag(track.Center, new Vector2(track.X + (0.9f * track.Width), track.Center.Y));
        game.Run(1);
        Assert.True(PlayerPrefsUtil.MusicVolume > 60);
        game.Screenshot("settings-changed");
        game.Back();
        game.WaitUntilGone<SettingsPopup>();
        game.Back();
        game.WaitUntilGone<MenuPopup>();
        game.SaveClock();
    }

    [Journey]
    public static void FeedbackIsSentWithTheLogs(GameDriver game)
    {
        game.StartWithRichClub();
        OpenMenu(game);
        game.Tap("Feedback");
        game.WaitFor<FeedbackPopup>();
        game.Tap("Send");
        game.WaitFor("Enter a valid e-mail address.");
        game.Screenshot("feedback-invalid");

        game.ReplaceText("UserEmail", "alex.varga@harbourkings.net");
        game.WaitFor("Write a message first.");
        game.ReplaceText("UserFeedback", "The night match at the docks froze for a second after the second goal.");
        game.Tap("Attach the game logs");
        game.Tap("Send");
        game.WaitFor("Thanks! Your message is on its way.");
        game.Screenshot("feedback-sent", settleSeconds: 0.5);
        game.WaitUntilGone<FeedbackPopup>();

        var kept = Directory.GetFiles(Path.Combine(game.DataFolder, "server", "feedback"));
        Assert.Contains(kept, file => file.EndsWith(".bin", StringComparison.Ordinal));
        var message = File.ReadAllText(Assert.Single(kept, file => file.EndsWith(".json", StringComparison.Ordinal)));
        Assert.Contains("froze for a second", message);
    }

    private static void TheSettingsAreAsTheyWereLeft(GameDriver game)
    {
        game.Resume();
        OpenSettings(game);
        var switches = game.Views<UICheckbox>().ToDictionary(box => box.Text, box => box.IsChecked);
        Assert.False(switches["Show facility names"]);
        Assert.True(switches["Skip match replays"]);
        Assert.True(PlayerPrefsUtil.MusicVolume > 60);
        game.Screenshot("settings-after-restart");
    }

    private static void OpenSettings(GameDriver game)
    {
        OpenMenu(game);
        game.Tap("Settings");
        game.WaitFor<SettingsPopup>();
    }

    private static void OpenMenu(GameDriver game)
    {
        game.TapNamed("MenuBtn");
        game.WaitFor<MenuPopup>();
    }
}
