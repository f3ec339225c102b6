namespace Quendo.Engine;

/// <summary>Something a routine can yield. It is asked once a frame, from the frame after the yield.</summary>
public abstract class Wait
{
    public abstract bool KeepWaiting { get; }

    /// <summary>The moment of <see cref="Time.Uptime"/> at which the wait ends, where the clock alone decides it.</summary>
    internal virtual TimeSpan? Due => null;

    /// <summary>Called at each yield, so that one wait can be used again and again.</summary>
    internal virtual void Begin() { }
}

/// <summary>Waits on the game clock, which follows <see cref="Time.TimeScale"/> and stands still during a pause.</summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    private double _end;

    public override bool KeepWaiting => Time.PreciseGameTime < _end;

    internal override TimeSpan? Due =>
        Time.TimeScale > 0 ? Time.Uptime + TimeSpan.FromSeconds((_end - Time.PreciseGameTime) / Time.TimeScale) : null;

    internal override void Begin() => _end = Time.PreciseGameTime + seconds - Time.Tolerance;
}

/// <summary>Waits on real time.</summary>
public sealed class WaitForRealSeconds(float seconds) : Wait
{
    private double _end;

    public override bool KeepWaiting => Time.Uptime.TotalSeconds < _end;

    internal override TimeSpan? Due => TimeSpan.FromSeconds(_end);

    internal override void Begin() => _end = Time.Uptime.TotalSeconds + seconds - Time.Tolerance;
}

/// <summary>Waits until a condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public override bool KeepWaiting => !condition();
}

/// <summary>Waits as long as a condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : Wait
{
    public override bool KeepWaiting => condition();
}
