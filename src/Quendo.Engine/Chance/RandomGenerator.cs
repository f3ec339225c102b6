namespace Quendo.Engine;

/// <summary>Everything that decides a generator's coming draws.</summary>
public readonly record struct RandomState(ulong Low, ulong High);

/// <summary>A seedable stream of random numbers (xoroshiro128++) whose state can be saved and restored.</summary>
public sealed class RandomGenerator(int seed)
{
    private const int FloatBits = 24;
    private const int DoubleBits = 53;

    public RandomState State { get; set; } = Expand(seed);

    public void Seed(int newSeed) => State = Expand(newSeed);

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public float NextFloat() => (NextBits() >> (64 - FloatBits)) / (float)(1 << FloatBits);

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public double NextDouble() => (NextBits() >> (64 - DoubleBits)) / (double)(1L << DoubleBits);

    /// <summary>An integer from 0 up to, but not including, <paramref name="count"/>.</summary>
    public int Next(int count) => Range(0, count);

    /// <summary>An integer from <paramref name="min"/> up to, but not including, the limit; min when none lies between.</summary>
    public int Range(int min, int maxExclusive)
    {
        var span = (ulong)Math.Max(0, (long)maxExclusive - min);
        return (int)(min + (long)Math.BigMul(NextBits(), span, out _));
    }

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>A generator of its own, seeded by one draw of this one.</summary>
    public RandomGenerator Fork() => new(unchecked((int)NextBits()));

    private ulong NextBits()
    {
        var (low, high) = State;
        var result = unchecked(BitOperations.RotateLeft(low + high, 17) + low);
        high ^= low;
        State = new RandomState(
            BitOperations.RotateLeft(low, 49) ^ high ^ (high << 21),
            BitOperations.RotateLeft(high, 28)
        );
        return result;
    }

    private static RandomState Expand(int seed)
    {
        var counter = unchecked((ulong)seed);
        return new RandomState(Mix(ref counter), Mix(ref counter));
    }

    // SplitMix64, so that neighbouring seeds start unrelated streams.
    private static ulong Mix(ref ulong counter)
    {
        unchecked
        {
            var value = counter += 0x9E3779B97F4A7C15;
            value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9;
            value = (value ^ (value >> 27)) * 0x94D049BB133111EB;
            return value ^ (value >> 31);
        }
    }
}
