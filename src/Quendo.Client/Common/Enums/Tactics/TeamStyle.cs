/*
 * Gives None the value 0, so an unset style reads as None.
 */
namespace Quendo.Common.Enums;

/// <summary>How a team plays.</summary>
public enum TeamStyle
{
    None = 0,
    Balanced = 1,
    PlayItSafe = 2,
    Flair = 3,
    Opportunistic = 4,
    Aggression = 5,
    Experience = 6,
    PositionPenalty = 7,
}
