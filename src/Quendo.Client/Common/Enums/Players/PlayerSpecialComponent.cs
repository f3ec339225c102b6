namespace Quendo.Common.Enums;

/// <summary>The extras that a player's face can wear.</summary>
public enum PlayerSpecialComponent
{
    SKULL_MASK = 1,
    RASTA = 2,
    GAS_MASK = 3,
    HAIR_BAND = 4,
    STRIPED_BEARD = 5,
    BANDANA = 6,
    PILOT_SUNGLASSES = 7,
    HAT = 8,
    EYE_COLOR_STRIPES = 9,
    SPORT_GLASSES = 10,
    HEAD_PROTECTOR = 11,
}
