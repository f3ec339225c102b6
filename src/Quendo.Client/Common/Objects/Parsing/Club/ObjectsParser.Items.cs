/*
 * Reads items, their categories, the stocks that hold them and the shop's price changes. An item
 * set comes in three forms: a full list of composites, a player's bare types, each given one
 * instance with 0 uses, and a tycoon's stock written as flag texts. ParseTycoonItemSet joins the
 * last form with the new-item marks and the running crafts. ParseShopData is apart from these and
 * collects overrides by item type.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>An item set in its full form, which lists every instance with its uses.</summary>
    public ItemSet? ParseItemSet(JsonObject json) => json.IsNull ? null : new(json["itmc"].AsList(ParseItemComposite));

    /// <summary>A player's item set in its compact form, which names only the types.</summary>
    public ItemSet? ParsePlayerItemSet(JsonObject json) =>
        json.IsNull
            ? null
            : new(
                json.Members()
                    .Values.Select(value => value.AsText().ToInt())
                    .Select(type => new ItemComposite(type, new() { [type] = 0 }))
            );

    /// <summary>A tycoon's stock, with its new-item marks and running crafts.</summary>
    public ItemSet? ParseTycoonItemSet(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        // Each key is an item type and each value its flag text. "0110" gives a composite with
        // instances 2 and 3 at 0 uses, while "000" gives none and is filtered out. The query is
        // deferred, so entries are parsed only when the item set enumerates it.
        var composites = json["itms"]
            .RequireObject("items")
            .Members()
            .Select(entry => new ItemComposite(entry.Key.ToInt(), ParseInstanceFlags(entry.Value.AsText())))
            .Where(composite => composite.ItemsCount > 0);
        return new(
            json["nwitmlst"].AsInts(),
            composites,
            json.ReadInt("vdordctm"),
            json.ReadInt("itmskl"),
            ParseCraftings(json)
        );
    }

    /// <summary>
    /// The usg node maps each instance id to its number of uses, both sent as text.
    /// </summary>
    public ItemComposite? ParseItemComposite(JsonObject json) =>
        json.IsNull
            ? null
            : new(
                json.RequireInt("itmtp"),
                json["usg"].RequireObject("item uses").AsMap(JsonReading.ToInt, uses => uses.AsText().ToInt())
            );

    /// <summary>A craft sent as an array of item type, end time and video flag.</summary>
    public ItemCrafting? ParseItemCrafting(JsonObject json) =>
        json.Array is [_, var endTime, var videoEnabled, ..]
            ? new() { EndTime = ParseEpochTime(endTime), VideoEnabled = bool.Parse(videoEnabled.AsText()) }
            : null;

    public Item? ParseItem(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        // The raw category is kept because capping can fold it into Special. The mental and
        // booster flags and the bribe test below all compare the raw value, so they still hold
        // after capping.
        var category = json.ReadEnum<ItemCategory>("catid");
        // For a bribe, Param2 is filled from the number in prsn, written as culture-independent
        // text because the property is a string. An item counts as buyable unless the server says
        // otherwise.
        return new()
        {
            Id = json.RequireInt("id"),
            Tier = json.ReadInt("tir", -1),
            Name = json.ReadString("nm"),
            Description = json.ReadString("dsc"),
            Category = CapCategory(category),
            IsMental = category == ItemCategory.Mental,
            IsBooster = category == ItemCategory.Booster,
            SubCategory = json.ReadEnum<ItemSubCategory>("sub"),
            PlayerSubCategory = json.ReadEnum<ItemPlayerSubCategory>("plsub"),
            Price = json.ReadInt("mny"),
            GoldCost = json.ReadInt("crdt"),
            MaxUses = json.ReadInt("mxus"),
            Param1 = json.TryGetString("p1"),
            Param2 =
                category == ItemCategory.Bribe
                    ? json.ReadInt("prsn").ToString(CultureInfo.InvariantCulture)
                    : json.TryGetString("p2"),
            UnlockFacilityLevel = json.ReadInt("fltlv"),
            UnlockTycoonLevel = json.ReadInt("tylv"),
            Effect = ParseItemEffect(json["itmefctd"]),
            DurabilityThreshold = json.ReadInt("dur"),
            Buyable = json.ReadBool("byabl", true),
            CraftNum = json.ReadInt("crftn"),
            CraftTimeInMin = json.ReadInt("crfttm"),
        };
    }

    /// <summary>
    /// Each bound falls back to the single length by itself: len 5 with mnlen 3 and no mxlen gives
    /// 3 to 5, and len alone gives equal bounds.
    /// </summary>
    public ItemEffect? ParseItemEffect(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Id = json.RequireInt("id"),
                Name = json.ReadString("nm"),
                MinimumEffectTime = json.ReadFloat("mnlen", json.ReadFloat("len")),
                MaximumEffectTime = json.ReadFloat("mxlen", json.ReadFloat("len")),
                Malus = json.ReadFloat("mls"),
                InjuryType = json.ReadEnum<InjuryType>("injtp"),
            };

    /// <summary>
    /// The category is capped as in ParseItem, so that items and category data agree; several sent
    /// ids can therefore end up as Special.
    /// </summary>
    public StartupItemCategoryData? ParseItemCategory(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Category = CapCategory(json.RequireEnum<ItemCategory>("id")),
                Name = json.ReadString("nm"),
                UnlockLevel = json.ReadInt("tylv"),
            };

    /// <summary>Reads a reply's extras, in which every numeric key is an item type.</summary>
    public ShopData? ParseShopData(JsonObject json)
    {
        if (!json.IsDictionary)
        {
            return null;
        }

        var gold = new Dictionary<int, long>();
        var money = new Dictionary<int, long>();
        ItemPromotion? promotion = null;
        foreach (var (key, entry) in json.Dictionary)
        {
            // Keys that are not numbers belong to other extras in the same reply and are passed
            // over.
            if (key.ToIntOrNull() is not { } itemType)
            {
                continue;
            }

            // Only a price that was sent is recorded, so a missing key in the map means no
            // override, while a sent 0 is kept as one.
            if (!entry["crdt"].IsNull)
            {
                gold[itemType] = entry.ReadLong("crdt");
            }

            if (!entry["mny"].IsNull)
            {
                money[itemType] = entry.ReadLong("mny");
            }

            // One promotion is kept for the whole reply. A later one replaces an earlier one, and
            // an entry without any leaves the earlier one in place.
            promotion = ParseItemPromotion(entry["promo"], itemType) ?? promotion;
        }

        return new()
        {
            CreditOverride = gold,
            MoneyOverride = money,
            Promotion = promotion,
        };
    }

    /// <summary>
    /// The quantity is read as a double and rounded to the nearest whole number, halves to the even
    /// one: 2.5 gives 2 and 3.5 gives 4. A value beyond the range of int throws.
    /// </summary>
    private static ItemPromotion? ParseItemPromotion(JsonObject json, int itemType) =>
        json.IsNull
            ? null
            : new()
            {
                ItemTypeId = itemType,
                Status = json.ReadEnum<ItemPromotionStatus>("sts"),
                MoneyCost = json.ReadLong("mon"),
                ExpirationTime = json.ReadTime("tm"),
                Quantity = Convert.ToInt32(json.ReadDouble("qnt")),
            };

    /// <summary>
    /// Any category numbered above Special is treated as Special; the rest pass unchanged.
    /// </summary>
    private static ItemCategory CapCategory(ItemCategory category) =>
        category > ItemCategory.Special ? ItemCategory.Special : category;

    /// <summary>The unused instances of a text of flags: "0110" holds the instances 2 and 3.</summary>
    private static Dictionary<int, int> ParseInstanceFlags(string flags) =>
        Enumerable.Range(1, flags.Length).Where(id => flags[id - 1] == '1').ToDictionary(id => id, _ => 0);

    private Dictionary<long, ItemCrafting> ParseCraftings(JsonObject json)
    {
        var craftings = new Dictionary<long, ItemCrafting>();
        foreach (var entry in json.GetArrayOrEmpty("crftlst"))
        {
            // The type is the first element and is needed as the key, so an entry without one
            // fails the whole parse.
            var itemType = entry.Array is [var type, ..]
                ? type.AsText().ToLong()
                : throw new FormatException("A craft names no item type");
            // An entry with a type but fewer than three elements gives no craft and is skipped.
            if (ParseItemCrafting(entry) is { } crafting)
            {
                // Add throws on a repeated type, so there can be one running craft per item type.
                craftings.Add(itemType, crafting);
            }
        }

        return craftings;
    }
}
