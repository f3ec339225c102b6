/*
 * Parses what passes between tycoons: friends, inbox messages and notifications. ParseMessageItem
 * serves both the inbox, which filters its result by kind and puts the newest first, and a
 * syndicate's own messages, which are not filtered. A message keeps its sender's summary only when
 * that has an id. Notifications get their type from a name and their id from a field that depends
 * on that type.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>
    /// What the server sends as a friend's id when there is none. ParseMessageItem compares it
    /// without regard to case and stores null instead.
    /// </summary>
    private const string NoFriendId = "none";

    public FriendsData? ParseFriendsData(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        // Summaries are read only when the reply flags a change and also carries the items.
        // Otherwise they are null and not an empty list, so that "nothing new" can be told from
        // "no friends". The friends themselves are parsed in both cases.
        var summaries =
            json.ReadBool("chng") && json["frditm"] is { IsNull: false } items
                ? items.AsList(item => ParseTycoonSummary(item["tysum"]))
                : null;
        return new(json["frdinf"].OptionalArray("friends").AsList(ParseFriendData), summaries);
    }

    public FriendData? ParseFriendData(JsonObject json) =>
        json.IsNull
            ? null
            : new(
                json.ReadString("tyid"),
                json.ReadEnum<FriendType>("frdtp"),
                json.ReadBool("prsn"),
                json.ReadBool("cngft")
            );

    /// <summary>
    /// The filter runs before the sort, so a message of unknown kind never reaches the inbox. A
    /// syndicate's messages are ordered the other way, oldest first.
    /// </summary>
    public MessagesData? ParseMessagesData(JsonObject json) =>
        json.IsNull
            ? null
            : new(
                json.ReadInt("klnews"),
                [.. json["msg"].AsList(ParseMessageItem).Where(IsInboxKind).OrderByDescending(message => message.Time)]
            );

    /// <summary>
    /// The inbox has a row for each kind of message that this client knows; one whose type a spoilt reply lost or
    /// changed is left out. A syndicate's own list of requests names no type, so this holds for the inbox alone.
    /// </summary>
    private static bool IsInboxKind(MessageItem message)
    {
        // Looks at the value after parsing, because ParseMessageItem itself accepts any type:
        // syndicate requests, which name none, pass through it too.
        if (Enum.IsDefined(message.Type))
        {
            return true;
        }

        Log.WarnFormat("Skipping a message of unknown type: {0}", message.Type);
        return false;
    }

    /// <summary>
    /// Shared by the inbox and the syndicate's message list, so a rule that holds for only one of
    /// them belongs in the caller, as IsInboxKind does.
    /// </summary>
    public MessageItem? ParseMessageItem(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        // May be null, which is why the comparison below is called on the constant; a null id does
        // not match it and stays null.
        var friendId = json.TryGetString("frdid");
        // A non-empty social id settles the login type as Facebook, and "logtp" is then not read
        // at all. Without one "logtp" decides, with Guest when it is missing.
        var socialId = json.TryGetString("frdfbid");
        return new()
        {
            Type = json.ReadEnum<SocialMessageType>("tp"),
            SenderType = json.ReadEnum<InGameMessageType>("stp"),
            Time = json.ReadTime("tm"),
            ExpirationTime = json.ReadTime("exp"),
            Url = json.ReadString("url"),
            Status = json.ReadEnum<SocialMessageStatus>("rply"),
            FriendTycoonId = NoFriendId.Equals(friendId, StringComparison.OrdinalIgnoreCase) ? null : friendId,
            FriendTycoonName = json.TryGetString("frdnm"),
            FriendTycoonFBId = socialId,
            FriendLoginType = string.IsNullOrEmpty(socialId)
                ? json.ReadEnum("logtp", LoginType.Guest)
                : LoginType.Facebook,
            Unread = json.ReadBool("pend"),
            FacilityName = json.TryGetString("fltnm"),
            FacilityType = json.ReadEnum<FacilityType>("flttp"),
            GiftType = json.ReadEnum<FriendGiftType>("gfttp"),
            Title = json.TryGetString("tt"),
            Param1 = json.TryGetString("p1"),
            SyndicateName = json.TryGetString("synnm"),
            SyndicateId = json.TryGetString("synid"),
            SyndicateSummary = ParseSyndicateSummary(json["synsum"]),
            TycoonSummary = ParseSender(json["tysum"]),
        };
    }

    /// <summary>A sender's summary that has lost its id names no one to answer: the friend's id stands for him then.</summary>
    private TycoonSummary? ParseSender(JsonObject json) =>
        ParseTycoonSummary(json) is { Id.Length: > 0 } sender ? sender : null;

    public DarkvaleNotificationSet? ParseNotificationSet(JsonObject json) =>
        json.IsNull ? null : new(json["ntf"].AsList(ParseNotification));

    public DarkvaleNotification? ParseNotification(JsonObject json) =>
        json.IsNull
            ? null
            : new(
                ParseTycoonSummary(json["tysum"]),
                json.ReadInt("newact"),
                ParseTypeMap<DarkvaleNotificationType, int>(json["ntfinf"]["ntftp"], entry => entry.ReadInt("v"))
            );

    public TycoonNotification? ParseTycoonNotification(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        // Read ahead of the record because the id depends on it. An auction reminder takes its id
        // from its time, any other notification from "tp", so two of the same "tp" share an id
        // while two reminders with different times do not.
        var type = ParseNotificationType(json.ReadText("notfcn"));
        return new()
        {
            // There can be a reminder for each of several auctions, so their times tell them apart.
            Id =
                type == TycoonNotificationType.PLAYER_BIDDING_REMINDER
                    ? (int)Math.Round(json.ReadDouble("tm"))
                    : json.ReadInt("tp"),
            Type = type,
            Action = json.ReadEnum<TycoonNotificationAction>("act"),
            Time = json.ReadTime("tm"),
            Text = json.TryGetString("txt"),
            CustomParams = ParseTextMap(json["cstm"]),
        };
    }

    // Removals come first, so that one reply can replace a notification.
    private TycoonNotification[]? ParseTycoonNotifications(JsonObject json) =>
        json.IsNull
            ? null
            : [.. json.AsList(ParseTycoonNotification).OrderByDescending(notification => notification.Action)];

    /// <summary>
    /// An empty name is a valid case and means WELCOME_CYCLE. A name that cannot be parsed is
    /// logged and gives UNKNOWN, so the notification itself is kept. Only the two listed kinds of
    /// exception are handled; any other reaches the caller.
    /// </summary>
    private static TycoonNotificationType ParseNotificationType(string name)
    {
        try
        {
            return name.Length == 0
                ? TycoonNotificationType.WELCOME_CYCLE
                : CommonUtils.ParseEnum<TycoonNotificationType>(name);
        }
        catch (Exception ex) when (ex is ArgumentException or OverflowException)
        {
            Log.Warn("Unrecognized notification type", ex);
            return TycoonNotificationType.UNKNOWN;
        }
    }
}
