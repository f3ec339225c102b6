using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

public sealed class CalendarTests : ServerTest
{
    private const int BackAlley = 1;
    private const int MidnightOpen = 16;
    private const int CompetitionMatch = 0;
    private const int RegistrationEnd = 1;
    private const int SyndicateMatch = 17;
    private const int Tournament = 0;
    private const int League = 1;

    public CalendarTests() =>
        LogInToNewClub(
            (world, club) =>
            {
                world.Advance(club, facilityLevel: 5);
                club.Facilities[FacilityType.Tournaments] = new Facility { Level = 3 };
                world.JoinComputerSyndicate(club);
            }
        );

    private JsonNode[] Calendar() =>
        Do($"GET /future_events?tycoon_id={MyId}&ty_version=0&my_id={MyId}").List("evntlst.evnt");

    [Fact]
    public void The_calendar_and_the_next_match_panel_tell_of_every_competition_the_club_plays_in()
    {
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        Do($"POST /tournaments/register?tycoon_id={MyId}&tournament_type_id={BackAlley}");
        Assert.Contains(
            Calendar(),
            entry => entry.Number("evnttp") == RegistrationEnd && entry.Text("trgt") == $"{BackAlley}"
        );

        // Once the first matchday, which kicks off at the draw, is played out: the tournament's next match, the
        // league's next matchday and the syndicate's next match.
        Clock.Advance(TimeSpan.FromMinutes(11) + KickOff.Longest);
        var calendar = Calendar();
        Assert.DoesNotContain(calendar, entry => entry.Number("evnttp") == RegistrationEnd);
        var matches = calendar.Where(entry => entry.Number("evnttp") is CompetitionMatch or SyndicateMatch).ToList();
        Assert.Contains(
            matches,
            entry => entry.Number("evnttp") == CompetitionMatch && entry.Number("p2") == Tournament
        );
        Assert.Contains(matches, entry => entry.Number("evnttp") == CompetitionMatch && entry.Number("p2") == League);
        Assert.Contains(matches, entry => entry.Number("evnttp") == SyndicateMatch);
        var times = calendar.Select(entry => entry.Number("tm")).ToList();
        Assert.Equal(times.Order(), times);

        // Each match still to come opens as a preview, and the city's panel names the soonest.
        foreach (var match in matches.Where(entry => entry.Number("evnttp") == CompetitionMatch))
        {
            var report = Do(
                $"GET /match_report?match_id={match.Text("trgt")}&competition_id={match.Text("p1")}&match_list_id={match.Text("mtclst")}"
            );
            Assert.Equal(0, report.Number("mtcrprt.mtc.sts"));
            Assert.Equal(22, report.List("mtcrprt.plsumlst.plsum").Length);
            Assert.Contains(MyId, new[] { report.Text("mtcrprt.hty.id"), report.Text("mtcrprt.aty.id") });
        }

        var panel = Refresh().At("tyd.ty.ncompevnt");
        Assert.Equal(matches[0].Text("trgt"), panel.Text("trgt"));
        Assert.Equal(matches.Min(entry => entry.Number("tm")), panel.Number("tm"));
    }

    [Fact]
    public void A_clubs_league_cup_and_syndicate_matches_kick_off_apart_from_one_another_each_on_the_minute_shown()
    {
        // Some seconds into a minute, as a player comes to the league and signs up for the cup.
        Clock.Advance(TimeSpan.FromSeconds(18.28));
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        Do($"POST /tournaments/register?tycoon_id={MyId}&tournament_type_id={BackAlley}");
        Clock.Advance(TimeSpan.FromMinutes(11));

        // Every kick-off that the calendar names over the cup's hours, by competition.
        var kickOffs = new HashSet<(long Kind, long Time)>();
        for (var step = 0; step < 12; step++)
        {
            foreach (
                var entry in Calendar().Where(entry => entry.Number("evnttp") is CompetitionMatch or SyndicateMatch)
            )
            {
                kickOffs.Add((entry.Number("evnttp") == SyndicateMatch ? -1 : entry.Number("p2"), entry.Number("tm")));
            }

            Clock.Advance(TimeSpan.FromMinutes(15));
        }

        Assert.Equal(3, kickOffs.Select(kickOff => kickOff.Kind).Distinct().Count());
        var spacing = (long)KickOff.Spacing.TotalMilliseconds;
        var meetings =
            from one in kickOffs
            from other in kickOffs
            where one.Kind < other.Kind && Math.Abs(one.Time - other.Time) < spacing
            select (one, other);
        Assert.Empty(meetings);
        // The calendar and every other page show a kick-off in hours and minutes: it falls as that minute begins.
        Assert.All(kickOffs, kickOff => Assert.Equal(0, kickOff.Time % TimeSpan.MillisecondsPerMinute));
    }

    /// <summary>
    /// Signed up for at any time of its window, beside the club's league and syndicate, the seven-match Midnight Open
    /// kicks off as its sign-up closes, at the moment that the hall counts down to, and keeps its card's "30 min apart".
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(7.9)]
    [InlineData(13)]
    [InlineData(19.95)]
    [InlineData(24.2)]
    [InlineData(31)]
    public void The_midnight_open_kicks_off_as_its_sign_up_closes_and_keeps_the_gap_that_its_card_tells(double hours)
    {
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        Clock.Advance(TimeSpan.FromHours(hours));
        LogIn();
        var closes = Do($"POST /tournaments/register?tycoon_id={MyId}&tournament_type_id={MidnightOpen}")
            .Number("xtra.eregtm");
        Clock.Advance(TimeSpan.FromMilliseconds(closes - Now) + TimeSpan.FromSeconds(1));
        LogIn();

        var kind = TournamentTable.Get(MidnightOpen);
        var kickOffs = Server.Edit(world =>
            world
                .Tournaments.Runs.Where(run => run.KindId == MidnightOpen && run.ClubIds.Contains(MyId))
                .SelectMany(run => run.Fixtures)
                .Select(fixture => fixture.Time)
                .Distinct()
                .Order()
                .ToList()
        );
        Assert.Equal(kind.Matchdays, kickOffs.Count);
        Assert.Equal(closes, kickOffs[0]);
        var gap = TimeSpan.FromMinutes(kind.GapMinutes).TotalMilliseconds;
        Assert.All(kickOffs.Zip(kickOffs.Skip(1)), pair => Assert.True(pair.Second - pair.First >= gap, $"{pair}"));
    }

    /// <summary>
    /// From its draw to its last match, the Midnight Open's next match stands in the calendar at its kick-off: while its
    /// first match is being played out, and between its matchdays.
    /// </summary>
    [Fact]
    public void A_cup_s_next_match_stands_in_the_calendar_from_its_draw_to_its_last_matchday()
    {
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        var closes = Do($"POST /tournaments/register?tycoon_id={MyId}&tournament_type_id={MidnightOpen}")
            .Number("xtra.eregtm");
        var kickOffs = new List<long>();
        Clock.Advance(TimeSpan.FromMilliseconds(closes - Now) + TimeSpan.FromSeconds(1));
        LogIn();
        var fixtures = Server.Edit(world =>
            world
                .Tournaments.Runs.Single(run => run.KindId == MidnightOpen && run.ClubIds.Contains(MyId))
                .Fixtures.Where(fixture => fixture.HomeId == MyId || fixture.AwayId == MyId)
                .OrderBy(fixture => fixture.Time)
                .Select(fixture => (fixture.Id, fixture.Time))
                .ToList()
        );
        foreach (var (id, time) in fixtures.Skip(1))
        {
            var cup = Calendar()
                .Where(entry => entry.Number("evnttp") == CompetitionMatch && entry.Number("p2") == Tournament)
                .ToList();
            Assert.True(
                cup.Count == 1,
                $"At {Now}, the calendar's cup matches: {cup.Count}, expected the one at {time}"
            );
            Assert.Equal(id, cup[0].Text("trgt"));
            Assert.Equal(time, cup[0].Number("tm"));
            // Half way to the next kick-off, and then a second after it.
            Clock.Advance(TimeSpan.FromMilliseconds((time - Now) / 2));
            Assert.Contains(Calendar(), entry => entry.Text("trgt") == id);
            Clock.Advance(TimeSpan.FromMilliseconds(time - Now) + TimeSpan.FromSeconds(1));
        }
    }
}
