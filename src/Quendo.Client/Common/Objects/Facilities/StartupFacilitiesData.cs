/*
 * Indexes the facility catalogue once, in the constructor, so that levels can be found by id or by
 * type and level, and facilities by the tycoon level that unlocks them. A lookup that finds
 * nothing returns null, and a level lookup that misses its index also logs a warning.
 */
namespace Quendo.Common.Objects;

/// <summary>The catalogue of facility types and their levels.</summary>
public sealed class StartupFacilitiesData
{
    /// <summary>
    /// Facilities with an effective unlock level of 5 or lower stay out of the unlock index, so
    /// several of them may share a level without a key clash.
    /// </summary>
    private const int LastUnannouncedLevel = 5;

    private static readonly ILog Log = LogManager.GetLogger(typeof(StartupFacilitiesData));

    private readonly IReadOnlyList<StartupFacilityData> _facilitiesData;
    private readonly Dictionary<FacilityType, StartupFacilityLevel[]> _facilitiesLevelData;
    private readonly Dictionary<int, StartupFacilityLevel> _facilitiesLevelDataMap;
    private readonly Dictionary<int, StartupFacilityData> _unlockLevelToFacilityType;

    public StartupFacilitiesData(
        IReadOnlyList<StartupFacilityData> facilitiesData,
        IReadOnlyList<StartupFacilityLevel> facilitiesLevelData
    )
    {
        _facilitiesData = facilitiesData;
        // A duplicate level id makes ToDictionary throw, which fails the constructor.
        _facilitiesLevelDataMap = facilitiesLevelData.ToDictionary(level => level.Id);
        // GroupBy keeps the order of its input, so sorting first leaves each type's array in
        // ascending level order, as the lookup by position needs.
        _facilitiesLevelData = facilitiesLevelData
            .OrderBy(level => level.Level)
            .GroupBy(level => level.FacilityType)
            .ToDictionary(levels => levels.Key, levels => levels.ToArray());
        _unlockLevelToFacilityType = IndexByUnlockLevel(facilitiesData);
    }

    public StartupFacilityData? GetFacilityData(FacilityType type) =>
        _facilitiesData.FirstOrDefault(facility => facility.Type == type);

    public StartupFacilityLevel? GetFacilityLevelData(int id)
    {
        if (!_facilitiesLevelDataMap.TryGetValue(id, out var level))
        {
            Log.WarnFormat("Unable to find facility level for id {0}", id);
        }

        return level;
    }

    public StartupFacilityLevel? GetFacilityLevelData(FacilityType type, int level)
    {
        if (!_facilitiesLevelData.TryGetValue(type, out var levels) || level < 1 || level > levels.Length)
        {
            Log.WarnFormat(
                "Unable to find facility level of {0}:{1} [List: {2}]",
                type,
                level,
                (object?)levels?.Length ?? "Null"
            );
            return null;
        }

        // Levels count from 1, so level 3 is expected at index 2. With levels 1, 2 and 4 that slot
        // holds level 4, and the scan below then returns null.
        var expected = levels[level - 1];
        if (expected.Level == level)
        {
            return expected;
        }

        Log.WarnFormat(
            "Search for facility level of {0}:{1}. But got to a different level: {2}.",
            type,
            level,
            expected.Level
        );
        return levels.FirstOrDefault(entry => entry.Level == level);
    }

    /// <summary>The facility that the level road announces for exactly this tycoon level.</summary>
    public StartupFacilityData? GetUnlockFacilityTypeByTycoonLevel(int level) =>
        _unlockLevelToFacilityType.GetValueOrDefault(level);

    private static Dictionary<int, StartupFacilityData> IndexByUnlockLevel(
        IReadOnlyList<StartupFacilityData> facilities
    )
    {
        try
        {
            // Two facilities with the same effective level above 5 make ToDictionary throw; the
            // index then stays empty, while the other lookups still work.
            return facilities
                .Where(facility => facility.EffectiveUnlockLevel > LastUnannouncedLevel)
                .ToDictionary(facility => facility.EffectiveUnlockLevel);
        }
        catch (ArgumentException ex)
        {
            Log.ErrorFormat("could not construct level dictionary {0}", ex.Message);
            return [];
        }
    }
}
