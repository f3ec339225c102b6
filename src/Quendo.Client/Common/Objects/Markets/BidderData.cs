namespace Quendo.Common.Objects;

/// <summary>A tycoon's bid in an auction.</summary>
public sealed class BidderData
{
    public TycoonSummary? TycoonSummary { get; init; }
    public long Money { get; init; }

    /// <summary>The last round that the bidder reached.</summary>
    public int KnockoutRound { get; init; }
}
