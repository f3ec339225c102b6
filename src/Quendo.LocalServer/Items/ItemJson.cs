/*
 * Turns the item catalogue and a club's holdings into the keyed objects that the client reads.
 * Tables covers the catalogue and takes no club, building each entry through Definition and, where
 * the family has an effect, Effect; Stock covers one club's items and running crafts. The craft
 * size, craft time and use limit are also read by the rules that enforce them, so changing one
 * alters both what is shown and what is applied.
 */
using System.Globalization;

namespace Quendo.LocalServer;

/// <summary>Items on the wire.</summary>
internal static class ItemJson
{
    public const int ItemsPerCraft = 3;

    private const int MatchesUntilWornOut = 60;
    private const int CraftMinutesPerTier = 5;

    /// <summary>How often one player may take an item that makes him younger.</summary>
    private const int AgeItemUses = 3;

    /// <summary>
    /// Must equal the constant of the same name in PlayerItemRules, which picks the items that
    /// lower an age; otherwise MaxUses would return 1 for them.
    /// </summary>
    private const int AgeUse = 11;

    public static WireObject Tables() =>
        new()
        {
            ["itmtyplst"] = WireObject.Wrap("itmtp", ItemTable.All.Select(Definition)),
            ["itmcatlst"] = WireObject.Wrap(
                "itmcat",
                ItemTable.Shelves.Select(shelf => new WireObject
                {
                    ["id"] = shelf.Id,
                    ["nm"] = ServerTexts.InSenseOf("items", shelf.Name),
                    ["tylv"] = shelf.Unlock,
                })
            ),
        };

    /// <summary>How often one player may take the item.</summary>
    public static int MaxUses(Item item) => item.Family.Use == AgeUse ? AgeItemUses : 1;

    /// <summary>
    /// Gives 0 for tier 1, 5 for tier 2 and 10 for tier 3; WorkshopRules.StartCraft sets the end
    /// time from it.
    /// </summary>
    public static int CraftMinutes(Item item) => CraftMinutesPerTier * (item.Tier - 1);

    /// <summary>Each type has a row of flags, one for every instance that is held; the running crafts come along.</summary>
    public static WireObject Stock(Club club) =>
        new()
        {
            ["itms"] = club.Items.ToDictionary(held => held.Key, held => new string('1', held.Value)),
            ["crftlst"] = club.Workshop.Crafts.Select(craft =>
                new object[] { craft.ItemId, craft.EndTime, !craft.VideoUsed }
            ),
            ["itmskl"] = club.SkillLevel(Skill.Crafter),
            ["vdordctm"] = (int)WorkshopRules.VideoCut.TotalSeconds,
        };

    /// <summary>
    /// The invariant culture keeps the dot in 1.5 hours whatever the server's locale. p2 is null
    /// for a family without hours, and tylv for a category without a shelf.
    /// </summary>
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
            ["mxus"] = MaxUses(item),
            ["p1"] = item.Value.ToString(CultureInfo.InvariantCulture),
            ["p2"] = item.Hours?.ToString(CultureInfo.InvariantCulture),
            ["prsn"] = item.Category == ItemCategory.Bribe ? item.Value : null,
            ["fltlv"] = WorkshopRules.StockLevel(item),
            ["tylv"] = ItemTable.Shelves.FirstOrDefault(shelf => shelf.Id == item.Category)?.Unlock,
            ["dur"] = item.Category == ItemCategory.Improve ? MatchesUntilWornOut : 0,
            ["crftn"] = WorkshopRules.IsCraftable(item) ? ItemsPerCraft : 0,
            ["crfttm"] = CraftMinutes(item),
            ["itmefctd"] = item.Family.Effect is { } effect ? Effect(item, effect) : null,
        };

    /// <summary>
    /// The effect is shared by the whole family, so length and strength come from the item's tier.
    /// </summary>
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
