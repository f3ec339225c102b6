using Quendo.LocalServer;
using Quendo.QRV.Components.Calendar.UI;
using Quendo.QRV.Components.League.UI;
using Quendo.QRV.Components.Syndicate.UI;
using Facility = Quendo.LocalServer.FacilityType;

namespace Quendo.Journeys.Calendar;

public static class CalendarJourneys
{
    [Journey]
    public static void The_calendar_lists_the_upgrades_and_the_injured_players_soonest_first(GameDriver game)
    {
        var injury = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                // Out of the leagues, whose next match the calendar would list among these.
                club.Facilities.Remove(Facility.Leagues);
                club.Facilities[Facility.Hospital].UpgradeEndTime = world.After(TimeSpan.FromHours(3));
                club.Facilities[Facility.Stadium].UpgradeEndTime = world.After(TimeSpan.FromMinutes(40));
                world.Vandalize(club, Facility.Budget, TimeSpan.FromHours(5));
                injury = world.Injure(club.Players[2], TimeSpan.FromMinutes(90));
            }
        );

        OpenCalendar(game);
        var page = game.WaitFor<CalendarGamePageView>();
        game.WaitFor("Upgrading to level 8");
        game.WaitFor("Repairs under way");
        game.Screenshot("calendar");
        Assert.Equal(
            [
                InGameEventType.BUILD_FACILITY,
                InGameEventType.INJURY_RECOVER,
                InGameEventType.BUILD_FACILITY,
                InGameEventType.REPAIR_FACILITY,
            ],
            page.Events.Select(ev => ev.Type)
        );

        // The stadium's upgrade is done after 40 minutes, and its row leaves the open page.
        game.Skip(TimeSpan.FromMinutes(41));
        game.WaitUntil(() => page.Events.Count == 3);
        game.Back();
        OpenCalendar(game);
        game.WaitFor<CalendarGamePageView>(shown => shown != page);
        game.WaitFor($"Recovering from {injury}");
    }

    [Journey]
    public static void The_calendar_lists_the_tournament_league_and_syndicate_matches_and_the_league_match_opens_its_preview(
        GameDriver game
    )
    {
        game.StartWithRichClub(
            (world, club) =>
            {
                world.JoinComputerSyndicate(club);
                world.EnterTournament(club, 1);
            }
        );

        // The league office places the club in a season.
        game.Enter(Quendo.Common.Enums.FacilityType.LEAGUES);
        game.WaitFor<LeagueGamePageView>();
        game.Back();

        // Before the draw the sign-up's end is coming; after it, and the first matchday that kicks off with it, the
        // tournament's next match.
        OpenCalendar(game);
        var page = game.WaitFor<CalendarGamePageView>();
        game.WaitUntil(
            () => page.Events.Any(ev => ev.Type == InGameEventType.TOURNAMENT_REGISTRATION_END),
            description: "the sign-up’s end"
        );
        game.Back();
        Competitions.CupSignUp.PastTheFirstMatchday(game);
        game.WaitUntil(
            () => TycoonHelper.MyTycoon.TournamentsInfo?.Active.Count == 1,
            description: "the tournament under way"
        );
        OpenCalendar(game);
        page = game.WaitFor<CalendarGamePageView>(shown => shown != page);
        game.WaitFor("Back Alley Cup");
        game.Screenshot("calendar-competitions");
        var matches = page.Events.OfType<CompetitionMatchEvent>().ToList();
        Assert.Contains(matches, match => match.CompetitionType == CompetitionType.TOURNAMENT);
        Assert.Contains(matches, match => match.CompetitionType == CompetitionType.LEAGUE);
        Assert.Contains(page.Events, ev => ev.Type == InGameEventType.SYNDICATE_MATCH);

        // The three competitions kick off apart, each match played out before the next begins.
        var kickOffs = page.Events.OfType<InGameMatchEvent>().Select(ev => ev.Time).Order().ToList();
        Assert.All(
            kickOffs.Zip(kickOffs.Skip(1)),
            pair => Assert.True(pair.Second - pair.First >= TimeSpan.FromMinutes(20).TotalMilliseconds)
        );
        Assert.Equal(
            page.Events.First(ev => ev is InGameMatchEvent).TargetId,
            TycoonHelper.MyTycoon.NextCompetitionEvent?.TargetId
        );

        // A league match still to come compares the two teams.
        var league = matches.First(match => match.CompetitionType == CompetitionType.LEAGUE);
        var row = game.WaitFor<FutureMatchCellView>(cell =>
            cell.Children.OfType<UILabel>().Any(label => GameDriver.Read(label.Text) == league.Name)
        );
        game.Tap(row.Children.Single(child => child.Name == "Report"));
        game.WaitFor<MatchComparePageView>();
        game.Screenshot("calendar-league-preview");
    }

    [Journey]
    public static void A_calendar_left_open_over_a_tournament_s_draw_lists_its_next_match(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) =>
            {
                club.Facilities.Remove(Facility.Leagues);
                world.EnterTournament(club, 1);
            }
        );

        // Opened before the draw, the page counts down to the sign-up's close.
        OpenCalendar(game);
        var page = game.WaitFor<CalendarGamePageView>();
        game.WaitUntil(
            () => page.Events.Any(ev => ev.Type == InGameEventType.TOURNAMENT_REGISTRATION_END),
            description: "the sign-up’s end"
        );

        // Left open while the first matchday kicks off, it gives that row's place to the tournament's next match.
        var closes = Competitions.CupSignUp.Closes();
        game.Skip(TimeSpan.FromMilliseconds(closes - DarkvaleFootballContext.Context.CurrentServerTime + 1000));
        game.LetKickOffsGo();
        game.WaitUntil(
            () =>
                page
                    .Events.OfType<CompetitionMatchEvent>()
                    .Any(match => match.CompetitionType == CompetitionType.TOURNAMENT && match.Time > closes),
            description: "the tournament's next match on the open page"
        );
        Assert.False(page.IsDisposed);
        Assert.DoesNotContain(page.Events, ev => ev.Type == InGameEventType.TOURNAMENT_REGISTRATION_END);
        game.LetKickOffsGo();
        game.Screenshot("calendar-after-the-draw");
    }

    [Journey]
    public static void A_calendar_with_nothing_coming_says_so(GameDriver game)
    {
        game.StartWithNewClub();
        OpenCalendar(game);
        game.WaitFor<CalendarGamePageView>();
        game.WaitFor("Nothing coming up");
        game.Screenshot("calendar-empty");
    }

    /// <summary>Asks as the next-match panel does, which shows only while the club takes part in a competition.</summary>
    private static void OpenCalendar(GameDriver game) =>
        QuendoContext.Context.Invoke(game, new ShowCalendarEventArgs(TycoonHelper.MyTycoon.Id));
}
