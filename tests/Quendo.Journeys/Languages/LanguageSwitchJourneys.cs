/*
 * Switches the running game through the available languages and checks, after a switch, that the
 * open screens, the popups and the server's own texts have followed. Choose makes the switch in an
 * open language popup, the journey waits until it has taken hold, and CheckFollowed then looks for
 * remains of the language before. In the game, a series of helpers opens one screen apiece, checks
 * it and closes it again, so the next one starts from the city. Current and Me are read from the
 * game's shared state at the moment of use, so a value needed after a switch has to be kept before
 * it.
 */
using System.Text.Json.Nodes;
using Quendo.LocalServer;
using Quendo.QRV.Components.Chest;
using Quendo.QRV.Components.Login.UI;
using Quendo.QRV.Components.Preferences.UI;
using Quendo.QRV.Components.Profile.UI;

namespace Quendo.Journeys;

using FacilityType = Common.Enums.FacilityType;
using QuestStatus = Common.Enums.QuestStatus;

/// <summary>Switching among every language, on the login form and then in the game, without a restart.</summary>
public static class LanguageSwitchJourneys
{
    private const string PlayNowKey = "SPLASH_PLAY_NOW_STR";
    private const string LeagueTabKey = "SOCIAL_CATEGORY_LEAGUE_STR";
    private const string MenuSettingsKey = "MENU_SETTINGS_STR";
    private const string LanguagesTitleKey = "SELECT_LANGUAGE_STR";
    private const string SettingsTitleKey = "SETTINGS_TITLE_STR";
    private const string BackstoryTitleKey = "BACKSTORY_HEADER_STR";

    // A quest that the club does not hold, whose collection the server refuses.
    private const int QuestNotHeld = 9;
    private const string QuestNotHeldRefusal = "You don’t have that quest.";
    private const string ProfileStatName = "Tournaments won";

    // What a kit bag holds, as the server names it.
    private static readonly string[] ChestLabels =
    [
        "Money",
        "Gold",
        "Gear",
        "Attack items",
        "Boosters",
        "Scout tokens",
    ];

    /// <summary>
    /// Falls back to English while no language code is set, so a check made before the first choice
    /// still has a language to compare with.
    /// </summary>
    private static string Current => Strings.Instance.CurrentLangCode ?? Languages.EnglishCode;

    /// <summary>
    /// Looked up anew at each use, so waits that go through it see what the game holds at that
    /// moment rather than an older object.
    /// </summary>
    private static Tycoon Me => TycoonHelper.MyTycoon;

    [Journey]
    public static void Every_language_is_taken_up_on_the_login_form_and_in_the_game(GameDriver game)
    {
        var codes = Languages.Available.Select(language => language.LangCode).ToList();
        // A language added to or taken from the list fails here first, and the number has to be
        // changed with it. With 19 codes the journey makes 18 switches on the login form and 19 in
        // the game.
        Assert.Equal(19, codes.Count);
        game.Server.Edit(world => world.Advance(world.PrepareClub(GameDriver.ManagerName, GameDriver.ClubName)));
        game.Launch();
        game.WaitFor("Play now");
        // Kept for the last assertion: the same object at the end shows that no switch replaced
        // the context.
        var context = QuendoContext.Context;
        CheckFollowed(game, Languages.EnglishCode, "login");

        // The first language is left out, since the form was checked before any switch. The loop
        // below starts from the first one again, which is a real switch there because this loop
        // ends on the last.
        foreach (var code in codes.Skip(1))
        {
            // Has to be read before Choose, because Current names the new language once the switch
            // is made.
            var previous = Current;
            game.TapNamed("LanguageBtn");
            Choose(game, code);
            // The language code may change before the form is redrawn, so the wait asks for both
            // the code and the button's text in that language.
            game.WaitUntil(
                () => Current == code && game.ShowsExactly(GameDriver.TextOf(PlayNowKey)),
                description: $"the login form in \"{code}\""
            );
            CheckFollowed(game, previous, "login");
        }

        game.Tap("Play now");
        game.WaitForGameScreen();
        Assert.Equal(codes[^1], game.Server.Edit(world => world.PlayerClub.Language));

        foreach (var code in codes)
        {
            var previous = Current;
            // Held so that the wait after the choice can tell the new game form from this one.
            var form = game.WaitFor<GameForm>();
            game.TapNamed("MenuBtn");
            game.WaitFor<MenuPopup>();
            game.TapNamed("Language");
            Choose(game, code);
            // A switch inside the game puts up another GameForm. Waiting for the code alone could
            // end while the old form still stands, and the checks would then read the wrong
            // screen.
            game.WaitUntil(
                () => Current == code && game.Views<GameForm>().Any(shown => shown != form),
                description: $"the game in \"{code}\""
            );
            game.WaitForGameScreen();
            // The helpers below start with taps, which need the game to accept clicks again.
            game.WaitUntil(() => !UIHelper.IsBlockingClicks());
            Assert.Equal(code, game.Server.Edit(world => world.PlayerClub.Language));
            Assert.True(game.ShowsExactly(GameDriver.TextOf(LeagueTabKey)), "The city’s tabs stay behind");
            CheckFollowed(game, previous, "city");

            CheckMenu(game, previous, code);
            CheckQuest(game, previous, code);
            CheckProfile(game, previous, code);
            CheckRefusal(game, previous, code);
            CheckChestDetails(game, previous, code);
        }

        Assert.Same(context, QuendoContext.Context);
    }

    [Journey]
    public static void The_backstory_form_follows_a_switch_and_mirrors_for_hebrew_and_arabic(GameDriver game)
    {
        // Stops at the backstory form, before there is a club, so the switch is checked here
        // without the server's club language.
        game.StartAtBackstory();
        foreach (var code in new[] { "he", "ar", "ja" })
        {
            var previous = Current;
            game.TapNamed("LanguageBtn");
            Choose(game, code);
            game.WaitUntil(
                () => Current == code && game.ShowsExactly(GameDriver.TextOf(BackstoryTitleKey)),
                description: $"the backstory in \"{code}\""
            );
            // The name "Title" alone could fit labels of other forms, so the parent narrows it.
            // Single fails if none or several remain, and the label is looked up anew in each
            // round because a switch may have replaced it.
            var title = game.Views<UILabel>().Single(label => label.Name == "Title" && label.Parent is BackstoryForm);
            // CheckFollowed looks at the global direction only, while this shows that the form
            // itself obeys it: "he" and "ar" expect MiddleRight, "ja" expects MiddleLeft.
            Assert.Equal(UIDefaults.IsRTL ? TextAlignment.MiddleRight : TextAlignment.MiddleLeft, title.Alignment);
            CheckFollowed(game, previous, "backstory");
        }
    }

    /// <summary>Picks a language in the open language popup, which speaks the language before it, and confirms it.</summary>
    private static void Choose(GameDriver game, string code)
    {
        // The caller opens the popup beforehand and waits for the switch afterwards, since this
        // method returns right after the tap on "Select".
        game.WaitFor<LanguagesPopup>();
        game.Run(1);
        Assert.True(game.ShowsExactly(GameDriver.TextOf(LanguagesTitleKey)), "The popup’s title");
        game.CheckTypesetting();
        // Options are found by the code in their Tag, which does not depend on the language that
        // the popup is shown in.
        game.Tap<UICheckbox>(option => (string?)option.Tag == code);
        game.Tap("Select");
    }

    /// <summary>What each check after a switch asks of the screen, with a picture for the tour.</summary>
    private static void CheckFollowed(GameDriver game, string previous, string screen)
    {
        // Takes the new language from the game, not from the caller, so the caller must have
        // waited for the switch first. After a switch from "en" to "he" on the login form, it
        // expects a mirrored layout, no English left over and a picture named "login-he".
        var code = Current;
        Assert.Equal(code is "he" or "ar", UIDefaults.IsRTL);
        game.Run(1);
        game.CheckNothingLeftOf(previous);
        game.CheckTypesetting();
        game.Screenshot($"{screen}-{code}");
    }

    /// <summary>
    /// Starts and ends in the city. It leaves two popups open on the way, the settings over the
    /// menu, and closes them in the reverse order.
    /// </summary>
    private static void CheckMenu(GameDriver game, string previous, string code)
    {
        game.TapNamed("MenuBtn");
        game.WaitFor<MenuPopup>();
        Assert.True(game.ShowsExactly(GameDriver.TextOf(MenuSettingsKey)), "The menu stays behind");
        CheckFollowed(game, previous, "menu");
        game.Tap("Settings");
        var settings = game.WaitFor<SettingsPopup>();
        Assert.True(game.ShowsExactly(GameDriver.TextOf(SettingsTitleKey)), "The settings stay behind");
        CheckFollowed(game, previous, "settings");
        // The buttons' places are checked in each language, because the layout has to keep the
        // version label free whatever the wording and the reading direction.
        var version = game.Views<UILabel>().Single(label => label.Name == "Version").Transform.WorldRect;
        Assert.All(
            settings.Buttons.OfType<UIView>(),
            button =>
                Assert.False(button.Transform.WorldRect.Overlaps(version), $"A button covers the version in {code}")
        );
        game.Back();
        game.WaitUntilGone<SettingsPopup>();
        game.Back();
        game.WaitUntilGone<MenuPopup>();
    }

    /// <summary>A quest's name and task, as the server words them in the language, in the quest's popup.</summary>
    private static void CheckQuest(GameDriver game, string previous, string code)
    {
        // The first time round a new job is taken on, so that its popup has a close button from then on.
        var quest =
            Me.Quests!.FirstOrDefault(held => held.Status == QuestStatus.RUNNING)
            ?? Me.Quests!.First(held => held.IsNew);
        // Found by id, as the name on screen changes with the language.
        game.Tap<QuestButton>(button => button.Quest?.Id == quest.Id);
        var popup = game.WaitFor<QuestPopup>();
        // True in the first round only if no quest was running yet. Once accepted, the quest is
        // running, so the choice above finds a running one in later rounds and this step is passed
        // over.
        if (quest.IsNew)
        {
            game.Tap("Accept");
            // Waits for both sides of the acceptance: the popup's close button, which is tapped at
            // the end, and the new status in the club's data.
            game.WaitUntil(() => popup.CloseButton.Active && Held(quest.Id).Status == QuestStatus.RUNNING);
        }

        // Looked up again by id, so the texts compared are those of the quest as held after the
        // acceptance.
        var shown = Held(quest.Id);

        var (name, task) = EnglishQuest(quest.Id);
        // The data is compared first and the screen after it, so a failure tells whether the
        // server's wording or its display is at fault. Both texts go into one tuple, so one
        // failure shows the pair.
        Assert.Equal(
            (GameDriver.ServerTextIn(code, name), GameDriver.ServerTextIn(code, task)),
            (shown.Name, shown.Description)
        );
        game.WaitUntil(
            () => game.ShowsExactly(shown.Name) && game.ShowsExactly(shown.Description),
            description: $"the quest \"{name}\""
        );
        CheckFollowed(game, previous, "quest");
        game.Tap(popup.CloseButton);
        game.WaitUntilGone<QuestPopup>();
    }

    /// <summary>The names of the club's record, which the server words, on the profile page.</summary>
    private static void CheckProfile(GameDriver game, string previous, string code)
    {
        game.Enter(FacilityType.TYCOON_PROFILE);
        game.WaitFor<ProfileGamePageView>();
        game.WaitUntil(
            () => game.ShowsExactly(GameDriver.ServerTextIn(code, ProfileStatName)),
            description: $"the record’s \"{ProfileStatName}\""
        );
        CheckFollowed(game, previous, "profile");
        game.Back();
        game.WaitUntilGone<ProfileGamePageView>();
    }

    /// <summary>A refusal of the server, in its words for the language.</summary>
    private static void CheckRefusal(GameDriver game, string previous, string code)
    {
        // The request is raised directly through the context, because a quest that is not held
        // offers no button to tap.
        QuendoContext.Context.Invoke(game, new CollectQuestEventArgs(Me.Id, QuestNotHeld));
        var popup = game.WaitFor<ErrorPopup>();
        game.WaitUntil(
            () => game.ShowsExactly(GameDriver.ServerTextIn(code, QuestNotHeldRefusal)),
            description: $"the refusal \"{QuestNotHeldRefusal}\""
        );
        CheckFollowed(game, previous, "refusal");
        // The button is picked by the popup it belongs to, which works in any language and cannot
        // hit a button of the form beneath.
        game.Tap<UIStretchableButton>(button => button.GetParentForm() == popup);
        game.WaitUntilGone<ErrorPopup>();
    }

    /// <summary>
    /// Single makes a quest that is absent, or held twice, an error instead of a silent mismatch.
    /// </summary>
    private static Common.Objects.Quest Held(int id) => Me.Quests!.Single(held => held.Id == id);

    /// <summary>A chest's details, which the server joins from several of its texts.</summary>
    private static void CheckChestDetails(GameDriver game, string previous, string code)
    {
        ChestDetailsPopup.Show(ChestCategoryType.Kit);
        game.WaitFor<ChestDetailsPopup>();
        // This is the label's raw text with its markup, which the search for "<b>" below relies
        // on.
        var details = game.Views<UILabel>().Single(label => label.Name == "Description").Text;
        foreach (var label in ChestLabels)
        {
            // Arabic text is stored in the label with its letters already shaped, so the expected
            // name has to be shaped the same way before the search, while other languages are
            // compared as they are. In English, "Gold" is looked for as "<b>Gold". The closing tag
            // is left out, so more text may follow the name inside the bold part.
            var name = GameDriver.ServerTextIn(code, label);
            Assert.Contains(
                $"<b>{(code == "ar" ? ArabicShaper.Shape(name) : name)}",
                details,
                StringComparison.Ordinal
            );
        }

        CheckFollowed(game, previous, "chest");
        game.Back();
        game.WaitUntilGone<ChestDetailsPopup>();
    }

    /// <summary>The English name and task of a quest, from the server's own table.</summary>
    private static (string Name, string Task) EnglishQuest(int id)
    {
        using var stream = typeof(LocalGameServer).Assembly.GetManifestResourceStream("quests.json")!;
        var table = JsonNode.Parse(stream)!;
        // Quests lie in two lists of the table, which are joined before the search. An id found in
        // neither, or in both, makes Single throw, so ids have to be unique across the two lists.
        var quest = new[] { "firstSteps", "jobs" }
            .SelectMany(list => table[list]!.AsArray())
            .Single(entry => (int)entry!["id"]! == id)!;
        return ((string)quest["name"]!, (string)quest["task"]!);
    }
}
