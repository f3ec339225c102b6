/*
 * Numbers the facilities explicitly; 12 and 13 have no member and neither has 0, so a default
 * value names no facility and the values form no gapless index.
 */
namespace Quendo.Common.Enums;

/// <summary>The facilities of a city.</summary>
public enum FacilityType
{
    TRAINING = 1,
    TACTICS = 2,
    MEDICAL = 3,
    BROWSE_TOURNAMENTS = 4,
    BUDGET = 5,
    ACHIEVEMENTS = 6,
    SKILLS = 7,
    ITEMS = 8,
    DEFEND = 9,
    TYCOON_PROFILE = 10,
    FREE_TRANSFER = 11,
    PAST_EVENTS = 14,
    PLAYER_DEVELOPMENT = 15,
    PRISON = 16,
    PLAYER_BIDDING = 17,
    LEAGUES = 18,
    EXHIBITION = 19,
    B_TEAM = 20,
    AD_AGENCY = 21,
    SYNDICATE = 22,
    BUILDERS = 23,
}
