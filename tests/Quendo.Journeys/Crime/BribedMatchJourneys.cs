using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.League.UI;
using Quendo.QRV.Components.PastEvents.UI;
using FacilityType = Quendo.Common.Enums.FacilityType;

namespace Quendo.Journeys;

/// <summary>
/// A player who took a bribe throws the league match that it paid for, its report says so, and his club's news tells it
/// once the match has been played.
/// </summary>
public static class BribedMatchJourneys
{
    private const int NoSecondEffect = 0;
    private const int RedCard = 2;

    [Journey]
    public static void The_rival_striker_paid_to_get_sent_off_throws_the_league_match(GameDriver game)
    {
        game.StartWithRichClub();
        game.Enter(FacilityType.LEAGUES);
        game.WaitFor<LeagueGamePageView>();
        game.Back();

        // The player has paid the striker of his next league opponent, with an envelope that gets a man sent off.
        var (wait, striker) = game.Server.Edit(world =>
        {
            var (next, rival) = NextLeagueMatch(world);
            return (Until(world, next), PayLastOfLineup(rival, world.PlayerClub, next, RedCard));
        });

        // The match has been played out well before then.
        game.Skip(wait + TimeSpan.FromMinutes(20));
        game.CloseAchievements();
        game.Enter(FacilityType.PAST_EVENTS);
        game.WaitFor<PastEventsGamePageView>();
        var played = game.WaitFor<MatchEventCellView>(cell => cell.InGameEvent is CompetitionMatchEvent);
        game.Tap(played.ActionButton);
        var report = game.WaitFor<MatchReportGamePageView>().MatchReport;

        var thrower = report.PlayersMatchSummary.Single(player => player.Id == striker);
        Assert.True(thrower.IsBribed);
        Assert.Single(report.PlayersMatchSummary, player => player.IsBribed);
        Assert.Contains(thrower.MatchEvents, happened => happened.Type == MatchEventType.RED_CARD);
        Assert.True(thrower.Rating <= 4, $"He rated {thrower.Rating}");
        game.Screenshot("bribed-match-summary", settleSeconds: 3);
        game.OpenMatchTab(2);
        game.Screenshot("bribed-match-teams", settleSeconds: 2);
    }

    /// <summary>
    /// The player's own forward takes a rival's money to throw their league match: the News Agency says nothing of it
    /// before the match, and names the rival once he has thrown it, scoring and setting up nothing.
    /// </summary>
    [Journey]
    public static void The_clubs_own_forward_who_took_a_rivals_money_is_news_once_he_has_thrown_the_match(
        GameDriver game
    )
    {
        game.StartWithRichClub();
        game.Enter(FacilityType.LEAGUES);
        game.WaitFor<LeagueGamePageView>();
        game.Back();

        var (wait, forward, briber) = game.Server.Edit(world =>
        {
            var (next, rival) = NextLeagueMatch(world);
            world.MarkChanged(world.PlayerClub);
            return (Until(world, next), PayLastOfLineup(world.PlayerClub, rival, next, NoSecondEffect), rival.Manager);
        });

        game.Enter(FacilityType.PAST_EVENTS);
        var page = game.WaitFor<PastEventsGamePageView>();
        game.Tap(page.GetTab(InGameEventCategory.Bribe));
        game.WaitFor("Nothing to report here yet.");
        game.Back();

        game.Skip(wait + TimeSpan.FromMinutes(20));
        game.CloseAchievements();
        game.Enter(FacilityType.PAST_EVENTS);
        page = game.WaitFor<PastEventsGamePageView>();
        game.Tap(page.GetTab(InGameEventCategory.Bribe));
        game.WaitFor($"Took a bribe from {briber} and threw the match.");
        game.Screenshot("bribed-own-forward-news", settleSeconds: 1);

        game.Tap(page.GetTab(InGameEventCategory.Competitions));
        var played = game.WaitFor<MatchEventCellView>(cell => cell.InGameEvent is CompetitionMatchEvent);
        game.Tap(played.ActionButton);
        var report = game.WaitFor<MatchReportGamePageView>().MatchReport;
        var thrower = report.PlayersMatchSummary.Single(player => player.Id == forward);
        Assert.True(thrower.IsBribed);
        Assert.DoesNotContain(
            thrower.MatchEvents,
            happened => happened.Type is MatchEventType.GOAL or MatchEventType.ASSIST
        );
    }

    /// <summary>The player's next league match, with the club that he meets in it.</summary>
    private static (LocalServer.LeagueFixture Next, LocalServer.Club Rival) NextLeagueMatch(LocalServer.World world)
    {
        var me = world.PlayerClub;
        var next = world
            .Leagues.Where(season => season.State == LocalServer.LeagueState.Running && season.ClubIds.Contains(me.Id))
            .SelectMany(season => season.Matchdays.SelectMany(day => day))
            .First(fixture => !fixture.IsPlayed && (fixture.HomeId == me.Id || fixture.AwayId == me.Id));
        return (next, world.GetClub(next.HomeId == me.Id ? next.AwayId : next.HomeId));
    }

    private static TimeSpan Until(LocalServer.World world, LocalServer.LeagueFixture next) =>
        TimeSpan.FromMilliseconds(next.Time - world.Now);

    /// <summary>Pays the last man of the club's line-up to throw the match; answers his id.</summary>
    private static string PayLastOfLineup(
        LocalServer.Club club,
        LocalServer.Club briber,
        LocalServer.LeagueFixture next,
        int effect
    )
    {
        var id = club.Lineups[LocalServer.LineupSlot.Primary].PlayerIds[^1];
        var player = club.Players.Single(player => player.Id == id);
        player.BribedFor.Add(next.Id);
        player.Bribes.Add(new LocalServer.Bribe(briber.Name, effect, briber.Id, briber.Manager, next.Id));
        return player.Id;
    }
}
