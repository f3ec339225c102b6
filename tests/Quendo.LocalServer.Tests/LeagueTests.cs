using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

public sealed class LeagueTests : ServerTest
{
    private const int LeagueFinish = 6;
    private const int LeagueWelcome = 5;
    private const int Played = 2;

    public LeagueTests() => LogInToNewClub((world, club) => world.Advance(club));

    [Fact]
    public void A_month_of_seasons_keeps_every_club_in_one_league_and_every_match_played_once()
    {
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        var alerts = new List<long>();
        for (var day = 0; day < 30; day++)
        {
            Clock.Advance(TimeSpan.FromDays(1));
            LogIn();
            alerts.AddRange(AlertTypes(Refresh()));
        }

        Server.Edit(world =>
        {
            var cycles = world.Leagues.GroupBy(season => season.StartTime).ToList();
            Assert.True(cycles.Count >= 20, $"{cycles.Count} seasons");
            foreach (var cycle in cycles)
            {
                var clubs = cycle.SelectMany(season => season.ClubIds).ToList();
                Assert.Equal(LeagueRules.ClubsPerLeague * LeagueRules.Layers, clubs.Count);
                Assert.Equal(clubs.Count, clubs.Distinct().Count());
                Assert.Contains(world.PlayerClub.Id, clubs);
            }

            // Every matchday kicks off as the minute that the pages show begins, though a season starts some seconds
            // into a minute, a match's length after the last one's kick-off.
            Assert.All(
                world.Leagues.SelectMany(season => season.Matchdays).Select(day => day[0].Time),
                time => Assert.Equal(0, time % TimeSpan.MillisecondsPerMinute)
            );
            foreach (var season in world.Leagues.Where(season => season.State == LeagueState.Closed))
            {
                var fixtures = season.Matchdays.SelectMany(day => day).ToList();
                Assert.All(fixtures, fixture => Assert.True(fixture.IsPlayed));
                var pairs = fixtures.Select(fixture => (fixture.HomeId, fixture.AwayId)).ToList();
                Assert.Equal(pairs.Count, pairs.Distinct().Count());
                Assert.Equal(
                    season.Standings.Values.Sum(row => row.GoalsFor),
                    fixtures.Sum(f => f.HomeGoals + f.AwayGoals)
                );
                Assert.Equal(
                    Enumerable.Range(1, LeagueRules.ClubsPerLeague),
                    season.Standings.Values.Select(row => row.Position).Order()
                );
            }
        });
        // The first season starts without a welcome; the last may have ended without a next one yet.
        var seasonsEnded = alerts.Count(type => type == LeagueFinish) - alerts.Count(type => type == LeagueWelcome);
        Assert.InRange(seasonsEnded, 0, 1);
    }

    [Fact]
    public void The_profile_gives_the_league_and_place_that_the_season_table_shows()
    {
        var league = Do($"GET /league?tycoon_id={MyId}&mine=true&short=false").At("lgd");
        var place = league.List("stndglst.itm").Single(row => row.Text("tysum.id") == MyId).Number("pos");
        var layer = league.Number("lg.layr");

        var profile = Do($"GET /tycoon_profile?tycoon_id={MyId}&prefetch=false&ty_version=0&my_id={MyId}");
        var stats = profile.List("typrfd.tyinfgrplst.tyinfgrp")[0].List("grpinf.inf");
        Assert.Equal(("League C", "3"), (stats[2].Text("p2"), stats[2].Text("p1")));
        Assert.Equal(3, layer);
        Assert.Equal($"#{place}", stats[3].Text("p2"));
    }

    /// <summary>A matchday is played at its kick-off, to be watched live, and counts once it has been played out.</summary>
    [Fact]
    public void A_matchday_reaches_the_table_the_news_and_the_quests_only_once_it_has_been_played_out()
    {
        const int WatchMatch = 22;
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        var kickOff = Server.Edit(world => LeagueRules.SeasonOf(world, world.PlayerClub)!.NextKickOff);
        var before = Counted();
        Assert.Equal((0, 0, 0, 0), (before.Matchday, before.Results, before.Mine, before.News));

        Assert.Equal((kickOff, null), CityBar());

        Clock.Advance(TimeSpan.FromMilliseconds(kickOff - Now) + TimeSpan.FromSeconds(1));
        LogIn();
        var watch = Refresh().List("alrtlst.alrt").Single(alert => alert.Number("tp") == WatchMatch);
        Assert.Equal(before, Counted());
        // The city's bar and its next-match panel tell of the matchday under way until its end, with no result yet.
        var nextKickOff = Server.Edit(world => LeagueRules.SeasonOf(world, world.PlayerClub)!.Matchdays[1][0].Time);
        Assert.Equal((kickOff, null), CityBar());
        Assert.Equal(kickOff, Refresh().At("tyd.ty.ncompevnt").Number("tm"));

        // A minute later it is still under way, its result in no table and no news: the player who closed its bar
        // finds it in the city and can still watch it.
        Clock.Advance(TimeSpan.FromMilliseconds(kickOff - Now) + TimeSpan.FromMinutes(1));
        LogIn();
        Assert.Equal(Mine(before), Mine(Counted()));
        Assert.Equal((kickOff, null), CityBar());
        Assert.Equal(kickOff, Refresh().At("tyd.ty.ncompevnt").Number("tm"));
        // Its report says that it is under way, so that it is opened live from wherever it is opened.
        Assert.True(UnderWay());
        // It tells when it will have been played out, for the live view to whistle as its result comes.
        Assert.Equal(kickOff + (long)SlowestWatch(WatchedReport(watch)).TotalMilliseconds, PlayedOutTime(watch));

        // Whoever watches it from its kick-off at the slowest pace finds its result in the table once he has seen it
        // end, and not before; the other matches of the matchday count at their own ends.
        var slowest = SlowestWatch(WatchedReport(watch));
        Assert.True(slowest > TimeSpan.FromMinutes(1), $"The replay takes {slowest}");
        Clock.Advance(TimeSpan.FromMilliseconds(kickOff - Now) + slowest - TimeSpan.FromSeconds(1));
        LogIn();
        Assert.Equal((0, 0, 0, before.Quests), Mine(Counted()));
        Clock.Advance(TimeSpan.FromMilliseconds(PlayedOut(kickOff) - Now));
        LogIn();
        Assert.Equal((1, LeagueRules.ClubsPerLeague, 1, 1, before.Quests + 1), Counted());
        Assert.Equal((nextKickOff, kickOff), CityBar());
        Assert.Equal(nextKickOff, Refresh().At("tyd.ty.ncompevnt").Number("tm"));
        Assert.False(UnderWay());

        bool UnderWay() => WatchedReport(watch).At("mtcrprt.mtc")["undrwy"]?.GetValue<bool>() ?? false;

        long? PlayedOutTime(JsonNode watched) => WatchedReport(watched).At("mtcrprt.mtc")["plydout"]?.GetValue<long>();

        // The kick-offs of the next match and the last one played out, as the city's bar of the League Office has them.
        (long? Next, long? Last) CityBar()
        {
            var bar = FacilityIn(Refresh(), FacilityType.Leagues).At("rdata.fltrd");
            return (bar["nxmtc"]?["evnt"]?["tm"]?.GetValue<long>(), bar["pvmtc"]?["evnt"]?["tm"]?.GetValue<long>());
        }

        static (long Matchday, long Mine, int News, int Quests) Mine(
            (long Matchday, long Results, long Mine, int News, int Quests) counted
        ) => (counted.Matchday, counted.Mine, counted.News, counted.Quests);

        // The matchday under way, its results in the table and the club's own, the matches in the news, and those the
        // quests counted.
        (long Matchday, long Results, long Mine, int News, int Quests) Counted()
        {
            var league = Do($"GET /league?tycoon_id={MyId}&mine=true&short=false").At("lgd");
            var news = Do($"GET /past_events?tycoon_id={MyId}&prefetch=false&ty_version=0&my_id={MyId}")
                .List("evntlst.pevntlst.evnt")
                .Count(evnt => evnt.Number("evnttp") == 0);
            var rows = league.List("stndglst.itm");
            return (
                league.Number("lg.rdnum"),
                rows.Sum(Results),
                rows.Where(row => row.Text("tysum.id") == MyId).Sum(Results),
                news,
                Server.Edit(world => world.PlayerClub.Quests.Deeds.GetValueOrDefault(Deed.PlayMatch))
            );

            static long Results(JsonNode row) => row.Number("win") + row.Number("drw") + row.Number("lse");
        }
    }

    /// <summary>
    /// Each match of a matchday counts at its own end, so that a club whose match is shorter than the longest of the
    /// round has its result once its own replay is over; at every moment the table counts the matches that the page
    /// shows played, and no other, and the matchday moves on with its last match.
    /// </summary>
    [Fact]
    public void Each_league_match_counts_at_its_own_end_and_the_table_counts_just_the_matches_shown_played()
    {
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        var kickOff = Server.Edit(world => LeagueRules.SeasonOf(world, world.PlayerClub)!.NextKickOff);
        Clock.Advance(TimeSpan.FromMilliseconds(kickOff - Now) + TimeSpan.FromSeconds(1));
        LogIn();
        var (ends, mine) = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            var matchday = LeagueRules.SeasonOf(world, club)!.Matchdays[0];
            return (
                matchday.ToDictionary(fixture => fixture.Id, fixture => KickOff.End(fixture)),
                KickOff.End(matchday.Single(fixture => fixture.HomeId == club.Id || fixture.AwayId == club.Id))
            );
        });
        var moments = ends.Values.Distinct().Order().ToList();
        Assert.True(moments.Count > 1, "Every match of the matchday lasts as long as the others");

        foreach (var end in moments)
        {
            Clock.Advance(TimeSpan.FromMilliseconds(end - Now));
            LogIn();
            var league = Do($"GET /league?tycoon_id={MyId}&mine=true&short=false").At("lgd");
            var fixtures = league.List("lg.mtcsumlst.rndlst")[0].List("mtcsum");
            Assert.All(
                fixtures,
                fixture => Assert.Equal(ends[fixture.Text("id")] <= end, fixture.Number("mtcsts") == Played)
            );
            foreach (var row in league.List("stndglst.itm"))
            {
                var id = row.Text("tysum.id");
                Assert.Equal(
                    fixtures.Count(fixture =>
                        fixture.Number("mtcsts") == Played && (fixture.Text("hty") == id || fixture.Text("aty") == id)
                    ),
                    row.Number("win") + row.Number("drw") + row.Number("lse")
                );
            }

            Assert.Equal(end == moments[^1] ? 1 : 0, league.Number("lg.rdnum"));
            var news = Do($"GET /past_events?tycoon_id={MyId}&prefetch=false&ty_version=0&my_id={MyId}")
                .List("evntlst.pevntlst.evnt")
                .Count(evnt => evnt.Number("evnttp") == 0);
            Assert.Equal(mine <= end ? 1 : 0, news);
        }
    }

    /// <summary>
    /// A badge that a league match brings its players reaches the news with the match, once it has been played out: at
    /// its kick-off it would tell whoever watches the match of the goals and the games that earned it.
    /// </summary>
    [Fact]
    public void A_badge_won_in_a_league_match_reaches_the_news_only_once_the_match_has_been_played_out()
    {
        const int NewBadge = 12;
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        var (kickOff, matchId, seasonId) = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            club.Level = Math.Max(club.Level, PlayerProfileRules.BadgesLevel);
            club.Players.ForEach(player => player.Career = player.Career with { Matches = 9 });
            var season = LeagueRules.SeasonOf(world, club)!;
            var match = season
                .Matchdays[season.CurrentRound]
                .Single(fixture => club.Id == fixture.HomeId || club.Id == fixture.AwayId);
            return (season.NextKickOff, match.Id, season.Id);
        });

        Clock.Advance(TimeSpan.FromMilliseconds(kickOff - Now) + TimeSpan.FromMinutes(1));
        LogIn();
        var badged = Do($"GET /match_report?tycoon_id={MyId}&match_id={matchId}&competition_id={seasonId}")
            .List("mtcrprt.plsumlst.plsum")
            .Where(line => line.Text("tyid") == MyId && line["bdglst"]!.AsArray().Count > 0)
            .Select(line => line.Text("plid"))
            .Order()
            .ToList();
        Assert.NotEmpty(badged);
        Assert.Empty(BadgesInTheNews());

        Clock.Advance(TimeSpan.FromMilliseconds(PlayedOut(kickOff) - Now));
        LogIn();
        Assert.Equal(badged, BadgesInTheNews().Order());

        List<string> BadgesInTheNews() =>
            [
                .. Do($"GET /past_events?tycoon_id={MyId}")
                    .List("evntlst.pevntlst.evnt")
                    .Where(evnt => evnt.Number("evnttp") == NewBadge)
                    .Select(evnt => evnt.Text("plsum.plid")),
            ];
    }

    /// <summary>
    /// A starter's profile tells his league match only once it has been played out: read while the match is watched it
    /// is as it was before the kick-off (matches, goals, cards, injuries, form, experience), and afterwards it has his
    /// line of the report added, once.
    /// </summary>
    [Fact]
    public void A_player_s_profile_tells_his_league_match_only_once_it_has_been_played_out()
    {
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        var (kickOff, matchId, seasonId, squad) = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            var season = LeagueRules.SeasonOf(world, club)!;
            var match = season
                .Matchdays[season.CurrentRound]
                .Single(fixture => club.Id == fixture.HomeId || club.Id == fixture.AwayId);
            return (season.NextKickOff, match.Id, season.Id, club.Players.ConvertAll(player => player.Id));
        });
        var before = squad.ToDictionary(id => id, Profile);

        Clock.Advance(TimeSpan.FromMilliseconds(kickOff - Now) + TimeSpan.FromSeconds(1));
        LogIn();
        var lines = Do($"GET /match_report?tycoon_id={MyId}&match_id={matchId}&competition_id={seasonId}")
            .List("mtcrprt.plsumlst.plsum")
            .Where(line => line.Text("tyid") == MyId)
            .ToDictionary(line => line.Text("plid"), Goals);
        Assert.NotEmpty(lines);
        Assert.All(squad, id => Assert.Equal(before[id], Profile(id)));

        Clock.Advance(TimeSpan.FromMilliseconds(PlayedOut(kickOff) - Now));
        LogIn();
        foreach (var id in squad)
        {
            var (was, now) = (before[id], Profile(id));
            var played = lines.TryGetValue(id, out var goals);
            Assert.Equal(was.Matches + (played ? 1 : 0), now.Matches);
            Assert.Equal(was.Goals + goals, now.Goals);
            Assert.Equal(played ? was.Form.Length + 1 : was.Form.Length, now.Form.Replace(",", "").Length);
        }

        (long Matches, long Goals, long Cards, long Injuries, string Form, long Xp) Profile(string id)
        {
            var player = Do($"GET /player?tycoon_id={MyId}&player_id={id}&ty_version=0&my_id={MyId}").At("pl");
            return (
                player.Number("mtchs"),
                player.Number("gols"),
                player.Number("rcrd") + (player["cards"]?["itm"] is JsonArray cards ? cards.Count : 0),
                player.Number("injr"),
                player.Text("form").Replace(",", ""),
                player.Number("xp")
            );
        }

        static long Goals(JsonNode line) =>
            line["mtcevnt"]?["evnt"] is JsonArray events
                ? events.OfType<JsonNode>().Count(happened => happened.Number("evnttp") == (int)Incident.Goal)
                : 0;
    }

    /// <summary>
    /// A badge that a league match under way reaches is not reached again by an exhibition played meanwhile: the news
    /// names it once, with the match that reached it first.
    /// </summary>
    [Fact]
    public void A_badge_reached_by_a_league_match_under_way_is_not_reached_again_by_an_exhibition_played_meanwhile()
    {
        const int NewBadge = 12;
        const int TenMatches = 11;
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        var kickOff = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            Assert.True(club.Level >= PlayerProfileRules.BadgesLevel);
            club.Players.ForEach(player => player.Career = player.Career with { Matches = 9 });
            return LeagueRules.SeasonOf(world, club)!.NextKickOff;
        });

        Clock.Advance(TimeSpan.FromMilliseconds(kickOff - Now) + TimeSpan.FromSeconds(1));
        LogIn();
        PlayMatch();
        Clock.Advance(TimeSpan.FromMilliseconds(PlayedOut(kickOff) - Now));
        LogIn();
        var told = Do($"GET /past_events?tycoon_id={MyId}")
            .List("evntlst.pevntlst.evnt")
            .Where(evnt => evnt.Number("evnttp") == NewBadge && evnt.Number("bdglv") == TenMatches)
            .GroupBy(evnt => evnt.Text("trgt"))
            .ToList();
        Assert.NotEmpty(told);
        Assert.All(told, player => Assert.True(player.Count() == 1, $"{player.Key} told {player.Count()} times"));
        Assert.All(
            Server.Edit(world => world.PlayerClub.Players.ConvertAll(player => player.Career.Matches)),
            matches => Assert.InRange(matches, 9, 11)
        );
    }

    /// <summary>
    /// A person away as his match kicks off, whom another person's call left the bar that asks him to watch it, is not
    /// asked once he comes back after it has been played out: the bar would tell of a kick-off long over.
    /// </summary>
    [Fact]
    public void A_player_back_after_his_match_has_been_played_out_is_not_asked_to_watch_it()
    {
        const int WatchMatch = 22;
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        var kickOff = Server.Edit(world =>
        {
            world.Advance(world.PrepareClub("Nia Brook", "Canal Rovers"));
            return LeagueRules.SeasonOf(world, world.PlayerClub)!.NextKickOff;
        });
        Clock.Advance(TimeSpan.FromMilliseconds(kickOff - Now) + TimeSpan.FromSeconds(1));
        LogIn("device-2");
        Assert.Contains(WatchMatch, Server.Edit(world => world.PlayerClub.Alerts.Select(Type).ToList()));

        Clock.Advance(KickOff.Longest);
        LogIn("device-2");
        Assert.DoesNotContain(WatchMatch, AlertTypes(LogIn()).Concat(AlertTypes(Refresh())));

        static long Type(JsonElement alert) => alert.GetProperty("tp").GetInt32();
    }

    /// <summary>
    /// A person who comes to the league while a matchday is played out takes his place once it is over: the match under
    /// way is the computer club's, and neither his news nor his quests tell of a match that he did not play.
    /// </summary>
    [Fact]
    public void A_club_that_comes_while_a_matchday_is_played_out_takes_its_place_after_it_and_not_its_match()
    {
        var kickOff = Server.Edit(world =>
        {
            world.Advance(world.PrepareClub("Nia Brook", "Canal Rovers"));
            return LeagueRules.SeasonOf(world, world.PlayerClub)!.NextKickOff;
        });
        Clock.Advance(TimeSpan.FromMilliseconds(kickOff - Now) + TimeSpan.FromMinutes(1));
        LogIn();
        LogIn("device-2");
        var newcomer = MyId;
        var played = Server.Edit(world => world.GetClub(newcomer).Quests.Deeds.GetValueOrDefault(Deed.PlayMatch));

        Clock.Advance(KickOff.Longest);
        LogIn("device-2");
        var league = Do($"GET /league?tycoon_id={MyId}&mine=true&short=false").At("lgd");
        var news = Do($"GET /past_events?tycoon_id={MyId}&prefetch=false&ty_version=0&my_id={MyId}")
            .List("evntlst.pevntlst.evnt")
            .Count(evnt => evnt.Number("evnttp") == 0);
        Assert.Contains(league.List("stndglst.itm"), row => row.Text("tysum.id") == newcomer);
        Assert.Equal(0, news);
        Assert.Equal(
            played,
            Server.Edit(world => world.GetClub(newcomer).Quests.Deeds.GetValueOrDefault(Deed.PlayMatch))
        );
        Assert.DoesNotContain(
            league.List("lg.mtcsumlst.rndlst")[0].List("mtcsum"),
            match => match.Text("hty") == newcomer || match.Text("aty") == newcomer
        );
    }

    [Fact]
    public void The_log_tells_of_each_league_match_with_its_report_and_counts_it_unread_once()
    {
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        Clock.Advance((LeagueRules.MatchdayGap * 2) + KickOff.Longest + TimeSpan.FromMinutes(1));
        LogIn();

        var log = Do($"GET /past_events?tycoon_id={MyId}&prefetch=false&ty_version=0&my_id={MyId}")
            .At("evntlst.pevntlst");
        var matches = log.List("evnt").Where(evnt => evnt.Number("evnttp") == 0).ToList();
        Assert.Equal(2, matches.Count);
        Assert.Equal(2, log.List("unrdlst.ntf").Single(count => count.Number("evnttp") == 0).Number("v"));
        var match = matches[0];
        var report = Do(
            $"GET /match_report?match_id={match.Text("trgt")}&competition_id={match.Text("p1")}&match_list_id={match.Text("mtclst")}"
        );
        Assert.Equal(match.Number("hgol"), report.Number("mtcrprt.mtc.hgol"));

        Do($"POST /past_events/read?tycoon_id={MyId}&category=1");
        var again = Do($"GET /past_events?tycoon_id={MyId}&prefetch=false&ty_version=0&my_id={MyId}");
        Assert.DoesNotContain(again.List("evntlst.pevntlst.unrdlst.ntf"), count => count.Number("evnttp") == 0);
        Assert.Equal(matches.Count, again.List("evntlst.pevntlst.evnt").Count(evnt => evnt.Number("evnttp") == 0));
    }

    /// <param name="running">Whether others have started the leagues already, or this club is the first to come.</param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_club_with_a_League_Office_plays_in_the_running_season_before_it_looks_at_it_and_the_social_bar_lists_the_others(
        bool running
    )
    {
        const int LeagueFriend = 2;
        if (running)
        {
            Server.Edit(world => world.StartLeagues());
        }
        var listed = Refresh()
            .List("tyd.frdd.frdinf")
            .Where(entry => entry.Number("frdtp") == LeagueFriend)
            .Select(entry => entry.Text("tyid"));
        var others = Server.Edit(world =>
            LeagueRules
                .SeasonOf(world, world.PlayerClub)
                ?.ClubIds.Where(id => id != MyId && !world.PlayerClub.FriendIds.Contains(id))
                .ToList()
        );

        Assert.NotNull(others);
        Assert.NotEmpty(others);
        Assert.Equal(others.Order(), listed.Order());
        var league = Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        Assert.Superset(
            others.ToHashSet(),
            league.List("lgd.stndglst.itm").Select(row => row.Text("tysum.id")).ToHashSet()
        );
    }

    [Fact]
    public void The_social_bar_lists_the_other_clubs_of_the_season_as_league_friends_rivals_among_them_and_a_friend_once()
    {
        const int LeagueFriend = 2;
        var league = Do($"GET /league?tycoon_id={MyId}&mine=true&short=false").At("lgd");
        var others = league.List("stndglst.itm").Select(row => row.Text("tysum.id")).Where(id => id != MyId).ToList();
        var (friend, rival, friends) = Server.Edit(world =>
        {
            var me = world.PlayerClub;
            var strangers = others.Where(id => !me.FriendIds.Contains(id) && !me.RivalIds.Contains(id)).ToList();
            world.Befriend(me, world.GetClub(strangers[0]));
            me.RivalIds.Add(strangers[1]);
            return (strangers[0], strangers[1], me.FriendIds.ToHashSet());
        });

        var refreshed = Refresh();
        var entries = refreshed.List("tyd.frdd.frdinf");
        Assert.Equal(entries.Length, entries.Select(entry => entry.Text("tyid")).Distinct().Count());
        Assert.Equal(
            others.Where(id => !friends.Contains(id)).Order(),
            entries.Where(entry => entry.Number("frdtp") == LeagueFriend).Select(entry => entry.Text("tyid")).Order()
        );
        Assert.Contains(rival, refreshed.List("tyd.ty.ntfst.ntf").Select(feud => feud.Text("tysum.id")));
        Assert.NotEqual(LeagueFriend, entries.Single(entry => entry.Text("tyid") == friend).Number("frdtp"));
    }

    [Fact]
    public void The_page_shows_the_season_as_played_and_the_prize_is_paid_once()
    {
        var league = Do($"GET /league?tycoon_id={MyId}&mine=true&short=false").At("lgd");
        Assert.Equal(LeagueRules.Layers, league.Number("lg.layr"));
        Assert.Equal(LeagueRules.ClubsPerLeague, league.List("stndglst.itm").Length);
        Assert.Contains(MyId, league.List("stndglst.itm").Select(row => row.Text("tysum.id")));
        AssertRefused(0, $"POST /league/collect_rewards?tycoon_id={MyId}");

        // The last matchday is played, and the next season is not drawn up yet.
        Clock.Advance(
            (LeagueRules.MatchdayGap * LeagueRules.Legs * LeagueRules.MatchdaysPerLeg)
                + KickOff.Longest
                + TimeSpan.FromMinutes(1)
        );
        LogIn();
        Assert.Contains(LeagueFinish, AlertTypes(Refresh()));
        var closed = Do($"GET /league?tycoon_id={MyId}&mine=true&short=false").At("lgd");
        Assert.Equal(2, closed.Number("lg.lgstt"));
        Assert.All(
            closed.List("lg.mtcsumlst.rndlst").SelectMany(day => day.List("mtcsum")),
            match => Assert.Equal(Played, match.Number("mtcsts"))
        );

        var money = Tycoon.Number("mny");
        Do($"POST /league/collect_rewards?tycoon_id={MyId}");
        Assert.True(Tycoon.Number("mny") > money);
        AssertRefused(0, $"POST /league/collect_rewards?tycoon_id={MyId}");

        var history = Do($"GET /league/history?tycoon_id={MyId}&mine=true&ty_version=0&my_id={MyId}");
        var past = history.List("lghstyd.rsltlst.rslt").Single();
        var shown = Do($"GET /league/past_league?tycoon_id={MyId}&past_league_uuid={past.Text("plgid")}&mine=true");
        Assert.Equal(closed.Text("lg.id"), shown.Text("lgd.lg.id"));
        AssertRefused(0, $"GET /league/past_league?tycoon_id={MyId}&past_league_uuid=1&mine=true");
    }

    [Fact]
    public void Seasons_that_end_unseen_each_pay_their_own_prize_once_and_only_the_new_one_welcomes_the_club()
    {
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        Clock.Advance(TimeSpan.FromDays(4));
        LogIn();
        var alerts = AlertTypes(Refresh()).ToList();
        var finishes = alerts.Count(type => type == LeagueFinish);
        Assert.Equal(1, alerts.Count(type => type == LeagueWelcome));

        Assert.True(finishes >= 2, $"{finishes} seasons finished");
        for (var prize = 0; prize < finishes; prize++)
        {
            var money = Tycoon.Number("mny");
            Do($"POST /league/collect_rewards?tycoon_id={MyId}");
            Assert.True(Tycoon.Number("mny") > money, $"prize {prize + 1} of {finishes}");
        }

        AssertRefused(0, $"POST /league/collect_rewards?tycoon_id={MyId}");
    }
}
