namespace Quendo.Common.Enums;

/// <summary>The occasion of a match.</summary>
public enum MatchType
{
    COMPETITION = 0,
    EXHIBITION = 1,
    LEAGUE = 2,
    TOURNAMENT = 3,
    SYNDICATE = 4,
}
