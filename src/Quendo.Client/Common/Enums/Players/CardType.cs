namespace Quendo.Common.Enums;

/// <summary>The cards that a referee shows.</summary>
public enum CardType
{
    YELLOW_CARD = 0,
    RED_CARD = 1,
}
