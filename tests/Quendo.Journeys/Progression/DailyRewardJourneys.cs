namespace Quendo.Journeys.Progression;

public static class DailyRewardJourneys
{
    [Journey]
    public static void The_daily_rewards_come_back_on_each_of_two_days(GameDriver game)
    {
        // Out of the leagues, so that no day of league matches brings its achievements before the day's reward, and
        // without a police station, so that no rival's raid in the night is told first.
        game.StartWithRichClub(
            (_, club) =>
            {
                club.Facilities.Remove(Quendo.LocalServer.FacilityType.Leagues);
                club.Facilities.Remove(Quendo.LocalServer.FacilityType.Police);
            }
        );
        Assert.Empty(game.Views<DailyRewardsAlertPopup>());

        // The next morning the first reward of the cycle is waiting, and the counter holds it back until it is claimed.
        var money = TycoonHelper.MyTycoon.Money;
        ComeBackTomorrow(game);
        var popup = game.WaitFor<DailyRewardsAlertPopup>();
        Assert.Equal(0, popup.Alert?.Day);
        game.WaitFor("Day 1");
        game.Screenshot("daily-rewards-first-day", settleSeconds: 1);
        game.Tap("Claim");
        game.WaitUntilGone<DailyRewardsAlertPopup>();
        var first = popup.Alert!.Rewards[0].Count;
        Assert.Equal(money + first, TycoonHelper.MyTycoon.Money);

        ComeBackTomorrow(game);
        popup = game.WaitFor<DailyRewardsAlertPopup>();
        Assert.Equal(1, popup.Alert?.Day);
        game.WaitUntil(() => popup.Cards.Count(card => card.IsStamped) == 1);
        game.Screenshot("daily-rewards-second-day", settleSeconds: 1);
        game.Tap("Claim");
        game.WaitUntilGone<DailyRewardsAlertPopup>();
        Assert.Equal(money + first + popup.Alert!.Rewards[0].Count, TycoonHelper.MyTycoon.Money);
    }

    [Journey]
    public static void A_player_back_after_a_break_is_welcomed_and_starts_the_cycle_again(GameDriver game)
    {
        game.StartWithRichClub();
        game.Server.Edit(world =>
        {
            var rewards = world.PlayerClub.DailyRewards;
            (rewards.Streak, rewards.LastDay) = (5, rewards.LastDay - 3);
        });
        LogInAgain(game, TimeSpan.Zero);
        game.WaitFor<WelcomeCycleAlertPopup>();
        game.Screenshot("welcome-back", settleSeconds: 1);
        game.Tap("OK");
        var popup = game.WaitFor<DailyRewardsAlertPopup>();
        Assert.Equal(0, popup.Alert?.Day);
    }

    private static void ComeBackTomorrow(GameDriver game) => LogInAgain(game, TimeSpan.FromDays(1));

    /// <summary>Leaves the game and comes back after a while.</summary>
    private static void LogInAgain(GameDriver game, TimeSpan away)
    {
        QuendoContext.Context.Invoke(game, new LogoutEventArgs(keepSignedIn: false));
        game.WaitFor("Play now");
        game.Skip(away);
        game.Tap("Play now");
        game.WaitForGameScreen();
    }
}
