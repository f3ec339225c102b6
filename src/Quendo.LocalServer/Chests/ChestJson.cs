/*
 * Puts the chest table on the wire in two shapes: Tables sends the full definition of each chest
 * at each tier, while OnSale lists only priced chests of tier 1 with the club's remaining stock.
 * Both read ChestTable.All, whose money and item odds are already scaled by tier.
 */
namespace Quendo.LocalServer;

/// <summary>Chests on the wire.</summary>
internal static class ChestJson
{
    /// <summary>
    /// Sent where ChestStockLeft returns null; such an entry has no end time, and the count stays
    /// distinct from a stock of 0.
    /// </summary>
    private const int Unlimited = -1;

    public static WireObject Tables() => WireObject.Wrap("chstlst", ChestTable.All.Select(Definition));

    /// <summary>The chests on sale, with the stock left and its end for those of limited stock.</summary>
    public static IEnumerable<WireObject> OnSale(Club club, World world) =>
        ChestTable
            .All.Where(chest => chest is { Tier: 1, Cost: > 0 })
            .Select(chest =>
                StoreRules.ChestStockLeft(world, club, chest.Category) is var (left, until)
                    ? new WireObject
                    {
                        ["cat"] = chest.Category,
                        ["cnt"] = left,
                        ["etm"] = until,
                    }
                    : new WireObject { ["cat"] = chest.Category, ["cnt"] = Unlimited }
            );

    /// <summary>
    /// The odds arrays lengthen with the tier, as a chest of tier 3 starts its gear with two zeros,
    /// so position still means item tier.
    /// </summary>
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
