using Quendo.QRV.Components.Alerts.UI;
using Quendo.QRV.Components.Budget.UI;
using Quendo.QRV.Components.Calendar.UI;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.Inbox.UI;
using Quendo.QRV.Components.Syndicate.UI;
using Quendo.QRV.Components.Tournament.UI;

namespace Quendo.Journeys;

/// <summary>Tournaments: signing up in the tournament hall, the rounds as they are played, the prizes and the history.</summary>
public static class TournamentJourneys
{
    [Journey(Languages = ["zh_cn"])]
    public static void A_tournament_is_entered_played_to_its_end_and_its_prize_collected(GameDriver game)
    {
        // A squad above the computer clubs', which the draw picks as near to its strength as there are.
        game.StartWithNewClub((world, club) => LocalServer.Scenarios.Advance(world, club, facilityLevel: 10));
        game.Enter(FacilityType.BROWSE_TOURNAMENTS);
        var register = game.WaitFor<TournamentRegisterGamePageView>();
        game.WaitFor("Back Alley");
        // Its matches lie half an hour apart, which reads in minutes.
        game.WaitFor("3 matches, 30 min apart");
        game.Screenshot("tournament-register");

        game.Tap(game.WaitFor<TournamentCardView>(card => card.Name == "Card1"));
        game.WaitFor("Dockers");
        game.Tap(register.SignupButton);
        game.WaitFor("You’re in! The draw is made when sign-ups close.");
        game.Screenshot("tournament-registered");
        Assert.Equal(2, TycoonHelper.MyTycoon.TournamentsInfo?.Registered.Single().TournamentTypeId);
        game.Tap(game.WaitFor<TournamentCardView>(card => card.Name == "Card0"));
        game.WaitFor("Already in a cup");
        game.Screenshot("tournament-register-another");
        game.Tap(game.WaitFor<TournamentCardView>(card => card.Name == "Card1"));

        // The draw fills the cup with computer clubs when the sign-up closes, as its countdown ends; his first match
        // kicks off then and he is asked to watch it, the open sign-up page gives way to the cup, and the table waits
        // for the end of the matchday.
        var kickOff = Competitions.CupSignUp.Closes();
        game.Skip(TimeSpan.FromMilliseconds(kickOff - DarkvaleFootballContext.Context.CurrentServerTime + 1000));
        game.WaitFor<WatchMatchAlertPopup>();
        game.WaitUntil(
            () => TycoonHelper.MyTycoon.TournamentsInfo?.Active.Count == 1,
            description: "the tournament under way"
        );
        var page = game.WaitFor<TournamentGamePageView>(shown => shown.Active);
        game.WaitUntil(() => register.IsDisposed, description: "the sign-up page replaced");
        game.WaitFor("Dockers’ Shield");
        Assert.Equal(kickOff, page.TournamentData!.Tournament!.GetNextMatch(TycoonHelper.MyTycoon.Id!)!.Time);
        ShowTab(game, page, 1);
        game.WaitFor("In progress");
        Assert.Equal(0, page.TournamentData?.Tournament?.Standings.Sum(row => row.Wins + row.Draws + row.Losses));
        game.Screenshot("tournament-kick-off");
        game.LetKickOffsGo();
        ShowTab(game, page, 0);
        game.Screenshot("tournament-prizes");
        ShowTab(game, page, 1);
        game.Screenshot("tournament-standings-before");
        ShowTab(game, page, 2);
        game.Screenshot("tournament-fixtures-before");

        // A match that is still to come, of the next matchday, opens the comparison of the two teams.
        var fixturesBefore = game.WaitFor<CompetitionFixturesView>();
        game.Tap(fixturesBefore.Children.Single(child => child.Name == "NextBtn"));
        game.WaitUntil(() => fixturesBefore.CurrentPage == 1, description: "the second matchday");
        game.Tap(game.WaitFor<CompetitionFixturesItemView>(row => row.Name == "CompetitionItem0"));
        game.WaitFor<MatchComparePageView>();
        game.Screenshot("tournament-match-preview");
        game.Back();

        // Once the matchday has been played out, as long after its kick-off as its longest match's slowest replay
        // takes, the open page follows it by itself.
        ShowTab(game, page, 1);
        game.SkipTo(game.Server.Edit(world => LocalServer.Scenarios.PlayedOut(world, kickOff)));
        game.WaitUntil(
            () => page.TournamentData?.Tournament?.Standings.Sum(row => row.Wins + row.Draws + row.Losses) > 0,
            description: "the first matchday in the open table"
        );
        game.Screenshot("tournament-standings");
        ShowTab(game, page, 2);
        var fixtures = game.WaitFor<CompetitionFixturesView>();
        game.Tap(fixtures.Children.Single(child => child.Name == "PrevBtn"));
        game.WaitUntil(() => fixtures.CurrentPage == 0, description: "the first matchday");
        game.Screenshot("tournament-fixtures");
        // A played match reads as the language writes a score on the cards: "1:0" in Chinese and German.
        var played = game.WaitFor<CompetitionFixturesItemView>(row => row.Name == "CompetitionItem0");
        var drawn = string.Concat(
            new[] { "HomeScore", "ScoreSeparator", "AwayScore" }.Select(part =>
                played.Children.OfType<UILabel>().Single(label => label.Name == part).Text
            )
        );
        Assert.Equal(TycoonStringsHelper.FormatScore(played.Match!.HomeTeamGoals, played.Match.AwayTeamGoals), drawn);
        game.Tap(played);
        game.WaitFor<MatchReportGamePageView>();
        game.Screenshot("tournament-match-report");
        game.Back();
        game.Back();

        // The last two matchdays, each at least half an hour after the one before, and the finish once the last has
        // been played out.
        var money = TycoonHelper.MyTycoon.Money;
        var me = TycoonHelper.MyTycoon.Id!;
        var last = game.Server.Edit(world =>
            world
                .Tournaments.Runs.Where(run => run.ClubIds.Contains(me))
                .SelectMany(run => run.Fixtures)
                .Max(fixture => fixture.Time)
        );
        game.SkipTo(last + 1000);
        game.Run(3);
        // The league's first matchday falls among the cup's, and a win there may be an achievement, which the finish
        // waits behind.
        game.CloseAchievements();
        game.SkipTo(game.Server.Edit(world => LocalServer.Scenarios.PlayedOut(world, last)));
        var popup = game.WaitPastKickOffs<TournamentFinishAlertPopup>();
        game.Screenshot("tournament-finish");
        game.Tap("Claim");
        game.WaitUntilGone<TournamentFinishAlertPopup>();
        game.WaitUntil(() => TycoonHelper.MyTycoon.Money > money, description: "the prize money");
        Assert.True(popup.IsDisposed || !popup.Active);
        // The squad above the computer clubs' wins by margins that the museum's achievements count, and they come next.
        game.CloseAchievements();

        // The town's news tells of the cup's champions, the player's club or another: its name, its manager and the cup.
        var (club, manager) = game.Server.Edit(world =>
        {
            var cup = world.PlayerClub.Tournaments.History.Last().RunId;
            var champions = world.Clubs.Single(each =>
                each.Tournaments.History.Any(result => result is { Place: 1 } && result.RunId == cup)
            );
            return (champions.Name, champions.Manager);
        });
        var story = Social.InboxJourneys.ReadStory(game, $"{club} lift the Dockers’ Shield", "news-champions");
        Assert.Contains(manager, GameDriver.Read(story.MessageText), StringComparison.Ordinal);
        game.Tap("OK");
        game.WaitUntilGone<NewsFeedPopup>();
        game.TapNamed("HomeBtn");
        game.WaitUntilGone<InboxGamePageView>();

        // The history holds the tournament, and opens it.
        game.Enter(FacilityType.BROWSE_TOURNAMENTS);
        game.WaitFor<TournamentRegisterGamePageView>(shown => shown != register);
        game.Screenshot("tournament-register-with-history");
        game.Tap("Tournament history");
        game.WaitFor<TournamentsHistoryGamePageView>();
        game.WaitFor("Dockers’ Shield");
        game.Screenshot("tournament-history");
        game.Tap(game.WaitFor<TournamentHistoryCardView>());
        var past = game.WaitFor<TournamentGamePageView>();
        Assert.False(past.ShowHistory);
        game.Screenshot("tournament-past");
        ShowLeagueZones(game, past.TournamentData!.Tournament!);
    }

    /// <summary>
    /// A league's new season drawn while a cup runs may put a kick-off on a matchday of it still to come: the matchday
    /// moves clear of it, with those after it. The player is told in a bar over whatever page he has open, with his
    /// opponent's name, and the Tournament Hall and the calendar that he left open show the new kick-off.
    /// </summary>
    [Journey]
    public static void A_cup_matchday_moved_clear_of_a_new_season_is_told_and_the_open_pages_show_its_new_kick_off(
        GameDriver game
    )
    {
        game.StartWithRichClub((world, club) => LocalServer.Scenarios.EnterTournament(world, club, 1));
        var closes = Competitions.CupSignUp.Closes();
        game.Skip(TimeSpan.FromMilliseconds(closes - DarkvaleFootballContext.Context.CurrentServerTime + 1000));
        game.LetKickOffsGo();
        game.Enter(FacilityType.BROWSE_TOURNAMENTS);
        var hall = game.WaitFor<TournamentGamePageView>(shown => shown.Active);
        var me = TycoonHelper.MyTycoon.Id!;
        QuendoContext.Context.Invoke(game, new ShowCalendarEventArgs(me));
        var calendar = game.WaitFor<CalendarGamePageView>();
        long? Listed() =>
            calendar
                .Events.OfType<CompetitionMatchEvent>()
                .FirstOrDefault(match => match.CompetitionType == CompetitionType.TOURNAMENT && match.Time > closes)
                ?.Time;
        long Fixed(int round) =>
            hall.TournamentData!.Tournament!.Rounds[round]
                .Matches.Single(match => match.HomeTeamTycoonId == me || match.AwayTeamTycoonId == me)
                .Time;
        game.WaitUntil(() => Listed() is not null, description: "the cup's next match in the calendar");

        // The first matchday is under way; the next is set on a league's kick-off, as a season drawn beside it leaves
        // it, and the server moves it clear.
        var moved = game.Server.Edit(world =>
            LocalServer.Scenarios.MoveCupMatchdayOntoALeagueKickOff(world, world.PlayerClub)
        );
        Assert.Equal(1, moved.Round);
        Assert.NotEqual(moved.KickOff, Listed());
        Assert.NotEqual(moved.KickOff, Fixed(moved.Round));
        QuendoContext.Context.Invoke(game, new RefreshTycoonDataEventArgs(me, fullRefresh: false, isBlocking: false));

        var told = game.WaitPastKickOffs<GeneralNotificationAlertPopup>();
        game.WaitUntil(
            () =>
                game.Views<UILabel>()
                    .Any(label =>
                        label.GetParentForm() == told
                        && GameDriver.Read(label.Text).Contains(moved.Opponent, StringComparison.Ordinal)
                    ),
            description: $"the bar naming {moved.Opponent}"
        );
        Assert.False(told.HasAction);
        game.WaitUntil(() => Listed() == moved.KickOff, description: "the moved kick-off in the open calendar");
        game.WaitUntil(() => Fixed(moved.Round) == moved.KickOff, description: "the moved kick-off in the open hall");
        Assert.False(calendar.IsDisposed || hall.IsDisposed);
        game.Screenshot("tournament-matchday-moved", settleSeconds: 1);
        game.Tap(told);
        game.WaitUntilGone<GeneralNotificationAlertPopup>();
        game.Screenshot("tournament-matchday-moved-calendar");
    }

    [Journey]
    public static void The_budget_office_sends_a_club_without_tournament_budget_to_sign_up(GameDriver game)
    {
        game.StartWithRichClub();
        game.Enter(FacilityType.BUDGET);
        game.WaitFor<BudgetGamePageView>();
        game.Tap(game.Views<BudgetButton>().Single(button => Equals(button.Tag, BudgetItemType.TOURNAMENTS)));
        game.WaitFor<BaseBudgetDetailsPage>();
        game.Tap("Sign up");
        game.WaitFor<TournamentRegisterGamePageView>();
        game.WaitFor("Back Alley");
        game.Views<UIGridView>().Single(grid => grid.Name == "ScrollView").ScrollToEnd(animated: false);
        game.WaitFor("Hall lv. 10");
        game.Screenshot("tournament-register-locked");

        QuendoContext.Context.Invoke(game, new ShowTournamentsHistoryEventArgs(TycoonHelper.MyTycoon.Id));
        game.WaitFor("No tournaments played yet. Sign up in your Tournament Hall once it opens!");
        game.Screenshot("tournament-history-empty");
    }

    [Journey]
    public static void A_scheduled_tournament_is_signed_up_for_from_the_hud(GameDriver game)
    {
        game.StartWithRichClub();
        game.Skip(UntilScheduledWindow(game));
        game.Tap(game.WaitPastKickOffs<ScheduledTournamentButton>(button => button.Active));
        var info = game.WaitFor<ScheduledTournamentInfoGamePageView>();
        game.WaitFor("Schedule");
        game.Screenshot("scheduled-tournament");
        game.Tap("All prizes");
        game.WaitFor<ScheduledTournamentRewardsGamePageView>();
        game.Screenshot("scheduled-tournament-prizes");
        game.Back();
        game.Tap(info.SignupButton);
        game.WaitFor("Starts in");
        game.WaitUntil(() => TycoonHelper.MyTycoon.TournamentsInfo?.Registered.Count == 1, description: "the sign-up");
        game.Screenshot("scheduled-tournament-registered");

        // The calendar's row says that he is signed up, as the HUD does, and counts down to the close.
        QuendoContext.Context.Invoke(game, new ShowCalendarEventArgs(TycoonHelper.MyTycoon.Id));
        var row = game.WaitFor<FutureTournamentRegistrationCellView>();
        Assert.Equal(Strings.Instance["DASHBOARD_NEXT_MATCH_REGISTERING_STR"], row.DescriptionText);
        game.Screenshot("scheduled-tournament-calendar");
        game.Back();
        game.WaitUntilGone<CalendarGamePageView>();

        // At the close the page says that the draw is on, and gives way to the tournament once it has been drawn.
        var end = TycoonHelper.MyTycoon.TournamentsInfo!.Registered.Single().RegistrationEndTime;
        game.Skip(TimeSpan.FromMilliseconds(end - Context.CurrentServerTime + 1000));
        game.WaitFor("Registering");
        game.Screenshot("scheduled-tournament-registering");
        var drawn = game.WaitPastKickOffs<TournamentGamePageView>(page => page.TournamentData?.Tournament is not null);
        Assert.True(info.IsDisposed);
        Assert.Equal(8, drawn.TournamentData?.Tournament?.Standings.Count);
        game.WaitFor("Midnight Open");

        // Back to the city, past any kick-off bar that comes in front of the page meanwhile; then the button of the
        // HUD opens the tournament itself.
        game.WaitUntil(
            () =>
            {
                game.LetKickOffsGo();
                game.Back();
                return drawn.IsDisposed;
            },
            description: "the tournament page closed"
        );
        game.Tap(game.WaitPastKickOffs<ScheduledTournamentButton>(button => button.Active));
        var running = game.WaitFor<TournamentGamePageView>();
        game.WaitFor("Midnight Open");
        Assert.Equal(8, running.TournamentData?.Tournament?.Standings.Count);
        game.Screenshot("scheduled-tournament-running");
    }

    [Journey]
    public static void A_sign_up_from_the_prize_list_puts_the_countdown_to_the_start_in_its_place(GameDriver game)
    {
        game.StartWithRichClub();
        game.Skip(UntilScheduledWindow(game));
        game.Tap(game.WaitPastKickOffs<ScheduledTournamentButton>(button => button.Active));
        game.WaitFor<ScheduledTournamentInfoGamePageView>();
        game.Tap("All prizes");
        var prizes = game.WaitFor<ScheduledTournamentRewardsGamePageView>(page => !UIHelper.IsBlockingClicks());
        Assert.False(game.Shows("Starts in"));

        game.Tap(prizes.SignupButton);
        game.WaitUntil(() => TycoonHelper.MyTycoon.TournamentsInfo?.Registered.Count == 1, description: "the sign-up");
        game.WaitFor("Starts in");
        game.Screenshot("scheduled-tournament-prizes-registered", settleSeconds: 1);
        Assert.False(prizes.SignupButton.ActiveInHierarchy);

        var end = TycoonHelper.MyTycoon.TournamentsInfo!.Registered.Single().RegistrationEndTime;
        game.Skip(TimeSpan.FromMilliseconds(end - Context.CurrentServerTime + 1000));
        game.WaitFor("Registering");
        game.Screenshot("scheduled-tournament-prizes-registering");

        // Once drawn, the tournament takes the place of both the prize list and the page beneath it.
        var drawn = game.WaitPastKickOffs<TournamentGamePageView>(page => page.TournamentData?.Tournament is not null);
        Assert.True(prizes.IsDisposed);
        Assert.Null(Context.GameComponent.GetPage<ScheduledTournamentInfoGamePageView>());
        game.WaitUntil(
            () =>
            {
                game.LetKickOffsGo();
                game.Back();
                return drawn.IsDisposed;
            },
            description: "the tournament page closed"
        );
        Assert.Null(Context.GameComponent.GetPage<ScheduledTournamentInfoGamePageView>());
    }

    [Journey]
    public static void Another_clubs_tournament_hall_shows_its_history(GameDriver game)
    {
        var rivalId = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                var rival = world.GetClub(club.RivalIds[0]);
                rival.Facilities[LocalServer.FacilityType.Tournaments] = new LocalServer.Facility { Level = 3 };
                rivalId = rival.Id;
            }
        );
        game.Visit(rivalId);
        game.Tap(FacilityType.BROWSE_TOURNAMENTS);
        game.WaitFor<TournamentsHistoryGamePageView>(page => page.TycoonData?.Tycoon.Id == rivalId);
        game.WaitFor("hasn’t finished a tournament yet");
        game.Screenshot("tournament-history-visit");
    }

    /// <summary>The table views as a league shows them, with its promotion, extra and relegation lines.</summary>
    private static void ShowLeagueZones(GameDriver game, Common.Objects.Tournament tournament)
    {
        var page = new FacilityGamePageView("LeagueTables", FacilityType.LEAGUES, showTopBackground: true)
        {
            Title = "League zones",
        };
        var standings = page.Add(
            new CompetitionStandingsView("Standings")
            {
                TopStandingsPosition = 1,
                TopExtraStandingPosition = 2,
                BottomStandingsPosition = 3,
            }
        );
        var rewards = page.Add(
            new CompetitionRewardsView("Rewards", CompetitionType.LEAGUE)
            {
                TopStandingsPosition = 1,
                TopExtraStandingPosition = 2,
                BottomStandingsPosition = 3,
            }
        );
        standings.Update(TycoonHelper.MyData, tournament.Standings);
        rewards.Update(TycoonHelper.MyData, tournament.RewardsByPosition, tournament.Standings);
        Context.GameComponent.PushGamePage(page);
        (UIView Shown, UIView Hidden, string Picture)[] tables =
        [
            (standings, rewards, "league-standings-zones"),
            (rewards, standings, "league-prizes-zones"),
        ];
        foreach (var (shown, hidden, picture) in tables)
        {
            hidden.Active = false;
            shown.Active = true;
            shown.SetFrame(0, 0, page.Width, page.PageTop - 10);
            game.Run(1);
            game.Screenshot(picture);
        }

        // Two extra places read better in the tooltip than one.
        (rewards.TopExtraStandingPosition, rewards.BottomStandingsPosition) = (3, 0);
        rewards.Update(TycoonHelper.MyData, tournament.RewardsByPosition, tournament.Standings);
        game.Run(1);
        game.Tap(game.Views<UIImage>().First(icon => icon.Name == "ExtraStandingInfo" && icon.ActiveInHierarchy));
        game.WaitFor<GeneralInfoPopup>();
        game.Screenshot("league-extra-places-tooltip");
    }

    private static void ShowTab(GameDriver game, TournamentGamePageView page, int index) =>
        game.Tap(page.Children.OfType<PaginationView>().Single().Children.Single(tab => tab.Name == $"Page{index}"));

    /// <summary>Scheduled sign-ups open every six hours, for two.</summary>
    private static TimeSpan UntilScheduledWindow(GameDriver game)
    {
        var cycle = TimeSpan.FromHours(6).TotalMilliseconds;
        var now = Context.CurrentServerTime;
        var sinceStart = now % (long)cycle;
        return sinceStart < TimeSpan.FromHours(2).TotalMilliseconds - 60_000
            ? TimeSpan.FromMinutes(1)
            : TimeSpan.FromMilliseconds(cycle - sinceStart + 60_000);
    }
}
