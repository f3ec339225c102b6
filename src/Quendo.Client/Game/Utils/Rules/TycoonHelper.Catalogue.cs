/*
 * Looks up entries of the loaded configuration for the rest of the class. Lookups through Startup
 * throw until it has loaded, while those through GetItemsData, and IsUpgradeableBuilding, answer
 * null, 0 or false instead and may be called earlier. Choose between the two routes by whether the
 * caller can run before loading ends.
 */
namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    /// <summary>The current configuration, for code that runs only once it has loaded.</summary>
    public static StartupData Startup =>
        Context.StartupData ?? throw new InvalidOperationException("The startup data has not been loaded");

    /// <summary>The item catalogue; null until the configuration has loaded.</summary>
    public static StartupItemsData? GetItemsData() => Context.StartupData?.ItemsData;

    /// <summary>
    /// Null before loading as well, so a null result does not prove that the id is unknown.
    /// </summary>
    public static Item? GetItem(int itemTypeId) => GetItemsData()?.GetItem(itemTypeId);

    /// <summary>The category of an item type; 0 when the catalogue lacks it.</summary>
    public static ItemCategory GetItemCategory(int itemTypeId) => GetItem(itemTypeId)?.Category ?? 0;

    public static StartupFreeTransferScoutData? GetScoutData(string? id) => Startup.FreeTransferData.GetScoutData(id);

    public static StartupFreeTransferScoutData? GetScoutData(FreeTransferCategory category, int tier) =>
        Startup.FreeTransferData.GetScoutData(category, tier);

    /// <summary>
    /// Null when the catalogue has not loaded or has no data for the category.
    /// </summary>
    public static StartupItemCategoryData? GetItemCategoryData(ItemCategory category) =>
        GetItemsData()?.Categories.FirstOrDefault(data => data.Category == category);

    public static StartupFacilityData? GetFacilityData(FacilityType type) =>
        Startup.FacilitiesData.GetFacilityData(type);

    public static StartupFacilityData? GetFacilityData(FacilityItem facility) =>
        GetFacilityData(ArgChecker.NotNull(facility).Type);

    /// <summary>Null above the facility's top level.</summary>
    public static StartupFacilityLevel? GetFacilityLevelData(FacilityType type, int level) =>
        Startup.FacilitiesData.GetFacilityLevelData(type, level);

    /// <summary>
    /// A comparison with null is false, so an unknown type, or a call before loading, counts as not
    /// upgradeable, as does a building with a single level.
    /// </summary>
    public static bool IsUpgradeableBuilding(FacilityType type) =>
        Context.StartupData?.FacilitiesData.GetFacilityData(type)?.Levels > 1;

    public static StartupFormationData? GetFormationData(Formation formation) =>
        Startup.FormationsData.GetFormationData(formation);

    /// <summary>
    /// Null for an unknown id; GetDefaultSelectedTournamentId then takes the unlock level as 0,
    /// which leaves such a tournament open.
    /// </summary>
    public static StartupTournamentData? GetTournamentData(int id) =>
        Startup.TournamentsData.Tournaments.FirstOrDefault(tournament => tournament.Id == id);

    public static StartupAdAgencyData? GetAdAgencyData(int id) => Startup.AdAgenciesData.GetAdAgencyById(id);

    public static StartupSkillData? GetSkillData(SkillType type)
    {
        var skill = Startup.SkillsData.Skills.FirstOrDefault(skill => skill.Type == type);
        if (skill is null)
        {
            // A missing skill is also sent as a client report, once per call, yet the caller still
            // gets null and has to handle it.
            var message = $"No skill in startup data [{type}]";
            Log.Warn(message);
            ClientReports.Send(LogSeverity.WARNING, message, null);
        }

        return skill;
    }

    /// <summary>
    /// Searches the levels of all skills by the level's own id; the overload below takes a skill
    /// and its level number instead.
    /// </summary>
    public static StartupSkillLevel? GetSkillLevel(int id) =>
        Startup.SkillsData.Levels.FirstOrDefault(level => level.Id == id);

    /// <summary>
    /// GetExhibitionMultiplierCap falls back to 1 when this gives null.
    /// </summary>
    public static StartupSkillLevel? GetSkillLevel(SkillType type, int level) =>
        Startup.SkillsData.GetSkillLevelByType(type, level);

    /// <summary>The emblem parts by type. A type whose parts are all filtered out keeps an empty list.</summary>
    public static Dictionary<EmblemComponentType, List<EmblemComponent>> GetEmblemComponents(
        Func<EmblemComponent, bool>? filter,
        bool sort
    ) =>
        Startup
            .EmblemData.Components.GroupBy(part => part.Type)
            .ToDictionary(
                group => group.Key,
                group =>
                {
                    // Filtering happens inside the group, because filtering before GroupBy would
                    // drop a type with no parts left.
                    var parts = filter is null ? group : group.Where(filter);
                    // OrderBy is stable, so parts with the same index keep the order of the
                    // configuration, as all parts do without sorting.
                    return (sort ? parts.OrderBy(part => part.SortIdx) : parts).ToList();
                }
            );
}
