namespace Quendo.Engine.Tweening;

/// <summary>
/// A change over time. A tween is built paused and does nothing until <c>Play()</c>; even one of no length applies at the
/// next update, not within the call. It reads its start value when it begins, and ends silently when its target is destroyed.
/// </summary>
/// <example><code>transform.TweenScale(1.2f, 0.3f).SetEase(Ease.OutBack).OnComplete(Close).Play();</code></example>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that repeats until it is killed.</summary>
    public const int Endless = -1;

    /// <summary>Seconds by which a moment may be early, so that frame times that sum to it do not miss it by rounding.</summary>
    private protected const double Tolerance = Time.Tolerance;

    private bool _killed;
    private bool _running;
    private bool _started;
    private double _elapsed;
    private double _cycleStart;
    private int _cycle;

    private protected Tween(Ease ease) => Ease = ease;

    /// <summary>The seconds of one pass, without delay and loops.</summary>
    public float Duration => (float)CycleLength;

    /// <summary>True until the tween has completed or was killed, whether playing or paused.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    public bool IsPlaying => IsActive && (Parent?.IsPlaying ?? _running);

    public bool IsComplete { get; private set; }

    internal Ease Ease { get; set; }

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    /// <summary>Even steps of the eased progress in a pass; 0 for a change in every frame.</summary>
    internal int Steps { get; set; }

    internal SceneObject? Target { get; set; }

    internal Action? Started { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Completed { get; set; }

    internal Sequence? Parent { get; set; }

    internal bool IsScheduled { get; set; }

    internal double TotalLength => Loops < 0 ? double.PositiveInfinity : Delay + CycleLength * Math.Max(1, Loops);

    internal virtual bool HasTarget => Target is not null;

    internal virtual bool IsOrphaned => Target is { IsDestroyed: true };

    private protected double CycleLength { get; set; }

    private bool IsKilled => _killed || Parent is { IsKilled: true };

    /// <summary>Holds the tween where it is until it is played again.</summary>
    public void Pause() => _running = false;

    /// <summary>Ends the tween where it is, without its callbacks, or, when asked, completes it first.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && double.IsFinite(TotalLength))
        {
            Seek(TotalLength);
        }

        _killed = true;
    }

    /// <summary>Applies the end values and runs the outstanding callbacks now. An endless tween only stops.</summary>
    public void Complete() => Kill(complete: true);

    internal void Resume()
    {
        if (Parent is null && IsActive)
        {
            _running = true;
            GameLoop.Current.GetSystem<TweenSystem>().Schedule(this);
        }
    }

    internal void Advance(float seconds) => Seek(_elapsed += seconds);

    /// <summary>
    /// Game seconds until the tween shows a new value: known for a linear one in steps, else 0, as it may change in
    /// every frame.
    /// </summary>
    internal double SecondsToNextChange()
    {
        var time = _elapsed - Delay;
        if (time < 0)
        {
            return -time;
        }

        if (Ease != Ease.Linear || CycleLength <= 0)
        {
            return 0;
        }

        var inCycle = time - _cycleStart;
        if (Steps == 0)
        {
            return SecondsToNextChangeInCycle(inCycle);
        }

        var step = CycleLength / Steps;
        var next = Math.Min((Math.Floor(inCycle / step) + 1) * step, CycleLength);
        return Math.Max(0, next - inCycle);
    }

    /// <summary>For a linear tween that is not in steps: seconds from a time in the pass until it changes.</summary>
    private protected virtual double SecondsToNextChangeInCycle(double time) => 0;

    /// <summary>Moves forward to a time counted from the tween's start, the delay included.</summary>
    internal void Seek(double time)
    {
        _killed |= IsOrphaned;
        if (!IsActive || time + Tolerance < Delay)
        {
            return;
        }

        try
        {
            Run(time - Delay);
        }
        catch (Exception exception)
        {
            _killed = true;
            EngineLog.Exception(exception);
        }
    }

    /// <summary>Goes back to before the start, for the next pass of a looping sequence.</summary>
    internal void Rewind()
    {
        if (_started && !_killed && !IsOrphaned)
        {
            RewindCycle();
        }

        (_started, IsComplete, _cycle, _cycleStart) = (false, false, 0, 0);
    }

    /// <summary>Shows the state at a time from 0 to the length of one pass.</summary>
    private protected abstract void Apply(double time);

    private protected abstract void RewindCycle();

    private protected float EasedProgress(double time)
    {
        var progress = time >= CycleLength ? 1 : Ease.Evaluate((float)(time / CycleLength));
        // Rounded down, so that a pass that loops does not show its end and then its start, which look alike.
        return Steps > 0 && progress < 1 ? MathF.Floor(progress * Steps) / Steps : progress;
    }

    private void Run(double time)
    {
        if (!_started)
        {
            _started = true;
            EngineLog.Guard(Started);
        }

        var finished = RunCycles(time);
        if (IsActive)
        {
            EngineLog.Guard(Updated);
        }

        if (finished && IsActive)
        {
            IsComplete = true;
            EngineLog.Guard(Completed);
        }
    }

    private bool RunCycles(double time)
    {
        while (IsActive)
        {
            if (time + Tolerance < _cycleStart + CycleLength)
            {
                Apply(Math.Max(0, time - _cycleStart));
                return false;
            }

            Apply(CycleLength);
            if (!IsActive || (Loops >= 0 && ++_cycle >= Loops))
            {
                return true;
            }

            _cycleStart += CycleLength;
            RewindCycle();

            // An endless tween of no length makes one pass a frame.
            if (Loops < 0 && CycleLength <= 0)
            {
                return false;
            }
        }

        return false;
    }
}
