namespace Quendo.Common.Objects.Alerts;

/// <summary>A facility's upgrade has finished.</summary>
public sealed class FacilityUpgradedAlert() : Alert(AlertType.FACILITY_UPGRADED_ALERT)
{
    public FacilityType FacilityType { get; init; }
}
