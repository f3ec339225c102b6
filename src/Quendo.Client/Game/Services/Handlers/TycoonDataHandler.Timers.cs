namespace Quendo.QRV.Services;

public sealed partial class TycoonDataHandler
{
    private const int RefreshCheckIntervalMs = 1000;

    /// <summary>How long an update time must be past, so that the server has surely reached it too.</summary>
    private const int RefreshDelayMs = 1000;
    private const int RefreshRetryMs = 10_000;
    private const int MinAccelerationWaitMs = 100;

    private readonly HashSet<long> _passedRefreshTimes = [];
    private long _lastRefreshTime;
    private UITimer? _accelerationTimer;

    /// <summary>
    /// The moment of <see cref="Time.Uptime"/> before which the refresh check can find nothing due, as its last call
    /// foresaw; a reply may bring new times, so it looks again at once.
    /// </summary>
    private TimeSpan _refreshIdleUntil;

    public void Initialize() =>
        UITimer.SetInterval(RefreshCheckIntervalMs, CheckRefreshTimesTimerCallback).IdleUntil = () => _refreshIdleUntil;

    /// <summary>The times at which the tycoon changes on the server by itself; 0 stands for none.</summary>
    private static long[] GetRefreshTimes(Tycoon tycoon) =>
        [
            .. tycoon.UpdateTimes,
            tycoon.NextQuestGenerationTime,
            tycoon is { QuestChallengeEnabled: true, QuestChallenge: { } challenge } ? challenge.EndTime : 0,
            tycoon is { CreditAccumulationEnabled: true, CreditAccumulation: { } credit } ? credit.EndTime : 0,
            tycoon.NotorietyDropTime,
        ];

    private void CheckRefreshTimesTimerCallback(object? state)
    {
        if (Me?.Tycoon is not { } tycoon)
        {
            _refreshIdleUntil = TimeSpan.MaxValue;
            return;
        }

        // Full data is still owed when the last request failed, and that may have been the refresh.
        var now = Context.CurrentServerTime;
        if (Context.ForceFullData && now >= _lastRefreshTime + RefreshRetryMs)
        {
            _passedRefreshTimes.Clear();
        }

        // Runs every second: nothing is allocated while no time is due.
        var limit = now - RefreshDelayMs;
        List<long>? due = null;
        var next = long.MaxValue;
        foreach (var time in GetRefreshTimes(tycoon))
        {
            if (time <= 0 || _passedRefreshTimes.Contains(time))
            {
                continue;
            }

            if (time < limit)
            {
                _passedRefreshTimes.Add(time);
                (due ??= []).Add(time);
            }
            else
            {
                next = Math.Min(next, time);
            }
        }

        ForeseeRefreshCheck(now, next);

        if (due is not null)
        {
            _lastRefreshTime = now;
            Log.InfoFormat("Tycoon's update time triggered: [{0}]", due.JoinArray(", "));
            Context.Invoke(this, new RefreshTycoonDataEventArgs(tycoon.Id, fullRefresh: true, isBlocking: false));
        }
    }

    /// <summary>Notes when the refresh check can next find a time due: the soonest one ahead, or the retry.</summary>
    private void ForeseeRefreshCheck(long now, long nextTime)
    {
        var wake = nextTime == long.MaxValue ? long.MaxValue : nextTime + RefreshDelayMs + 1;
        if (Context.ForceFullData)
        {
            wake = Math.Min(wake, _lastRefreshTime + RefreshRetryMs);
        }

        _refreshIdleUntil =
            wake == long.MaxValue
                ? TimeSpan.MaxValue
                : Time.Uptime + TimeSpan.FromMilliseconds(Math.Max(0, wake - now));
    }

    private void UpdateAccelerationTimers()
    {
        var now = Context.CurrentServerTime;
        switch (Me?.Tycoon.AccelerationData)
        {
            case { } acceleration when acceleration.StartTime >= now:
                SetAccelerationTimer(acceleration.StartTime);
                break;
            case { } acceleration when acceleration.EndTime >= now:
                SetAccelerationTimer(acceleration.EndTime);
                break;
            default:
                StopAccelerationTimer();
                break;
        }
    }

    private void SetAccelerationTimer(long time)
    {
        if (_accelerationTimer is { IsDone: false, State: long armedFor } && armedFor == time)
        {
            return;
        }

        Log.DebugFormat("Setting acceleration timer for {0}", time);
        StopAccelerationTimer();
        var wait = Math.Clamp(time - Context.CurrentServerTime, MinAccelerationWaitMs, int.MaxValue);
        _accelerationTimer = UITimer.SetTimeout((int)wait, time, AccelerationTimerCallback);
    }

    // A boundary beyond the longest timeout is reached in several waits.
    private void AccelerationTimerCallback(object? state)
    {
        if (state is long time && time < Context.CurrentServerTime)
        {
            Log.Info("Acceleration timer triggered");
            Context.ForceFullData = true;
        }

        UpdateAccelerationTimers();
    }

    private void StopAccelerationTimer()
    {
        _accelerationTimer?.Dispose();
        _accelerationTimer = null;
    }
}
