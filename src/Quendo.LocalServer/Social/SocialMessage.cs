namespace Quendo.LocalServer;

public enum SocialMessageType
{
    FriendRequest = 1,
    PendingFriendRequest = 2,
    Gift = 3,
    PrisonBreakRequest = 4,
    UpgradeHelpRequest = 5,
    News = 7,
    SyndicateInvitation = 9,
    JoinRequest = 10,
    PendingJoinRequest = 11,
    SyndicateBroadcast = 12,
}

public enum SocialMessageStatus
{
    Pending = 0,
    Declined = 1,
    Accepted = 2,
}

/// <summary>One message in an inbox. A reply names it by its sender, type and time.</summary>
public sealed class SocialMessage
{
    public required SocialMessageType Type { get; init; }

    /// <summary>The club that the message is from, or about.</summary>
    public required string SenderId { get; init; }

    /// <summary>Whole seconds, in milliseconds, since the client names a message by its second.</summary>
    public required long Time { get; init; }

    /// <summary>0 when it never expires.</summary>
    public long ExpiryTime { get; init; }

    public SocialMessageStatus Status { get; set; }

    public bool IsUnread { get; set; } = true;

    /// <summary>The item of a gift.</summary>
    public int ItemId { get; init; }

    public FacilityType? Facility { get; init; }

    /// <summary>
    /// The level that the upgrade asked about leads to, so that help never goes to a later upgrade of the building; 0
    /// in a request saved before it was kept.
    /// </summary>
    public int Level { get; init; }

    public string? SyndicateId { get; init; }

    public bool IsExpired(long now) => ExpiryTime > 0 && ExpiryTime < now;
}
