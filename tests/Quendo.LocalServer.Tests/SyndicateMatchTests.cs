/*
 * Plays syndicate matches out on the local server and checks what they leave behind: pairings,
 * line-ups, cards, crimes, PR points, money, fans and news. The tests share one pattern:
 * Server.Edit sets up or inspects the world directly, Clock.Advance skips the time, LogIn or
 * Refresh follows, and the outcome is read from the JSON replies. The constructor gives each test
 * a new club that is already a member of a computer's syndicate. PlayMyNextMatch and
 * AwaitMyFixture do the skipping, and both rest on NextKickOff, which answers 0 while the
 * syndicate has no match to come. Kick-off and end are separate moments, so a test has to pass
 * both before it looks at results.
 */
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

public sealed class SyndicateMatchTests : ServerTest
{
    /// <summary>
    /// The status of a played match. A match report answers it from the kick-off on, whereas the
    /// syndicate's own list keeps showing 0 until the match has been played out.
    /// </summary>
    private const int Played = 2;
    /// <summary>
    /// The event type of a syndicate match, the same in the past events and in the calendar of
    /// coming ones.
    /// </summary>
    private const int SyndicateMatchEvent = 17;

    public SyndicateMatchTests() =>
        LogInToNewClub(
            (world, club) =>
            {
                world.Advance(club, facilityLevel: 5);
                // The boost tests rest on these three tokens: their accepted requests send
                // resver=3, and one boost must leave 2.
                world.JoinComputerSyndicate(club, prTokens: 3);
            }
        );

    /// <summary>The notices over the syndicate's headquarters in the city.</summary>
    private long[] Notices() =>
        [.. FacilityIn(Refresh(), FacilityType.Syndicate).List("ntf").Select(notice => notice.Number("tp"))];

    /// <summary>
    /// Asks for the page anew at each call, so two calls give a before and an after. It throws
    /// unless the player is listed exactly once among his syndicate's members.
    /// </summary>
    private JsonNode MyEntry() =>
        Do($"GET /syndicate?tycoon_id={MyId}").At("syndct").List("stysumlst").Single(entry => entry.Text("id") == MyId);

    /// <summary>
    /// Skips to just after the kick-off of the player's next match, after one round sat out at most, and logs in again;
    /// then, unless only its kick-off is wanted, to just after it has been played out.
    /// </summary>
    private void PlayMyNextMatch(bool toItsEnd = true)
    {
        // Has to come first: without a fixture NextKickOff answers 0, and the skip computed from
        // it below would run backwards.
        AwaitMyFixture();

        Clock.Advance(TimeSpan.FromMilliseconds(NextKickOff() - Now) + TimeSpan.FromMinutes(1));
        LogIn();
        if (toItsEnd)
        {
            // Counted from a minute after the kick-off, so even the longest match is over by then.
            Clock.Advance(KickOff.Longest);
            LogIn();
        }
    }

    /// <summary>Skips, if the player's syndicate sits the first round out, to the draw at that round's end.</summary>
    private void AwaitMyFixture()
    {
        // Zero means that no match is to come. Otherwise nothing is skipped, so calling this again
        // before a known fixture does no harm.
        if (NextKickOff() == 0)
        {
            // Covers the wait for the first round, the longest match in it and a minute to spare,
            // because the draw that pairs this syndicate comes only at that round's end.
            Clock.Advance(SyndicateMatchTable.FirstRoundDelay + KickOff.Longest + TimeSpan.FromMinutes(1));
            LogIn();
        }
    }

    /// <summary>
    /// The kick-off in Unix milliseconds, or 0 if the syndicate has no fixture to come. The
    /// player's club must be in a syndicate, or the lookup throws. Once a match has kicked off the
    /// answer moves on, so a test that needs the time later has to keep it.
    /// </summary>
    private long NextKickOff() =>
        Server.Edit(world =>
            SyndicateMatchRules.NextFixture(world, SyndicateRules.Of(world, world.PlayerClub)!)?.Time ?? 0
        );

    private string MySyndicateId => Server.Edit(world => SyndicateRules.Of(world, world.PlayerClub)!.Id);

    /// <summary>
    /// A fifth syndicate comes to members enough between draws: it is given its match at once, with its time, rather
    /// than finding an opponent until the next draw; as one of five, it sits the coming round out and plays the round
    /// after, and at every draw every side that can play has its next match.
    /// </summary>
    [Fact]
    public void A_syndicate_that_comes_to_play_between_draws_knows_its_next_match_at_once_and_plays_it()
    {
        (string Name, long Time)[] NextMatches() =>
            Server.Edit(world =>
                world
                    .Syndicates.All.Where(syndicate => SyndicateTeam.Players(world, syndicate).Any())
                    .Select(syndicate => (syndicate.Name, SyndicateMatchRules.NextFixture(world, syndicate)?.Time ?? 0))
                    .ToArray()
            );

        LogIn();
        // An even number of sides can all be paired. The newcomer makes the number odd, which is
        // what forces one side to sit the coming round out.
        Assert.Equal(0, NextMatches().Length % 2);
        FoundLateComers(withThePlayer: false);
        LogIn();
        var first = NextMatches();
        Assert.Equal(5, first.Length);
        Assert.All(first, side => Assert.True(side.Time > Now, $"{side.Name} has no match to come"));
        // The distinct kick-offs in order: rounds[0] is the coming round and rounds[1] the one
        // after it.
        var rounds = first.Select(side => side.Time).Distinct().Order().ToArray();
        Assert.Equal(2, rounds.Length);
        // With five sides, two pairs play at rounds[0], so exactly one side may have rounds[1] as
        // its next match. Its name is kept to follow it through the next draw.
        var sitter = Assert.Single(first, side => side.Time == rounds[1]).Name;

        // Goes past the end of the coming round, so that its draw has taken place before the
        // matches are read again.
        Clock.Advance(TimeSpan.FromMilliseconds(rounds[0] - Now) + KickOff.Longest + TimeSpan.FromMinutes(1));
        LogIn();
        var second = NextMatches();
        Assert.All(second, side => Assert.True(side.Time > Now, $"{side.Name} has no match to come"));
        // The draw must leave the sitter's match at the time it was promised, and not move it when
        // it pairs the others.
        Assert.Equal(rounds[1], Assert.Single(second, side => side.Name == sitter).Time);

        Clock.Advance(TimeSpan.FromMilliseconds(rounds[1] - Now) + KickOff.Longest + TimeSpan.FromMinutes(1));
        LogIn();
        // Counts the played matches of the second round that have the sitter on either side. The
        // "is var" patterns match whatever they are given and only name the two sides, so the last
        // line alone does the choosing. One is expected: none would mean that it sat out again.
        var played = Server.Edit(world =>
            world.Syndicates.Fixtures.Count(fixture =>
                fixture.IsPlayed
                && fixture.Time == rounds[1]
                && SyndicateRules.Peek(world, fixture.HomeId).Name is var home
                && SyndicateRules.Peek(world, fixture.AwayId).Name is var away
                && (home == sitter || away == sitter)
            )
        );
        Assert.Equal(1, played);
        Assert.All(NextMatches(), side => Assert.True(side.Time > Now, $"{side.Name} has no match to come"));
    }

    /// <summary>
    /// A syndicate of people that comes to members enough between draws plays in the coming round, not a round later:
    /// a side that the computer alone runs sits out in its place, and has its match of the round after.
    /// </summary>
    [Fact]
    public void A_syndicate_of_people_that_comes_to_play_between_draws_plays_in_the_coming_round()
    {
        LogIn();
        FoundLateComers(withThePlayer: true);
        LogIn();
        // People marks the sides that hold the player's own club, which is the only club of a
        // person that this test looks for.
        var sides = Server.Edit(world =>
            world
                .Syndicates.All.Where(syndicate => SyndicateTeam.Players(world, syndicate).Any())
                .Select(syndicate =>
                    (
                        syndicate.Name,
                        Time: SyndicateMatchRules.NextFixture(world, syndicate)?.Time ?? 0,
                        People: syndicate.Members.Exists(member => member.ClubId == world.PlayerClub.Id)
                    )
                )
                .ToArray()
        );
        Assert.All(sides, side => Assert.True(side.Time > Now, $"{side.Name} has no match to come"));
        var rounds = sides.Select(side => side.Time).Distinct().Order().ToArray();
        // The new side must have the earliest kick-off of all. Two distinct times, checked next,
        // show that another side had to wait for the later round instead.
        Assert.Equal(rounds[0], Assert.Single(sides, side => side.Name == "Late Comers").Time);
        Assert.Equal(2, rounds.Length);
        Assert.DoesNotContain(sides, side => side.People && side.Time != rounds[0]);
    }

    /// <summary>Founds a syndicate with members enough to play, the player's club among them if asked.</summary>
    private void FoundLateComers(bool withThePlayer) =>
        Server.Edit(world =>
        {
            var syndicate = FoundedSyndicates.Found(world, "Late Comers");
            if (withThePlayer)
            {
                // The player leaves his present syndicate before he joins the new one, so that he
                // isn't a member of two.
                SyndicateRules.Leave(world, SyndicateRules.Of(world, world.PlayerClub)!, world.PlayerClub);
            }

            // Members come from clubs that no syndicate holds, or from the largest, which keeps members enough.
            for (var joined = 0; joined < SyndicateMatchTable.MinMembers; joined++)
            {
                // The choice is made anew on each turn, since every joining changes which clubs
                // are free and which syndicate is the largest. The player's club, if wanted, takes
                // the first place. A club drawn from the largest syndicate is its last computer
                // member of plain rank, so its officers stay where they are.
                var club =
                    withThePlayer && joined == 0
                        ? world.PlayerClub
                        : world.Clubs.FirstOrDefault(club =>
                            club.Kind == ClubKind.Computer
                            && club.Players.Count >= 2
                            && SyndicateRules.PeekOf(world, club) is null
                        )
                            ?? world.GetClub(
                                world
                                    .Syndicates.All.MaxBy(SyndicateRules.ActiveCount)!
                                    .Members.Last(member =>
                                        member.Role == SyndicateRole.Member
                                        && world.PeekClub(member.ClubId).Kind == ClubKind.Computer
                                    )
                                    .ClubId
                            );
                // Lend needs the member entry that Join returns, hence the order. Lending matters
                // to the callers, who look only at syndicates that have players to field.
                var member = FoundedSyndicates.Join(world, syndicate, club);
                SyndicateRules.Lend(club, syndicate, member, SyndicateTeam.PlayersToLend(world, syndicate, club));
            }
        });

    /// <summary>
    /// A team that lends no goalkeeper, as a world made before its members looked for one still does, gets one at the
    /// members' next turn: one computer member lends his keeper in place of the weaker of his two.
    /// </summary>
    [Fact]
    public void A_computer_member_who_finds_his_team_without_a_goalkeeper_lends_his_own()
    {
        LogIn();
        // The positions of all the players lent to the syndicate, read from the world at each
        // call.
        string[] Lent(string id) =>
            Server.Edit(world =>
                SyndicateTeam
                    .Players(world, SyndicateRules.Peek(world, id))
                    .Select(entry => $"{entry.Player.Position}")
                    .ToArray()
            );
        var id = Server.Edit(world =>
        {
            // A syndicate of computers only, so that the keeper can come from nobody but a
            // computer member and the player's own club is left out of it.
            var syndicate = world.Syndicates.All.First(syndicate =>
                syndicate.Members.TrueForAll(member => world.PeekClub(member.ClubId).Kind == ClubKind.Computer)
            );
            foreach (var member in syndicate.Members)
            {
                var club = world.GetClub(member.ClubId);
                // The first outfield players of the club, up to the number that a member lends.
                // Leaving the keepers out here is what empties the goal.
                var outfield = club
                    .Players.Where(player => player.Position != Position.GK)
                    .Take(SyndicateTable.LentPlayers)
                    .Select(player => player.Id)
                    .ToList();
                SyndicateRules.Lend(club, syndicate, member, outfield);
            }

            return syndicate.Id;
        });
        // Proves the starting position: had any keeper stayed lent, the checks after the turn
        // would pass without a swap.
        Assert.DoesNotContain("GK", Lent(id));
        var count = Lent(id).Length;

        // One turn of the members and a minute to spare, so that a single turn has to be enough.
        Clock.Advance(SyndicateTable.MemberTurn + TimeSpan.FromMinutes(1));
        LogIn();

        var lent = Lent(id);
        // Exactly one keeper, although every member's team was without one: the first to lend his
        // must keep the others from doing the same.
        Assert.Single(lent, position => position == "GK");
        // The same number as before shows that the keeper replaced a lent player and was not added
        // to them.
        Assert.Equal(count, lent.Length);
        // Slot 0 of a line-up is the goal, so the borrowed keeper must stand there and not just
        // belong to the team.
        Assert.Equal(
            "GK",
            Server.Edit(world =>
            {
                var syndicate = SyndicateRules.Peek(world, id);
                var goal = SyndicateTeam.CurrentLineup(world, syndicate).PlayerIds[0];
                return $"{SyndicateTeam.Players(world, syndicate).Single(entry => entry.Player.Id == goal).Player.Position}";
            })
        );
    }

    [Fact]
    public void A_crime_on_the_coming_opponents_pitch_counts_for_the_member_and_one_elsewhere_does_not()
    {
        // The set-up below takes the next fixture without a null check, so the syndicate must have
        // been drawn first.
        AwaitMyFixture();

        const int Brick = 2009;
        var (opponent, victim, players, outsider) = Server.Edit(world =>
        {
            // Four bricks are enough for the three attacks below, and the next arrest is put
            // thirty days off, far beyond the time that this test takes.
            var me = world.PlayerClub;
            (me.Items[Brick], me.NextArrestTime) = (4, world.After(TimeSpan.FromDays(30)));
            var mine = SyndicateRules.Of(world, me)!;
            var fixture = SyndicateMatchRules.NextFixture(world, mine)!;
            // The opponent is whichever side of the fixture is not the player's own, as he may be
            // drawn at home or away.
            var other = SyndicateRules.Peek(world, fixture.HomeId == mine.Id ? fixture.AwayId : fixture.HomeId);
            var club = world.GetClub(other.Members.First(member => member.IsActive).ClubId);
            // A computer's club that belongs to neither side of the match. A club without any
            // syndicate qualifies too, because null differs from both.
            var outside = world.Clubs.First(each =>
                each.Kind == ClubKind.Computer
                && SyndicateRules.PeekOf(world, each) is var syndicate
                && syndicate != other
                && syndicate != mine
            );
            // Two players of the victim, one for each attack on that club, and one player of the
            // outsider for the third.
            return (
                other.Id,
                club.Id,
                club.Players.Take(2).Select(player => player.Id).ToList(),
                (Id: outside.Id, Player: outside.Players[0].Id)
            );
        });
        // The syndicate argument is a ready piece of query, either "&syndicate_id=…" or nothing,
        // and is appended as it stands. Without a target the attack goes to the victim's club.
        string Attack(string player, string syndicate, string? target = null) =>
            $"GET /player/attack?selected_tycoon_id={target ?? victim}&tycoon_id={target ?? victim}&player_id={player}&item_type_id={Brick}&confirmation=false{syndicate}";
        (long, long, long) Counts(JsonNode entry) =>
            (entry.Number("matck"), entry.Number("watck"), entry.Number("tatck"));

        // The baseline for all three attacks. The later checks compare with it and not with one
        // another, so a wrong count in any step shows up.
        var before = Counts(MyEntry());
        // Has to stand directly before each crime: it settles only the next roll, which the crime
        // then uses up.
        RollBelowOne();
        Assert.Equal(0, Do(Attack(players[0], $"&syndicate_id={opponent}")).Number("atacpld.rslt"));
        Assert.Equal((before.Item1 + 1, before.Item2 + 1, before.Item3 + 1), Counts(MyEntry()));

        RollBelowOne();
        Assert.Equal(0, Do(Attack(players[1], "")).Number("atacpld.rslt"));
        // The club is the same member of the coming opponent, but the request named no syndicate,
        // so the three counts stay one above the baseline.
        Assert.Equal((before.Item1 + 1, before.Item2 + 1, before.Item3 + 1), Counts(MyEntry()));

        // Naming the opponent does not make a club outside it one of its members.
        RollBelowOne();
        var attacked = Do(Attack(outsider.Player, $"&syndicate_id={opponent}", outsider.Id));
        Assert.Equal(0, attacked.Number("atacpld.rslt"));
        Assert.Equal((before.Item1 + 1, before.Item2 + 1, before.Item3 + 1), Counts(MyEntry()));

        // A building is its owner's: wrecking one of a member of the coming opponent counts, one elsewhere does not.
        const int SprayCan = 2031;
        var stadium = (int)FacilityType.Stadium;
        // Two cans for two buildings. Both stadiums get the same level, with no upgrade under way
        // and no damage, so that they differ only in whose they are.
        Server.Edit(world =>
        {
            world.PlayerClub.Items[SprayCan] = 2;
            foreach (var club in new[] { world.GetClub(victim), world.GetClub(outsider.Id) })
            {
                club.Facilities[FacilityType.Stadium].Level = 3;
                (club.Facilities[FacilityType.Stadium].UpgradeEndTime, club.Facilities[FacilityType.Stadium].Damage) = (
                    0,
                    null
                );
            }
        });
        (long, long, long) Wrecks(JsonNode entry) => (entry.Number("mvan"), entry.Number("wvan"), entry.Number("tvan"));
        var unwrecked = Wrecks(MyEntry());
        // The outsider's stadium is wrecked first and the victim's second, and the requests name
        // no syndicate. The counts are compared once after both, so they must have risen by one in
        // all: two would mean that the outsider's counted as well.
        foreach (var club in new[] { outsider.Id, victim })
        {
            RollBelowOne();
            var wrecked = Do(
                $"GET /facility/attack?tycoon_id={club}&facility_type_id={stadium}&item_type_id={SprayCan}&confirmation=false"
            );
            Assert.Equal(0, wrecked.Number("atacfltd.rslt"));
        }

        Assert.Equal((unwrecked.Item1 + 1, unwrecked.Item2 + 1, unwrecked.Item3 + 1), Wrecks(MyEntry()));
    }

    /// <summary>
    /// A match is played at its kick-off, so that it can be watched live, and reaches the standings, the news, the
    /// rewards and the fans only once it has been played out.
    /// </summary>
    [Fact]
    public void A_match_reaches_the_standings_the_news_the_rewards_and_the_fans_only_once_it_has_been_played_out()
    {
        // The type of the alert that asks the player to watch a match which has just kicked off.
        const int WatchMatch = 22;
        AwaitMyFixture();

        // Kept for the whole test, since NextKickOff moves on once this match is under way.
        // Counted below finds the match and its news by this time, so it must be set before
        // Counted is first called.
        var kickOff = NextKickOff();
        // Gives the syndicate fans enough to lose. The loss is cut to a whole number, so with very
        // few fans it could come to 0 and prove nothing.
        Server.Edit(world => SyndicateRules.Of(world, world.PlayerClub)!.PrPoints = 200);
        // The match pays only a member who gave a PR point, so the point is given before the money
        // is first read.
        Do($"POST /syndicate/boost_pr?tycoon_id={MyId}&resver=3");
        var before = Counted();
        // The ids are noted before the match, so that the same players are counted before, during
        // and after it.
        var lent = Server.Edit(world =>
            world
                .PlayerClub.Players.Where(player => player.SyndicateId is not null)
                .Select(player => player.Id)
                .ToList()
        );
        var careers = Careers();

        Clock.Advance(TimeSpan.FromMilliseconds(kickOff - Now) + TimeSpan.FromSeconds(1));
        LogIn();
        var kickedOff = Refresh();
        Assert.Contains(WatchMatch, AlertTypes(kickedOff));
        // Its bar reads as a sentence, as the league's and the cup's: "Syndicate match: your match against … kicks off".
        Assert.Equal(
            "Syndicate match",
            kickedOff.List("alrtlst.alrt").Single(alert => alert.Number("tp") == WatchMatch).Text("nm")
        );
        var during = Counted();
        // The match has its result by now, yet the list must still show status 0 and no goals, and
        // the standing and the news must be as they were.
        Assert.Equal((before.Matches, before.Wins, before.News, 0L, 0L, 0L), Shown(during));
        Assert.Equal(before.Money, during.Money);
        // The lent players' careers, as their profiles tell them, wait for its end too.
        Assert.Equal(careers, Careers());

        // The player's PR point still counts for it, and the city's bar tells of it until its end, as the league's and
        // the cup's bars tell of theirs, and of no later kick-off meanwhile.
        Assert.Equal(1, MyEntry().Number("pr"));
        Assert.Equal(
            kickOff,
            FacilityIn(Refresh(), FacilityType.Syndicate).At("rdata.fltrd")["nxmtc"]?["evnt"]?["tm"]?.GetValue<long>()
        );

        // Meanwhile it can be watched to its end, and the game is told when that comes.
        var report = Do($"GET /syndicate/match_report?tycoon_id={MyId}&match_list_id={during.Match.Text("mtclst")}");
        // The report already calls the match played, unlike the list above, and marks it as under
        // way, so that it can be watched.
        Assert.Equal(Played, report.Number("mtcrprt.mtc.sts"));
        Assert.True(report.At("mtcrprt.mtc")["undrwy"]?.GetValue<bool>());
        // The time at which the slowest way of watching this report, started at the kick-off,
        // reaches its end.
        Assert.Equal(
            kickOff + (long)SlowestWatch(report).TotalMilliseconds,
            report.At("mtcrprt.mtc")["plydout"]?.GetValue<long>()
        );
        // The due time is the end of all the matches that kicked off together, not of the player's
        // alone.
        Assert.Contains(
            Server.Edit(world => KickOff.End(world.Syndicates.Fixtures.Where(fixture => fixture.Time == kickOff))),
            DueTimes()
        );

        // Whoever watches it from its kick-off finds its result at the headquarters once he has seen it end.
        Clock.Advance(TimeSpan.FromMilliseconds(kickOff - Now) + SlowestWatch(report) - TimeSpan.FromSeconds(1));
        LogIn();
        // One second before the slowest viewer is done, nothing may have leaked out yet. The skip
        // that follows goes past the end.
        Assert.Equal((before.Matches, before.Wins, before.News, 0L, 0L, 0L), Shown(Counted()));
        Clock.Advance(TimeSpan.FromMilliseconds(PlayedOut(kickOff) - Now));
        LogIn();
        var after = Counted();
        // The mark is gone altogether once the match is over; it is not set to false.
        Assert.Null(
            Do($"GET /syndicate/match_report?tycoon_id={MyId}&match_list_id={during.Match.Text("mtclst")}")
                .At("mtcrprt.mtc")["undrwy"]
        );
        var (home, away) = (report.Number("mtcrprt.mtc.hgol"), report.Number("mtcrprt.mtc.agol"));
        var played = report.List("mtcrprt.plsumlst.plsum").Count(line => lent.Contains(line.Text("plid")));
        // Without this check, a report that showed none of the lent players would let the careers
        // comparison below pass with nothing added.
        Assert.True(played > 0, "No lent player played");
        // Each lent player in the report adds one match to the sum: with careers of 40 in all and
        // three of them fielded, 43 is expected.
        Assert.Equal(careers + played, Careers());
        // An mloc of 0 means that the player's syndicate is at home. A 2:1 is then a win, with any
        // other mloc the same score is a defeat, and a draw is never a win.
        var won = after.Match.Number("mloc") == 0 ? home > away : away > home;
        Assert.Equal(
            (before.Matches + 1, before.Wins + (won ? 1 : 0), before.News + 1, Played, home, away),
            Shown(after)
        );
        Assert.True(after.Money > during.Money, $"{after.Money} after {during.Money}");
        Assert.Equal(0, MyEntry().Number("pr"));
        // The loss is a share of the fans held during the match, cut to a whole number before it
        // is taken off. The same cut has to be made here, or the two could differ by one.
        Assert.Equal(during.Fans - (long)(during.Fans * SyndicateMatchTable.FansLostPerMatch), after.Fans);

        // The league, cup and other matches in the careers don't matter, since only the difference
        // between two calls is used.
        int Careers() => Server.Edit(world => lent.Sum(id => world.PlayerClub.FindPlayer(id)!.Career.Matches));

        // The syndicate's standing and its news of the match, with the match as its list shows it.
        static (long, long, int, long, long, long) Shown(
            (long Matches, long Wins, int News, long Money, long Fans, JsonNode Match) seen
        ) =>
            (
                seen.Matches,
                seen.Wins,
                seen.News,
                seen.Match.Number("mtcsts"),
                seen.Match.Number("hgol"),
                seen.Match.Number("agol")
            );

        // The syndicate's standing, its news, the player's money, its fans, and the match as its list shows it.
        (long Matches, long Wins, int News, long Money, long Fans, JsonNode Match) Counted()
        {
            // Reads everything through requests, so that the test sees what the game would. The
            // match is picked by its kick-off, which finds the same row before, during and after
            // play, whatever its status is.
            var page = Do($"GET /syndicate?tycoon_id={MyId}").At("syndct");
            var news = Do($"GET /past_events?tycoon_id={MyId}")
                .List("evntlst.pevntlst.evnt")
                .Count(entry => entry.Number("evnttp") == SyndicateMatchEvent && entry.Number("tm") == kickOff);
            return (
                page.Number("mtchs"),
                page.Number("win"),
                news,
                Refresh().Number("tyd.ty.mny"),
                page.Number("pr"),
                page.List("mtcsumlst").Single(match => match.Number("mtctm") == kickOff)
            );
        }
    }

    private long[] DueTimes() => [.. Refresh().List("tyd.ty.tmlst").Select(time => time.GetValue<long>())];

    [Fact]
    public void Every_pr_level_raises_a_matchs_money_as_the_fans_tooltip_promises()
    {
        // The reward for a win at each level from 1 up. Single also requires that a win pays
        // exactly one kind of reward.
        var wins = Enumerable
            .Range(1, SyndicateMatchTable.PrLevels.Length)
            .Select(level => SyndicateMatchTable.MatchRewards(level, result: 1).Single().Count)
            .ToList();
        // Pairs each level with the one above it: rewards of 10, 20 and 30 would give (10, 20) and
        // (20, 30). Equal neighbours fail as well.
        Assert.All(
            wins.Zip(wins.Skip(1)),
            pair => Assert.True(pair.Second > pair.First, $"{pair.First} then {pair.Second}")
        );
    }

    /// <summary>
    /// The first two rows start on a Sunday, a minute before midnight UTC: a second before midnight
    /// the crime still counts, at midnight it is gone. The third stays within one week from Monday
    /// to Sunday, although the year changes in it. The fourth is exactly seven days on, which is
    /// another week whatever the hour.
    /// </summary>
    [Theory]
    [InlineData("2026-12-27T23:59:00Z", "2026-12-27T23:59:59Z", 1)]
    [InlineData("2026-12-27T23:59:00Z", "2026-12-28T00:00:00Z", 0)]
    [InlineData("2026-12-28T00:00:00Z", "2027-01-03T23:59:00Z", 1)]
    [InlineData("2026-12-30T12:00:00Z", "2027-01-06T12:00:00Z", 0)]
    public void A_members_week_counts_start_again_on_monday_and_his_totals_go_on(string done, string seen, int week)
    {
        long Ms(string time) =>
            DateTimeOffset.Parse(time, System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeMilliseconds();
        // The total starts at 5 and the week at nothing, so a mix-up of the two would show in the
        // numbers.
        var member = new SyndicateMember { ClubId = "c1", TotalCounts = new MemberCounts(Attacks: 5) };
        member.AddToWeek(Ms(done), counts => counts with { Attacks = counts.Attacks + 1 });
        member.TotalCounts = member.TotalCounts with { Attacks = member.TotalCounts.Attacks + 1 };

        Assert.Equal(week, member.WeekCountsAt(Ms(seen)).Attacks);
        Assert.Equal(6, member.TotalCounts.Attacks);
        // Adding must drop an old week's counts too, not only reading them. In the rows that
        // expect 0 the new count is therefore 1, and in the others it goes from 1 to 2.
        member.AddToWeek(Ms(seen), counts => counts with { Attacks = counts.Attacks + 1 });
        Assert.Equal(week + 1, member.WeekCountsAt(Ms(seen)).Attacks);
    }

    /// <summary>
    /// The counts are set directly and not through AddToWeek, so nothing says which week they
    /// belong to. They must then read as empty and not as this week's.
    /// </summary>
    [Fact]
    public void Week_counts_of_a_save_from_before_weeks_began_read_as_none() =>
        Assert.Equal(
            new MemberCounts(),
            new SyndicateMember { ClubId = "c1", WeekCounts = new MemberCounts(3, 2, 1, 4) }.WeekCountsAt(
                DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()
            )
        );

    /// <summary>
    /// Makes the next roll of the world's dice come out below one per cent, so that an act with any
    /// chance from one per cent up comes off. Only that one roll is settled, so it must be called
    /// again before each act.
    /// </summary>
    private void RollBelowOne() =>
        Server.Edit(world =>
        {
            var state = world.Dice.State;
            // Tries one state after another on a throwaway Dice, which leaves the world's own
            // unrolled while it searches. A roll of 0.42 gives 42 and the search goes on; 0.004
            // gives 0.4 and ends it.
            while (100 * new Dice { State = state }.Next() >= 1)
            {
                state++;
            }

            world.Dice.State = state;
        });

    [Fact]
    public void A_day_of_rounds_pairs_each_syndicate_once_a_round_keeps_the_scores_whole_and_files_every_report()
    {
        // A news agency that holds every story of the day, so that none of the reports gives way to a newer one.
        Server.Edit(world => world.PlayerClub.Facilities[FacilityType.News].Level = FacilityTable.TopLevel);
        Refresh();
        // The sum over all syndicates, compared after the rounds: what one side of a match wins,
        // the other must lose.
        var scoresBefore = Server.Edit(world => world.Syndicates.All.Sum(syndicate => syndicate.Score));
        // The syndicate's list may hold matches from before this moment, which the player's news
        // doesn't tell of, so the comparison below leaves them out.
        var joined = Now;
        for (var round = 0; round < 6; round++)
        {
            Clock.Advance(SyndicateMatchTable.RoundGap);
            LogIn();
        }

        Server.Edit(world =>
        {
            var fixtures = world.Syndicates.Fixtures;
            // Matches that share a kick-off make up a round. If a syndicate stood in two of them,
            // the distinct sides would be fewer than the sides.
            foreach (var round in fixtures.GroupBy(fixture => fixture.Time))
            {
                var sides = round.SelectMany(fixture => new[] { fixture.HomeId, fixture.AwayId }).ToList();
                Assert.Equal(sides.Count, sides.Distinct().Count());
            }

            // A match still unplayed must lie ahead. One whose time has passed would mean that a
            // round was skipped.
            Assert.All(fixtures.Where(fixture => !fixture.IsPlayed), fixture => Assert.True(fixture.Time > world.Now));
            Assert.All(fixtures.Where(fixture => fixture.IsPlayed), fixture => Assert.NotNull(fixture.Report));
            Assert.True(fixtures.Count(fixture => fixture.IsPlayed) >= 6);
        });
        Assert.Equal(scoresBefore, Server.Edit(world => world.Syndicates.All.Sum(syndicate => syndicate.Score)));

        var page = Do($"GET /syndicate?tycoon_id={MyId}").At("syndct");
        var played = page.List("mtcsumlst")
            .Where(match => match.Number("mtcsts") == Played && match.Number("mtctm") >= joined)
            .ToList();
        Assert.NotEmpty(played);
        var log = Do($"GET /past_events?tycoon_id={MyId}").List("evntlst.pevntlst.evnt");
        // One story for each listed match, neither missing nor told twice. This needs both the
        // list and the news to be long enough for all the rounds played here.
        Assert.Equal(played.Count, log.Count(entry => entry.Number("evnttp") == SyndicateMatchEvent));

        var report = Do($"GET /syndicate/match_report?tycoon_id={MyId}&match_list_id={played[0].Text("mtclst")}");
        Assert.Equal(Played, report.Number("mtcrprt.mtc.sts"));
        var goals = report.Number("mtcrprt.mtc.hgol") + report.Number("mtcrprt.mtc.agol");
        // The list and the report must agree on the goals, as both tell of the same match.
        Assert.Equal(played[0].Number("hgol") + played[0].Number("agol"), goals);
        var sides = new[] { report.Text("mtcrprt.syn1.id"), report.Text("mtcrprt.syn2.id") };
        Assert.All(report.List("mtcrprt.plsumlst.plsum"), player => Assert.Contains(player.Text("synid"), sides));
        Assert.Contains(MySyndicateId, sides);
    }

    [Fact]
    public void The_towns_first_syndicates_list_the_latest_of_the_matches_they_count_each_with_its_report()
    {
        // The ids are collected in one edit, and the pages are requested only after it has ended.
        var pages = Server
            .Edit(world => world.Syndicates.All.Select(syndicate => syndicate.Id).ToList())
            .Select(id => Do($"GET /syndicate?tycoon_id={MyId}&syndicate_id={id}").At("syndct"))
            .ToList();
        Assert.All(
            pages,
            page =>
            {
                var played = page.List("mtcsumlst").Where(match => match.Number("mtcsts") == Played).ToList();
                Assert.InRange(played.Count, 1, SyndicateMatchTable.PlayedKept);
                // The standing counts all the matches, while the list keeps only the latest of
                // them, so the count may be higher but not lower.
                Assert.True(page.Number("mtchs") >= played.Count, "it counts fewer matches than it lists");
                Assert.True(page.Number("win") <= page.Number("mtchs"));
                Assert.All(played, match => Assert.True(match.Number("mtctm") < Now));
                var times = played.Select(match => match.Number("mtctm")).ToList();
                Assert.Equal(times.OrderDescending(), times);
                // The list runs from the latest to the oldest, so this is the oldest match still
                // shown, whose report would be the first to go missing.
                var report = Do(
                    $"GET /syndicate/match_report?tycoon_id={MyId}&match_list_id={played[^1].Text("mtclst")}"
                );
                Assert.Equal(Played, report.Number("mtcrprt.mtc.sts"));
                Assert.Equal(
                    played[^1].Number("hgol") + played[^1].Number("agol"),
                    report.Number("mtcrprt.mtc.hgol") + report.Number("mtcrprt.mtc.agol")
                );
            }
        );
    }

    [Fact]
    public void A_line_up_that_no_officer_chose_fields_the_players_lent_now_each_where_he_fits_best()
    {
        Server.Edit(world =>
        {
            var syndicate = SyndicateRules.Of(world, world.PlayerClub)!;
            // The keeper up front and the strikers at the back, as a line-up kept from an older team may have them.
            var settled = SyndicateTeam.SettleLineup(world, syndicate);
            // Turns a good line-up around on purpose. CurrentLineup, called below, has to put the
            // players right by itself, as no officer has chosen this order.
            syndicate.Lineup = settled with { PlayerIds = [.. settled.PlayerIds.Reverse()] };
            var team = SyndicateTeam.Players(world, syndicate).Select(entry => entry.Player).ToList();
            var lineup = SyndicateTeam.CurrentLineup(world, syndicate);
            var positions = lineup.Formation.Positions;
            var playing = lineup.PlayerIds.Where(id => id != "").ToHashSet();
            var bench = team.Where(player => !playing.Contains(player.Id)).ToList();
            // A team of fewer than eleven fields everyone it has; a larger one fields exactly
            // eleven.
            Assert.Equal(Math.Min(Lineup.Size, team.Count), playing.Count);
            Assert.Contains(lineup.PlayerIds, id => world.PlayerClub.FindPlayer(id) is not null);
            // For each slot, nobody on the bench may fit better than the player who fills it. An
            // equal fit passes, since then either may play.
            for (var slot = 0; slot < positions.Length; slot++)
            {
                var player = team.Single(candidate => candidate.Id == lineup.PlayerIds[slot]);
                Assert.All(
                    bench,
                    benched =>
                        Assert.True(
                            PlayerTable.Fit(benched.Position, positions[slot])
                                <= PlayerTable.Fit(player.Position, positions[slot]),
                            $"{benched.Position} {benched.Id} sits out while {player.Position} plays {positions[slot]}"
                        )
                );
            }
        });
    }

    /// <summary>
    /// A player sent off in a syndicate match carries the syndicate match's card: it keeps him out of the next syndicate
    /// match that he is lent for, and of no exhibition, and goes once that match has been played.
    /// </summary>
    [Fact]
    public void A_red_card_in_a_syndicate_match_bars_its_player_from_the_next_syndicate_match_alone()
    {
        const int SentOff = 2;
        Refresh();
        AwaitMyFixture();
        // Takes the first player in the syndicate's line-up who belongs to the player's club.
        // FindPlayer gives null for the players whom other members lent, and those are passed
        // over.
        var playerId = Server.Edit(world =>
        {
            var syndicate = SyndicateRules.Of(world, world.PlayerClub)!;
            var fixture = SyndicateMatchRules.NextFixture(world, syndicate)!;
            var starter = SyndicateTeam
                .CurrentLineup(world, syndicate)
                .PlayerIds.Select(world.PlayerClub.FindPlayer)
                .First(player => player is not null)!;
            // The bribe is tied to this one fixture and makes the player be sent off in it, so the
            // test needn't wait for a card by chance.
            starter.TakeBribe(fixture.Id, new Bribe("Canal Rovers", SentOff, null, null, fixture.Id));
            return starter.Id;
        });
        // Read before the match is played, because afterwards the coming match is a different one.
        var first = ComingMatch();
        PlayMyNextMatch();
        Assert.Contains(playerId, Fielded(first));
        var card = Assert.Single(Cards(playerId));
        // The card names the syndicate matches as its competition, with -1 for the tournament
        // type, and has not been appealed. That is how it is told from a league's or a cup's card.
        Assert.Equal(
            (Suspensions.SyndicateId, "Syndicate Match", -1, false),
            (card.Text("id"), card.Text("nm"), (int)card.Number("tpid"), card["apld"]!.GetValue<bool>())
        );
        Assert.Equal(0, Do("GET /exhibition_facility").Number("exhd.lnupinf.crd"));

        // The syndicate may sit out the round after its first match, and the coming match can be
        // looked up only once it has been drawn.
        AwaitMyFixture();
        var second = ComingMatch();
        // The preview leaves him out already, before the match has been played and the card
        // served.
        Assert.DoesNotContain(playerId, Fielded(second));
        PlayMyNextMatch();
        Assert.DoesNotContain(playerId, Fielded(second));
        // The absence just checked would hold for an empty report as well, so the report must show
        // some players.
        Assert.NotEmpty(Fielded(second));
        Assert.Empty(Cards(playerId));
    }

    /// <summary>
    /// Needs exactly one match in the list that isn't shown as played, and throws if there is none.
    /// A match under way still counts as coming here, because the list shows it as played only
    /// after its end.
    /// </summary>
    private string ComingMatch() =>
        Do($"GET /syndicate?tycoon_id={MyId}")
            .At("syndct")
            .List("mtcsumlst")
            .Single(match => match.Number("mtcsts") != Played)
            .Text("mtclst");

    /// <summary>The players whom the report of a syndicate match, or the preview of one to come, shows on the pitch.</summary>
    private string[] Fielded(string matchListId) =>
        [
            .. Do($"GET /syndicate/match_report?tycoon_id={MyId}&match_list_id={matchListId}")
                .List("mtcrprt.plsumlst.plsum")
                .Select(line => line.Text("plid")),
        ];

    private JsonNode[] Cards(string playerId) =>
        Do($"GET /player?tycoon_id={MyId}&player_id={playerId}&ty_version=0&my_id={MyId}").At("pl").List("cards.itm");

    [Fact]
    public void The_coming_match_answers_its_teams_unplayed_and_the_city_bar_and_the_calendar_show_it()
    {
        Refresh();
        AwaitMyFixture();
        var next = Do($"GET /syndicate?tycoon_id={MyId}")
            .At("syndct")
            .List("mtcsumlst")
            .Single(match => match.Number("mtcsts") != Played);
        // The same request that answers a played match's report gives the two teams of one to
        // come, with status 0.
        var preview = Do($"GET /syndicate/match_report?tycoon_id={MyId}&match_list_id={next.Text("mtclst")}");
        Assert.Equal(0, preview.Number("mtcrprt.mtc.sts"));
        Assert.Equal(next.Number("mtctm"), preview.Number("mtcrprt.mtc.mtctm"));
        var bar = FacilityIn(Refresh(), FacilityType.Syndicate).At("rdata.fltrd");
        Assert.Equal(next.Text("mtclst"), bar.Text("nxmtc.evnt.mtclst"));
        Assert.Equal(SyndicateMatchTable.PrTokenCap, bar.Number("cap"));
        var calendar = Do($"GET /future_events?tycoon_id={MyId}").List("evntlst.evnt");
        // The calendar points to the match by its id, whereas the city's bar above uses its match
        // list id.
        Assert.Contains(
            calendar,
            entry => entry.Number("evnttp") == SyndicateMatchEvent && entry.Text("trgt") == next.Text("id")
        );
    }

    [Fact]
    public void The_computers_members_work_for_the_coming_match_as_it_nears_and_it_keeps_the_fans_shown_at_kick_off()
    {
        // Plays one match first, so that the members' work is watched over the time between two
        // matches. Crimes are counted from the moment noted next.
        PlayMyNextMatch();
        var (kickOff, start) = (NextKickOff(), Now);
        // Each reading is a request to the server, made after the clock has moved.
        long Fans() => Do($"GET /syndicate?tycoon_id={MyId}").Number("syndct.pr");
        var seen = new List<long> { Fans() };
        // Goes on only while another whole turn still ends before the kick-off, so that no reading
        // in the list comes from after it.
        while (Now + (long)SyndicateTable.MemberTurn.TotalMilliseconds < kickOff)
        {
            Clock.Advance(SyndicateTable.MemberTurn);
            seen.Add(Fans());
        }

        // One millisecond before the kick-off: the last moment at which the fans can still change
        // for this match and its fixture is still the next one.
        Clock.Advance(TimeSpan.FromMilliseconds(kickOff - 1 - Now));
        var atKickOff = Fans();
        Assert.True(seen.Zip(seen.Skip(1)).Any(pair => pair.Second > pair.First), string.Join(", ", seen));

        // Each crime that a computer member counts was done to a club of the coming opponent: an attack is in its
        // news, and a bribe is held by the player who took it, news once he has thrown the match.
        var (counted, suffered) = Server.Edit(world =>
        {
            var mine = SyndicateRules.Of(world, world.PlayerClub)!;
            var fixture = SyndicateMatchRules.NextFixture(world, mine)!;
            var opponent = SyndicateRules.Peek(world, fixture.HomeId == mine.Id ? fixture.AwayId : fixture.HomeId);
            var computers = mine.Members.Where(member => member.ClubId != world.PlayerClub.Id).ToList();
            var ids = computers.Select(member => member.ClubId).ToHashSet();
            var clubs = opponent.Members.Select(member => world.PeekClub(member.ClubId)).ToList();
            // Only events since the last match count, and only those whose culprit is one of the
            // computer members. Some events name no culprit, hence the TryGetProperty.
            var attacks = clubs
                .SelectMany(club => club.PastEvents.Events)
                .Count(evnt =>
                    evnt.GetProperty("tm").GetInt64() >= start
                    && evnt.TryGetProperty("tyid", out var culprit)
                    && ids.Contains(culprit.GetString()!)
                );
            // A bribe is matched by the fixture that it was taken for, so one left from another
            // match isn't counted.
            var bribes = clubs
                .SelectMany(club => club.Players)
                .SelectMany(player => player.Bribes)
                .Count(bribe => bribe.MatchKey == fixture.Id && ids.Contains(bribe.BriberId!));
            // Both sides are counted within one edit and before the kick-off, while the members'
            // counts still belong to this match.
            return (computers.Sum(member => member.MatchCounts.Attacks + member.MatchCounts.Bribes), attacks + bribes);
        });
        Assert.Equal(counted, suffered);

        // The player, who looks in as it kicks off, is asked to watch it, and it shows the fans of its kick-off.
        Clock.Advance(TimeSpan.FromSeconds(2));
        var reply = Do($"GET /syndicate?tycoon_id={MyId}");
        var playing = reply.At("syndct").List("mtcsumlst").Single(match => match.Number("mtctm") == kickOff);
        // The fans of the player's own side stand under hprval when it is at home (mloc 0) and
        // under aprval when it is away.
        Assert.Equal(atKickOff, playing.Number(playing.Number("mloc") == 0 ? "hprval" : "aprval"));
        var watch = reply.List("alrtlst.alrt").Single(alert => alert.Number("tp") == 22);
        Assert.Equal(
            (4, playing.Text("mtclst"), playing.Text("opp.nm")),
            (watch.Number("mtctp"), watch.Text("mtclst"), watch.Text("opcnm"))
        );

        Clock.Advance(KickOff.Longest);
        var played = Do($"GET /syndicate?tycoon_id={MyId}")
            .At("syndct")
            .List("mtcsumlst")
            .Single(match => match.Number("mtctm") == kickOff);
        // The end of a match takes fans from the syndicate, but the match must go on showing those
        // it had at its kick-off.
        Assert.Equal(
            (Played, atKickOff),
            (played.Number("mtcsts"), played.Number(played.Number("mloc") == 0 ? "hprval" : "aprval"))
        );
    }

    [Fact]
    public void A_boost_spends_one_held_token_for_one_pr_point_which_earns_the_giver_a_share_of_the_match()
    {
        // The player holds three tokens, so a request that claims two is refused. It must cost
        // nothing either: the accepted boost below still leaves 2 of the 3.
        AssertRefused(0, $"POST /syndicate/boost_pr?tycoon_id={MyId}&resver=2");
        Assert.Contains(5, Notices());
        // The city shows a notice only when it is newer than the last one seen there, so it is dated by its match.
        var notice = FacilityIn(Refresh(), FacilityType.Syndicate).List("ntf").Single(n => n.Number("tp") == 5);
        Assert.Equal(NextKickOff(), notice.Number("tm"));
        var before = Do($"GET /syndicate?tycoon_id={MyId}").Number("syndct.pr");
        var boost = Do($"POST /syndicate/boost_pr?tycoon_id={MyId}&resver=3");
        Assert.Equal(before + 1, boost.Number("xtra.pr"));
        Assert.Equal(2, boost.Number("tyd.ty.prtkn"));
        Assert.Equal(1, MyEntry().Number("pr"));
        // The notice asks for a PR point, so it goes as soon as one has been given.
        Assert.DoesNotContain(5, Notices());

        var money = Refresh().Number("tyd.ty.mny");
        PlayMyNextMatch();
        Assert.True(Refresh().Number("tyd.ty.mny") > money);
        // The point is used up by the match that it earned money from, so the next match needs a
        // new one.
        Assert.Equal(0, MyEntry().Number("pr"));
    }

    /// <summary>The city's bar offers the tokens while a match is played too; what it takes then is for the next match.</summary>
    [Fact]
    public void A_pr_point_given_while_the_match_is_played_counts_for_the_next_one()
    {
        // Stops a minute after the kick-off, while the match is still being played.
        PlayMyNextMatch(toItsEnd: false);
        var money = Refresh().Number("tyd.ty.mny");
        Do($"POST /syndicate/boost_pr?tycoon_id={MyId}&resver=3");

        Clock.Advance(KickOff.Longest);
        LogIn();
        // The match under way pays nothing for the late point. The point itself must outlast the
        // match's end, which is checked next.
        Assert.Equal(money, Refresh().Number("tyd.ty.mny"));
        Assert.Equal(1, MyEntry().Number("pr"));
        Assert.DoesNotContain(5, Notices());

        // The kept point is spent here, with no further boost: this match pays, and the entry goes
        // back to 0.
        PlayMyNextMatch();
        Assert.True(Refresh().Number("tyd.ty.mny") > money);
        Assert.Equal(0, MyEntry().Number("pr"));
    }

    [Fact]
    public void A_member_who_gave_no_pr_point_plays_but_earns_nothing()
    {
        var money = Refresh().Number("tyd.ty.mny");
        PlayMyNextMatch();
        // Exactly the same money, so the match may neither pay nor cost anything; the news below
        // shows that it was played all the same.
        Assert.Equal(money, Refresh().Number("tyd.ty.mny"));
        var log = Do($"GET /past_events?tycoon_id={MyId}").List("evntlst.pevntlst.evnt");
        Assert.Contains(log, entry => entry.Number("evnttp") == SyndicateMatchEvent);
    }

    [Fact]
    public void Matches_without_a_pr_point_stop_the_syndicate_until_an_officer_reactivates_it()
    {
        // Builds the stopped state by hand: the flag, the full count of matches without a point,
        // and no fixtures left for the syndicate, so that any later match must come from the
        // reactivation.
        Server.Edit(world =>
        {
            var syndicate = SyndicateRules.Of(world, world.PlayerClub)!;
            syndicate.IsInactive = true;
            syndicate.MatchesWithoutPr = SyndicateMatchTable.MatchesToInactive;
            world.Syndicates.Fixtures.RemoveAll(fixture => fixture.Involves(syndicate));
        });
        Refresh();
        // The player is still a plain member, and only the change of rank that follows makes the
        // same request succeed.
        AssertRefused(0, $"POST /syndicate/reactivate?tycoon_id={MyId}");
        Server.Edit(world =>
            SyndicateRules.MemberOf(SyndicateRules.Of(world, world.PlayerClub)!, world.PlayerClub)!.Role =
                SyndicateRole.Officer
        );
        var page = Do($"POST /syndicate/reactivate?tycoon_id={MyId}").At("syndct");
        Assert.Equal(0, page.Number("actsts"));
        // The count has to start again at 0 with the reactivation; if it stayed at the limit, the
        // syndicate would be on the brink of stopping again.
        Assert.Equal(0, page.Number("noprmtc"));
        // An active syndicate has nothing to reactivate, so even an officer is refused now.
        AssertRefused(0, $"POST /syndicate/reactivate?tycoon_id={MyId}");
        PlayMyNextMatch();
        Refresh();
        Assert.Contains(
            Do($"GET /syndicate?tycoon_id={MyId}").At("syndct").List("mtcsumlst"),
            match => match.Number("mtcsts") == Played
        );
    }

    [Fact]
    public void An_exhibition_match_earns_a_token_up_to_the_cap()
    {
        // One below the cap, so the first exhibition fills it and the second must add nothing.
        Server.Edit(world => world.PlayerClub.PrTokens = SyndicateMatchTable.PrTokenCap - 1);
        PlayMatch();
        PlayMatch();
        Assert.Equal(SyndicateMatchTable.PrTokenCap, Refresh().Number("tyd.ty.prtkn"));
    }
}
