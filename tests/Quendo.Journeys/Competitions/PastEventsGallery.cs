/*
 * Fills the past-events page with made-up events of many kinds and takes a picture of each tab. A
 * short real game comes first, because the rows need a player, rivals, items and a badge that the
 * client knows. The events are then built by hand, given to a page of the gallery's own and pushed
 * onto the screen, with no server behind them. Tabs says which tabs are visited and what their
 * pictures are called, while Ago and LevelId make the times and building ids that the events
 * carry.
 */
using Quendo.LocalServer;
using Quendo.QRV.Components.PastEvents.UI;
using Facility = Quendo.LocalServer.FacilityType;
using FacilityType = Quendo.Common.Enums.FacilityType;

namespace Quendo.Journeys.Competitions;

/// <summary>Every kind of row of the past-events log, on each of its tabs.</summary>
public static class PastEventsGallery
{
    [Journey]
    public static void Every_kind_of_past_event(GameDriver game)
    {
        // The injury lasts 20 minutes and the skip below 30, so the recovery is already in the log
        // when the page is opened.
        game.StartWithRichClub((world, club) => world.Injure(club.Players[4], TimeSpan.FromMinutes(20)));
        game.Skip(TimeSpan.FromMinutes(30));
        game.Enter(FacilityType.PAST_EVENTS);
        var served = game.WaitFor<PastEventsGamePageView>();
        // The recovery event brings a complete player summary, which the made-up rows borrow.
        // First throws if the server logged no recovery, so the injury above cannot be left out.
        var player = served.List.Events.OfType<PlayerInjuryRecoveredEvent>().First().PlayerSummary!;
        var friends = TycoonHelper.MyData.FriendsData!;
        // The last friend and the first serve as two opponents, so that rows can differ in whom
        // they name; with a single friend both would be the same club.
        var rival = friends.GetTycoonById(friends.Friends[^1].TycoonId)!;
        var other = friends.GetTycoonById(friends.Friends[0].TycoonId)!;
        // The escape and sentence rows are about the player's own club, so its summary is put
        // together from the live data.
        var me = new TycoonSummary
        {
            Id = TycoonHelper.MyTycoon.Id,
            FullName = TycoonHelper.MyTycoon.FullName,
            ClubName = TycoonHelper.MyTycoon.ClubName,
        };
        var items = TycoonHelper.GetItemsData()!;
        // Takes the first item of a category, so the rows name items that the loaded data holds.
        // An empty category would throw here.
        int ItemOf(ItemCategory category) => items.GetItemsForCategory(category)![0].Id;
        var badge = TycoonHelper.Startup.PlayerBadgesData.BadgesData[0];
        // Leaves the server's own log before the gallery's page is pushed, so that the two do not
        // lie on each other.
        game.Back();

        // Kinds with two outcomes come once with Result true and once with false. Some rows carry
        // a PlayerSummary and others only a Name, so that both ways of showing a player are drawn.
        // The ages are not in order, so nothing here may rely on the array's sequence.
        InGameEvent[] events =
        [
            new PlayerWasAttackedEvent
            {
                Name = player.FullName,
                PlayerSummary = player,
                OpponentTycoon = rival,
                Result = true,
                Time = Ago(40),
            },
            new PlayerWasAttackedEvent
            {
                Name = "Dario Kwell",
                OpponentTycoon = other,
                Result = false,
                Time = Ago(300),
            },
            new FacilityWasAttackedEvent
            {
                OpponentTycoon = rival,
                ItemTypeId = ItemOf(ItemCategory.Vandalize),
                TargetId = LevelId(Facility.Budget, 6),
                Result = true,
                Time = Ago(90),
            },
            new FacilityWasAttackedEvent
            {
                OpponentTycoon = other,
                ItemTypeId = ItemOf(ItemCategory.Vandalize),
                TargetId = LevelId(Facility.Stadium, 7),
                Result = false,
                Time = Ago(600),
            },
            new PlayerBribeEvent(InGameEventType.PLAYER_BRIBED_IN_MATCH)
            {
                Name = player.FullName,
                PlayerSummary = player,
                OpponentTycoon = rival,
                Time = Ago(120),
            },
            new PlayerBribeEvent(InGameEventType.PLAYER_BRIBED_IN_MATCH) { Name = "Tomas Verhue", Time = Ago(700) },
            new PlayerBribeEvent(InGameEventType.BRIBE_REJECTED)
            {
                Name = player.FullName,
                PlayerSummary = player,
                OpponentTycoon = other,
                Time = Ago(900),
            },
            new PlayerNewBadgeEvent
            {
                Name = player.FullName,
                PlayerSummary = player,
                BadgeId = badge.Id,
                Time = Ago(25),
            },
            new PlayerDevCompleteEvent
            {
                Name = player.FullName,
                PlayerSummary = player,
                Level = 12,
                Time = Ago(200),
            },
            new PlayerItemBrokenEvent
            {
                Name = player.FullName,
                PlayerSummary = player,
                ItemTypeId = ItemOf(ItemCategory.Improve),
                Time = Ago(400),
            },
            new PlayerDevCompleteEvent
            {
                Name = "Ruben Aldaz",
                Level = 9,
                Time = Ago(1500),
            },
            new PrisonEscapeEvent
            {
                Tycoon = me,
                Result = true,
                Time = Ago(60),
            },
            new PrisonEscapeEvent
            {
                Tycoon = me,
                Result = false,
                Time = Ago(1300),
            },
            new ReducePrisonTimeEvent
            {
                Tycoon = me,
                ItemTypeId = ItemOf(ItemCategory.Bribe),
                Time = Ago(1400),
            },
            new InGameEvent(InGameEventType.BUILD_FACILITY)
            {
                TargetId = LevelId(Facility.Hospital, 8),
                Time = Ago(30),
            },
            new InGameEvent(InGameEventType.REPAIR_FACILITY) { TargetId = LevelId(Facility.Budget, 7), Time = Ago(80) },
            new SyndicateMatchEvent
            {
                Name = "Syndicate War",
                HomeGoals = 2,
                AwayGoals = 1,
                MatchListId = "l1",
                SyndicateSummary = new()
                {
                    Id = "s1",
                    Name = "The Harbour Lot",
                    Emblem = new()
                    {
                        Color1 = Colors.BlueColor,
                        Color2 = Colors.YellowColor,
                        TextureId = 1,
                        IconId = 3,
                    },
                },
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
                Time = Ago(150),
            },
        ];
        // Unread counts go by event type, not by tab. The two attacks match the two
        // PlayerWasAttackedEvent rows above, while only one of the two bribes in a match counts as
        // unread.
        var unread = new Dictionary<InGameEventType, int>
        {
            [InGameEventType.PLAYER_WAS_ATTACKED] = 2,
            [InGameEventType.PLAYER_BRIBED_IN_MATCH] = 1,
        };
        var page = new PastEventsGamePageView("PastEventsGallery");
        // The page is given its data before it is pushed, so it opens with the made-up rows
        // already in place.
        page.Update(TycoonHelper.MyData, new PastEventsData(events, unread));
        DarkvaleFootballContext.Context.GameComponent.PushGamePage(page);
        // This is the line of the failed attack, the row with a name and no summary. Finding it
        // without tapping a tab shows that the page opens on the attacks.
        game.WaitFor("Went for Dario Kwell, but he got away.");
        game.Screenshot("past-events-attack", settleSeconds: 1.5);
        foreach (var (category, name) in Tabs)
        {
            game.Tap(page.GetTab(category));
            // The picture waits for the page to report the new tab, or it could show the previous
            // one under the wrong name.
            game.WaitUntil(() => page.SelectedTab == category);
            game.Screenshot(name, settleSeconds: 1.5);
        }
    }

    /// <summary>
    /// The tabs to tap, in order, each with its picture's name. The attacks are left out because
    /// their picture is taken before the loop, on the tab that the page opens with.
    /// </summary>
    private static readonly (InGameEventCategory Category, string Picture)[] Tabs =
    [
        (InGameEventCategory.Vandalize, "past-events-vandalism"),
        (InGameEventCategory.Bribe, "past-events-bribes"),
        (InGameEventCategory.Players, "past-events-player-news"),
        (InGameEventCategory.Team, "past-events-club"),
        (InGameEventCategory.Competitions, "past-events-syndicate-match"),
    ];

    /// <summary>
    /// A moment the given minutes before the server's present, in milliseconds: Ago(40) lies
    /// 2,400,000 ms back. A larger number makes an older row.
    /// </summary>
    private static long Ago(int minutes) => DarkvaleFootballContext.Context.CurrentServerTime - (minutes * 60_000L);

    /// <summary>
    /// Joins a building and its level into one id, a hundred to each building: a type with the
    /// value 3 at level 6 gives "306". Levels must stay below 100 or they would run into the next
    /// building's ids. The number comes from the server's enum, so the client's FacilityType cannot
    /// be passed instead.
    /// </summary>
    private static string LevelId(Facility type, int level) =>
        (100 * (int)type + level).ToString(CultureInfo.InvariantCulture);
}
