namespace Quendo.Common.Enums;

/// <summary>Where a side plays a match.</summary>
public enum MatchLocation
{
    NEUTRAL = -1,
    HOME = 0,
    AWAY = 1,
}
