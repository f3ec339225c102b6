using System.Collections.ObjectModel;

namespace Quendo.Common.Objects;

/// <summary>
/// The items in a tycoon's stock or in a player's slots. It is changed in place while requests are on their way.
/// </summary>
public sealed class ItemSet
{
    private readonly Dictionary<int, ItemComposite> _itemCompositeByType;
    private List<ItemComposite> _items;
    private Dictionary<ItemDurability, List<int>>? _itemDurabilityDict;

    /// <summary>A player's set: no new-item marks and no crafting.</summary>
    public ItemSet(IEnumerable<ItemComposite> itemsComposite)
        : this(null, itemsComposite, 0, -1, null) { }

    public ItemSet(
        IEnumerable<int>? newItems,
        IEnumerable<ItemComposite> itemsComposite,
        int videoCraftingReductionInSeconds,
        int craftingSkillLevel,
        IReadOnlyDictionary<long, ItemCrafting>? itemCraftingDict
    )
    {
        _items = [.. itemsComposite];
        _itemCompositeByType = _items.ToDictionary(composite => composite.ItemTypeId);
        ItemCraftingDict = itemCraftingDict ?? ReadOnlyDictionary<long, ItemCrafting>.Empty;
        VideoCraftingReductionInSeconds = videoCraftingReductionInSeconds;
        CraftingSkillLevel = craftingSkillLevel;
        UpdateNewItems(newItems);
    }

    public int CraftingSkillLevel { get; }
    public int VideoCraftingReductionInSeconds { get; }

    /// <summary>The running crafts by item type.</summary>
    public IReadOnlyDictionary<long, ItemCrafting> ItemCraftingDict { get; }

    /// <summary>The item types that the tycoon has not looked at yet.</summary>
    public Dictionary<ItemCategory, SortedSet<int>> NewItems { get; } = [];

    public IReadOnlyList<ItemComposite> ItemsComposite => _items;
    public int UsedItemSlots => _items.Sum(composite => composite.ItemsCount);

    /// <summary>
    /// The types of the worn, broken and stolen items, once for each single item. Kept until <see
    /// cref="RefreshItemDurabilityDict"/>.
    /// </summary>
    public IReadOnlyDictionary<ItemDurability, List<int>> ItemDurabilityDict =>
        _itemDurabilityDict ??= GroupByDurability();

    public void RefreshItemDurabilityDict() => _itemDurabilityDict = GroupByDurability();

    public void UpdateNewItems(IEnumerable<int>? newItems)
    {
        foreach (var item in (newItems ?? []).Select(TycoonHelper.GetItem).OfType<Item>())
        {
            NewItems.TryAdd(item.Category, []);
            NewItems[item.Category].Add(item.Id);
        }
    }

    public void ClearNewItems(ItemCategory itemCategory) => NewItems.Remove(itemCategory);

    public bool IsNewItem(Item item) => NewItems.TryGetValue(item.Category, out var ids) && ids.Contains(item.Id);

    public bool HasItemType(int typeId) => _itemCompositeByType.GetValueOrDefault(typeId)?.ItemsCount > 0;

    public bool HasItem(int itemTypeId) => HasItemType(itemTypeId);

    public bool HasItem(ItemPlayerSubCategory playerSubCategory) => FindHeld(playerSubCategory) is not null;

    /// <summary>The type of the item held in that slot, or -1.</summary>
    public int GetItemTypeId(ItemPlayerSubCategory playerSubCategory) => FindHeld(playerSubCategory)?.ItemTypeId ?? -1;

    /// <summary>The first item type of that slot, even when none of its items is left.</summary>
    public Item? GetItemByPlayerSubCatgory(ItemPlayerSubCategory itemPlayerSubCategory) =>
        _items.Select(CatalogueItem).FirstOrDefault(item => item?.PlayerSubCategory == itemPlayerSubCategory);

    /// <summary>The composite of that type, which is added empty when the set lacks it.</summary>
    public ItemComposite GetCompositeByItemType(int typeId)
    {
        if (!_itemCompositeByType.TryGetValue(typeId, out var composite))
        {
            composite = new ItemComposite(typeId, []);
            _itemCompositeByType.Add(typeId, composite);
            _items = [.. _items, composite];
        }

        return composite;
    }

    public IReadOnlyList<ItemComposite> GetCompositesByItemCategory(ItemCategory category) =>
        _items.FindAll(composite => TycoonHelper.GetItemCategory(composite.ItemTypeId) == category);

    public void RemoveItem(int itemTypeId)
    {
        _itemCompositeByType.Remove(itemTypeId);

        // A new list, so that a caller may be walking the old one.
        _items = _items.FindAll(composite => composite.ItemTypeId != itemTypeId);
    }

    /// <summary>Empties that slot and answers what it held.</summary>
    public ItemComposite? RemoveItem(ItemPlayerSubCategory playerSubCategory)
    {
        var composite = FindHeld(playerSubCategory);
        if (composite is not null)
        {
            RemoveItem(composite.ItemTypeId);
        }

        return composite;
    }

    public bool CanCraftMoreItems() =>
        ItemCraftingDict.Count
        < (int)TycoonHelper.Startup.SkillsData.GetSkillEffect(SkillType.ITEM_CRAFTING, CraftingSkillLevel);

    public ItemCrafting? GetCraftingData(long itemType) => ItemCraftingDict.GetValueOrDefault(itemType);

    /// <summary>When the craft of that item type ends; 0 when none runs.</summary>
    public long GetEndCraftingTime(long itemType) => GetCraftingData(itemType)?.EndTime ?? 0;

    private static Item? CatalogueItem(ItemComposite composite) => TycoonHelper.GetItem(composite.ItemTypeId);

    private ItemComposite? FindHeld(ItemPlayerSubCategory playerSubCategory) =>
        _items.Find(composite =>
            composite.ItemsCount > 0 && CatalogueItem(composite)?.PlayerSubCategory == playerSubCategory
        );

    private Dictionary<ItemDurability, List<int>> GroupByDurability()
    {
        var groups =
            from composite in _items
            let item = CatalogueItem(composite)
            where item is not null
            from uses in composite.Usage.Values
            group item.Id by item.GetItemDurability(uses);
        return groups
            .Where(items => items.Key != ItemDurability.FULL)
            .ToDictionary(items => items.Key, items => items.ToList());
    }
}
