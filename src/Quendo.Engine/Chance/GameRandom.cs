namespace Quendo.Engine;

/// <summary>The game's shared generator. It starts from the loop's seed, so a run can be replayed. Main thread only.</summary>
public static class GameRandom
{
    private static readonly RandomGenerator Shared = new(0);
    private static readonly RandomGenerator Seeds = new(1);

    /// <summary>The shared generator's whole state, to save and restore around a seeded stretch.</summary>
    public static RandomState State
    {
        get => Shared.State;
        set => Shared.State = value;
    }

    public static void Seed(int seed) => Shared.Seed(seed);

    /// <inheritdoc cref="RandomGenerator.NextFloat"/>
    public static float NextFloat() => Shared.NextFloat();

    /// <inheritdoc cref="RandomGenerator.Range(int, int)"/>
    public static int Range(int min, int maxExclusive) => Shared.Range(min, maxExclusive);

    public static float Range(float min, float max) => Shared.Range(min, max);

    /// <summary>A fresh generator that neither disturbs the shared one nor follows its re-seeding.</summary>
    public static RandomGenerator CreateGenerator() => Seeds.Fork();

    internal static void Reset(int seed)
    {
        Shared.Seed(seed);
        Seeds.Seed(~seed);
    }
}
