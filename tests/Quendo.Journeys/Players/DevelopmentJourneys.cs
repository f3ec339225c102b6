/*
 * Plays the development page against the local server: players are made ready in its world,
 * developed, sped up and collected, and the outcome is read back from the server as well as from
 * the cards. MakeReady must run inside the start callback, before OpenDevelopment loads the page,
 * and the ids it answers are what CardOf, Level and Server are asked about afterwards. The
 * remaining journeys cover a choice left unfinished, a rival's page and a page with nobody ready.
 */
using Quendo.LocalServer;
using Quendo.QRV.Components.PlayerDevelopment.UI;
using Quendo.QRV.Components.PlayerProfile.UI;

namespace Quendo.Journeys;

using FacilityType = Common.Enums.FacilityType;

/// <summary>Sending players into developments, speeding them up and collecting what they bring.</summary>
public static class DevelopmentJourneys
{
    /// <summary>The experience at which a player is ready for his next level.</summary>
    private const int FullXp = 100;

    /// <summary>The item that takes a quarter of an hour off a development.</summary>
    private const int SkippingRope = 6021;

    /// <summary>
    /// The three players take three different ways: the first chooses two groups on the options
    /// page, the second gets a summary to confirm, and the third is refused and then developed at
    /// once for gold. The order matters, because the third applies after the other two have been
    /// started.
    /// </summary>
    [Journey]
    public static void A_development_is_chosen_sped_up_and_collected(GameDriver game)
    {
        string[] ready = [];
        game.StartWithRichClub(
            (_, club) =>
            {
                // The ids come back in the order of the pairs, so ready[0] has potential 4 and
                // level 25, ready[1] 1 and 6, and ready[2] 3 and 18. The levels awaited further
                // down, 26 and 19, follow from these.
                ready = MakeReady(club, (4, 25), (1, 6), (3, 18));
                // The worn items are what make the options page say that its values leave the
                // bonuses out.
                club.FindPlayer(ready[0])!.WornItems.AddRange([1049, 1016]);
                // Whole-number division picks the ids 6000 to 6999. The rope, 6021, is in that
                // range and is spared, so it is the only one of them with any stock left.
                foreach (var booster in club.Items.Keys.Where(id => id / 1000 == 6 && id != SkippingRope))
                {
                    club.Items[booster] = 0;
                }
            }
        );
        OpenDevelopment(game);
        game.Screenshot("development-ready");

        game.Tap(CardOf(game, ready[0]).DevelopBtn);
        // The condition ignores the view itself and waits until clicks are let through, since the
        // next steps are taps.
        game.WaitFor<PlayerDevOptionsGamePageView>(shown => !UIHelper.IsBlockingClicks());
        game.Run(1);
        // His items count on his profile, not here, and the page says so.
        game.WaitFor("Values without the items’ bonuses");
        game.TapNamed("Age");
        game.WaitFor<PlayerAgeInfoPopup>();
        game.Screenshot("development-options-age");
        game.Back();
        game.WaitUntilGone<PlayerAgeInfoPopup>();
        // Attack is the first of two groups this player has to pick; Fitness below is the second,
        // and only then is Develop awaited.
        game.TapNamed("Attack");
        Assert.True(game.Shows("Defence"), "The defence group is spelled as the match screens spell it");
        game.Screenshot("development-options-one");
        game.TapNamed("Fitness");
        game.WaitFor("Develop");
        game.Screenshot("development-options");
        game.TapNamed("Apply");
        game.WaitUntilGone<PlayerDevOptionsGamePageView>();
        game.WaitUntil(() => CardOf(game, ready[0]).PlayerSummary!.IsInDevelopment, description: "his development");

        // With potential 1 the same button opens a summary with its own LevelUp button instead of
        // the options page.
        game.Tap(CardOf(game, ready[1]).DevelopBtn);
        game.WaitFor<PlayerDevSummaryPopup>();
        game.Run(1.5);
        game.Screenshot("development-summary");
        game.TapNamed("LevelUp");
        game.WaitUntilGone<PlayerDevSummaryPopup>();
        game.WaitFor("Finish all");
        game.Run(1);
        game.Screenshot("development-running");

        // Noted before the rope is used, so that the wait below can tell that the server itself
        // has moved the end forward, and not just the card.
        var end = Server(game, club => club.FindPlayer(ready[0])!.Development!.EndTime);
        game.TapNamed("Items");
        game.TapNamed("Boosters");
        var rope = game.WaitFor<ItemBarView>(shown => shown.Item?.Id == SkippingRope);
        game.Drag(rope, CardOf(game, ready[0]));
        game.WaitUntil(
            () => Server(game, club => club.FindPlayer(ready[0])!.Development!.EndTime) < end,
            description: "the item’s minutes off"
        );
        game.Run(1);
        game.Screenshot("development-item");
        game.TapNamed("Items");

        game.Tap(CardOf(game, ready[2]).DevelopBtn);
        game.WaitFor<PlayerDevOptionsGamePageView>(shown => !UIHelper.IsBlockingClicks());
        game.Run(1);
        game.TapNamed("Strategy");
        game.TapNamed("Apply");
        // With the other two already started, Apply brings up this popup instead of a development.
        // Its first button then completes the development for gold, taking him from level 18 to 19
        // without any wait.
        var refusal = game.WaitFor<PlayerDevErrorPopup>();
        game.Run(1);
        game.Screenshot("development-error");
        // Read before the button is tapped, as the check compares against it. It asks only that
        // gold was spent, not how much.
        var gold = TycoonHelper.MyTycoon.Gold;
        game.Tap((UIView)refusal.Buttons[0]);
        game.WaitUntil(() => Level(game, ready[2]) == 19, description: "his fast development");
        game.WaitUntil(() => TycoonHelper.MyTycoon.Gold < gold, description: "the gold paid");
        game.WaitUntilGone<PlayerDevOptionsGamePageView>();

        // Read only now, after the third player's level has been gained, so that the one point
        // expected below comes from the first player's step from 25 to 26 alone.
        var clubPoints = Server(game, club => club.Level);
        game.Tap(CardOf(game, ready[0]).SpeedUpDevelopBtn);
        game.WaitFor<MessagePopup>();
        game.Run(1);
        game.Screenshot("development-speed-up");
        game.Tap("OK");
        game.WaitUntil(() => Level(game, ready[0]) == 26, description: "his level");
        // Views leaves out inactive cards, and an empty page satisfies this too.
        game.WaitUntil(
            () => Views(game).All(card => card.PlayerSummary?.Id != ready[0]),
            description: "his card to go"
        );
        Assert.Equal(clubPoints + 1, Server(game, club => club.Level));
        game.Run(1);
        game.Screenshot("development-sped-up");
    }

    /// <summary>A choice short of his points says what Develop waits for, and is still his when he comes back.</summary>
    [Journey]
    public static void A_choice_left_short_says_what_it_waits_for_and_is_kept(GameDriver game)
    {
        const string AskForTwo = "Pick 2 development groups.";
        string[] ready = [];
        game.StartWithRichClub((_, club) => ready = MakeReady(club, (4, 25)));
        OpenDevelopment(game);

        game.Tap(CardOf(game, ready[0]).DevelopBtn);
        game.WaitFor<PlayerDevOptionsGamePageView>(shown => !UIHelper.IsBlockingClicks());
        game.WaitFor(AskForTwo);
        // TapNamed goes by the control's name, spelled Defense as in the server's group, while the
        // text on the page reads Defence.
        game.TapNamed("Defense");
        game.WaitFor("1/2");
        Assert.True(game.Shows(AskForTwo), "With one group of two chosen the page says what Develop waits for");
        game.Run(1);
        game.Screenshot("development-options-short");
        // Leaves without Apply, so nothing has been sent to start a development when the page is
        // opened again.
        game.Back();
        game.WaitUntilGone<PlayerDevOptionsGamePageView>();

        game.Tap(CardOf(game, ready[0]).DevelopBtn);
        game.WaitFor<PlayerDevOptionsGamePageView>(shown => !UIHelper.IsBlockingClicks());
        // The count stands at one before anything is tapped, which shows that the earlier choice
        // was kept; Fitness alone then completes it.
        game.WaitFor("1/2");
        game.TapNamed("Fitness");
        game.WaitFor("Develop");
        Assert.False(game.Shows(AskForTwo), "Once every point is spent Develop stands alone");
        game.TapNamed("Apply");
        game.WaitUntilGone<PlayerDevOptionsGamePageView>();
        // The groups are compared in order, so the one kept from the first visit must come before
        // the one added in the second.
        Assert.Equal(
            ["Defense", "Fitness"],
            Server(game, club => club.FindPlayer(ready[0])!.Development!.Groups.Select(group => $"{group}").ToArray())
        );
    }

    [Journey]
    public static void A_rivals_developments_are_only_shown(GameDriver game)
    {
        game.StartWithRichClub();
        // Edit is used here only to look up an id. First throws if no computer club has a sports
        // lab. The server's FacilityType is written out in full because the short name stands for
        // the game's own enum in this namespace.
        game.Visit(
            game.Server.Edit(world =>
                world
                    .Clubs.First(club =>
                        club.Kind == ClubKind.Computer
                        && club.Facilities.ContainsKey(Quendo.LocalServer.FacilityType.SportsLab)
                    )
                    .Id
            )
        );
        game.Tap(FacilityType.PLAYER_DEVELOPMENT);
        var page = game.WaitFor<PlayerDevGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        game.Run(1.5);
        // Needed before the next check, because Assert.All passes on an empty list.
        Assert.NotEmpty(page.Players);
        Assert.All(page.Players, player => Assert.True(player.IsInDevelopment));
        game.Screenshot("development-rival");
    }

    [Journey]
    public static void Nobody_is_ready_to_develop(GameDriver game)
    {
        // Nobody is made ready here, unlike in the journeys that call MakeReady, and the page has
        // to say so.
        game.StartWithRichClub();
        OpenDevelopment(game);
        game.WaitFor("No player is ready to develop");
        game.Screenshot("development-empty");
        game.Tap("Go play");
        game.WaitUntilGone<PlayerDevGamePageView>();
    }

    /// <summary>Gives players of the given potentials and levels full experience, and answers their ids.</summary>
    private static string[] MakeReady(Club club, params (int Potential, int Level)[] players)
    {
        // Takes as many players from the end of the squad as there are pairs, so the last pair
        // goes to the club's last player. The club must have at least that many.
        var reserves = club.Players[^players.Length..];
        foreach (var (player, (potential, level)) in reserves.Zip(players))
        {
            (player.Xp, player.Potential, player.Level) = (FullXp, potential, level);
        }

        return [.. reserves.Select(player => player.Id)];
    }

    /// <summary>
    /// Answers only once the data is in and clicks are let through, then runs the game a little
    /// longer so that callers can tap or take a picture straight away.
    /// </summary>
    private static PlayerDevGamePageView OpenDevelopment(GameDriver game)
    {
        game.Enter(FacilityType.PLAYER_DEVELOPMENT);
        var page = game.WaitFor<PlayerDevGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        game.Run(1.5);
        return page;
    }

    private static IEnumerable<PlayerDevCardView> Views(GameDriver game) =>
        game.Views<PlayerDevCardView>().Where(card => card.ActiveInHierarchy);

    /// <summary>
    /// Reads the server's level, so a wait on it ends when the server has granted the level,
    /// whatever the card shows.
    /// </summary>
    private static int Level(GameDriver game, string playerId) =>
        Server(game, club => club.FindPlayer(playerId)!.Level);

    /// <summary>
    /// Goes through Edit to reach the player's club, so the function passed in should only read.
    /// </summary>
    private static T Server<T>(GameDriver game, Func<Club, T> read) =>
        game.Server.Edit(world => read(world.PlayerClub));

    /// <summary>
    /// Waits for the card and looks it up afresh on each call, so callers don't hold on to a card
    /// that a refresh may have replaced. A card without a player never matches.
    /// </summary>
    private static PlayerDevCardView CardOf(GameDriver game, string playerId) =>
        game.WaitFor<PlayerDevCardView>(card => card.PlayerSummary?.Id == playerId && card.ActiveInHierarchy);
}
