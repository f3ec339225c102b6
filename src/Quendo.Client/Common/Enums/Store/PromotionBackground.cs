namespace Quendo.Common.Enums;

/// <summary>The background colour of a promotion alert.</summary>
public enum PromotionBackground
{
    WHITE = 1,
    BLUE = 2,
    DARK_BLUE = 3,
    LIGHT_BLUE = 4,
    PURPLE = 5,
    GREEN = 6,
    ORANGE = 7,
    RED = 8,
}
