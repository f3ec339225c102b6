/*
 * Numbers the profile statistics from 1 to 11 without gaps, so an unset value of 0 matches no
 * statistic.
 */
namespace Quendo.Common.Enums;

/// <summary>The statistics on a tycoon's profile.</summary>
public enum TycoonProfileStatType
{
    TOURNAMENT_WINS = 1,
    CURRENT_TOURNAMENT_POSITION = 2,
    BEST_LEAGUE_RESULT = 3,
    CURRENT_LEAGUE_POSITION = 4,
    ATTACK_COUNT = 5,
    VANDALIZE_COUNT = 6,
    BRIBE_COUNT = 7,
    STEAL_COUNT = 8,
    LOCKDOWN_COUNT = 9,
    PRISON_COUNT = 10,
    BREAKOUT_COUNT = 11,
}
