/*
 * Sorts the scouts once by Order, and both lists and all lookups follow that sequence. Each lookup
 * scans Scouts and returns the first match, or null when there is none.
 */
namespace Quendo.Common.Objects;

/// <summary>The catalogue of scouts, in the order they are shown.</summary>
public sealed class StartupFreeTransferData
{
    public StartupFreeTransferData(IEnumerable<StartupFreeTransferScoutData> scouts)
    {
        Scouts = [.. scouts.OrderBy(scout => scout.Order)];
        GeneratorScouts = [.. Scouts.Where(scout => scout.IsGeneratable)];
    }

    public IReadOnlyList<StartupFreeTransferScoutData> Scouts { get; }
    public IReadOnlyList<StartupFreeTransferScoutData> GeneratorScouts { get; }

    public StartupFreeTransferScoutData? GetScoutData(string? id) => Scouts.FirstOrDefault(scout => scout.Id == id);

    /// <summary>
    /// If several scouts share a category and tier, the one with the lowest Order is returned.
    /// </summary>
    public StartupFreeTransferScoutData? GetScoutData(FreeTransferCategory category, int tier) =>
        Scouts.FirstOrDefault(scout => scout.Category == category && scout.Tier == tier);

    public StartupFreeTransferScoutData? GetPremiumScout() => Scouts.FirstOrDefault(scout => scout.IsPremium);
}
