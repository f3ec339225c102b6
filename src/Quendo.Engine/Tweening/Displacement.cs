using System.Runtime.CompilerServices;

namespace Quendo.Engine.Tweening;

/// <summary>
/// Remembers the resting value of a position or scale while swings displace it. All swings of one value share it, so that a
/// swing begun in the middle of another does not take the displaced value for home.
/// </summary>
internal sealed class Displacement(Func<Vector3> get, Action<Vector3> set)
{
    private static readonly ConditionalWeakTable<RectTransform, Displacement> Positions = [];
    private static readonly ConditionalWeakTable<RectTransform, Displacement> Scales = [];

    private Vector3 _rest;
    private Vector3 _written = Vector3.NaN;

    public static Displacement OfPosition(RectTransform transform) =>
        Positions.GetValue(
            transform,
            static target => new(() => target.LocalPosition, value => target.LocalPosition = value)
        );

    public static Displacement OfScale(RectTransform transform) =>
        Scales.GetValue(transform, static target => new(() => target.LocalScale, value => target.LocalScale = value));

    public void Apply(Vector3 offset)
    {
        // What someone else has written since the last swing, such as a layout, is the new resting value.
        var current = get();
        _rest = Vector3.ConditionalSelect(Vector3.Equals(current, _written), _rest, current);
        set(_rest + offset);
        _written = get();
    }
}
