/*
 * Plays the daily challenge through the game's own screens, from a task's progress to its reward
 * and the prizes for the whole challenge. Each journey founds a rich club whose tasks are set to
 * chosen progress on the server, opens the challenge page from the quest button, and then acts on
 * cards found by task id. What a collect or a claim did is read from the player's club in
 * TycoonHelper as well as from the views. Balances are therefore read just before the step that
 * should change them.
 */
using Quendo.LocalServer;

namespace Quendo.Journeys.Progression;

public static class DailyChallengeJourneys
{
    /// <summary>
    /// These numbers serve twice: they choose the tasks given to SetDailyChallenge, and they are
    /// compared with Challenge.Id to find a task's card, so both sides must agree on them.
    /// </summary>
    private const int PlayMatches = 1;
    private const int OpenChest = 31;
    private const int ChangeLineup = 6;
    private const int CollectLevel = 5;
    private const int KeepCleanSheet = 32;

    [Journey]
    public static void A_daily_challenge_is_advanced_by_a_match_collected_task_by_task_and_claimed(GameDriver game)
    {
        // Each pair is a task and the progress it starts with. Two matches of three show as 2/3,
        // so the single exhibition below brings the task to 3/3, while the chest task is ready to
        // collect from the start.
        game.StartWithRichClub(
            (world, club) =>
                world.SetDailyChallenge(club, (PlayMatches, 2), (OpenChest, 1), (ChangeLineup, 0), (CollectLevel, 0))
        );
        OpenChallenge(game);
        game.WaitFor("2/3");
        game.Screenshot("daily-challenge", settleSeconds: 1);
        // The level road's task names what it counts: a level's reward collected, not a level reached.
        Assert.True(
            GameDriver.IsNamed(Card(game, CollectLevel).Challenge?.Description, "Collect a club level reward"),
            $"The level road's task reads \"{Card(game, CollectLevel).Challenge?.Description}\""
        );

        // One more match does the first task.
        game.Back();
        game.OpenExhibition();
        game.PlayExhibitionUnwatched();
        game.Back();
        // The quest button is tapped next, so the pages left behind by the exhibition must have
        // closed down to one first.
        game.WaitUntil(() => DarkvaleFootballContext.Context.GameComponent.OpenedPages == 1);
        OpenChallenge(game);
        game.WaitFor("3/3");
        var money = TycoonHelper.MyTycoon.Money;
        Collect(game, PlayMatches);
        game.WaitUntil(() => TycoonHelper.MyTycoon.Money == money + 2500);
        Collect(game, OpenChest);
        game.Screenshot("daily-challenge-collected", settleSeconds: 1);
        // The card's parts are keyed by name, and ToDictionary throws if two children share one.
        var collected = Card(game, OpenChest)
            .Children.ToDictionary(child => child.Name, child => child.Transform.WorldRect);
        Assert.False(collected["Claimed"].Overlaps(collected["CollectedTitle"]), "The strip covers \"Claimed\"");
        Assert.True(Card(game, ChangeLineup).Challenge?.IsCompleted == false);
    }

    /// <summary>A club that has learnt every skill is offered, and paid, money where a task's skill point would go unspent.</summary>
    [Journey]
    public static void A_skill_point_with_nothing_left_to_learn_is_offered_and_paid_as_money(GameDriver game)
    {
        const int MoneyForAPoint = 10_000;
        // The rich club has learnt every skill.
        game.StartWithRichClub((world, club) => world.SetDailyChallenge(club, (KeepCleanSheet, 1), (PlayMatches, 0)));
        OpenChallenge(game);
        Assert.Equal(
            (Quendo.Common.Enums.RewardType.Money, MoneyForAPoint),
            (Card(game, KeepCleanSheet).Challenge?.RewardType1, Card(game, KeepCleanSheet).Challenge?.RewardValue1)
        );
        var money = TycoonHelper.MyTycoon.Money;
        Collect(game, KeepCleanSheet);
        game.WaitUntil(() => TycoonHelper.MyTycoon.Money == money + MoneyForAPoint);
        // The point must not be paid on top of the money.
        Assert.Equal(0, TycoonHelper.MyTycoon.SkillPoints);
        game.Screenshot("daily-challenge-skill-point-as-money", settleSeconds: 1);
    }

    /// <summary>
    /// All three tasks start at their goals, so collecting the last one brings up the alert without
    /// a match being played.
    /// </summary>
    [Journey]
    public static void The_prizes_of_a_finished_challenge_are_claimed_from_its_alert(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) => world.SetDailyChallenge(club, (PlayMatches, 3), (OpenChest, 1), (ChangeLineup, 1))
        );
        OpenChallenge(game);
        Collect(game, PlayMatches);
        Collect(game, OpenChest);
        Collect(game, ChangeLineup);
        game.WaitFor<DailyChallengeCompleteAlertPopup>();
        game.Screenshot("daily-challenge-complete-alert", settleSeconds: 1);
        // Read after the three collects, so that the difference of 20 is the claim's alone.
        var gold = TycoonHelper.MyTycoon.Gold;
        game.Tap("Claim prizes");
        game.WaitUntil(() => TycoonHelper.MyTycoon.DailyChallengeInfo?.IsCompleted == true);
        Assert.Equal(gold + 20, TycoonHelper.MyTycoon.Gold);
        game.WaitFor<TitleView>(stamp => stamp.Name == "Claimed" && stamp.Active);
        game.Screenshot("daily-challenge-claimed", settleSeconds: 2);
    }

    /// <summary>
    /// The second click must neither collect another task nor leave a button disabled.
    /// </summary>
    [Journey]
    public static void A_double_click_on_collect_collects_one_card(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) => world.SetDailyChallenge(club, (PlayMatches, 3), (OpenChest, 1), (ChangeLineup, 1))
        );
        OpenChallenge(game);
        var card = Card(game, PlayMatches);
        var collect = game.WaitFor<UIStretchableButton>(button => button.Name == "Collect" && button.Parent == card);
        game.Run(1);
        // The spot is fixed before the first click, so the second lands on the same place a
        // quarter of a second later, whatever is there by then.
        var spot = collect.SceneObject.Transform.WorldRect.Center;
        game.Host.Click(spot);
        game.Run(0.25);
        game.Host.Click(spot);
        game.WaitUntil(() => Card(game, PlayMatches).Challenge?.IsCollected == true);
        // Leaves time for a wrong second collect to show before the checks.
        game.Run(2);
        game.Screenshot("daily-challenge-double-click", settleSeconds: 1);
        Assert.All(
            game.Views<UIStretchableButton>().Where(button => button is { Name: "Collect", ActiveInHierarchy: true }),
            button => Assert.True(button.Enabled, "a collect under way")
        );
        Assert.Equal(
            [PlayMatches],
            TycoonHelper.MyTycoon.DailyChallengeInfo!.Challenges.Where(task => task.IsCollected).Select(task => task.Id)
        );
    }

    /// <summary>A task's prize stands at the end of its bar that the fill runs to, in either reading direction.</summary>
    [Journey(Languages = ["ar"])]
    public static void A_tasks_prize_leaves_the_start_of_its_bar_in_sight(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) => world.SetDailyChallenge(club, (PlayMatches, 1), (OpenChest, 0), (ChangeLineup, 0))
        );
        OpenChallenge(game);
        game.WaitFor("1/3");
        game.Screenshot("daily-challenge-bars", settleSeconds: 1);
        foreach (var kind in (ReadOnlySpan<int>)[PlayMatches, OpenChest, ChangeLineup])
        {
            var parts = Card(game, kind).Children.ToDictionary(child => child.Name, child => child.Transform.WorldRect);
            var (bar, prize) = (parts["Progress"], parts["Reward"]);
            // A point a tenth of the bar's width in from the side where the fill begins. For a bar
            // from 100 to 300 that is 120 when reading left to right, and 280 when reading right
            // to left.
            var start = UIDefaults.IsRTL ? bar.XMax - (bar.Width / 10) : bar.XMin + (bar.Width / 10);
            Assert.False(
                prize.Contains(new Vector2(start, bar.Center.Y)),
                $"The prize of task {kind} covers its bar’s start"
            );
            // Without this, a prize placed quite off the bar would pass the check above.
            Assert.True(prize.Overlaps(bar), $"The prize of task {kind} has left its bar");
        }
    }

    private static void OpenChallenge(GameDriver game)
    {
        game.Tap<QuestButton>(button => button.DailyChallenge is not null);
        game.WaitFor<DailyChallengeGamePageView>();
    }

    /// <summary>
    /// Waits for the card, so a task that is not on the page fails the journey here instead of
    /// giving null.
    /// </summary>
    private static DailyChallengeCardView Card(GameDriver game, int kind) =>
        game.WaitFor<DailyChallengeCardView>(card => card.Challenge?.Id == kind);

    /// <summary>
    /// Returns only once the task counts as collected, so calls can follow one another. The button
    /// is matched by its parent card, since other cards may show a Collect button too.
    /// </summary>
    private static void Collect(GameDriver game, int kind)
    {
        var card = Card(game, kind);
        game.Tap<UIStretchableButton>(button => button.Name == "Collect" && button.Parent == card);
        game.WaitUntil(() => Card(game, kind).Challenge?.IsCollected == true);
    }
}
