namespace Quendo.LocalServer;

public enum ChestCategory
{
    Kit = 1,
    Gold = 2,
    Platinum = 3,
    Money = 4,
    Team = 5,
    War = 6,
    Tournament = 7,
    Ultimate = 8,
}

/// <summary>A chest. Among its odds, 1 or more is a sure count and a fraction the chance of one.</summary>
/// <param name="Gear">The odds of improvement items, for each item tier.</param>
/// <param name="Cost">In gold; 0 for a chest that is not sold.</param>
internal sealed record Chest(
    ChestCategory Category,
    string Name,
    string Description,
    int Cost,
    int Money,
    int Gold,
    double GoldChance,
    double[] Gear,
    double[] Weapons,
    double[] Boosters,
    double BasicTokens = 0,
    double AdvancedTokens = 0,
    int Tier = 1
)
{
    public int Id => 10 * (int)Category + Tier;
}

/// <summary>The chests. Each chest tier multiplies the money and lifts the items by one tier.</summary>
internal static class ChestTable
{
    private const int Tiers = 3;

    public static Chest[] All { get; } =
    [
        .. from chest in DataFiles.Load<Chest[]>("chests.json")
        from tier in Enumerable.Range(1, Tiers)
        select chest with
        {
            Tier = tier,
            Money = chest.Money * tier * tier,
            Gear = Lift(chest.Gear, tier),
            Weapons = Lift(chest.Weapons, tier),
        },
    ];

    public static Chest For(Club club, ChestCategory category) =>
        All.First(chest => chest.Category == category && chest.Tier == club.ChestTier);

    private static double[] Lift(double[] odds, int tier) => [.. new double[tier - 1], .. odds];
}
