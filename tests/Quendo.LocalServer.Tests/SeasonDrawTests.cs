namespace Quendo.LocalServer.Tests;

/// <summary>
/// A league's new season is drawn as it starts, while cups planned before it still have matchdays to come: its
/// kick-offs keep clear of theirs, so that no club has two matches at once. Every club of the world is looked at, in
/// its league, cups and syndicate alike, the computer's clubs drawn into two cups too.
/// </summary>
public sealed class SeasonDrawTests : ServerTest
{
    private const int DiamondShield = 11;

    public SeasonDrawTests() => LogInToNewClub((world, club) => world.Advance(club));

    [Fact]
    public void A_season_drawn_while_a_clubs_cup_runs_keeps_every_club_s_matches_apart()
    {
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        var spacing = (long)KickOff.Spacing.TotalMilliseconds;
        // Signed up this long before the season's last kick-off, the cup's ninety-minute matchdays run on well into
        // the next season, whose kick-offs fall at another place among them each time.
        foreach (var before in new[] { 2.0, 3.0, 1.5, 2.5 })
        {
            var last = Server.Edit(world => LeagueRules.SeasonOf(world, world.PlayerClub)!.Matchdays[^1][0].Time);
            Clock.Advance(TimeSpan.FromMilliseconds(last - Now) - TimeSpan.FromHours(before));
            LogIn();
            var closes = Do($"POST /tournaments/register?tycoon_id={MyId}&tournament_type_id={DiamondShield}")
                .Number("xtra.eregtm");
            Clock.Advance(TimeSpan.FromMilliseconds(closes - Now) + TimeSpan.FromSeconds(1));
            LogIn();
            var ends = Server.Edit(world =>
                TournamentRules.Entered(world, world.PlayerClub).Single().Fixtures.Max(fixture => fixture.Time)
            );
            while (Now < ends + KickOff.Longest.TotalMilliseconds)
            {
                Clock.Advance(TimeSpan.FromMinutes(30));
                LogIn();
                Refresh();
            }

            Server.Edit(world =>
            {
                var matches = world
                    .Leagues.SelectMany(season => season.Matchdays.SelectMany(day => day))
                    .Select(fixture => (fixture.HomeId, fixture.AwayId, fixture.Time, Kind: "league"))
                    .Concat(
                        world
                            .Tournaments.Runs.SelectMany(run => run.Fixtures)
                            .Select(fixture => (fixture.HomeId, fixture.AwayId, fixture.Time, Kind: "cup"))
                    )
                    .SelectMany(match =>
                        new[]
                        {
                            (Club: match.HomeId, match.Time, match.Kind),
                            (Club: match.AwayId, match.Time, match.Kind),
                        }
                    )
                    .Concat(
                        world.Syndicates.Fixtures.SelectMany(fixture =>
                            fixture
                                .HomeMembers.Concat(fixture.AwayMembers)
                                .Select(member => (Club: member.ClubId, fixture.Time, Kind: "syndicate"))
                        )
                    );
                foreach (var club in matches.GroupBy(match => match.Club))
                {
                    var times = club.OrderBy(match => match.Time).ToList();
                    Assert.All(
                        times.Zip(times.Skip(1)),
                        pair =>
                            Assert.True(
                                pair.Second.Time - pair.First.Time >= spacing,
                                $"{before} h before: {club.Key} plays a {pair.First.Kind} match at {Shown(pair.First.Time)}"
                                    + $" and a {pair.Second.Kind} match at {Shown(pair.Second.Time)}"
                            )
                    );
                }
            });
        }
    }

    private static string Shown(long time) => $"{DateTimeOffset.FromUnixTimeMilliseconds(time):dd HH:mm}";
}
