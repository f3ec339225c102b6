using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.League.UI;
using Quendo.QRV.Components.PastEvents.UI;
using FacilityType = Quendo.Common.Enums.FacilityType;

namespace Quendo.Journeys;

/// <summary>A rival's player who took the player's money throws their league match, and its report says so.</summary>
public static class BribedMatchJourneys
{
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
            var me = world.PlayerClub;
            var next = world
                .Leagues.Where(season =>
                    season.State == LocalServer.LeagueState.Running && season.ClubIds.Contains(me.Id)
                )
                .SelectMany(season => season.Matchdays.SelectMany(day => day))
                .First(fixture => !fixture.IsPlayed && (fixture.HomeId == me.Id || fixture.AwayId == me.Id));
            var rival = world.GetClub(next.HomeId == me.Id ? next.AwayId : next.HomeId);
            var id = rival.Lineups[LocalServer.LineupSlot.Primary].PlayerIds[^1];
            var player = rival.Players.Single(player => player.Id == id);
            player.BribedFor.Add(next.Id);
            player.Bribes.Add(new LocalServer.Bribe(me.Name, RedCard, me.Id, me.Manager, next.Id));
            return (TimeSpan.FromMilliseconds(next.Time - world.Now), player.Id);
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
}
