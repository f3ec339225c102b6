namespace Quendo.Common.Enums;

/// <summary>A player's attributes: six physical ones, then six mental ones.</summary>
public enum PlayerAttributeType
{
    GOALKEEPING = 0,
    PASSING = 1,
    TACKLING = 2,
    SPEED = 3,
    CREATIVITY = 4,
    SHOOTING = 5,
    LOYALTY = 6,
    TEMPERAMENT = 7,
    FITNESS = 8,
    INTELLIGENCE = 9,
    LEADERSHIP = 10,
    TALENT = 11,
}
