namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    /// <summary>The current configuration, for code that runs only once it has loaded.</summary>
    public static StartupData Startup =>
        DarkvaleFootballContext.Context.StartupData
        ?? throw new InvalidOperationException("The startup data has not been loaded");

    /// <summary>The item catalogue; null until the configuration has loaded.</summary>
    public static StartupItemsData? GetItemsData() => DarkvaleFootballContext.Context.StartupData?.ItemsData;

    public static Item? GetItem(int itemTypeId) => GetItemsData()?.GetItem(itemTypeId);

    /// <summary>The category of an item type; 0 when the catalogue lacks it.</summary>
    public static ItemCategory GetItemCategory(int itemTypeId) => GetItem(itemTypeId)?.Category ?? 0;

    public static StartupFreeTransferScoutData? GetScoutData(string? id) => Startup.FreeTransferData.GetScoutData(id);

    public static StartupFreeTransferScoutData? GetScoutData(FreeTransferCategory category, int tier) =>
        Startup.FreeTransferData.GetScoutData(category, tier);

    public static StartupItemCategoryData? GetItemCategoryData(ItemCategory category) =>
        GetItemsData()?.Categories.FirstOrDefault(data => data.Category == category);

    public static StartupFacilityData? GetFacilityData(FacilityType type) =>
        Startup.FacilitiesData.GetFacilityData(type);

    public static StartupFacilityData? GetFacilityData(FacilityItem facility) =>
        GetFacilityData(ArgChecker.NotNull(facility).Type);

    /// <summary>Null above the facility's top level.</summary>
    public static StartupFacilityLevel? GetFacilityLevelData(FacilityType type, int level) =>
        Startup.FacilitiesData.GetFacilityLevelData(type, level);

    public static bool IsUpgradeableBuilding(FacilityType type) =>
        DarkvaleFootballContext.Context.StartupData?.FacilitiesData.GetFacilityData(type)?.Levels > 1;
}
