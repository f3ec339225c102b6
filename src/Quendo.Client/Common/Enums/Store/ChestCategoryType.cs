/*
 * Numbers the chest kinds from 1, so a default value names none.
 */
namespace Quendo.Common.Enums;

/// <summary>The kinds of chests.</summary>
public enum ChestCategoryType
{
    Kit = 1,
    Gold = 2,
    Platinum = 3,
    Money = 4,
    Team = 5,
    War = 6,
    Tournament = 7,
    Ultimate = 8,
}
