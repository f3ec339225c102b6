namespace Quendo.Common.Objects.Alerts;

/// <summary>The auction on the open page is no longer offered.</summary>
public sealed class BiddingEndAlert : Alert
{
    public BiddingEndAlert(IPlayerSummary playerSummary)
        : base(AlertType.BIDDING_ENDED_ALERT)
    {
        PlayerSummary = playerSummary;
        Priority = 1;
    }

    public IPlayerSummary PlayerSummary { get; }
}
