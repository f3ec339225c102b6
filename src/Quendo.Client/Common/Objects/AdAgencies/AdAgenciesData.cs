namespace Quendo.Common.Objects;

/// <summary>The contracts on the ad agency's page.</summary>
public sealed class AdAgenciesData(IReadOnlyList<AdAgencyData>? agencies)
{
    public IReadOnlyList<AdAgencyData> Agencies { get; } = agencies ?? [];

    public bool IsSignedUp => Agencies.Any(agency => agency.IsActive);
}
