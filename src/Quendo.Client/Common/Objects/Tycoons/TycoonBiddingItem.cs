namespace Quendo.Common.Objects;

/// <summary>An auction that the tycoon takes part in.</summary>
public sealed class TycoonBiddingItem(long endTime, string? biddingId)
{
    public long EndTime { get; } = endTime;
    public string? BiddingId { get; } = biddingId;
}
