namespace Quendo.Common.Enums;

/// <summary>What a bribe does besides spoiling the match.</summary>
public enum BribeEffect
{
    NO_SECOND_EFFECT = 0,
    INJURED_ANOTHER_PLAYER = 1,
    RED_CARD = 2,
    OWN_GOAL = 3,
}
