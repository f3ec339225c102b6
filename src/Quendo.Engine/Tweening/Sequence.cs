namespace Quendo.Engine.Tweening;

/// <summary>
/// Tweens and callbacks on one time line. Give a tween its delay and loops before adding it. A step whose target is
/// destroyed is skipped, and the sequence ends silently once its own target, or that of every step, is gone.
/// </summary>
/// <example><code>new Sequence().Append(fade).Join(move).AppendInterval(1).AppendCallback(Next).Play();</code></example>
public sealed class Sequence() : Tween(Ease.Linear)
{
    private readonly List<Step> _steps = [];
    private readonly List<Tween> _targeted = [];
    private double _lastStart;

    internal override bool HasTarget => base.HasTarget || _targeted.Count > 0;

    internal override bool IsOrphaned =>
        base.IsOrphaned || (Target is null && _targeted.Count > 0 && _targeted.TrueForAll(tween => tween.IsOrphaned));

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Add(CycleLength, tween);

    /// <summary>Adds a tween that starts together with the tween or interval added last.</summary>
    public Sequence Join(Tween tween) => Add(_lastStart, tween);

    /// <summary>Adds a tween at a time in seconds from the sequence's start.</summary>
    public Sequence Insert(float time, Tween tween) => Add(Math.Max(0, time), tween);

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = CycleLength;
        CycleLength += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => Add(new Step(CycleLength, null, callback));

    public Sequence InsertCallback(float time, Action callback) => Add(new Step(Math.Max(0, time), null, callback));

    private protected override void Apply(double time)
    {
        if ((Ease != Ease.Linear || Steps > 0) && double.IsFinite(CycleLength))
        {
            time = Math.Clamp(EasedProgress(time), 0, 1) * CycleLength;
        }

        for (var i = 0; i < _steps.Count && IsActive && _steps[i].Start <= time + Tolerance; i++)
        {
            var step = _steps[i];
            step.Tween?.Seek(time - step.Start);
            if (!step.Called)
            {
                step.Called = true;
                EngineLog.Guard(step.Callback);
            }
        }
    }

    /// <summary>Nothing changes between the steps: in an interval, or before the next pass.</summary>
    private protected override double SecondsToNextChangeInCycle(double time)
    {
        var least = CycleLength - time;
        foreach (var step in _steps)
        {
            if (step.Start > time + Tolerance)
            {
                least = Math.Min(least, step.Start - time);
            }
            else if (step.Tween is { } tween && time < step.Start + tween.TotalLength)
            {
                return 0;
            }
        }

        return Math.Max(0, least);
    }

    // Backwards, so that of several tweens of one value the earliest has the last word.
    private protected override void RewindCycle()
    {
        for (var i = _steps.Count - 1; i >= 0; i--)
        {
            _steps[i].Called = false;
            _steps[i].Tween?.Rewind();
        }
    }

    private Sequence Add(double start, Tween tween)
    {
        if (tween.Parent is not null || tween == this)
        {
            throw new ArgumentException("The tween is already part of a sequence.", nameof(tween));
        }

        tween.Parent = this;
        if (tween.HasTarget)
        {
            _targeted.Add(tween);
        }

        _lastStart = start;
        return Add(new Step(start, tween, null));
    }

    private Sequence Add(Step step)
    {
        _steps.Insert(_steps.FindLastIndex(other => other.Start <= step.Start + Tolerance) + 1, step);
        CycleLength = Math.Max(CycleLength, step.Start + (step.Tween?.TotalLength ?? 0));
        return this;
    }

    private sealed record Step(double Start, Tween? Tween, Action? Callback)
    {
        public bool Called { get; set; }
    }
}
