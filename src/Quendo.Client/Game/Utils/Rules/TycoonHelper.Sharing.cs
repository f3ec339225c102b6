/*
 * Builds what the player shares: a link for an occasion, with a default where none is configured,
 * and an invitation whose link carries the player's Uid.
 */
namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    /// <summary>The link that the player shares on this occasion.</summary>
    public static string GetSocialShareUrl(SocialEventType type) =>
        Startup.CustomData.ShareLinks.GetValueOrDefault(type) ?? AppDefs.Settings.DefaultShareUrl;

    /// <summary>
    /// Call only after login, since MyTycoon throws before it.
    /// </summary>
    public static InviteFriendEventArgs GetInviteFriendEventArgs(InvitePlatform platform) =>
        new(
            platform,
            Strings.Instance["INVITE_FRIEND_MAIL_SUBJECT_STR"],
            $"{Strings.Instance["INVITE_FRIEND_STR"]}\n{Startup.CustomData.InviteLink.Replace("{tycoon_id}", MyTycoon.Uid)}"
        );
}
