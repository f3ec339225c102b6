namespace Quendo.Common.Enums;

/// <summary>The slot of a player that an item goes into.</summary>
public enum ItemPlayerSubCategory
{
    GOALKEEPING = 10,
    TACKLING = 20,
    SPEED = 30,
    SHOOTING = 40,
    PASSING = 50,
    CREATIVITY = 60,
    DEFEND_PLAYER_TYPE1 = 90,
    DEFEND_PLAYER_TYPE2 = 91,
    INTELLIGENCE = 130,
    FITNESS = 140,
    LEADERSHIP = 150,
    TEMPERAMENT = 160,
    TALENT = 170,
    LOYALTY = 180,
}
