namespace Quendo.Common.Enums;

/// <summary>The feats for which a player earns badges.</summary>
public enum PlayerBadgeType
{
    MATCHES_PLAYED = 1,
    GOALS = 2,
    ASSISTS = 3,
    CLEAN_SHEETS = 4,
    RED_CARDS = 5,
    HAT_TRICKS = 6,
    RATING_STRIKE = 7,
    SYNDICATE_VETERAN = 8,
    SIDE_ASSISTS = 9,
    CENTER_ASSISTS = 10,
    DEFEND_CLEAN_SHEETS = 11,
    INJURIES = 12,
}
