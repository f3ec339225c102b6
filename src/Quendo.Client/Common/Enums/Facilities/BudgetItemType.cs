namespace Quendo.Common.Enums;

/// <summary>The kinds of lines in the budget office: sources of budget, then from 101 on its uses.</summary>
public enum BudgetItemType
{
    TYCOON_LEVEL = 1,
    ACHIEVEMENTS = 2,
    SKILLS = 3,
    TOURNAMENTS = 4,
    DAILY_REWARDS = 5,
    SOCIAL = 6,
    LEAGUES = 7,
    QUESTS = 8,
    PLAYERS = 101,
    FACILITIES = 102,
}
