/*
 * Builds the requests for social messages and gives each reply to the caller's callback. The three
 * list getters go through RequestList, new messages through SendMessage, and answers to gifts,
 * invitations and upgrade requests through ReplyMessage, so a change in one of those three reaches
 * its wrappers. Lists and answers are read by ReadMessages into the same message data, whereas a
 * send gives back only the tycoon message and the error. Nothing is kept here between calls.
 */
using static Quendo.Common.Network.Objects.RequestData;
using static Quendo.Common.Network.Objects.UrlFields;
using static Quendo.Utilities.ArgChecker;

namespace Quendo.QRV.Services;

/// <summary>Message lists, gifts, requests for help, and friendship.</summary>
public sealed partial class InboxService(IRestHandler restHandler, ObjectsParser parser)
    : ServiceBase(restHandler, parser)
{
    /// <summary>
    /// Differs from the next two getters only in operation code and path; paging fields and reading
    /// are shared.
    /// </summary>
    public RequestState GetMessages(
        string tycoonId,
        string myTycoonId,
        int myTycoonVersion,
        Action<TycoonMessage?, MessagesData?, Exception?> callback
    ) => RequestList(ServerApi.MessagesGet, "/social/messages", tycoonId, myTycoonId, myTycoonVersion, callback);

    public RequestState GetNewsFeed(
        string tycoonId,
        string myTycoonId,
        int myTycoonVersion,
        Action<TycoonMessage?, MessagesData?, Exception?> callback
    ) =>
        RequestList(
            ServerApi.MessagesGetKLNews,
            "/social/messages/klnews",
            tycoonId,
            myTycoonId,
            myTycoonVersion,
            callback
        );

    public RequestState GetSyndicateMessages(
        string tycoonId,
        string myTycoonId,
        int myTycoonVersion,
        Action<TycoonMessage?, MessagesData?, Exception?> callback
    ) =>
        RequestList(
            ServerApi.MessagesGetText,
            "/social/messages/text",
            tycoonId,
            myTycoonId,
            myTycoonVersion,
            callback
        );

    /// <summary>
    /// Common way out for new messages. param1 carries what the type needs: the text of a
    /// broadcast, the gift of SendGift or the facility of AskForHelp. It may be empty but not null.
    /// </summary>
    public RequestState SendMessage(
        string selectedTycoonId,
        IEnumerable<string>? friendsId,
        SocialMessageType messageType,
        string param1,
        Action<TycoonMessage?, Exception?> callback
    )
    {
        AssertArgNotNullOrEmpty(selectedTycoonId);
        // Null becomes an empty array, and the copy walks the sequence once, so the check below
        // and the JSON see the same receivers.
        string[] receivers = [.. friendsId ?? []];
        // A bulk message may go without receivers; for any other type an empty list fails just
        // like a null one, before a request is built.
        AssertIsTrue<InvalidOperationException>(
            receivers.Length > 0 || messageType == SocialMessageType.SYNDICATE_BULK_MESSAGE,
            "friendsId cannot be null unless sending bulk message"
        );
        return RequestReply(
            PostForm(
                ServerApi.MessageSend,
                "/social/message/send",
                ("tycoon_id", selectedTycoonId),
                ("friend_id_list", JsonText(receivers)),
                ("message_type", messageType),
                ("param1", NotNull(param1))
            ),
            callback,
            reply => callback(reply.GetTycoonMessage(Parser), reply.Error)
        );
    }

    /// <summary>
    /// The empty list passes the receiver check only because of the bulk type, so changing the type
    /// here would make the call throw.
    /// </summary>
    public RequestState SendSyndicateBroadcast(
        string selectedTycoonId,
        string message,
        Action<TycoonMessage?, Exception?> callback
    ) => SendMessage(selectedTycoonId, [], SocialMessageType.SYNDICATE_BULK_MESSAGE, message, callback);

    /// <summary>
    /// The two ids play opposite parts: tycoonId becomes the one entry of the receiver list, and
    /// selectedTycoonId is sent as tycoon_id. Both are strings, so swapping them would still
    /// compile.
    /// </summary>
    public RequestState SendGift(
        string tycoonId,
        string selectedTycoonId,
        FriendGiftType gift,
        Action<TycoonMessage?, Exception?> callback
    ) => SendMessage(selectedTycoonId, [tycoonId], SocialMessageType.FRIEND_GIFT_MESSAGE, ToText(gift), callback);

    /// <summary>
    /// The facility travels as text in param1. Although friendList may be null by its type, a null
    /// or empty list throws in SendMessage unless messageType is the bulk type.
    /// </summary>
    public RequestState AskForHelp(
        string selectedTycoonId,
        SocialMessageType messageType,
        IEnumerable<string>? friendList,
        FacilityType? facilityType,
        Action<TycoonMessage?, Exception?> callback
    ) => SendMessage(selectedTycoonId, friendList, messageType, ToText(facilityType), callback);

    /// <summary>Accepts or refuses a message, which is known by its sender, type and time in epoch milliseconds.</summary>
    public RequestState ReplyMessage(
        string tycoonId,
        string selectedTycoonId,
        SocialMessageType messageType,
        long msgServerTime,
        bool param1,
        Action<TycoonMessage?, MessagesData?, Exception?> callback
    ) =>
        RequestRecord(
            PostForm(
                ServerApi.MessageReply,
                "/social/message/reply",
                [
                    .. BothTycoons(tycoonId, selectedTycoonId),
                    ("message_type", messageType),
                    ("message_time", WholeSeconds(msgServerTime)),
                    ("param1", param1),
                ]
            ),
            ReadMessages,
            callback
        );

    /// <summary>
    /// The fixed true means that a gift can only be accepted this way. msgServerTime is in
    /// milliseconds and leaves as whole seconds: 1700000000000 is sent as 1700000000.
    /// </summary>
    public RequestState ClaimGift(
        string tycoonId,
        string selectedTycoonId,
        long msgServerTime,
        Action<TycoonMessage?, MessagesData?, Exception?> callback
    ) => ReplyMessage(tycoonId, selectedTycoonId, SocialMessageType.FRIEND_GIFT_MESSAGE, msgServerTime, true, callback);

    /// <summary>
    /// The message type is part of what identifies the message, so it must match the invitation
    /// being answered; the answer itself goes out as param1.
    /// </summary>
    public RequestState ReplySyndicateInvitation(
        string tycoonId,
        string selectedTycoonId,
        long msgServerTime,
        bool acceptInvitation,
        Action<TycoonMessage?, MessagesData?, Exception?> callback
    ) =>
        ReplyMessage(
            tycoonId,
            selectedTycoonId,
            SocialMessageType.SYNDICATE_INVITATION,
            msgServerTime,
            acceptInvitation,
            callback
        );

    public RequestState ReplyFacilityUpgradeHelp(
        string tycoonId,
        string selectedTycoonId,
        long msgServerTime,
        bool acceptHelp,
        Action<TycoonMessage?, MessagesData?, Exception?> callback
    ) =>
        ReplyMessage(
            tycoonId,
            selectedTycoonId,
            SocialMessageType.FACILITY_FAST_UPGRADE_REQUEST_MESSAGE,
            msgServerTime,
            acceptHelp,
            callback
        );

    /// <summary>
    /// Passes no prefetch value to PageQuery, since the list getters offer their callers no such
    /// choice.
    /// </summary>
    private RequestState RequestList(
        ServerApi apiCode,
        string path,
        string tycoonId,
        string myTycoonId,
        int myTycoonVersion,
        Action<TycoonMessage?, MessagesData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(apiCode, path, PageQuery(tycoonId, myTycoonId, prefetch: null, myTycoonVersion)),
            ReadMessages,
            callback
        );

    /// <summary>
    /// Used for lists and for replies, so both must carry their messages under this key. The result
    /// may be null, which the callbacks allow for.
    /// </summary>
    private MessagesData? ReadMessages(JsonObject tymsg) => Parser.ParseMessagesData(tymsg["sclmsg"]);
}
