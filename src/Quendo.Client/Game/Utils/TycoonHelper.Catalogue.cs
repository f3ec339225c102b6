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

    public static bool IsUpgradeableBuilding(FacilityType type) =>
        DarkvaleFootballContext.Context.StartupData?.FacilitiesData.GetFacilityData(type)?.Levels > 1;
}
