namespace Quendo.Common.Objects;

/// <summary>How often the auction house refreshes.</summary>
public sealed class StartupBiddingData
{
    /// <summary>The seconds between refreshes of the tycoon's data; 0 or less for none.</summary>
    public int TycoonDataRefreshInterval { get; init; }

    /// <summary>The seconds between refreshes of the list of auctions.</summary>
    public int BiddingRefreshGeneralInterval { get; init; }

    /// <summary>The steps of an auction's last phase, the earliest first.</summary>
    public IReadOnlyList<StartupBiddingAuctionRefreshData> BiddingRefreshKnockoutData { get; init; } = [];
}
