namespace Quendo.Common.Objects;

/// <summary>The experiments that a tycoon takes part in.</summary>
public sealed class ABTestData
{
    /// <summary>Also puts the current item catalogue into the order of the map, when there is one.</summary>
    public ABTestData(
        int skipMatchSettingLevel,
        bool disableCityInertia,
        bool cleanUIObjects,
        bool useNewItems,
        IReadOnlyDictionary<int, int> itemIdToOrderMap
    )
    {
        SkipMatchSettingLevel = skipMatchSettingLevel;
        DisableCityInertia = disableCityInertia;
        CleanUIObjects = cleanUIObjects;
        UseNewItems = useNewItems;
        ItemIdToOrderMap = itemIdToOrderMap;
        if (itemIdToOrderMap.Count > 0)
        {
            TycoonHelper.GetItemsData()?.SortItemsForCategoryLists(itemIdToOrderMap);
        }
    }

    /// <summary>Above this level, when it is positive, skipping a live match offers to always skip.</summary>
    public int SkipMatchSettingLevel { get; }

    public bool DisableCityInertia { get; }

    /// <summary>Whether a low-memory warning unloads unused resources.</summary>
    public bool CleanUIObjects { get; }

    public bool UseNewItems { get; }

    /// <summary>The rank of items in the shop's lists, by item id.</summary>
    public IReadOnlyDictionary<int, int> ItemIdToOrderMap { get; }
}
