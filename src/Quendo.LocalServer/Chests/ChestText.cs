using static System.FormattableString;

namespace Quendo.LocalServer;

/// <summary>Words a chest's odds as the rich text of its details.</summary>
internal static class ChestText
{
    public static string Describe(Chest chest)
    {
        ContentLine[] contents =
        [
            new("Money", Invariant($"{chest.Money:N0}")),
            new(
                "Gold",
                chest.GoldChance >= 1
                    ? Invariant($"{chest.Gold}")
                    : Invariant($"{Chance(chest.GoldChance)} of {chest.Gold}")
            ),
            new("Gear", Items(chest.Gear)),
            new("Attack items", Items(chest.Weapons)),
            new("Boosters", Items(chest.Boosters)),
            new("Scout tokens", Count(chest.BasicTokens)),
            new("Advanced scout tokens", Count(chest.AdvancedTokens)),
        ];
        var lines = contents.Where(line => line.Amount.Length > 0).Select(line => $"<b>{line.Name}:</b> {line.Amount}");
        return $"<i>{chest.Description}</i>\n\n{string.Join('\n', lines)}";
    }

    // A chest lifted to a higher tier holds no odds at the tiers below its own, so a kind that it never gives is all
    // zeros and has no line.
    private static string Items(double[] oddsByTier) =>
        oddsByTier.Sum() <= 0 ? ""
        : oddsByTier.Length == 1 ? Invariant($"{Count(oddsByTier[0])} (1 star)")
        : Invariant($"{Count(oddsByTier.Sum())} (up to {oddsByTier.Length} stars)");

    private static string Count(double odds) =>
        odds switch
        {
            <= 0 => "",
            < 1 => Chance(odds),
            _ when odds % 1 == 0 => Invariant($"{odds:0}"),
            _ => Invariant($"About {odds:0}"),
        };

    private static string Chance(double odds) => Invariant($"{odds * 100:0}% chance");

    /// <summary>One kind of content of a chest and how much of it the chest holds.</summary>
    private readonly record struct ContentLine(string Name, string Amount);
}
