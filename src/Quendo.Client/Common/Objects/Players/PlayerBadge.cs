namespace Quendo.Common.Objects;

/// <summary>A player's standing with one badge.</summary>
public sealed class PlayerBadge
{
    public PlayerBadgeType Type { get; init; }

    /// <summary>0 while the badge is not earned.</summary>
    public int Level { get; init; }

    /// <summary>The progress towards the next level.</summary>
    public int CurrentValue { get; init; }
}
