namespace Quendo.Common.UI;

/// <summary>
/// Polls the timers once a frame, in the order of their creation, and asks for a frame when the next falls due and can
/// find something.
/// </summary>
public sealed class UITimersBehaviour : Behaviour
{
    private static UITimersBehaviour? _instance;

    private readonly List<UITimer> _timers = [];

    internal static void Add(UITimer timer)
    {
        ArgumentNullException.ThrowIfNull(timer);
        if (_instance is not { IsDestroyed: false })
        {
            throw new InvalidOperationException("UITimersBehaviour is not initialized. Cannot add UITimer.");
        }

        _instance._timers.Add(timer);
    }

    protected override void OnWake()
    {
        if (_instance is { IsDestroyed: false })
        {
            Destroy();
        }
        else
        {
            _instance = this;
        }
    }

    protected override void OnUpdate()
    {
        var anyDone = false;

        // By index, because callbacks add timers.
        for (var i = 0; i < _timers.Count; i++)
        {
            var timer = _timers[i];
            if (timer.PassedInterval)
            {
                timer.CallCallback();
            }

            anyDone |= timer.IsDone;
            if (!timer.IsDone)
            {
                GameLoop.Current.RequestFrameBy(timer.WakeAt);
            }
        }

        if (anyDone)
        {
            _timers.RemoveAll(static timer => timer.IsDone);
        }
    }
}
