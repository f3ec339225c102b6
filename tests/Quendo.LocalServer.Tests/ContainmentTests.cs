/*
 * Breaks one club or one match by hand and checks that the rest of the world plays on. The
 * constructor gives each test an advanced club and asks for its league, and PlayMatchday then lets
 * the next matchday fall due and brings two people in. A club that lacks a keeper still plays and
 * leaves no report; a match that cannot be played is set aside or called off, and Reports names it
 * by its id.
 */
namespace Quendo.LocalServer.Tests;

/// <summary>A fault in one club's part of what the world does by itself stays with that club.</summary>
public sealed class ContainmentTests : ServerTest
{
    private const string FoundNewClub =
        "GET /create_club?city_name=Canal+Rovers&username=Robin+Hale&shape_type=1&shape_pattern_type=1&symbol_type=1&color1=0&color2=0&border=1";

    public ContainmentTests()
    {
        LogInToNewClub((world, club) => world.Advance(club));
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
    }

    [Fact]
    public void A_released_keeper_leaves_his_place_to_the_reserve_keeper_and_the_club_plays_on()
    {
        var (keeper, reserve) = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            // The first place of a line-up is the keeper's, so the reserve has to be a goalkeeper
            // who is not among the starters.
            var starters = club.Lineup.PlayerIds;
            var reserveKeeper = club.Players.First(player =>
                player.Position == Position.GK && !starters.Contains(player.Id)
            );
            return (starters[0], reserveKeeper.Id);
        });

        Do($"GET /player/release?tycoon_id={MyId}&player_id={keeper}&in_bteam=false");

        // The gap is filled in each of the club's line-ups, not only in the chosen one.
        Server.Edit(world =>
            Assert.All(world.PlayerClub.Lineups.Values, lineup => Assert.Equal(reserve, lineup.PlayerIds[0]))
        );
        PlayMatch();
        PlayMatchday();
        Server.Edit(world =>
            Assert.All(
                LeagueRules.Current(world).SelectMany(season => season.Matchdays[0]),
                fixture => Assert.True(fixture.IsPlayed)
            )
        );
    }

    [Fact]
    public void A_player_lent_to_the_syndicate_is_not_released_from_under_it()
    {
        var lent = Server.Edit(world =>
        {
            world.JoinComputerSyndicate(world.PlayerClub);
            // Joining lends players without a further request, so the club's own entry among the
            // members already names one.
            return SyndicateRules
                .Of(world, world.PlayerClub)!
                .Members.Single(member => member.ClubId == MyId)
                .LentPlayerIds[0];
        });
        Refresh();

        AssertRefused(1402, $"GET /player/release?tycoon_id={MyId}&player_id={lent}&in_bteam=false");
    }

    [Fact]
    public void A_club_that_lost_its_keeper_in_an_older_save_still_plays_its_league_match()
    {
        var (rival, opponent) = Server.Edit(world =>
        {
            var fixture = LeagueRules.Current(world).First(season => season.Layer == 1).Matchdays[0][0];
            var club = world.GetClub(fixture.HomeId);
            // Empties the keeper's place and keeps the others in order, since a player's place in
            // the list is his place in the line-up.
            club.Lineups[club.ChosenLineup] = club.Lineup with { PlayerIds = ["", .. club.Lineup.PlayerIds[1..]] };
            return (fixture.HomeId, fixture.AwayId);
        });

        PlayMatchday();

        Server.Edit(world =>
        {
            var fixture = world.Leagues.SelectMany(season => season.Matchdays[0]).Single(f => f.HomeId == rival);
            Assert.True(fixture.IsPlayed);
            Assert.Equal(opponent, fixture.AwayId);
        });
        // The match was played in the ordinary way, not set aside as a fault.
        Assert.Empty(Reports);
    }

    [Fact]
    public void A_match_that_cannot_be_played_is_set_aside_and_every_other_request_succeeds_for_good()
    {
        var broken = Server.Edit(world =>
        {
            var fixture = LeagueRules.Current(world).First(season => season.Layer == 1).Matchdays[0][0];
            // No club has this id, so the match cannot find its home side.
            fixture.HomeId = "404";
            return fixture.Id;
        });

        PlayMatchday();
        // Starting again from the saved files shows that the unplayable match does not stop the
        // world from loading or later requests from succeeding.
        RestartFrom(SavedFiles());
        var mine = MyId;
        LogIn();
        Refresh();
        PlayMatch();

        Server.Edit(world =>
        {
            var fixtures = LeagueRules.Current(world).SelectMany(season => season.Matchdays[0]).ToList();
            // Checks both ways at once: the broken match must stay unplayed and each other one
            // must be played.
            Assert.All(fixtures, fixture => Assert.Equal(fixture.Id != broken, fixture.IsPlayed));
            Assert.Equal(mine, world.PlayerClub.Id);
        });
        Assert.Contains(Reports, report => report.Contains($"The league match {broken}", StringComparison.Ordinal));
    }

    [Fact]
    public void A_syndicate_match_that_cannot_be_played_is_called_off_and_the_round_goes_on()
    {
        var (broken, round) = Server.Edit(world =>
        {
            var book = world.Syndicates;
            // The match gets the time of the next round, which makes it a part of that round
            // beside the real ones.
            var fixture = new SyndicateFixture
            {
                Id = "9001",
                HomeId = "404",
                AwayId = book.All[0].Id,
                Time = book.NextRoundTime,
            };
            book.Fixtures.Add(fixture);
            // The ids are listed now, because a match that is called off leaves the book and could
            // not be found afterwards.
            return (
                fixture.Id,
                book.Fixtures.Where(other => other.Time == fixture.Time).Select(other => other.Id).ToList()
            );
        });

        Clock.Advance(SyndicateMatchTable.FirstRoundDelay + TimeSpan.FromMinutes(1));
        PlayMatchday();

        Server.Edit(world =>
        {
            var fixtures = world.Syndicates.Fixtures.Where(fixture => round.Contains(fixture.Id)).ToList();
            Assert.NotEmpty(fixtures);
            // Only the broken match is gone: of a round of five, four would be left, all of them
            // played.
            Assert.Equal(round.Count - 1, fixtures.Count);
            Assert.All(fixtures, fixture => Assert.True(fixture.IsPlayed));
        });
        Assert.Contains(Reports, report => report.Contains($"The syndicate match {broken}", StringComparison.Ordinal));
    }

    /// <summary>The next matchday falls due, and another person founds a club and the player comes back.</summary>
    private void PlayMatchday()
    {
        // The gap between matchdays, the longest kick-off and a minute to spare, so that no match
        // of the day is still to come.
        Clock.Advance(LeagueRules.MatchdayGap + KickOff.Longest + TimeSpan.FromMinutes(1));
        // The second person needs a session of their own. The player's is kept here and put back
        // afterwards, so that the last login is the player's again.
        var (session, key) = (SessionId, SessionKey);
        SessionId = Guid.NewGuid().ToString();
        Assert.Null(LogIn("device-2")["tyerr"]);
        Do("GET /create_tycoon?backstory=1");
        Do(FoundNewClub);
        (SessionId, SessionKey) = (session, key);
        Assert.Null(LogIn()["tyerr"]);
        Refresh();
    }
}
