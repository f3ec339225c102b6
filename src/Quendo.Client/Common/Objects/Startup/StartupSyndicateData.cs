namespace Quendo.Common.Objects;

/// <summary>The rules of syndicates.</summary>
public sealed class StartupSyndicateData
{
    public int UnlockLevel { get; init; }

    /// <summary>The tycoon level from which a syndicate can be founded.</summary>
    public int CreateLevel { get; init; }

    /// <summary>In money.</summary>
    public int CreateCost { get; init; }

    /// <summary>The fewest members with which a syndicate plays its matches.</summary>
    public int MinMembers { get; init; }

    public int MaxMembers { get; init; }
    public int MaxOfficers { get; init; }
    public int MaxChatHistory { get; init; }

    /// <summary>The score that a syndicate with too few members loses, if <see cref="DropElo"/>.</summary>
    public int ScoreDropPenalty { get; init; }

    /// <summary>The PR points needed for level 1, 2 and so on.</summary>
    public IReadOnlyList<long> PrLevels { get; init; } = [];

    /// <summary>The effect on match rewards, by PR level.</summary>
    public IReadOnlyList<float> PrRewardEffects { get; init; } = [];

    /// <summary>The effect on the players in a match, by PR level.</summary>
    public IReadOnlyList<float> PrMatchEffects { get; init; } = [];

    /// <summary>The minutes before each refresh of the syndicate page; the last entry repeats.</summary>
    public IReadOnlyList<int> RefreshTimes { get; init; } = [];

    public bool DropElo { get; init; }

    /// <summary>The matches without PR points after which a syndicate counts as inactive.</summary>
    public int MatchCountToInactive { get; init; }

    public int PrTokenCap { get; init; }

    /// <summary>The days of membership needed to share in the rewards of another member's kit.</summary>
    public int RewardMinDays { get; init; }

    public int MaxPrLevel => PrLevels.Count;

    public int GetPrLevel(long points) => PrLevels.TakeWhile(needed => needed <= points).Count();
}
