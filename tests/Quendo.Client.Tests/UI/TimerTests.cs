/*
 * Checks the order, throttling and wake-up times of UI timers. Each test sets timers, moves game
 * time on with Step or Run, and then reads what was called or how long the loop may rest. One Step
 * takes about 0.02 seconds, which explains the expected waits.
 */
namespace Quendo.Client.Tests.UI;

public sealed class TimerTests : GameTest
{
    [Fact]
    public void Timers_fire_in_order_and_survive_each_other()
    {
        List<string> calls = [];
        UITimer? cancelled = null;
        // Reads the variable when it fires, by which time the next line has filled it, and so
        // disposes a timer due at the same moment.
        UITimer.SetTimeout(100, _ => cancelled?.Dispose());
        cancelled = UITimer.SetTimeout(100, _ => calls.Add("cancelled"));
        UITimer.SetTimeout(100, _ => throw new InvalidOperationException("broken"));
        UITimer.SetTimeout(100, "state", state => calls.Add($"{state}"));
        UITimer.SetInterval(400, _ => calls.Add("tick"));

        Run(1);

        // The interval of 400 fires at about 400 and 800 within the second, and the throwing timer
        // does not stop those after it.
        Assert.Equal(["state", "tick", "tick"], calls);
        Assert.Contains("Error while invoking callback", Assert.Single(Errors));
    }

    [Fact]
    public void Throttled_calls_fold_into_one_at_the_end_of_the_wait()
    {
        var calls = 0;
        Action count = () => calls++;
        for (var i = 0; i < 3; i++)
        {
            UITimerEx.Throttle(500, count);
        }

        // The first call runs at once; the other two wait and become a single call.
        Assert.Equal(1, calls);
        Run(2);
        Assert.Equal(2, calls);
        UITimerEx.Throttle(500, count);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void A_resting_loop_is_asked_to_wake_when_the_next_timer_falls_due()
    {
        UITimer.SetTimeout(1000, _ => { });
        var interval = UITimer.SetInterval(300, _ => { });
        Step();
        // The interval is due first: 0.3 less one step.
        Assert.Equal(0.281, Host.Loop.SecondsToNextForeseenChange, 0.001);

        interval.Dispose();
        Step();
        // With the interval gone the timeout decides: 1 second less two steps.
        Assert.Equal(0.961, Host.Loop.SecondsToNextForeseenChange, 0.001);
    }

    [Fact]
    public void A_timer_that_can_find_nothing_yet_wakes_no_resting_loop_but_still_runs_in_the_frames_that_come()
    {
        var idleUntil = Time.Uptime + TimeSpan.FromSeconds(5);
        var calls = 0;
        UITimer.SetInterval(1000, _ => calls++).IdleUntil = () => idleUntil;
        Step();
        // The idle time of 5 seconds sets the wake-up, not the interval of one second.
        Assert.Equal(4.98, Host.Loop.SecondsToNextForeseenChange, 0.001);

        Run(2);
        Assert.Equal(1, calls);

        // IdleUntil is asked again, so a time in the past makes the interval count once more.
        idleUntil = TimeSpan.Zero;
        Step();
        Assert.InRange(Host.Loop.SecondsToNextForeseenChange, 0, 1.001);
    }
}
