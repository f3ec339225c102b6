/*
 * Drives the client's services against the local server, and checks both the replies and the
 * client state they leave behind. Each journey logs in through LogIn before it reads Me or
 * Stadium, since these look into the player's data that a login brings. Requests go through
 * game.Ask, and where a service answers with more than a result and an error, a lambda drops the
 * rest. The guest journey names FindTheUpgradeAgain as its second half after a restart, so the
 * club and its running upgrade must outlast the first.
 */
using Quendo.LocalServer;

namespace Quendo.Journeys;

using FacilityType = Common.Enums.FacilityType;

/// <summary>The client's services and parser against the local server, without screens.</summary>
public static class WireJourneys
{
    private static DarkvaleFootballContext Context => DarkvaleFootballContext.Context;

    /// <summary>
    /// Looked up at each use and not kept, so a check after a request sees what the helper holds by
    /// then.
    /// </summary>
    private static Tycoon Me => TycoonHelper.MyTycoon;

    /// <summary>
    /// The player's own facility of type TACTICS; a missing one fails the journey here.
    /// </summary>
    private static FacilityItem Stadium =>
        Assert.IsType<FacilityItem>(TycoonHelper.MyData.FacilitiesData.GetFacility(FacilityType.TACTICS));

    [Journey(AfterRestart = nameof(FindTheUpgradeAgain))]
    public static void New_guest_upgrades_a_facility(GameDriver game)
    {
        LogIn(game);
        // A guest passes through three states in this order: NEW_USER, TYCOON_CREATED once a
        // backstory is chosen, and READY once the club has its name and emblem.
        Assert.Equal(TycoonState.NEW_USER, Me.State);
        game.Ask<TycoonMessage>(done => Context.ClubService.CreateTycoon(BackstoryCharacter.FINANCE, done));
        Assert.Equal(TycoonState.TYCOON_CREATED, Me.State);

        var emblem = new ClubEmblem
        {
            Color1 = Color.FromHex("00ff80"),
            Color2 = Color.White,
            ShapeId = 3,
            TextureId = 4,
            IconId = 5,
            BorderId = 2,
        };
        // The accent and the ampersand must come back as they were sent, which a slip in escaping
        // or encoding would spoil.
        game.Ask<TycoonMessage>(done => Context.ClubService.CreateClub("Zoë", "Rock & Roll FC", emblem, done));
        Assert.Equal((TycoonState.READY, "Zoë", "Rock & Roll FC"), (Me.State, Me.FullName, Me.ClubName));
        Assert.Equal(emblem.Color1, Me.ClubEmblem?.Color1);
        Assert.NotNull(TycoonHelper.Startup.GetNextLevelData(Me.Level));
        Assert.NotEmpty(Assert.Single(Me.Quests ?? []).Rewards);

        // Read before the request, whose reply changes Me. If level 2 had no data, the price and
        // so the expected sum would be null, and the comparison would fail.
        var money = Me.Money;
        game.Ask<TycoonMessage>(done => Context.ClubService.UpgradeFacility(Me.Id, FacilityType.TACTICS, done));
        Assert.True(Stadium.IsUpgrading);
        Assert.Equal(money - TycoonHelper.GetFacilityLevelData(FacilityType.TACTICS, 2)?.Price, Me.Money);
        Assert.Contains(Stadium.BuildEndTime, Me.UpdateTimes);
        AssertNoWarnings(game);
    }

    [Journey]
    public static void Advanced_club_plays_and_visits(GameDriver game)
    {
        // The club has to exist before the login, which then gets it instead of starting as a new
        // guest.
        game.Server.Edit(world => world.Advance(world.PrepareClub()));
        LogIn(game);
        var service = Context.ClubService;

        var tactics = game.Ask<TacticsData>(done =>
            service.GetTactics(Me.Id, Me.Id, false, 0, (_, data, error) => done(data, error))
        );
        Assert.True(tactics.Players.Count >= 22);
        // As many line-up entries as players: the reserves are listed too, not just the starters.
        Assert.Equal(tactics.Players.Count, tactics.Lineup.Count);
        var bTeam = game.Ask<BTeamData>(done =>
            service.GetBTeamData(Me.Id, Me.Id, false, 0, (_, data, error) => done(data, error))
        );
        // Sends back the very formation and line-up just received, so a refusal cannot be blamed
        // on a changed team.
        game.Ask<TycoonMessage>(done =>
            service.SendBTeam(Me.Id, bTeam.Formation, bTeam.Lineup, (reply, _, error) => done(reply, error))
        );

        // The session lapses meanwhile, so the next request is renewed on the way.
        game.Skip(TimeSpan.FromHours(3));
        var exhibitions = game.Ask<ExhibitionsData>(done =>
            service.GetExhibitions(Me.Id, Me.Level, true, (_, data, _, error) => done(data, error))
        );
        var challenge = game.Ask<ChallengeTycoonResponseData>(done =>
            service.ChallengeTycoon(exhibitions.Opponents[0].Id, false, 1, done)
        );
        var report = Assert.IsType<MatchReport>(challenge.MatchReport);
        Assert.Equal(Me.Id, report.HomeId);
        Assert.True(report.HomePlayers.Count >= 11 && report.AwayPlayers.Count >= 11);
        Assert.NotEmpty(report.Match.Rewards);

        var alerts = new List<Alert>();
        // Subscribed before the purchase, or alerts that come along with its reply would be
        // missed.
        Context.GetEventHolder<ReceivedAlertsEventArgs>().Event += (_, received) => alerts.AddRange(received.Alerts);
        game.Ask<TycoonMessage>(done =>
            Context.MonetizationService.BuyChest(Me.Id, ChestCategoryType.Gold, Me.Gold, done)
        );
        Assert.NotEmpty(Assert.Single(alerts.OfType<CollectChestAlert>()).Rewards);

        var friend = TycoonHelper.MyData.FriendsData?.BotFriendId ?? "";
        var city = game.Ask<TycoonMessage>(done => service.GetTycoonData(friend, Me.Id, 0, done)).SelectedTycoonData;
        // A reply without a selected club gives null, which fails this check.
        Assert.Equal(TycoonRelationship.FRIEND, city?.Tycoon.Relationship);
        Assert.NotEmpty(city?.FacilitiesData.Facilities ?? []);
    }

    private static void FindTheUpgradeAgain(GameDriver game)
    {
        game.Skip(TimeSpan.FromMinutes(1));
        LogIn(game);
        // After the minute skipped, the facility already counts as level 2 but still waits to be
        // finalized; collecting its points then lifts the player to level 2 as well.
        Assert.Equal(("Rock & Roll FC", 2, true), (Me.ClubName, Stadium.CurrentLevel, Stadium.CanFinalizeUpgrade));
        game.Ask<TycoonMessage>(done =>
            Context.ClubService.CollectFacilityClubPoints(Me.Id, FacilityType.TACTICS, done)
        );
        Assert.Equal(2, Me.Level);
        AssertNoWarnings(game);
    }

    private static void LogIn(GameDriver game)
    {
        game.StartGallery();
        bool? isReachable = null;
        Context.AuthenticationService.CheckConnectivity(answer => isReachable = answer);
        // Both null, for no answer yet, and false keep the wait going.
        game.WaitUntil(() => isReachable == true);
        game.Ask<TycoonMessage>(done => Context.AuthenticationService.LoginAsGuest(done));
        Context.LoggedIn = true;
        game.WaitUntil(() => Context.StartupData is not null);
    }

    /// <summary>
    /// Lines before the first mention of /login are passed over, so warnings from starting up do
    /// not count. Call it after LogIn, as without such a line there is nothing to check.
    /// </summary>
    private static void AssertNoWarnings(GameDriver game) =>
        Assert.Empty(
            game.LogLines.SkipWhile(line => !line.Contains("/login")).Where(line => line.Contains("[WARN]")).ToList()
        );
}
