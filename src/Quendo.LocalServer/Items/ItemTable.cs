namespace Quendo.LocalServer;

internal enum ItemCategory
{
    Improve = 1,
    Attack = 2,
    Defend = 3,
    Vandalize = 4,
    Bribe = 5,
    Mental = 6,
    Booster = 7,
}

/// <summary>Items that do the same thing, each tier better.</summary>
/// <param name="Use">What they do, as the client's sub-category.</param>
/// <param name="Slot">The slot of a player that they take; 0 for none.</param>
/// <param name="Values">The strength of each tier: a percentage, points, levels lost, a factor or minutes saved.</param>
/// <param name="Hours">How long the effect of each tier lasts.</param>
/// <param name="Items">The names by item id, from tier 1 up.</param>
internal sealed record ItemFamily(
    ItemCategory Category,
    int Use,
    string Description,
    int[] Values,
    OrderedDictionary<int, string> Items,
    int Slot = 0,
    double[]? Hours = null,
    ItemEffect? Effect = null
);

/// <summary>What a crime item causes: an injury, a wrecked level or a bought mistake.</summary>
internal sealed record ItemEffect(int Id, string Name, Severity Severity = Severity.None);

internal sealed record Item(int Id, string Name, int Tier, ItemFamily Family)
{
    private const int FirstPrice = 300;
    private const double PriceGrowth = 2.5;
    private const int GoldPerTier = 10;

    public ItemCategory Category => Family.Category;

    public int Value => Family.Values[Tier - 1];

    public double? Hours => Family.Hours?[Tier - 1];

    public int Gold => Category >= ItemCategory.Mental ? GoldPerTier * Tier : 0;

    public int Price => Gold > 0 ? 0 : (int)Math.Round(FirstPrice * Math.Pow(PriceGrowth, Tier - 1) / 50) * 50;
}

internal sealed record ItemShelf(ItemCategory Id, string Name, int Unlock);

/// <summary>The item catalogue.</summary>
internal static class ItemTable
{
    /// <summary>The sub-category of the items that shorten a player's development.</summary>
    public const int DevelopmentTimeUse = 24;

    /// <summary>The sub-category of the items that shorten a prison term.</summary>
    public const int PrisonTimeUse = 22;

    private static readonly Tables Data = DataFiles.Load<Tables>("items.json");

    public static Item[] All { get; } =
    [
        .. Data.Families.SelectMany(family =>
            family.Items.Select((item, index) => new Item(item.Key, item.Value, index + 1, family))
        ),
    ];

    public static ItemShelf[] Shelves => Data.Shelves;

    internal sealed record Tables(ItemShelf[] Shelves, ItemFamily[] Families);
}
