/*
 * Chooses the texts for crime alerts, requests to friends and notification settings, each by
 * mapping an enum value to a string key and looking that up with Text. The methods keep no state
 * and do not call one another, but they treat unknown values differently. The alert text falls
 * back to a default, the two help methods throw, and the settings label passes on a null key. A
 * caller may therefore use a null label to tell that a setting has no notification text, while it
 * must give the help methods only the message types they list.
 */
namespace Quendo.QRV.Utils;

public static partial class TycoonStringsHelper
{
    /// <summary>
    /// Only BRIBE is tested for, so every other type, including one added later, is announced with
    /// the attack text.
    /// </summary>
    public static string GetDarkvaleNotificationText(DarkvaleNotificationType type) =>
        Text(type == DarkvaleNotificationType.BRIBE ? "ALERT_BRIBE_FAILED_STR" : "ALERT_ATTACK_STR");

    /// <summary>
    /// Accepts the same three message types as GetHelpText and throws for others. The prison and
    /// facility requests share one title, so only the text from GetHelpText tells them apart; the
    /// syndicate invitation has a title of its own.
    /// </summary>
    public static string GetHelpTitle(SocialMessageType type) =>
        Text(
            type switch
            {
                SocialMessageType.BREAK_OUT_OF_PRISON_REQUEST_MESSAGE
                or SocialMessageType.FACILITY_FAST_UPGRADE_REQUEST_MESSAGE => "SOCIAL_RECIPIENTS_TITLE_STR",
                SocialMessageType.SYNDICATE_INVITATION => "SYN_INVITE_FRIENDS_STR",
                _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
            }
        );

    /// <summary>
    /// Goes with GetHelpTitle: a new message type needs a case in both methods, or the one left out
    /// throws ArgumentOutOfRangeException. Unlike the title, the text is different for each of the
    /// three types.
    /// </summary>
    public static string GetHelpText(SocialMessageType type) =>
        Text(
            type switch
            {
                SocialMessageType.BREAK_OUT_OF_PRISON_REQUEST_MESSAGE => "SOCIAL_RECIPIENTS_DESC_PRISON_STR",
                SocialMessageType.FACILITY_FAST_UPGRADE_REQUEST_MESSAGE => "SOCIAL_RECIPIENTS_DESC_FACILITY_STR",
                SocialMessageType.SYNDICATE_INVITATION => "SOCIAL_RECIPIENTS_DESC_SYNDICATE_STR",
                _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
            }
        );

    /// <summary>The label of a notification setting; null for the other settings.</summary>
    public static string? GetTycoonSettingsText(TycoonSetting setting) =>
        Text(
            setting switch
            {
                TycoonSetting.NOTIFICATIONS_ENABLED => "SETTINGS_NOTIFICATIONS_ENABLED_STR",
                TycoonSetting.NOTIFICATION_FACILITY_UPGRADED_ENABLED => "SETTINGS_NOTIFICATION_FACILITY_UPGRADED_STR",
                TycoonSetting.NOTIFICATION_ATTACK_PLAYER_ENABLED => "SETTINGS_NOTIFICATION_ATTACK_PLAYER_STR",
                TycoonSetting.NOTIFICATION_ATTACK_FACILITY_ENABLED => "SETTINGS_NOTIFICATION_ATTACK_FACILITY_STR",
                TycoonSetting.NOTIFICATION_FAILED_BRIBE_ENABLED => "SETTINGS_NOTIFICATION_FAILED_BRIBE_STR",
                TycoonSetting.NOTIFICATION_TOURNAMENT_FINISHED_ENABLED =>
                    "SETTINGS_NOTIFICATION_TOURNAMENT_FINISHED_STR",
                TycoonSetting.NOTIFICATION_LEAGUE_FINISHED_ENABLED => "SETTINGS_NOTIFICATION_LEAGUE_FINISHED_STR",
                TycoonSetting.NOTIFICATION_LEAGUE_MATCH => "SETTINGS_NOTIFICATION_LEAGUE_MATCH_STR",
                TycoonSetting.NOTIFICATION_WON_PLAYER_BIDDING_ENABLED => "SETTINGS_NOTIFICATION_WON_PLAYER_BIDDING_STR",
                TycoonSetting.NOTIFICATION_OUTBID_PLAYER_BIDDING_ENABLED =>
                    "SETTINGS_NOTIFICATION_OUTBID_PLAYER_BIDDING_STR",
                TycoonSetting.NOTIFICATION_BIDDING_END_REMINDER_ENABLED => "SETTINGS_BID_END_REMINDER_STR",
                TycoonSetting.NOTIFICATION_FRIEND_REQUEST => "SETTINGS_NOTIFICATION_FRIEND_REQUEST_STR",
                TycoonSetting.NOTIFICATION_FRIEND_GIFT => "SETTINGS_NOTIFICATION_FRIEND_GIFT_STR",
                TycoonSetting.NOTIFICATION_FRIEND_OUT_OF_PRISON_REQUEST =>
                    "SETTINGS_NOTIFICATION_FRIEND_OUT_OF_PRISON_REQUEST_STR",
                TycoonSetting.NOTIFICATION_FRIEND_UPGRADE_FACILITY_REQUEST =>
                    "SETTINGS_NOTIFICATION_FRIEND_UPGRADE_FACILITY_REQUEST_STR",
                TycoonSetting.NOTIFICATION_TEXT_MESSAGE_RECEIVED => "SETTINGS_NOTIFICATION_TEXT_MESSAGE_RECEIVED_STR",
                TycoonSetting.NOTIFICATION_SYNDICATE_BROADCAST_MESSAGE =>
                    "SETTINGS_NOTIFICATION_SYNDICATE_BROADCAST_MESSAGE_STR",
                TycoonSetting.NOTIFICATION_NEW_DAILY_CHALLENGE_ENABLED => "SETTINGS_NOTIFICATION_DAILY_CHALLENGE_STR",
                TycoonSetting.NOTIFICATION_ADVERTISING_AGENCY_READY =>
                    "SETTINGS_NOTIFICATION_ADVERTISING_AGENCY_READY_STR",
                TycoonSetting.NOTIFICATION_REMINDER_ENABLED => "SETTINGS_NOTIFICATION_REMINDER_STR",
                _ => null,
            }
        );
}
