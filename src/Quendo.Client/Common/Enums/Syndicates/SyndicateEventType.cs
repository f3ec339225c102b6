/*
 * Numbers the kinds of log line from 1 to 14 without gaps, so an unset value of 0 matches no kind.
 */
namespace Quendo.Common.Enums;

/// <summary>The kinds of line in a syndicate's event log.</summary>
public enum SyndicateEventType
{
    NEW_MEMBER = 1,
    DROPPING_MEMBER = 2,
    REMOVING_MEMBER = 3,
    MEMBER_MARKED_FOR_REMOVAL = 4,
    LEAVING_SYNDICATE = 5,
    CHANGE_TACTICS = 6,
    CHANGE_SYNDICATE_PLAYER = 7,
    BOOST_PR = 8,
    MATCH_SCHEDULED = 9,
    PLAYED_MATCH = 10,
    CHANGE_MEMBER_ROLE = 11,
    JOIN_REQUEST = 12,
    INACTIVE_CREATOR_CHANGED = 13,
    PURCHASE_OFFER_CLAIM = 14,
}
