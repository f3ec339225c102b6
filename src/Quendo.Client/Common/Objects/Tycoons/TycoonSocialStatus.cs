namespace Quendo.Common.Objects;

/// <summary>A tycoon's unread messages and chat logging.</summary>
public sealed class TycoonSocialStatus(int unreadMessages, bool logChatMessages)
{
    public int UnreadMessages { get; set; } = unreadMessages;

    /// <summary>Private chat messages are copied to the game's log service.</summary>
    public bool LogChatMessages { get; } = logChatMessages;
}
