namespace Quendo.Common.Enums;

/// <summary>What kind of players a scout looks for.</summary>
public enum FreeTransferCategory
{
    NONE = 0,
    BASIC = 1,
    DEFENSIVE = 2,
    MIDFIELD = 3,
    OFFENSIVE = 4,
    GENERATOR = 5,
}
