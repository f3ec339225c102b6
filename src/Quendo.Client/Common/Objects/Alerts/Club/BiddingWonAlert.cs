namespace Quendo.Common.Objects.Alerts;

/// <summary>The tycoon has won an auction.</summary>
public sealed class BiddingWonAlert() : Alert(AlertType.BIDDING_WON_ALERT)
{
    public IPlayerSummary? PlayerSummary { get; init; }

    /// <summary>What the club paid for him, its last bid; 0 when the server did not say.</summary>
    public long Price { get; init; }
}
