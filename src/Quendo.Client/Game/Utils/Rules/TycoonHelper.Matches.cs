/*
 * Answers questions about matches and in-game events: which side an event counts for, who the
 * opponent was, which category of the past-events log an event belongs to, and which live match
 * events are visible. The methods work from their arguments alone and keep no state, so they can
 * be called in any order. Both type tables are allow-lists: an enum value that is not named in
 * them falls to NoEventCategory or to false.
 */
namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    /// <summary>The category of the events that no tab of the past-events log lists.</summary>
    public const InGameEventCategory NoEventCategory = (InGameEventCategory)(-1);

    /// <summary>Whether an event counts for the home side. An own goal counts for the scorer's opponents.</summary>
    public static bool CreditEventToHomeTeam(MatchEvent evnt, IMatchReport report)
    {
        ArgChecker.AssertArgNotNull(evnt);
        ArgChecker.AssertArgNotNull(report);
        // An event without a player goes to the home side whatever its type, since the own-goal
        // rule below needs a scorer.
        if (evnt.PlayerSummary is not { } player)
        {
            return true;
        }

        var isHomePlayer = report.GetPlayerTeamId(player) == report.HomeId;
        // An own goal flips the side: scored by an away player, isHomePlayer is false and the
        // result is true, so the home side is credited.
        return evnt.Type == MatchEventType.OWN_GOAL ? !isHomePlayer : isHomePlayer;
    }

    /// <summary>The side of a match that the given tycoon played against.</summary>
    public static TycoonSummary? GetOpponentTycoon(ITycoonsMatchEvent matchEvent, string tycoonId)
    {
        ArgChecker.AssertArgNotNull(matchEvent);
        // A missing summary yields a null id, which a null tycoonId would match, so an empty id is
        // rejected first.
        ArgChecker.AssertArgNotNullOrEmpty(tycoonId);
        if (matchEvent.TycoonSummary?.Id == tycoonId)
        {
            return matchEvent.OpponentTycoonSummary;
        }

        // The id must now belong to the other side; an id of neither side is an error, not a null
        // result. Null means only that the opponent's summary is missing from the event.
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            matchEvent.OpponentTycoonSummary?.Id == tycoonId,
            "Given id is not related to the match"
        );
        return matchEvent.TycoonSummary;
    }

    /// <summary>
    /// The result can be NoEventCategory, which is -1, so check for it before using the category as
    /// an index.
    /// </summary>
    public static InGameEventCategory GetEventCategory(InGameEventType type) =>
        type switch
        {
            InGameEventType.EXHIBITION_MATCH => InGameEventCategory.Exhibitions,
            InGameEventType.COMPETITION_MATCH
            or InGameEventType.TOURNAMENT_REGISTRATION_END
            or InGameEventType.SYNDICATE_MATCH => InGameEventCategory.Competitions,
            InGameEventType.BUILD_FACILITY
            or InGameEventType.REPAIR_FACILITY
            or InGameEventType.BREAK_OUT_OF_PRISON_ATTEMPT
            or InGameEventType.REDUCE_PRISON_TIME_WITH_ITEM => InGameEventCategory.Team,
            InGameEventType.INJURY_RECOVER
            or InGameEventType.PLAYER_NEW_BADGE
            or InGameEventType.PLAYER_ITEM_BROKEN
            or InGameEventType.PLAYER_DEV => InGameEventCategory.Players,
            InGameEventType.PLAYER_WAS_ATTACKED => InGameEventCategory.Attack,
            InGameEventType.FACILITY_WAS_ATTACKED => InGameEventCategory.Vandalize,
            InGameEventType.BRIBE_REJECTED or InGameEventType.PLAYER_BRIBED_IN_MATCH => InGameEventCategory.Bribe,
            _ => NoEventCategory,
        };

    public static bool IsVisibleLiveMatchEvent(MatchEventType type) =>
        type
            is MatchEventType.GOAL
                or MatchEventType.OWN_GOAL
                or MatchEventType.BIG_INJURY
                or MatchEventType.SLIGHT_INJURY
                or MatchEventType.YELLOW_CARD
                or MatchEventType.RED_CARD
                or MatchEventType.OUT_SUB
                or MatchEventType.IN_SUB;
}
