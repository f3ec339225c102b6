/*
 * Numbers what an item does from 1 to 25; dividing an ItemPlayerSubCategory slot by ten gives the
 * value here, so 130 leads to INTELLIGENCE, and both 90 and 91 to DEFEND_PLAYER.
 */
namespace Quendo.Common.Enums;

/// <summary>What an item does.</summary>
public enum ItemSubCategory
{
    GOALKEEPING = 1,
    TACKLING = 2,
    SPEED = 3,
    SHOOTING = 4,
    PASSING = 5,
    CREATIVITY = 6,
    EFFECTIVE_LEVEL_FALL = 7,
    ATTACK_PLAYER = 8,
    DEFEND_PLAYER = 9,
    BRIBE_PLAYER = 10,
    PLAYER_AGE = 11,
    PLAYER_POSITION = 12,
    INTELLIGENCE = 13,
    FITNESS = 14,
    LEADERSHIP = 15,
    TEMPERAMENT = 16,
    TALENT = 17,
    LOYALTY = 18,
    MONEY = 19,
    XP = 20,
    PLAYER_XP = 21,
    PRISON_TIME = 22,
    FACILITY_UPGRADE_TIME = 23,
    PLAYER_UPGRADE_TIME = 24,
    EXHIBITION_POINTS = 25,
}
