/*
 * Sends the player's friend actions, event invitations and chat notices to the game server as form
 * posts. Each method builds its request with PostForm from an operation code, a path and its
 * fields, then passes it to a helper that sends it and reports through the callback. The friend
 * actions return the request's state to the caller and deliver a tycoon message; the two chat
 * methods use RestHandler directly, because they need only one value or just the error.
 */
using static Quendo.Common.Network.Objects.RequestData;
using static Quendo.Utilities.ArgChecker;

namespace Quendo.QRV.Services;

public sealed partial class InboxService
{
    /// <summary>The other tycoon is named by its id or by its user code.</summary>
    public RequestState SendFriendRequest(
        string tycoonId,
        string selectedTycoonId,
        bool awardInvitingFriend,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.InGameFriendRequest,
                "/social/in_game_friend/request",
                [.. BothTycoons(tycoonId, selectedTycoonId), ("award_inviting_friend", awardInvitingFriend)]
            ),
            callback
        );

    /// <summary>
    /// Posts the same two tycoons as UnfriendRequest; operation and path alone tell the server that
    /// a pending request is meant, not an existing friendship.
    /// </summary>
    public RequestState CancelFriendRequest(
        string tycoonId,
        string selectedTycoonId,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.InGameFriendRequestRemove,
                "/social/in_game_friend/request/remove",
                BothTycoons(tycoonId, selectedTycoonId)
            ),
            callback
        );

    /// <summary>
    /// Ends an existing friendship, whereas a request still waiting for its answer goes through
    /// CancelFriendRequest.
    /// </summary>
    public RequestState UnfriendRequest(
        string tycoonId,
        string selectedTycoonId,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.InGameFriendRemove,
                "/social/in_game_friend/remove",
                BothTycoons(tycoonId, selectedTycoonId)
            ),
            callback
        );

    /// <summary>
    /// Accepting and declining share this call and differ only in the accept_request field. The
    /// callback also gets the messages that ReadMessages takes from the reply, so the caller can
    /// update the inbox without a second request.
    /// </summary>
    public RequestState ReplyFriendRequest(
        string tycoonId,
        string selectedTycoonId,
        bool acceptRequest,
        Action<TycoonMessage?, MessagesData?, Exception?> callback
    ) =>
        RequestRecord(
            PostForm(
                ServerApi.InGameFriendRequestReply,
                "/social/in_game_friend/request/reply",
                [.. BothTycoons(tycoonId, selectedTycoonId), ("accept_request", acceptRequest)]
            ),
            ReadMessages,
            callback
        );

    /// <summary>
    /// The invited friends travel as one comma-separated field. Both the id and the list pass
    /// through NotEmpty while the form is being built, so before anything is sent.
    /// </summary>
    public RequestState InviteFriendsEvent(
        string selectedTycoonId,
        IReadOnlyList<string> invitedFriends,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.InviteFriendsEvent,
                "/social/invite_friends_event",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("social_event_type", SocialEventType.InvitedFriendsJoined),
                ("invited_friends", CommaList(NotEmpty(invitedFriends)))
            ),
            callback
        );

    /// <summary>Asks the game server for the chat password of the player's own account, which only it can make.</summary>
    public RequestState GetChatPassword(Action<string?, Exception?> callback)
    {
        var request = PostForm(ServerApi.ChatPassword, "/social/chat/password");
        // Must be set before the request is handed to RestHandler, since the flag marks this
        // request's reply as secret.
        request.HasSecretReply = true;
        // The password is null when the reply has no JSON, so the callback should look at the
        // error as well.
        return RestHandler.GetResponseJson(
            request,
            null,
            reply => callback.SafeInvoke(reply.Json?.GetString("chat_password"), reply.Error)
        );
    }

    /// <summary>Tells the server that the user has written to this friend in the chat.</summary>
    public RequestState ReportChatMessage(string tycoonId, Action<Exception?>? callback = null) =>
        RestHandler.GetResponseJson(
            PostForm(ServerApi.ChatMessageReport, "/social/chat/msg", ("tycoon_id", NotEmpty(tycoonId))),
            null,
            reply => callback.SafeInvoke(reply.Error)
        );
}
