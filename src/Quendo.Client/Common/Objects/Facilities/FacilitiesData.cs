namespace Quendo.Common.Objects;

/// <summary>The facilities of a tycoon's city.</summary>
public sealed class FacilitiesData
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(FacilitiesData));

    private readonly Dictionary<FacilityType, FacilityItem> _facilitiesByType = [];

    public FacilitiesData(
        double upgradeFactor,
        double helpPercentageReduced,
        int numOfBuilders,
        IReadOnlyList<FacilityItem>? facilities
    )
    {
        UpgradeFactor = upgradeFactor;
        HelpPercentageReduced = helpPercentageReduced;
        NumberOfBuilders = numOfBuilders;
        Facilities = facilities ?? [];
        UpgradesCount = Facilities.Sum(facility => facility.IsUpgrading ? facility.CurrentLevel : facility.Level);
        foreach (var facility in Facilities)
        {
            if (_facilitiesByType.ContainsKey(facility.Type))
            {
                Log.WarnFormat("Overriding duplicated facility data [Type: {0}]", facility.Type);
            }

            _facilitiesByType[facility.Type] = facility;
        }
    }

    /// <summary>A city without facilities.</summary>
    public static FacilitiesData Empty => new(0, 0, 0, null);

    public IReadOnlyList<FacilityItem> Facilities { get; }

    /// <summary>The share that is taken off every upgrade time.</summary>
    public double UpgradeFactor { get; }

    /// <summary>The share of an upgrade time that each helping friend takes off.</summary>
    public double HelpPercentageReduced { get; }

    public int NumberOfBuilders { get; set; }

    /// <summary>The sum of the levels that were complete when this was received.</summary>
    public int UpgradesCount { get; }

    /// <summary>
    /// Completes newly received facilities with the details and the running vandalism of the held ones.
    /// </summary>
    public static void FillMissingData(FacilitiesData source, FacilitiesData target)
    {
        ArgChecker.AssertArgNotNull(source, "tyd");
        ArgChecker.AssertArgNotNull(target, "other");
        foreach (var received in target.Facilities)
        {
            var needsData = received is { IsRepairing: true, VandalizeData: null } or { FacilityRelatedData: null };
            if (!needsData || source.GetFacility(received.Type) is not { } held)
            {
                continue;
            }

            if (held is { IsRepairing: true, VandalizeData: not null })
            {
                received.VandalizeData = held.VandalizeData;
            }

            received.FacilityRelatedData ??= held.FacilityRelatedData;
        }
    }

    public FacilityItem? GetFacility(FacilityType type) => _facilitiesByType.GetValueOrDefault(type);

    /// <summary>The facilities that the police can guard.</summary>
    public IReadOnlyList<FacilityItem> GetDefendableFacilities(int currTycoonLvl) =>
        [
            .. Facilities.Where(facility =>
                facility.UnlockLevel <= currTycoonLvl
                && facility.LevelId >= 1
                && TycoonHelper.IsUpgradeableBuilding(facility.Type)
            ),
        ];
}
