using Xunit.Abstractions;

namespace Quendo.LocalServer.Tests;

/// <summary>
/// How long the seven-match Midnight Open lasts from its first kick-off to its last, signed up for in many windows,
/// against its card's "About 3 h": its matchdays keep clear of the club's league and syndicate kick-offs, and of the
/// plans open to it its sign-up closes where they leave the series the least in the way.
/// </summary>
public abstract class CupSpanTests : ServerTest
{
    private const int MidnightOpen = 16;
    private const int Windows = 12;

    private readonly ITestOutputHelper _output;

    protected CupSpanTests(ITestOutputHelper output, bool inSyndicate)
    {
        _output = output;
        LogInToNewClub(
            (world, club) =>
            {
                world.Advance(club, facilityLevel: 5);
                club.Facilities[FacilityType.Tournaments] = new Facility { Level = 3 };
                if (inSyndicate)
                {
                    world.JoinComputerSyndicate(club);
                }
            }
        );
    }

    /// <summary>The spans of the series signed up for in each window, in minutes.</summary>
    protected List<double> Spans()
    {
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        var kind = TournamentTable.Get(MidnightOpen);
        var gap = TimeSpan.FromMinutes(kind.GapMinutes).TotalMilliseconds;
        var start = Now;
        var spans = new List<double>();
        for (var window = 0; window < Windows; window++)
        {
            // A window opens every six hours: one in three is signed up for, at another time into it, so that the
            // syndicates' rounds, four hours apart, stand two hours further on from each, and the leagues' seasons end
            // and start between.
            var signUp = (window * TimeSpan.FromHours(18)) + TimeSpan.FromHours(0.5 + (window % 4 * 0.4));
            Clock.Advance(signUp - TimeSpan.FromMilliseconds(Now - start));
            LogIn();
            var closes = Do($"POST /tournaments/register?tycoon_id={MyId}&tournament_type_id={MidnightOpen}")
                .Number("xtra.eregtm");
            Clock.Advance(TimeSpan.FromMilliseconds(closes - Now) + TimeSpan.FromSeconds(1));
            LogIn();
            var kickOffs = Server.Edit(world =>
                TournamentRules
                    .Entered(world, world.PlayerClub)
                    .Single(run => run.KindId == MidnightOpen)
                    .Fixtures.Select(fixture => fixture.Time)
                    .Distinct()
                    .Order()
                    .ToList()
            );
            // The guards that the plan keeps: the countdown ends as the first match kicks off, the card's gap is kept.
            Assert.Equal(kind.Matchdays, kickOffs.Count);
            Assert.Equal(closes, kickOffs[0]);
            Assert.All(kickOffs.Zip(kickOffs.Skip(1)), pair => Assert.True(pair.Second - pair.First >= gap, $"{pair}"));
            spans.Add(TimeSpan.FromMilliseconds(kickOffs[^1] - kickOffs[0]).TotalMinutes);
            Clock.Advance(TimeSpan.FromMilliseconds(kickOffs[^1] - Now) + KickOff.Longest + TimeSpan.FromMinutes(1));
            LogIn();
            Refresh();
        }

        spans.Sort();
        _output.WriteLine(
            $"spans (min): {string.Join(", ", spans)}; min {spans[0]}, median {spans[spans.Count / 2]}, max {spans[^1]}"
        );
        return spans;
    }

    /// <summary>
    /// The series is never shorter than the card's gaps, its median no longer than the shortest that the leagues'
    /// kick-offs leave it, and its longest within an hour of the card: the syndicates' rounds, the first season's too,
    /// fall 20 min before a league kick-off, where what each keeps clear runs on into the other's.
    /// </summary>
    protected void AssertNearTheLeaguesFloor(List<double> spans)
    {
        var kind = TournamentTable.Get(MidnightOpen);
        var gaps = kind.GapMinutes * (kind.Matchdays - 1);
        // The card's hours: its gaps, rounded up to whole hours.
        var card = 60 * Math.Ceiling(gaps / 60.0);
        Assert.Equal(180, card);
        // The leagues kick off every two hours and keep a cup's matchdays twenty minutes away on each side, so each two
        // hours leave 80 minutes open, which hold three matchdays half an hour apart: seven need three such openings
        // and cross the two closed stretches between, and take 3 h 40 min at the least, wherever they begin.
        var floor = LeaguesFloor(kind.Matchdays, kind.GapMinutes);
        Assert.Equal(220, floor);
        Assert.All(spans, span => Assert.True(span >= gaps, $"{span}"));
        Assert.True(spans[spans.Count / 2] <= floor, $"median {spans[spans.Count / 2]}");
        Assert.True(spans[^1] <= card + 60, $"longest {spans[^1]}");
    }

    /// <summary>
    /// The shortest series of matchdays that the leagues' kick-offs alone allow, from every whole minute between two
    /// of them: each matchday at the first minute clear of them at least the gap after the one before.
    /// </summary>
    private static int LeaguesFloor(int matchdays, int gap)
    {
        var every = (int)LeagueRules.MatchdayGap.TotalMinutes;
        var spacing = (int)KickOff.Spacing.TotalMinutes;
        bool Clear(int minute) => Math.Min(minute % every, every - (minute % every)) >= spacing;
        int Next(int minute) => Enumerable.Range(minute, every).First(Clear);
        return Enumerable
            .Range(0, every)
            .Where(Clear)
            .Min(first => Enumerable.Range(1, matchdays - 1).Aggregate(first, (last, _) => Next(last + gap)) - first);
    }
}

public sealed class CupSpanInALeagueAndASyndicateTests(ITestOutputHelper output)
    : CupSpanTests(output, inSyndicate: true)
{
    [Fact]
    public void The_midnight_open_lasts_as_little_as_the_clubs_league_and_syndicate_kick_offs_allow() =>
        AssertNearTheLeaguesFloor(Spans());
}

public sealed class CupSpanInALeagueTests(ITestOutputHelper output) : CupSpanTests(output, inSyndicate: false)
{
    [Fact]
    public void The_midnight_open_lasts_as_little_as_the_clubs_league_kick_offs_allow() =>
        AssertNearTheLeaguesFloor(Spans());
}
