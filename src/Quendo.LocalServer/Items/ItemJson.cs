using System.Globalization;

namespace Quendo.LocalServer;

/// <summary>Items on the wire.</summary>
internal static class ItemJson
{
    private const int MatchesUntilWornOut = 60;
    private const int ItemsPerCraft = 3;
    private const int CraftMinutesPerTier = 5;

    public static WireObject Tables() =>
        new()
        {
            ["itmtyplst"] = WireObject.Wrap("itmtp", ItemTable.All.Select(Definition)),
            ["itmcatlst"] = WireObject.Wrap(
                "itmcat",
                ItemTable.Shelves.Select(shelf => new WireObject
                {
                    ["id"] = shelf.Id,
                    ["nm"] = shelf.Name,
                    ["tylv"] = shelf.Unlock,
                })
            ),
        };

    /// <summary>Each type has a row of flags, one for every instance that is held.</summary>
    public static WireObject Stock(Club club) =>
        WireObject.Wrap("itms", club.Items.ToDictionary(held => held.Key, held => new string('1', held.Value)));

    private static WireObject Definition(Item item) =>
        new()
        {
            ["id"] = item.Id,
            ["tir"] = item.Tier,
            ["nm"] = item.Name,
            ["dsc"] = item.Family.Description,
            ["catid"] = item.Category,
            ["sub"] = item.Family.Use,
            ["plsub"] = item.Family.Slot,
            ["mny"] = item.Price,
            ["crdt"] = item.Gold,
            ["mxus"] = 1,
            ["p1"] = item.Value.ToString(CultureInfo.InvariantCulture),
            ["p2"] = item.Hours?.ToString(CultureInfo.InvariantCulture),
            ["prsn"] = item.Category == ItemCategory.Bribe ? item.Value : null,
            ["fltlv"] = item.Tier,
            ["tylv"] = ItemTable.Shelves.FirstOrDefault(shelf => shelf.Id == item.Category)?.Unlock,
            ["dur"] = item.Category == ItemCategory.Improve ? MatchesUntilWornOut : 0,
            ["crftn"] = item is { Category: ItemCategory.Improve, Tier: > 1 } ? ItemsPerCraft : 0,
            ["crfttm"] = CraftMinutesPerTier * (item.Tier - 1),
            ["itmefctd"] = item.Family.Effect is { } effect ? Effect(item, effect) : null,
        };

    private static WireObject Effect(Item item, ItemEffect effect) =>
        new()
        {
            ["id"] = effect.Id,
            ["nm"] = effect.Name,
            ["len"] = item.Hours,
            ["mls"] = item.Value,
            ["injtp"] = effect.Severity,
        };
}
