/*
 * Plays the level road and the chests from the player's side and checks what each prize does to
 * money, gold, budget and the city. Most journeys start a club whose Level is ahead of its
 * CollectedLevel, open the road through XPComponentView, take a stop with Collect, see its
 * celebration or chest out and then close achievements. TycoonHelper.MyTycoon holds the balances
 * they share with the game, so a starting sum has to be read before the tap that changes it. The
 * order of closing matters too, since a celebration, an achievement or a guide's balloon left open
 * would take the next tap.
 */
using System.Numerics;
using Quendo.LocalServer;
using Quendo.QRV.Components.Alerts.UI;
using Quendo.QRV.Components.Chest;
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.Tactics.UI;
using FacilityType = Quendo.Common.Enums.FacilityType;
using RewardType = Quendo.Common.Enums.RewardType;

namespace Quendo.Journeys.Rewards;

public static class RewardJourneys
{
    /// <summary>A stop of the level road whose reward is a chest with money in it.</summary>
    private const int ChestLevel = 15;

    /// <summary>
    /// Bounds the loops that tap a celebration away. They stop earlier once the page is disposed,
    /// so a page that refuses to close fails the checks after the loop instead of holding the
    /// journey for ever.
    /// </summary>
    private const int MostCelebrationTaps = 60;

    /// <summary>
    /// The stop that opens the second line-up. Its guide leads on to the tactics page, so
    /// Every_kind_of_stop_on_the_road_is_collected treats this level apart from the other features.
    /// </summary>
    private const int SecondLineupLevel = 10;

    /// <summary>
    /// Where to tap when no control is meant, to hurry or dismiss whatever lies on top.
    /// </summary>
    private static readonly Vector2 EmptySpot = new(120, 120);

    /// <summary>
    /// Follows one chest from its details to the emptied stop, checking that the money arrives with
    /// the contents and not with the click on Collect.
    /// </summary>
    [Journey]
    public static void A_chest_is_opened_and_its_money_counted(GameDriver game)
    {
        // Level 15 with 14 collected leaves just the chest's stop to take.
        game.StartWithNewClub((_, club) => (club.Level, club.CollectedLevel) = (ChestLevel, ChestLevel - 1));
        var money = TycoonHelper.MyTycoon.Money;
        game.Tap<XPComponentView>();
        // Other stops have an image of the same name, so the parent cell's level picks the right
        // one. This tap only shows what the chest may hold; Back must close that popup before
        // Collect is tapped.
        game.Tap<UIImage>(image => image.Name == "Reward1" && image.Parent is LevelRoadCell { Level: ChestLevel });
        game.WaitFor<ChestDetailsPopup>();
        game.Back();
        Collect(game, ChestLevel);

        game.WaitFor<ChestViewV2>();
        game.Screenshot("chest-charging", settleSeconds: 1);
        // The stop is already collected here, yet the counter must still show the old sum while
        // the chest charges.
        Assert.Equal(money, TycoonHelper.MyTycoon.Money);
        game.TapAt(EmptySpot);
        Assert.False(game.Shows("2.5K"), "A tap during the charging let the contents out");
        game.Back();
        // The label shortens 2,500, the same sum that the counter must have gained once the
        // contents have settled.
        game.WaitFor("2.5K");
        game.Screenshot("chest-opened", settleSeconds: 14);
        Assert.Equal(money + 2500, TycoonHelper.MyTycoon.Money);

        // The tap that let nothing out during the charging now takes the opened chest away, and
        // the road beneath must no longer offer Collect at this stop.
        game.TapAt(EmptySpot);
        game.WaitUntilGone<ChestViewV2>();
        Assert.False(game.WaitFor<LevelRoadCell>(cell => cell.Level == ChestLevel).CollectBtn.Active);
    }

    [Journey]
    public static void Levels_are_collected_in_order_and_celebrated(GameDriver game)
    {
        // With 4 collected at level 6, the stops 5 and 6 are both reached, but 6 has to wait for
        // 5.
        game.StartWithNewClub((_, club) => (club.Level, club.CollectedLevel) = (6, 4));
        var money = TycoonHelper.MyTycoon.Money;
        game.Tap<XPComponentView>();
        game.Screenshot("level-road");
        Assert.False(game.WaitFor<LevelRoadCell>(cell => cell.Level == 6).CollectBtn.Enabled);
        // A stop that cannot be collected yet still explains its prize.
        game.Tap<UIImage>(image => image.Name == "Reward1" && image.Parent is LevelRoadCell { Level: 6 });
        game.WaitFor<GeneralInfoPopup>();
        game.Screenshot("level-road-tooltip");
        game.Back();

        // The fifth level's stop pays its money, and every fifth level some gold and tokens beside it. The budget that the
        // level adds came as it was reached, so the stop neither lists it nor moves the counter by it.
        var (gold, budget) = (TycoonHelper.MyTycoon.Gold, TycoonHelper.MyTycoon.FreeBudget);
        Collect(game, 5);
        // The amounts count up, so the wait is for their final texts. Only views directly under
        // the celebration page are read, which leaves out rewards shown elsewhere.
        game.WaitUntil(
            () =>
                GameDriver.AreNamed(
                    game.Views<RewardView>()
                        .Where(view => view.Parent is CelebrationAnimationGamePage)
                        .Select(view => view.AmountLbl.Text),
                    "+4,000",
                    "+10",
                    "+3"
                ),
            description: "the fifth level’s rewards counted up"
        );
        game.Screenshot("celebration-rewards");
        game.TapAt(EmptySpot);
        game.WaitUntilGone<CelebrationAnimationGamePage>();
        Assert.Equal((money + 4000, gold + 10), (TycoonHelper.MyTycoon.Money, TycoonHelper.MyTycoon.Gold));

        // Club level 5 counts for its achievement once it is collected, and the budget grows by what that names alone.
        var achievement = game.WaitFor<NewAchievementAlertPopup>(popup => popup.CloseButton.Enabled);
        // The expected budget is read from the popup itself, so it follows the achievement's own
        // figures. Only this first popup is summed: if a second achievement with budget came after
        // it, the equality below would fail.
        var named = game.Views<RewardView>()
            .Where(view => view.Reward?.Type == RewardType.Budget && Within(view, achievement))
            .Sum(view => (long)view.Reward!.Count);
        // A sum of zero would let the budget check pass without any growth having been seen.
        Assert.True(named > 0, "The club level's achievement names its budget");
        CloseAchievements(game, atLeast: 1);
        Assert.Equal(budget + named, TycoonHelper.MyTycoon.FreeBudget);

        // A new facility ends the road, so that the player finds it in the city. It opens without taking budget.
        budget = TycoonHelper.MyTycoon.FreeBudget;
        Collect(game, 6);
        game.WaitFor("Unlocked!");
        game.Screenshot("celebration-unlock", settleSeconds: 1.5);
        game.TapAt(EmptySpot);
        // One opened page means that the road has closed as well as the celebration.
        game.WaitUntil(() => DarkvaleFootballContext.Context.GameComponent.OpenedPages == 1);
        Assert.Equal(6, TycoonHelper.MyTycoon.LastCollectedLevel);
        Assert.Equal(budget, TycoonHelper.MyTycoon.FreeBudget);
    }

    /// <summary>
    /// Checks where things stand on the screen after a building is unlocked: its bubble and name
    /// plate must fit between the top bar and the guide's balloon.
    /// </summary>
    [Journey]
    public static void A_new_building_is_brought_into_view_below_the_top_bar_and_pointed_at(GameDriver game)
    {
        const int PoliceLevel = 13;
        game.StartWithRichClub((_, club) => (club.Level, club.CollectedLevel) = (PoliceLevel, PoliceLevel - 1));

        // The city stands far from the new building, as a player leaves it.
        game.Tap(FacilityType.EXHIBITION);
        game.Back();
        game.Tap<XPComponentView>();
        Collect(game, PoliceLevel);
        var celebration = game.WaitFor<CelebrationAnimationGamePage>();
        game.WaitFor("Unlocked!");
        game.Run(2);
        // One tap may only hurry the celebration, so it is tapped until it is disposed. Stopping
        // right then keeps a spare tap from landing on the city below.
        for (var taps = 0; taps < MostCelebrationTaps && !celebration.IsDisposed; taps++)
        {
            game.TapAt(EmptySpot);
        }

        game.WaitUntilGone<CelebrationAnimationGamePage>();
        // No achievement is demanded at this level, but one that does come would stand over the
        // guide.
        CloseAchievements(game, atLeast: 0);

        // The balloon is measured and followed only when it is ready and clicks get through again.
        var balloon = game.WaitFor<ActionTrackingPopup>(shown => shown.IsReady && !UIHelper.IsBlockingClicks());
        game.Run(1);
        game.Screenshot("new-building-lead");
        Assert.Equal(FacilityType.DEFEND, balloon.Alert?.TargetFacility);
        var police = game.Facility(FacilityType.DEFEND);
        var topBar = DarkvaleFootballContext.Context.GameComponent.DashboardView!.Transform.WorldRect;
        var story = police.NotificationImage;
        Assert.True(story.Active, "The station's story waits in its bubble");
        // Y grows upwards: the bubble's top edge may touch the bar's bottom edge but not pass it,
        // and the plate's bottom edge must be at or above the balloon's top.
        Assert.True(
            story.Transform.WorldRect.YMax <= topBar.YMin
                && police.PlateWorldRect.YMin >= balloon.Transform.WorldRect.YMax,
            "The bubble and the name plate stand between the top bar and the guide"
        );

        // Following the lead must end at the same facility that the balloon named, and use the
        // balloon up.
        Assert.Equal(FacilityType.DEFEND, game.FollowLead());
        Assert.Empty(game.Views<ActionTrackingPopup>());
    }

    /// <summary>
    /// Goes from the collected stop to the switch itself, checking that the guide points at it
    /// without covering it and that it then works.
    /// </summary>
    [Journey]
    public static void The_second_line_up_leads_through_the_stadium_to_its_switch(GameDriver game)
    {
        game.StartWithNewClub(
            (_, club) => (club.Level, club.CollectedLevel) = (SecondLineupLevel, SecondLineupLevel - 1)
        );
        game.Tap<XPComponentView>();
        Collect(game, SecondLineupLevel);
        var celebration = game.WaitFor<CelebrationAnimationGamePage>();
        game.WaitFor("Unlocked!");
        game.Run(2);
        for (var taps = 0; taps < MostCelebrationTaps && !celebration.IsDisposed; taps++)
        {
            game.TapAt(EmptySpot);
        }

        game.WaitUntilGone<CelebrationAnimationGamePage>();
        CloseAchievements(game, atLeast: 0);

        var balloon = FollowToTheLineupSwitch(game, "second-lineup-lead");
        // The finger fades in, so its place is read once it is fully opaque and has had a moment
        // to settle.
        var pointer = game.WaitFor<PointerImageView>(finger => finger.Alpha >= 1);
        game.Run(1);
        game.Screenshot("second-lineup-switch");
        var lineupSwitch = game.WaitFor<SwitchButton>(shown => shown.Name == "Switch");
        Assert.True(lineupSwitch.Enabled, "The switch is open at the second line-up's level");
        // The finger may stand a little beside the switch, so the switch's area is widened by 20
        // for this check. The words are held against its true area below.
        Assert.True(
            pointer.Transform.WorldRect.Overlaps(lineupSwitch.Transform.WorldRect.Inflate(20, 20)),
            "The finger points at the line-up switch"
        );
        Assert.False(
            balloon.BackgroundImg.Transform.WorldRect.Overlaps(lineupSwitch.Transform.WorldRect),
            "The guide's words leave the switch in sight"
        );

        // The words close on a click, and the switch then takes the next one.
        game.Tap(balloon.BackgroundImg);
        game.WaitUntil(() => balloon.IsDisposed, description: "the guide's words to close");
        game.Tap(lineupSwitch);
        // The switch is toggled for the first line-up, so the second shows as toggled off.
        game.WaitUntil(() => !lineupSwitch.IsToggled, description: "the second line-up");
        game.Screenshot("second-lineup-chosen");
    }

    [Journey]
    public static void The_road_names_each_kind_of_scout_token_as_the_scout_does(GameDriver game)
    {
        const int AdvancedTokenLevel = 24;
        // Nothing is left to collect at level 12; the stop only has to be in sight when the road
        // opens, as its name is read without scrolling.
        game.StartWithNewClub((_, club) => (club.Level, club.CollectedLevel) = (12, 12));
        game.Tap<XPComponentView>();
        // The road's cells are used again as it scrolls, so each name is read while its stop is in sight.
        var basic = game.WaitFor<LevelRoadCell>(cell => cell.Level == 12).Prize.Name;
        game.Screenshot("level-road-scout-tokens", settleSeconds: 1);
        var road = game.Views<UIGridView>().First(grid => grid.Parent is LevelUpV2GamePage);
        // Items count from zero, so level 24 is item 23. Without animation the road need not be
        // waited for while it passes other stops.
        road.ScrollToItem(AdvancedTokenLevel - 1, animated: false, UIGridView.ScrollToAlignment.Middle);
        var advanced = game.WaitFor<LevelRoadCell>(cell => cell.Level == AdvancedTokenLevel).Prize.Name;
        game.Screenshot("level-road-advanced-scout-tokens", settleSeconds: 1);
        // Letter case is ignored, so the road may set the names in other capitals than the scout's
        // texts.
        Assert.Equal(
            [GameDriver.TextOf("REWARD_NAME_BASIC_SCOUT_STR"), GameDriver.TextOf("REWARD_NAME_ADVANCED_SCOUT_STR")],
            [basic, advanced],
            StringComparer.CurrentCultureIgnoreCase
        );
    }

    /// <summary>
    /// Covers three ways to click while a tip is open: on the tip, beside it on the prize, and on
    /// Collect.
    /// </summary>
    [Journey]
    public static void A_prize_tip_closes_on_any_click_and_a_click_on_collect_collects(GameDriver game)
    {
        game.StartWithNewClub((_, club) => (club.Level, club.CollectedLevel) = (2, 1));
        game.Tap<XPComponentView>();
        var stop = game.WaitFor<LevelRoadCell>(cell => cell.Level == 2);
        // Matches the image through this very cell, which holds as long as the road does not
        // scroll and use the cell for another level.
        bool IsPrize(UIImage image) => image.Name == "Reward1" && image.Parent == stop;
        game.Tap<UIImage>(IsPrize);
        game.WaitFor<GeneralInfoPopup>();
        // Kept as a point, so that the later tap falls on the screen there, tip and all, rather
        // than asking for the image.
        var prize = game.WaitFor<UIImage>(IsPrize).Transform.WorldRect.Center;
        game.Screenshot("level-road-tip-over-collect");
        Assert.Single(game.Views<GeneralInfoPopup>());
        game.Tap<GeneralInfoPopup>();
        game.WaitUntilGone<GeneralInfoPopup>();

        // A click beside the tip only closes it, even on the prize that opened it.
        game.Tap<UIImage>(IsPrize);
        game.WaitFor<GeneralInfoPopup>();
        game.Run(1);
        game.TapAt(prize);
        game.WaitUntilGone<GeneralInfoPopup>();
        // The pause gives a tip that the same click had opened again time to show up before the
        // check.
        game.Run(1);
        Assert.Empty(game.Views<GeneralInfoPopup>());
        game.Tap<UIImage>(IsPrize);
        game.WaitFor<GeneralInfoPopup>();
        game.Run(1);

        // A click on Collect closes the tip and collects, as the player came to.
        game.TapAt(stop.CollectBtn.Transform.WorldRect.Center);
        game.WaitFor<CelebrationAnimationGamePage>();
        // The closing tip may still be fading when the celebration comes, so only one that is not
        // on its way out counts as left open.
        Assert.DoesNotContain(game.Views<GeneralInfoPopup>(), tip => !tip.IsAnimatingOut);
    }

    /// <summary>
    /// Collects the stops 9 to 30 in a row, 22 passes, each starting from the city and ending there
    /// with nothing left open.
    /// </summary>
    [Journey]
    public static void Every_kind_of_stop_on_the_road_is_collected(GameDriver game)
    {
        const int LastLevel = 30;
        const long SpareBudgetOfFewerPoints = 6_000;
        game.StartWithRichClub(
            (_, club) =>
            {
                (club.Level, club.CollectedLevel) = (LastLevel, 8);

                // Fewer club points bring less budget; this gives back about what the rich club had to spare.
                club.BonusBudget += SpareBudgetOfFewerPoints;
            }
        );
        var pages = DarkvaleFootballContext.Context.GameComponent;
        // Each pass must raise LastCollectedLevel to the level it tapped, or the assertion inside
        // fails, so the loop cannot go round without progress.
        while (TycoonHelper.MyTycoon.LastCollectedLevel < LastLevel)
        {
            game.Tap<XPComponentView>();
            var stop = game.WaitFor<LevelRoadCell>(cell => cell.CollectBtn is { Active: true, Enabled: true });
            // Read before the tap, since the cell may show another level or be gone once the prize
            // has been celebrated.
            var level = stop.Level;
            game.Tap(stop.CollectBtn);
            var prize = game.WaitFor<GamePageView>(page =>
                page is CelebrationAnimationGamePage or ChestAnimationGamePage
            );
            game.Screenshot($"level-prize-{level}", settleSeconds: 4);
            for (var taps = 0; taps < MostCelebrationTaps && !prize.IsDisposed; taps++)
            {
                game.TapAt(EmptySpot);
            }

            game.Run(2);
            Assert.Equal(level, TycoonHelper.MyTycoon.LastCollectedLevel);
            CloseAchievements(game, atLeast: 0);
            // This stop's guide goes on to the line-up switch, and its last balloon has to be
            // closed before Back can leave the page.
            if (level == SecondLineupLevel)
            {
                var balloon = FollowToTheLineupSwitch(game);
                game.Tap(balloon.BackgroundImg);
                game.WaitUntil(() => balloon.IsDisposed, description: "the guide's words to close");
            }
            else if (stop.Prize.IsFeature && game.Views<ActionTrackingPopup>().Any())
            {
                game.FollowLead();
            }
            // A followed lead may leave a facility open, and the next pass needs the city, where
            // the level can be tapped.
            if (pages.OpenedPages > 1)
            {
                game.Back();
            }

            game.WaitUntil(() => pages.OpenedPages == 1);
            // An achievement can also turn up once the city is back in sight.
            CloseAchievements(game, atLeast: 0);
        }
    }

    /// <summary>How high a bag's lid, with its handle, rises in the bag's picture, as a share of the picture.</summary>
    private const float LidShare = 0.65f;

    /// <summary>
    /// Opens one chest of each category and checks the layout of its contents: none reaches down to
    /// the lid, and neighbours do not overlap.
    /// </summary>
    [Journey]
    public static void Every_kind_of_chest_opens(GameDriver game)
    {
        game.StartWithRichClub();
        foreach (var category in Enum.GetValues<ChestCategory>())
        {
            // The chest is given on the server alone; the full refresh below brings it to the
            // client, which then opens it.
            game.Server.Edit(world => world.GiveChest(world.PlayerClub, category));
            var refresh = new RefreshTycoonDataEventArgs(TycoonHelper.MyTycoon.Id, fullRefresh: true, isBlocking: true);
            QuendoContext.Context.Invoke(game, refresh);
            var chest = game.WaitFor<ChestViewV2>();
            game.WaitUntil(() => chest.SceneObject.GetComponentsInChildren<PassEventsBehaviour>().Any(), 60);
            game.Screenshot($"chest-{category}".ToLowerInvariant());
            var contents = game.Views<RewardView>().Select(view => view.Transform.WorldRect).ToList();

            // The chest's lid, with its handle, rises to about two thirds of its picture; the contents stay above it.
            var picture = game.Views<FilmedEffectView>().Single(view => view.Name == "Chest").Transform.WorldRect;
            // With a picture at Y 100 and 400 high, the lid ends at 100 + 0.65 × 400 = 360.
            var lid = picture.Y + (LidShare * picture.Height);
            // Y is the lower edge, and the union takes the lower of the item's picture and its
            // tier background.
            Assert.All(
                game.Views<RewardView>(),
                view =>
                    Assert.True(
                        view.ItemTierBgImg.Transform.WorldRect.Union(view.ImageObj.Transform.WorldRect).Y >= lid,
                        $"A {category} bag's {view.Reward?.Type} comes down to the lid at {lid}"
                    )
            );
            // Each find is compared with the next. Middles closer than half a height mean the same
            // row, where the second must start right of the first; otherwise it must lie wholly
            // below. At height 100, middles at 300 and 320 share a row, while 300 and 180 do not.
            // A single find makes no pair and passes.
            Assert.All(
                contents.Zip(contents.Skip(1)),
                pair =>
                    Assert.True(
                        Math.Abs(Middle(pair.First) - Middle(pair.Second)) < pair.First.Height / 2
                            ? pair.Second.X >= pair.First.X + pair.First.Width
                            : pair.Second.Y + pair.Second.Height <= pair.First.Y
                    )
            );
            game.TapAt(EmptySpot);
            game.WaitUntilGone<ChestViewV2>();
        }
    }

    /// <summary>Closes the achievements that a collected level reached, which come after its celebration.</summary>
    private static void CloseAchievements(GameDriver game, int atLeast)
    {
        // A popup whose close button is still disabled is passed over, as a tap could not close it
        // yet.
        NewAchievementAlertPopup? Shown() =>
            game.Views<NewAchievementAlertPopup>().FirstOrDefault(popup => popup.CloseButton.Enabled);

        // A positive number demands an achievement and waits for it; zero only gives one a moment
        // to come and accepts that none does.
        if (atLeast > 0)
        {
            game.WaitUntil(() => Shown() is not null, description: "the achievement");
        }
        else
        {
            game.Run(1);
        }

        // Achievements come one after another, so the pause after each lets the next appear before
        // the loop decides that it is done.
        while (Shown() is { } achievement)
        {
            game.Tap(achievement.CloseButton);
            game.WaitUntil(() => achievement.IsDisposed, description: "the achievement to close");
            game.Run(1);
        }
    }

    /// <summary>
    /// Climbs the parents until it meets the ancestor or runs out of them. A view does not count as
    /// within itself.
    /// </summary>
    private static bool Within(UIView view, UIView ancestor) =>
        view.Parent is { } parent && (parent == ancestor || Within(parent, ancestor));

    /// <summary>
    /// The height at which a find is centred, by which rows are told apart.
    /// </summary>
    private static float Middle(Rect rect) => rect.Y + (rect.Height / 2);

    /// <summary>
    /// Back in the city after the second line-up's stop, follows the guide to the stadium and through its bar's button
    /// to the line-up, and answers the balloon that then points at the switch.
    /// </summary>
    private static ActionTrackingPopup FollowToTheLineupSwitch(GameDriver game, string? screenshot = null)
    {
        game.WaitFor("needs a second line-up");
        Assert.Equal(FacilityType.TACTICS, game.WaitFor<ActionTrackingPopup>().Alert?.TargetFacility);
        // Two steps of the lead: the first reaches the stadium and may be pictured, the second
        // presses the button to the line-up.
        game.FollowPointer(screenshot);
        game.FollowPointer();
        game.WaitFor<TacticsGamePageView>();
        game.WaitFor("Switch between your two line-ups");
        // Looked up again on the new page, so that callers get the balloon at the switch and not
        // the one from the city.
        var balloon = game.WaitFor<ActionTrackingPopup>(shown => shown.IsReady && !UIHelper.IsBlockingClicks());
        // A balloon takes the click that closes it only once it has been in sight a moment.
        game.Run(1);
        return balloon;
    }

    /// <summary>
    /// Needs the road to be open with the stop in sight. It returns right after the tap, so the
    /// caller has to wait for the celebration or the chest.
    /// </summary>
    private static void Collect(GameDriver game, int level) =>
        game.Tap(game.WaitFor<LevelRoadCell>(cell => cell.Level == level).CollectBtn);
}
