namespace Quendo.Common.Enums;

/// <summary>Where on the pitch a player plays.</summary>
public enum PlayerPosition
{
    GK = 0,
    LB = 1,
    CB = 2,
    RB = 3,
    LM = 4,
    CM = 5,
    RM = 6,
    LF = 7,
    RF = 8,
    CF = 9,
}
