namespace Quendo.Common.Enums;

/// <summary>The category that a ranking request names.</summary>
public enum RankingIndexType
{
    OVERALL = 0,
    LEVEL = 1,
    MATCHES_WON = 2,
    FACILITIES = 3,
    PLAYERS = 4,
    ACHIEVEMENTS = 5,
    TOURNAMENTS = 6,
    ATTACK = 7,
    LOGIN_DAYS = 8,
    SKILLS = -1,
    MONEY = -2,
    FRIENDS = -3,
    BUDGET = -4,
    ITEMS = -5,
}
