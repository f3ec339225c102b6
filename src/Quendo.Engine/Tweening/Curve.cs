namespace Quendo.Engine.Tweening;

/// <summary>A value at a time, reached from the key before along the ease.</summary>
public readonly record struct CurveKey<T>(float Time, T Value, Ease Ease = Ease.Linear);

/// <summary>
/// A value that runs through keys, and holds before the first and after the last. In JSON it is a list of
/// <c>[time, value]</c> or <c>[time, value, "outBack"]</c>; two keys at one time make a jump.
/// </summary>
public sealed class Curve<T>
{
    private readonly CurveKey<T>[] _keys;
    private readonly Func<T, T, float, T> _blend;

    public Curve(IEnumerable<CurveKey<T>> keys, Func<T, T, float, T> blend)
    {
        _keys = [.. keys.OrderBy(key => key.Time)];
        _blend = blend;
        ArgumentOutOfRangeException.ThrowIfZero(_keys.Length, nameof(keys));
    }

    public T Evaluate(float time)
    {
        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == _keys.Length)
        {
            return _keys[Math.Max(0, next - 1)].Value;
        }

        var (from, to) = (_keys[next - 1], _keys[next]);
        return _blend(from.Value, to.Value, to.Ease.Evaluate((time - from.Time) / (to.Time - from.Time)));
    }

    /// <summary>A curve with the same timing and changed values.</summary>
    public Curve<T> Map(Func<T, T> change) => new(_keys.Select(key => key with { Value = change(key.Value) }), _blend);
}
