namespace Quendo.Common.Objects.Alerts;

/// <summary>Somebody has outbid the tycoon.</summary>
public sealed class BiddingOutbidAlert() : Alert(AlertType.BIDDING_OUTBID_ALERT)
{
    public string? BiddingId { get; init; }

    /// <summary>The new leader.</summary>
    public ITycoonSummary? TycoonSummary { get; init; }
    public IPlayerSummary? PlayerSummary { get; init; }
}
