namespace Quendo.Common.Enums;

/// <summary>What happened in a minute of a match.</summary>
public enum MatchEventType
{
    GOAL = 0,
    ASSIST = 1,
    BIG_INJURY = 2,
    SLIGHT_INJURY = 3,
    YELLOW_CARD = 4,
    RED_CARD = 5,
    OUT_SUB = 6,
    IN_SUB = 7,
    MVP = 8,
    OWN_GOAL = 10,
    MISS_SHOT = 11,
}
