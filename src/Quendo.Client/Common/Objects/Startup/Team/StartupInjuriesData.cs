/*
 * Indexes the given list by id once; a repeated id throws at construction, and looking up an
 * unknown id yields null.
 */
namespace Quendo.Common.Objects;

/// <summary>The catalogue of injuries.</summary>
public sealed class StartupInjuriesData(IReadOnlyList<StartupInjuryData> injuries)
{
    private readonly Dictionary<int, StartupInjuryData> _injuriesMap = injuries.ToDictionary(injury => injury.Id);

    public IReadOnlyList<StartupInjuryData> Injuries { get; } = injuries;

    public StartupInjuryData? GetInjuryData(int id) => _injuriesMap.GetValueOrDefault(id);
}
