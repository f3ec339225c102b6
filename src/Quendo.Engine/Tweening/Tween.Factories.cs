namespace Quendo.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Reports a number on its way between two fixed values. Give it a target with <c>SetTarget</c>.</summary>
    public static Tween Between(float from, float to, float duration, Action<float> set) =>
        To(() => from, set, to, duration);

    /// <summary>Takes a value from what it is when the tween begins to the end value.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        To(get, set, end, duration, float.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        To(get, set, end, duration, Vector2.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        To(get, set, end, duration, Vector3.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        To(get, set, end, duration, Color.LerpUnclamped);

    private static Tween To<T>(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend) =>
        new ValueTween(
            duration,
            Ease.OutQuad,
            () =>
            {
                var start = get();
                return progress => set(progress == 1 ? end : blend(start, end, progress));
            }
        );
}
