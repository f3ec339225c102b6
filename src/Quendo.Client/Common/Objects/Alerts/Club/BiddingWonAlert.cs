namespace Quendo.Common.Objects.Alerts;

/// <summary>The tycoon has won an auction.</summary>
public sealed class BiddingWonAlert() : Alert(AlertType.BIDDING_WON_ALERT)
{
    public IPlayerSummary? PlayerSummary { get; init; }
}
