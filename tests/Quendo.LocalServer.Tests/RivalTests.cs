namespace Quendo.LocalServer.Tests;

/// <summary>The clubs that feud with a player's club, as its rivals tab lists them.</summary>
public sealed class RivalTests : ServerTest
{
    /// <summary>A new club meets the town's feuding clubs of about its size; the strong ones pick a fight as it grows.</summary>
    [Fact]
    public void A_clubs_rivals_stand_within_its_reach_and_stronger_ones_join_as_it_climbs()
    {
        LogInToNewClub((_, club) => club.Level = 2);
        var first = Rivals();
        Assert.NotEmpty(first);
        Assert.All(first, rival => Assert.InRange(rival.Level, 1, 2 + LocalServer.Rivals.RivalReach));

        const int Climbed = 60;
        Server.Edit(world => world.PlayerClub.Level = Climbed);
        var later = Rivals();
        Assert.Equal(first, later.Take(first.Count));
        Assert.Contains(later, rival => rival.Level > 2 + LocalServer.Rivals.RivalReach);
        Assert.All(later, rival => Assert.InRange(rival.Level, 1, Climbed + LocalServer.Rivals.RivalReach));
    }

    private List<(string Id, long Level)> Rivals() =>
        [.. Refresh().List("tyd.ty.ntfst.ntf").Select(feud => (feud.Text("tysum.id"), feud.Number("tysum.lv")))];
}
