namespace Quendo.LocalServer.Tests;

/// <summary>
/// The world's first season is drawn as the first person with a League Office looks at his league. It lines up with
/// the syndicates' rounds as every later season does, a league kick-off the spacing after each round, which leaves the
/// cups the longest openings between; and his first league match comes no later than the two hours that a matchday
/// takes to come round, nor so soon that he has no time to ready his team.
/// </summary>
public sealed class FirstSeasonTests : ServerTest
{
    [Fact]
    public void A_fresh_worlds_first_season_lines_up_with_the_syndicates_first_round()
    {
        LogInToNewClub((world, club) => world.Advance(club));
        var start = Now;
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        AssertLinedUp(start, "fresh");
    }

    /// <summary>
    /// The syndicates have played for a while when he builds his League Office, their next round some minutes on, and
    /// the computer's cups leave a minute clear within two hours: the season lines up there, where a later season would
    /// have waited for the next that does, up to two hours more.
    /// </summary>
    [Theory]
    [InlineData(0.05)]
    [InlineData(0.3)]
    [InlineData(0.9)]
    [InlineData(1.75)]
    public void A_first_season_drawn_while_the_syndicates_play_lines_up_with_their_rounds_and_comes_no_later(
        double hours
    )
    {
        LogInToNewClub();
        Refresh();
        Assert.True(Server.Edit(world => world.Syndicates.NextRoundTime) > 0);
        Clock.Advance(TimeSpan.FromHours(hours));
        Server.Edit(world => world.PlayerClub.Facilities[FacilityType.Leagues] = new Facility { Level = 1 });
        LogIn();
        var start = Now;
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        AssertLinedUp(start, $"{hours} h on");
    }

    /// <summary>
    /// A world made ready for a load asks for its leagues' first matchday at a moment, the moment that the last
    /// matchday of its people's cups kicks off: the people in the leagues play no cup, and the computer's clubs drawn
    /// into the cups are all replaced by them, so the matchday kicks off as asked rather than hours after it.
    /// </summary>
    [Fact]
    public void A_prepared_worlds_leagues_kick_off_at_the_moment_asked_beside_its_cups()
    {
        var places = LeagueRules.ClubsPerLeague * LeagueRules.Layers;
        var (asked, firsts, leagueClubs) = Server.Edit(world =>
        {
            var clubs = Enumerable
                .Range(1, places + 4)
                .Select(number => world.Advance(world.PrepareClub($"Manager {number}", $"City {number}")))
                .ToList();
            var kickOff = KickOff.OnTheMinute(world.Now + (long)TimeSpan.FromMinutes(30).TotalMilliseconds);
            foreach (var club in clubs.Skip(places))
            {
                world.EnterTournament(club, 1, lastKickOff: kickOff);
            }

            world.StartLeagues(kickOff, clubs.Take(places));
            return (
                kickOff,
                world.Leagues.Select(season => season.Matchdays[0][0].Time).ToList(),
                world.Leagues.SelectMany(season => season.ClubIds).ToHashSet()
            );
        });
        Assert.All(firsts, first => Assert.Equal(TimeSpan.Zero, TimeSpan.FromMilliseconds(first - asked)));
        Assert.Equal(
            [],
            Server.Edit(world => TournamentRules.PlannedKickOffs(world, leagueClubs).Where(time => time > Now).ToList())
        );
    }

    private void AssertLinedUp(long start, string when)
    {
        var (first, round) = Server.Edit(world =>
            (LeagueRules.SeasonOf(world, world.PlayerClub)!.Matchdays[0][0].Time, world.Syndicates.NextRoundTime)
        );
        var gap = (long)LeagueRules.MatchdayGap.TotalMilliseconds;
        var spacing = (long)KickOff.Spacing.TotalMilliseconds;
        Assert.True(
            first - start <= gap,
            $"{when}: the first league match {TimeSpan.FromMilliseconds(first - start)} on"
        );
        Assert.True(
            first - start >= spacing,
            $"{when}: the first league match {TimeSpan.FromMilliseconds(first - start)} on"
        );
        Assert.True(
            (((first - round) % gap) + gap) % gap == spacing,
            $"{when}: the first league match {TimeSpan.FromMilliseconds(first - start)} on,"
                + $" the syndicates' round {TimeSpan.FromMilliseconds(round - start)} on"
        );
    }
}
