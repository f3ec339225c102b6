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
        // Signed up this long before the season's last kick-off, the cup's ninety-minute matchdays run on well into
        // the next season, whose kick-offs fall at another place among them each time.
        foreach (var before in new[] { 2.0, 3.0, 1.5, 2.5 })
        {
            var last = Server.Edit(world => LeagueRules.SeasonOf(world, world.PlayerClub)!.Matchdays[^1][0].Time);
            Clock.Advance(TimeSpan.FromMilliseconds(last - Now) - TimeSpan.FromHours(before));
            LogIn();
            PlayADiamondShield();
            AssertApart($"{before} h before", (_, _) => true);
        }
    }

    /// <summary>
    /// A busy world: thirty people sign up for a cup again as soon as their last one is over, each drawn with the
    /// computer's clubs that the leagues hold too, so that every new season is drawn while cups run. It waits at most
    /// one matchday's gap, where it waited for the first minute clear of them, up to a day; the cups' matchdays still
    /// to come move clear of it instead.
    /// </summary>
    [Fact]
    public void A_new_season_in_a_busy_world_waits_no_longer_than_a_matchday_and_keeps_every_club_s_matches_apart()
    {
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        var dice = new Random(38);
        var kinds = TournamentTable.Kinds.Where(kind => kind.Registration == TournamentRegistration.Normal).ToList();
        Server.Edit(world =>
        {
            for (var number = 1; number <= 30; number++)
            {
                world.Advance(world.PrepareClub($"Busy Manager {number}", $"Busy City {number}"));
            }
        });
        var delays = new List<TimeSpan>();
        var seen = new HashSet<long>();
        for (var ends = Now + (long)TimeSpan.FromHours(62).TotalMilliseconds; Now < ends; )
        {
            Clock.Advance(TimeSpan.FromMinutes(20));
            LogIn();
            Refresh();
            Server.Edit(world =>
            {
                world.Now = Now;
                foreach (var club in world.Clubs.Where(club => club.Kind == ClubKind.Human && club != world.PlayerClub))
                {
                    Features.CatchUp(world, club);
                    if (!TournamentRules.Entered(world, club).Any())
                    {
                        world.Contain(
                            "A busy club's sign-up",
                            () => TournamentRules.Enter(world, club, kinds[dice.Next(kinds.Count)].Id)
                        );
                    }
                }

                foreach (var season in world.Leagues.Where(season => season.Layer == 1 && seen.Add(season.StartTime)))
                {
                    var due = KickOff.OnTheMinute(season.StartTime + (long)LeagueRules.MatchdayGap.TotalMilliseconds);
                    delays.Add(TimeSpan.FromMilliseconds(season.Matchdays[0][0].Time - due));
                }
            });
            AssertApart(Shown(Now), (_, _) => true);
        }

        // The world's first season and two drawn after it; the first may kick off sooner, to line up.
        Assert.Equal(3, delays.Count);
        Assert.All(delays.Skip(1), delay => Assert.InRange(delay, TimeSpan.Zero, LeagueRules.MatchdayGap));
    }

    /// <summary>
    /// A cup's matchday that a new season's kick-off falls on moves clear of it, with those after it: a kick-off that
    /// the Hall, the calendar and the preview had shown. Each person whose match moved hears it once, in his language,
    /// as a bar over whatever screen he has open, and his Hall fetches the new kick-off; a look again that moves
    /// nothing tells nothing.
    /// </summary>
    [Fact]
    public void A_cup_match_moved_clear_of_a_new_season_is_told_once_to_each_person_who_plays_it()
    {
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        var closes = Do($"POST /tournaments/register?tycoon_id={MyId}&tournament_type_id={DiamondShield}")
            .Number("xtra.eregtm");
        var other = Server.Edit(world =>
        {
            // A second person in the same cup, beside the computer's clubs that the draw brings in.
            var club = world.Advance(world.PrepareClub("Sam Whitlock", "Whitlock Rovers"));
            TournamentRules.Entered(world, world.PlayerClub).Single().ClubIds.Add(club.Id);
            return club.Id;
        });
        Clock.Advance(TimeSpan.FromMilliseconds(closes - Now) + TimeSpan.FromSeconds(1));
        LogIn();
        Refresh();
        var moved = Server.Edit(world =>
        {
            world.Now = Now;
            Assert.Contains(other, TournamentRules.Entered(world, world.PlayerClub).Single().ClubIds);
            return world.MoveCupMatchdayOntoALeagueKickOff(world.PlayerClub);
        });
        var movedBy = Server.Edit(world =>
            moved.MovedClubIds.Where(id => world.PeekClub(id).Kind == ClubKind.Human).ToHashSet()
        );
        Assert.Equal([MyId, other], movedBy.Order());

        var german = ServerTexts.Load(null)["de"];
        foreach (var id in movedBy)
        {
            var (stories, fetches) = Server.Edit(world =>
            {
                var alerts = world.PeekClub(id).Alerts;
                return (
                    alerts
                        .Where(alert => alert.GetProperty("tp").GetInt32() == (int)AlertType.TopNotification)
                        .Select(alert => alert.GetProperty("stry").GetString()!)
                        .ToList(),
                    alerts.Count(alert =>
                        alert.GetProperty("tp").GetInt32() == (int)AlertType.FetchData
                        && alert.GetProperty("trgt").GetString() == FacilityType.Tournaments.ToString("D")
                    )
                );
            });
            var story = Assert.Single(stories);
            var (cup, opponent) = Server.Edit(world =>
            {
                var fixture = TournamentRules.NextMatches(world, world.PeekClub(id)).Single().Match;
                return (
                    TournamentTable.Get(DiamondShield).Name,
                    world.PeekClub(fixture.HomeId == id ? fixture.AwayId : fixture.HomeId).Name
                );
            });
            Assert.Equal(
                $"Your {cup} match against {opponent} now kicks off later, to keep clear of the new league season.",
                ServerTexts.InEnglish(story)
            );
            Assert.Equal(
                $"Diamantschild: Dein Spiel gegen {opponent} beginnt jetzt später, damit es nicht mit der neuen Ligasaison zusammenfällt.",
                german.Translate(story)
            );
            Assert.Equal(1, fetches);
        }

        // The player's own reply carries the bar; the matchday kicks off clear of the league's.
        var reply = Refresh();
        Assert.Single(reply.List("alrtlst.alrt"), alert => alert.Number("tp") == (int)AlertType.TopNotification);
        Assert.True(
            moved.KickOff >= moved.League + KickOff.Spacing.TotalMilliseconds,
            $"{moved.KickOff} is not clear of {moved.League}"
        );

        Assert.Equal(
            0,
            Server.Edit(world =>
            {
                int Bars() =>
                    movedBy.Sum(id =>
                        world
                            .PeekClub(id)
                            .Alerts.Count(alert => alert.GetProperty("tp").GetInt32() == (int)AlertType.TopNotification)
                    );
                var before = Bars();
                TournamentRules.KeepClearOfLeagues(world);
                return Bars() - before;
            })
        );
    }

    /// <summary>
    /// A round kicked off ten minutes before a league's kick-off, as a season drawn where no minute of its day keeps
    /// clear of everything leaves it, fixes the next one the round's gap on, beside a league kick-off again, and moves
    /// it off. A cup planned before the move foresaw the round where the gap put it; its matches keep clear of the
    /// moved round all the same, for every club that plays both.
    /// </summary>
    [Fact]
    public void A_syndicate_round_moved_off_a_league_kick_off_keeps_clear_of_the_cups_of_its_members()
    {
        Server.Edit(world => world.JoinComputerSyndicate(world.PlayerClub));
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        var gap = (long)SyndicateMatchTable.RoundGap.TotalMilliseconds;
        var moved = 0;
        foreach (var before in new[] { 1.0, 2.0, 1.5, 2.5 })
        {
            var ahead = (long)TimeSpan.FromHours(before + 1).TotalMilliseconds;
            long? Beside() =>
                Server.Edit(world =>
                {
                    // A league kick-off with another the round's gap after it, in the same season.
                    var leagues = KickOff.LeagueKickOffs(world).ToHashSet();
                    var league = leagues
                        .Where(time => time > world.Now + ahead && leagues.Contains(time + gap))
                        .DefaultIfEmpty(0)
                        .Min();
                    if (league == 0)
                    {
                        return (long?)null;
                    }

                    var time = league - (long)TimeSpan.FromMinutes(10).TotalMilliseconds;
                    SyndicateMatchRules.DrawRoundAt(world, time);
                    return time;
                });
            var round = Beside();
            while (round is null)
            {
                Clock.Advance(TimeSpan.FromHours(2));
                LogIn();
                Refresh();
                round = Beside();
            }

            Clock.Advance(TimeSpan.FromMilliseconds(round.Value - Now) - TimeSpan.FromHours(before));
            LogIn();
            long? next = null;
            PlayADiamondShield(() =>
                next ??= Now > round ? Server.Edit(world => world.Syndicates.NextRoundTime) : null
            );

            moved += next == round + gap ? 0 : 1;
            AssertApart(
                $"{before} h before",
                (first, second) => first != second && first != "league" && second != "league"
            );
        }

        // The rounds did move: what is looked at above is the move's.
        Assert.Equal(4, moved);
    }

    /// <summary>
    /// Signs the club up for the Diamond Shield now and plays on, half an hour at a time, until its last match is over.
    /// </summary>
    private void PlayADiamondShield(Action? eachStep = null)
    {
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
            eachStep?.Invoke();
        }
    }

    /// <summary>
    /// Every club of the world plays each pair of its league, cup and syndicate matches that the filter takes at least
    /// the spacing apart.
    /// </summary>
    private void AssertApart(string when, Func<string, string, bool> kinds)
    {
        var spacing = (long)KickOff.Spacing.TotalMilliseconds;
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
                    new[] { (Club: match.HomeId, match.Time, match.Kind), (Club: match.AwayId, match.Time, match.Kind) }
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
                    times
                        .SelectMany((first, index) => times.Skip(index + 1).Select(second => (first, second)))
                        .Where(pair => pair.second.Time - pair.first.Time < spacing)
                        .Where(pair => kinds(pair.first.Kind, pair.second.Kind)),
                    pair =>
                        Assert.Fail(
                            $"{when}: {club.Key} plays a {pair.first.Kind} match at {Shown(pair.first.Time)}"
                                + $" and a {pair.second.Kind} match at {Shown(pair.second.Time)}"
                        )
                );
            }
        });
    }

    private static string Shown(long time) => $"{DateTimeOffset.FromUnixTimeMilliseconds(time):dd HH:mm}";
}
