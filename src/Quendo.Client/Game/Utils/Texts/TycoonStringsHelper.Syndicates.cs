/*
 * Supplies the syndicate texts: locations, roles, types and the chat's event lines. For an event,
 * GetSyndicateEventKey picks the sentence, and GetSyndicateEventMessage then fills its named
 * placeholders. Param1 has no fixed meaning: it is offered as role, kit name and president's name
 * at once, and the placeholder in the chosen sentence decides which is used. A role that cannot be
 * parsed from it counts as MEMBER.
 */
namespace Quendo.QRV.Utils;

public static partial class TycoonStringsHelper
{
    /// <summary>
    /// The key is built from the enum member's name, so renaming a member also changes the string
    /// it needs. NONE reads as "all" only when allForNone is set; otherwise it looks up
    /// LOCATION_NONE_STR.
    /// </summary>
    public static string GetLocationText(SyndicateLocation location, bool allForNone) =>
        Text(allForNone && location == SyndicateLocation.NONE ? "ALL_STR" : $"LOCATION_{location}_STR");

    /// <summary>
    /// Both removed states share one label, so the text does not show a ban. The result also fills
    /// {role} in event lines.
    /// </summary>
    public static string? GetSyndicateRoleText(SyndicateRole role) =>
        Text(
            role switch
            {
                SyndicateRole.CREATOR => "SYN_MEMBERS_CREATOR_STR",
                SyndicateRole.OFFICER => "SYN_MEMBERS_OFFICER_STR",
                SyndicateRole.MEMBER => "SYN_MEMBERS_MEMBER_STR",
                SyndicateRole.PENDING => "SYN_MEMBERS_PENDING_STR",
                SyndicateRole.REMOVED or SyndicateRole.REMOVED_BANNED => "SYN_MEMBERS_REMOVED_STR",
                _ => null,
            }
        );

    public static string? GetSyndicateTypeText(SyndicateType type) =>
        Text(
            type switch
            {
                SyndicateType.OPEN => "SYN_TYPE_OPEN_STR",
                SyndicateType.INVITATION => "SYN_TYPE_INVITE_ONLY_STR",
                SyndicateType.CLOSED => "SYN_TYPE_CLOSED_STR",
                _ => null,
            }
        );

    /// <summary>The event's line in the syndicate's chat; empty for an event that has none.</summary>
    public static string GetSyndicateEventMessage(SyndicateEvent ev, SyndicateData syndicate) =>
        (Text(GetSyndicateEventKey(ev)) ?? "")
            .Fill("{credit}", CommonUtils.FormatPrettyNumber(ev.CreditCount))
            .Fill("{days}", $"{TycoonHelper.Startup.SyndicateData.RewardMinDays}")
            .Fill(
                "{role}",
                GetSyndicateRoleText(CommonUtils.TryParseEnum(ev.Param1, defaultValue: SyndicateRole.MEMBER))
            )
            .Fill("{kit_name}", ev.Param1)
            .Fill("{president_name}", ev.Param1)
            .Fill("{syn_name}", syndicate.Name)
            .Fill("{officer_name}", ev.OfficerName)
            .Fill("{ty_name}", ev.TycoonName);

    /// <summary>
    /// Some events choose between two sentences by their data, and the conditional case must come
    /// first. A removal without an officer's name avoids the sentence that names one, a departure
    /// with Param1 set is told as the president's, and a claimed offer depends on whether the
    /// current user's id is among RewardedIds. A null key becomes an empty chat line.
    /// </summary>
    private static string? GetSyndicateEventKey(SyndicateEvent ev) =>
        ev.Type switch
        {
            SyndicateEventType.NEW_MEMBER => "SYN_EVENT_NEW_MEMBER_STR",
            SyndicateEventType.DROPPING_MEMBER => "SYN_EVENT_DROPPING_MEMBER_STR",
            SyndicateEventType.REMOVING_MEMBER when ev.OfficerName.IsNullOrEmpty() => "SYN_EVENT_REMOVED_STR",
            SyndicateEventType.REMOVING_MEMBER => "SYN_EVENT_REMOVED_BY_STR",
            SyndicateEventType.MEMBER_MARKED_FOR_REMOVAL => "SYN_EVENT_MARKED_FOR_REMOVAL_STR",
            SyndicateEventType.LEAVING_SYNDICATE when ev.Param1.IsNullOrEmpty() => "SYN_EVENT_LEFT_STR",
            SyndicateEventType.LEAVING_SYNDICATE => "SYN_EVENT_PRESIDENT_LEFT_STR",
            SyndicateEventType.CHANGE_TACTICS => "SYN_EVENT_TACTICS_STR",
            SyndicateEventType.CHANGE_SYNDICATE_PLAYER => "SYN_EVENT_PLAYER_STR",
            SyndicateEventType.BOOST_PR => "SYN_EVENT_BOOST_PR_STR",
            SyndicateEventType.MATCH_SCHEDULED => "SYN_EVENT_MATCH_SCHEDULED_STR",
            SyndicateEventType.CHANGE_MEMBER_ROLE => "SYN_EVENT_ROLE_STR",
            SyndicateEventType.JOIN_REQUEST => "SYN_EVENT_JOIN_REQUEST_STR",
            SyndicateEventType.INACTIVE_CREATOR_CHANGED => "SYN_EVENT_PRESIDENT_REPLACED_STR",
            SyndicateEventType.PURCHASE_OFFER_CLAIM when ev.RewardedIds.AsSafe().Contains(TycoonHelper.MyTycoon.Id) =>
                "SYN_EVENT_REWARD_VALID_STR",
            SyndicateEventType.PURCHASE_OFFER_CLAIM => "SYN_EVENT_REWARD_INVALID_STR",
            _ => null,
        };
}
