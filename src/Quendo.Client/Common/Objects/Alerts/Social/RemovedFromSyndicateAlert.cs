namespace Quendo.Common.Objects.Alerts;

/// <summary>The tycoon has been removed from his syndicate.</summary>
public sealed class RemovedFromSyndicateAlert() : Alert(AlertType.REMOVED_FROM_SYNDICATE_ALERT)
{
    public SyndicateSummary? SyndicateSummary { get; init; }
    public string? OfficerName { get; init; }
}
