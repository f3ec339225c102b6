namespace Quendo.Common.Objects;

/// <summary>What a tycoon's profile page shows beyond the tycoon record.</summary>
public sealed class TycoonProfileData(int customizeCreditCost, IReadOnlyList<TycoonProfileStatsGroup> groupedStats)
{
    /// <summary>The gold price of renaming the club; below 1 it is free.</summary>
    public int CustomizeCreditCost { get; set; } = customizeCreditCost;
    public IReadOnlyList<TycoonProfileStatsGroup> GroupedStats { get; } = groupedStats;
}
