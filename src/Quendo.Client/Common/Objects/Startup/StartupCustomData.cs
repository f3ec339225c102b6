using System.Collections.ObjectModel;

namespace Quendo.Common.Objects;

/// <summary>The loose constants of the game's configuration.</summary>
public sealed class StartupCustomData
{
    public int SecondBuilderUnlockLevel { get; init; }

    /// <summary>The address of the help pages, with "{lang}" for the language code.</summary>
    public string HelpshiftUrl { get; init; } = "";

    /// <summary>The invitation link, with "{tycoon_id}" for the inviting tycoon's user code.</summary>
    public string InviteLink { get; init; } = "";

    public string FBPageLink { get; init; } = "";

    /// <summary>The share of an item's price that selling it pays back.</summary>
    public float ItemSellFactor { get; init; }

    public int ExhibitionReplenishMinutes { get; init; }
    public int ExhibitionReplenishTokens { get; init; }

    /// <summary>The days that make one year of a player's age.</summary>
    public int PlayerAgeYearDuration { get; init; } = 1;

    /// <summary>The average attribute value that each quality needs.</summary>
    public IReadOnlyDictionary<PlayerQuality, int> PlayerQualityRanges { get; init; } =
        ReadOnlyDictionary<PlayerQuality, int>.Empty;

    /// <summary>The highest value that items can raise a mental attribute to.</summary>
    public IReadOnlyDictionary<PlayerAttributeType, int> MaxMentalAttributes { get; init; } =
        ReadOnlyDictionary<PlayerAttributeType, int>.Empty;

    /// <summary>The mental items a player may take per attribute; below 1 there is no limit.</summary>
    public IReadOnlyDictionary<PlayerQuality, int> MaxMentalItems { get; init; } =
        ReadOnlyDictionary<PlayerQuality, int>.Empty;

    public IReadOnlyDictionary<SocialEventType, string> ShareLinks { get; init; } =
        ReadOnlyDictionary<SocialEventType, string>.Empty;

    /// <summary>By notoriety level, the fraction taken off an attack's chance of success.</summary>
    public IReadOnlyDictionary<int, float> NoterietyEffects { get; init; } = ReadOnlyDictionary<int, float>.Empty;

    public IReadOnlyDictionary<PlayerPotential, int> PlayerPotentialToMaxLevel { get; init; } =
        ReadOnlyDictionary<PlayerPotential, int>.Empty;

    /// <summary>How far a starter's level may lie from the average in a balanced line-up.</summary>
    public int BalanceTeamFactor { get; init; }

    /// <summary>The factor on a balanced line-up's statistics.</summary>
    public float BalanceTeamEffect { get; init; }

    public int SecondLineupUnlockLevel { get; init; } = 1;
    public int PlayerBadgesUnlockLevel { get; init; }

    /// <summary>In gold.</summary>
    public int RegenerateQuestsCost { get; init; }

    public int NumOfRegeneratedQuests { get; init; } = 3;
    public int DailyChallengeUnlockLevel { get; init; }

    /// <summary>The gold per started hour that buys off a wait.</summary>
    public int HourToCreditCost { get; init; } = -1;

    /// <summary>The attribute points that a player gains with each level.</summary>
    public IReadOnlyList<int> DevelopProgressionList { get; init; } = [];

    public bool SyndicateMatchesEnabled { get; init; }

    /// <summary>The club points that one level of a player or a facility is worth.</summary>
    public int LevelStep { get; init; } = 1;

    /// <summary>The base term of a bribe's chance of success.</summary>
    public float BribeBase { get; init; }
}
