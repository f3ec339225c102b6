using Quendo.LocalServer;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.League.UI;
using Quendo.QRV.Components.PastEvents.UI;
using Quendo.QRV.UI;
using Facility = Quendo.LocalServer.FacilityType;
using FacilityType = Quendo.Common.Enums.FacilityType;

namespace Quendo.Journeys.Competitions;

public static class PastEventsJourneys
{
    [Journey]
    public static void The_log_tells_what_happened_to_the_club_by_category(GameDriver game)
    {
        var injury = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                world.Vandalize(club, Facility.Budget, TimeSpan.FromMinutes(70));
                injury = world.Injure(club.Players[2], TimeSpan.FromMinutes(50));
            }
        );

        // A look at the league office puts the club in a league.
        game.Enter(FacilityType.LEAGUES);
        game.WaitFor<LeagueGamePageView>();
        game.Back();

        // Two league matchdays are played meanwhile, the player heals and the budget office is repaired.
        game.Skip(TimeSpan.FromHours(4.5));
        game.CloseAchievements();
        game.Enter(FacilityType.PAST_EVENTS);
        var page = game.WaitFor<PastEventsGamePageView>();
        Assert.Equal(InGameEventCategory.Competitions, page.SelectedTab);
        var matches = page.List.Events.OfType<CompetitionMatchEvent>().ToList();
        Assert.Equal(2, matches.Count);
        Assert.True(page.GetTab(InGameEventCategory.Players).ShowsUnread);
        game.WaitFor("League C");
        game.Screenshot("past-events-matches");

        // Only the tab that the log opened on was read: it opens next on the players, the buildings still counted.
        game.Back();
        game.Enter(FacilityType.PAST_EVENTS);
        page = game.WaitFor<PastEventsGamePageView>(shown => shown != page);
        Assert.Equal(InGameEventCategory.Players, page.SelectedTab);
        Assert.False(page.GetTab(InGameEventCategory.Competitions).ShowsUnread);
        Assert.True(page.GetTab(InGameEventCategory.Team).ShowsUnread);
        game.WaitFor($"Recovered: {injury}");
        game.Screenshot("past-events-players");

        game.Back();
        game.Enter(FacilityType.PAST_EVENTS);
        page = game.WaitFor<PastEventsGamePageView>(shown => shown != page);
        Assert.Equal(InGameEventCategory.Team, page.SelectedTab);
        Assert.False(page.GetTab(InGameEventCategory.Players).ShowsUnread);
        game.WaitFor("Repaired, back at level 7.");
        game.Screenshot("past-events-team");

        game.Tap(page.GetTab(InGameEventCategory.Bribe));
        game.WaitFor("Nothing to report here yet.");

        // Every count was read: the log opens on its first tab again, without badges.
        game.Back();
        game.Enter(FacilityType.PAST_EVENTS);
        page = game.WaitFor<PastEventsGamePageView>(shown => shown != page);
        Assert.Equal(InGameEventCategory.Competitions, page.SelectedTab);
        Assert.False(page.GetTab(InGameEventCategory.Team).ShowsUnread);
        game.Tap(
            game.WaitFor<MatchEventCellView>(cell => cell.InGameEvent?.TargetId == matches[0].TargetId).ActionButton
        );
        var report = game.WaitFor<MatchReportGamePageView>();
        Assert.Equal(matches[0].TargetId, report.MatchReport.Match.Id);
    }

    /// <summary>
    /// The tab that the log shows is the tab read, whoever chose it: a rival's bribe button opens it on the bribes, and
    /// the news of the players before them in the row stays counted; a tab that the player taps is read too.
    /// </summary>
    /// <summary>The club's log names the friend who broke the manager out of prison, or tried, as the one who did it.</summary>
    [Journey]
    public static void The_log_names_who_broke_the_manager_out_and_who_tried(GameDriver game)
    {
        var breakers = new List<string>();
        game.StartWithRichClub(
            (world, club) =>
            {
                var friends = world
                    .Clubs.Where(other => other is { Kind: ClubKind.Computer, State: ClubState.Ready })
                    .Take(2)
                    .ToList();
                friends.ForEach(friend => world.Befriend(club, friend));
                world.LogBreakout(club, friends[0], escaped: false);
                world.LogBreakout(club, friends[1], escaped: true);
                breakers.AddRange(friends.Select(friend => friend.Manager));
            }
        );

        game.Enter(FacilityType.PAST_EVENTS);
        var page = game.WaitFor<PastEventsGamePageView>();
        if (page.SelectedTab != InGameEventCategory.Team)
        {
            game.Tap(page.GetTab(InGameEventCategory.Team));
        }

        game.WaitFor("Broke you out of prison.");
        game.WaitFor("Tried to break you out, but failed.");
        breakers.ForEach(breaker => game.WaitFor(breaker));
        game.Screenshot("past-events-breakouts");
    }

    [Journey]
    public static void The_log_reads_the_tab_that_it_shows_and_keeps_the_others_counted(GameDriver game)
    {
        var (injury, rivalId) = ("", "");
        game.StartWithRichClub(
            (world, club) =>
            {
                rivalId = club.RivalIds[0];
                world.BribeFromRivals(club, 2);
                world.Vandalize(club, Facility.Budget, TimeSpan.FromMinutes(70));
                injury = world.Injure(club.Players[2], TimeSpan.FromMinutes(50));
            }
        );

        // The player heals and the budget office is repaired meanwhile, before the league's first matchday, whose result
        // would be news of its own.
        game.Skip(TimeSpan.FromMinutes(75));
        game.CloseAchievements();
        game.TapNamed("Rivals");
        game.Tap(game.WaitFor<TycoonView>(portrait => portrait.TycoonSummary?.Id == rivalId));
        game.WaitFor<SocialActionsPopup>();
        game.TapNamed("Bribe");
        var page = game.WaitFor<PastEventsGamePageView>();
        Assert.Equal(InGameEventCategory.Bribe, page.SelectedTab);
        Assert.True(page.GetTab(InGameEventCategory.Players).ShowsUnread);
        Assert.True(page.GetTab(InGameEventCategory.Team).ShowsUnread);
        // Under the briber's name, the player who refused him is said to have refused the bribe, not "their" money.
        game.WaitFor("turned the bribe down.");
        game.Screenshot("past-events-opened-on-bribes");
        game.WaitUntil(() => !Unread(game).Contains((int)InGameEventType.BRIBE_REJECTED));
        Assert.Contains((int)InGameEventType.INJURY_RECOVER, Unread(game));
        Assert.Contains((int)InGameEventType.REPAIR_FACILITY, Unread(game));

        game.Tap(page.GetTab(InGameEventCategory.Team));
        game.WaitFor("Repaired, back at level 7.");
        Assert.False(page.GetTab(InGameEventCategory.Bribe).ShowsUnread);
        Assert.True(page.GetTab(InGameEventCategory.Players).ShowsUnread);
        game.Screenshot("past-events-buildings-tapped");

        // Opened again, the log goes to the players' news, which it never showed; the bribes and buildings were read.
        game.Back();
        game.Enter(FacilityType.PAST_EVENTS);
        page = game.WaitFor<PastEventsGamePageView>(shown => shown != page);
        Assert.Equal(InGameEventCategory.Players, page.SelectedTab);
        Assert.False(page.GetTab(InGameEventCategory.Bribe).ShowsUnread);
        Assert.False(page.GetTab(InGameEventCategory.Team).ShowsUnread);
        game.WaitFor($"Recovered: {injury}");
        game.Screenshot("past-events-players-still-new");
    }

    /// <summary>Under one rival's name, the attacks and the wrecking read as his own deeds, not "their" thugs'.</summary>
    [Journey]
    public static void Under_a_rival_s_name_the_crimes_read_as_his_own(GameDriver game)
    {
        game.StartWithRichClub((world, club) => world.CrimesFromRival(club, Facility.Stadium));
        game.Enter(FacilityType.PAST_EVENTS);
        var page = game.WaitFor<PastEventsGamePageView>();
        game.Tap(page.GetTab(InGameEventCategory.Attack));
        game.WaitFor("Sent thugs to rough up");
        game.WaitFor(", but he got away.");
        Assert.False(game.Shows("Their thugs"));
        game.Screenshot("past-events-attacks");
        game.Tap(page.GetTab(InGameEventCategory.Vandalize));
        game.WaitFor("Wrecked your");
        game.Screenshot("past-events-vandalism");
    }

    /// <summary>
    /// A strike back opens the rival's city with the toolbox open on the tools of the crime that it answers: his thugs'
    /// row on the attacker's tools, his wrecking's on the vandal's, and the wrecked building's Revenge on the vandal's.
    /// </summary>
    [Journey]
    public static void Revenge_opens_his_city_on_the_tools_of_the_crime_it_answers(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) =>
            {
                world.CrimesFromRival(club, Facility.Stadium);
                world.Vandalize(club, Facility.Stadium, TimeSpan.FromHours(2));
            }
        );
        var vandal = "";
        foreach (
            var (category, tools) in new[]
            {
                (InGameEventCategory.Attack, ItemCategory.Attack),
                (InGameEventCategory.Vandalize, ItemCategory.Vandalize),
            }
        )
        {
            if (Context.GameComponent.TopGamePageView is not PastEventsGamePageView)
            {
                game.Enter(FacilityType.PAST_EVENTS);
            }

            var page = game.WaitFor<PastEventsGamePageView>();
            game.Tap(page.GetTab(category));
            var row = game.WaitFor<AttackEventCellView>(cell =>
                cell.ActiveInHierarchy
                && cell.InGameEvent is IInGameAttackEvent { OpponentTycoon: not null } crime
                && (crime is PlayerWasAttackedEvent) == (category == InGameEventCategory.Attack)
            );
            var rival = ((IInGameAttackEvent)row.InGameEvent!).OpponentTycoon!.Id;
            vandal = tools == ItemCategory.Vandalize ? rival : vandal;
            game.Tap(row.ActionButton);
            WaitForTheToolsAgainst(game, rival, tools);
            game.Screenshot($"past-events-revenge-{tools.ToString().ToLowerInvariant()}", settleSeconds: 1);
            game.TapNamed("Items");
            game.Back();
        }

        game.Back();
        game.WaitFor<CityView>(city => city.IsMe);
        game.OpenBar(FacilityType.TACTICS);
        game.Tap("Repairing");
        game.WaitFor<FacilityVandalizeView>();
        game.Tap("Revenge");
        WaitForTheToolsAgainst(game, vandal, ItemCategory.Vandalize);
        game.Screenshot("upgrade-revenge-vandalize", settleSeconds: 1);
    }

    private static void WaitForTheToolsAgainst(GameDriver game, string rival, ItemCategory tools)
    {
        game.WaitFor<CityView>(city => city.TycoonData?.Tycoon.Id == rival);
        game.WaitUntil(
            () => Context.GameComponent.SelectedItemsBarTab == tools && game.WaitFor<GameForm>().ItembarOpen,
            description: $"the toolbox open on the {tools} tab"
        );
    }

    /// <summary>
    /// A building's news leads to that building's page, as its action in the city does: the stadium's to the line-up,
    /// which is the stadium's page.
    /// </summary>
    [Journey]
    public static void A_building_s_news_visits_its_page(GameDriver game)
    {
        game.StartWithRichClub((world, club) => world.Vandalize(club, Facility.Stadium, TimeSpan.FromMinutes(20)));
        game.Skip(TimeSpan.FromMinutes(30));
        game.CloseAchievements();
        game.Enter(FacilityType.PAST_EVENTS);
        var page = game.WaitFor<PastEventsGamePageView>();
        game.Tap(page.GetTab(InGameEventCategory.Team));
        var repaired = game.WaitFor<FacilityEventCellView>(cell =>
            cell.InGameEvent?.Type == InGameEventType.REPAIR_FACILITY
        );
        game.WaitFor("Stadium");
        game.Screenshot("past-events-building-row");
        game.Tap(repaired.ActionButton);
        var stadium = game.WaitFor<FacilityGamePageView>(shown => shown.FacilityType == FacilityType.TACTICS);
        Assert.Equal(TycoonHelper.GetFacilityData(FacilityType.TACTICS)!.Name, stadium.Title);
        game.Screenshot("past-events-visit-stadium");
    }

    /// <summary>The types of event that the server still counts as unread in the player's log.</summary>
    private static List<int> Unread(GameDriver game) =>
        game.Server.Edit(world => world.PlayerClub.PastEvents.Unread.Keys.ToList());
}
