namespace Quendo.Common.Objects;

/// <summary>How often an auction is refreshed while it has at least so much time left. Both are in seconds.</summary>
public sealed class StartupBiddingAuctionRefreshData(int timeLeftInAuction, int refreshInterval)
{
    public int TimeLeftInAuction { get; } = timeLeftInAuction;
    public int RefreshInterval { get; } = refreshInterval;
}
