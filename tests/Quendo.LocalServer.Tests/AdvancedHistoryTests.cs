namespace Quendo.LocalServer.Tests;

/// <summary>An advanced club that has played its way to where it stands, as the advanced scenario makes it.</summary>
public sealed class AdvancedHistoryTests : ServerTest
{
    private const int Exhibition = 3;

    [Fact]
    public void A_day_lived_hour_by_hour_leaves_matches_tournaments_and_sponsors_behind_it()
    {
        LogInToNewClub((world, club) => world.Advance(club));
        for (var hour = 0; hour < 24; hour++)
        {
            Server.Edit(world => world.LiveAnHour(world.PlayerClub, exhibitions: 2));
            Clock.Advance(TimeSpan.FromHours(1));
        }

        var (played, starters, tournaments, sponsors) = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            return (
                club.Exhibitions.Played,
                club.Lineup.Fielded(club).Select(starter => starter.Player.Career.Matches).ToList(),
                club.Tournaments.History.Count,
                club.Sponsors.Signed
            );
        });
        Assert.Equal(48, played);
        Assert.All(starters, matches => Assert.True(matches >= played, $"A starter played {matches} matches"));
        Assert.InRange(tournaments, 2, 24);
        Assert.True(sponsors >= 2, $"{sponsors} sponsor signed");

        // Forty-eight exhibitions, which the news agency lists nowhere, leave room in the log for the news it lists,
        // and no tab's badge counts more than the tab holds.
        LogIn();
        var log = Do($"GET /past_events?tycoon_id={MyId}&prefetch=false&ty_version=0&my_id={MyId}")
            .At("evntlst.pevntlst");
        var events = log.List("evnt").Select(evnt => (int)evnt.Number("evnttp")).ToList();
        Assert.Contains(events, type => type != Exhibition);
        Assert.True(events.Count(type => type == Exhibition) < played, "Every exhibition was kept");
        Assert.All(
            log.List("unrdlst.ntf"),
            count => Assert.InRange(count.Number("v"), 1, events.Count(type => type == count.Number("evnttp")))
        );
    }
}
