namespace Quendo.Common.Enums;

/// <summary>What a server-wide acceleration event multiplies.</summary>
public enum AccelerationType
{
    XP = 1,
    INCREASE_ATTACKS = 2,
    EXHIBITION_PLAYER_XP = 3,
    EXHIBITION_REWARDS = 4,
}
