/*
 * Numbers the skills from 1 to 25 with 6 left out, so a loop over the range meets a value without
 * a name; 0 names no skill either.
 */
namespace Quendo.Common.Enums;

/// <summary>The skills that a tycoon learns at the university.</summary>
public enum SkillType
{
    MERCHANT = 1,
    TACTICIAN = 2,
    SCHOLAR = 3,
    COACH = 4,
    MEDIC = 5,
    HITMAN = 7,
    GUARDIAN = 8,
    SCOUT = 9,
    TYCOON = 10,
    MANAGER = 11,
    STEALTH = 12,
    CONSPIRATOR = 13,
    LEADER = 14,
    STEAL = 15,
    PLAYER_DEV = 16,
    AGENT = 17,
    ESCAPIST = 18,
    HEADHUNTER = 19,
    MATHEMATICIAN = 20,
    FACILITY_DEFEND = 21,
    FACILITY_ATTACK = 22,
    QUEST_MONEY = 23,
    MAX_DEFEND_UNITS = 24,
    ITEM_CRAFTING = 25,
}
