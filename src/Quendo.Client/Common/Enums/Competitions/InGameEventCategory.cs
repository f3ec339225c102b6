namespace Quendo.Common.Enums;

/// <summary>The tabs of the past-events log.</summary>
public enum InGameEventCategory
{
    Exhibitions = 0,
    Competitions = 1,
    Team = 2,
    Players = 3,
    Attack = 4,
    Vandalize = 5,
    Bribe = 6,
}
