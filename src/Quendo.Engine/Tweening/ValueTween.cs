namespace Quendo.Engine.Tweening;

/// <summary>A tween of one value.</summary>
internal sealed class ValueTween : Tween
{
    private readonly Func<Action<float>> _begin;
    private Action<float>? _show;

    /// <summary>
    /// <paramref name="begin"/> runs once, when the tween begins: it reads the start value and answers how to show a progress.
    /// </summary>
    public ValueTween(float duration, Ease ease, Func<Action<float>> begin)
        : base(ease)
    {
        CycleLength = duration > 0 ? duration : 0;
        _begin = begin;
    }

    private protected override void Apply(double time) => (_show ??= _begin())(EasedProgress(time));

    private protected override void RewindCycle() => _show?.Invoke(0);
}
