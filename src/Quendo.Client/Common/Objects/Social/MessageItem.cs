namespace Quendo.Common.Objects;

/// <summary>One inbox message. Its type decides which values are filled.</summary>
public sealed class MessageItem
{
    public SocialMessageType Type { get; init; }
    public InGameMessageType SenderType { get; init; }
    public long Time { get; init; }
    public long ExpirationTime { get; init; }
    public SocialMessageStatus Status { get; set; }
    public string? FriendTycoonId { get; init; }
    public string? FriendTycoonName { get; init; }

    /// <summary>The other tycoon's social-network id.</summary>
    public string? FriendTycoonFBId { get; init; }
    public LoginType FriendLoginType { get; init; }
    public bool Unread { get; set; }
    public string? FacilityName { get; init; }
    public FacilityType FacilityType { get; init; }
    public FriendGiftType GiftType { get; init; }
    public string? Title { get; init; }

    /// <summary>The item id or amount of a gift, or the text of a message or news item.</summary>
    public string? Param1 { get; init; }
    public string? SyndicateName { get; init; }
    public string? SyndicateId { get; init; }
    public SyndicateSummary? SyndicateSummary { get; init; }
    public TycoonSummary? TycoonSummary { get; init; }

    /// <summary>The link of a news item; empty when it has none.</summary>
    public string Url { get; init; } = "";
}
