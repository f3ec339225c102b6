namespace Quendo.Events;

/// <summary>Asks the inbox component for the add-friends popup, if wanted with a code filled in.</summary>
public sealed class ShowAddFriendsEventArgs() : QuendoContextEventArgs
{
    public ShowAddFriendsEventArgs(string userCode)
        : this() => UserCode = ArgChecker.NotEmpty(userCode);

    public string? UserCode { get; }

    protected override string GetArgsString() => $"UserCode: {UserCode ?? "null"}";
}

/// <summary>Asks the inbox component to send a friend request.</summary>
public sealed class SendFriendRequestEventArgs(ITycoonSummary tycoonSummary, bool awardInvitingFriend)
    : TycoonEventArgs(ArgChecker.NotNull(tycoonSummary).Id)
{
    public ITycoonSummary TycoonSummary { get; } = tycoonSummary;

    public bool AwardInvitingFriend { get; } = awardInvitingFriend;

    protected override string GetArgsString() => $"{base.GetArgsString()} AwardInvitingFriend:{AwardInvitingFriend}";
}

/// <summary>Asks the inbox component to withdraw a friend request.</summary>
public sealed class CancelFriendRequestEventArgs(string tycoonId) : TycoonEventArgs(tycoonId);

/// <summary>Asks the inbox component to answer a friend request.</summary>
public sealed class ReplyFriendRequestEventArgs(string tycoonId, bool acceptRequest) : TycoonEventArgs(tycoonId)
{
    public bool AcceptRequest { get; } = acceptRequest;

    protected override string GetArgsString() => $"{base.GetArgsString()} AcceptRequest: {AcceptRequest}";
}

/// <summary>Asks the inbox component to remove a friend.</summary>
public sealed class UnfriendEventArgs(string tycoonId) : TycoonEventArgs(tycoonId);

/// <summary>Asks the inbox component for the referral code popup.</summary>
public sealed class ShowReferralCodePopupEventArgs(string source) : QuendoContextEventArgs
{
    /// <summary>Where the request came from, for analytics.</summary>
    public string Source { get; } = source;

    protected override string GetArgsString() => $"[Source: {Source}]";
}

/// <summary>Asks the platform component to send an invitation to the game or to a syndicate.</summary>
public sealed class InviteFriendEventArgs(
    InvitePlatform platform,
    string title,
    string message,
    string? syndicateId = null
) : QuendoContextEventArgs
{
    public InvitePlatform Platform { get; } = platform;

    public string Title { get; } = title;

    public string Message { get; } = message;

    public string? SyndicateId { get; } = syndicateId;

    protected override string GetArgsString() => $"[Platform: {Platform}] [SyndicateId: {SyndicateId}]";
}

/// <summary>Asks the platform component to copy a text.</summary>
public sealed class CopyToClipboardEventArgs(string dataToCopy, string? message) : QuendoContextEventArgs
{
    public string DataToCopy { get; } = dataToCopy;

    /// <summary>The toast to show afterwards.</summary>
    public string? Message { get; } = message;
}
