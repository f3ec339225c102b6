/*
 * Drives the client through the club's profile page, its rename popup and its emblem editor, and
 * checks the gold and the emblem that result. Most journeys set the club's record at the start,
 * open the page with OpenOwnProfile and act on what it shows. Two raise the number of wins on the
 * server while the page is open, so the client hears of the unlocked emblem part only with a later
 * reply. In the editor, Tile finds the part to tap, and Apply puts it on the club if it may be
 * worn.
 */
using Quendo.QRV.Components.Login.UI;
using Quendo.QRV.Components.Profile.UI;

namespace Quendo.Journeys;

/// <summary>The club profile: its record, the names and the emblem.</summary>
public static class ProfileJourneys
{
    /// <summary>
    /// Opens at 3 match wins, the number that the journeys set on the server.
    /// </summary>
    private const int EarnedSymbol = 21;
    /// <summary>
    /// Asks for 10 wins, so it is still locked for a club with 3.
    /// </summary>
    private const int LockedSymbol = 22;
    /// <summary>
    /// Costs 100 gold and is a pattern, so it is looked up under the Texture type and not among the
    /// symbols.
    /// </summary>
    private const int PaidPattern = 29;

    /// <summary>
    /// Reads the client's club afresh at each use, so a journey that compares before and after has
    /// to copy the value first.
    /// </summary>
    private static Tycoon Me => TycoonHelper.MyTycoon;

    /// <summary>
    /// Renames twice and measures the gold only around the second time, which has to cost exactly
    /// 100.
    /// </summary>
    [Journey]
    public static void The_club_is_renamed_free_once_and_then_for_gold(GameDriver game)
    {
        game.StartWithRichClub((_, club) => PlayASeason(club.Record));
        OpenOwnProfile(game);
        game.WaitFor("TOURNAMENTS WON");
        game.Screenshot("profile-own");
        // Asks for the parent as well as the name, since ScrollView alone doesn't tie the grid to
        // the profile page.
        var groups = game.Views<UIGridView>()
            .First(grid => grid.Name == "ScrollView" && grid.Parent is ProfileGamePageView);
        groups.ScrollToEnd(animated: false);
        game.WaitFor("ATTACKS");
        game.Screenshot("profile-own-crimes");

        game.TapNamed("EditName");
        game.WaitFor<ClubNamePopup>();
        // Exactly 21 characters, the limit: 7 + 1 + 6 + 1 + 2 + 1 + 3 with the spaces.
        const string longest = "Harbour Rovers of Bow";
        game.EnterNames(GameDriver.ManagerName, longest);
        game.WaitUntilGone<ClubNamePopup>();
        game.WaitFor(longest);

        // A name of the longest length is a good one: the field says the limit only when it holds a letter back.
        var gold = Me.Gold;
        game.TapNamed("EditName");
        game.WaitFor<ClubNamePopup>();
        // Gives a wrong warning half a second to appear before its absence is checked.
        game.Run(0.5);
        game.Screenshot("profile-rename-opened");
        Assert.False(game.Shows("3 to 21"), "A 21-character name is called wrong as the popup opens");
        game.TapNamed("ClubNameTbx");
        // Puts the caret behind the last letter, so the "s" would be the 22nd character and brings
        // up the limit's message.
        game.Host.PressKey(Key.End);
        game.Type("s");
        game.WaitFor("A name has 3 to 21 characters.");
        game.Screenshot("profile-rename-longest");
        // At 15 characters the new name is well within the limit, so the message has to go away
        // again.
        game.ReplaceText("ClubNameTbx", "Quayside Rovers");
        Assert.False(game.Shows("3 to 21"));
        // The button with the price comes first, and OK then confirms the payment.
        game.Tap("100");
        game.Tap("OK");
        game.WaitUntilGone<ClubNamePopup>();
        game.WaitFor("Quayside Rovers");
        Assert.Equal(gold - 100, Me.Gold);
    }

    [Journey]
    public static void A_rivals_profile_shows_his_record(GameDriver game)
    {
        game.StartWithRichClub();
        var rival = game.Server.Edit(world => world.PlayerClub.RivalIds[^1]);
        game.Visit(rival);
        // Raises the event that opens the profile instead of tapping through the rival's city. The
        // wait below checks the club's id, so a page still showing other data doesn't count.
        QuendoContext.Context.Invoke(game, new ShowFacilityEventArgs(rival, FacilityType.TYCOON_PROFILE));
        var page = game.WaitFor<ProfileGamePageView>(shown => shown.TycoonData?.Tycoon.Id == rival);
        game.WaitFor("ATTACKS");
        // Checked after ATTACKS has appeared, when the page is filled and a missing button is
        // really missing.
        Assert.DoesNotContain(game.Views<UIStretchableButton>(), button => button.Name == "Customize");
        game.Screenshot("profile-rival");
        Assert.NotNull(page.NowVisitingView);
    }

    [Journey]
    public static void An_earned_parts_news_waits_under_a_quest_opened_over_it_and_comes_back(GameDriver game)
    {
        game.StartWithRichClub();
        OpenOwnProfile(game);
        // Changes only the server. The client learns of the win from its next reply, which opening
        // the rankings brings about.
        game.Server.Edit(world => world.PlayerClub.Record.MatchesWon = 3);
        game.Tap("Rankings");
        game.WaitFor<RankingGamePageView>();
        game.Back();
        game.WaitUntilGone<RankingGamePageView>();
        // This second Back leaves the profile for the city, where the news may appear.
        game.Back();
        var bar = game.WaitFor<EmblemComponentUnlockedAlertPopup>();
        // Held as a view tied to the popup, so the checks below can tell hidden from shown while
        // the same popup lives on under the quest.
        var tryIt = game.WaitFor<UIStretchableButton>(button => button.GetParentForm() == bar);

        // A quest opened from the column while the news is up puts the news out of sight, not under its shade.
        game.Tap<QuestButton>(button => button.Quest is not null);
        var quest = game.WaitFor<QuestPopup>();
        game.Run(1);
        Assert.False(tryIt.ActiveInHierarchy);
        game.Screenshot("emblem-part-under-quest");

        // Closing the quest brings the news back, its button within reach.
        game.Tap("Accept");
        game.Tap(quest.CloseButton);
        game.WaitUntilGone<QuestPopup>();
        game.WaitUntil(() => tryIt.ActiveInHierarchy, description: "the news of the part back");
        game.Screenshot("emblem-part-after-quest", settleSeconds: 1);
        game.Tap("Try it");
        game.WaitFor<CustomizeEmblemGamePageView>();
    }

    /// <summary>
    /// Takes one symbol from locked to worn, then shows that Apply refuses another that is still
    /// locked.
    /// </summary>
    [Journey]
    public static void An_earned_part_is_unlocked_tried_and_worn(GameDriver game)
    {
        game.StartWithRichClub();

        // The third win is earned while the profile is open: the news comes with the next reply, the rankings',
        // and waits until the player is back in his city.
        OpenOwnProfile(game);
        game.Server.Edit(world => world.PlayerClub.Record.MatchesWon = 3);
        game.Tap("Rankings");
        game.WaitFor<RankingGamePageView>();
        game.Run(1);
        // The second of waiting above gives the news time to appear too early. It is checked here
        // over the rankings and again over the profile.
        Assert.Empty(game.Views<EmblemComponentUnlockedAlertPopup>());
        game.Back();
        game.WaitUntilGone<RankingGamePageView>();
        Assert.Empty(game.Views<EmblemComponentUnlockedAlertPopup>());
        game.Back();
        game.WaitFor<EmblemComponentUnlockedAlertPopup>();

        // The news slides in as the quests glide back with the city and the bag: they hang from the top bar all along.
        game.Screenshot("emblem-part-coming", settleSeconds: 0.2);
        game.Screenshot("emblem-part-unlocked", settleSeconds: 1);
        game.Tap("Try it");
        game.WaitFor<CustomizeEmblemGamePageView>();
        // No tab is chosen first, so Try it has to open the editor with the symbols already
        // listed. Opened from the profile, further down, it needs the Symbol tab.
        game.Tap(Tile(game, EarnedSymbol));
        game.WaitFor("Unlocked!");
        Assert.False(game.Shows("Win 3 matches to unlock"));
        game.Screenshot("emblem-editor-earned");
        game.Tap("Apply");
        game.WaitUntilGone<CustomizeEmblemGamePageView>();
        Assert.Equal(EarnedSymbol, Me.ClubEmblem?.IconId);

        OpenOwnProfile(game);
        game.Tap("Customise");
        game.WaitFor<CustomizeEmblemGamePageView>();
        game.Screenshot("emblem-editor-opened", settleSeconds: 1);
        OnboardingJourneys.AssertWholeTilesAtBothEnds(game, "ApplyBtn", "emblem-editor-shapes-start");
        game.Tap("Symbol");
        game.Tap(Tile(game, LockedSymbol));
        game.WaitFor("Win 10 matches to unlock");
        game.Screenshot("emblem-editor-locked");
        game.Tap("Apply");
        // A second in which the editor could close by mistake. It has to stay open, with the club
        // still wearing symbol 21.
        game.Run(1);
        Assert.Single(game.Views<CustomizeEmblemGamePageView>());
        Assert.Equal(EarnedSymbol, Me.ClubEmblem?.IconId);
    }

    /// <summary>
    /// Buying and wearing are separate steps: Unlock takes the gold, and only Apply changes the
    /// emblem.
    /// </summary>
    [Journey]
    public static void A_paid_part_is_bought_and_worn(GameDriver game)
    {
        game.StartWithRichClub();
        OpenOwnProfile(game);
        game.Tap("Customise");
        game.WaitFor<CustomizeEmblemGamePageView>();
        game.Tap("Pattern");
        var tile = Tile(game, EmblemComponentType.Texture, PaidPattern);
        game.Tap(tile);
        game.WaitFor("Click to unlock for 100 gold");
        game.Screenshot("emblem-editor-paid");

        var gold = Me.Gold;
        game.TapNamed("ComponentLockMessage");
        game.Tap("Unlock");
        // Waits for the gold to fall by exactly 100 before applying, so the pattern is already
        // paid for by then.
        game.WaitUntil(() => Me.Gold == gold - 100);
        game.Run(1);
        game.Tap("Apply");
        game.WaitUntilGone<CustomizeEmblemGamePageView>();
        Assert.Equal(PaidPattern, Me.ClubEmblem?.TextureId);
    }

    [Journey]
    public static void Crimes_never_tried_show_no_success_rate(GameDriver game)
    {
        // One attack won of three gives 33%. The other crimes stay untried, so their rates have
        // nothing to divide by and show a dash.
        game.StartWithRichClub((_, club) => (club.Record.Attacks, club.Record.AttacksWon) = (3, 1));
        OpenOwnProfile(game);
        game.Views<UIGridView>()
            .First(grid => grid.Name == "ScrollView" && grid.Parent is ProfileGamePageView)
            .ScrollToEnd(animated: false);
        game.WaitFor("ATTACKS");
        game.Screenshot("profile-crimes-untried");
        var rates = game.Views<UILabel>().Where(label => label.Name == "Score" && label.Active).ToList();
        var success = GameDriver.TextOf("PROFILE_SUCCESS_RATE_STR");
        // Expects exactly three rates in the page's order, attacks first. The colour checks below
        // rely on that order.
        Assert.Equal(
            [$"{success} 33%", $"{success} -", $"{success} -"],
            rates.Select(label => GameDriver.AsEnglish(GameDriver.Read(label.Text)))
        );

        // A rate of crimes never tried is no failure, so it is not drawn in a failure's red.
        Assert.Equal(Colors.GetChancesColor(0.33f), rates[0].Color);
        Assert.All(rates.Skip(1), label => Assert.Equal(Colors.DefaultTextColor, label.Color));
    }

    /// <summary>
    /// Gives every kind of crime that has a rate some tries, with no more wins than tries: 9 of 12
    /// attacks, 1 of 5 vandalisms and 2 of 4 bribes.
    /// </summary>
    private static void PlayASeason(LocalServer.ClubRecord record)
    {
        (record.TournamentWins, record.BestLeague, record.League, record.LeaguePosition) = (2, 2, 3, 4);
        (record.Attacks, record.AttacksWon, record.Vandalisms, record.VandalismsWon) = (12, 9, 5, 1);
        (record.Bribes, record.BribesWon, record.Steals, record.PrisonTerms) = (4, 2, 1, 1);
    }

    /// <summary>
    /// Enters from the player's own city, so the caller has to be there. The extra second lets the
    /// page settle before it is tapped or photographed.
    /// </summary>
    private static void OpenOwnProfile(GameDriver game)
    {
        game.Enter(FacilityType.TYCOON_PROFILE);
        game.WaitFor<ProfileGamePageView>();
        game.Run(1);
    }

    private static EmblemComponentControl Tile(GameDriver game, int id) => Tile(game, EmblemComponentType.Icon, id);

    /// <summary>
    /// Scrolls the open tab to its end, because the parts sought here are looked for among the
    /// tiles present there. The first second lets a tab just opened fill, and the second lets the
    /// tiles settle after the scroll. It compares the type as well as the id, and First throws if
    /// the tile isn't there. The list stays scrolled afterwards.
    /// </summary>
    private static EmblemComponentControl Tile(GameDriver game, EmblemComponentType type, int id)
    {
        game.Run(1);
        game.Views<UIGridView>().First(grid => grid.Name == "EmblemComponentsScroll").ScrollToEnd(animated: false);
        game.Run(1);
        return game.Views<EmblemComponentControl>()
            .First(tile => tile.EmblemComponent is { } part && part.Type == type && part.Id == id);
    }
}
