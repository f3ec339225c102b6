namespace Quendo.Common.Enums;

/// <summary>The speed of a match replay.</summary>
public enum MatchPlayerSpeed
{
    Slow = 0,
    Medium = 1,
    Fast = 2,
}
