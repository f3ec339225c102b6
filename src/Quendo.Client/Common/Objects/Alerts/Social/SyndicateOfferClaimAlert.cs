namespace Quendo.Common.Objects.Alerts;

/// <summary>A syndicate member's purchase has brought the tycoon gold.</summary>
public sealed class SyndicateOfferClaimAlert() : Alert(AlertType.SYNDICATE_OFFER_CLAIM_ALERT)
{
    public string? TycoonName { get; init; }
    public int GoldCount { get; init; }
}
