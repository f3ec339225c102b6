/*
 * Agrees with RankingIndexType only up to ACHIEVEMENTS, so the two can't be cast into each other:
 * 6 is SKILLS here but TOURNAMENTS there.
 */
namespace Quendo.Common.Enums;

/// <summary>What a ranking measures.</summary>
public enum RankingType
{
    OVERALL = 0,
    LEVEL = 1,
    MATCHES_WON = 2,
    FACILITIES = 3,
    PLAYERS = 4,
    ACHIEVEMENTS = 5,
    SKILLS = 6,
    MONEY = 7,
    FRIENDS = 8,
    BUDGET = 9,
    ITEMS = 10,
    TOURNAMENTS = 11,
    ATTACK = 12,
    LOGIN_DAYS = 13,
}
