using Quendo.QRV.Components.Bidding.UI;

namespace Quendo.QRV.Components.Bidding;

public sealed partial class BiddingGameComponent
{
    private static Form BiddingWonAlertPopupCreator(Alert alert)
    {
        var popup = new BiddingWonAlertPopup("BiddingWonAlertPopup");
        popup.Update(alert as BiddingWonAlert);
        return popup;
    }

    private static Form BiddingEndedAlertPopupCreator(Alert alert)
    {
        var popup = new BiddingEndAlertPopup("BiddingEndedAlertPopup");
        popup.Update(alert as BiddingEndAlert);
        return popup;
    }

    /// <summary>
    /// The bar offers to bid again only while the player is still in that auction and no auction is open. An outbid
    /// that comes after its auction left the player's data, as a last bid in the reply that ends it does, tells him
    /// that the auction is over instead, since he did not win it, and says nothing once he has heard of that end.
    /// </summary>
    private Form? BiddingOutbidAlertPopupCreator(Alert alert)
    {
        var outbid = alert as BiddingOutbidAlert;
        if (outbid is { BiddingId: { } id, PlayerSummary: { } player } && _endedAuctions.Contains(id))
        {
            return _toldEnds.Add(id) ? BiddingEndedAlertPopupCreator(new BiddingEndAlert(player)) : null;
        }

        var stillIn = TycoonHelper.Me()?.BiddingItems.Any(item => item.BiddingId == outbid?.BiddingId) ?? false;
        var popup = new BiddingOutbidAlertPopup("BiddingOutbidAlertPopup");
        popup.Update(outbid, stillIn && LiveAuctionPage is null);
        return popup;
    }
}
