namespace Quendo.Common.Enums;

/// <summary>The class that fixes the highest level a player can reach.</summary>
public enum PlayerPotential
{
    NONE = 0,
    P1 = 1,
    P2 = 2,
    P3 = 3,
    P4 = 4,
    P5 = 5,
    P6 = 6,
}
