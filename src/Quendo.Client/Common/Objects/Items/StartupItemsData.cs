/*
 * Builds lookups over the item list once, in the constructor: by id, by tier and slot, and by
 * category for buying and for crafting. The getters then only read those indexes and give null
 * when nothing matches. Only the order of the buyable lists changes later, when
 * SortItemsForCategoryLists is called again with another rank map.
 */
namespace Quendo.Common.Objects;

/// <summary>The catalogue of item types, indexed for the shop.</summary>
public sealed class StartupItemsData
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(StartupItemsData));

    private readonly Dictionary<ItemCategory, List<Item>> _itemCategoryToBuyableItemsMap;
    private readonly Dictionary<ItemCategory, List<Item>> _itemCategoryToCraftableItemsMap;
    /// <summary>
    /// Holds equippable items of tier 1 and up; when two share a tier and slot, the later one in
    /// the list wins.
    /// </summary>
    private readonly Dictionary<(int Tier, ItemPlayerSubCategory Slot), Item> _tierAndPlayerSubCategoryToItemMap = [];

    public StartupItemsData(IReadOnlyList<Item> items, IReadOnlyList<StartupItemCategoryData> categories)
    {
        var itemsById = new Dictionary<int, Item>(items.Count);
        foreach (var item in items)
        {
            // The indexer overwrites, so a repeated id keeps its last item here instead of
            // throwing as Add would.
            itemsById[item.Id] = item;
            if (item is { IsEquippable: true, Tier: > 0 })
            {
                _tierAndPlayerSubCategoryToItemMap[(item.Tier, item.PlayerSubCategory)] = item;
            }
        }

        ItemIdToItemMap = itemsById;
        Categories = categories;
        _itemCategoryToBuyableItemsMap = GroupByCategory(items.Where(item => item.Buyable));
        // Sorting before grouping is enough, since GroupBy keeps the source order within each
        // group. Tier 1 items are left out even with a positive CraftNum.
        _itemCategoryToCraftableItemsMap = GroupByCategory(
            items.Where(item => item is { IsEquippable: true, Tier: > 1, CraftNum: > 0 }).OrderBy(item => item.Tier)
        );
        if (items.Count > 0)
        {
            // Must follow the grouping above, because it sorts those lists. Without tycoon data
            // the map is null and every rank counts as 0.
            SortItemsForCategoryLists(TycoonHelper.MeData()?.ABTestData?.ItemIdToOrderMap);
        }
    }

    public IReadOnlyList<StartupItemCategoryData> Categories { get; }
    public IReadOnlyDictionary<int, Item> ItemIdToItemMap { get; }

    public Item? GetItem(int itemType)
    {
        // An id below 1, such as the -1 that ItemSet.GetItemTypeId gives for an empty slot, yields
        // null without a report; an unknown id from 1 up is also logged and sent.
        if (!ItemIdToItemMap.TryGetValue(itemType, out var item) && itemType >= 1)
        {
            var message = $"No item in startup data [{itemType}]";
            Log.Warn(message);
            ClientReports.Send(LogSeverity.WARNING, message, null);
        }

        return item;
    }

    public Item? GetItem(int tier, ItemPlayerSubCategory itemPlayerSubCategory) =>
        _tierAndPlayerSubCategoryToItemMap.GetValueOrDefault((tier, itemPlayerSubCategory));

    /// <summary>The buyable items in the shop's order; null when the category has none.</summary>
    public IReadOnlyList<Item>? GetItemsForCategory(ItemCategory category) =>
        _itemCategoryToBuyableItemsMap.GetValueOrDefault(category);

    /// <summary>The craftable items by tier; null when the category has none.</summary>
    public IReadOnlyList<Item>? GetCraftableItemsForCategory(ItemCategory category) =>
        _itemCategoryToCraftableItemsMap.GetValueOrDefault(category);

    /// <summary>
    /// Orders the buyable items by their rank in the map, which is 0 for those it lacks, then as they unlock.
    /// </summary>
    public void SortItemsForCategoryLists(IReadOnlyDictionary<int, int>? itemIdToOrderMap)
    {
        Log.Info("Sorting items list");
        foreach (var items in _itemCategoryToBuyableItemsMap.Values)
        {
            // Sorts in place, so a list already handed out by GetItemsForCategory changes too.
            // List.Sort is unstable; the id at the end of the key settles ties. With ranks 2 and
            // -1, an unranked item (0) lands between them.
            items.Sort((x, y) => SortKey(x).CompareTo(SortKey(y)));
        }

        (int, int, int, int, int) SortKey(Item item) =>
            (
                itemIdToOrderMap?.GetValueOrDefault(item.Id) ?? 0,
                item.UnlockFacilityLevel,
                item.UnlockTycoonLevel,
                item.Price,
                item.Id
            );
    }

    private static Dictionary<ItemCategory, List<Item>> GroupByCategory(IEnumerable<Item> items) =>
        items.GroupBy(item => item.Category).ToDictionary(group => group.Key, group => group.ToList());
}
