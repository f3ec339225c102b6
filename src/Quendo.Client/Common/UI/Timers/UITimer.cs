namespace Quendo.Common.UI;

/// <summary>A timeout or interval on the main thread. It fires in the first frame after its time; dispose it to cancel.</summary>
public sealed class UITimer : IDisposable
{
    private readonly Action<object?> _callback;
    private readonly bool _runOnce;
    private readonly int _intervalMs;
    private TimeSpan _startedAt = Time.Uptime;
    private bool _isCallbackCalled;

    private UITimer(object? state, bool runOnce, int intervalMs, Action<object?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        State = state;
        _runOnce = runOnce;
        _intervalMs = intervalMs;
        _callback = callback;
        UITimersBehaviour.Add(this);
    }

    /// <summary>What every call of the callback receives.</summary>
    public object? State { get; }

    public bool IsCanceled { get; private set; }

    /// <summary>True when the timer will not call back again; for a timeout, already inside its callback.</summary>
    public bool IsDone => IsCanceled || (_runOnce && _isCallbackCalled);

    internal bool PassedInterval => (long)(Time.Uptime - _startedAt).TotalMilliseconds > _intervalMs;

    /// <summary>The first moment of <see cref="Time.Uptime"/> at which <see cref="PassedInterval"/> holds.</summary>
    internal TimeSpan DueAt => _startedAt + TimeSpan.FromMilliseconds(_intervalMs + 1);

    /// <summary>
    /// For a timer that only looks whether something has fallen due: the moment of <see cref="Time.Uptime"/> before
    /// which its calls can find nothing. A resting loop is not woken for the calls before it; frames that come anyway
    /// still make them, on time as ever.
    /// </summary>
    public Func<TimeSpan>? IdleUntil { get; set; }

    /// <summary>When the loop must run a frame for this timer.</summary>
    internal TimeSpan WakeAt => IdleUntil is { } idleUntil && idleUntil() is var idle && idle > DueAt ? idle : DueAt;

    public static UITimer SetTimeout(int timeoutMs, Action<object?> callback) => SetTimeout(timeoutMs, null, callback);

    public static UITimer SetTimeout(int timeoutMs, object? state, Action<object?> callback) =>
        new(state, runOnce: true, timeoutMs, callback);

    public static UITimer SetInterval(int timeoutMs, Action<object?> callback) =>
        SetInterval(timeoutMs, null, callback);

    /// <summary>Each period is counted from the end of the last call; missed ones are not caught up.</summary>
    public static UITimer SetInterval(int timeoutMs, object? state, Action<object?> callback) =>
        new(state, runOnce: false, timeoutMs, callback);

    public void Dispose() => IsCanceled = true;

    internal void CallCallback()
    {
        if (IsDone)
        {
            return;
        }

        _isCallbackCalled = true;
        _callback.SafeInvoke(State);
        _startedAt = Time.Uptime;
    }
}
