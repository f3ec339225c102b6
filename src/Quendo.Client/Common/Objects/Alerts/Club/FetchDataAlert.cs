namespace Quendo.Common.Objects.Alerts;

/// <summary>A facility's data must be fetched again.</summary>
public sealed class FetchDataAlert() : Alert(AlertType.FETCH_DATA_ALERT)
{
    public FacilityType FacilityType { get; init; }
}
