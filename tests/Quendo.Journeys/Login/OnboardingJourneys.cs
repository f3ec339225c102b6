/*
 * Takes a new player through the intro, the backstory, the emblem and the names, and checks what
 * the founded club keeps of these choices. New_guest_founds_a_club walks the whole road with the
 * private helpers, which must run in that order because each starts on the screen where the one
 * before ended. The other journeys start at the backstory and look at one matter: resuming after a
 * restart, parts sold for gold, Escape, or refused names. Two journeys have a second half that
 * runs after a restart and relies on what the first half left behind.
 */
using Quendo.QRV.Components.Login.UI;

namespace Quendo.Journeys;

/// <summary>A new player's road from the first start to a club of their own.</summary>
public static class OnboardingJourneys
{
    private static Tycoon Me => TycoonHelper.MyTycoon;

    [Journey(AfterRestart = nameof(ReturnToTheSameClub))]
    public static void New_guest_founds_a_club(GameDriver game)
    {
        game.Launch();
        game.WaitFor("Play now");
        game.Screenshot("login-form");
        game.Tap("Play now");
        WatchTheIntro(game);
        ChooseTheFinancier(game);
        // The chosen symbol and colour are kept, to be compared with the club's emblem once it is
        // founded.
        var emblem = DesignAnEmblem(game);

        game.Tap("Confirm");
        game.TapNamed("RandomBtn");
        // Waits for the random suggestion to arrive, recognised by the space between its words,
        // before the typed names replace it.
        game.WaitUntil(() => game.Views<UITextInput>().Last().Text.Contains(' '));
        game.Screenshot("club-name");
        // The spaces around the manager's name are there to be trimmed: "  Zoë Quill " has to
        // arrive as "Zoë Quill", with its accent kept.
        game.EnterNames("  Zoë Quill ", "Quayside Rovers");
        game.WaitUntilGone<ClubCreationForm>();

        Assert.Equal((BackstoryCharacter.FINANCE, "Zoë Quill"), (Me.BackstoryCharacter, Me.FullName));
        Assert.Equal((emblem.Id, emblem.Color), (Me.ClubEmblem?.IconId, Me.ClubEmblem?.Color2));
    }

    [Journey(AfterRestart = nameof(GoOnWithTheEmblem))]
    public static void Onboarding_resumes_where_it_was_left(GameDriver game)
    {
        game.StartAtBackstory();
        game.Tap("Confirm");
        // Ends on the emblem without confirming it, which is the very point where
        // GoOnWithTheEmblem expects to come back.
        game.WaitFor<ClubCreationForm>();
    }

    [Journey]
    public static void A_part_sold_for_gold_says_where_it_is_bought_once_the_club_is_founded(GameDriver game)
    {
        game.StartAtBackstory();
        game.Tap("Confirm");
        game.WaitUntilGone<BackstoryForm>();
        game.WaitFor<ClubCreationForm>();
        game.Tap("Pattern");
        game.Run(1);
        // Brings the last tiles into view, where a part sold for gold is then looked for. The game
        // runs on before and after, so that the grid has been filled and laid out.
        game.Views<UIGridView>().First(grid => grid.Name == "EmblemComponentsScroll").ScrollToEnd(animated: false);
        game.Run(1);
        var part = game.WaitFor<EmblemComponentControl>(tile => tile.EmblemComponent is { UnlockWithGold: true });
        // The price is read from the part itself, so the message below is checked against the tile
        // that was tapped and not against a fixed number.
        var price = part.EmblemComponent!.Cost;
        game.Tap(part);
        game.WaitFor($"Click to unlock for {price} gold");
        game.TapNamed("ComponentLockMessage");
        game.WaitFor("You can unlock it from your club’s profile once the club is founded.");
        game.Screenshot("club-creation-paid-part");
        game.TapAt(new(640, 600));
        game.WaitUntil(() => !game.Shows("once the club is founded"), description: "the advice to go");
        // The tap that sends the advice away must leave the form itself open.
        game.WaitFor<ClubCreationForm>();

        // The colour drawer slides over the unlock plate and the form's buttons, which keep out of sight under it.
        game.TapNamed("Color2");
        game.WaitUntil(() => game.Views<EmblemColorsPicker>().Single().IsToggled);
        game.Screenshot("club-creation-colours-over-a-paid-part");
    }

    /// <summary>Escape on the emblem closes the open colour drawer first, and only the next one asks whether to quit.</summary>
    [Journey]
    public static void Escape_closes_the_emblem_s_colour_drawer_before_it_asks_to_quit(GameDriver game)
    {
        game.StartAtBackstory();
        game.Tap("Confirm");
        game.WaitUntilGone<BackstoryForm>();
        game.WaitFor<ClubCreationForm>();
        // The same picker is kept throughout, so its IsToggled can be read both after opening and
        // after Escape.
        var colours = game.Views<EmblemColorsPicker>().Single();
        game.TapNamed("Color1");
        game.WaitUntil(() => colours.IsToggled, description: "the colour drawer to open");
        game.Run(1);

        game.Back();
        game.Run(1);
        game.Screenshot("club-creation-colours-closed-by-escape");
        // Two separate failures are told apart: Escape passing the drawer by, and Escape doing
        // both things at once.
        Assert.False(colours.IsToggled, "Escape left the colour drawer open");
        Assert.False(game.Shows("Leaving already"), "Escape asked to quit over the open colour drawer");

        game.Back();
        game.WaitFor("Leaving already");
        game.Tap("Keep playing");
        game.WaitUntilGone<MessagePopup>();
        Assert.NotNull(game.WaitFor<ClubCreationForm>());
    }

    /// <summary>
    /// A club named in Hebrew or Arabic letters is refused, a club name being plain A to Z, and the refusal says in the
    /// player's language that the name takes English letters, while the manager keeps his name in his own letters.
    /// </summary>
    [Journey(Languages = ["he", "ar"])]
    public static void A_club_named_in_the_player_s_own_letters_is_told_which_letters_it_takes(GameDriver game)
    {
        game.StartAtBackstory();
        game.Tap("Confirm");
        game.WaitUntilGone<BackstoryForm>();
        // The second "Confirm" belongs to the emblem, which is taken as it stands. The first one
        // belonged to the backstory, so the wait between them keeps the two from falling on the
        // same form.
        game.Tap("Confirm");
        // Both names are in Hebrew letters in either language. Only the club's name may be
        // refused, so the "too short" message, which would concern the manager's name, must not
        // appear.
        game.EnterNames("דנה כהן", "הכובעים");
        game.WaitFor(GameDriver.TextOf("CLUB_NAME_ILLEGAL_STR"));
        game.Screenshot("club-name-own-letters");
        Assert.False(game.Shows(GameDriver.TextOf("CLUB_NAME_TOO_SHORT_STR")), "The manager's own letters are refused");
        Assert.IsType<ClubNamePopup>(game.WaitFor<ClubNamePopup>());
    }

    // A club's name keeps to plain A to Z, while a manager's name may be written in the player's own letters.
    [Journey(Languages = ["pl", "tr", "sr", "ja"])]
    public static void Bad_names_are_refused(GameDriver game)
    {
        const string accented = "no accents";
        game.StartAtBackstory();
        game.Tap("Confirm");
        game.WaitUntilGone<BackstoryForm>();
        game.Tap("Confirm");
        // " Al " has four characters with its spaces but two without them, so the message about
        // three characters shows that the spaces do not count. The club's name fails for its
        // accents at the same time.
        game.EnterNames(" Al ", "Gęsi Łódź");
        game.Screenshot("club-name-errors");
        Assert.True(game.Shows("at least 3 characters") && game.Shows(accented));
        // This name has 30 characters against a limit of 21, so the message changes from the lower
        // bound to the whole range.
        game.ReplaceText("PlayerNameTbx", "Robin Ashdown with a long name");
        game.Run(0.2);
        game.Screenshot("club-name-longest");
        Assert.True(game.Shows("A name has 3 to 21 characters."));
        // With 11 characters, accents included, this name is allowed. Its message has to go while
        // the one under the club's name stays, so the two fields are judged separately.
        game.ReplaceText("PlayerNameTbx", "Łukasz Żółć");
        Assert.True(!game.Shows("at least 3 characters") && !game.Shows("3 to 21") && game.Shows(accented));

        game.ExpectError("without < or >");
        // This name gets past the field's own messages and is refused with a popup, which has to
        // be closed before the next try.
        game.EnterNames("Łukasz Żółć", "<Quay>");
        game.WaitFor("without < or >");
        game.Tap("OK");
        game.EnterNames("Łukasz Żółć", "Gesi Lodz");
        // The names take effect only after an answer, so the club's name is waited for before the
        // manager's is read.
        game.WaitUntil(() => Me.ClubName == "Gesi Lodz");
        Assert.Equal("Łukasz Żółć", Me.FullName);
    }

    private static void WatchTheIntro(GameDriver game)
    {
        string[] lines = ["won everything", "Dregan", "muddy pitch"];
        // Index counts from zero, so the pictures are named intro-1 to intro-3. The fourth scene
        // gets no tap and has to give way to the backstory form by itself.
        foreach (var (index, line) in lines.Index())
        {
            game.WaitFor(line);
            game.WaitFor("Click to continue");
            game.Screenshot($"intro-{index + 1}", settleSeconds: 3.6);
            // Asked again after the long settling time, to show that the line waits for the tap
            // and does not pass by itself.
            Assert.True(game.Shows(line));
            AssertTapHintUnderTheSpeech(game);
            game.TapAt(new(640, 360));
        }

        game.WaitFor("Vantor");
        game.Screenshot("intro-4");
        game.WaitFor<BackstoryForm>();
    }

    /// <summary>The hint to click stands just under the speech, off the figures in the scene's lower half.</summary>
    private static void AssertTapHintUnderTheSpeech(GameDriver game)
    {
        var hint = game.Views<UIImage>().Single(view => view.Name == "TapBtn").Transform.WorldRect;
        var speech = game.Views<UIImage>().Single(view => view.Name == "TextBubble").Transform.WorldRect;
        // Y grows upwards here, so "under" means that the hint's top is not above the speech's
        // bottom. At a height of 720, a hint from 400 to 440 below a speech starting at 450
        // passes, while one starting at 340 reaches into the lower half and fails.
        Assert.True(
            hint.YMax <= speech.YMin && hint.YMin >= ScreenHelper.Height / 2,
            $"The hint to click lies at {hint}, the speech at {speech}"
        );
    }

    /// <summary>
    /// The emblem's grid shows whole tiles at its start and at its end, and ends at the margin that the buttons keep off
    /// the screen's edge.
    /// </summary>
    internal static void AssertWholeTilesAtBothEnds(GameDriver game, string confirmName, string screenshot)
    {
        var grid = game.Views<UIGridView>().Single(view => view.Name == "EmblemComponentsScroll");
        var confirm = game.Views<UIView>().Single(view => view.Name == confirmName).Transform.WorldRect;
        // The button named by the caller gives the margin, with one unit allowed for rounding.
        Assert.True(grid.Transform.WorldRect.XMax <= confirm.XMax + 1, "The grid runs past the buttons' margin");
        // The end is tried first and the start last, so the grid is back at its start for the
        // picture and for the caller's next steps.
        foreach (var end in new[] { "end", "start" })
        {
            if (end == "end")
            {
                grid.ScrollToEnd(animated: false);
            }
            else
            {
                grid.ScrollToStart(animated: false);
            }

            game.Run(0.5);
            var edge = grid.Transform.WorldRect;
            // First keeps the tiles that reach into the grid by more than one unit, then those
            // that also stick out by more than one. For a grid from 100 to 900, a tile from 850 to
            // 950 counts as cut, one from 700 to 900 is whole, and one from 899.5 on is taken as
            // out of sight.
            var cut = game.Views<EmblemComponentControl>()
                .Where(tile => tile.ActiveInHierarchy)
                .Select(tile => tile.Transform.WorldRect)
                .Where(tile => tile.XMax > edge.XMin + 1 && tile.XMin < edge.XMax - 1)
                .Where(tile => tile.XMin < edge.XMin - 1 || tile.XMax > edge.XMax + 1)
                .ToList();
            Assert.True(
                cut.Count == 0,
                $"At its {end}, the grid {edge} cuts tiles at its edges: {string.Join(", ", cut)}"
            );
        }

        game.Screenshot(screenshot);
    }

    private static void ChooseTheFinancier(GameDriver game)
    {
        // The pages come in a fixed order, and the financier is the fourth: one swipe and two taps
        // on "NextBtn" lead there. A change of that order would break both the picture names and
        // the character expected of the founded club.
        game.Screenshot("backstory-pro");
        // A swipe towards the reading start brings the next page in from beyond the reading end.
        (var from, var to) = (new Vector2(1000, 400), new Vector2(300, 400));
        game.Drag(UIDefaults.IsRTL ? to : from, UIDefaults.IsRTL ? from : to);
        game.Screenshot("backstory-enforcer");
        game.Tap<UIButton>(button => button.Name == "NextBtn");
        game.Screenshot("backstory-celebrity");
        game.Tap<UIButton>(button => button.Name == "NextBtn");
        game.Screenshot("backstory-financier");
        game.Tap("Confirm");
        game.WaitUntilGone<BackstoryForm>();
    }

    private static (int? Id, Color? Color) DesignAnEmblem(GameDriver game)
    {
        game.Screenshot("emblem-shapes");
        AssertWholeTilesAtBothEnds(game, "NextBtn", "emblem-shapes-start");
        game.Tap("Pattern");
        game.Screenshot("emblem-patterns");
        game.Tap("Symbol");
        game.Run(1);
        // Takes the first unlocked symbol whose centre lies strictly between 800 and 1200 across.
        // A locked one could not be used in the emblem without being unlocked first.
        var symbol = game.Views<EmblemComponentControl>()
            .First(tile => tile is { EmblemComponent.IsLocked: false, Transform.WorldRect.Center.X: > 800 and < 1200 });
        var symbolId = symbol.EmblemComponent?.Id;
        game.Tap(symbol);
        game.TapNamed("Color2");
        game.Run(1);
        var swatch = game.Views<ColorPickOption>()
            .First(option => option.Transform.WorldRect.Center.X is > 500 and < 800);
        game.Tap(swatch);
        game.Screenshot("emblem-colours");
        var color = swatch.Color;
        // Closes the colour drawer, which lies over the form's buttons, so that the caller can tap
        // "Confirm".
        game.Tap<SliderToggleButton>();
        return (symbolId, color);
    }

    private static void ReturnToTheSameClub(GameDriver game)
    {
        game.Resume();
        // Has to match the club name typed in New_guest_founds_a_club. It shows that the restart
        // led to that club and not to a new one.
        Assert.Equal("Quayside Rovers", Me.ClubName);
    }

    private static void GoOnWithTheEmblem(GameDriver game)
    {
        game.Launch();
        game.WaitFor<ClubCreationForm>();
    }
}
