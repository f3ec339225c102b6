namespace Quendo.LocalServer;

/// <summary>The world's chance, saved with it so that a run can be replayed (SplitMix64).</summary>
public sealed class Dice
{
    public ulong State { get; set; }

    /// <summary>From 0 to just below 1.</summary>
    public double Next()
    {
        var bits = State += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return ((bits ^ (bits >> 31)) >> 11) / (double)(1UL << 53);
    }

    public bool Chance(double probability) => Next() < probability;

    /// <summary>Both ends are included.</summary>
    public int Between(int min, int max) => min + (int)(Next() * (max - min + 1));

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Between(0, choices.Count - 1)];

    public T Pick<T>(IReadOnlyList<T> choices, Func<T, double> weight)
    {
        var left = Next() * choices.Sum(weight);
        return choices.FirstOrDefault(choice => (left -= weight(choice)) < 0, choices[^1]);
    }
}
