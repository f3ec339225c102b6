using Quendo.Engine.Platform;
using Quendo.QRV.Components.Login.UI;
using Quendo.QRV.Components.Preferences.UI;
using Quendo.QRV.Components.Profile.UI;

namespace Quendo.Journeys;

/// <summary>The game's menu and the popups that it opens.</summary>
public static class MenuJourneys
{
    [Journey]
    public static void Every_entry_of_the_menu_opens_its_screen(GameDriver game)
    {
        game.StartWithRichClub();
        OpenMenu(game);
        game.Screenshot("menu");
        var sizes = game.Views<UIIconLabel>()
            .Where(entry => entry.GetParentForm() is MenuPopup)
            .Select(entry => Math.Round(entry.Label.TextObj.RenderedFontSize, 1))
            .Distinct();
        Assert.Single(sizes);

        game.TapNamed("Language");
        game.WaitFor<LanguagesPopup>();
        game.Screenshot("languages");
        game.Tap("Select");
        game.WaitUntilGone<LanguagesPopup>();

        game.Tap("Settings");
        game.WaitFor<SettingsPopup>();
        game.Screenshot("settings");
        game.Back();
        game.WaitUntilGone<SettingsPopup>();

        // The menu's title does not stick out above the popup that it opened.
        var menuTitle = game.Views<MenuPopup>().Single().TitleStrip;
        game.Tap("Feedback");
        game.WaitFor<FeedbackPopup>();
        game.Screenshot("feedback");
        Assert.Equal(0, menuTitle.GetCanvasGroup().Alpha);
        game.Back();
        game.WaitUntilGone<FeedbackPopup>();
        Assert.Single(game.Views<MenuPopup>());
        Assert.Equal(1, menuTitle.GetCanvasGroup().Alpha);

        // Entries that open a screen of another part of the game over the menu.
        foreach (var entry in new[] { "Notifications", "Free stuff", "Add friends" })
        {
            var forms = game.Views<Form>().Count();
            game.Tap(entry);
            game.WaitUntil(() => game.Views<Form>().Count() > forms, description: $"a screen for {entry}");
            CloseAllBut<MenuPopup>(game);
        }

        foreach (var entry in new[] { "Buy gold", "Bags" })
        {
            game.Tap(entry);
            game.WaitUntilGone<MenuPopup>();
            CloseAllBut<GameForm>(game);
            OpenMenu(game);
        }

        game.Tap("Rankings");
        game.WaitFor<RankingGamePageView>();
        Assert.Empty(game.Views<MenuPopup>());
    }

    [Journey(Languages = ["zh_tw", "fr", "ar", "tr", "es", "it", "ru", "sv"])]
    public static void The_music_credit_leaves_the_settings_close_button_in_sight(GameDriver game)
    {
        game.StartWithRichClub();
        OpenSettings(game);
        var settings = game.Views<SettingsPopup>().Single();
        OpenMusicCreditBesideItsMark(game);
        game.Screenshot("settings-music-credit", 0.5);
        Assert.Equal(1, settings.CloseButton.GetCanvasGroup().Alpha);
        game.Back();
        game.WaitUntilGone<GeneralInfoPopup>();
        Assert.Equal(1, settings.CloseButton.GetCanvasGroup().Alpha);
    }

    [Journey(Languages = ["zh_tw", "de", "he", "id", "pt", "pl", "sr", "ja"])]
    public static void The_music_credit_opens_from_the_title_screens_settings(GameDriver game)
    {
        game.Launch();
        game.WaitFor<LoginForm>();
        game.TapNamed("Settings");
        game.WaitFor<SettingsPopup>();
        OpenMusicCreditBesideItsMark(game);
        game.Screenshot("title-settings-music-credit", 0.5);
        game.Back();
        game.WaitUntilGone<GeneralInfoPopup>();
    }

    [Journey]
    public static void The_policy_and_the_terms_are_read_from_the_games_own_server(GameDriver game)
    {
        var browser = new Browser();
        var clipboard = new Clipboard();
        game.Services.Add(browser);
        game.Services.Add(clipboard);
        game.StartWithRichClub();
        OpenSettings(game);

        game.Tap("Privacy policy");
        game.Tap("Terms");
        Assert.Equal(["/privacy-policy", "/terms-and-conditions"], browser.Pages.Keys);
        Assert.Contains("In local play, nothing.", browser.Pages["/privacy-policy"]);
        Assert.Contains("<h1>Terms of play</h1>", browser.Pages["/terms-and-conditions"]);
        Assert.Single(game.Views<SettingsPopup>());

        // Without a browser the game says so, and Escape takes the player back to the settings.
        browser.IsInstalled = false;
        game.ExpectError("Cannot open the web page");
        game.Tap("Terms");
        game.WaitFor(PageToOpen(game, "/terms-and-conditions"));
        game.Screenshot("terms-without-browser");
        game.Back();
        game.WaitUntilGone<ErrorPopup>();
        Assert.Single(game.Views<SettingsPopup>());

        // A mouse alone closes it too, with its OK, and copies nothing.
        game.Tap("Terms");
        game.WaitFor(PageToOpen(game, "/terms-and-conditions"));
        game.Tap("OK");
        game.WaitUntilGone<ErrorPopup>();
        Assert.Empty(clipboard.Text);
        Assert.Single(game.Views<SettingsPopup>());

        // A browser that takes the link and then will not start is no silent success either.
        browser.IsInstalled = true;
        browser.FailsToStart = true;
        game.ExpectError("The link opened nowhere");
        game.Tap("Privacy policy");
        game.WaitFor(PageToOpen(game, "/privacy-policy"));
        game.Screenshot("policy-browser-failed");

        // The address is there to be copied whole for the player's own browser.
        game.Tap("Copy address");
        game.WaitUntilGone<ErrorPopup>();
        Assert.Equal(new Uri(game.Server.Address, "/privacy-policy").AbsoluteUri, clipboard.Text);
        game.WaitFor("Address copied.");
        game.Screenshot("policy-address-copied", settleSeconds: 1);
        var settings = Assert.Single(game.Views<SettingsPopup>());

        // The note of the copy stands where it hides none of the settings' texts, the account's line among them.
        var note = game.WaitFor<ToastForm>().Transform.WorldRect;
        var hidden = game.Views<UILabel>()
            .Where(label => label.ActiveInHierarchy && label.GetParentForm() == settings)
            .Where(label => !string.IsNullOrWhiteSpace(label.Text) && label.Transform.WorldRect.Overlaps(note))
            .Select(label => label.Text);
        Assert.Empty(hidden);
    }

    /// <summary>
    /// Clicks just beside the music credit's small mark, where a hand that aims at it may land, and finds its balloon
    /// clear of the other settings: the other volume rows, the switches and the account.
    /// </summary>
    private static void OpenMusicCreditBesideItsMark(GameDriver game)
    {
        var settings = game.Views<SettingsPopup>().Single();
        var mark = game.Views<UIImage>()
            .Single(image => image.Name == "ButtonImg" && image.Parent?.Name == "MusicCredits")
            .Transform.WorldRect;
        game.TapAt(new Vector2(mark.XMax + (mark.Width / 4), mark.Center.Y));
        var credit = game.WaitFor<GeneralInfoPopup>();
        var balloon = credit.Transform.WorldRect;

        // The credit reads in the player's language, as every text around it does.
        var lines = game.Views<UILabel>().Where(label => label.GetParentForm() == credit).Select(label => label.Text);
        Assert.NotEmpty(lines);
        if (PlayerPrefsUtil.LanguageCode != Languages.EnglishCode)
        {
            Assert.DoesNotContain(lines, line => line.Contains("in-game only", StringComparison.Ordinal));
        }

        var covered = game.Views<UIView>()
            .Where(view => view.ActiveInHierarchy && view.GetParentForm() == settings)
            .Where(view => DrawnRectOfAnotherSetting(view)?.Overlaps(balloon) == true)
            .Select(view => view.Name);
        Assert.Empty(covered);

        static Rect? DrawnRectOfAnotherSetting(UIView view) =>
            view switch
            {
                // A switch's cell reaches above and below its box, and its caption stands within the box's band.
                UICheckbox box when box.Children.OfType<CheckmarkView>().Single().Transform.WorldRect is var tick =>
                    new Rect(box.Transform.WorldRect.X, tick.Y, box.Transform.WorldRect.Width, tick.Height),
                AccountSettingsView => view.Transform.WorldRect,
                _ when view.Name.StartsWith("SFXMixerGroup", StringComparison.Ordinal)
                        || view.Name.StartsWith("MatchAmbianceMixerGroup", StringComparison.Ordinal) =>
                    view.Transform.WorldRect,
                _ => null,
            };
    }

    /// <summary>
    /// What the game says of a page that it could not open: where the player opens it himself, the address whole,
    /// never broken at a hyphen.
    /// </summary>
    private static string PageToOpen(GameDriver game, string path) =>
        GameDriver.TextOf(
            "ERROR_MSG_PAGE_OPEN_YOURSELF_STR",
            new Uri(game.Server.Address, path).AbsoluteUri.Replace('-', '\u2011')
        );

    /// <summary>A browser that reads the page that it is given, as the player's own would.</summary>
    private sealed class Browser : IAppLauncher
    {
        private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });

        public event Action<string>? OpenFailed;

        public bool IsInstalled { get; set; } = true;

        /// <summary>Takes the link, then dies at its start, as a browser that refuses to run as root does.</summary>
        public bool FailsToStart { get; set; }

        public Dictionary<string, string> Pages { get; } = [];

        public bool CanOpenUrl(string url) => IsInstalled;

        public bool OpenUrl(string url)
        {
            if (IsInstalled && FailsToStart)
            {
                GameLoop.Current.Post(() => OpenFailed?.Invoke(url));
            }
            else if (IsInstalled)
            {
                Pages[new Uri(url).AbsolutePath] = _http.GetStringAsync(url).GetAwaiter().GetResult();
            }

            return IsInstalled;
        }

        public bool IsAppInstalled(string packageName) => false;

        public bool Share(string chooserTitle, string subject, string text) => false;

        public bool SendMessengerMessage(string message) => false;
    }

    /// <summary>Closes what an entry opened, down to a form of the given kind.</summary>
    private static void CloseAllBut<T>(GameDriver game)
        where T : Form
    {
        game.WaitUntil(() => !UIHelper.IsBlockingClicks());
        game.Run(1);
        while (
            QuendoContext.Context.ScreenManager.TopMostForm is not T and not null and var top && top is not ToastForm
        )
        {
            game.Back();
            game.Run(1);
        }

        game.WaitUntilGone<ToastForm>();
    }

    [Journey(AfterRestart = nameof(TheSettingsAreAsTheyWereLeft))]
    public static void Settings_changed_are_kept(GameDriver game)
    {
        game.StartWithRichClub();
        List<string> switches = [];
        QuendoContext.Context.GetEventHolder<SplunkAnalyticLogEventArgs>().Event += (_, e) =>
        {
            if (e.Arguments.GetValueOrDefault("set") == "sound_enable")
            {
                switches.Add($"{e.Arguments["typ"]} {e.Arguments["val"]}");
            }
        };

        // Music turned right down and then up a little in one visit was switched on last.
        OpenSettings(game);
        var track = MusicSlider(game).Transform.WorldRect;
        game.Drag(track.Center, Along(track, -1));
        Assert.Equal(0, PlayerPrefsUtil.MusicVolume);
        game.Drag(Along(track, 0), Along(track, 0.1f));
        Assert.InRange(PlayerPrefsUtil.MusicVolume, 1, 20);
        game.Back();
        game.WaitUntilGone<SettingsPopup>();
        Assert.Equal(["music t"], switches);

        switches.Clear();
        game.Tap("Settings");
        game.WaitFor<SettingsPopup>();
        track = MusicSlider(game).Transform.WorldRect;
        game.Drag(track.Center, Along(track, -1));
        Assert.Equal(0, PlayerPrefsUtil.MusicVolume);
        game.Back();
        game.WaitUntilGone<SettingsPopup>();
        Assert.Equal(["music f"], switches);

        // A drag up from nothing passes every value on its way, and still counts as switching the music on.
        game.Tap("Settings");
        game.WaitFor<SettingsPopup>();
        track = MusicSlider(game).Transform.WorldRect;
        game.Drag(Along(track, 0), Along(track, 0.9f));
        Assert.True(PlayerPrefsUtil.MusicVolume > 60);
        game.Tap("Show facility names");
        game.Tap("Skip match replays");
        game.Run(1);
        game.Screenshot("settings-changed");
        game.Back();
        game.WaitUntilGone<SettingsPopup>();
        Assert.Equal(["music f", "music t"], switches);
        game.Back();
        game.WaitUntilGone<MenuPopup>();
        game.SaveClock();
    }

    [Journey]
    public static void Feedback_is_sent_with_the_logs(GameDriver game)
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

        // Tab goes on to the message.
        game.Host.PressKey(Key.Tab);
        game.Type("The night match at the docks froze for a second after the second goal.");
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
        var switches = game.Views<UICheckbox>()
            .ToDictionary(box => GameDriver.AsEnglish(GameDriver.Read(box.Text)), box => box.IsChecked);
        Assert.False(switches["Show facility names"]);
        Assert.True(switches["Skip match replays"]);
        Assert.True(PlayerPrefsUtil.MusicVolume > 60);
        game.Screenshot("settings-after-restart");
    }

    /// <summary>
    /// The point of a slider's track at a share of its width from the silent end, which stands at the reading start: at
    /// the right for a Hebrew or Arabic reader.
    /// </summary>
    private static Vector2 Along(Rect track, float share) =>
        new(UIDefaults.IsRTL ? track.XMax - (share * track.Width) : track.X + (share * track.Width), track.Center.Y);

    private static UISlider MusicSlider(GameDriver game) =>
        game.Views<UISlider>().First(slider => slider.Name == $"{AudioMixerGroupEnum.MainThemeMixerGroup}Slider");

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
