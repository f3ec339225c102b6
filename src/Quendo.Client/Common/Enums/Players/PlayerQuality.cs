namespace Quendo.Common.Enums;

/// <summary>A player's class, by the average of his mental attributes.</summary>
public enum PlayerQuality
{
    BASIC = 1,
    BRONZE = 2,
    SILVER = 3,
    GOLD = 4,
}
