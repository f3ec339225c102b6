using Quendo.QRV.Components.Game.UI;

namespace Quendo.Journeys.Competitions;

/// <summary>The cup that the player has signed up for, as its sign-up closes: its draw and its first matchday.</summary>
internal static class CupSignUp
{
    /// <summary>When the sign-up closes, as its countdown tells: the draw is made then and the first matchday kicks off.</summary>
    public static long Closes() => TycoonHelper.MyTycoon.TournamentsInfo!.Registered.Single().RegistrationEndTime;

    /// <summary>
    /// Waits for the sign-up to close, where the first matchday kicks off and its bar asks the player to watch it, lets
    /// the bar go and waits for the matchday to be played out, so that the next matchday is still to come.
    /// </summary>
    /// <returns>The first matchday's kick-off.</returns>
    public static long PastTheFirstMatchday(GameDriver game)
    {
        var closes = Closes();
        game.Skip(TimeSpan.FromMilliseconds(closes - DarkvaleFootballContext.Context.CurrentServerTime));
        game.WaitFor<WatchMatchAlertPopup>();
        game.LetKickOffsGo();
        game.SkipTo(game.Server.Edit(world => LocalServer.Scenarios.PlayedOut(world, closes)));
        game.Run(3);
        return closes;
    }
}
