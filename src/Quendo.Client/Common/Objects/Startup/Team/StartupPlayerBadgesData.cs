namespace Quendo.Common.Objects;

/// <summary>The catalogue of player badges.</summary>
public sealed class StartupPlayerBadgesData(
    IReadOnlyList<StartupPlayerBadgeData> badgesData,
    IReadOnlyDictionary<int, IReadOnlyList<PlayerAttributeType>> affectedAttributesDict
)
{
    private readonly Dictionary<int, StartupPlayerBadgeData> _mapByLevelId = badgesData.ToDictionary(badge => badge.Id);

    public IReadOnlyList<StartupPlayerBadgeData> BadgesData { get; } = badgesData;

    /// <summary>The attributes that each badge affects, by the number of its type.</summary>
    public IReadOnlyDictionary<int, IReadOnlyList<PlayerAttributeType>> AffectedAttributesDict { get; } =
        affectedAttributesDict;

    public IReadOnlyList<PlayerBadgeType> BadgeTypeIds { get; } =
    [.. badgesData.Select(badge => badge.Type).Distinct()];

    public StartupPlayerBadgeData? GetBadgeDataById(int id) => _mapByLevelId.GetValueOrDefault(id);

    public StartupPlayerBadgeData? GetBadgeData(PlayerBadgeType type, int level) =>
        BadgesData.FirstOrDefault(badge => badge.Type == type && badge.Level == level);

    /// <summary>The numbers of the badge types that affect the attribute.</summary>
    public IEnumerable<int> GetBadgeTypeIds(PlayerAttributeType attribute) =>
        AffectedAttributesDict.Where(entry => entry.Value.Contains(attribute)).Select(entry => entry.Key);
}
