namespace Quendo.Common.Objects;

/// <summary>The auction house as one tycoon sees it. A reply holds only the auctions that have changed.</summary>
public sealed class BiddingData(
    IEnumerable<PlayerBiddingData> availableBids,
    IEnumerable<PlayerBiddingData> currentBids,
    IReadOnlyList<PlayerBiddingFutureData> futurePlayerSchedule,
    long nextRefreshTime
)
{
    /// <summary>The auctions open to the tycoon, the first to end first.</summary>
    public IReadOnlyList<PlayerBiddingData> AvailableBids { get; private set; } = ByEndTime(availableBids);

    /// <summary>The auctions that the tycoon has bid in, the first to end first.</summary>
    public IReadOnlyList<PlayerBiddingData> CurrentBids { get; private set; } = ByEndTime(currentBids);

    public IReadOnlyList<PlayerBiddingFutureData> FuturePlayerSchedule { get; set; } = futurePlayerSchedule;
    public long NextRefreshTime { get; set; } = nextRefreshTime;

    /// <summary>
    /// Completes a reply with the held auctions that are still running and that it lacks or has an older version of.
    /// </summary>
    public static void FillMissingData(BiddingData source, BiddingData target, long currentServerTime)
    {
        ArgChecker.AssertArgNotNull(source);
        ArgChecker.AssertArgNotNull(target);
        target.AvailableBids = Merge(source.AvailableBids, target.AvailableBids, currentServerTime);
        target.CurrentBids = Merge(source.CurrentBids, target.CurrentBids, currentServerTime);
        if (target.FuturePlayerSchedule.Count == 0)
        {
            target.FuturePlayerSchedule = source.FuturePlayerSchedule;
        }
    }

    /// <summary>Marks exactly the given entries of the schedule as the ones to be notified about.</summary>
    public static void UpdateFutureNotifications(BiddingData biddingData, IEnumerable<long>? ids)
    {
        ArgChecker.AssertArgNotNull(biddingData);
        HashSet<long> wanted = [.. ids ?? []];
        foreach (var entry in biddingData.FuturePlayerSchedule)
        {
            entry.WillNotify = wanted.Contains(entry.Id);
        }
    }

    public PlayerBiddingData? TryGetCurrentBidding(string? id) =>
        CurrentBids.FirstOrDefault(auction => auction.Id == id);

    public PlayerBiddingData? TryGetAvailableBidding(string? id) =>
        AvailableBids.FirstOrDefault(auction => auction.Id == id);

    private static PlayerBiddingData[] Merge(
        IReadOnlyList<PlayerBiddingData> held,
        IReadOnlyList<PlayerBiddingData> received,
        long now
    )
    {
        var merged = received.ToList();
        foreach (var auction in held.Where(auction => now < auction.EndTime))
        {
            var index = merged.FindIndex(other => other.Id == auction.Id);
            if (index < 0)
            {
                merged.Add(auction);
            }
            else if (merged[index].Version < auction.Version)
            {
                merged[index] = auction;
            }
        }

        return ByEndTime(merged);
    }

    private static PlayerBiddingData[] ByEndTime(IEnumerable<PlayerBiddingData> auctions) =>
        [.. auctions.OrderBy(auction => auction.EndTime)];
}
