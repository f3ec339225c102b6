using Quendo.LocalServer;
using Quendo.QRV.Components.BTeam.UI;
using Quendo.QRV.Components.Login.UI;
using Quendo.QRV.Components.Tactics.UI;
using Plot = Quendo.LocalServer.FacilityType;

namespace Quendo.Journeys;

using FacilityType = Common.Enums.FacilityType;
using QuestStatus = Common.Enums.QuestStatus;

/// <summary>A main journey as a row of errands, which can be taken up again after any failure or restart.</summary>
/// <param name="Prepare">Sets up the new world.</param>
/// <param name="AssertAgreed">Fails unless the server did each errand once, as the client shows it.</param>
internal sealed record Itinerary(
    string Name,
    Action<World> Prepare,
    IReadOnlyList<Errand> Errands,
    Action<GameDriver>? AssertAgreed = null
)
{
    private const int FirstQuest = 101;
    private const int FirstLevel = 7;
    private const int RewardLevel = 6;

    /// <summary>How many journeys the rounds of a bad network go round.</summary>
    public const int NetworkJourneys = 3;

    /// <summary>From the first start to the first quest's reward, led by the hints.</summary>
    public static Itinerary Newcomer { get; } =
        new(
            nameof(Newcomer),
            _ => { },
            [
                new("choose a mentor", game => game.Tap("Confirm"), () => !IsOpen<BackstoryForm>()),
                new("found the club", FoundClub, IsOpen<GameForm>),
                new(
                    "accept the first quest",
                    game => AnswerQuest(game, "Accept"),
                    () => Me.Quests is not [{ Id: FirstQuest, Status: QuestStatus.NEW_QUEST }]
                ),
                new("start the first upgrade", game => Upgrade(game, FacilityType.TACTICS), HasUpgradedStadium),
                new(
                    "finish the first quest",
                    game => AnswerQuest(game, "Collect"),
                    () => !TycoonHelper.HasQuest(FirstQuest)
                ),
            ]
        );

    /// <summary>A rich club's round through the city.</summary>
    public static Itinerary Veteran { get; } =
        new(
            nameof(Veteran),
            PrepareVeteran,
            [
                .. SocialErrands.All,
                new("collect a level", CollectLevel, () => Me.LastCollectedLevel >= RewardLevel),
                new(
                    "start an upgrade",
                    game => Upgrade(game, FacilityType.TACTICS),
                    () => HasUpgraded(FacilityType.TACTICS, FirstLevel)
                ),
                new("collect the upgrade", CollectUpgrade, () => HasCollected(FacilityType.TACTICS)),
                new(
                    "start another upgrade",
                    game => Upgrade(game, FacilityType.B_TEAM),
                    () => HasUpgraded(FacilityType.B_TEAM, FirstLevel)
                ),
                new("speed it up", SpeedUp, () => HasCollected(FacilityType.B_TEAM)),
                new("repair a wreck", Repair, () => Held(FacilityType.DEFEND) is { UnderAttack: false }),
                new("change the formation", ChangeFormation),
                new("send the B team", SendBTeam),
                new("visit a friend", VisitFriend),
                new("play a match", PlayMatch),
            ],
            SocialErrands.AssertAgreed
        );

    /// <summary>A rich club that founds a syndicate and changes its shared line-up.</summary>
    public static Itinerary Founder { get; } =
        new(nameof(Founder), SyndicateErrands.Prepare, SyndicateErrands.All, SyndicateErrands.AssertAgreed);

    /// <summary>How often the player has asked for an exhibition match in this process.</summary>
    public static int MatchesAskedFor { get; private set; }

    private static Tycoon Me => TycoonHelper.MyTycoon;

    /// <summary>The newcomer for odd seeds, the veteran for even ones.</summary>
    public static Itinerary Of(int seed) => int.IsOddInteger(seed) ? Newcomer : Veteran;

    /// <summary>The veteran, the newcomer and the founder in turn, for the rounds of a bad network.</summary>
    public static Itinerary OverTheNetwork(int seed) =>
        (seed % NetworkJourneys) switch
        {
            0 => Veteran,
            1 => Newcomer,
            _ => Founder,
        };

    private static void PrepareVeteran(World world)
    {
        var club = world.Advance(world.PrepareClub(), FirstLevel);
        club.CollectedLevel = RewardLevel - 1;
        world.Vandalize(club, Plot.Police, TimeSpan.FromDays(1) + TimeSpan.FromMinutes(40));
        SocialErrands.Prepare(world, club);
    }

    private static FacilityItem Facility(FacilityType type) =>
        Held(type) ?? throw new JourneyException($"The club has no {type}");

    /// <summary>
    /// The facility as the client holds it. A reply that passed for sound can have lost it, and then nothing is done.
    /// </summary>
    private static FacilityItem? Held(FacilityType type) => TycoonHelper.MyData.FacilitiesData.GetFacility(type);

    private static bool IsOpen<T>()
        where T : Form => QuendoContext.Context.ScreenManager.GetForm<T>() is not null;

    private static bool HasUpgradedStadium() => HasUpgraded(FacilityType.TACTICS, 1);

    private static bool HasUpgraded(FacilityType type, int from) =>
        Held(type) is { } facility && (facility.IsUpgrading || facility.CurrentLevel > from);

    private static bool HasCollected(FacilityType type) =>
        Held(type) is { CurrentLevel: > FirstLevel, CanFinalizeUpgrade: false };

    private static void FoundClub(GameDriver game)
    {
        game.WaitUntilGone<BackstoryForm>();
        game.Tap("Confirm");
        game.TapNamed("RandomBtn");

        // Beyond ASCII, and with the letters whose case differs in Turkish.
        game.EnterNames("Zoë Illic", "Inner City FC");
    }

    private static void AnswerQuest(GameDriver game, string button)
    {
        game.Tap<QuestButton>(button => button.Quest is not null);
        game.Tap(button);
    }

    private static void CollectLevel(GameDriver game)
    {
        game.Tap<XPComponentView>();
        game.Tap(game.WaitFor<LevelRoadCell>(cell => cell.Level == RewardLevel).CollectBtn);
    }

    private static void Upgrade(GameDriver game, FacilityType type)
    {
        game.OpenUpgrade(type);
        game.Tap("Upgrade");
    }

    private static void CollectUpgrade(GameDriver game)
    {
        var left = Facility(FacilityType.TACTICS).BuildEndTime - DarkvaleFootballContext.Context.CurrentServerTime;
        game.Skip(TimeSpan.FromMilliseconds(Math.Max(0, left)));
        game.OpenUpgrade(FacilityType.TACTICS);
        game.Tap("Collect");
    }

    private static void SpeedUp(GameDriver game)
    {
        game.OpenUpgrade(FacilityType.B_TEAM);
        game.TapNamed("CreditBtn");
        game.Tap("Finish now");
    }

    private static void Repair(GameDriver game)
    {
        game.OpenUpgrade(FacilityType.DEFEND);
        game.TapNamed("CreditBtn");
        game.Tap("Repair now");
    }

    private static void ChangeFormation(GameDriver game)
    {
        var page = game.OpenLineup<TacticsGamePageView>(FacilityType.TACTICS);
        if (page.Tactics.Formation != Formation.F433)
        {
            game.TapNamed("ChangeFormationBtn");
            game.TapOption<FormationsScrollView>("4-3-3");
            game.Tap("Apply");
            game.TapNamed("ApplyBtn");
            game.WaitUntil(() => page.Tactics.Formation == Formation.F433);
        }
    }

    private static void SendBTeam(GameDriver game)
    {
        game.OpenLineup<BTeamGamePageView>(FacilityType.B_TEAM);
        if (!game.Shows("Recall"))
        {
            game.TapNamed("Train");
            game.WaitFor("Recall");
        }
    }

    private static void PlayMatch(GameDriver game)
    {
        game.OpenExhibition();
        MatchesAskedFor++;
        game.PlayExhibitionUnwatched();
    }

    private static void VisitFriend(GameDriver game)
    {
        var friends = TycoonHelper.MyData.FriendsData;
        TycoonHelper.ShowTycoonCity(
            friends?.GetTycoonById(friends.BotFriendId) ?? throw new JourneyException("The club has no friend")
        );
        game.WaitFor<CityView>(city => !city.IsMe);
    }
}
