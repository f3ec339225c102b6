/*
 * Drives the game's client through the profile of the player in the striker's position and checks
 * what it shows and what its buttons do. A journey first shapes the club in the callback given to
 * StartWithRichClub, usually through StarOf, then reaches the profile from the tactics page and
 * steps through it with taps and waits. Screenshots record the screens on the way. Where an action
 * changes the club, the journey checks the client's own state, the server's world through
 * Server.Edit, or both. Setup has to come first, since the profile is opened on the player as the
 * callback left him.
 */
using Quendo.LocalServer;
using Quendo.QRV.Components.PawnShop.UI;
using Quendo.QRV.Components.PlayerProfile.UI;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.Journeys;

using FacilityType = Common.Enums.FacilityType;
using Player = Quendo.LocalServer.Player;

/// <summary>A player's profile: his attributes, items, badges, history, cards and bribes, and what can be done there.</summary>
public static class PlayerProfileJourneys
{
    /// <summary>
    /// Positions on the pitch count from 1, while a line-up's PlayerIds count from 0, so the
    /// striker is PlayerIds[10]. StarOf does that conversion.
    /// </summary>
    private const int Striker = 11;
    private const int StrikerBoots = 1034;
    /// <summary>
    /// The breakdown popup names its column headings Title0 to Title5, and this range supplies
    /// those numbers.
    /// </summary>
    private static readonly IEnumerable<int> BreakdownColumns = Enumerable.Range(0, 6);
    /// <summary>
    /// The boots have to stay in this list, because two journeys find the worn slot by their id.
    /// </summary>
    private static readonly int[] Outfit = [StrikerBoots, 1049, 1016, 1027, 3008, 3014, 6002, 6003];

    /// <summary>
    /// Relies on Dress for the texts it waits for: the form, both bribes and the first red card. A
    /// change to the values there has to be matched here.
    /// </summary>
    [Journey]
    public static void A_profile_is_opened_from_the_pitch_with_every_tab_filled(GameDriver game)
    {
        game.StartWithRichClub((world, club) => Dress(StarOf(club), world.PlayerClub, world));
        OpenStrikerProfile(game);
        game.WaitFor<PlayerItemV2View>(slot => slot.ItemData?.Id == StrikerBoots);
        game.Screenshot("profile-physical");

        game.TapNamed("PhysicalBtn");
        game.WaitFor<AttributesBreakdownPopup>();
        game.Screenshot("profile-breakdown-physical");
        game.Back();
        game.TapNamed("MentalBtn");
        var breakdown = game.WaitFor<AttributesBreakdownPopup>();
        game.Screenshot("profile-breakdown-mental");
        // Looks the six headings up inside this popup, by name, and has the driver check that they
        // stay apart.
        game.CheckHeadersApart(
            BreakdownColumns.Select(column => GameDriver.Part<UILabel>(breakdown, $"Title{column}"))
        );
        game.TapNamed("Btn0");
        game.WaitFor<GeneralInfoPopup>();
        game.Screenshot("profile-breakdown-tooltip");
        // The tooltip lies over the breakdown, so the first Back closes the tooltip and the second
        // the breakdown. The page tabs are reached only after both.
        game.Back();
        game.Back();

        game.TapNamed("Page1");
        game.WaitFor("Fitness");
        game.Screenshot("profile-mental");
        game.TapNamed("Page2");
        game.WaitFor<PlayerBadgesV2Panel>();
        game.WaitFor("Regular");
        game.Screenshot("profile-badges");
        game.TapNamed("Badge1");
        game.WaitFor("Marksman");
        game.Screenshot("profile-badges-marksman");
        game.TapNamed("Page3");
        // His form, in the letters that the standings use for a win, a draw and a loss.
        game.WaitFor(string.Join("-", "WWDLW".Select(result => Strings.Instance[$"TOURNAMENT_{result}_STR"])));
        game.Screenshot("profile-history");

        game.TapNamed("Bribe");
        game.WaitFor<PlayerBribesPopup>();
        game.WaitFor("Dockside Rovers");
        game.Screenshot("profile-bribes");
        // Moves on to the second bribe that Dress added, the one whose briber is null.
        game.TapNamed("Next");
        game.WaitFor("Old Town Athletic");
        game.Screenshot("profile-bribes-hidden-briber");
        game.Tap("OK");
        game.WaitUntilGone<PlayerBribesPopup>();

        // Read before the appeal, so that the later comparison shows that it cost something. The
        // check asks only for less gold and does not fix the price.
        var gold = TycoonHelper.MyTycoon.Gold;
        game.TapNamed("CardsBtn");
        game.WaitFor<PlayerRedCardsPopup>();
        game.Screenshot("profile-red-cards");
        game.Tap("Appeal");
        game.Screenshot("profile-appeal-confirm");
        // The first tap on Appeal brings up the confirmation, and this second one, on the button
        // of the same caption, agrees to it.
        game.Tap("Appeal");
        game.WaitFor("Appealed");
        game.Screenshot("profile-red-card-appealed");
        Assert.True(TycoonHelper.MyTycoon.Gold < gold);
        // Reads the server's copy as well, since the caption proves only what the client shows.
        // Cards[0] is the Dockside Rovers card, which Dress adds first.
        game.Server.Edit(world => Assert.True(StarOf(world.PlayerClub).Cards[0].Appealed));
    }

    /// <summary>A card from a syndicate match names it, as the syndicate's own report does, and bars him.</summary>
    [Journey]
    public static void A_syndicate_match_card_is_named_after_the_syndicate_match(GameDriver game)
    {
        // The card carries "syndicate" where those of Dress carry "100". The club is not dressed
        // here, so those other cards are not in the popup.
        game.StartWithRichClub(
            (_, club) => StarOf(club).Cards.Add(new RedCard("syndicate", "Syndicate Match", -1, 18, false))
        );
        OpenStrikerProfile(game);
        game.TapNamed("CardsBtn");
        game.WaitFor<PlayerRedCardsPopup>();
        game.WaitFor("Syndicate Match");
        game.WaitFor("Suspended");
        game.Screenshot("profile-red-card-syndicate");
    }

    /// <summary>
    /// Follows one slot from worn to empty on the client, then checks that the server has dropped
    /// the item too.
    /// </summary>
    [Journey]
    public static void An_item_is_taken_off(GameDriver game)
    {
        game.StartWithRichClub((world, club) => Dress(StarOf(club), club, world));
        OpenStrikerProfile(game);
        // Keeps the slot's view, not just the item, because the wait below watches this same view
        // until its ItemData turns null.
        var boots = game.WaitFor<PlayerItemV2View>(slot => slot.ItemData?.Id == StrikerBoots);
        game.Tap(boots);
        game.WaitFor<ItemDetailsV2Popup>();
        game.WaitFor("Striker Boots");
        game.Screenshot("profile-item-details");
        game.Tap("Take off");
        game.WaitUntil(() => boots.ItemData is null, description: "the boots to leave their slot");
        game.Screenshot("profile-item-taken-off");
        game.Server.Edit(world => Assert.DoesNotContain(StrikerBoots, StarOf(world.PlayerClub).WornItems));
    }

    /// <summary>
    /// The player is worth one club point less than his level: a level 5 player would leave 4
    /// points, and a club at level 10 would then stand at 14.
    /// </summary>
    [Journey]
    public static void A_player_is_released_for_club_points(GameDriver game)
    {
        // The callback fills these in from the server's club before the release. Afterwards the
        // player can't be looked up for his level, and his id serves only to show that he is gone.
        var (level, points) = (0, 0);
        var releasedId = "";
        game.StartWithRichClub(
            (_, club) =>
            {
                var star = StarOf(club);
                (releasedId, level, points) = (star.Id, club.Level, star.Level - 1);
            }
        );
        OpenStrikerProfile(game);
        game.TapNamed("ReleaseBtn");
        game.WaitFor($"Club points that he leaves you: {points}.");
        game.Screenshot("profile-release-confirm");
        game.Tap("Yes");
        game.WaitUntilGone<PlayerProfileV2GamePageView>();
        game.Screenshot("profile-released");
        game.Server.Edit(world =>
        {
            // Looks him up by the id kept earlier, not by StarOf, which depends on the line-up
            // still holding him.
            Assert.Null(world.PlayerClub.FindPlayer(releasedId));
            Assert.Equal(level + points, world.PlayerClub.Level);
        });
    }

    /// <remarks>In German the release caption's long word keeps the size of the captions beside it.</remarks>
    [Journey(Languages = ["de"])]
    public static void An_injured_player_and_a_rivals_player_show_what_their_owners_can_do(GameDriver game)
    {
        // Filled in during setup, because the visit further down needs a rival's id outside the
        // callback.
        var rivalId = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                var star = StarOf(club);
                // Injury 5 is the one that the profile shows as Cracked Ribs. With 12 minutes left
                // it is still running when the release is tried.
                star.Injury = new Injury(5, world.Now, world.After(TimeSpan.FromMinutes(12)));
                rivalId = club.RivalIds[0];
            }
        );
        OpenStrikerProfile(game);
        game.WaitFor("Cracked Ribs");
        game.Screenshot("profile-injured");
        game.CheckTypesetting();
        game.TapNamed("ReleaseBtn");
        game.WaitFor("You can’t release an injured player.");
        game.Screenshot("profile-release-refused");
        game.Tap("OK");
        // One Back leaves the profile and the other the tactics page, which undoes the two steps
        // of OpenStrikerProfile before the visit begins.
        game.Back();
        game.Back();

        game.Visit(rivalId);
        var page = game.OpenLineup<TacticsGamePageView>(FacilityType.TACTICS);
        // On a rival's pitch the tap leads straight to the profile, with no Info button to press
        // as there is for one's own player.
        game.Tap(page.Pitch.GetPlayerByPosition(Striker));
        game.WaitFor<PlayerProfileV2GamePageView>(shown => shown.Player is not null);
        // An absence can't be waited for, so the page gets a second to settle. Checked sooner, the
        // next assertion could pass before the buttons were up.
        game.Run(1);
        // The button may exist while hidden; only one that is active on screen fails the check.
        Assert.DoesNotContain(
            game.Views<UIButton>(),
            button => button is { Name: "ReleaseBtn", ActiveInHierarchy: true }
        );
        game.Screenshot("player-profile-rival");
        game.TapNamed("Page2");
        game.WaitFor<PlayerBadgesV2Panel>();
        game.WaitFor("Badges open at club level 12");
        game.Screenshot("profile-badges-locked");
    }

    /// <summary>A heal costs less as the stay runs, and the card opened from the pitch asks what the hospital asks.</summary>
    [Journey]
    public static void A_hurt_players_card_asks_the_hospitals_price_for_his_heal_and_the_heal_takes_it(GameDriver game)
    {
        const int TwistedKnee = 6;
        // Times are in milliseconds: 30 * 60_000 is half an hour ago, and the end is half an hour
        // ahead. The player is thus halfway through a stay of 60 minutes, when the price has
        // already moved from its start.
        game.StartWithRichClub(
            (world, club) =>
                StarOf(club).Injury = new Injury(
                    TwistedKnee,
                    world.Now - 30 * 60_000,
                    world.After(TimeSpan.FromMinutes(30))
                )
        );
        OpenStrikerProfile(game);
        // Single fails unless exactly one profile is open, and Player is set because
        // OpenStrikerProfile waits for it. The number is kept to be compared with the hospital's,
        // the confirmation's and the gold finally taken.
        var card = game.Views<PlayerProfileV2GamePageView>().Single().Player!.FastRecoveryCost;
        game.WaitFor("Twisted Knee");
        game.Screenshot("profile-heal-price");
        game.Back();
        game.Back();

        game.Tap(game.OpenBar(FacilityType.MEDICAL).OpenFacilityBtn!);
        // Waits until clicks get through and the one injured player is listed, since his price and
        // his card are used next.
        var hospital = game.WaitFor<Quendo.QRV.Components.Medical.UI.MedicalGamePageView>(page =>
            !UIHelper.IsBlockingClicks() && page.InjuredPlayers.Count == 1
        );
        Assert.True(
            hospital.InjuredPlayers[0].FastRecoveryCost == card,
            $"The card asks {card} gold, the hospital {hospital.InjuredPlayers[0].FastRecoveryCost}"
        );
        // Taken just before the heal, so the final difference has to be exactly the price read
        // from the profile.
        var gold = TycoonHelper.MyTycoon.Gold;
        game.Tap(game.WaitFor<Quendo.QRV.Components.Medical.UI.MedicalCardView>().CreditBtn);
        game.WaitFor($"Heal him right away for {card} gold?");
        game.Screenshot("hospital-heal-price");
        game.Tap("Heal now");
        game.WaitFor("No injuries. Everyone is fit to play!");
        Assert.Equal(gold - card, TycoonHelper.MyTycoon.Gold);
    }

    /// <summary>
    /// Watches the client's events to tell which request the speed-up button makes: a heal for an
    /// injured player, not a faster development. A second player then goes through the end of his
    /// development.
    /// </summary>
    [Journey]
    public static void An_injured_player_in_development_is_healed_first_and_a_finished_one_is_collected(GameDriver game)
    {
        // Position 10, so PlayerIds[9] in the line-up.
        const int Winger = Striker - 1;
        game.StartWithRichClub(
            (world, club) =>
            {
                var winger = club.FindPlayer(club.Lineups[LineupSlot.Primary].PlayerIds[Winger - 1])!;
                winger.Injury = new Injury(6, world.Now, world.After(TimeSpan.FromMinutes(18)));
                // The development has 40 minutes left and the injury 18, so both are running when
                // his profile opens. The striker's has only 2 left, which the skip of 3 minutes
                // later runs out.
                winger.Development = Developing(world, TimeSpan.FromMinutes(40));
                StarOf(club).Development = Developing(world, TimeSpan.FromMinutes(2));
            }
        );
        FastRecoverPlayerEventArgs? heal = null;
        SpeedUpPlayerDevelopmentEventArgs? hurry = null;
        // Disposed when the method ends, so the two handlers don't outlive this journey.
        using var subscriptions = new EventSubscriptions();
        subscriptions.Add<FastRecoverPlayerEventArgs>(e => heal = e);
        subscriptions.Add<SpeedUpPlayerDevelopmentEventArgs>(e => hurry = e);

        var page = game.OpenLineup<TacticsGamePageView>(FacilityType.TACTICS);
        game.Tap(page.Pitch.GetPlayerByPosition(Winger));
        game.TapNamed("Info");
        game.WaitFor("HEAL");
        game.Screenshot("profile-injured-developing");
        game.TapNamed("SpeedUpLevelUp");
        game.WaitUntil(() => heal is not null, description: "the hospital to be asked");
        // Means something only after the wait above: once the heal has been asked for, the tap has
        // had its effect and no speed-up came with it.
        Assert.Null(hurry);
        game.WaitFor<MessagePopup>();
        game.Screenshot("profile-heal-confirm");
        // Cancelling leaves the winger unhealed, and the Back below returns to the pitch page that
        // is still held in page.
        game.Tap("Cancel");
        game.WaitUntilGone<MessagePopup>();
        game.Back();

        game.Tap(page.Pitch.GetPlayerByPosition(Striker));
        game.TapNamed("Info");
        // Waits for the development itself and not merely for a player. Comparing with true also
        // keeps the wait going while Player is null.
        game.WaitFor<PlayerProfileV2GamePageView>(shown => shown.Player?.IsInDevelopment == true);
        game.Run(1);
        game.Screenshot("profile-developing");
        game.Skip(TimeSpan.FromMinutes(3));
        game.WaitFor("Development done!");
        game.Screenshot("profile-development-done");
        // The client's Level stands for club points here, and is read before collecting so that a
        // rise can be seen.
        var clubPoints = TycoonHelper.MyTycoon.Level;
        game.Tap("COLLECT");
        game.Screenshot("profile-club-points-collected", 0.5);
        game.WaitUntil(() => TycoonHelper.MyTycoon.Level > clubPoints, description: "the club point to arrive");
    }

    /// <summary>
    /// A development of one hour with the given time left: 40 minutes left means 20 of the 60 have
    /// passed, and 2 left means 58.
    /// </summary>
    private static PlayerDevelopment Developing(World world, TimeSpan left) =>
        new()
        {
            EndTime = world.After(left),
            LengthSeconds = (int)TimeSpan.FromHours(1).TotalSeconds,
            Groups = [LocalServer.DevelopmentGroup.Attack, LocalServer.DevelopmentGroup.Fitness],
            GoldToFinish = 24,
            VideoMinutes = 30,
        };

    /// <summary>
    /// Goes from the line-up through the Info button to the profile, and returns only when its
    /// player has loaded and a second has passed. Callers may then read Player or take a screenshot
    /// at once.
    /// </summary>
    private static void OpenStrikerProfile(GameDriver game)
    {
        var page = game.OpenLineup<TacticsGamePageView>(FacilityType.TACTICS);
        game.Tap(page.Pitch.GetPlayerByPosition(Striker));
        game.TapNamed("Info");
        game.WaitFor<PlayerProfileV2GamePageView>(shown => shown.Player is not null);
        game.Run(1);
    }

    /// <summary>
    /// Takes the striker from the primary line-up of the club it is given, so it works on the
    /// setup's club and on the server's later. It expects that line-up to reach position 11 and to
    /// name a player of the club.
    /// </summary>
    private static Player StarOf(Club club) =>
        club.FindPlayer(club.Lineups[LineupSlot.Primary].PlayerIds[Striker - 1])!;

    /// <summary>Gives a player a career worth a profile: items in every slot, badges, a form, cards and bribes.</summary>
    private static void Dress(Player player, Club club, World world)
    {
        player.WornItems.AddRange(Outfit);
        // Seven results, oldest first as the history tab reads them: it shows the last five,
        // W-W-D-L-W, which the first journey waits for.
        player.Career = new Career(64, 31, 12, 5, 2, 3, 64 * 7, "W,D,W,W,D,L,W");
        // Added before the other card because the appeal journey expects this one at Cards[0].
        player.Cards.Add(new RedCard("100", "Exhibition against Dockside Rovers", -1, 18, false));
        player.Cards.Add(new RedCard("100", "Exhibition against Old Town Athletic", -1, 18, false));
        // The first bribe points to a real club, the first rival, with its id and manager. The
        // second has null there, which gives the popup a briber to hide.
        var briber = world.GetClub(club.RivalIds[0]);
        player.Bribes.Add(new Bribe("Dockside Rovers", 2, briber.Id, briber.Manager));
        player.Bribes.Add(new Bribe("Old Town Athletic", 3, null));
    }
}
