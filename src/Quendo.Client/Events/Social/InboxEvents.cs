namespace Quendo.Events;

/// <summary>Asks the inbox component to open the inbox, if wanted at a conversation or a tab.</summary>
public sealed class ShowInboxEventArgs() : QuendoContextEventArgs
{
    public ShowInboxEventArgs(string tycoonId)
        : this() => FriendId = ArgChecker.NotEmpty(tycoonId);

    public ShowInboxEventArgs(SocialMessageType selectTab)
        : this() => SelectTab = selectTab;

    public string? FriendId { get; }

    public SocialMessageType? SelectTab { get; }

    protected override string GetArgsString() => $"TycoonId: {FriendId ?? "null"}";
}

/// <summary>Asks the inbox component to load the news.</summary>
public sealed class LoadNewsFeedEventArgs : QuendoContextEventArgs;

/// <summary>Asks the inbox component to load the syndicate's messages.</summary>
public sealed class LoadSyndicateMessagesEventArgs : QuendoContextEventArgs;

/// <summary>Asks the inbox component to let the player choose a gift for a friend.</summary>
public sealed class SendGiftEventArgs(string tycoonId) : TycoonEventArgs(tycoonId);

/// <summary>Asks the inbox component to claim a friend's gift.</summary>
public sealed class ClaimGiftEventArgs(string tycoonId, long messageTime, Action? callback = null)
    : TycoonEventArgs(tycoonId)
{
    public long MessageTime { get; } = messageTime;

    /// <summary>Runs after a successful claim, if the inbox is still open.</summary>
    public Action? Callback { get; } = callback;

    protected override string GetArgsString() => $"{base.GetArgsString()} MessageTime: {MessageTime}";
}

/// <summary>Asks the inbox component to answer a friend's request for help with an upgrade.</summary>
public sealed class ReplyFacilityUpgradeHelpEventArgs(string tycoonId, MessageItem message, bool accept)
    : TycoonEventArgs(tycoonId)
{
    public MessageItem Message { get; } = ArgChecker.NotNull(message);

    public bool Accept { get; } = accept;

    protected override string GetArgsString() => $"{base.GetArgsString()} [Accept {Accept}]";
}

/// <summary>Asks the inbox component to let the player choose the friends who get a request.</summary>
public sealed class SelectMessageRecipientsEventArgs(
    SocialMessageType messageType,
    IAskHelpData data,
    FacilityType? facilityType = null
) : QuendoContextEventArgs
{
    public SocialMessageType MessageType { get; } = messageType;

    public IAskHelpData Data { get; } = ArgChecker.NotNull(data);

    public FacilityType? FacilityType { get; } = facilityType;

    protected override string GetArgsString() => $"MessageType: {MessageType}, FacilityType: {FacilityType}";
}
