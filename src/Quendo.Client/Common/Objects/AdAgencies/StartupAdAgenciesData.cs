namespace Quendo.Common.Objects;

/// <summary>The catalogue of ad agency campaigns.</summary>
public sealed class StartupAdAgenciesData(IReadOnlyList<StartupAdAgencyData> agencies)
{
    private readonly Dictionary<int, StartupAdAgencyData> _agenciesMap = agencies.ToDictionary(agency => agency.Id);

    public IReadOnlyList<StartupAdAgencyData> Agencies { get; } = [.. agencies.Order(StartupAdAgencyComparer.Default)];

    public StartupAdAgencyData? GetAdAgencyById(int id) => _agenciesMap.GetValueOrDefault(id);
}
