namespace Quendo.LocalServer;

/// <summary>Chests on the wire.</summary>
internal static class ChestJson
{
    private const int Unlimited = -1;

    public static WireObject Tables() => WireObject.Wrap("chstlst", ChestTable.All.Select(Definition));

    public static IEnumerable<WireObject> OnSale() =>
        ChestTable
            .All.Where(chest => chest is { Tier: 1, Cost: > 0 })
            .Select(chest => new WireObject { ["cat"] = chest.Category, ["cnt"] = Unlimited });

    private static WireObject Definition(Chest chest) =>
        new()
        {
            ["id"] = chest.Id,
            ["nm"] = chest.Name,
            ["dsc"] = ChestText.Describe(chest),
            ["cat"] = chest.Category,
            ["tir"] = chest.Tier,
            ["cost"] = chest.Cost,
            ["cnstitms"] = chest.Gear,
            ["attitms"] = chest.Weapons,
            ["bstitms"] = chest.Boosters,
            ["crdt"] = chest.Gold,
            ["crdtp"] = chest.GoldChance,
            ["mny"] = chest.Money,
            ["bsctck"] = chest.BasicTokens,
            ["advtck"] = chest.AdvancedTokens,
        };
}
