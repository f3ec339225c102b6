namespace Quendo.Common.Objects;

/// <summary>One level of one player badge.</summary>
public sealed class StartupPlayerBadgeData
{
    public PlayerBadgeType Type { get; init; }

    /// <summary>Unique across all badges.</summary>
    public int Id { get; init; }

    public int Level { get; init; }

    /// <summary>The progress that this level needs.</summary>
    public int TotalVal { get; init; }

    /// <summary>What this level adds to the attributes that the badge affects.</summary>
    public int RewardVal { get; init; }

    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public string AwardDescription { get; init; } = "";
}
