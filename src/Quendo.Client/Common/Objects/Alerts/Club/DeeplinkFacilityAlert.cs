namespace Quendo.Common.Objects.Alerts;

/// <summary>A link or the server leads to a facility, or else to a view.</summary>
public sealed class DeeplinkFacilityAlert() : Alert(AlertType.DEEPLINK_FACILITY_ALERT)
{
    public string? ViewId { get; init; }
    public FacilityType Facility { get; init; }
    public string? SyndicateId { get; init; }
}
