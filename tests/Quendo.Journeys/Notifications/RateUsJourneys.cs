/*
 * Answers the rating prompt once with two stars, which leads to a feedback form, and once with
 * five, which leads to the store and turns the prompt off on the server. Ask raises the prompt as
 * an alert event, so it must follow the start of the game.
 */
namespace Quendo.Journeys.Notifications;

public static class RateUsJourneys
{
    [Journey]
    public static void A_player_who_gives_two_stars_is_asked_what_could_be_better(GameDriver game)
    {
        game.StartWithRichClub();
        Ask(game);
        var popup = game.WaitFor<RateUsAlertPopup>();
        // The stars' names count from zero: Star2 is the third star and Star1 the second. Tapping
        // the lower one afterwards must bring the rating down from 3 to 2.
        game.Tap<UIButton>(star => star.Name == "Star2");
        game.Tap<UIButton>(star => star.Name == "Star1");
        Assert.Equal(2, popup.SelectedRate);
        game.Screenshot("rate-us", settleSeconds: 1);
        game.Tap("OK");
        game.WaitFor("What could we do better?");
        game.TapNamed("Feedback");
        game.Type("More derbies, please");
        game.Screenshot("rate-us-improve", settleSeconds: 1);
        game.Tap("Send");
        game.WaitUntilGone<RateUsAlertPopup>();
        Assert.Equal(RateUsAlertPopup.PopupState.SUBMITTED, popup.State);
    }

    [Journey]
    public static void Five_stars_lead_to_the_store_and_stop_the_prompt(GameDriver game)
    {
        game.StartWithRichClub();
        Ask(game);
        game.WaitFor<RateUsAlertPopup>();
        // Counted from zero, this is the fifth star.
        game.Tap<UIButton>(star => star.Name == "Star4");
        game.Tap("OK");
        game.WaitFor("Thank you!");
        game.Screenshot("rate-us-five-stars", settleSeconds: 1);
        game.Tap("Rate now");
        game.WaitUntilGone<RateUsAlertPopup>();
        // A missing setting reads as true, so only a stored false ends the wait.
        game.WaitUntil(() =>
            game.Server.Edit(world => world.PlayerClub.Settings.GetValueOrDefault(1017, true)) == false
        );
    }

    /// <summary>The server's prompt, which the local server does not send of its own accord.</summary>
    private static void Ask(GameDriver game) =>
        QuendoContext.Context.Invoke(game, new ReceivedAlertsEventArgs([new Alert(AlertType.RATE_US_ALERT)]));
}
