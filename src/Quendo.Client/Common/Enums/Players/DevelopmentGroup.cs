namespace Quendo.Common.Enums;

/// <summary>The fields in which a player can be developed.</summary>
public enum DevelopmentGroup
{
    ATTACK = 1,
    DEFENSE = 2,
    STRATEGY = 3,
    FITNESS = 4,
    MENTAL = 5,
    LUXURY = 6,
}
