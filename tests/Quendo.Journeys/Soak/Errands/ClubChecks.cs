using Quendo.LocalServer;

namespace Quendo.Journeys;

internal static class ClubChecks
{
    /// <summary>Fails unless the server knows one player, and the client holds his club as it stands.</summary>
    public static void AssertClubIsTheServers(this GameDriver game)
    {
        var me = TycoonHelper.MyTycoon;
        var saved = game.Server.Edit(world =>
        {
            var club = Assert.Single(world.Clubs, club => club.Kind == ClubKind.Human);
            return (club.Id, club.Name, club.Level, club.Money, club.Gold);
        });
        Assert.Equal(saved, (me.Id, me.ClubName, me.Level, me.Money, me.Gold));
    }
}
