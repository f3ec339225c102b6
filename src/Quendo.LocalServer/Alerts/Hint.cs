namespace Quendo.LocalServer;

/// <summary>The guided steps that this server uses. The client's configuration says how each is shown.</summary>
public enum Hint
{
    FirstQuest = 1,
    ItemsBar = 2,
    UpgradeButton = 4,
    UnlockPawnShop = 9,
    UnlockHospital = 11,
    UnlockPolice = 13,
    UnlockUniversity = 15,
    UnlockMuseum = 21,
    UnlockTournaments = 22,
    SocialBar = 29,
    Exhibition = 30,
    ExplainRivalsBar = 31,
    PlayerDevelopment = 32,
    UnlockAuctions = 33,
    UnlockLeagues = 34,
    UnlockAttackItems = 47,
    UnlockVandalizeItems = 48,
    UnlockBribeItems = 49,
    UnlockBTeam = 50,
    TokensCounter = 56,
    KeepCompletingQuests = 57,
    ExplainAttackPlayer = 53,
    ExplainVisitRivalCity = 55,
    UnlockAdAgency = 61,
    UnlockSyndicate = 63,
    UnlockScouting = 68,
    ReportTabs = 77,
    Stadium = 79,
    SwapButton = 89,
    SwapTarget = 90,
    ApplyLineup = 91,
    UpgradeFacility = 105,
    SecondLineup = 134,
    Notoriety = 144,
    CollectLevel = 146,
    CollectLevelButton = 147,
    ExplainVandalizeFacility = 148,
    TournamentSignUp = 159,
    ExplainCrafting = 166,
    CompareBars = 171,
    BestReserve = 172,
    FinalizeUpgrade = 174,
}

/// <summary>How a hint that points at a facility goes on.</summary>
internal enum FacilityFocus
{
    Point = 1,
    ThenOpen = 2,

    /// <summary>Points at the bubble of its finished upgrade, once there is one to collect; before it, at the building.</summary>
    Bubble = 4,
    ThenUpgrade = 5,
}

/// <summary>One showing of a hint.</summary>
/// <param name="WeakestAt">
/// Points at the weakest starter who plays there, the one whom a better man of his position would replace.
/// </param>
/// <param name="ItemId">Points at the club's item of that type in the toolbox.</param>
internal sealed record HintStep(
    Hint Hint,
    string Text,
    FacilityType? Facility = null,
    FacilityFocus? Focus = null,
    Position? WeakestAt = null,
    int? ItemId = null
);
