namespace Quendo.Engine.Particles;

/// <summary>The bounds between which each particle draws its own value. A plain number converts to it.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float constant) => new(constant, constant);

    public static FloatRange operator *(FloatRange range, float factor) => new(range.Min * factor, range.Max * factor);

    internal float Draw(RandomGenerator random) => random.Range(Min, Max);
}
