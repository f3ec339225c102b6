using Quendo.QRV.Components.Budget.UI;
using Quendo.QRV.Components.Museum.UI;
using Quendo.QRV.Components.Profile.UI;

namespace Quendo.Journeys;

/// <summary>The budget office: money that piles up by the minute, collected by hand or by the accountant.</summary>
public static class BudgetJourneys
{
    private const string Cap = "38400";
    private const string CountingHouse = "Golden Goose";

    [Journey]
    public static void Money_builds_up_and_is_collected(GameDriver game)
    {
        game.StartWithRichClub();
        game.Skip(TimeSpan.FromMinutes(95));
        // The league's first matchday has been played meanwhile, and what it earned lies over the city.
        game.CloseAchievements();
        game.Enter(FacilityType.BUDGET);
        game.WaitFor<BudgetGamePageView>();
        game.WaitFor($"7600/{Cap}");
        game.Screenshot("budget");

        // The open page counts on by itself.
        game.Skip(TimeSpan.FromMinutes(1));
        game.WaitFor($"7680/{Cap}");

        var (money, gold) = (TycoonHelper.MyTycoon.Money, TycoonHelper.MyTycoon.Gold);
        game.TapNamed("Collect");
        var reached = game.WaitFor<NewAchievementAlertPopup>();
        // Its first level asks for money, not for collections, which the collection's 7680 brings at once.
        game.WaitFor("Collect 5,000 money at the Finance Office");
        game.Screenshot("museum-new-achievement");
        Assert.Equal(money + 7680, TycoonHelper.MyTycoon.Money);
        // The gold that the popup names, as the museum raises it.
        var prize = GameDriver.RewardShown(reached, RewardType.Credit);
        Assert.InRange(prize, 5, 10);
        game.Tap(reached.CloseButton);
        game.WaitUntilGone<NewAchievementAlertPopup>();
        game.WaitFor($"0/{Cap}");
        Assert.Equal(gold + prize, TycoonHelper.MyTycoon.Gold);
        Assert.False(game.WaitFor<UIStretchableButton>(button => button.Name == "Collect").Enabled);
        game.Screenshot("budget-collected");
        game.Back();
        game.WaitUntilGone<BudgetGamePageView>();

        game.Enter(FacilityType.ACHIEVEMENTS);
        game.WaitFor<MuseumGamePageView>();
        game.WaitFor("Old Hand");
        game.Screenshot("museum", 1.5);

        // The achievement whose reward the collection brought stands in the hall at its first level.
        var hall = game.Views<UIGridView>().Single(grid => grid.Name == "ScrollView");
        for (var card = 0; card < hall.DataSource!.NumberOfItems() && CardOf(game, CountingHouse) is null; card++)
        {
            hall.ScrollToItem(card, animated: false, UIGridView.ScrollToAlignment.Middle);
            game.Run(0.2);
        }

        var place =
            CardOf(game, CountingHouse)?.Tag ?? throw new JourneyException($"{CountingHouse} is not in the hall");
        hall.ScrollToItem((int)place, animated: false, UIGridView.ScrollToAlignment.Middle);
        game.Run(0.5);
        Assert.Equal("1", CardOf(game, CountingHouse)!.Children.OfType<AchievementBadgeView>().Single().Level);
        // The money collected towards the next level, grouped as the level's goal is in its words.
        GameDriver.AssertNamed(
            "7,680/50,000",
            CardOf(game, CountingHouse)!.Children.OfType<UIProgressBar>().Single().Text
        );
        game.Screenshot("museum-achievement-reached", 1);
        game.Back();
        game.WaitUntilGone<MuseumGamePageView>();
    }

    private static AchievementCardView? CardOf(GameDriver game, string achievement) =>
        game.Views<AchievementCardView>()
            .FirstOrDefault(card =>
                card.Children.OfType<UILabel>().Any(label => GameDriver.IsNamed(label.Text, achievement))
            );

    [Journey]
    public static void A_full_office_is_emptied_from_the_city(GameDriver game)
    {
        // No rival comes for the club while the office fills, whose story would lie over the office's bar.
        game.StartWithRichClub(
            (world, club) =>
                club.Raid = new LocalServer.Raid(
                    club.RivalIds[0],
                    LocalServer.FacilityType.Stadium,
                    world.After(TimeSpan.FromDays(30)),
                    0
                )
        );
        game.Skip(TimeSpan.FromHours(9));
        game.WaitUntil(() => game.Facility(FacilityType.BUDGET).NotificationImage.ActiveInHierarchy);
        // The league's wide wins meanwhile earn the museum's achievements, which he closes first.
        game.CloseAchievements();
        // The league's wins meanwhile bring an emblem part, whose bar he reads and taps away before he collects.
        var unlocked = game.WaitFor<EmblemComponentUnlockedAlertPopup>();
        game.Tap(unlocked);
        game.WaitUntil(() => unlocked.IsDisposed, description: "the emblem part's bar to go");
        game.BringIntoView(game.Facility(FacilityType.BUDGET));
        game.Screenshot("city-budget-full");

        var money = TycoonHelper.MyTycoon.Money;
        game.TapBubble(FacilityType.BUDGET);
        var reached = game.WaitFor<NewAchievementAlertPopup>();
        Assert.Equal(money + int.Parse(Cap, CultureInfo.InvariantCulture), TycoonHelper.MyTycoon.Money);
        game.Tap(reached.CloseButton);
        game.WaitUntilGone<NewAchievementAlertPopup>();
        game.WaitUntil(() => !game.Facility(FacilityType.BUDGET).NotificationImage.ActiveInHierarchy);

        game.Skip(TimeSpan.FromMinutes(30));
        game.OpenBar(FacilityType.BUDGET);
        game.WaitFor("Collect");
        game.Screenshot("city-budget-collect");

        // Before it is full the bar's button collects what has built up, and the money counter counts it in.
        money = TycoonHelper.MyTycoon.Money;
        var counter = game.WaitFor<ResourceComponentView>(box => box.Name == "MoneyComponent");
        game.Tap(game.WaitFor<CityNavigationButton>(button => button.Name == "Collect"));
        game.WaitUntil(
            () =>
                counter
                    .Children.OfType<UILabel>()
                    .Any(label => label is { Name: "ToggleText", Active: true, Text: ['+', ..] }),
            description: "the money counter counting up the money collected"
        );
        game.Screenshot("city-budget-collected-counted", settleSeconds: 0);
        Assert.Equal(money + 2400, TycoonHelper.MyTycoon.Money);
    }

    [Journey]
    public static void The_accountant_collects_for_a_day(GameDriver game)
    {
        game.StartWithRichClub();
        game.Skip(TimeSpan.FromMinutes(20));
        game.Enter(FacilityType.BUDGET);
        game.WaitFor($"1600/{Cap}");
        game.Tap("Accountant");
        game.WaitFor<HireAccountantV2Popup>();
        game.Screenshot("budget-accountant-offer");

        var (money, gold) = (TycoonHelper.MyTycoon.Money, TycoonHelper.MyTycoon.Gold);
        game.Tap("Hire");
        game.WaitFor("Hire the accountant for a day for 40 gold?");
        game.Screenshot("budget-accountant-confirm");
        game.Tap("Hire");

        // Hiring him is an achievement of its own, which pays 2,000 and what the museum adds.
        var reached = game.WaitFor<NewAchievementAlertPopup>();
        var prize = GameDriver.RewardShown(reached, RewardType.Money);
        Assert.InRange(prize, 2000, 4000);
        game.Tap(reached.CloseButton);
        game.WaitUntilGone<NewAchievementAlertPopup>();
        game.WaitUntil(() => !game.Views<HireAccountantV2Popup>().Single().Buttons.Any());
        game.Screenshot("budget-accountant-hired");
        Assert.Equal(gold - 40, TycoonHelper.MyTycoon.Gold);
        Assert.Equal(money + 1600 + prize, TycoonHelper.MyTycoon.Money);

        game.Tap(game.Views<HireAccountantV2Popup>().Single().CloseButton);
        game.WaitUntilGone<HireAccountantV2Popup>();
        var countdown = game.WaitFor<TickingTitleView>(title => title.Name == "AccountantTime");
        game.Screenshot("budget-accountant-at-work");
        Assert.InRange(countdown.Transform.WorldRect.X + countdown.Transform.WorldRect.Width, 0, 1280);

        // A day later he has collected it all, and offers to stay on.
        money = TycoonHelper.MyTycoon.Money;
        game.Back();
        game.Skip(TimeSpan.FromDays(1) + TimeSpan.FromMinutes(1));
        game.Tap(FacilityType.BUDGET);
        var renewal = game.WaitFor<HireAccountantV2Popup>();
        game.WaitFor("Accountant’s day is over");
        game.Screenshot("budget-accountant-renewal");
        Assert.True(TycoonHelper.MyTycoon.Money >= money + (24 * 60 * 80));
        game.Tap(renewal.CloseButton);
        game.WaitUntilGone<HireAccountantV2Popup>();
    }
}
