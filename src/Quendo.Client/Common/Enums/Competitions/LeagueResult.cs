namespace Quendo.Common.Enums;

/// <summary>What a league position means for the next season.</summary>
public enum LeagueResult
{
    PROMOTED = 1,
    RELEGATED = 2,
    MIDTABLE = 3,
    TOP_LEAGUE = 4,
    BOTTOM_LEAGUE = 5,
    NOT_RELEGATED = 6,
    MAY_PROMOTE = 7,
}
