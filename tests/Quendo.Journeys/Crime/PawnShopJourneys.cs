/*
 * Drives the running game through crafting, boosters and gifts to players, and checks what the
 * screen shows against what the local server holds. A journey first sets the club's items and
 * players in the server's world, since the counts asserted later follow from that stock, then acts
 * through taps and drags. Held and Crafting read the client's copy of the club, while Server.Edit
 * reads the server's own, so a step is often checked on both sides. The journeys on players meet
 * in one man, the lineup's striker, found on the server by StarOf and on screen by
 * OpenStrikerProfile.
 */
using Quendo.LocalServer;
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.PawnShop.UI;
using Quendo.QRV.Components.PlayerProfile.UI;
using Quendo.QRV.Components.Tactics.UI;
using static Quendo.LocalServer.Tests.ItemTypes;

namespace Quendo.Journeys;

using ActionTrackingType = Common.Enums.ActionTrackingType;
using FacilityType = Common.Enums.FacilityType;
using ItemCategory = Common.Enums.ItemCategory;
using Player = Quendo.LocalServer.Player;

/// <summary>The pawn shop's workshop, its boosters, and items given to the club's own players.</summary>
public static class PawnShopJourneys
{
    /// <summary>
    /// Counts from one: the pitch is asked for position 11 as it stands, while StarOf takes one off
    /// to index the lineup's list.
    /// </summary>
    private const int Striker = 11;
    /// <summary>
    /// The Use under which the server lists the booster that an energy drink starts.
    /// </summary>
    private const int PlayerExperience = 21;
    /// <summary>
    /// How long the test video is left running before its close button is tapped.
    /// </summary>
    private const double TestVideoSeconds = 6;

    /// <summary>A point above the middle of the screen, clear of the bars.</summary>
    private static readonly Vector2 Drop = new(640, 420);

    /// <summary>The parts of a pawn shop card that a player reads or taps: all but its frame and the item's picture.</summary>
    private static readonly HashSet<string> CardsReadParts =
    [
        "Title",
        "Effect1Lbl",
        "Inventory",
        "Stars",
        "CraftTime",
        "CraftCount",
        "CraftFromItem",
        "CraftArrow",
        "CraftToItem",
        "Craft",
        "CreditBtn",
        "WatchBtn",
        "SpeedUp",
        "Watch",
        "LockedTitle",
    ];

    /// <summary>
    /// Two crafts run side by side and end in different ways: the chalkboard is bought to its end
    /// with gold, the guards wait for the clock. The rest of the journey walks through the filter
    /// and the tabs.
    /// </summary>
    [Journey]
    public static void An_item_is_crafted_and_collected(GameDriver game)
    {
        game.StartWithRichClub(
            (_, club) =>
            {
                // The rich club's own stock is cleared first, so that the counts below are exact
                // and the cards on show follow from these five items alone.
                club.Items.Clear();
                (club.Items[RolledNewspaper], club.Items[Notebook], club.Items[OldPlimsolls]) = (4, 7, 2);
                (club.Items[ThickScarf], club.Items[ChessSet]) = (3, 3);
            }
        );
        var page = OpenShop(game);
        game.WaitFor<ShopItemV2CardView>(card => card.Item?.Id == PlasticGuards);
        game.Screenshot("pawn-shop");

        var guards = game.WaitFor<ShopItemV2CardView>(card => card.Item?.Id == PlasticGuards);
        game.Tap(guards.CraftButton);
        game.WaitUntil(() => Crafting(PlasticGuards) is not null, description: "the guards to be crafted");
        // The craft is known to the client before the card need show it, so the picture waits
        // until the same item's card has put its Craft button away.
        var card = game.WaitFor<ShopItemV2CardView>(shown =>
            shown.Item?.Id == PlasticGuards && !shown.CraftButton.Active
        );
        // The recipe takes three newspapers: of the 4 held, 1 is left.
        Assert.Equal(1, Held(RolledNewspaper));
        game.Screenshot("pawn-shop-crafting");

        var chalkboard = game.WaitFor<ShopItemV2CardView>(shown => shown.Item?.Id == Chalkboard);
        game.Tap(chalkboard.CraftButton);
        game.WaitUntil(() => Crafting(Chalkboard) is not null, description: "the chalkboard to be crafted");
        // Read before the purchase, so that the balance afterwards shows the price in the
        // question, 5 gold, to be the price charged.
        var gold = TycoonHelper.MyTycoon.Gold;
        // The guards are still being crafted as well, so a button's name alone could match their
        // card; IsOnCard ties it to the chalkboard.
        game.Tap(
            game.WaitFor<UIStretchableButton>(button =>
                button is { Name: "CreditBtn", ActiveInHierarchy: true } && IsOnCard(button, Chalkboard)
            )
        );
        game.WaitFor("Finish this craft now for 5 gold?");
        game.Screenshot("pawn-shop-speed-up");
        game.Tap("OK");
        game.WaitUntil(() => Held(Chalkboard) == 1, description: "the chalkboard finished at once");
        Assert.Equal(gold - 5, TycoonHelper.MyTycoon.Gold);
        game.WaitFor($"Crafting done: {TycoonHelper.GetItem(Chalkboard)!.Name}, now among your items.");
        game.Screenshot("pawn-shop-craft-done");
        // Closes the notice of the finished craft, so that the one for the guards can be told from
        // it.
        game.Back();

        // The guards were not paid for, so only time finishes them, and six minutes are enough.
        // The client's count is awaited first and the server's is then compared with it.
        game.Skip(TimeSpan.FromMinutes(6));
        game.WaitUntil(() => Held(PlasticGuards) == 1, description: "the guards handed over");
        game.WaitFor($"Crafting done: {TycoonHelper.GetItem(PlasticGuards)!.Name}, now among your items.");
        game.Back();
        game.Server.Edit(world => Assert.Equal(1, world.PlayerClub.Items[PlasticGuards]));
        Assert.NotNull(card);

        // The box named FriendOnly is the one captioned Show all. Ticked, it lists all 36 recipes
        // of the tab, whatever the club holds; the second tap brings the filter back before the
        // other tabs are visited.
        game.Tap(game.WaitFor<UICheckbox>(box => box.Name == "FriendOnly"));
        game.WaitUntil(() => page.NumberOfItems() == 36, description: "every recipe of the tab");
        game.Screenshot("pawn-shop-show-all");
        game.Tap(game.WaitFor<UICheckbox>(box => box.Name == "FriendOnly"));

        game.Tap(game.WaitFor<ShopCategoryTabView>(tab => tab.ItemCategory == ItemCategory.Defend));
        game.WaitFor<ShopItemV2CardView>(shown => shown.Item?.Id == BikeHelmet);
        game.Screenshot("pawn-shop-defend");
        game.Tap(game.WaitFor<ShopCategoryTabView>(tab => tab.ItemCategory == ItemCategory.Mental));
        game.WaitFor<ShopItemV2CardView>(shown => shown.Item?.Id == BrightIdea);
        game.Screenshot("pawn-shop-mental");
        Assert.Equal(ItemCategory.Mental, page.SelectedTab);
    }

    /// <summary>
    /// Run in several languages because the length of the guide's words decides how large his
    /// balloon grows, and so what it could cover.
    /// </summary>
    [Journey(Languages = ["es", "he", "id"])]
    public static void A_first_visit_with_too_few_items_is_told_where_more_come_from(GameDriver game)
    {
        game.StartWithRichClub(
            (_, club) =>
            {
                // The guide speaks of crafting only while this hint is not among those passed.
                // Taking it out makes the coming visit count as the first.
                club.PassedHints.Remove(Hint.ExplainCrafting);
                club.Items.Clear();
                (club.Items[RolledNewspaper], club.Items[Notebook]) = (1, 2);
            }
        );
        OpenShop(game);
        var guards = game.WaitFor<ShopItemV2CardView>(card => card.Item?.Id == PlasticGuards);
        // One newspaper is held where the recipe takes three, so the guards have a card but no
        // craft to offer.
        Assert.False(guards.CraftButton.Enabled);
        // Places are measured only when the balloon is ready and clicks pass again, as a balloon
        // still on the move would give the wrong rectangle.
        var guide = game.WaitFor<ActionTrackingPopup>(shown => shown.IsReady && !UIHelper.IsBlockingClicks());
        Assert.Equal(ActionTrackingType.EXPLAIN_CRAFTING, guide.Alert?.ActionTrackingType);
        game.Screenshot("pawn-shop-first-visit");
        AssertTheGuideLeavesTheShopsControlsAndCountsInView(game, guide);

        // Its words leave the page's name and Show all in sight however long their captions, covering the tabs alone.
        var page = game.WaitFor<PawnShopV2GamePageView>();
        var balloon = guide.BackgroundImg.Transform.WorldRect;
        foreach (
            var control in new UIView[] { page.TitleViewBackground, GameDriver.Part<UICheckbox>(page, "FriendOnly") }
        )
        {
            var place = control.Transform.WorldRect;
            Assert.False(balloon.Overlaps(place), $"The balloon {balloon} covers {control.Name} {place}");
        }

        game.Host.Click(Drop);
        game.WaitUntilGone<ActionTrackingPopup>();

        // Told once: the next visit opens on the cards alone.
        game.Back();
        game.WaitUntilGone<PawnShopV2GamePageView>();
        OpenShop(game);
        // That something stays away can't be waited for, so the guide is given two seconds in
        // which he would have come.
        game.Run(2);
        Assert.Empty(game.Views<ActionTrackingPopup>());
    }

    /// <summary>
    /// The guide stands beside his balloon below the row of Show all, and the balloon leaves the counts that it speaks
    /// of and the Craft buttons in sight.
    /// </summary>
    /// <summary>
    /// The guide's words in the shop leave every card whole in sight, its recipe, counts and Craft with it, and stay
    /// below the top bar, as what he tells of is on the cards.
    /// </summary>
    internal static void AssertTheGuideLeavesTheShopsControlsAndCountsInView(GameDriver game, ActionTrackingPopup guide)
    {
        var balloon = guide.BackgroundImg.Transform.WorldRect;
        var character = GameDriver.Part<UIImage>(guide, "Character");
        var cards = game.Views<ShopItemV2CardView>().Where(card => card.ActiveInHierarchy).ToList();
        // Without this the loop would pass on a page that shows no card at all.
        Assert.NotEmpty(cards);
        foreach (var card in cards)
        {
            var whole = card.Transform.WorldRect;
            Assert.False(balloon.Overlaps(whole), $"The balloon {balloon} covers the card {card.Item?.Name} {whole}");
            // The guide's figure counts only while it is shown; a hidden one keeps a rectangle
            // that may well lie over a card.
            Assert.False(
                character.ActiveInHierarchy && character.Transform.WorldRect.Overlaps(whole),
                $"The guide {character.Transform.WorldRect} stands over the card {card.Item?.Name} {whole}"
            );
        }

        var topBar = game.WaitFor<DashboardView>().Transform.WorldRect;
        // Heights grow upwards, so the balloon's upper edge is held against the bar's lower one.
        // Touching is allowed, overlapping is not.
        Assert.True(balloon.YMax <= topBar.Y, $"The balloon {balloon} lies over the top bar {topBar}");
    }

    /// <summary>
    /// The guide's words on the crime items, which the shop does not craft, leave in sight the page's name, its tabs
    /// and Show all, and on every card what a player reads or taps: its name and effect, count, tier, time, recipe and
    /// buttons. They may lie over the items' pictures alone, below the top bar.
    /// </summary>
    internal static void AssertTheCrimeWordsLeaveTheShopsCaptionsInSight(GameDriver game, ActionTrackingPopup words)
    {
        var page = game.WaitFor<PawnShopV2GamePageView>();
        var show = GameDriver.Part<UICheckbox>(page, "FriendOnly");
        var tabs = game.Views<ShopCategoryTabView>().Where(tab => tab.ActiveInHierarchy).ToList();
        // Both lists are checked for content first, as an empty one would leave nothing for the
        // balloon to be clear of.
        Assert.NotEmpty(tabs);
        var cards = game.Views<ShopItemV2CardView>().Where(card => card.ActiveInHierarchy).ToList();
        Assert.NotEmpty(cards);
        // Captions are measured apart from the controls that they belong to. On the cards every
        // descendant is looked through, and those that are shown and named in CardsReadParts are
        // kept; a part renamed in the card would drop out of the check unnoticed, so the set must
        // follow the card's names.
        GuideClearance.AssertClearOf(
            words,
            [
                ("the name plate", page.TitleViewBackground),
                ("the page's name", page.TitleView!),
                .. tabs.Select(tab => ($"the tab {tab.Name}", (UIView)tab)),
                .. tabs.Select(tab => GameDriver.Part<UILabel>(tab, "Text"))
                    .Where(name => name.ActiveInHierarchy)
                    .Select(name => ($"the tab's name {name.Text}", (UIView)name)),
                ("Show all", show),
                ("Show all's caption", show.TextObj),
                .. cards.SelectMany(card =>
                    card.Transform.SelfAndDescendants()
                        .Select(part => part.SceneObject.GetView<UIView>())
                        .OfType<UIView>()
                        .Where(part => part.ActiveInHierarchy && CardsReadParts.Contains(part.Name))
                        .Select(part => ($"{part.Name} on the card {card.Item?.Name}", part))
                ),
            ]
        );
        var balloon = words.BackgroundImg.Transform.WorldRect;
        var topBar = game.WaitFor<DashboardView>().Transform.WorldRect;
        Assert.True(balloon.YMax <= topBar.Y, $"The balloon {balloon} lies over the top bar {topBar}");
    }

    /// <summary>
    /// The club holds enough for all three recipes it looks at, so a card that offers no craft can
    /// be held back only by the shop's level and not by missing items.
    /// </summary>
    [Journey(Languages = ["fr", "ar"])]
    public static void A_new_shop_crafts_the_second_tier_and_shows_the_level_that_each_higher_one_needs(GameDriver game)
    {
        game.StartWithRichClub(
            (_, club) =>
            {
                // Replaces the rich club's shop with one of the first level, under which the
                // greaves ask for level 6 and the padded guards for level 2.
                club.Facilities[LocalServer.FacilityType.PawnShop] = new Facility { Level = 1 };
                club.Items.Clear();
                (club.Items[RolledNewspaper], club.Items[PlasticGuards], club.Items[SpikedGuards]) = (3, 3, 3);
            }
        );
        OpenShop(game);
        var greaves = CardOf(game, GoldenGreaves);
        var padded = CardOf(game, PaddedGuards);
        var plastic = CardOf(game, PlasticGuards);
        game.Run(1);
        game.Screenshot("pawn-shop-locked");
        foreach (var (card, level) in new[] { (greaves, 6), (padded, 2) })
        {
            Assert.False(card.CraftButton.ActiveInHierarchy, $"{card.Item!.Name} offers a craft");
            var title = card.Children.OfType<TitleView>().Single(shown => shown.Name == "LockedTitle");
            Assert.True(title.ActiveInHierarchy, $"{card.Item!.Name} hides the level that it needs");
            Assert.Equal(
                GameDriver.TextOf("PAWN_SHOP_LEVEL_STR", level.ToString(CultureInfo.InvariantCulture)),
                GameDriver.Read(title.Text)
            );
            Assert.True(card.Children.Single(shown => shown.Name == "Locked").ActiveInHierarchy);
            // A click where a player would look for Craft must do nothing. It goes to the bare
            // point on the screen, as there is no button to tap.
            game.Host.Click(title.Transform.WorldRect.Center);
        }

        game.Run(1);
        // The padded guards would have used up plastic ones, so the untouched 3 show that the
        // clicks on the locks took nothing.
        Assert.Null(Crafting(PaddedGuards));
        Assert.Equal(3, Held(PlasticGuards));

        // What the first level stocks is crafted as ever.
        Assert.True(plastic.CraftButton.Enabled);
        game.Tap(plastic.CraftButton);
        game.WaitUntil(() => Crafting(PlasticGuards) is not null, description: "the plastic guards to be crafted");
        // Three newspapers were held and the recipe takes three, which leaves none.
        Assert.Equal(0, Held(RolledNewspaper));
    }

    /// <summary>
    /// A craft reorders the cards, so the second click of a pair can meet another item's button.
    /// The journey brings that about on purpose and checks that the second click is dropped while a
    /// later one counts.
    /// </summary>
    [Journey]
    public static void A_double_click_on_craft_makes_one_item_though_the_next_card_slides_under_it(GameDriver game)
    {
        game.StartWithRichClub(
            (_, club) =>
            {
                club.Items.Clear();
                (club.Items[RolledNewspaper], club.Items[Notebook]) = (4, 7);
            }
        );
        OpenShop(game);
        var guards = game.WaitFor<ShopItemV2CardView>(card => card.Item?.Id == PlasticGuards);
        game.Run(1);
        // The point is fixed before the first click. Asking the card for it later would follow the
        // card to its new place and miss the very case under test.
        var spot = guards.CraftButton.SceneObject.Transform.WorldRect.Center;
        game.Host.Click(spot);
        game.WaitUntil(() => Crafting(PlasticGuards) is not null, description: "the guards to be crafted");
        // The second click proves something only when the chalkboard's button really lies under
        // it, so the topmost hit at the point is asked for until it belongs to that button. The
        // card is looked up anew each time, as the list is moving.
        game.WaitUntil(
            () => HitTest.Topmost(spot) is { } hit && hit.IsChildOf(CardOf(game, Chalkboard).CraftButton.SceneObject),
            description: "the chalkboard’s craft button to slide under the pointer"
        );
        game.Host.Click(spot);
        game.Run(1);
        game.Screenshot("pawn-shop-double-click");
        Assert.Null(Crafting(Chalkboard));
        // All 7 notebooks are still there, so the click neither began a craft nor took its price.
        Assert.Equal(7, Held(Notebook));

        // After another second the same button must answer, which shows that the guard against
        // double clicks wears off and does not leave the card dead.
        game.Run(1);
        game.Host.Click(CardOf(game, Chalkboard).CraftButton.SceneObject.Transform.WorldRect.Center);
        game.WaitUntil(() => Crafting(Chalkboard) is not null, description: "a later click to craft the chalkboard");
    }

    [Journey]
    public static void Gear_that_no_player_could_wear_is_crafted_only_when_asked_twice(GameDriver game)
    {
        game.StartWithRichClub(
            (_, club) =>
            {
                club.Items.Clear();
                // Enough for the craft, so that only the players' potential stands in its way.
                club.Items[CannonBoots] = 6;
                foreach (var player in club.Players)
                {
                    // Caps without raising: a potential of 6 becomes 4, one of 3 stays 3. Nobody
                    // is then left who could wear the golden boots.
                    player.Potential = Math.Min(player.Potential, 4);
                }
            }
        );
        OpenShop(game);
        var question = Strings.Instance["CRAFT_ABOVE_EVERY_POTENTIAL_STR"];
        game.Tap(game.WaitFor<ShopItemV2CardView>(card => card.Item?.Id == GoldenBoots).CraftButton);
        game.WaitFor(question);
        game.Screenshot("pawn-shop-craft-for-nobody");
        game.Tap("Cancel");
        game.Run(1);
        // After Cancel nothing is in the making and all 6 cannon boots remain, so the items are
        // taken only once the question is answered with Craft.
        Assert.Null(Crafting(GoldenBoots));
        Assert.Equal(6, Held(CannonBoots));

        game.Tap(game.WaitFor<ShopItemV2CardView>(card => card.Item?.Id == GoldenBoots).CraftButton);
        game.WaitFor(question);
        game.Tap("Craft");
        game.WaitUntil(() => Crafting(GoldenBoots) is not null, description: "the boots to be crafted all the same");
    }

    [Journey]
    public static void A_craft_is_shortened_by_a_test_video(GameDriver game)
    {
        // The sandbox is asked for before the club starts; the journey later counts on a test
        // video with a known title and close button.
        game.UseSandbox();
        game.StartWithRichClub(
            (_, club) =>
            {
                club.Items.Clear();
                club.Items[SpikedGuards] = 3;
                // One player with a potential of 6 is enough for the greaves to be crafted at
                // once, without the question about gear that nobody could wear.
                StarOf(club).Potential = 6;
            }
        );
        OpenShop(game);
        game.Tap(game.WaitFor<ShopItemV2CardView>(card => card.Item?.Id == GoldenGreaves).CraftButton);
        game.WaitUntil(() => Crafting(GoldenGreaves) is not null, description: "the greaves to be crafted");
        var watch = game.WaitFor<UIStretchableButton>(button =>
            button is { Name: "WatchBtn", ActiveInHierarchy: true } && IsOnCard(button, GoldenGreaves)
        );
        // The cut keeps its unit as the table writes it, "-2 h", not in capitals.
        var cut = game.WaitFor<UILabel>(label =>
            label is { Name: "Watch", ActiveInHierarchy: true } && IsOnCard(label, GoldenGreaves)
        );
        // The text is built from the same table as the label, with 2 hours filled in, so a change
        // of case in the label would show as a difference.
        Assert.Equal(GameDriver.TextOf("TIME_MINUS_HOURS_STR", 2f), GameDriver.Read(cut.Text));
        game.Screenshot("pawn-shop-watch");
        game.Tap(watch);
        game.WaitFor(Strings.Instance["TEST_VIDEO_TITLE_STR"]);
        // The video is left to run before it is closed, since the reward is what the next step
        // waits for.
        game.Run(TestVideoSeconds);
        game.TapNamed("CloseBtn");
        // No time is skipped here: the cut of two hours covers all that was left of the craft, so
        // the greaves are handed over straight away.
        game.WaitUntil(() => Held(GoldenGreaves) == 1, description: "the greaves handed over at once");
        game.Screenshot("pawn-shop-after-video");
    }

    [Journey]
    public static void An_empty_workshop_offers_every_recipe(GameDriver game)
    {
        // With nothing held no recipe is within reach, so the page shows its hint in place of
        // cards until Show all is ticked.
        game.StartWithRichClub((_, club) => club.Items.Clear());
        var page = OpenShop(game);
        game.WaitFor("Nothing to craft yet. Collect items of a lower tier, or tick \"Show all\" to see every recipe.");
        game.Screenshot("pawn-shop-empty");
        game.Tap(game.WaitFor<UICheckbox>(box => box.Name == "FriendOnly"));
        game.WaitUntil(() => page.NumberOfItems() == 36, description: "every recipe of the tab");
        Assert.Equal(2, page.GetSelectedItem(0)?.Tier);
    }

    [Journey]
    public static void A_booster_is_started(GameDriver game)
    {
        game.StartWithRichClub(
            (_, club) =>
            {
                // Two of each, so that one can be used and the count seen to fall to 1, and a
                // second pennant is left to try while the first still runs.
                club.Items.Clear();
                (club.Items[ClubPennant], club.Items[EnergyDrink]) = (2, 2);
            }
        );
        game.TapNamed("Items");
        game.Tap(game.WaitFor<UIIconTab>(tab => tab.Name == "Boosters"));
        var pennant = game.WaitFor<ItemBarView>(item => item.Item?.Id == ClubPennant);
        // Dropping a booster on the screen only opens its details; it is used up by Activate and
        // not by the drop.
        game.Drag(pennant, Drop);
        var details = game.WaitFor<ItemDetailsV2Popup>();
        game.WaitFor("You have 2");
        game.Screenshot("booster-details");
        EachEffectHasItsPicture(details);
        game.Tap("Activate");
        game.WaitUntilGone<ItemDetailsV2Popup>();
        game.WaitUntil(() => Held(ClubPennant) == 1, description: "one pennant used");
        game.Server.Edit(world =>
        {
            Assert.Equal(1, world.PlayerClub.Items[ClubPennant]);
            Assert.Contains(world.PlayerClub.Workshop.Boosters, booster => booster.Use == 25);
        });

        // It runs, and says so beside the city, where the other boosters show theirs.
        var badge = game.WaitFor<BoosterView>(view =>
            view.Tag is TycoonBoosterData { Type: BoosterType.ExhibitionPoints }
        );
        game.Tap(badge);
        game.WaitFor("Exhibition Points Booster");
        game.Screenshot("booster-running");
        game.Back();

        game.Drag(game.WaitFor<ItemBarView>(item => item.Item?.Id == ClubPennant), Drop);
        game.WaitFor<ItemDetailsV2Popup>();
        // The button is looked up and read, not tapped, because it is its being disabled that
        // matters here.
        var activate = game.WaitFor<UIStretchableButton>(button => GameDriver.IsNamed(button.Text, "Activate"));
        Assert.False(activate.Enabled, "A second pennant may start while the first runs");
        game.Back();
        game.WaitUntilGone<ItemDetailsV2Popup>();

        // A booster of the players' experience starts from its details as well, which a click on it opens.
        game.Tap(game.WaitFor<ItemBarView>(item => item.Item?.Id == EnergyDrink));
        EachEffectHasItsPicture(game.WaitFor<ItemDetailsV2Popup>());
        game.Screenshot("booster-details-experience");
        game.Tap("Activate");
        game.WaitUntilGone<ItemDetailsV2Popup>();
        game.WaitUntil(() => Held(EnergyDrink) == 1, description: "one energy drink used");
        game.Server.Edit(world =>
            Assert.Contains(world.PlayerClub.Workshop.Boosters, booster => booster.Use == PlayerExperience)
        );
    }

    /// <summary>
    /// Three gifts with three ways of being given: boots are worn as soon as they are dropped, the
    /// magnet board asks for a position, and the passport asks for consent. Each change is checked
    /// in the profile and then in the server's world.
    /// </summary>
    [Journey]
    public static void A_player_is_given_items_and_changes_position_and_age(GameDriver game)
    {
        game.StartWithRichClub(
            (_, club) =>
            {
                club.Items.Clear();
                (club.Items[WorkBoots], club.Items[ForgedPassport], club.Items[MagnetBoard]) = (2, 2, 1);
                // A man of 31 with one reduction behind him becomes 30 with two, which the last
                // check reads as a pair. His worn items are cleared so that the boots find their
                // slot free.
                var star = StarOf(club);
                (star.Age, star.AgeReductions) = (31, 1);
                star.WornItems.Clear();
            }
        );
        var profile = OpenStrikerProfile(game);
        game.TapNamed("Items");

        game.Tap(game.WaitFor<UIIconTab>(tab => tab.Name == "Improve"));
        game.Drag(game.WaitFor<ItemBarView>(item => item.Item?.Id == WorkBoots), Drop);
        game.WaitFor<PlayerItemV2View>(slot => slot.ItemData?.Id == WorkBoots);
        // The slot shows the boots on the client first; a few seconds pass before the server is
        // asked whether he wears them.
        game.Run(3);
        game.Server.Edit(world => Assert.Contains(WorkBoots, StarOf(world.PlayerClub).WornItems));
        game.Screenshot("item-given");

        game.Tap(game.WaitFor<UIIconTab>(tab => tab.Name == "Mental"));
        game.Drag(game.WaitFor<ItemBarView>(item => item.Item?.Id == MagnetBoard), Drop);
        game.WaitFor<ChangePlayerPositionPopup>();
        game.Screenshot("position-popup");
        game.TapNamed("Position3");
        game.Screenshot("position-popup-picked");
        game.Tap("Accept");
        game.WaitUntilGone<ChangePlayerPositionPopup>();
        // The profile page stays open under the popup, so its own player is watched until the
        // change reaches him. Client and server each have their own enum for positions, hence
        // PlayerPosition here and Position below.
        game.WaitUntil(
            () => profile.Player?.Position == PlayerPosition.LM,
            description: "the striker on the left wing"
        );
        game.Run(1);
        game.Server.Edit(world => Assert.Equal(Position.LM, StarOf(world.PlayerClub).Position));
        game.WaitFor("LM");
        game.Screenshot("position-changed");

        // The passport is on the Mental tab too, which is still open from the magnet board.
        game.Drag(game.WaitFor<ItemBarView>(item => item.Item?.Id == ForgedPassport), Drop);
        game.WaitFor<ReducePlayerAgePopup>();
        game.Screenshot("age-popup");
        game.Tap("Accept");
        game.WaitUntilGone<ReducePlayerAgePopup>();
        game.WaitUntil(() => profile.Player?.Age == 30, description: "a year younger");
        game.Run(1);
        game.Server.Edit(world =>
            Assert.Equal((30, 2), (StarOf(world.PlayerClub).Age, StarOf(world.PlayerClub).AgeReductions))
        );
        game.Screenshot("age-changed");
    }

    [Journey]
    public static void A_player_lent_to_the_syndicate_keeps_his_age_and_the_game_says_why_before_asking(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) =>
            {
                club.Items.Clear();
                club.Items[ForgedPassport] = 1;
                var star = StarOf(club);
                (star.Age, star.Level) = (31, club.Players.Max(player => player.Level) + 1);
                world.JoinComputerSyndicate(club);
            }
        );
        OpenStrikerProfile(game);
        game.TapNamed("Items");
        game.Tap(game.WaitFor<UIIconTab>(tab => tab.Name == "Mental"));
        game.Drag(game.WaitFor<ItemBarView>(item => item.Item?.Id == ForgedPassport), Drop);

        game.WaitFor("You can’t change his age or position while he is lent to your syndicate.");
        // The refusal comes instead of the popup, not after it, and the item and his age of 31 are
        // left as they were.
        Assert.Empty(game.Views<ReducePlayerAgePopup>());
        game.Screenshot("item-lent-player-refused");
        game.Tap("OK");
        Assert.Equal(1, Held(ForgedPassport));
        game.Server.Edit(world => Assert.Equal(31, StarOf(world.PlayerClub).Age));
    }

    [Journey]
    public static void An_item_that_no_player_can_take_is_refused_before_a_target_is_picked(GameDriver game)
    {
        game.StartWithRichClub(
            (_, club) =>
            {
                club.Items.Clear();
                (club.Items[GoldenBoots], club.Items[WorkBoots]) = (1, 1);
                // As no potential is above 4, the golden boots fit nobody, while the work boots
                // still do. Worn items are cleared so that they play no part in the choice of
                // targets.
                foreach (var player in club.Players)
                {
                    player.Potential = Math.Min(player.Potential, 4);
                    player.WornItems.Clear();
                }
            }
        );
        var page = game.OpenLineup<TacticsGamePageView>(FacilityType.TACTICS);
        game.TapNamed("Items");
        game.Tap(game.WaitFor<UIIconTab>(tab => tab.Name == "Improve"));

        // The work boots go first to show the usual course: players who can take the item light
        // up, and a tap on one of them ends the choice.
        UseFromBar(game, WorkBoots);
        game.WaitUntil(() => page.Pitch.PlayersViews.Any(card => card.IsSelected), description: "the targets lit");
        game.Screenshot("item-choosing-target");
        game.Tap(page.Pitch.GetPlayerByPosition(Striker));
        game.WaitUntil(() => !page.Pitch.PlayersViews.Any(card => card.IsSelected), description: "the targets dark");

        UseFromBar(game, GoldenBoots);
        game.WaitFor("This item is too advanced for a player of his potential.");
        game.Screenshot("item-no-player-can-take");
        // The choice of a target is shared state outside the page. Left on, it would turn the next
        // tap on a player into a gift.
        Assert.False(UIDragAndDropHandler.IsManualDragging, "The item still waits for a target");
        game.Tap("OK");
        Assert.Equal(1, Held(GoldenBoots));
    }

    [Journey]
    public static void A_player_of_low_potential_takes_a_mental_item_of_any_tier_but_not_gear_above_his_reach(
        GameDriver game
    )
    {
        game.StartWithRichClub(
            (_, club) =>
            {
                club.Items.Clear();
                (club.Items[BigBrain], club.Items[PaddedGuards]) = (1, 1);
                // With a potential of 1 the star is below the tier of both items, so the
                // difference in outcome comes from their kind: the mental item is worn, the gear
                // is refused and stays in the stock.
                var star = StarOf(club);
                (star.Potential, star.Stats[(int)Stat.Intelligence]) = (1, 60);
                star.WornItems.Clear();
            }
        );
        OpenStrikerProfile(game);
        game.TapNamed("Items");

        game.Tap(game.WaitFor<UIIconTab>(tab => tab.Name == "Mental"));
        game.Drag(game.WaitFor<ItemBarView>(item => item.Item?.Id == BigBrain), Drop);
        game.WaitFor<PlayerItemV2View>(slot => slot.ItemData?.Id == BigBrain);
        game.Run(3);
        game.Server.Edit(world => Assert.Contains(BigBrain, StarOf(world.PlayerClub).WornItems));
        game.Screenshot("item-mental-low-potential");

        game.Tap(game.WaitFor<UIIconTab>(tab => tab.Name == "Improve"));
        game.Drag(game.WaitFor<ItemBarView>(item => item.Item?.Id == PaddedGuards), Drop);
        game.WaitFor(GameDriver.TextOf("ERROR_MSG_ITEM_TIER_ABOVE_POTENTIAL_STR", 2));
        game.Screenshot("item-gear-above-potential", 0.5);
        game.Tap("OK");
        Assert.Equal(1, Held(PaddedGuards));
    }

    /// <summary>
    /// The limits are met twice, before and after a restart, with one shared check. The second run
    /// has only the saved game to go by, so it shows that the counts of items used are kept.
    /// </summary>
    [Journey(AfterRestart = nameof(TheMentalLimitsStillHold))]
    public static void A_players_mental_items_stop_at_his_maximum_and_at_what_his_quality_allows(GameDriver game)
    {
        game.StartWithRichClub(
            (_, club) =>
            {
                club.Items.Clear();
                (club.Items[ChessSet], club.Items[BrightIdea], club.Items[BigBrain]) = (1, 1, 1);
                (club.Items[LuckyStar], club.Items[Horseshoe]) = (1, 1);
                var star = StarOf(club);
                // Six stats from Loyalty on are set to 20. Talent follows afterwards, so its 95
                // stands whether or not it lies in that range.
                Array.Fill(star.Stats, 20, (int)Stat.Loyalty, 6);
                star.Stats[(int)Stat.Talent] = 95;
                star.WornItems.Clear();
                // Earlier gifts would count towards the limit, so the tally starts empty.
                star.MentalItemsUse.Clear();
            }
        );
        OpenStrikerProfile(game);
        game.TapNamed("Items");
        game.Tap(game.WaitFor<UIIconTab>(tab => tab.Name == "Mental"));

        // A basic player may be given two items for his intelligence; the second takes the first one's place.
        foreach (var item in new[] { LuckyStar, ChessSet, BrightIdea })
        {
            game.Drag(game.WaitFor<ItemBarView>(shown => shown.Item?.Id == item), Drop);
            game.WaitFor<PlayerItemV2View>(slot => slot.ItemData?.Id == item);
            game.Run(3);
        }

        game.Server.Edit(world =>
        {
            var star = StarOf(world.PlayerClub);
            // Lucky Star counts once for talent. Chess Set and Bright Idea count twice for
            // intelligence, though only the later one is still worn: being replaced does not give
            // the use back.
            Assert.Equal([LuckyStar, BrightIdea], star.WornItems);
            Assert.Equal((2, 1), (star.MentalItemsUse[Stat.Intelligence], star.MentalItemsUse[Stat.Talent]));
        });
        // The Chess Set went from 1 to 0 when it was given and is back at 1, so the item displaced
        // returns to the stock. The refusals below need it there.
        Assert.Equal(1, Held(ChessSet));
        TheMentalItemsAreRefused(game, "mental-limits");
    }

    /// <summary>
    /// Runs after the restart on the state that the journey above left behind, and so resumes the
    /// game and sets nothing up itself.
    /// </summary>
    public static void TheMentalLimitsStillHold(GameDriver game)
    {
        game.Resume();
        OpenStrikerProfile(game);
        game.TapNamed("Items");
        game.Tap(game.WaitFor<UIIconTab>(tab => tab.Name == "Mental"));
        TheMentalItemsAreRefused(game, "mental-limits-after-reload");
    }

    /// <summary>
    /// Needs the striker's profile open at the Mental tab, with Horseshoe, Big Brain and Chess Set
    /// in stock. As each is refused, nothing is used up and the check can be repeated.
    /// </summary>
    private static void TheMentalItemsAreRefused(GameDriver game, string picture)
    {
        game.Drag(game.WaitFor<ItemBarView>(shown => shown.Item?.Id == Horseshoe), Drop);
        game.WaitFor("That attribute can’t get any higher.");
        game.Screenshot($"{picture}-maximum");
        game.Tap("OK");

        // The two uses for intelligence are spent, which bars a new item and one that he has worn
        // before alike.
        foreach (var item in new[] { BigBrain, ChessSet })
        {
            game.Drag(game.WaitFor<ItemBarView>(shown => shown.Item?.Id == item), Drop);
            game.WaitFor("He has had all the items of this kind that his quality allows.");
            game.Screenshot($"{picture}-quality");
            game.Tap("OK");
        }

        // Time is given for a late change to arrive before the counts and the worn items are found
        // unchanged.
        game.Run(3);
        Assert.Equal((1, 1, 1), (Held(Horseshoe), Held(BigBrain), Held(ChessSet)));
        game.Server.Edit(world => Assert.Equal([LuckyStar, BrightIdea], StarOf(world.PlayerClub).WornItems));
    }

    [Journey]
    public static void A_player_who_is_used_up_is_told_so(GameDriver game)
    {
        game.StartWithRichClub(
            (_, club) =>
            {
                club.Items.Clear();
                club.Items[ForgedPassport] = 1;
                (StarOf(club).Age, StarOf(club).AgeReductions) = (33, 3);
            }
        );
        OpenStrikerProfile(game);
        game.TapNamed("Items");
        game.Tap(game.WaitFor<UIIconTab>(tab => tab.Name == "Mental"));
        game.Drag(game.WaitFor<ItemBarView>(item => item.Item?.Id == ForgedPassport), Drop);
        game.WaitFor<ReducePlayerAgePopup>();
        game.WaitFor("HE CAN’T GET ANY YOUNGER");
        game.Screenshot("age-popup-used-up");
        game.Tap("Cancel");
        game.WaitUntilGone<ReducePlayerAgePopup>();
        Assert.Equal(1, Held(ForgedPassport));
    }

    /// <summary>
    /// Starts using an item without a drag. What follows is left to the caller: either the possible
    /// targets light up or the game refuses at once.
    /// </summary>
    private static void UseFromBar(GameDriver game, int itemType)
    {
        game.Tap(game.WaitFor<ItemBarView>(item => item.Item?.Id == itemType));
        game.WaitFor<ItemActionsPopup>();
        game.TapNamed("Action");
    }

    /// <summary>
    /// Waits for the club's data as well as the page, and until clicks are let through, so that the
    /// caller can tap straight away.
    /// </summary>
    private static PawnShopV2GamePageView OpenShop(GameDriver game)
    {
        game.Enter(FacilityType.ITEMS);
        return game.WaitFor<PawnShopV2GamePageView>(page =>
            !UIHelper.IsBlockingClicks() && page.TycoonData is not null
        );
    }

    /// <summary>
    /// Goes by way of the lineup, so the striker must be on the pitch. The page returned stays
    /// valid for watching his values change, and the second's wait lets it settle before anything
    /// is dragged onto it.
    /// </summary>
    private static PlayerProfileV2GamePageView OpenStrikerProfile(GameDriver game)
    {
        var page = game.OpenLineup<TacticsGamePageView>(FacilityType.TACTICS);
        game.Tap(page.Pitch.GetPlayerByPosition(Striker));
        game.TapNamed("Info");
        var profile = game.WaitFor<PlayerProfileV2GamePageView>(shown => shown.Player is not null);
        game.Run(1);
        return profile;
    }

    /// <summary>
    /// The server's player, not the client's: position 11 is index 10 of the primary lineup. It is
    /// looked up anew at each call and expects the place to be filled.
    /// </summary>
    private static Player StarOf(Club club) =>
        club.FindPlayer(club.Lineups[LineupSlot.Primary].PlayerIds[Striker - 1])!;

    /// <summary>
    /// What the client believes is in stock, which may trail the server for a moment. No item set
    /// and no entry for the item both count as 0.
    /// </summary>
    private static int Held(int itemType) =>
        TycoonHelper.MyTycoon.ItemSet?.ItemsComposite.FirstOrDefault(held => held.ItemTypeId == itemType)?.ItemsCount
        ?? 0;

    /// <summary>
    /// Null while the item is not being crafted, which the journeys use as proof that a click began
    /// nothing.
    /// </summary>
    private static ItemCrafting? Crafting(int itemType) => TycoonHelper.MyTycoon.ItemSet?.GetCraftingData(itemType);

    private static ShopItemV2CardView CardOf(GameDriver game, int itemType) =>
        game.WaitFor<ShopItemV2CardView>(card => card.Item?.Id == itemType);

    /// <summary>
    /// Only a direct child of the card matches; a control nested deeper would not be found this
    /// way.
    /// </summary>
    private static bool IsOnCard(UIView view, int itemType) =>
        view.Parent is ShopItemV2CardView card && card.Item?.Id == itemType;

    /// <summary>Each effect line that a booster's details tell stands beside its picture, a lasting beside the timer.</summary>
    private static void EachEffectHasItsPicture(ItemDetailsV2Popup details)
    {
        foreach (var name in (string[])["Effect1", "Effect2"])
        {
            var line = GameDriver.Part<UIIconLabel>(details, name);
            // The icon is looked at even where the line has text, as words alone would not show
            // that the picture is missing.
            Assert.True(line.Icon.Active, $"\"{line.Text}\" stands without its picture");
        }
    }
}
