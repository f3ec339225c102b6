namespace Quendo.LocalServer;

/// <summary>
/// The limits on the items that raise a mental attribute: how high the attribute may go with them, and how many of them
/// a player of each quality may be given for one attribute over his career, replaced ones included.
/// </summary>
internal static class MentalItemRules
{
    public const string AttributeMaxed = "That attribute can’t get any higher.";
    public const string QualityLimitReached = "He has had all the items of this kind that his quality allows.";

    /// <summary>The highest that a mental attribute may stand with his items.</summary>
    public const int HighestAttribute = 100;

    /// <summary>The item's sub-category for each mental attribute that it raises.</summary>
    private static readonly Dictionary<int, Stat> AttributeByUse = new()
    {
        [13] = Stat.Intelligence,
        [14] = Stat.Fitness,
        [15] = Stat.Leadership,
        [16] = Stat.Temperament,
        [17] = Stat.Talent,
        [18] = Stat.Loyalty,
    };

    /// <summary>By quality from basic to gold: the items of one attribute that he may be given in all.</summary>
    private static readonly Dictionary<int, int> ItemsByQuality = new()
    {
        [1] = 2,
        [2] = 4,
        [3] = 6,
        [4] = 8,
    };

    /// <summary>The limits as the client's startup data carries them.</summary>
    public static WireObject Constants() =>
        new()
        {
            ["mxmntldct"] = PlayerTable.Mental.ToDictionary(stat => (int)stat, _ => HighestAttribute),
            ["mxmntitmdct"] = ItemsByQuality,
        };

    public static Stat? AttributeOf(Item item) =>
        AttributeByUse.TryGetValue(item.Family.Use, out var stat) ? stat : null;

    /// <summary>
    /// How often he was given an item for the attribute. A player saved before the count was kept has at least the
    /// one that he wears.
    /// </summary>
    public static int Uses(Player player, Stat stat) =>
        Math.Max(player.MentalItemsUse.GetValueOrDefault(stat), Worn(player, stat).Any() ? 1 : 0);

    /// <summary>The counts by attribute name, as the player's record carries them.</summary>
    public static Dictionary<string, int> UsesByName(Player player) =>
        PlayerTable
            .Mental.Select(stat => (Stat: stat, Uses: Uses(player, stat)))
            .Where(entry => entry.Uses > 0)
            .ToDictionary(entry => entry.Stat.ToString().ToUpperInvariant(), entry => entry.Uses);

    /// <summary>The attribute as it stands with the items that he wears for it, which the client shows.</summary>
    public static int Standing(Player player, Stat stat) => player[stat] + Worn(player, stat).Sum(item => item.Value);

    /// <summary>
    /// The attribute as it counts in a match with his items: they take it no higher than the highest, and never lower
    /// one that stands above it already.
    /// </summary>
    public static int WithItems(Player player, Stat stat) =>
        Math.Min(Standing(player, stat), Math.Max(player[stat], HighestAttribute));

    /// <summary>Refuses an item that would raise nothing or that his quality allows no more of; counts one that passes.</summary>
    public static void Admit(Player player, Item item)
    {
        if (AttributeOf(item) is not { } stat)
        {
            return;
        }

        GameError.ThrowIf(Standing(player, stat) >= HighestAttribute, ErrorCode.MentalAttributeAtMost, AttributeMaxed);
        var uses = Uses(player, stat);
        GameError.ThrowIf(
            uses >= ItemsByQuality.GetValueOrDefault(player.Quality, int.MaxValue),
            ErrorCode.PlayerCannotHaveMoreItems,
            QualityLimitReached
        );
        player.MentalItemsUse[stat] = uses + 1;
    }

    private static IEnumerable<Item> Worn(Player player, Stat stat) =>
        from id in player.WornItems
        let item = ItemTable.All.FirstOrDefault(known => known.Id == id)
        where item is not null && AttributeOf(item) == stat
        select item;
}
