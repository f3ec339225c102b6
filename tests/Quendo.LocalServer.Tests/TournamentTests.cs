using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

public sealed class TournamentTests : ServerTest
{
    private const int BackAlley = 1;
    private const int NightOwl = 6;
    private const int MidnightOpen = 16;
    private const int Normal = 1;
    private const int Scheduled = 2;
    private const int TournamentFinish = 2;

    public TournamentTests() =>
        LogInToNewClub(
            (world, club) =>
            {
                world.Advance(club, facilityLevel: 3);
                club.Facilities[FacilityType.Tournaments] = new Facility { Level = 3 };
            }
        );

    [Fact]
    public void A_tournament_fills_with_computer_clubs_plays_every_pairing_once_and_pays_its_prize_once()
    {
        var signUp = Do(Register(BackAlley));
        Assert.True(signUp.Number("xtra.eregtm") > Now);
        Assert.Equal(BackAlley, Tycoon.List("trnmtsum.reg").Single().Number("tpid"));
        Assert.Equal(15, List(Normal).Length);

        Clock.Advance(TimeSpan.FromMinutes(11));
        var running = List(Normal).Single();
        var tournament = running.At("trnmt");
        Assert.Equal(4, tournament.List("stndglst.itm").Length);
        Assert.Equal(3, tournament.List("mtcsumlst.rndlst").Length);
        var pairings = tournament
            .List("mtcsumlst.rndlst")
            .SelectMany(round => round.List("mtcsum"))
            .Select(match => string.Join('-', new[] { match.Text("hty"), match.Text("aty") }.Order()))
            .ToList();
        Assert.Equal(6, pairings.Distinct().Count());
        Assert.Equal(
            [1, 2, 3],
            tournament.List("mtcsumlst.rndlst").Select(round => round.List("mtcsum")[0].Number("mtcnum"))
        );
        Assert.Equal(1, Tycoon.List("trnmtsum.act").Single().Number("tpid"));

        // The reports of matches still to come compare the teams; once played they tell the match.
        var fixture = tournament.List("mtcsumlst.rndlst")[1].List("mtcsum")[0];
        var preview = Report(fixture);
        Assert.Equal(0, preview.Number("mtc.sts"));
        Assert.True(preview.Number("mtc.hfor") > 0 && preview.Number("mtc.afor") > 0);
        Assert.Equal(22, preview.List("plsumlst.plsum").Length);
        Clock.Advance(TimeSpan.FromMinutes(31));
        Assert.Equal(2, Report(fixture).Number("mtc.sts"));

        Clock.Advance(TimeSpan.FromMinutes(61) + KickOff.Longest);
        var finished = Refresh();
        Assert.Contains(TournamentFinish, AlertTypes(finished));
        var place = finished.List("alrtlst.alrt").Single(alert => alert.Number("tp") == TournamentFinish).Number("pos");
        Assert.Empty(Tycoon.List("trnmtsum.act"));

        var money = Server.Edit(world => world.PlayerClub.Money);
        Do(Collect(BackAlley));
        Assert.True(Server.Edit(world => world.PlayerClub.Money) > money);
        AssertRefused(5101, Collect(BackAlley));

        var history = Do($"GET /tournaments/browse_tournament_history?tycoon_id={MyId}&ty_version=0")
            .List("trnmthstryd.rsltlst.rslt")
            .Single();
        Assert.Equal(place, history.Number("pos"));
        var past = Do($"GET /tournaments/get_past_tournament?tycoon_id={MyId}&tournament_id={history.Text("id")}")
            .List("trnmtd.lst.trnmtcmp")
            .Single();
        Assert.Equal(2, past.Number("trnmt.trnmtstt"));
        Assert.Equal(place, List(Normal).Single(entry => entry.Number("tpid") == BackAlley).Number("bstplc"));
    }

    [Fact]
    public void A_cup_signed_up_for_some_seconds_into_a_minute_kicks_off_as_the_minute_that_its_pages_show_begins()
    {
        const int WatchMatch = 22;
        // Between the leagues' first two kick-offs, where nothing moves the cup's matchdays on.
        var league = Server.Edit(world => KickOff.LeagueKickOffs(world).Min());
        Clock.Advance(TimeSpan.FromMilliseconds(league - Now) + TimeSpan.FromMinutes(10) + TimeSpan.FromSeconds(18.28));
        LogIn();
        var closes = Do(Register(BackAlley)).Number("xtra.eregtm");
        // The sign-up closes and the first matchday kicks off as a whole minute begins, each later one half an hour on.
        const long minute = TimeSpan.MillisecondsPerMinute;
        Assert.Equal(0, closes % minute);
        Clock.Advance(TimeSpan.FromMinutes(11));
        var matchdays = List(Normal).Single().At("trnmt").List("mtcsumlst.rndlst");
        var kickOffs = matchdays.Select(day => day.List("mtcsum")[0].Number("mtctm")).ToList();
        Assert.Equal(kickOffs.Select((_, day) => closes + (30 * minute * day)), kickOffs);

        // Until the minute that the pages show it is still to come; as it begins the player is asked to watch.
        var second = matchdays[1].List("mtcsum")[0];
        Clock.Advance(TimeSpan.FromMilliseconds(kickOffs[1] - Now - 1));
        Assert.DoesNotContain(WatchMatch, AlertTypes(Refresh()));
        Assert.Equal(0, Report(second).Number("mtc.sts"));
        Clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Contains(WatchMatch, AlertTypes(Refresh()));
        Assert.Equal(2, Report(second).Number("mtc.sts"));
    }

    /// <summary>
    /// Wherever a league's kick-off falls among its matchdays, a cup kicks off as its sign-up's countdown ends, and no
    /// two of its matchdays are nearer than the card's "30 min apart".
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(85)]
    [InlineData(95)]
    [InlineData(105)]
    [InlineData(200)]
    public void A_cup_kicks_off_as_its_sign_up_closes_and_its_matchdays_keep_the_gap_that_its_card_tells(int minutes)
    {
        Clock.Advance(TimeSpan.FromMinutes(minutes) + TimeSpan.FromSeconds(7));
        LogIn();
        var closes = Do(Register(BackAlley)).Number("xtra.eregtm");
        Clock.Advance(TimeSpan.FromMilliseconds(closes - Now) + TimeSpan.FromSeconds(1));
        var kickOffs = List(Normal)
            .Single()
            .At("trnmt")
            .List("mtcsumlst.rndlst")
            .Select(day => day.List("mtcsum")[0].Number("mtctm"))
            .ToList();
        Assert.Equal(closes, kickOffs[0]);
        Assert.All(
            kickOffs.Zip(kickOffs.Skip(1)),
            pair => Assert.True(pair.Second - pair.First >= TimeSpan.FromMinutes(30).TotalMilliseconds, $"{pair}")
        );
    }

    /// <summary>
    /// The cup's last matchday settles the places only once its last match is over: whichever of its matches ends first,
    /// the player is told his place and prize at the end of the other, which his club's data names as a time to ask
    /// again, so his game asks then.
    /// </summary>
    [Fact]
    public void The_prize_of_a_cup_is_told_as_the_last_match_of_its_last_matchday_ends()
    {
        var closes = Do(Register(BackAlley)).Number("xtra.eregtm");
        Clock.Advance(TimeSpan.FromMilliseconds(closes - Now) + TimeSpan.FromSeconds(1));
        Refresh();
        var lastKickOff = Server.Edit(world =>
            TournamentRules.Entered(world, world.PlayerClub).Single().Fixtures.Max(fixture => fixture.Time)
        );
        Clock.Advance(TimeSpan.FromMilliseconds(lastKickOff - Now) + TimeSpan.FromSeconds(1));
        LogIn();
        Refresh();
        var (mine, other) = Server.Edit(world =>
        {
            var run = TournamentRules.Entered(world, world.PlayerClub).Single();
            var last = run.Fixtures.Where(fixture => fixture.Round == run.Kind.Matchdays - 1).ToList();
            Assert.All(last, fixture => Assert.NotNull(fixture.UnderWay));
            var own = last.Single(fixture => fixture.HomeId == MyId || fixture.AwayId == MyId);
            return (KickOff.End(own), KickOff.End(last.Single(fixture => fixture != own)));
        });

        Clock.Advance(TimeSpan.FromMilliseconds(Math.Min(mine, other) - Now) + TimeSpan.FromMilliseconds(1));
        var first = Refresh();
        Assert.DoesNotContain(TournamentFinish, AlertTypes(first));
        Assert.Contains(Math.Max(mine, other), first.List("tyd.ty.tmlst").Select(time => time.GetValue<long>()));

        Clock.Advance(TimeSpan.FromMilliseconds(Math.Max(mine, other) - Now) + TimeSpan.FromMilliseconds(1));
        Assert.Contains(TournamentFinish, AlertTypes(Refresh()));
    }

    [Fact]
    public void A_match_that_kicks_off_while_the_player_looks_in_asks_him_to_watch_and_every_one_is_in_his_news()
    {
        const int WatchMatch = 22;
        const int TournamentMatch = 3;
        const int Sponsor = 1;
        Server.Edit(world =>
        {
            var club = world.PlayerClub;
            club.Sponsors.Contracts[Sponsor] = new SponsorContract
            {
                IsActive = true,
                MatchesAtSigning = club.Quests.Deeds.GetValueOrDefault(Deed.PlayMatch),
            };
        });
        // The first matchday kicks off as the sign-up closes, where the draw is made.
        var closes = Do(Register(BackAlley)).Number("xtra.eregtm");
        Clock.Advance(TimeSpan.FromMilliseconds(closes - Now) + TimeSpan.FromSeconds(1));
        var kickedOff = Refresh();
        var (run, matches) = Server.Edit(world =>
        {
            var entered = TournamentRules.Entered(world, world.PlayerClub).Single();
            var mine = entered
                .Fixtures.Where(fixture => fixture.HomeId == MyId || fixture.AwayId == MyId)
                .OrderBy(fixture => fixture.Time)
                .Select(fixture =>
                    (
                        fixture.Id,
                        fixture.Time,
                        world.PeekClub(fixture.HomeId == MyId ? fixture.AwayId : fixture.HomeId).Name
                    )
                )
                .ToList();
            return (entered.Id, mine);
        });

        var first = matches[0];
        Assert.Equal(closes, first.Time);
        var watch = kickedOff.List("alrtlst.alrt").Single(alert => alert.Number("tp") == WatchMatch);
        Assert.Equal(
            (TournamentMatch, run, first.Id, first.Id, first.Name, BackAlley),
            (
                watch.Number("mtctp"),
                watch.Text("compid"),
                watch.Text("mtcid"),
                watch.Text("mtclst"),
                watch.Text("opcnm"),
                watch.Number("comptpid")
            )
        );
        // Its ids open the played match, as the bar's Watch button does.
        var report = WatchedReport(watch);
        Assert.Equal(2, report.Number("mtcrprt.mtc.sts"));
        Assert.True(report.At("mtcrprt.mtc")["undrwy"]?.GetValue<bool>());
        // It tells when it will have been played out, for the live view to whistle as its result comes.
        Assert.Equal(
            first.Time + (long)SlowestWatch(report).TotalMilliseconds,
            report.At("mtcrprt.mtc")["plydout"]?.GetValue<long>()
        );

        // While it is played out, its line of the table, the fixture, the news and the sponsor wait for its end, and the
        // hall shows it running; the other match of the matchday counts at its own end.
        AssertPlayedOut(false);
        Assert.Equal(first.Time, Tycoon.List("trnmtsum.act").Single().Number("mtctm"));
        // The city's panel and the hall's bar tell of it as under way until its end, with no result yet, where a player
        // who closed the bar finds his way back to it; the calendar lists what is still to come, and no bribe can be
        // taken for a match that has begun.
        Assert.Equal((first.Time, null), CityBar());
        Assert.Equal((first.Id, first.Time), Panel());
        Assert.DoesNotContain(first.Time, Calendar());
        Assert.DoesNotContain(
            first.Id,
            Server.Edit(world =>
                Fixtures
                    .Coming(world, world.PlayerClub, world.PlayerClub.Players[0])
                    .Select(fixture => fixture.Key)
                    .ToList()
            )
        );
        // Whoever watches it from its kick-off finds its result in the hall once he has seen it end.
        Clock.Advance(TimeSpan.FromMilliseconds(first.Time - Now) + SlowestWatch(report) - TimeSpan.FromSeconds(1));
        Refresh();
        AssertPlayedOut(false);
        Clock.Advance(TimeSpan.FromMilliseconds(PlayedOut(first.Time) - Now));
        Refresh();
        AssertPlayedOut(true);
        Assert.Null(WatchedReport(watch).At("mtcrprt.mtc")["undrwy"]);
        Assert.Equal((matches[1].Time, first.Time), CityBar());
        Assert.NotEqual(first.Id, Panel().Id);

        // Away until the tournament is over: nobody asks him to watch what is long played, and his news tells it all.
        Clock.Advance(TimeSpan.FromHours(3));
        LogIn();
        Assert.DoesNotContain(WatchMatch, AlertTypes(Refresh()));
        var news = Do($"GET /past_events?tycoon_id={MyId}")
            .List("evntlst.pevntlst.evnt")
            .Where(evnt => evnt.Number("evnttp") == 0 && evnt.Text("p1") == run)
            .Select(evnt => evnt.Text("trgt"));
        Assert.Equal(matches.Select(match => match.Id).Order(), news.Order());

        // The match that the city's next-match panel tells of.
        (string Id, long Time) Panel()
        {
            var panel = Refresh().At("tyd.ty.ncompevnt");
            return (panel.Text("trgt"), panel.Number("tm"));
        }

        IEnumerable<long> Calendar() =>
            Do($"GET /future_events?tycoon_id={MyId}&ty_version=0&my_id={MyId}")
                .List("evntlst.evnt")
                .Where(entry => entry.Number("evnttp") == 0)
                .Select(entry => entry.Number("tm"));

        // The kick-offs of the next match and the last one played out, as the city's bar of the hall has them.
        (long? Next, long? Last) CityBar()
        {
            var bar = FacilityIn(Refresh(), FacilityType.Tournaments).At("rdata.fltrd");
            return (bar["nxmtc"]?["evnt"]?["tm"]?.GetValue<long>(), bar["pvmtc"]?["evnt"]?["tm"]?.GetValue<long>());
        }

        void AssertPlayedOut(bool isOver)
        {
            var tournament = List(Normal).Single().At("trnmt");
            var played = tournament
                .List("mtcsumlst.rndlst")
                .SelectMany(round => round.List("mtcsum"))
                .Single(match => match.Text("id") == first.Id);
            var told = Do($"GET /past_events?tycoon_id={MyId}")
                .List("evntlst.pevntlst.evnt")
                .Any(evnt => evnt.Text("trgt") == first.Id);
            var sponsored = Do($"GET /a_agency?tycoon_id={MyId}&ty_version=0")
                .List("adagncy")
                .Single(agency => agency.Number("id") == Sponsor)
                .Number("val");
            Assert.Equal(
                (isOver ? 2 : 0, isOver, isOver ? 1 : 0, isOver ? 1 : 0),
                (
                    played.Number("mtcsts"),
                    told,
                    tournament
                        .List("stndglst.itm")
                        .Where(row => row.Text("tysum.id") == MyId)
                        .Sum(row => row.Number("win") + row.Number("drw") + row.Number("lse")),
                    sponsored
                )
            );
        }
    }

    [Fact]
    public void Every_short_name_is_a_whole_name_of_its_own()
    {
        // A possessive without what it owns, "Dockers'", reads on a card as a name cut short.
        Assert.All(
            TournamentTable.Kinds,
            kind =>
            {
                Assert.StartsWith(kind.ShortName, kind.Name);
                Assert.DoesNotMatch("['’]s?$", kind.ShortName);
            }
        );
    }

    [Fact]
    public void A_sign_up_is_refused_in_a_second_tournament_above_the_hall_and_for_another_club()
    {
        AssertRefused(0, Register(NightOwl));
        Do(Register(BackAlley));
        AssertRefused(0, Register(BackAlley + 1));
        AssertRefused(5101, Collect(BackAlley));
        var rival = Server.Edit(world => world.PlayerClub.RivalIds[0]);
        AssertRefused(120, $"POST /tournaments/collect_rewards?tycoon_id={rival}&tournament_type_id={BackAlley}");
    }

    [Fact]
    public void The_scheduled_tournament_takes_sign_ups_only_in_its_window()
    {
        // The world's clock starts at noon, when a window opens for two hours.
        var upcoming = Tycoon.At("trnmtsum.sch");
        Assert.Equal(MidnightOpen, upcoming.Number("tpid"));
        // It takes sign-ups until the close that it tells: a little after two hours where other kick-offs are in the way.
        Clock.Advance(TimeSpan.FromMilliseconds(upcoming.Number("eregtm") - Now) + TimeSpan.FromMinutes(10));
        LogIn();
        Assert.True(Tycoon.Number("trnmtsum.sch.sregtm") > Now);
        AssertRefused(0, Register(MidnightOpen));

        // The next window takes them from its start.
        Clock.Advance(TimeSpan.FromMilliseconds(Tycoon.Number("trnmtsum.sch.sregtm") - Now) + TimeSpan.FromMinutes(6));
        LogIn();
        Do(Register(MidnightOpen));
        Assert.Null(Tycoon.At("trnmtsum")["sch"]);
        Assert.Equal(Scheduled, Tycoon.List("trnmtsum.reg").Single().Number("regtyp"));
    }

    [Theory]
    [InlineData(20)]
    [InlineData(50)]
    [InlineData(80)]
    public void A_club_in_two_tournaments_at_once_plays_their_matches_one_after_another(int minutesBeforeTheDraw)
    {
        Clock.Advance(TimeSpan.FromHours(6.1));
        LogIn();
        var draw = Do(Register(MidnightOpen)).Number("xtra.eregtm");
        Clock.Advance(TimeSpan.FromMilliseconds(draw - Now) - TimeSpan.FromMinutes(minutesBeforeTheDraw));
        LogIn();
        // The cup's sign-up closes clear of the leagues' kick-offs, so perhaps after the scheduled one's.
        var closes = Do(Register(BackAlley)).Number("xtra.eregtm");
        Clock.Advance(TimeSpan.FromMilliseconds(Math.Max(draw, closes) - Now) + TimeSpan.FromMinutes(1));
        Refresh();

        var kickOffs = Server.Edit(world =>
            world
                .Tournaments.Runs.SelectMany(run => run.Fixtures)
                .Where(fixture => fixture.HomeId == MyId || fixture.AwayId == MyId)
                .Select(fixture => fixture.Time)
                .Order()
                .ToList()
        );
        Assert.Equal(3 + TournamentTable.Get(MidnightOpen).Matchdays, kickOffs.Count);
        Assert.All(
            kickOffs.Zip(kickOffs.Skip(1)),
            pair => Assert.True(pair.Second - pair.First >= KickOff.Spacing.TotalMilliseconds, $"{pair}")
        );
    }

    /// <summary>
    /// Signed up for after a cup whose matchday falls as the window closes, the window's close, where its first match
    /// kicks off, keeps clear of that cup's matchdays; and the cup's, signed up for first, of the window's close.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(60)]
    public void A_window_signed_up_for_after_a_cup_closes_clear_of_that_cups_matchdays(int minutesBefore)
    {
        Refresh();
        var window = Server.Edit(world => TournamentRules.Upcoming(world, world.PlayerClub)!.RegistrationEnd);
        Clock.Advance(TimeSpan.FromMilliseconds(window - Now) - TimeSpan.FromMinutes(10 + minutesBefore));
        LogIn();
        var told = new Dictionary<int, long>
        {
            [BackAlley] = Do(Register(BackAlley)).Number("xtra.eregtm"),
            [MidnightOpen] = Do(Register(MidnightOpen)).Number("xtra.eregtm"),
        };
        AssertEveryCupMatchApartFromTheOthers(told);
    }

    /// <summary>
    /// A window's close that moves, as another person signs up whose other cup has a matchday there, moves for every
    /// club signed up: each is told the later close before the one told first comes, and the first match kicks off at
    /// the close that each was told last.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(60)]
    public void A_close_moved_by_another_sign_up_is_told_to_the_clubs_signed_up_before(int minutesBefore)
    {
        Refresh();
        var window = Server.Edit(world => TournamentRules.Upcoming(world, world.PlayerClub)!.RegistrationEnd);
        Clock.Advance(TimeSpan.FromMilliseconds(window - Now) - TimeSpan.FromMinutes(10 + minutesBefore));
        LogIn();
        var other = Server.Edit(world =>
        {
            var club = world.Advance(world.PrepareClub("Sam Whitlock", "Whitlock Rovers"), facilityLevel: 3);
            club.Facilities[FacilityType.Tournaments] = new Facility { Level = 3 };
            TournamentRules.Enter(world, club, BackAlley);
            return club;
        });
        var first = Do(Register(MidnightOpen)).Number("xtra.eregtm");
        var moved = Server.Edit(world => TournamentRules.Enter(world, other, MidnightOpen));
        Assert.True(moved >= first, $"The close went back {TimeSpan.FromMilliseconds(first - moved)}");
        // The sign-up that the hall's page and the calendar count down to, once the club has signed up.
        var told = Told();
        Assert.Equal(moved, told);

        Clock.Advance(TimeSpan.FromMilliseconds(first - Now) + TimeSpan.FromSeconds(1));
        LogIn();
        Refresh();
        Clock.Advance(TimeSpan.FromHours(1));
        LogIn();
        Refresh();
        var kickOff = Server.Edit(world =>
            world
                .Tournaments.Runs.Single(run => run.KindId == MidnightOpen && run.ClubIds.Contains(MyId))
                .Fixtures.Min(fixture => fixture.Time)
        );
        Assert.Equal(told, kickOff);

        long Told() =>
            (long)
                Refresh()
                    .List("tyd.ty.trnmtsum.reg")
                    .Single(entry => entry.Number("tpid") == MidnightOpen)
                    .Number("eregtm");
    }

    /// <summary>
    /// Between two league seasons, where no league kick-off stands in the way, a cup signed up for as the club's
    /// syndicate match has just kicked off closes at least the spacing after that kick-off.
    /// </summary>
    [Fact]
    public void A_cup_signed_up_for_just_after_a_syndicate_match_kicks_off_closes_clear_of_it()
    {
        Server.Edit(world => world.JoinComputerSyndicate(world.PlayerClub));
        var round = NextSyndicateRoundBetweenSeasons();
        Clock.Advance(TimeSpan.FromMilliseconds(round - Now) + TimeSpan.FromMinutes(1));
        LogIn();
        var closes = Do(Register(BackAlley)).Number("xtra.eregtm");
        Assert.True(
            closes - round >= KickOff.Spacing.TotalMilliseconds,
            $"{TimeSpan.FromMilliseconds(closes - round)}"
        );
    }

    /// <summary>
    /// A cup signed up for as soon as the club's last one has been played out closes at least the spacing after that
    /// one's last kick-off, however soon its matches were over: signed up for again and again, so that the leagues'
    /// and syndicates' kick-offs stand elsewhere each time.
    /// </summary>
    [Fact]
    public void A_cup_signed_up_for_as_soon_as_the_clubs_last_cup_is_played_out_closes_clear_of_its_last_kick_off()
    {
        var closes = Do(Register(BackAlley)).Number("xtra.eregtm");
        for (var cup = 0; cup < 12; cup++)
        {
            Clock.Advance(TimeSpan.FromMilliseconds(closes - Now) + TimeSpan.FromSeconds(1));
            LogIn();
            var (id, kickOff) = Server.Edit(world =>
                TournamentRules
                    .Entered(world, world.PlayerClub)
                    .Select(run => (run.Id, run.Fixtures.Max(fixture => fixture.Time)))
                    .Single()
            );
            Clock.Advance(TimeSpan.FromMilliseconds(kickOff - Now));
            LogIn();
            while (Server.Edit(world => TournamentRules.Find(world, id)!.Stage != TournamentStage.Closed))
            {
                Clock.Advance(TimeSpan.FromSeconds(15));
                LogIn();
            }

            var played = Now - kickOff;
            closes = Do(Register(BackAlley)).Number("xtra.eregtm");
            Assert.True(
                closes - kickOff >= KickOff.Spacing.TotalMilliseconds,
                $"cup {cup}, played out {TimeSpan.FromMilliseconds(played)} after its last kick-off: the next cup "
                    + $"closes {TimeSpan.FromMilliseconds(closes - kickOff)} after it"
            );
        }
    }

    /// <summary>The kick-off of the first syndicate round with no league kick-off near it, after the season's last.</summary>
    private long NextSyndicateRoundBetweenSeasons()
    {
        for (var round = 0; round < 20; round++)
        {
            var (next, clear) = Server.Edit(world =>
            {
                var next = world.Syndicates.NextRoundTime;
                var leagues = KickOff.LeagueKickOffs(world).ToList();
                return (
                    next,
                    next > leagues.Max()
                        && !leagues.Exists(time =>
                            time > next - KickOff.Spacing.TotalMilliseconds
                            && time < next + TimeSpan.FromHours(2).TotalMilliseconds
                        )
                );
            });
            if (clear)
            {
                return next;
            }

            Clock.Advance(TimeSpan.FromMilliseconds(next - Now) + TimeSpan.FromMinutes(1));
            LogIn();
        }

        throw new InvalidOperationException("No syndicate round fell between two league seasons.");
    }

    /// <summary>
    /// Plays the cups signed up for to their end: each first match kicks off as the sign-up's close told, and no two
    /// of the club's matches, those played out too, are nearer than the spacing.
    /// </summary>
    private void AssertEveryCupMatchApartFromTheOthers(Dictionary<int, long> told)
    {
        for (var step = 0; step < 8 * 6; step++)
        {
            Clock.Advance(TimeSpan.FromMinutes(10));
            LogIn();
            Refresh();
        }

        Server.Edit(world =>
        {
            var runs = world.Tournaments.Runs.Where(run => run.ClubIds.Contains(MyId)).ToList();
            Assert.Equal(told.Keys.Order(), runs.Select(run => run.KindId).Order());
            Assert.All(runs, run => Assert.Equal(told[run.KindId], run.Fixtures.Min(fixture => fixture.Time)));
            var kickOffs = runs.SelectMany(run => run.Fixtures)
                .Where(fixture => fixture.HomeId == MyId || fixture.AwayId == MyId)
                .Select(fixture => fixture.Time)
                .Order()
                .ToList();
            Assert.All(
                kickOffs.Zip(kickOffs.Skip(1)),
                pair => Assert.True(pair.Second - pair.First >= KickOff.Spacing.TotalMilliseconds, $"{pair}")
            );
        });
    }

    [Fact]
    public void A_month_of_scheduled_tournaments_among_computer_clubs_leaves_only_what_a_history_shows()
    {
        Do(Register(BackAlley));
        for (var day = 0; day < 30; day++)
        {
            Clock.Advance(TimeSpan.FromDays(1));
            LogIn();
        }

        Server.Edit(world =>
        {
            var runs = world.Tournaments.Runs;
            Assert.All(
                runs.Where(run => run.Stage == TournamentStage.Closed),
                run =>
                {
                    Assert.All(run.Fixtures, fixture => Assert.True(fixture.IsPlayed));
                    Assert.Equal(run.ClubIds.Count * (run.ClubIds.Count - 1) / 2, run.Fixtures.Count);
                }
            );
            Assert.Single(runs, run => run.Stage == TournamentStage.Closed);
            Assert.Single(runs, run => run.Stage == TournamentStage.Registration);
        });
    }

    [Fact]
    public void The_table_and_the_profile_give_the_places_from_the_draw_on()
    {
        Do(Register(BackAlley));
        Clock.Advance(TimeSpan.FromMinutes(11));
        var table = List(Normal).Single().At("trnmt").List("stndglst.itm");
        Assert.Equal([1, 2, 3, 4], table.Select(row => (int)row.Number("pos")));
        var mine = table.Single(row => row.Text("tysum.id") == MyId).Number("pos");

        var profile = Do($"GET /tycoon_profile?tycoon_id={MyId}&prefetch=false&ty_version=0&my_id={MyId}");
        var place = profile.List("typrfd.tyinfgrplst.tyinfgrp")[0].List("grpinf.inf")[1];
        Assert.Equal($"#{mine}", place.Text("p2"));
    }

    /// <summary>
    /// A bribe ends with its match, wherever its player plays by then, and so does one for a match that will never be
    /// played: the marker on his card goes with it.
    /// </summary>
    [Theory]
    [InlineData("his tournament is called off")]
    [InlineData("he moves to another club")]
    public void A_bribe_for_a_tournament_match_ends_with_it_even_if(string fate)
    {
        Do(Register(BackAlley));
        Clock.Advance(TimeSpan.FromMinutes(11));
        Refresh();
        var (clubId, playerId) = Server.Edit(world =>
        {
            var run = TournamentRules.Entered(world, world.PlayerClub).Single();
            var rival = world.GetClub(run.ClubIds.First(id => world.PeekClub(id).Kind == ClubKind.Computer));
            // The first matchday kicked off as the sign-up closed; the called-off run plays it out, and it is the
            // later ones that never come.
            var fixture = run.Fixtures.First(fixture =>
                fixture.Round == 1 && (fixture.HomeId == rival.Id || fixture.AwayId == rival.Id)
            );
            var player = rival.Players[0];
            player.TakeBribe(fixture.Id, new Bribe("Canal Rovers", 0, MyId, "Robin Hale", fixture.Id));
            if (fate.Contains("called off", StringComparison.Ordinal))
            {
                // A club that is no longer there stops the run at the end of its first matchday.
                run.ClubIds.Add("404");
                return (rival.Id, player.Id);
            }

            var elsewhere = world.Clubs.First(club => club.Kind == ClubKind.Computer && !run.ClubIds.Contains(club.Id));
            rival.Players.Remove(player);
            elsewhere.Players.Add(player);
            return (elsewhere.Id, player.Id);
        });
        Assert.NotEmpty(Bribes());

        Clock.Advance(TimeSpan.FromMinutes(31) + KickOff.Longest);
        Refresh();
        Assert.Empty(Bribes());
        Assert.Empty(Server.Edit(world => world.GetClub(clubId).FindPlayer(playerId)!.BribedFor));

        JsonNode[] Bribes() =>
            Do($"GET /player?tycoon_id={clubId}&player_id={playerId}&ty_version=0&my_id={MyId}")
                .At("pl")
                .List("brblst.itm");
    }

    /// <summary>
    /// A player sent off in a tournament match carries a card of that tournament, not of an exhibition, in the player's
    /// club and the computer's that it plays alike.
    /// </summary>
    [Fact]
    public void A_red_card_in_a_tournament_match_names_the_tournament_on_both_sides()
    {
        const int SentOff = 2;
        Do(Register(BackAlley));
        Clock.Advance(TimeSpan.FromMinutes(11));
        Refresh();
        var (run, mine, theirs) = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            var entered = TournamentRules.Entered(world, club).Single();
            // The first matchday kicked off as the sign-up closed; the card is shown in the next.
            var first = entered
                .Fixtures.Where(fixture => fixture.HomeId == MyId || fixture.AwayId == MyId)
                .OrderBy(fixture => fixture.Time)
                .Skip(1)
                .First();
            var opponent = world.GetClub(first.HomeId == MyId ? first.AwayId : first.HomeId);
            Assert.Equal(ClubKind.Computer, opponent.Kind);
            var (starter, theirs) = (
                club.Lineup.Fielded(club).First().Player,
                opponent.Lineup.Fielded(opponent).First().Player
            );
            starter.TakeBribe(first.Id, new Bribe("Canal Rovers", SentOff, null, null, first.Id));
            theirs.TakeBribe(first.Id, new Bribe(club.Name, SentOff, null, null, first.Id));
            return (entered.Id, starter.Id, theirs);
        });

        Clock.Advance(TimeSpan.FromMinutes(31) + KickOff.Longest);
        Refresh();
        var card = Do($"GET /player?tycoon_id={MyId}&player_id={mine}&ty_version=0&my_id={MyId}")
            .At("pl")
            .List("cards.itm")
            .Single();
        var expected = (run, TournamentTable.Get(BackAlley).Name, BackAlley);
        Assert.Equal(expected, (card.Text("id"), card.Text("nm"), card.Number("tpid")));
        var given = Server.Edit(world => Assert.Single(theirs.Cards));
        Assert.Equal(expected, (given.CompetitionId, given.CompetitionName, given.TournamentType));
    }

    private JsonNode[] List(int registrationType) =>
        Do($"GET /tournaments?tycoon_id={MyId}&registration_type={registrationType}&mine=true&short=false")
            .List("trnmtd.lst.trnmtcmp");

    private JsonNode Report(JsonNode fixture) =>
        Do(
                $"GET /match_report?match_id={fixture.Text("id")}&competition_id={fixture.Text("compid")}&match_list_id={fixture.Text("mtclst")}"
            )
            .At("mtcrprt");

    private string Register(int kind) => $"POST /tournaments/register?tycoon_id={MyId}&tournament_type_id={kind}";

    private string Collect(int kind) => $"POST /tournaments/collect_rewards?tycoon_id={MyId}&tournament_type_id={kind}";
}
