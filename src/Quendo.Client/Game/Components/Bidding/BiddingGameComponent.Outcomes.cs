using Quendo.QRV.Components.Bidding.UI;

namespace Quendo.QRV.Components.Bidding;

public sealed partial class BiddingGameComponent
{
    /// <summary>The auctions that the player's data last named as his, so that one that leaves it can be told of.</summary>
    private HashSet<string> _followedAuctions = [];

    /// <summary>The auctions that left the player's data, whose outbid alerts come too late for a bar.</summary>
    private readonly HashSet<string> _endedAuctions = [];

    /// <summary>The auctions whose end the player has been told of, so that each end is told once.</summary>
    private readonly HashSet<string> _toldEnds = [];

    /// <summary>
    /// Keeps the outbid bar true to newer bids of its auction: it names whoever leads now, and goes once the player
    /// leads again or the auction is over, whose end is told of in its place.
    /// </summary>
    private static void FollowOutbidBar(BiddingData biddingData)
    {
        if (OutbidBar is not { Alert.BiddingId: { } id } bar)
        {
            return;
        }

        switch (biddingData.TryGetCurrentBidding(id) ?? biddingData.TryGetAvailableBidding(id))
        {
            case null:
                bar.OnClosePopup();
                break;
            case { Bidders: [{ TycoonSummary: { } leader }, ..] } when leader.Id == MyId:
                bar.OnClosePopup();
                break;
            case { Bidders: [{ TycoonSummary: { } leader }, ..] }:
                bar.ShowLeader(leader);
                break;
        }
    }

    private static BiddingOutbidAlertPopup? OutbidBar =>
        Context.ScreenManager.GetForm<BiddingOutbidAlertPopup>() is { IsDisposed: false } bar ? bar : null;

    /// <summary>
    /// An auction that leaves the player's data has ended, and the bar that says he was outbid there goes. The winner
    /// hears it from the server; the others are told here that it is over, unless its own page is open and says so
    /// itself.
    /// </summary>
    private void TellOfEndedAuctions(Tycoon me)
    {
        var followed = me.BiddingItems.Select(item => item.BiddingId).OfType<string>().ToHashSet();
        var gone = _followedAuctions.Except(followed).ToList();
        _followedAuctions = followed;
        _endedAuctions.UnionWith(gone);
        foreach (var id in gone)
        {
            if (OutbidBar is { Alert.BiddingId: var barred } bar && barred == id)
            {
                bar.OnClosePopup();
            }

            if (
                CachedData?.TryGetCurrentBidding(id) is { PlayerSummary: { } player } auction
                && !Leads(auction)
                && LiveAuctionPage?.PlayerBiddingData?.Id != id
            )
            {
                TellOfEnd(id, player);
            }
        }
    }

    /// <summary>Queues the notice that an auction is over, unless the player has been told of that end already.</summary>
    private void TellOfEnd(string? id, IPlayerSummary player)
    {
        if (id is null || _toldEnds.Add(id))
        {
            Context.Invoke(this, new ReceivedAlertsEventArgs([new BiddingEndAlert(player)]));
        }
    }

    /// <summary>Whether the player held the top bid when last heard of: an outbid alert since then says he did not.</summary>
    private static bool Leads(PlayerBiddingData auction) =>
        auction is { Status: BiddingStatus.HAS_BID, WaitingForOutbid: true }
        && auction.Bidders is [{ TycoonSummary.Id: var leader }, ..]
        && leader == MyId;
}
