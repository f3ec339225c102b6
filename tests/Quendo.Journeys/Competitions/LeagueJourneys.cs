using Quendo.LocalServer;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.League.UI;
using Quendo.QRV.Components.Profile.UI;
using Quendo.QRV.Components.Tactics.UI;
using Quendo.QRV.Components.Tournament.UI;
using FacilityType = Quendo.Common.Enums.FacilityType;
using LeagueState = Quendo.Common.Enums.LeagueState;

namespace Quendo.Journeys.Competitions;

public static class LeagueJourneys
{
    // Fourteen matchdays two hours apart, and an hour before the next season.
    private static readonly TimeSpan Season = TimeSpan.FromHours(28);
    private static readonly TimeSpan SeasonGap = TimeSpan.FromHours(1);

    [Journey]
    public static void A_season_is_played_to_promotion_and_the_next_one_starts_a_league_higher(GameDriver game)
    {
        // A squad a little above the bottom league's, so that it goes up without running away with it; no rival comes
        // for the club during the season, whose story would lie over the league's popups.
        game.StartWithNewClub(
            (world, club) =>
            {
                world.Advance(club, facilityLevel: 4);
                club.Raid = new Raid(
                    club.RivalIds[0],
                    Quendo.LocalServer.FacilityType.Stadium,
                    world.After(TimeSpan.FromDays(30)),
                    0
                );
            }
        );
        game.Enter(FacilityType.LEAGUES);
        var page = game.WaitFor<LeagueGamePageView>();
        Assert.True(GameDriver.IsNamed(page.Title, "League C"), page.Title);
        Assert.True(page.ShowsCountdown);
        Assert.True(page.ShowHistoryButton);
        game.Screenshot("league-prizes");
        // Scrolled to its end, the table's last club keeps clear of the screen's foot.
        var prizes = game.WaitFor<CompetitionRewardsView>().Children.OfType<UIGridView>().Single();
        prizes.ScrollToEnd(animated: false);
        game.Run(0.5);
        var last = prizes.VisibleCells.MinBy(row => row.Transform.WorldRect.YMin)!;
        Assert.True(last.Transform.WorldRect.YMin > 0, "The last club stands on the screen's foot");
        game.Screenshot("league-prizes-end");
        prizes.ScrollToStart(animated: false);
        game.TapNamed("Page1");
        game.WaitUntil(() => page.CurrentPage == 1);
        game.Screenshot("league-standings");
        game.TapNamed("Page2");
        game.WaitUntil(() => page.CurrentPage == 2);
        game.Screenshot("league-fixtures");
        game.Back();

        // Halfway through the season the table has moved, and the fixtures show the results.
        game.Skip(Season / 2);
        game.CloseAchievements();

        // The season's wins count for the emblem parts as every win does, and bring the first one.
        game.Tap(game.WaitFor<EmblemComponentUnlockedAlertPopup>());
        game.WaitUntilGone<EmblemComponentUnlockedAlertPopup>();

        // A new day has come meanwhile, with its login reward.
        game.WaitFor<DailyRewardsAlertPopup>();
        game.Tap(Strings.Instance["ALERT_CLAIM_STR"]);
        game.WaitUntilGone<DailyRewardsAlertPopup>();
        game.CloseAchievements();
        game.Enter(FacilityType.LEAGUES);
        page = game.WaitFor<LeagueGamePageView>(shown => shown != page);
        game.TapNamed("Page1");
        game.WaitUntil(() => page.CurrentPage == 1);
        game.Screenshot("league-standings-halfway");
        game.Back();

        // The last matchday, once played out after its kick-off, ends the season: the club goes up, and claims its
        // prize.
        game.Skip((Season / 2) + TimeSpan.FromMinutes(16));
        game.CloseAchievements();
        var finish = game.WaitFor<LeagueFinishAlertPopup>();
        game.WaitFor("League B");
        game.Screenshot("league-finish-promoted", settleSeconds: 1.5);
        Assert.Contains("League C", GameDriver.AsEnglish(GameDriver.Read(finish.PositionText)));
        var money = TycoonHelper.MyTycoon.Money;
        game.Tap("Claim");
        game.WaitUntil(() => finish.IsDisposed);
        game.WaitUntil(() => TycoonHelper.MyTycoon.Money > money);
        game.CloseAchievements();

        // Until the next season is drawn up, the page tells so.
        game.Enter(FacilityType.LEAGUES);
        page = game.WaitFor<LeagueGamePageView>(shown => shown != page);
        Assert.True(page.ShowsReminder);
        game.Screenshot("league-closed");

        game.Tap<UIButton>(button => button.Name == "History");
        var history = game.WaitFor<LeagueHistoryGamePageView>();
        Assert.Single(history.Leagues);
        Assert.True(GameDriver.IsNamed(history.Title, "Past seasons"), history.Title);
        game.WaitFor("1st place");
        game.Screenshot("league-history", settleSeconds: 1);
        game.Tap<LeagueHistoryCardView>();
        var past = game.WaitFor<LeagueGamePageView>(shown => !shown.ShowHistoryButton);
        Assert.True(past.ShowsReminder);
        game.TapNamed("Page1");
        game.WaitUntil(() => past.CurrentPage == 1);
        game.Screenshot("league-past-season");
        game.Back();
        game.Back();
        game.Back();

        game.Skip(SeasonGap);
        game.CloseAchievements();
        var welcome = game.WaitFor<LeagueWelcomeAlertPopup>();
        Assert.True(GameDriver.IsNamed(welcome.CurrentLeague, "League B"), welcome.CurrentLeague);
        game.Screenshot("league-welcome", settleSeconds: 1);
        game.Tap("See league");
        page = game.WaitFor<LeagueGamePageView>(shown => shown != page && shown != past);
        Assert.True(GameDriver.IsNamed(page.Title, "League B"), page.Title);
        Assert.False(page.ShowsReminder);
    }

    /// <summary>
    /// A starter whom a rival hurt before a league match is told of where the manager looks: the Stadium's notice in
    /// the city, which opens the line-up with his card marked, and the match's facts from the next-match panel. Left
    /// in the line-up, he plays weakened, and the report counts him among its injured starters.
    /// </summary>
    [Journey]
    public static void A_starter_hurt_before_a_league_match_is_told_of_in_the_city_and_counted_in_its_report(
        GameDriver game
    )
    {
        var hurt = "";
        game.StartWithNewClub(
            (world, club) =>
            {
                world.Advance(club, facilityLevel: 4);
                club.Raid = new Raid(
                    club.RivalIds[0],
                    Quendo.LocalServer.FacilityType.Stadium,
                    world.After(TimeSpan.FromDays(30)),
                    0
                );
                var starter = club.Players.Single(player => player.Id == club.Lineups[club.ChosenLineup].PlayerIds[5]);
                starter.Injury = new Injury(5, world.Now, world.After(TimeSpan.FromHours(6)), club.RivalIds[0]);
                hurt = starter.Id;
            }
        );

        // The count stands on the line of its words, as the match's facts put it, in the language that is loaded.
        // It names his club, where a count in the column of the side that it is about passed for the other side's.
        var oneInjured = GameDriver
            .TextOf("MATCH_FACTS_ALREADY_INJURED_STR", 1, TycoonHelper.MyTycoon.ClubName)
            .Replace(" 1", "\u00A01", StringComparison.Ordinal);
        Assert.Contains(TycoonHelper.MyTycoon.ClubName, oneInjured, StringComparison.Ordinal);
        var stadium = game.Facility(FacilityType.TACTICS);
        game.WaitUntil(() => stadium.NotificationImage.ActiveInHierarchy, description: "the Stadium's notice");
        game.Screenshot("league-hurt-starter-city", settleSeconds: 1);
        game.TapBubble(FacilityType.TACTICS);
        var lineup = game.WaitFor<TacticsGamePageView>();
        var card = lineup.Pitch.PlayersViews.Single(view => view.Player?.Id == hurt);
        game.WaitUntil(
            () =>
                card
                    .Transform.SelfAndDescendants()
                    .Any(part => part.SceneObject.GetView<UIView>() is { Name: "Injury", ActiveInHierarchy: true }),
            description: "the injury on his card"
        );
        game.Screenshot("league-hurt-starter-lineup", settleSeconds: 1);
        game.Back();

        var panel = game.WaitFor<NextMatchView>(shown => shown.ActiveInHierarchy);
        game.Tap(panel.Children[0]);
        game.Run(1);
        game.Tap(panel.Children.Single(child => child.Name == "TouchCatcher"));
        game.WaitFor(oneInjured);
        game.Screenshot("league-hurt-starter-fixture", settleSeconds: 1);
        game.Back();

        game.Enter(FacilityType.LEAGUES);
        var kickOff = game.WaitFor<LeagueGamePageView>().MatchdayKickOff;
        game.Skip(TimeSpan.FromMilliseconds(kickOff - DarkvaleFootballContext.Context.CurrentServerTime));
        game.WaitFor<WatchMatchAlertPopup>();
        game.Tap("Watch");
        game.WaitFor<LiveMatchGamePageView>();
        game.WatchMatch();
        var report = game.WaitFor<MatchReportGamePageView>();
        game.CloseAchievements();
        game.WaitUntil(
            () =>
                report
                    .Transform.SelfAndDescendants()
                    .Any(part =>
                        part.SceneObject.GetView<UILabel>()?.Text is { } text
                        && RTLUtil.WithoutIsolates(GameDriver.Read(text)) == oneInjured
                    ),
            description: "the injured starter among the report's facts"
        );
        // An achievement won by the result may open only once the report is up, over it. The facts stand on the
        // team's tab.
        game.CloseAchievements();
        game.Tap(game.Views<PaginationView>().Single().Children.Single(tab => tab.Name == "Page2"));
        game.WaitUntil(() => game.WaitFor<MatchTabsView>().CurrentPage == 2, description: "the team's tab");
        game.Screenshot("league-hurt-starter-report", settleSeconds: 1.5);
    }
}
