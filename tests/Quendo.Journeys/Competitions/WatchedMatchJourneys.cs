using System.Globalization;
using Quendo.LocalServer;
using Quendo.QRV.Components.Calendar.UI;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.League.UI;
using Quendo.QRV.Components.PastEvents.UI;
using Quendo.QRV.Components.Syndicate.UI;
using Quendo.QRV.Components.Tournament.UI;
using FacilityType = Quendo.Common.Enums.FacilityType;

namespace Quendo.Journeys.Competitions;

/// <summary>
/// A league, tournament or syndicate match watched live from its page, at the replay's fastest pace, from the bar that
/// comes as it kicks off to its final whistle: back on the page, the player finds its result there at once.
/// </summary>
public static class WatchedMatchJourneys
{
    /// <summary>How long after the report closes the page may take to show what it already holds.</summary>
    private const double AtOnceSeconds = 1;

    /// <summary>
    /// How long after the bar closes the player finds the match again, well into its play-out: some 35 s at the least,
    /// and 2 to 3 s more for each goal and chance.
    /// </summary>
    private static readonly TimeSpan LateStart = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The least minute that a match joined <see cref="LateStart"/> after its kick-off stands at: even one played out
    /// over some four minutes has gone a tenth of its way.
    /// </summary>
    private const int JoinedNoEarlierThan = 9;

    /// <summary>How far from the moment it has been played out a match under way may whistle: a frame or so.</summary>
    private const long WhistleLeewayMs = 250;

    /// <summary>How long after a kick-off its bar may take: the client looks for what is due once a second.</summary>
    private const double BarSeconds = 3;

    /// <summary>
    /// The furthest that a match watched from its bar at once has gone: the bar comes within a second or two of the
    /// kick-off and takes taps a second after it has slid in, some 5 minutes of the slowest replay.
    /// </summary>
    private const int FirstMinutes = 10;

    /// <summary>A new club in a league, for whom no rival comes meanwhile, whose story would lie over the match.</summary>
    private static void StartWithLeagueClub(GameDriver game) =>
        game.StartWithNewClub(
            (world, club) =>
            {
                world.Advance(club, facilityLevel: 4);
                club.Raid = new Raid(
                    club.RivalIds[0],
                    LocalServer.FacilityType.Stadium,
                    world.After(TimeSpan.FromDays(30)),
                    0
                );
            }
        );

    [Journey]
    public static void A_league_match_watched_to_its_whistle_is_in_the_table_back_on_the_league_page(GameDriver game)
    {
        StartWithLeagueClub(game);
        game.Enter(FacilityType.LEAGUES);
        var page = game.WaitFor<LeagueGamePageView>();
        Assert.True(page.ShowsCountdown);
        var kickOff = page.MatchdayKickOff;

        WatchFromKickOff(game, kickOff, "league");
        game.Screenshot("watched-league-match-report", settleSeconds: 1.5);
        game.Back();

        game.WaitUntil(
            () => page.MatchdayKickOff > kickOff && page.ShowsCountdown,
            AtOnceSeconds,
            "the next matchday on the open page"
        );
        Assert.False(page.ShowsMatchInProgress);
        game.TapNamed("Page1");
        game.WaitUntil(() => page.CurrentPage == 1);
        game.Screenshot("watched-league-standings", settleSeconds: 1);
        game.TapNamed("Page2");
        game.WaitUntil(() => page.CurrentPage == 2);
        game.Tap(page.Fixtures.Children.Single(child => child.Name == "PrevBtn"));
        game.WaitUntil(() => page.Fixtures.CurrentPage == 0, description: "the first matchday");
        AssertScored(game);
        game.Screenshot("watched-league-fixtures", settleSeconds: 1);

        BackInTheCity(game, FacilityType.LEAGUES);
        game.Screenshot("watched-league-city", settleSeconds: 1.5);
        AssertToldAsPlayed(game, kickOff, "league");
    }

    [Journey]
    public static void A_tournament_match_watched_to_its_whistle_is_in_the_table_back_in_the_tournament_hall(
        GameDriver game
    )
    {
        game.StartWithNewClub((world, club) => LocalServer.Scenarios.Advance(world, club, facilityLevel: 10));
        game.Enter(FacilityType.BROWSE_TOURNAMENTS);
        var register = game.WaitFor<TournamentRegisterGamePageView>();
        game.Tap(game.WaitFor<TournamentCardView>(card => card.Name == "Card1"));
        game.Tap(register.SignupButton);
        game.WaitFor("You’re in! The draw is made when sign-ups close.");
        // The first matchday kicks off as the sign-up's countdown ends.
        var kickOff = CupSignUp.Closes();

        WatchFromKickOff(game, kickOff, "tournament");
        game.Screenshot("watched-tournament-match-report", settleSeconds: 1.5);
        game.Back();
        var page = game.WaitFor<TournamentGamePageView>(shown => shown.Active && shown.TournamentData is not null);

        game.WaitUntil(
            () => page.TournamentData?.Tournament?.Standings.Sum(row => row.Wins + row.Draws + row.Losses) > 0,
            AtOnceSeconds,
            "the first matchday in the open table"
        );
        Assert.False(game.Shows("In progress"), "The hall tells of the match as under way");
        Assert.True(page.TournamentData!.Tournament!.GetNextMatch(TycoonHelper.MyTycoon.Id!)!.Time > kickOff);
        game.TapNamed("Page1");
        game.Screenshot("watched-tournament-standings", settleSeconds: 1);
        game.TapNamed("Page2");
        var fixtures = game.WaitFor<CompetitionFixturesView>();
        game.Tap(fixtures.Children.Single(child => child.Name == "PrevBtn"));
        game.WaitUntil(() => fixtures.CurrentPage == 0, description: "the first matchday");
        AssertScored(game);
        game.Screenshot("watched-tournament-fixtures", settleSeconds: 1);

        BackInTheCity(game, FacilityType.BROWSE_TOURNAMENTS);
        game.Screenshot("watched-tournament-city", settleSeconds: 1.5);
        AssertToldAsPlayed(game, kickOff, "tournament");
    }

    /// <summary>
    /// A cup match's preview, opened from the city's calendar and left open over its kick-off, is not left telling of a
    /// match still to come: the bar that asks to watch it comes over the preview, and its Watch opens the match live.
    /// </summary>
    [Journey]
    public static void A_match_preview_left_open_over_its_kick_off_brings_the_bar_that_opens_it_live(GameDriver game)
    {
        game.StartWithNewClub((world, club) => LocalServer.Scenarios.Advance(world, club, facilityLevel: 10));
        // Signed up some seconds into a minute, between the leagues' first two matchdays, which would move the cup's
        // matchdays on had they come nearer; the first has been played, and what it earned is closed.
        game.Skip(TimeSpan.FromMinutes(105) + TimeSpan.FromSeconds(18.28));
        game.CloseAchievements();
        game.Enter(FacilityType.BROWSE_TOURNAMENTS);
        var register = game.WaitFor<TournamentRegisterGamePageView>();
        game.Tap(game.WaitFor<TournamentCardView>(card => card.Name == "Card1"));
        game.Tap(register.SignupButton);
        game.WaitFor("You’re in! The draw is made when sign-ups close.");
        // The second matchday, as the first kicks off as the sign-up closes.
        CupSignUp.PastTheFirstMatchday(game);
        var page = game.WaitFor<TournamentGamePageView>(shown => shown.Active && shown.TournamentData is not null);
        var first = page.TournamentData!.Tournament!.GetNextMatch(TycoonHelper.MyTycoon.Id!)!;

        // From the city, with no page of the tournament under the preview to follow the kick-off by itself.
        var shell = DarkvaleFootballContext.Context.GameComponent;
        while (shell.TopGamePageView != shell.TopCityView)
        {
            game.Back();
        }

        game.Run(1);
        QuendoContext.Context.Invoke(game, new ShowCalendarEventArgs(TycoonHelper.MyTycoon.Id));
        var calendar = game.WaitFor<CalendarGamePageView>();
        game.WaitUntil(() => calendar.Events.Count > 0, description: "the calendar filled");
        // The cup's row, as the league's next matchday may come before it.
        var cup = calendar.Events.OfType<CompetitionMatchEvent>().First(match => match.TargetId == first.Id).Name;
        var row = game.WaitFor<FutureMatchCellView>(cell =>
            cell.Children.OfType<UILabel>().Any(label => GameDriver.Read(label.Text) == cup)
        );
        game.Tap(row.Children.Single(child => child.Name == "Report"));
        var preview = game.WaitFor<MatchComparePageView>();
        game.WaitFor("Before the match");
        game.Screenshot("preview-before-kick-off", settleSeconds: 1);

        // The date strip shows the kick-off in hours and minutes, and the match kicks off as that minute begins: the
        // client looks for what is due once a second, and the match is due then.
        var minute = first.Time / TimeSpan.MillisecondsPerMinute * TimeSpan.MillisecondsPerMinute;
        game.WaitFor(DateTimeOffset.FromUnixTimeMilliseconds(minute).ToString("HH:mm", CultureInfo.InvariantCulture));
        game.Skip(TimeSpan.FromMilliseconds(minute - DarkvaleFootballContext.Context.CurrentServerTime));
        game.WaitUntil(
            () => game.Views<WatchMatchAlertPopup>().Any(),
            BarSeconds,
            "the bar that asks to watch, as the match kicks off"
        );
        Assert.Same(preview, DarkvaleFootballContext.Context.GameComponent.TopGamePageView);
        game.Screenshot("preview-at-kick-off", settleSeconds: 1);
        game.Tap("Watch");
        game.WaitFor<LiveMatchGamePageView>();
        game.Run(3);
        game.Screenshot("preview-watched-live", settleSeconds: 0);
        game.WatchMatch();
        game.WaitFor<MatchReportGamePageView>();
        Assert.True(preview.IsDisposed, "The preview still waits under the report");
    }

    /// <summary>
    /// A cup match whose kick-off bar the player closes is not lost: the next-match panel tells of it as under way, the
    /// hall's bar as in progress, and in the hall its row opens the match live from its kick-off. Once
    /// it has been played out the panel moves on to the next match and the bar offers it as the last.
    /// </summary>
    [Journey]
    public static void A_cup_match_whose_kick_off_bar_is_closed_is_watched_from_its_row_in_the_hall(GameDriver game)
    {
        game.StartWithNewClub((world, club) => LocalServer.Scenarios.Advance(world, club, facilityLevel: 10));
        game.Enter(FacilityType.BROWSE_TOURNAMENTS);
        var register = game.WaitFor<TournamentRegisterGamePageView>();
        game.Tap(game.WaitFor<TournamentCardView>(card => card.Name == "Card1"));
        game.Tap(register.SignupButton);
        game.WaitFor("You’re in! The draw is made when sign-ups close.");
        // The first matchday kicks off as the sign-up's countdown ends.
        var kickOff = CupSignUp.Closes();

        var bar = CloseTheKickOffBar(game, kickOff, FacilityType.BROWSE_TOURNAMENTS, "cup");
        game.WaitFor("In progress");
        game.Screenshot("closed-bar-hall-in-progress", settleSeconds: 0);
        game.Tap(bar.OpenFacilityBtn!);
        var page = game.WaitFor<TournamentGamePageView>(shown => shown.Active && shown.TournamentData is not null);
        var first = page.TournamentData!.Tournament!.GetNextMatch(TycoonHelper.MyTycoon.Id!)!;
        Assert.Equal(kickOff, first.Time);
        WatchFromItsRow(game, first.Id!, "cup");

        AfterThePlayOut(game, kickOff, FacilityType.BROWSE_TOURNAMENTS, "cup");
    }

    /// <summary>The same of a league match: the League Office's page lists it among its matchday's fixtures.</summary>
    [Journey]
    public static void A_league_match_whose_kick_off_bar_is_closed_is_watched_from_its_row_in_the_league(
        GameDriver game
    )
    {
        StartWithLeagueClub(game);
        game.Enter(FacilityType.LEAGUES);
        var page = game.WaitFor<LeagueGamePageView>();
        var kickOff = page.MatchdayKickOff;
        var me = TycoonHelper.MyTycoon.Id;
        game.TapNamed("Page2");
        var mine = game.WaitFor<CompetitionFixturesItemView>(row =>
            row.Match is { } match
            && match.Time == kickOff
            && (match.HomeTeamTycoonId == me || match.AwayTeamTycoonId == me)
        ).Match!;

        var bar = CloseTheKickOffBar(game, kickOff, FacilityType.LEAGUES, "league");
        game.Tap(bar.OpenFacilityBtn!);
        game.WaitFor<LeagueGamePageView>(shown => shown.Active);
        WatchFromItsRow(game, mine.Id!, "league");

        AfterThePlayOut(game, kickOff, FacilityType.LEAGUES, "league");
    }

    /// <summary>
    /// A player who closes the kick-off bar of his league match finds it under way from the city a while later, and
    /// opens it from its row: it stands at the minute that it has reached and plays on at the server's pace, whatever
    /// speed he chose for his replays, to its whistle as its result comes out.
    /// </summary>
    [Journey]
    public static void A_league_match_found_under_way_after_its_bar_is_closed_is_joined_at_its_minute_and_ends_with_its_result(
        GameDriver game
    )
    {
        StartWithLeagueClub(game);
        var me = TycoonHelper.MyTycoon.Id;
        PlayerPrefsUtil.SetMatchSpeed(me, MatchPlayerSpeed.Medium);
        game.Enter(FacilityType.LEAGUES);
        var page = game.WaitFor<LeagueGamePageView>();
        var kickOff = page.MatchdayKickOff;
        game.TapNamed("Page2");
        var mine = game.WaitFor<CompetitionFixturesItemView>(row =>
            row.Match is { } match
            && match.Time == kickOff
            && (match.HomeTeamTycoonId == me || match.AwayTeamTycoonId == me)
        ).Match!;

        CloseTheKickOffBar(game, kickOff, FacilityType.LEAGUES, "league-later");
        game.Skip(LateStart);
        game.WaitFor("Match under way");
        var bar = game.OpenBar(FacilityType.LEAGUES);
        Assert.DoesNotContain(bar.Children, child => child.Name == "PrevMatch");
        game.Screenshot("closed-bar-league-later-still-under-way", settleSeconds: 0);
        game.Tap(bar.OpenFacilityBtn!);
        game.WaitFor<LeagueGamePageView>(shown => shown.Active);
        JoinFromItsRow(game, mine.Id!, "league-later");
        Assert.Equal(MatchPlayerSpeed.Medium, PlayerPrefsUtil.MatchSpeed(me));
        WatchToTheResult(game, kickOff);
        game.Screenshot("closed-bar-league-later-whistle", settleSeconds: 0);
        game.CloseAchievements();
        AfterThePlayOut(game, kickOff, FacilityType.LEAGUES, "league-later");
    }

    /// <summary>
    /// A player who leaves the kick-off bar of his league match on screen and clicks its Watch a while later joins the
    /// match at the minute that it has reached, as from its row, and watches it on to its whistle.
    /// </summary>
    [Journey]
    public static void A_league_match_watched_from_its_kick_off_bar_a_while_after_it_came_is_joined_at_its_minute(
        GameDriver game
    )
    {
        var kickOff = LeaveTheKickOffBarOpen(game);
        game.Skip(LateStart);
        Assert.True(
            DarkvaleFootballContext.Context.CurrentServerTime < game.Server.Edit(world => world.PlayedOut(kickOff)),
            "The match was over before Watch"
        );
        game.Tap("Watch");
        AssertJoinedAtItsMinute(game, "league-bar-later");
        WatchToTheResult(game, kickOff);
        game.CloseAchievements();
    }

    /// <summary>
    /// Clicked once the match has been played out, the kick-off bar's Watch opens its report with the result, and no
    /// replay from its kick-off that would pass for the match under way.
    /// </summary>
    [Journey]
    public static void A_league_match_watched_from_its_kick_off_bar_after_its_whistle_opens_at_its_report(
        GameDriver game
    )
    {
        var kickOff = LeaveTheKickOffBarOpen(game);
        game.SkipTo(game.Server.Edit(world => world.PlayedOut(kickOff)) + 2000);
        game.Run(BarSeconds);
        Assert.NotEmpty(game.Views<WatchMatchAlertPopup>());
        game.Tap("Watch");
        var report = game.WaitFor<MatchReportGamePageView>();
        game.Run(1);
        Assert.Empty(game.Views<LiveMatchGamePageView>());
        Assert.Same(report, DarkvaleFootballContext.Context.GameComponent.TopGamePageView);
        game.CloseAchievements();
        game.Screenshot("league-bar-after-the-whistle-report", settleSeconds: 1);
    }

    /// <summary>
    /// From the city, the league match of a new club kicks off and its bar comes; the player lets it be. Gives the
    /// kick-off.
    /// </summary>
    private static long LeaveTheKickOffBarOpen(GameDriver game)
    {
        StartWithLeagueClub(game);
        game.Enter(FacilityType.LEAGUES);
        var kickOff = game.WaitFor<LeagueGamePageView>().MatchdayKickOff;
        var shell = DarkvaleFootballContext.Context.GameComponent;
        while (shell.TopGamePageView != shell.TopCityView)
        {
            game.Back();
        }

        game.Skip(TimeSpan.FromMilliseconds(kickOff - DarkvaleFootballContext.Context.CurrentServerTime));
        game.WaitFor<WatchMatchAlertPopup>();
        game.Screenshot("league-bar-left-open", settleSeconds: 1);
        return kickOff;
    }

    /// <summary>
    /// The same of a syndicate match: found under way on the syndicate's matches page, whose panel tells of the match
    /// being played, it is joined at its minute and whistles as its result comes out.
    /// </summary>
    [Journey]
    public static void A_syndicate_match_found_under_way_after_its_bar_is_closed_is_joined_at_its_minute_and_ends_with_its_result(
        GameDriver game
    )
    {
        game.StartWithRichClub((world, club) => world.JoinComputerSyndicate(club));
        var me = TycoonHelper.MyTycoon.Id;
        PlayerPrefsUtil.SetMatchSpeed(me, MatchPlayerSpeed.Medium);
        game.Enter(FacilityType.SYNDICATE);
        game.ShowSyndicateStatistics();
        game.TapNamed("Matches");
        var page = game.WaitFor<SyndicateMatchesGamePageView>(shown => !shown.IsDisposed);
        var fixture = page.NextMatch.Syndicate!.NextMatch!;

        CloseTheKickOffBar(game, fixture.Time, FacilityType.SYNDICATE, "syndicate-later");
        game.Skip(LateStart);
        game.WaitFor("Match under way");
        game.Back();
        game.Enter(FacilityType.SYNDICATE);
        game.ShowSyndicateStatistics();
        game.TapNamed("Matches");
        page = game.WaitFor<SyndicateMatchesGamePageView>(shown => !shown.IsDisposed);
        Assert.Equal(fixture.Id, page.NextMatch.Syndicate!.NextMatch!.Id);
        game.Screenshot("closed-bar-syndicate-later-still-under-way", settleSeconds: 0);
        game.Tap(page.NextMatch);
        AssertJoinedAtItsMinute(game, "syndicate-later");
        Assert.Equal(MatchPlayerSpeed.Medium, PlayerPrefsUtil.MatchSpeed(me));
        WatchToTheResult(game, fixture.Time);
        game.Screenshot("closed-bar-syndicate-later-whistle", settleSeconds: 0);
        game.CloseAchievements();
        AfterThePlayOut(game, fixture.Time, FacilityType.SYNDICATE, "syndicate-later");
    }

    /// <summary>
    /// The first match of a matchday to end shows its score in the fixtures and counts in the table at once, while the
    /// rest of the matchday is still played out: the table counts just the matches that show a score.
    /// </summary>
    [Journey]
    public static void The_first_league_match_to_end_counts_in_the_table_while_the_rest_of_its_matchday_is_played(
        GameDriver game
    )
    {
        StartWithLeagueClub(game);
        game.Enter(FacilityType.LEAGUES);
        var kickOff = game.WaitFor<LeagueGamePageView>().MatchdayKickOff;
        var bar = CloseTheKickOffBar(game, kickOff, FacilityType.LEAGUES, "league-first-end");
        var (first, last) = game.Server.Edit(world => (world.FirstPlayedOut(kickOff), world.PlayedOut(kickOff)));
        Assert.True(first < last, "Every match of the matchday ends at one moment");
        game.SkipTo(first);
        game.Tap(bar.OpenFacilityBtn!);
        var page = game.WaitFor<LeagueGamePageView>(shown => shown.Active);
        game.TapNamed("Page2");
        game.WaitUntil(() => page.CurrentPage == 2);
        game.WaitUntil(() => Rows().Any(Scored), description: "a score among the matchday's fixtures");
        Assert.Contains(Rows(), row => !Scored(row));
        game.Screenshot("league-first-end-fixtures", settleSeconds: 1);
        game.TapNamed("Page1");
        game.WaitUntil(() => page.CurrentPage == 1);
        game.Screenshot("league-first-end-standings", settleSeconds: 1);

        List<CompetitionFixturesItemView> Rows() =>
            [.. game.Views<CompetitionFixturesItemView>().Where(row => row.Match?.Time == kickOff)];

        static bool Scored(CompetitionFixturesItemView row) => !row.Children.Single(child => child.Name == "VS").Active;
    }

    /// <summary>
    /// The news of an auction's end waits in the city for a tap when the league match kicks off: the kick-off bar
    /// comes at once in its place, with its Watch, and the auction's news comes back once it is closed.
    /// </summary>
    [Journey]
    public static void A_kick_off_bar_comes_at_its_kick_off_over_news_that_waits_for_a_tap(GameDriver game)
    {
        StartWithLeagueClub(game);
        game.Enter(FacilityType.LEAGUES);
        var kickOff = game.WaitFor<LeagueGamePageView>().MatchdayKickOff;
        game.Back();
        game.Skip(TimeSpan.FromMilliseconds(kickOff - DarkvaleFootballContext.Context.CurrentServerTime - 20_000));
        var player = new PlayerSummary
        {
            FirstName = "Emeka",
            LastName = "Jelmikov",
            FullName = "Emeka Jelmikov",
        };
        QuendoContext.Context.Invoke(game, new ReceivedAlertsEventArgs([new BiddingEndAlert(player)]));
        game.WaitFor("The auction for Emeka Jelmikov is over.");
        game.Screenshot("kick-off-over-news-before", settleSeconds: 1);

        game.Skip(TimeSpan.FromMilliseconds(kickOff - DarkvaleFootballContext.Context.CurrentServerTime));
        game.WaitUntil(
            () => game.Views<WatchMatchAlertPopup>().Any(),
            BarSeconds,
            "the kick-off bar over the auction's news, at its kick-off"
        );
        game.Screenshot("kick-off-over-news-bar", settleSeconds: 1);
        game.Back();
        game.WaitUntilGone<WatchMatchAlertPopup>();
        game.WaitFor("The auction for Emeka Jelmikov is over.");
        game.Screenshot("kick-off-over-news-after", settleSeconds: 1);
    }

    /// <summary>
    /// From the city, the match kicks off and the player closes the bar that asks him to watch it: the next-match panel
    /// tells of it as under way, and the competition's bar offers no countdown to it, nor a result.
    /// </summary>
    private static CityNavigationView CloseTheKickOffBar(
        GameDriver game,
        long kickOff,
        FacilityType building,
        string kind
    )
    {
        var shell = DarkvaleFootballContext.Context.GameComponent;
        while (shell.TopGamePageView != shell.TopCityView)
        {
            game.Back();
        }

        game.Skip(TimeSpan.FromMilliseconds(kickOff - DarkvaleFootballContext.Context.CurrentServerTime));
        game.WaitFor<WatchMatchAlertPopup>();
        game.Back();
        game.WaitUntilGone<WatchMatchAlertPopup>();
        game.WaitFor("Match under way");
        game.Screenshot($"closed-bar-{kind}-panel-under-way", settleSeconds: 0);
        var bar = game.OpenBar(building);
        Assert.DoesNotContain(bar.Children, child => child.Name == "PrevMatch");
        Assert.DoesNotContain(game.Views<CityNavigationButton>(), button => button.TickingLabel?.Active == true);
        Assert.True(
            DarkvaleFootballContext.Context.CurrentServerTime < game.Server.Edit(world => world.PlayedOut(kickOff)),
            "The match was over before the bar"
        );
        return bar;
    }

    /// <summary>
    /// On the competition's page, the row of the match under way opens it live, a few seconds after its kick-off, with
    /// its report and score kept under it until its whistle.
    /// </summary>
    private static void WatchFromItsRow(GameDriver game, string matchId, string kind)
    {
        OpenFromItsRow(game, matchId);
        game.Run(2);
        game.Screenshot($"closed-bar-{kind}-watched-from-its-row", settleSeconds: 0);
        WatchWithNoScoreAhead(game);
        game.WaitFor<MatchReportGamePageView>();
        game.CloseAchievements();
    }

    /// <summary>The row of a match under way opens it live, with neither its report nor its score in view.</summary>
    private static void OpenFromItsRow(GameDriver game, string matchId)
    {
        game.TapNamed("Page2");
        game.Tap(game.WaitFor<CompetitionFixturesItemView>(shown => shown.Match?.Id == matchId));
        var live = game.WaitFor<LiveMatchGamePageView>();
        Assert.Empty(game.Views<MatchReportGamePageView>());
        // The score stands as the goals so far have left it, a goal of the minute shown perhaps still to come.
        var (score, minute) = (game.Score, MinuteOf(live));
        var goals = score
            .Split($" {TycoonStringsHelper.ScoreSeparator} ")
            .Sum(side => int.Parse(side, CultureInfo.InvariantCulture));
        Assert.InRange(
            goals,
            game.Server.Edit(world => world.GoalsBy(matchId, minute - 1)),
            game.Server.Edit(world => world.GoalsBy(matchId, minute))
        );
    }

    /// <summary>
    /// The row of a match under way opened some time after its kick-off joins it at the minute that it has reached, with
    /// the events so far listed and its score as it stands, not at its kick-off.
    /// </summary>
    private static void JoinFromItsRow(GameDriver game, string matchId, string kind)
    {
        game.TapNamed("Page2");
        game.Tap(game.WaitFor<CompetitionFixturesItemView>(shown => shown.Match?.Id == matchId));
        AssertJoinedAtItsMinute(game, kind);
    }

    /// <summary>The live page just opened stands at the minute that the match has reached, its report out of view.</summary>
    private static void AssertJoinedAtItsMinute(GameDriver game, string kind)
    {
        var live = game.WaitFor<LiveMatchGamePageView>();
        Assert.Empty(game.Views<MatchReportGamePageView>());
        game.Run(0.1);
        var minute = MinuteOf(live);
        Assert.True(minute >= JoinedNoEarlierThan, $"Joined 30 s after the kick-off at {minute}'");
        game.Screenshot($"closed-bar-{kind}-joined", settleSeconds: 0);
    }

    /// <summary>The minute that the live page's clock shows.</summary>
    private static int MinuteOf(LiveMatchGamePageView live) =>
        int.Parse(
            GameDriver.Read(GameDriver.Part<UILabel>(live, "Timer").Text).TrimEnd('\''),
            CultureInfo.InvariantCulture
        );

    /// <summary>
    /// Watches the live match to its whistle, the report and its final score out of view all the while: the page
    /// disables its Skip at the whistle, and the report comes into view as the page slides away.
    /// </summary>
    private static void WatchWithNoScoreAhead(GameDriver game)
    {
        void Unspoiled()
        {
            if (
                game.Views<LiveMatchGamePageView>()
                    .Any(live => GameDriver.Part<UIStretchableButton>(live, "Skip").Enabled)
            )
            {
                Assert.Empty(game.Views<MatchReportGamePageView>());
            }
        }

        game.Waiting += Unspoiled;
        try
        {
            game.WatchMatch();
        }
        finally
        {
            game.Waiting -= Unspoiled;
        }
    }

    /// <summary>Played out, the match leaves the panel for the next one, and the building's bar offers it as the last.</summary>
    private static void AfterThePlayOut(GameDriver game, long kickOff, FacilityType building, string kind)
    {
        game.SkipTo(game.Server.Edit(world => world.PlayedOut(kickOff)));
        game.WaitUntil(
            () => TycoonHelper.MyTycoon.NextCompetitionEvent?.Time > kickOff,
            description: "the next match on the panel"
        );
        BackInTheCity(game, building);
        game.Screenshot($"closed-bar-{kind}-after-the-match", settleSeconds: 1);
    }

    /// <summary>
    /// Skip stands where the report's Replay does: a double click on it, as a player gives when the page seems slow,
    /// leaves the result in view and does not start the match again from its kick-off.
    /// </summary>
    [Journey]
    public static void A_double_click_on_Skip_in_a_tournament_match_goes_to_its_result(GameDriver game)
    {
        game.StartWithNewClub((world, club) => LocalServer.Scenarios.Advance(world, club, facilityLevel: 10));
        game.Enter(FacilityType.BROWSE_TOURNAMENTS);
        var register = game.WaitFor<TournamentRegisterGamePageView>();
        game.Tap(game.WaitFor<TournamentCardView>(card => card.Name == "Card1"));
        game.Tap(register.SignupButton);
        game.WaitFor("You’re in! The draw is made when sign-ups close.");
        // The first matchday kicks off as the sign-up's countdown ends.
        DoubleClickSkip(game, CupSignUp.Closes(), "tournament");
    }

    /// <inheritdoc cref="A_double_click_on_Skip_in_a_tournament_match_goes_to_its_result"/>
    [Journey]
    public static void A_double_click_on_Skip_in_a_syndicate_match_goes_to_its_result(GameDriver game)
    {
        game.StartWithRichClub((world, club) => world.JoinComputerSyndicate(club));
        game.Enter(FacilityType.SYNDICATE);
        game.ShowSyndicateStatistics();
        game.TapNamed("Matches");
        var page = game.WaitFor<SyndicateMatchesGamePageView>(shown => !shown.IsDisposed);
        DoubleClickSkip(game, page.NextMatch.Syndicate!.NextMatch!.Time, "syndicate");
    }

    [Journey]
    public static void A_syndicate_match_watched_to_its_whistle_is_on_the_matches_page_back_at_the_headquarters(
        GameDriver game
    )
    {
        game.StartWithRichClub((world, club) => world.JoinComputerSyndicate(club));
        game.Enter(FacilityType.SYNDICATE);
        game.ShowSyndicateStatistics();
        game.TapNamed("Matches");
        var page = game.WaitFor<SyndicateMatchesGamePageView>(shown => !shown.IsDisposed);
        var fixture = page.NextMatch.Syndicate!.NextMatch!;

        WatchFromKickOff(game, fixture.Time, "syndicate");
        game.Screenshot("watched-syndicate-match-report", settleSeconds: 1.5);
        game.Back();

        game.WaitUntil(
            () => page.Matches.Any(match => match.Id == fixture.Id),
            AtOnceSeconds,
            "the match on the open page"
        );
        Assert.False(game.Shows("Match in progress"), "The matches page tells of the match as under way");
        game.WaitFor<SyndicateMatchItemView>(row => row.Tag is SyndicateMatch { Id: var id } && id == fixture.Id);
        game.Screenshot("watched-syndicate-matches", settleSeconds: 1.5);

        game.Back();
        game.WaitFor<SyndicateGamePageView>();
        Assert.False(game.Shows("Match in progress"), "The headquarters tell of the match as under way");
        game.Screenshot("watched-syndicate-hq", settleSeconds: 1.5);
        BackInTheCity(game, FacilityType.SYNDICATE);
        game.Screenshot("watched-syndicate-city", settleSeconds: 1.5);
        AssertToldAsPlayed(game, fixture.Time, "syndicate");
    }

    /// <summary>
    /// The calendar, which the next-match panel opens, no longer lists the match watched as one to come, and the news
    /// tells of it.
    /// </summary>
    private static void AssertToldAsPlayed(GameDriver game, long kickOff, string kind)
    {
        QuendoContext.Context.Invoke(game, new ShowCalendarEventArgs(TycoonHelper.MyTycoon.Id));
        var calendar = game.WaitFor<CalendarGamePageView>();
        game.WaitUntil(() => calendar.Events.Count > 0, description: "the calendar filled");
        Assert.DoesNotContain(calendar.Events, ev => ev.Time == kickOff);
        game.Screenshot($"watched-{kind}-calendar", settleSeconds: 1.5);
        game.Back();

        game.Enter(FacilityType.PAST_EVENTS);
        game.WaitFor<PastEventsGamePageView>();
        game.WaitFor<MatchEventCellView>(cell => cell.InGameEvent?.Time == kickOff);
        game.Screenshot($"watched-{kind}-news", settleSeconds: 1.5);
    }

    /// <summary>
    /// Waits on the open page for the match to kick off, taps Watch on the bar that comes with it, which opens the match
    /// in its first minutes, and watches it to the final whistle, which leaves its report open as its result comes
    /// out.
    /// </summary>
    private static void WatchFromKickOff(GameDriver game, long kickOff, string kind)
    {
        game.Skip(TimeSpan.FromMilliseconds(kickOff - DarkvaleFootballContext.Context.CurrentServerTime));
        game.WaitFor<WatchMatchAlertPopup>();
        var late = DarkvaleFootballContext.Context.CurrentServerTime - kickOff;
        Assert.True(late <= BarSeconds * 1000, $"The kick-off bar came {late} ms after the kick-off");
        game.Tap("Watch");
        var live = game.WaitFor<LiveMatchGamePageView>();
        Assert.DoesNotContain(game.Views<UIButton>(), button => button.Name == "Speed" && button.ActiveInHierarchy);
        game.Run(0.1);
        Assert.True(
            MinuteOf(live) <= FirstMinutes,
            $"Watched at once from its bar, the match opened at {MinuteOf(live)}'"
        );
        game.Screenshot($"watched-{kind}-match-from-its-bar-at-kick-off", settleSeconds: 0);
        WatchToTheResult(game, kickOff);
        // A win by a wide margin earns the museum's achievements, which the report shows over itself.
        game.CloseAchievements();
    }

    /// <summary>
    /// Watches a match under way to its whistle, which comes as it has been played out: the report and its
    /// score are out of view until then, and the result reaches the pages at once after it.
    /// </summary>
    private static void WatchToTheResult(GameDriver game, long kickOff)
    {
        // The report tells when the match is played out, no later than the last match of its kick-off.
        var end = game.WaitFor<LiveMatchGamePageView>().MatchReport.Match.PlayedOutTime;
        var last = game.Server.Edit(world => world.PlayedOut(kickOff));
        Assert.InRange(end, kickOff + 1, last);
        WatchWithNoScoreAhead(game);
        var whistle = DarkvaleFootballContext.Context.CurrentServerTime;
        Assert.True(
            Math.Abs(whistle - end) <= WhistleLeewayMs,
            $"The whistle came {whistle - end} ms after the match was played out"
        );
        game.WaitFor<MatchReportGamePageView>();
        // The client looks for what is due once a second, and the result, with what it earns, comes then.
        game.SkipTo(last);
        game.Run(BarSeconds);
    }

    /// <summary>Watches the match from its kick-off for a while, then double-clicks Skip, which leaves its report.</summary>
    private static void DoubleClickSkip(GameDriver game, long kickOff, string kind)
    {
        game.Skip(TimeSpan.FromMilliseconds(kickOff - DarkvaleFootballContext.Context.CurrentServerTime));
        game.WaitFor<WatchMatchAlertPopup>();
        game.Tap("Watch");
        var live = game.WaitFor<LiveMatchGamePageView>();
        game.Run(6);
        game.Screenshot($"{kind}-match-before-skip", settleSeconds: 0);

        game.DoubleTap("Skip");
        game.Run(2);
        Assert.True(live.IsDisposed, "The live match is still open");
        Assert.Empty(game.Views<LiveMatchGamePageView>());
        Assert.IsType<MatchReportGamePageView>(DarkvaleFootballContext.Context.GameComponent.TopGamePageView);
        game.Screenshot($"{kind}-match-after-skip", settleSeconds: 0.5);
    }

    /// <summary>Every match of the matchday in view shows its score, none "VS" as one still to come.</summary>
    private static void AssertScored(GameDriver game)
    {
        var rows = game.Views<CompetitionFixturesItemView>().ToList();
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.False(row.Children.Single(child => child.Name == "VS").Active, row.Name));
    }

    /// <summary>
    /// Back in the city, the next-match panel tells of no match under way, and the bar of a league's or tournament's
    /// building offers the one just watched as the last.
    /// </summary>
    private static void BackInTheCity(GameDriver game, FacilityType building)
    {
        var shell = DarkvaleFootballContext.Context.GameComponent;
        while (shell.TopGamePageView != shell.TopCityView)
        {
            game.Back();
        }

        game.Run(1);
        Assert.False(game.Shows("Match under way"), "The next-match panel tells of the match as under way");
        game.OpenBar(building);
        if (building != FacilityType.SYNDICATE)
        {
            game.WaitFor<CityNavigationButton>(button => button.Name == "PrevMatch");
        }
    }
}
