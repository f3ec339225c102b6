namespace Quendo.QRV.Components.PawnShop.UI;

/// <summary>What crafting an item takes: the item of the tier below in the same slot, as many as the catalogue asks.</summary>
public static class CraftingRecipe
{
    /// <summary>The catalogue item of one tier lower with the same slot; null when the catalogue lacks it.</summary>
    public static Item? SourceOf(Item item) =>
        TycoonHelper.GetItemsData()?.GetItem(item.Tier - 1, item.PlayerSubCategory);

    /// <summary>The user's instances of the item that crafting this one uses up.</summary>
    public static ItemComposite HeldSource(Item item) =>
        SourceOf(item) is { } source && TycoonHelper.Me()?.ItemSet is { } items
            ? items.GetCompositeByItemType(source.Id)
            : new ItemComposite(0, []);

    /// <summary>The level of the user's pawn shop that counts now: one lower while vandals have wrecked it.</summary>
    public static int ShopLevel() =>
        TycoonHelper.MeData()?.FacilitiesData.GetFacility(FacilityType.ITEMS)?.CurrentLevel ?? 0;

    /// <summary>Whether the user's pawn shop is below the level from which it crafts the item.</summary>
    public static bool IsLocked(Item item) => item.UnlockFacilityLevel > ShopLevel();

    /// <summary>The user's running craft of the item, or null.</summary>
    public static ItemCrafting? CraftingOf(Item item) => TycoonHelper.Me()?.ItemSet?.GetCraftingData(item.Id);
}
