/*
 * Stages the calendar with more kinds of row than the server's own club data gives, and takes
 * screenshots of them. The journey has the server prepare an upgrade, a repair and an injury,
 * opens the calendar once to collect those served events, then pushes a second, hand-built page
 * that shows them merged with events made by the helpers below. The helpers read the client's
 * data, such as the friends list and the server time, so they work only after the game has
 * started. The journey ends by sending an alert straight to the client, which brings up the
 * watch-match popup.
 */
using Quendo.LocalServer;
using Quendo.QRV.Components.Calendar.UI;
using Facility = Quendo.LocalServer.FacilityType;

namespace Quendo.Journeys.Calendar;

/// <summary>Every kind of row of the calendar, and the bar that calls the player to a match about to start.</summary>
public static class CalendarGallery
{
    /// <summary>
    /// Shared by the player's syndicate summary and his side of the syndicate match, so that the
    /// two ids agree.
    /// </summary>
    private const string SyndicateId = "s1";

    [Journey]
    public static void Every_kind_of_coming_event(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) =>
            {
                club.Facilities[Facility.Hospital].UpgradeEndTime = world.After(TimeSpan.FromHours(7));
                world.Vandalize(club, Facility.Budget, TimeSpan.FromHours(9));
                // The injury is also needed further down, where its event lends its player to the
                // development row.
                world.Injure(club.Players[3], TimeSpan.FromHours(2));
            }
        );
        QuendoContext.Context.Invoke(game, new ShowCalendarEventArgs(TycoonHelper.MyTycoon.Id));
        var served = game.WaitFor<CalendarGamePageView>().Events;
        var injured = served.OfType<PlayerInjuryRecoveredEvent>().First();
        // Set on the client only, as the server's club joined no syndicate here. It comes before
        // the page that lists the syndicate match.
        TycoonHelper.MyTycoon.Syndicate = new SyndicateSummary { Id = SyndicateId, Name = "The Harbour Lot" };

        var page = new CalendarGamePageView("CalendarGallery");
        InGameEvent[] added =
        [
            LeagueMatch(In(35)),
            SyndicateMatch(In(100)),
            Registration(In(200)),
            Development(injured, In(300)),
        ];
        // The page gets its rows already sorted by time. Of those staged here, the order is league
        // match (35 minutes), syndicate match (100), injury (120), sign-up's end (200), training
        // (300), upgrade (420) and repairs (540).
        page.Update([.. served.Concat(added).OrderBy(ev => ev.Time)]);
        DarkvaleFootballContext.Context.GameComponent.PushGamePage(page);
        game.WaitFor("Second Division, round 4");
        game.Screenshot("calendar-every-kind", settleSeconds: 1.5);
        // The served page was never closed, so the grid is picked by its parent. The last rows are
        // reached by scrolling.
        game.WaitFor<UIGridView>(grid => grid.Parent == page).ScrollToEnd(animated: false);
        game.WaitFor("Training to level 9");
        game.Screenshot("calendar-every-kind-end", settleSeconds: 1.5);

        var watch = new WatchMatchAlert
        {
            CompetitionName = "Second Division",
            OpponentTeamName = "Dockside Rovers",
            MatchType = MatchType.LEAGUE,
            Context = AlertContext.ANY,
            Mode = AlertMode.IMMEDIATE,
        };
        QuendoContext.Context.Invoke(game, new ReceivedAlertsEventArgs([watch]));
        game.WaitFor<WatchMatchAlertPopup>();
        game.Screenshot("watch-match", settleSeconds: 1);
    }

    /// <summary>
    /// Event times are server time in milliseconds: In(35) is 2,100,000 after now.
    /// </summary>
    private static long In(int minutes) => DarkvaleFootballContext.Context.CurrentServerTime + (minutes * 60_000L);

    private static CompetitionMatchEvent LeagueMatch(long time)
    {
        // The opponent is the last friend in the list, so the club needs at least one friend whose
        // tycoon data is loaded.
        var friends = TycoonHelper.MyData.FriendsData!;
        var rival = friends.GetTycoonById(friends.Friends[^1].TycoonId)!;
        return new()
        {
            Name = "Second Division, round 4",
            Time = time,
            TargetId = "m1",
            CompetitionType = CompetitionType.LEAGUE,
            TycoonSummary = new TycoonSummary { Id = TycoonHelper.MyTycoon.Id },
            OpponentTycoonSummary = rival,
        };
    }

    private static SyndicateMatchEvent SyndicateMatch(long time) =>
        new()
        {
            Name = "Syndicate War",
            Time = time,
            MatchListId = "l1",
            SyndicateSummary = new() { Id = SyndicateId },
            OpponentSyndicateSummary = new()
            {
                Id = "s2",
                Name = "The Velvet Glove",
                Emblem = new()
                {
                    Color1 = Colors.RedColor,
                    Color2 = Colors.BlackColor,
                    TextureId = 2,
                    IconId = 5,
                },
            },
        };

    private static InGameEvent Registration(long time) =>
        new(InGameEventType.TOURNAMENT_REGISTRATION_END) { TargetId = "1", Time = time };

    /// <summary>
    /// Takes the player from a served injury, so that the row names a real member of the squad.
    /// </summary>
    private static PlayerDevCompleteEvent Development(PlayerInjuryRecoveredEvent injured, long time) =>
        new()
        {
            PlayerSummary = injured.PlayerSummary,
            Level = 9,
            Time = time,
        };
}
