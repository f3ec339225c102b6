namespace Quendo.Journeys;

/// <summary>The ways in, and what happens when they are barred.</summary>
public static class LoginJourneys
{
    [Journey]
    public static void NewGuestReachesTheCity(GameDriver game)
    {
        game.StartAsNewGuest();
        Assert.Equal(GameDriver.ClubName, TycoonHelper.MyTycoon.ClubName);
    }

    [Journey]
    public static void LogoutLeadsBackToTheLoginForm(GameDriver game)
    {
        game.StartWithRichClub();
        var id = TycoonHelper.MyTycoon.Id;

        QuendoContext.Context.Invoke(game, new LogoutEventArgs(keepSignedIn: false));
        game.WaitFor("Play now");
        Assert.Equal((null, LoginType.None), (TycoonHelper.Me(), PlayerPrefsUtil.LoginType));

        game.Tap("Play now");
        game.WaitForGameScreen();
        Assert.Equal(id, TycoonHelper.MyTycoon.Id);
    }
}
