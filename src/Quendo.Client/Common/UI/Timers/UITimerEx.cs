namespace Quendo.Common.UI;

/// <summary>Throttling and back-off delays on top of <see cref="UITimer"/>.</summary>
public static class UITimerEx
{
    private static readonly int[] BackoffSteps = [3, 5, 10, 15, 20, 30, 60];
    private static readonly Dictionary<Action, ThrottleInfo> Throttles = [];

    static UITimerEx() => StaticState.OnReset(Throttles.Clear);

    /// <summary>
    /// Calls at once, and folds all further calls within the wait into one at its end. Callbacks are told apart by method
    /// and target, so a fresh closure is never throttled.
    /// </summary>
    public static void Throttle(int waitMs, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Throttles.TryGetValue(callback, out var waiting))
        {
            waiting.IsThrottled = true;
            return;
        }

        var info = Throttles[callback] = new ThrottleInfo(callback);
        UITimer.SetTimeout(waitMs, _ => EndWait(info));
        callback.SafeInvoke();
    }

    /// <summary>Growing delays that stay at a minute for ever.</summary>
    public static IEnumerator<int> BackoffDelaysInSeconds()
    {
        for (var step = 0; ; step = Math.Min(step + 1, BackoffSteps.Length - 1))
        {
            yield return BackoffSteps[step];
        }
    }

    private static void EndWait(ThrottleInfo info)
    {
        Throttles.Remove(info.Callback);
        if (info.IsThrottled)
        {
            info.Callback.SafeInvoke();
        }
    }

    private sealed class ThrottleInfo(Action callback)
    {
        public Action Callback { get; } = callback;

        public bool IsThrottled { get; set; }
    }
}
