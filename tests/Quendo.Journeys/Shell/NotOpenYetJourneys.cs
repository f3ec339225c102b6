namespace Quendo.Journeys;

/// <summary>What a player gets who asks for a feature that the game does not have yet.</summary>
public static class NotOpenYetJourneys
{
    private const string Notice = "Not open yet";

    [Journey]
    public static void AMissingFeatureSaysSoAndTheCityGoesOn(GameDriver game)
    {
        game.StartWithRichClub();

        game.TapNamed("Messages");
        game.WaitFor(Notice);
        game.Screenshot("not-open-yet", settleSeconds: 0);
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

        context.Invoke(game, new ShowInboxEventArgs());
        context.Invoke(game, new SendGiftEventArgs(TycoonHelper.MyTycoon.Id));
        game.Run(0.5);
        Assert.Single(game.Views<ToastForm>());
        game.WaitUntilGone<ToastForm>();

        context.GetEventHolder<ShowInboxEventArgs>().Event += (_, _) => { };
        context.Invoke(game, new ShowInboxEventArgs());
        game.Run(0.5);
        Assert.False(game.Shows(Notice));
    }
}
