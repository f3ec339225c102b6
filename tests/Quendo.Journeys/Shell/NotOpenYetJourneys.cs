/*
 * Asks for features that nothing handles yet, and checks that a passing notice says so while the
 * game stays usable. The first journey enters through a facility in the city; the second raises
 * the events directly, then adds a handler to one and finds the notice gone.
 */
namespace Quendo.Journeys;

/// <summary>What a player gets who asks for a feature that the game does not have yet.</summary>
public static class NotOpenYetJourneys
{
    private const string Notice = "Not open yet";

    [Journey]
    public static void AMissingFeatureSaysSoAndTheCityGoesOn(GameDriver game)
    {
        game.StartWithRichClub();

        game.Enter(FacilityType.SYNDICATE);
        game.WaitFor(Notice);
        game.Screenshot("not-open-yet", settleSeconds: 0);
        game.Back();
        Assert.False(game.WaitFor<GameForm>().CityNavigationActive);
        game.WaitUntilGone<ToastForm>();

        game.Enter(FacilityType.TACTICS);
        Assert.False(game.Shows(Notice));
    }

    [Journey]
    public static void TheNoticeEndsWhenTheEventGetsAHandler(GameDriver game)
    {
        game.StartWithNewClub();
        var context = QuendoContext.Context;
        bool? succeeded = null;

        var syndicate = new SyndicateSummary { Id = "1", Name = "Dock Rats" };
        context.Invoke(game, new ShowSyndicateEventArgs(syndicate));
        context.Invoke(game, new BoostSyndicatePrEventArgs(syndicate, success => succeeded = success));
        game.Run(0.5);
        // Two unhandled events share a single toast. The one with a callback must also be
        // answered: null would fail the next check just as true would.
        Assert.Single(game.Views<ToastForm>());
        Assert.False(succeeded);
        // The old toast has to go first, or the last check would find its text.
        game.WaitUntilGone<ToastForm>();

        context.GetEventHolder<ShowSyndicateEventArgs>().Event += (_, _) => { };
        context.Invoke(game, new ShowSyndicateEventArgs(syndicate));
        game.Run(0.5);
        Assert.False(game.Shows(Notice));
    }
}
