/*
 * Drives the game against its local server through crimes on a computer rival, then checks both
 * what the screen shows and what the server's world holds. A journey usually starts with
 * StartWithTools, which gives the player a known set of items and raises two of the rival's
 * buildings. Where the outcome of a crime matters, RollNext sets the server's dice and DropItem
 * drags the tool onto its target. The dice are shared state, so they are set shortly before the
 * step that draws from them. Low rolls succeed, rolls from the chance up to Caught only fail, and
 * higher ones send the player to prison, where AssertTerm checks the sentence.
 */
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.PastEvents.UI;
using Quendo.QRV.Components.PawnShop.UI;
using Quendo.QRV.Components.Prison.UI;
using Quendo.QRV.Components.Profile.UI;
using Quendo.QRV.Components.Syndicate.UI;
using Quendo.QRV.Components.Tactics.UI;
using Dice = Quendo.LocalServer.Dice;
using ServerFacility = Quendo.LocalServer.FacilityType;

namespace Quendo.Journeys;

/// <summary>Crimes against a computer club: a player hurt, a player bought for a match and a facility wrecked.</summary>
public static class CrimeJourneys
{
    /// <summary>
    /// These item ids serve on both sides: as keys of a club's Items on the server and as the
    /// Item.Id by which the journeys find a tool in the items bar.
    /// </summary>
    private const int Brick = 2009;
    private const int FatEnvelope = 5002;
    private const int SprayCan = 2031;
    private const int Dynamite = 2035;

    /// <summary>The level of the rival's buildings that the journeys wreck: above the first, so that they bear a mark.</summary>
    private const int TargetLevel = 3;

    /// <summary>The odds of the first half of the failures: above them the culprit is caught.</summary>
    private const double CaughtShare = 0.5;

    /// <summary>
    /// Walks through the three outcomes of an attack in one go: a hit, a miss and an arrest. The
    /// order matters, because the first two crimes raise the notoriety to 2, and the prison term
    /// checked at the end is reckoned from that heat.
    /// </summary>
    [Journey]
    public static void A_rivals_player_is_attacked(GameDriver game)
    {
        var rivalId = StartWithTools(game, (Brick, 3));
        var page = OpenRivalTactics(game, rivalId);
        var card = RivalCard(game, rivalId, 0);
        var victim = (Player)card.Player!;
        // The chance comes from the same helper that the client uses and is read before the dice
        // are set, so the roll is chosen against this very player's odds.
        var chance = TycoonHelper.GetAttackProbability(victim);

        RollNext(game, roll => roll < chance);
        DropItem(game, "Attack", Brick, card);
        // Reads the injury from the server's world rather than from the card, so the hit is known
        // to have been recorded before the banner is looked for.
        game.WaitUntil(() => Injury(game, rivalId, victim.Id) is not null, description: "the rival’s player hurt");
        game.WaitFor<ResultBannerView>();
        game.Screenshot("crime-attack-hit", settleSeconds: 0.15);
        Assert.True(Injury(game, rivalId, victim.Id)!.EndTime > Context.CurrentServerTime, "the injury lasts");
        Assert.NotNull(page.TycoonData);

        // Game time passes before the second crime, since a banner still on view from the first
        // would satisfy the next wait for a ResultBannerView.
        game.Run(2);
        // RivalCard leaves out injured players, so the first victim no longer counts and index 1
        // is a fresh man. He dodges and stays unhurt, so the same index finds him again for the
        // drop below.
        var dodger = (Player)RivalCard(game, rivalId, 1).Player!;
        var odds = TycoonHelper.GetAttackProbability(dodger);
        // Picks a roll in the middle band, a miss without an arrest. With odds of 40, Caught gives
        // 70, so any roll from 40 up to but not including 70 will do.
        RollNext(game, roll => roll >= odds && roll < Caught(odds));
        DropItem(game, "Attack", Brick, RivalCard(game, rivalId, 1));
        // A miss changes nothing on the victim that could be waited for, so the heat is the sign
        // that the crime has been dealt with: one from the hit and one from this miss.
        game.WaitUntil(() => TycoonHelper.MyTycoon.NotorietyLevel == 2, description: "a second crime’s heat");
        game.WaitFor<ResultBannerView>();
        game.Screenshot("crime-attack-dodged", settleSeconds: 0.15);
        Assert.Null(Injury(game, rivalId, dodger.Id));

        game.Run(2);
        var next = (Player)RivalCard(game, rivalId, 2).Player!;
        // A roll at or above Caught lands in the upper half of the failures, which ends in prison
        // instead of a mere miss.
        RollNext(game, roll => roll >= Caught(TycoonHelper.GetAttackProbability(next)));
        DropItem(game, "Attack", Brick, RivalCard(game, rivalId, 2));
        var busted = game.WaitFor<InPrisonPopup>();
        game.Screenshot("crime-attack-busted");
        AssertTerm(game, tier: 1, heatBefore: 2);
        Assert.NotNull(busted);
    }

    /// <summary>
    /// Takes the three outcomes of a bribe in turn: taken, refused and caught. Unlike an attack,
    /// the drop only opens a popup, and the crime itself is committed by tapping Bribe after a
    /// match is chosen.
    /// </summary>
    [Journey]
    public static void A_rivals_player_is_bribed(GameDriver game)
    {
        game.Services.Add(new Clipboard());
        game.ShareUrl = "https://example.com/kedraline";
        var rivalId = StartWithTools(game, (FatEnvelope, 3));
        OpenRivalTactics(game, rivalId);
        var card = RivalCard(game, rivalId, 0);
        var bribed = (Player)card.Player!;
        var envelope = TycoonHelper.GetItem(FatEnvelope)!;

        DropItem(game, "Bribe", FatEnvelope, card);
        var popup = game.WaitFor<BribePlayerPopup>();
        // The rival's real coming matches: at least his league's next one.
        var cells = Await(
            game,
            () => game.Views<BribeMatchCellView>().ToList() is { Count: >= 1 } shown ? shown : null,
            "the rival's coming matches"
        );
        var last = cells.Count - 1;
        // A single coming match is chosen beforehand, while among several none is, which the popup
        // gives as -1. With three cells the index goes from -1 to 2 after the tap below; with one
        // cell it is 0 before and after.
        Assert.Equal(cells.Count == 1 ? 0 : -1, popup.SelectedMatchIndex);
        game.Tap(cells[last]);
        game.WaitUntil(() => popup.SelectedMatchIndex == last, description: "the last match chosen");
        game.Screenshot("crime-bribe-matches");

        // The dice are set after the match is chosen and right before the tap that commits the
        // bribe, so that nothing in the popup's opening comes between the chosen roll and its use.
        RollNext(game, roll => roll < TycoonHelper.GetBribeProbability(bribed, envelope));
        game.Tap("Bribe");
        var success = game.WaitFor<SuccessfulPlayerBribePopup>();
        game.Screenshot("crime-bribe-taken");
        Assert.True(success.AnimatesNotoriety, "the first crime heats the club up");
        game.Tap("Share");
        // The rectangle is read while the toast is on view, then held against the popup's title
        // strip and its buttons, none of which it may cover.
        var note = game.WaitFor<ToastForm>().Transform.WorldRect;
        game.Screenshot("crime-bribe-shared", 0.5);
        Assert.All(
            [success.TitleStrip, .. success.Buttons.OfType<UIView>()],
            covered => Assert.False(covered.Transform.WorldRect.Overlaps(note), $"The note hides {covered.Name}")
        );
        // Asks the server how many matches the man is now paid for. One match was chosen and paid
        // for, so the list must hold exactly one entry.
        var bought = game.Server.Edit(world => world.GetClub(rivalId).FindPlayer(bribed.Id)!.BribedFor.Count);
        Assert.Equal(1, bought);
        game.Tap("OK");
        game.WaitUntilGone<SuccessfulPlayerBribePopup>();

        var loyal = RivalCard(game, rivalId, 1);
        var honest = (Player)loyal.Player!;
        var odds = TycoonHelper.GetBribeProbability(honest, envelope);
        DropItem(game, "Bribe", FatEnvelope, loyal);
        game.WaitFor<BribePlayerPopup>();
        game.Tap(game.WaitFor<BribeMatchCellView>());
        // Uses the band between the plain odds and Caught, so the man refuses but the player walks
        // free and can try a third time.
        RollNext(game, roll => roll >= odds && roll < Caught(odds));
        game.Tap("Bribe");
        game.WaitUntil(() => TycoonHelper.MyTycoon.NotorietyLevel == 2, description: "a second crime’s heat");
        game.Screenshot("crime-bribe-refused", settleSeconds: 0.3);
        // A refused bribe must leave no match in the man's list on the server, whatever the screen
        // shows.
        Assert.Empty(game.Server.Edit(world => world.GetClub(rivalId).FindPlayer(honest.Id)!.BribedFor));

        game.Run(5);
        var other = RivalCard(game, rivalId, 2);
        var refuser = (Player)other.Player!;
        DropItem(game, "Bribe", FatEnvelope, other);
        game.WaitFor<BribePlayerPopup>();
        game.Tap(game.WaitFor<BribeMatchCellView>());
        RollNext(game, roll => roll >= Caught(TycoonHelper.GetBribeProbability(refuser, envelope)));
        game.Tap("Bribe");
        game.WaitFor<InPrisonPopup>();
        game.Screenshot("crime-bribe-busted");
        // The term grows with the tier of the item, so it is read from the envelope itself. The
        // heat is 2 from the bribe that was taken and the one that was refused.
        AssertTerm(game, tier: envelope.Tier, heatBefore: 2);
    }

    /// <summary>
    /// Wrecks the stadium, misses the training ground, is caught at the third try and then sees the
    /// damage expire. The damage recorded by the first crime is kept, since its end time tells how
    /// far to skip at the close.
    /// </summary>
    [Journey]
    public static void A_rival_facility_is_vandalised(GameDriver game)
    {
        var rivalId = StartWithTools(game, (SprayCan, 3));
        game.Visit(rivalId);
        // The client names the stadium TACTICS while the server's own enum calls it Stadium.
        // Checks on the city use the first name and checks on the server's world the second, for
        // the same building.
        var stadium = game.City.TycoonData!.FacilitiesData.GetFacility(FacilityType.TACTICS)!;
        var chance = TycoonHelper.GetAttackProbability(stadium);

        RollNext(game, roll => roll < chance);
        DropItem(game, "Vandalize", SprayCan, game.Facility(FacilityType.TACTICS));
        // A wrecking gives its result some time after the drop, so the clock is moved on by four
        // seconds before the ruins and the banner are awaited.
        game.Skip(TimeSpan.FromSeconds(4));
        game.WaitUntil(
            () => game.City.TycoonData?.FacilitiesData.GetFacility(FacilityType.TACTICS)?.UnderAttack == true,
            description: "the rival’s stadium in ruins"
        );
        game.WaitFor<ResultBannerView>();
        game.Screenshot("crime-vandalism-wrecked", settleSeconds: 0.15);
        var damage = game.Server.Edit(world => world.GetClub(rivalId).Facilities[ServerFacility.Stadium].Damage);
        Assert.NotNull(damage);

        // A miss spends the can and raises the heat; its red stamp is all that it shows, and the building stands.
        game.Run(3);
        // The training ground is read once and serves for both the miss and the arrest, since a
        // miss leaves the building as it was and so leaves its odds alone.
        var training = game.City.TycoonData!.FacilitiesData.GetFacility(FacilityType.TRAINING)!;
        var odds = TycoonHelper.GetAttackProbability(training);
        RollNext(game, roll => roll >= odds && roll < Caught(odds));
        DropItem(game, "Vandalize", SprayCan, game.Facility(FacilityType.TRAINING));
        game.Skip(TimeSpan.FromSeconds(4));
        game.WaitUntil(() => TycoonHelper.MyTycoon.NotorietyLevel == 2, description: "a second crime’s heat");
        game.WaitFor<ResultBannerView>();
        game.Screenshot("crime-vandalism-missed", settleSeconds: 0.15);
        Assert.Null(game.Server.Edit(world => world.GetClub(rivalId).Facilities[ServerFacility.Training].Damage));

        game.Run(3);
        RollNext(game, roll => roll >= Caught(TycoonHelper.GetAttackProbability(training)));
        DropItem(game, "Vandalize", SprayCan, game.Facility(FacilityType.TRAINING));
        game.Skip(TimeSpan.FromSeconds(4));
        game.WaitFor<InPrisonPopup>();
        game.Screenshot("crime-vandalism-busted");
        AssertTerm(game, tier: 1, heatBefore: 2);

        // The third crime left the player in a cell. Clearing the jail on the server first lets
        // the prison popup go away, without which he could not go home and visit the rival again.
        game.Server.Edit(world => world.Clubs.First(club => club.Kind == LocalServer.ClubKind.Human).Jail = null);
        // Both times are in milliseconds, and one second is added so that the clock stands past
        // the end of the damage and not right on it. Damage with 60,000 ms left gives a skip of 61
        // seconds.
        game.Skip(TimeSpan.FromMilliseconds(damage.EndTime - Context.CurrentServerTime + 1000));
        game.Back();
        game.WaitUntilGone<InPrisonPopup>();
        game.Back();
        game.WaitFor<CityView>(city => city.IsMe);
        game.Visit(rivalId);
        game.WaitUntil(
            () => game.City.TycoonData?.FacilitiesData.GetFacility(FacilityType.TACTICS)?.UnderAttack == false,
            description: "the rival’s stadium rebuilt"
        );
        Assert.Null(game.Server.Edit(world => world.GetClub(rivalId).Facilities[ServerFacility.Stadium].Damage));
    }

    /// <summary>
    /// A building wrecked near the top of the view, its middle just below the top bar, shows the stamp of the
    /// vandalism whole below the bar, as the city keeps its names there, and not half under the bar.
    /// </summary>
    [Journey(Languages = ["de", "ar"])]
    public static void A_building_wrecked_under_the_top_bar_shows_its_stamp_below_the_bar(GameDriver game)
    {
        // Sets the club up by hand instead of through StartWithTools, because the building under
        // test is the Villa, which that helper leaves at the level it has. Without a level above
        // the first it would bear no mark for the tool.
        var rivalId = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                club.NextArrestTime = world.After(TimeSpan.FromDays(30));
                club.Items.Clear();
                club.Items[SprayCan] = 1;
                rivalId = club.RivalIds[0];
                world.GetClub(rivalId).Facilities[ServerFacility.Villa].Level = TargetLevel;
            }
        );
        game.Visit(rivalId);
        var villa = game.Facility(FacilityType.TYCOON_PROFILE);
        game.BringIntoView(villa);
        var bar = game.Views<DashboardView>().Single().Transform.WorldRect;
        // Moves the map until the Villa's middle is within 6 units of the wanted point, in three
        // drags at most. The loop does not fail if it runs out of tries; the assertion after it
        // judges where the building ended up.
        for (var drag = 0; drag < 3; drag++)
        {
            var middle = villa.Transform.WorldRect.Center;
            // World Y grows upwards, so the bar's YMin is its lower edge and 20 less is a point
            // just beneath it.
            var wanted = new Vector2(Screen.Width / 2f, bar.YMin - 20);
            if (Vector2.Distance(middle, wanted) < 6)
            {
                break;
            }

            var start = new Vector2(Screen.Width / 2f, Screen.Height / 3f);
            // One drag covers at most 400 units along either axis. A Villa 900 units too low would
            // need drags of 400, 400 and 100, which is just what three tries allow.
            game.Drag(start, start + Vector2.Clamp(wanted - middle, new(-400), new(400)));
            game.Run(1);
        }

        // The middle is read again after the last drag, as the map has moved since the loop
        // measured it. The same point is later the target of the drop.
        var spot = villa.Transform.WorldRect.Center;
        Assert.True(spot.Y < bar.YMin && spot.Y > bar.YMin - 40, $"The Villa's middle {spot} lies just below the bar");
        var chance = TycoonHelper.GetAttackProbability(
            game.City.TycoonData!.FacilitiesData.GetFacility(FacilityType.TYCOON_PROFILE)!
        );
        RollNext(game, roll => roll < chance);
        if (!game.Views<ItemBarView>().Any())
        {
            game.TapNamed("Items");
        }

        game.TapNamed("Vandalize");
        // Drags to the measured point instead of calling DropItem, which would bring the building
        // into view first and could move it away from the bar.
        game.Drag(game.WaitFor<ItemBarView>(item => item.Item?.Id == SprayCan), spot);
        // Waits until the stamp is almost opaque, so that its rectangle is measured when it is
        // really to be seen and not while it is still fading in.
        var stamp = game.WaitFor<ResultBannerView>(shown => shown.GetCanvasGroup().Alpha > 0.9f);
        game.Screenshot("crime-vandalism-stamp-near-the-top", settleSeconds: 0);
        var drawn = stamp.Transform.WorldRect;
        // The stamp's upper edge may touch the bar's lower edge but not pass it.
        Assert.True(drawn.YMax <= bar.YMin, $"The stamp {drawn} lies under the top bar {bar}");
    }

    /// <summary>
    /// The vandal's tool, held over a rival's city, marks the buildings above their first level and none other; let go
    /// on a building without a mark, it falls as it would beside the buildings: nothing is wrecked, and the tool stays.
    /// </summary>
    [Journey]
    public static void A_vandals_tool_let_go_on_a_building_without_a_mark_wrecks_nothing(GameDriver game)
    {
        var rivalId = StartWithTools(game, (SprayCan, 1));
        game.Visit(rivalId);
        var facilities = game.City.TycoonData!.FacilitiesData;
        // Looks for a building that could be upgraded but stands at level 1 and is not being
        // built, taking the one nearest the middle of the screen. The stadium and the training
        // ground cannot be chosen, as StartWithTools raised them to level 3.
        var plain = game.Views<CityFacilityView>()
            .Where(view =>
                TycoonHelper.IsUpgradeableBuilding(view.FacilityType)
                && facilities.GetFacility(view.FacilityType) is { CurrentLevel: 1, IsBuilding: false }
            )
            .OrderBy(view => Vector2.Distance(view.Transform.WorldRect.Center, Screen.Bounds.Center))
            .First();
        // Sets a roll that succeeds at any chance of 1 or more. If the drop did count as a crime,
        // the building would be wrecked and the checks below would notice it.
        RollNext(game, roll => roll < 1);
        game.BringIntoView(plain);
        game.TapNamed("Items");
        game.TapNamed("Vandalize");
        var tool = game.WaitFor<ItemBarView>(item => item.Item?.Id == SprayCan);
        // Holds the tool over the building without letting go, because the marks have to be read
        // while the drag is still under way.
        game.Host.Drag(tool.Transform.WorldRect.Center, plain.Transform.WorldRect.Center, release: false);
        game.Run(0.5);
        game.Screenshot("crime-vandalism-marks", settleSeconds: 0.3);
        // A mark belongs to the building whose scene object it hangs under, so the marked
        // buildings are found through that parentage and not by position.
        var marked = game.Views<CityFacilityView>()
            .Where(view => game.Views<AttackTargetView>().Any(mark => mark.SceneObject.IsChildOf(view.SceneObject)))
            .Select(view => view.FacilityType)
            .ToList();
        Assert.Contains(FacilityType.TACTICS, marked);
        Assert.DoesNotContain(plain.FacilityType, marked);
        Assert.All(
            marked,
            type => Assert.True(facilities.GetFacility(type) is { CurrentLevel: > 1, IsBuilding: false })
        );

        game.Host.Release();
        game.WaitFor(GameDriver.TextOf("VANDALIZE_NO_TARGET_STR"));
        game.Screenshot("crime-vandalism-no-mark", settleSeconds: 0.3);
        game.Back();
        game.WaitUntilGone<ErrorPopup>();
        // Gives a wrecking the time it takes to show a result in the other journeys, so that the
        // missing banner means no crime took place and not merely that it was too early to look.
        game.Skip(TimeSpan.FromSeconds(4));
        game.Run(1);
        Assert.Empty(game.Views<ResultBannerView>());
        Assert.Empty(game.Views<AttackTargetView>());
        var (cans, wrecked) = game.Server.Edit(world =>
            (
                world.PlayerClub.Items[SprayCan],
                world.GetClub(rivalId).Facilities.Values.Count(facility => facility.Damage is not null)
            )
        );
        // One can left and no damaged facility: the tool came back and nothing in the rival's city
        // was hit.
        Assert.Equal((1, 0), (cans, wrecked));
    }

    /// <summary>
    /// In one rival's city the player wrecks the stadium and then fails to buy one of its players: each deed has its
    /// word on the spot, and both stand on his own profile with their rates.
    /// </summary>
    [Journey]
    public static void A_vandal_who_then_bribes_hears_of_each_and_finds_both_on_his_profile(GameDriver game)
    {
        var rivalId = StartWithTools(game, (SprayCan, 1), (FatEnvelope, 1));
        game.Visit(rivalId);
        RollNext(game, roll => roll < 1);
        DropItem(game, "Vandalize", SprayCan, game.Facility(FacilityType.TACTICS));
        game.Skip(TimeSpan.FromSeconds(4));
        game.WaitFor<ResultBannerView>();
        game.Screenshot("crime-rival-city-vandalised", settleSeconds: 0.15);

        game.OpenLineup<TacticsGamePageView>(FacilityType.TACTICS);
        var card = RivalCard(game, rivalId, 0);
        // The odds are needed before the popup opens, as the dice are later set to a roll between
        // them and Caught, which gives a refusal without an arrest.
        var odds = TycoonHelper.GetBribeProbability((Player)card.Player!, TycoonHelper.GetItem(FatEnvelope)!);

        // A rival's pitch opens the items bar by itself, on the attack tools, of which he has none left.
        game.Run(1);
        // Goes to the tab directly. DropItem looks for an ItemBarView to tell whether the bar is
        // open, and could take an open bar on an empty tab for a closed one.
        game.TapNamed("Bribe");
        game.Drag(game.WaitFor<ItemBarView>(item => item.Item?.Id == FatEnvelope), card);
        game.WaitFor<BribePlayerPopup>();
        game.Tap(game.WaitFor<BribeMatchCellView>());
        RollNext(game, roll => roll >= odds && roll < Caught(odds));
        game.Tap("Bribe");
        game.WaitFor<PlayerBribeResponsePopup>();
        game.Screenshot("crime-rival-city-bribe-refused", settleSeconds: 0.3);

        game.Back();
        game.Back();
        Context.Invoke(game, new ShowCityEventArgs(TycoonHelper.MyTycoon.Id, TycoonType.HUMAN));
        game.WaitFor<CityView>(city => city.IsMe);
        game.Enter(FacilityType.TYCOON_PROFILE);
        var profile = game.WaitFor<ProfileGamePageView>();
        game.Views<UIGridView>().First(grid => grid.Name == "ScrollView" && grid.Parent == profile).ScrollToEnd(false);
        var rate = GameDriver.TextOf("PROFILE_SUCCESS_RATE_STR");
        // One wrecking out of one gives 100%, and no success in one bribe gives the 0% awaited
        // next, so the two crimes must be counted apart. Mixed together they would show 50%.
        game.WaitFor($"{rate} 100%");
        game.WaitFor($"{rate} 0%");
        game.Screenshot("crime-profile-counts");
    }

    /// <summary>
    /// From the drop of a vandal's tool until its result the building shows the crew at work at every moment: a blast,
    /// or the smoke and flames that stay between the blasts.
    /// </summary>
    [Journey(Languages = ["he"])]
    public static void A_vandals_drop_shows_the_crew_at_work_until_its_result(GameDriver game)
    {
        const double Frame = 0.05;
        var rivalId = StartWithTools(game, (Dynamite, 2));
        game.Visit(rivalId);
        var training = game.City.TycoonData!.FacilitiesData.GetFacility(FacilityType.TRAINING)!;
        var chance = TycoonHelper.GetAttackProbability(training);
        RollNext(game, roll => roll < chance);
        DropItem(game, "Vandalize", Dynamite, game.Facility(FacilityType.TRAINING));

        var quiet = new List<double>();
        // Samples the city every 0.05 seconds of game time, beginning at the drop itself, until
        // the result banner shows up. Moments without particles are collected rather than failing
        // at once, so the final message lists all the gaps.
        for (var waited = 0.0; !game.Views<ResultBannerView>().Any(); waited += Frame)
        {
            // Bounds the loop, which would otherwise run on for ever if no banner came.
            Assert.True(waited < 8, "No result 8 s after the drop");
            if (VandalParticles() == 0)
            {
                // Rounding hides the error that adding 0.05 again and again builds up, so the
                // message reads 0.15 and not 0.15000000000000002.
                quiet.Add(Math.Round(waited, 2));
            }

            // The sum of the steps may miss 1 by a hair, so the test allows half a step either
            // way, which just one sample meets. That gives a single picture about one second in.
            if (Math.Abs(waited - 1) < Frame / 2)
            {
                game.Screenshot("crime-vandalism-under-way", settleSeconds: 0);
            }

            game.Run(Frame);
        }

        Assert.True(quiet.Count == 0, $"Nothing shows at {string.Join(", ", quiet)} s after the drop");
    }

    /// <summary>The particles of the blast and its smoke that are alive over the city.</summary>
    private static int VandalParticles() =>
        DarkvaleFootballContext
            .Context.ScreenManager.Canvas.SceneObject.GetComponentsInChildren<ParticleSystem>()
            .Where(system => system.SceneObject.Name.StartsWith("Vandalize", StringComparison.Ordinal))
            .Sum(system => system.Emitters.Sum(emitter => emitter.ParticleCount));

    /// <summary>
    /// Leaves the rival's city straight after the drop, before the result is due, to show that the
    /// deed is bound to the club it was aimed at and not to the city on view when it lands.
    /// </summary>
    [Journey]
    public static void A_vandal_who_goes_home_still_hits_the_rival(GameDriver game)
    {
        var rivalId = StartWithTools(game, (SprayCan, 1));
        game.Visit(rivalId);
        RollNext(game, roll => roll < 1);
        DropItem(game, "Vandalize", SprayCan, game.Facility(FacilityType.TACTICS));
        Context.Invoke(game, new ShowCityEventArgs(TycoonHelper.MyTycoon.Id, TycoonType.HUMAN));
        game.WaitFor<CityView>(city => city.IsMe);
        game.Skip(TimeSpan.FromSeconds(4));
        // The player is looking at his own city by now, so the outcome can only be read from the
        // server's world.
        game.WaitUntil(
            () =>
                game.Server.Edit(world => world.GetClub(rivalId).Facilities[ServerFacility.Stadium].Damage) is not null,
            description: "the rival’s stadium wrecked"
        );
        // Checks that the damage did not fall on the player's own stadium, the one on view when
        // the result came.
        var own = game.Server.Edit(world =>
            world.Clubs.First(club => club.Kind == LocalServer.ClubKind.Human).Facilities[ServerFacility.Stadium].Damage
        );
        Assert.Null(own);
        Assert.True(game.City.IsMe, "the player stays at home");
    }

    /// <summary>
    /// Follows one attack through both clubs: it appears in the rival's news, the rival's crew
    /// strikes back within the hour, and that blow appears in the player's news and in the count
    /// beside the rival's portrait.
    /// </summary>
    [Journey]
    public static void A_wronged_rival_answers_and_both_clubs_news_tell_it(GameDriver game)
    {
        var rivalId = StartWithTools(game, (Brick, 1));
        OpenRivalTactics(game, rivalId);
        var victim = (Player)RivalCard(game, rivalId, 0).Player!;
        RollNext(game, roll => roll < TycoonHelper.GetAttackProbability(victim));
        DropItem(game, "Attack", Brick, RivalCard(game, rivalId, 0));
        game.WaitFor<ResultBannerView>();

        // The deed stands in the rival's own news, where a visitor reads it.
        game.Back();
        game.WaitFor<CityView>(city => city.TycoonData?.Tycoon.Id == rivalId);
        game.Tap(FacilityType.PAST_EVENTS);
        var news = game.WaitFor<PastEventsGamePageView>();
        game.Tap(news.GetTab(InGameEventCategory.Attack));
        game.WaitFor(GameDriver.TextOf("PAST_EVENTS_ATTACK_PLAYER_STR", victim.FullName));
        game.Screenshot("crime-news-of-the-victim");

        // Within the hour the rival's crew goes for one of the player's own men.
        var hurt = game.Server.Edit(world =>
        {
            var me = world.Clubs.First(club => club.Kind == LocalServer.ClubKind.Human);
            // Needs the raid that the attack has provoked, which the server already holds at this
            // point. Only its roll is changed, to 0, the lowest one, so that the blow lands; the
            // copy keeps the man it is aimed at.
            me.Raid = me.Raid! with { Roll = 0 };
            var player = me.FindPlayer(me.Raid.PlayerId!)!;
            // Put together in the form in which the news gives the name, as this text is later
            // matched in the player's own report.
            return $"{player.FirstName} {player.LastName}";
        });
        game.Back();
        Context.Invoke(game, new ShowCityEventArgs(TycoonHelper.MyTycoon.Id, TycoonType.HUMAN));
        game.WaitFor<CityView>(city => city.IsMe);
        game.Skip(TimeSpan.FromHours(1));
        PoliceJourneys.ReadTheRaidBar(game, "crime-rival-answers-bar");
        game.WaitFor("in the street and hurt him");
        // The story, come after the bar, takes the Back key once it has settled in.
        game.Run(1);
        game.Screenshot("crime-rival-answers");
        game.Back();

        game.TapNamed("Rivals");
        game.Tap(game.WaitFor<TycoonView>(portrait => portrait.TycoonSummary?.Id == rivalId));
        var balloon = game.WaitFor<SocialActionsPopup>();
        game.WaitUntil(
            () => game.Views<UITextBox>().Any(box => box.Name == "AttacksCount" && box.Text == "1"),
            description: "one attack counted against the rival"
        );
        game.Screenshot("crime-rival-counts");
        game.TapNamed("Attack");
        game.WaitUntilGone<SocialActionsPopup>();
        // The page opened earlier belonged to the rival. Leaving that instance out makes sure that
        // the tab and the text are read from the player's own news.
        var mine = game.WaitFor<PastEventsGamePageView>(page => page != news);
        Assert.Equal(InGameEventCategory.Attack, mine.SelectedTab);
        game.WaitFor(GameDriver.TextOf("PAST_EVENTS_ATTACK_PLAYER_STR", hurt));
        game.Screenshot("crime-news-of-the-player");
        Assert.NotNull(balloon);
    }

    /// <summary>
    /// A rival's knuckles open the news of what rivals did to the club; with nothing to report the page still leads back
    /// to the city, and the rival's balloon to his city.
    /// </summary>
    [Journey]
    public static void A_new_club_reads_its_empty_attack_news_from_a_rival_and_goes_on_to_his_city(GameDriver game)
    {
        game.StartWithNewClub();
        game.TapNamed("Rivals");
        var rival = game.WaitFor<TycoonView>(portrait => portrait.TycoonSummary is not null).TycoonSummary!;
        game.Screenshot("crime-new-club-rivals", settleSeconds: 1);
        // Finds the portrait again by the id noted above, so that the popup here and the visit at
        // the end concern the same rival.
        game.Tap(game.WaitFor<TycoonView>(portrait => portrait.TycoonSummary?.Id == rival.Id));
        game.WaitFor<SocialActionsPopup>();
        game.TapNamed("Attack");
        var news = game.WaitFor<PastEventsGamePageView>();
        Assert.Equal(InGameEventCategory.Attack, news.SelectedTab);
        game.WaitFor("Nothing to report here yet.");
        game.Screenshot("crime-empty-attack-news");

        game.TapNamed("HomeBtn");
        game.WaitUntilGone<PastEventsGamePageView>();
        game.WaitFor<CityView>(city => city.IsMe);
        game.TapNamed("Rivals");
        game.Tap(game.WaitFor<TycoonView>(portrait => portrait.TycoonSummary?.Id == rival.Id));
        game.WaitFor<SocialActionsPopup>();
        game.TapNamed("VisitCity");
        game.WaitFor<CityView>(city => city.TycoonData?.Tycoon.Id == rival.Id);
    }

    /// <summary>
    /// Taps the tool instead of dragging it, which opens its popup, and tries to use it at home.
    /// The refusal must come before any building is marked, and the can must still be there
    /// afterwards.
    /// </summary>
    [Journey]
    public static void A_vandals_tool_is_refused_at_once_in_the_players_own_city(GameDriver game)
    {
        StartWithTools(game, (SprayCan, 1));
        game.TapNamed("Items");
        game.TapNamed("Vandalize");
        game.Tap(game.WaitFor<ItemBarView>(item => item.Item?.Id == SprayCan));
        game.WaitFor<ItemActionsPopup>();
        game.TapNamed("Action");
        game.WaitFor("Save that for your rivals, boss.");
        game.Screenshot("crime-vandalism-own-city");
        Assert.DoesNotContain(game.Views<AttackTargetView>(), target => target.Active);
        game.Tap("OK");
        Assert.Equal(1, game.Server.Edit(world => world.PlayerClub.Items[SprayCan]));
    }

    /// <summary>
    /// From a cell no job is pulled, and the rival's stadium says so as his city does: of a wrecking tool on a card or
    /// between the cards, and of an attack tool that misses them.
    /// </summary>
    [Journey]
    public static void A_jailed_player_hears_on_a_rivals_pitch_what_he_hears_in_the_city(GameDriver game)
    {
        var rivalId = StartWithTools(game, (SprayCan, 1), (Brick, 1));
        game.Server.Edit(world =>
            world.PlayerClub.Jail = new LocalServer.Jail
            {
                PrisonId = rivalId,
                ReleaseTime = world.After(TimeSpan.FromHours(2)),
            }
        );
        game.Visit(rivalId);
        // The jail was set on the server behind the client's back, so the journey waits for the
        // client to know of it. A drop made earlier would not test the refusal.
        game.WaitUntil(() => TycoonHelper.MyTycoon.IsInPrison, description: "the player in his cell");
        var refusal = Strings.Instance["ERROR_MSG_CRIME_WHILE_IN_PRISON_STR"];
        DropItem(game, "Vandalize", SprayCan, game.Facility(FacilityType.TACTICS));
        game.WaitFor(refusal);
        game.Tap("OK");

        game.OpenLineup<TacticsGamePageView>(FacilityType.TACTICS);
        game.Run(1);
        var (card, next) = (RivalCard(game, rivalId, 0), RivalCard(game, rivalId, 1));
        // Halfway between the middles of the first two cards, so the tool falls on the pitch and
        // on neither man.
        var between = (CenterOf(card) + CenterOf(next)) / 2;
        foreach (
            var (tab, item, onCard) in (ReadOnlySpan<(string, int, bool)>)
                [("Vandalize", SprayCan, true), ("Vandalize", SprayCan, false), ("Attack", Brick, false)]
        )
        {
            // After a refusal the bar may be open or shut, and Items is tapped only when no tool
            // is on view.
            if (!game.Views<ItemBarView>().Any())
            {
                game.TapNamed("Items");
            }

            game.TapNamed(tab);
            var tool = game.WaitFor<ItemBarView>(shown => shown.Item?.Id == item);
            if (onCard)
            {
                game.Drag(tool, card);
            }
            else
            {
                game.Drag(tool, between);
            }

            game.WaitFor(refusal);
            game.Screenshot($"crime-from-a-cell-{tab.ToLowerInvariant()}-{(onCard ? "card" : "pitch")}");
            game.Tap("OK");
            game.WaitUntilGone<MessagePopup>();
        }

        // Four refused drops later both tools are still owned, so a refusal costs nothing.
        Assert.Equal(
            (1, 1),
            game.Server.Edit(world => (world.PlayerClub.Items[SprayCan], world.PlayerClub.Items[Brick]))
        );

        static Vector2 CenterOf(UIView view) => view.Transform.WorldRect.Center;
    }

    /// <summary>
    /// Lets the envelope go on bare ground and then on a building. Both must give the same advice,
    /// and its button must lead to the line-up of the club being visited, with the envelope
    /// unspent.
    /// </summary>
    [Journey]
    public static void A_bribe_let_go_beside_or_on_a_rivals_building_says_where_it_belongs(GameDriver game)
    {
        var rivalId = StartWithTools(game, (FatEnvelope, 1));
        game.Visit(rivalId);
        var museum = game.Facility(FacilityType.ACHIEVEMENTS);
        game.BringIntoView(museum);
        // Measured only after the museum has been brought into view, since moving the map would
        // put the point somewhere else.
        var ground = GroundBeside(game, museum);
        game.TapNamed("Items");
        game.TapNamed("Bribe");
        game.Drag(game.WaitFor<ItemBarView>(item => item.Item?.Id == FatEnvelope), ground);
        game.WaitFor("This item is for players. Use it on a team’s line-up.");
        game.Screenshot("crime-bribe-beside-a-building");
        game.Tap("OK");
        DropItem(game, "Bribe", FatEnvelope, game.Facility(FacilityType.TACTICS));
        game.WaitFor("This item is for players. Use it on a team’s line-up.");
        game.Tap("Line-up");
        var stadium = game.WaitFor<TacticsGamePageView>();
        Assert.Equal(rivalId, stadium.TycoonData?.Tycoon.Id);
        Assert.Equal(1, game.Server.Edit(world => world.PlayerClub.Items[FatEnvelope]));
    }

    /// <summary>
    /// Uses an item meant for players from the city, where no player stands. The advice leads to
    /// the player's own line-up, and the items bar there must already show the same item.
    /// </summary>
    [Journey]
    public static void A_player_item_used_in_the_city_leads_to_the_line_up(GameDriver game)
    {
        const int WoolMitts = 1003;
        StartWithTools(game, (WoolMitts, 1));
        game.TapNamed("Items");
        game.TapNamed("Improve");
        game.Tap(game.WaitFor<ItemBarView>(item => item.Item?.Id == WoolMitts));
        game.WaitFor<ItemActionsPopup>();
        game.TapNamed("Action");
        game.WaitFor("This item is for players. Use it on a team’s line-up.");
        game.Screenshot("player-item-in-the-city");
        game.Tap("Line-up");
        var stadium = game.WaitFor<TacticsGamePageView>();
        Assert.Equal(TycoonHelper.MyTycoon.Id, stadium.TycoonData?.Tycoon.Id);
        game.WaitFor<ItemBarView>(item => item.Item?.Id == WoolMitts);
    }

    /// <summary>
    /// A bribe used in his own city, where no rival's player stands, leads to the line-up of the club that he meets
    /// next, whose players it can reach before that match.
    /// </summary>
    [Journey]
    public static void A_bribe_used_in_his_own_city_leads_to_his_next_opponents_line_up(GameDriver game)
    {
        StartWithTools(game, (FatEnvelope, 1));
        var next = Assert.IsType<CompetitionMatchEvent>(TycoonHelper.MyTycoon.NextCompetitionEvent);
        var me = TycoonHelper.MyTycoon.Id;
        // The player's club may stand on either side of the fixture, so the opponent is whichever
        // summary does not carry his id.
        var opponent = next.TycoonSummary?.Id == me ? next.OpponentTycoonSummary!.Id : next.TycoonSummary!.Id;
        game.TapNamed("Items");
        game.TapNamed("Bribe");
        game.Tap(game.WaitFor<ItemBarView>(item => item.Item?.Id == FatEnvelope));
        game.WaitFor<ItemActionsPopup>();
        game.TapNamed("Action");
        game.WaitFor("This item is for players. Use it on a team’s line-up.");
        game.WaitFor("Line-up");
        game.Screenshot("bribe-in-his-own-city");
        game.Tap("Line-up");
        var stadium = game.WaitFor<TacticsGamePageView>(page => page.TycoonData?.Tycoon.Id == opponent);
        // The Stadium says whose it is, as every building of a visited club does, and the toolbox stays on the tab
        // that holds the bribe that brought him there.
        game.WaitUntil(() =>
            stadium.NowVisitingView is { ActiveInHierarchy: true } strip
            && game.Views<UILabel>()
                .Any(label =>
                    label.SceneObject.IsChildOf(strip.SceneObject) && label.ActiveInHierarchy && label.Text.Length > 0
                )
        );
        game.WaitFor<ItemBarView>(item => item.Item?.Id == FatEnvelope);
        Assert.Equal(ItemCategory.Bribe, Context.GameComponent.SelectedItemsBarTab);
        game.Screenshot("bribe-at-the-next-opponents-line-up", settleSeconds: 1);
        Assert.NotEqual(me, stadium.TycoonData?.Tycoon.Id);
        Assert.Equal(1, game.Server.Edit(world => world.PlayerClub.Items[FatEnvelope]));

        // The way there led through the opponent's city, whose banner names him, one step back.
        var club = stadium.TycoonData!.Tycoon.ClubName;
        game.Back();
        game.WaitFor<CityView>(city => city.TycoonData?.Tycoon.Id == opponent);
        game.WaitUntil(() => game.Shows(club), description: $"the banner naming {club}");
        game.Screenshot("bribe-back-in-the-next-opponents-city", settleSeconds: 1);
    }

    /// <summary>
    /// A bribe used in his own city when his syndicate plays next leads to the rival syndicate's page, whose tactics
    /// hold the line-up that it can reach.
    /// </summary>
    [Journey]
    public static void A_bribe_used_in_his_own_city_before_a_syndicate_match_leads_to_the_rival_syndicate(
        GameDriver game
    )
    {
        game.StartWithRichClub(
            (world, club) =>
            {
                LocalServer.Scenarios.JoinComputerSyndicate(world, club);
                // No league match of his comes before the syndicate's.
                club.Facilities.Remove(ServerFacility.Leagues);
            }
        );
        var next = Assert.IsType<SyndicateMatchEvent>(TycoonHelper.MyTycoon.NextCompetitionEvent);
        var mine = TycoonHelper.MyTycoon.Syndicate!.Id;
        // Either summary may be the player's own syndicate, so the other one is taken as the
        // rival.
        var rival = next.SyndicateSummary?.Id == mine ? next.OpponentSyndicateSummary! : next.SyndicateSummary!;
        game.TapNamed("Items");
        game.TapNamed("Bribe");
        // The first of the tab's bribes, in view at its start.
        game.Tap(game.WaitFor<ItemBarView>(item => item.Item is not null && item.Name == "Item0"));
        game.WaitFor<ItemActionsPopup>();
        game.TapNamed("Action");
        game.WaitFor("This item is for players. Use it on a team’s line-up.");
        game.Tap("Line-up");
        game.WaitFor<SyndicateOtherGamePageView>(page => page.Syndicate?.Id == rival.Id);
        game.Screenshot("bribe-at-the-rival-syndicate", settleSeconds: 1.5);
        game.TapNamed("Tactics");
        game.WaitFor<SyndicateTacticsGamePageView>(page => page.Syndicate?.Id == rival.Id);
        game.Screenshot("bribe-at-the-rival-syndicates-line-up", settleSeconds: 1.5);
    }

    /// <summary>A point of the map beside a building, where a click meets neither a building nor its name plate.</summary>
    private static Vector2 GroundBeside(GameDriver game, CityFacilityView facility)
    {
        var around = facility.Transform.WorldRect;
        var city = game.City.SceneObject;
        for (var step = 0f; step <= 1; step += 0.05f)
        {
            var point = new Vector2(around.XMin + (step * around.Width), around.YMin - 10);
            // The topmost thing at the point must belong to the city, which rules out bars and
            // popups lying over it, and must not hang under any building, which rules out name
            // plates too.
            if (
                HitTest.Topmost(point) is { } hit
                && hit.IsChildOf(city)
                && game.Views<CityFacilityView>().All(building => !hit.IsChildOf(building.SceneObject))
            )
            {
                return point;
            }
        }

        throw new JourneyException($"No ground beside the {facility.FacilityType}");
    }

    /// <summary>Starts with a rich club that holds only the given tools, and answers its first rival.</summary>
    internal static string StartWithTools(GameDriver game, params (int Item, int Count)[] tools)
    {
        // Filled in by the callback, which has to run before StartWithRichClub returns for the
        // answer to be the rival's id.
        var rivalId = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                // Puts the club's next arrest thirty days off, so that a prison scene in a journey
                // comes from the crime it commits and not from an arrest that falls due meanwhile.
                club.NextArrestTime = world.After(TimeSpan.FromDays(30));
                club.Items.Clear();
                foreach (var (item, count) in tools)
                {
                    club.Items[item] = count;
                }

                rivalId = club.RivalIds[0];
                BuildTargets(world, rivalId);
            }
        );
        return rivalId;
    }

    /// <summary>
    /// Builds the rival's stadium and training ground up to level 3, his level growing with them, so that his city
    /// marks both as targets for a vandal's tool.
    /// </summary>
    internal static void BuildTargets(LocalServer.World world, string rivalId)
    {
        var rival = world.GetClub(rivalId);
        foreach (var type in (ReadOnlySpan<ServerFacility>)[ServerFacility.Stadium, ServerFacility.Training])
        {
            // The rival's level rises by as many levels as the building gains. A stadium at level
            // 1 and a training ground at level 2 add 2 and 1, so his level and collected level
            // both go up by 3.
            var raised = TargetLevel - rival.Facilities[type].Level;
            (rival.Level, rival.CollectedLevel) = (rival.Level + raised, rival.CollectedLevel + raised);
            // Puts a new facility in place of the old one, so nothing but the level is set on it.
            rival.Facilities[type] = new LocalServer.Facility { Level = TargetLevel };
        }
    }

    /// <summary>Stacks the server's dice, so that the next crime rolls a number from 0 to 100 that the test wants.</summary>
    internal static void RollNext(GameDriver game, Func<double, bool> wanted) =>
        game.Server.Edit(world =>
        {
            // Tries one state after another on a throwaway Dice, leaving the world's own
            // untouched, until the first number drawn from it is wanted. That state is then given
            // to the world, whose next draw yields the same number. The condition must be one that
            // some roll can meet, or the search does not end; any other draw made before the crime
            // uses up the chosen number.
            var state = world.Dice.State;
            while (!wanted(100 * new Dice { State = state }.Next()))
            {
                state++;
            }

            world.Dice.State = state;
        });

    private static LocalServer.Injury? Injury(GameDriver game, string clubId, string playerId) =>
        game.Server.Edit(world => world.GetClub(clubId).FindPlayer(playerId)!.Injury);

    /// <summary>
    /// Polls until the search yields something and returns that very result, kept from inside the
    /// condition. Searching again after the wait could find a view that has changed or gone.
    /// </summary>
    private static T Await<T>(GameDriver game, Func<T?> find, string description)
        where T : class
    {
        T? found = null;
        game.WaitUntil(() => (found = find()) is not null, description: description);
        return found!;
    }

    /// <summary>
    /// Splits the failures in two halves: the lower ends in a miss, the upper in prison. A chance
    /// of 40 leaves 60 for failure, half of which is 30, so the border lies at 70; a chance of 100
    /// leaves no room for either.
    /// </summary>
    private static double Caught(int chance) => chance + ((100 - chance) * (1 - CaughtShare));

    private static TacticsGamePageView OpenRivalTactics(GameDriver game, string rivalId)
    {
        game.Visit(rivalId);
        return game.OpenLineup<TacticsGamePageView>(FacilityType.TACTICS);
    }

    /// <summary>
    /// Sorts the rival's uninjured men from the highest card to the lowest and then from left to
    /// right, and answers the one at the index. Until at least two cards are on view it yields
    /// null, so that Await goes on looking. An injury takes a card out of the list and moves the
    /// later ones up by one.
    /// </summary>
    private static PlayerView RivalCard(GameDriver game, string rivalId, int index) =>
        Await(
            game,
            () =>
                game.Views<PlayerView>()
                    .Where(view => view.Player?.TycoonId == rivalId && view.Player.Injury is null)
                    .OrderByDescending(view => view.Transform.WorldRect.Y)
                    .ThenBy(view => view.Transform.WorldRect.X)
                    .ToList()
                    is { Count: > 1 } cards
                    ? cards[index]
                    : null,
            "the rival’s players"
        );

    /// <summary>
    /// Brings a building into view first, because the map moves and the drag needs its final place.
    /// Items is tapped only if no tool is on view, and the tab is chosen before the tool is looked
    /// for, as the bar shows one tab at a time.
    /// </summary>
    private static void DropItem(GameDriver game, string tab, int itemId, UIView target)
    {
        if (target is CityFacilityView)
        {
            game.BringIntoView(target);
        }

        if (!game.Views<ItemBarView>().Any())
        {
            game.TapNamed("Items");
        }

        game.TapNamed(tab);
        game.Drag(game.WaitFor<ItemBarView>(item => item.Item?.Id == itemId), target);
    }

    /// <summary>
    /// The term of a caught culprit grows with the item's tier and his heat before the crime, less the share that his
    /// own prison's panel names; the popup counts it down.
    /// </summary>
    private static void AssertTerm(GameDriver game, int tier, int heatBefore)
    {
        var prison = TycoonHelper.MyData.FacilitiesData.GetFacility(FacilityType.PRISON)!;
        var share = TycoonHelper.GetFacilityLevelData(FacilityType.PRISON, prison.CurrentLevel)!.Param1;
        // In minutes: 20 for each tier and 20 for each point of heat, less the prison's share.
        // Tier 1 with a heat of 2 and a share of 10 gives 60 × 90 / 100 = 54.
        var term = ((20 * tier) + (20 * heatBefore)) * (100 - share) / 100;
        var countdown = game.WaitFor<TickingTitleView>(title => title.Name == "PrisonTime").TimerTickingLbl.Text;
        // The countdown must have three parts, hours, minutes and seconds. A text of 0:53:30
        // becomes 53.5 minutes.
        var shown = countdown.Split(':').Select(part => int.Parse(part, CultureInfo.InvariantCulture)).ToArray();
        var minutes = (shown[0] * 60) + shown[1] + (shown[2] / 60.0);
        // A minute's leeway either way covers the time that has run off the countdown since the
        // arrest and the rounding of the term.
        Assert.InRange(minutes, term - 1, term + 1);
        Assert.True(TycoonHelper.MyTycoon.IsServingTime, "the culprit sits");
    }
}
