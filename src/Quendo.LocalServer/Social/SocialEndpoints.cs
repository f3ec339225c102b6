/*
 * Binds the social routes to handlers that read the request, leave most of the work to
 * SocialRules, NewsRules or SyndicateRules, and put any message list under "sclmsg" in the reply.
 * Showing the inbox or the news also marks it as read, while answering a message sends the inbox
 * again so that the client sees the outcome. Naming a referrer and withdrawing a join request are
 * worked out here, directly on the clubs and the syndicate.
 */
namespace Quendo.LocalServer;

/// <summary>
/// The inbox and friendship. Each acts for the caller from whatever city he looks at: "tycoon_id" names the other
/// club, or only the city shown, and never whose inbox is read or answered.
/// </summary>
internal static class SocialEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get("/social/messages", ShowInbox, Access.OwnerAnywhere);
        routes.Get("/social/messages/klnews", ShowNews, Access.OwnerAnywhere);
        routes.Get("/social/messages/text", ShowBroadcasts, Access.OwnerAnywhere);
        routes.Post("/social/in_game_friend/request", RequestFriendship, Access.OwnerAnywhere);
        routes.Post("/social/in_game_friend/request/remove", WithdrawRequest, Access.OwnerAnywhere);
        routes.Post("/social/in_game_friend/request/reply", AnswerRequest, Access.OwnerAnywhere);
        routes.Post("/social/in_game_friend/remove", Unfriend, Access.OwnerAnywhere);
        routes.Post("/social/message/send", Send, Access.OwnerAnywhere);
        routes.Post("/social/message/reply", Reply, Access.OwnerAnywhere);
        // A syndicate route, but it stands here because a club's own join requests are listed
        // among its inbox messages.
        routes.Post("/syndicate/join/delete", WithdrawJoinRequest, Access.OwnerAnywhere);
    }

    /// <summary>
    /// The reply is built before anything is marked, and its messages are already copied into a
    /// list by then, so they still go out with their unread flags.
    /// </summary>
    private static void ShowInbox(Call call)
    {
        ReplyWithInbox(call);

        // What the inbox has counted once is not counted again. The news are read only once their own tab asks for
        // them, so that an inbox opened on another tab keeps counting them.
        SocialRules.MarkRead(call.World, call.Me);
    }

    /// <summary>
    /// Marking moves the club's read time up to the newest item shown, so the unread count starts
    /// again from later items.
    /// </summary>
    private static void ShowNews(Call call)
    {
        call.Reply["sclmsg"] = SocialJson.News(call.World);
        NewsRules.MarkRead(call.World, call.Me);
    }

    /// <summary>
    /// Marks nothing as read. A club without a syndicate gets an empty list.
    /// </summary>
    private static void ShowBroadcasts(Call call) => call.Reply["sclmsg"] = SocialJson.Broadcasts(call.World, call.Me);

    private static void RequestFriendship(Call call)
    {
        // The field holds a club's id, or a referral code when "award_inviting_friend" is "true".
        // Either way the club found then gets an ordinary friend request.
        var named = call.Request.Text("tycoon_id").Trim();
        var other =
            call.Request.Optional("award_inviting_friend") == "true"
                ? Referrer(call, named)
                : call.World.GetClub(named);
        SocialRules.RequestFriendship(call.World, call.Me, other);
    }

    // A referral names the friend by the code that he gave, and pays both once.
    private static Club Referrer(Call call, string code)
    {
        // All checks come before the first change, so a refused referral pays nobody and leaves
        // the club free to name someone later.
        var me = call.Me;
        GameError.ThrowIf(me.Social.IsReferred, ErrorCode.AlreadyGranted, "You have named your referrer already.");
        GameError.ThrowIf(
            me.Level < SocialTable.ReferralLevel,
            ErrorCode.Unknown,
            $"Reach club level {SocialTable.ReferralLevel} first."
        );
        var referrer =
            call.World.Clubs.Find(club => club.Code == code && club.IsFounded)
            ?? throw new GameError(ErrorCode.NoSuchFriend, "Nobody in town goes by that code.");
        GameError.ThrowIf(referrer == me, ErrorCode.Unknown, "You cannot name yourself.");
        me.Social.IsReferred = true;
        me.Gold += SocialTable.ReferralGold;
        referrer.Gold += SocialTable.ReferralGold;
        // The referrer is not the one calling, so his club's new version and its change are
        // recorded here explicitly.
        referrer.Version++;
        call.World.MarkChanged(referrer);
        return referrer;
    }

    private static void WithdrawRequest(Call call) => SocialRules.WithdrawRequest(call.World, call.Me, call.Subject);

    private static void AnswerRequest(Call call)
    {
        // Anything but "true", a missing value included, declines the request.
        SocialRules.AnswerRequest(call.World, call.Me, call.Subject, call.Request.Optional("accept_request") == "true");
        ReplyWithInbox(call);
    }

    private static void Unfriend(Call call) => SocialRules.Unfriend(call.World, call.Me, call.Subject);

    private static void Send(Call call)
    {
        var (request, world, me) = (call.Request, call.World, call.Me);
        var type = request.Enum<SocialMessageType>("message_type");
        // Repeated ids are dropped, so a, a, b gives two clubs and a friend listed twice gets one
        // gift. The list is complete before anything is sent.
        var friends = request.Json<string[]>("friend_id_list").Distinct().Select(world.GetClub).ToList();
        // A broadcast goes to the syndicate and so needs no friends named.
        GameError.ThrowIf(
            friends.Count == 0 && type != SocialMessageType.SyndicateBroadcast,
            ErrorCode.Unknown,
            "Choose at least one friend."
        );
        // "param1" depends on the type: the facility to be upgraded for a help request, the text
        // for a broadcast.
        switch (type)
        {
            case SocialMessageType.Gift:
                friends.ForEach(friend => SocialRules.SendGift(world, me, friend));
                break;
            case SocialMessageType.UpgradeHelpRequest:
                SocialRules.AskForUpgradeHelp(world, me, friends, request.Enum<FacilityType>("param1"));
                break;
            case SocialMessageType.PrisonBreakRequest:
                SocialRules.AskForBreakout(world, me, friends);
                break;
            case SocialMessageType.SyndicateInvitation:
                SocialRules.Invite(world, me, friends);
                break;
            case SocialMessageType.SyndicateBroadcast:
                SocialRules.Broadcast(world, me, request.Optional("param1") ?? "");
                break;
            default:
                throw GameError.BadInput("message_type");
        }
    }

    private static void Reply(Call call)
    {
        var (request, world, me) = (call.Request, call.World, call.Me);
        var type = request.Enum<SocialMessageType>("message_type");
        // Sender, type and time together pick out the message, as a message has no id of its own.
        var message = SocialRules.Find(world, me, request.Text("tycoon_id"), type, request.Int("message_time"));
        // Only help requests and invitations use the answer; a gift is claimed whatever it says.
        var yes = request.Optional("param1") == "true";
        switch (type)
        {
            case SocialMessageType.Gift:
                SocialRules.ClaimGift(me, message);
                break;
            case SocialMessageType.UpgradeHelpRequest:
                SocialRules.AnswerUpgradeHelp(world, me, message, yes);
                break;
            case SocialMessageType.SyndicateInvitation:
                SocialRules.AnswerInvitation(world, me, message, yes);
                break;
            default:
                throw GameError.BadInput("message_type");
        }

        ReplyWithInbox(call);
    }

    private static void WithdrawJoinRequest(Call call)
    {
        var syndicate = SyndicateRules.Get(call.World, call.Request.Text("syndicate_id"));
        var seconds = call.Request.Int("message_time");
        // The client names a request by its second, so one stored at 61,500 ms matches 61. The
        // club's id must match too, which keeps other clubs' requests from the same second. If
        // nothing was removed, the call fails before the syndicate's version is raised.
        GameError.ThrowIf(
            syndicate.JoinRequests.RemoveAll(request => request.ClubId == call.Me.Id && request.Time / 1000 == seconds)
                == 0,
            ErrorCode.JoinRequestHandled,
            "That request has been answered already."
        );
        syndicate.Version++;
    }

    /// <summary>
    /// Call it after any change that the reply should show, since the inbox is written out at once.
    /// </summary>
    private static void ReplyWithInbox(Call call) => call.Reply["sclmsg"] = SocialJson.Inbox(call.World, call.Me);
}
