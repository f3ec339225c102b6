namespace Quendo.Events;

/// <summary>The private chat's connection has changed state.</summary>
public sealed class ChatStateChangeEventArgs(ChatState chatState) : QuendoContextEventArgs
{
    public ChatState ChatState { get; } = chatState;

    protected override string GetArgsString() => $"[ChatState: {ChatState}]";
}

/// <summary>The chat's contacts or their waiting messages have changed.</summary>
public sealed class ChatRosterUpdatedEventArgs : QuendoContextEventArgs;

/// <summary>A private message has arrived.</summary>
public sealed class ChatMessageEventArgs(ChatMessage message) : QuendoContextEventArgs
{
    public ChatMessage Message { get; } = message;

    protected override string GetArgsString() => $"[MessageId: {Message.Id}]";
}

/// <summary>A sent message came back with an error.</summary>
public sealed class ChatMessageErrorEventArgs(string to, string messageId) : QuendoContextEventArgs
{
    public string To { get; } = to;

    public string MessageId { get; } = messageId;

    protected override string GetArgsString() => $"[To: {To}] [MessageId: {MessageId}]";
}

/// <summary>The chat server has a sent message, which shows as sent from now on.</summary>
public sealed class ChatMessageSentEventArgs(string to, string messageId) : QuendoContextEventArgs
{
    public string To { get; } = to;

    public string MessageId { get; } = messageId;

    protected override string GetArgsString() => $"[To: {To}] [MessageId: {MessageId}]";
}

/// <summary>The history of the conversation with a tycoon has arrived.</summary>
public sealed class ChatHistoryReceivedEventArgs(string tycoonId) : TycoonEventArgs(tycoonId);

/// <summary>The number of unread private messages has changed.</summary>
public sealed class ChatUnreadCountChangedEventArgs(int unreadCount) : QuendoContextEventArgs
{
    public int UnreadCount { get; } = unreadCount;

    protected override string GetArgsString() => $"[UnreadCount: {UnreadCount}]";
}

/// <summary>The syndicate chat has changed state.</summary>
public sealed class GroupchatStateChangeEventArgs(ChatState groupchatState) : QuendoContextEventArgs
{
    public ChatState GroupchatState { get; } = groupchatState;

    protected override string GetArgsString() => $"[GroupchatState: {GroupchatState}]";
}

/// <summary>A message has arrived in the syndicate chat.</summary>
public sealed class GroupchatMessageEventArgs(ChatMessage message) : QuendoContextEventArgs
{
    public ChatMessage Message { get; } = message;

    protected override string GetArgsString() => $"[MessageId: {Message.Id}]";
}

/// <summary>A member has entered or left the syndicate chat.</summary>
public sealed class GroupchatMemberChangedEventArgs(int memberCount) : QuendoContextEventArgs
{
    public int MemberCount { get; } = memberCount;

    protected override string GetArgsString() => $"[MemberCount: {MemberCount}]";
}

/// <summary>The number of unread messages in the syndicate chat has changed.</summary>
public sealed class GroupchatUnreadCountChangedEventArgs(int unreadCount) : QuendoContextEventArgs
{
    public int UnreadCount { get; } = unreadCount;

    protected override string GetArgsString() => $"[UnreadCount: {UnreadCount}]";
}
