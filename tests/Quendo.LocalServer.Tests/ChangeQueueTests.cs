/*
 * Queues jobs on a ChangeQueue from one caller and checks their results, order and failures, and
 * what closing the queue does to waiting and later jobs.
 */
namespace Quendo.LocalServer.Tests;

/// <summary>The changes that requests ask for run one at a time, in the order asked, and a failing one stops no other.</summary>
public sealed class ChangeQueueTests
{
    [Fact]
    public async Task Changes_run_one_at_a_time_in_their_order_and_a_failure_goes_to_its_own_caller()
    {
        using var queue = new ChangeQueue();
        var order = new List<int>();
        var running = 0;
        var overlapped = false;

        int Record(int number)
        {
            // A count above 1 means that another job is still inside. The spin keeps each job
            // there longer, so an overlap is likelier to show.
            overlapped |= Interlocked.Increment(ref running) > 1;
            Thread.SpinWait(1000);
            order.Add(number);
            Interlocked.Decrement(ref running);
            return number;
        }

        var first = Enumerable.Range(0, 50).Select(number => queue.Run(() => Record(number))).ToList();
        // The failing job sits between good ones. Its error surfaces only when its own task is
        // awaited, and job 50 behind it still runs.
        var failing = queue.Run<int>(() => throw new GameError(ErrorCode.Critical, "refused"));
        var after = queue.Run(() => Record(50));

        Assert.Equal(Enumerable.Range(0, 50), await Task.WhenAll(first));
        Assert.Equal("refused", (await Assert.ThrowsAsync<GameError>(() => failing)).Message);
        Assert.Equal(50, await after);
        Assert.Equal(Enumerable.Range(0, 51), order);
        Assert.False(overlapped);
    }

    [Fact]
    public async Task A_closed_queue_runs_what_was_waiting_and_refuses_what_comes_after()
    {
        var queue = new ChangeQueue();
        using var gate = new ManualResetEventSlim();
        // The first job blocks on the gate, which keeps the second waiting behind it.
        var held = queue.Run(() => gate.Wait(TimeSpan.FromSeconds(10)));
        var waiting = queue.Run(() => 7);

        // Closing runs on another thread, so this one stays free to open the gate for the job that
        // holds up the queue.
        var closing = Task.Run(queue.Dispose);
        gate.Set();
        await closing;

        // Wait gives true only if the gate opened within the ten seconds.
        Assert.True(await held);
        Assert.Equal(7, await waiting);
        await Assert.ThrowsAsync<ObjectDisposedException>(() => queue.Run(() => 1));
    }
}
