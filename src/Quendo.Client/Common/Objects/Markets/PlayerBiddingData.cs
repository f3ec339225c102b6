namespace Quendo.Common.Objects;

/// <summary>The auction of one player.</summary>
public sealed class PlayerBiddingData(BiddingStatus status)
{
    public string Id { get; init; } = "";
    public BiddingStatus Status { get; } = status;
    public long EndTime { get; init; }
    public long HighestBid { get; init; }
    public long NextBid { get; init; }
    public bool IsKnockout { get; init; }
    public int CurrentKnockoutRound { get; init; }

    /// <summary>The seconds that the knockout lasts; it begins that long before <see cref="EndTime"/>.</summary>
    public long CurrentKnockoutTime { get; init; }

    public long CurrentKnockoutEndTime { get; init; }
    public int Version { get; init; } = -1;

    /// <summary>The leader first.</summary>
    public IReadOnlyList<BidderData> Bidders { get; init; } = [];

    public PlayerSummary? PlayerSummary { get; init; }

    /// <summary>Whether the tycoon led when this was received and no outbid alert has come since.</summary>
    public bool WaitingForOutbid { get; set; } = status == BiddingStatus.HAS_BID;
}
