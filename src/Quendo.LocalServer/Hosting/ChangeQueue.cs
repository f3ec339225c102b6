using System.Collections.Concurrent;

namespace Quendo.LocalServer;

/// <summary>
/// Runs the changes that requests ask of the world one after another, on a thread of its own. A request that waits
/// for its turn holds no thread, and the world's lock goes from one change to the next on the same thread, without
/// waking a waiting one; a crowd's requests are taken in the order in which they came.
/// </summary>
internal sealed class ChangeQueue : IDisposable
{
    private readonly BlockingCollection<Action> _waiting = [];
    private readonly Lock _starting = new();
    private Thread? _thread;

    /// <summary>
    /// Ends once the change has run, with its result or its exception, and its continuations run elsewhere; fails
    /// with <see cref="ObjectDisposedException"/> once the queue is closed.
    /// </summary>
    public Task<T> Run<T>(Func<T> change)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        EnsureStarted();
        try
        {
            _waiting.Add(() =>
            {
                try
                {
                    done.SetResult(change());
                }
                catch (Exception exception)
                {
                    done.SetException(exception);
                }
            });
        }
        catch (InvalidOperationException) when (_waiting.IsAddingCompleted)
        {
            return Task.FromException<T>(new ObjectDisposedException(nameof(ChangeQueue)));
        }

        return done.Task;
    }

    /// <summary>Runs what is waiting, then ends the thread.</summary>
    public void Dispose()
    {
        _waiting.CompleteAdding();
        if (Volatile.Read(ref _thread) is { } thread && thread != Thread.CurrentThread)
        {
            thread.Join();
        }
    }

    private void EnsureStarted()
    {
        if (Volatile.Read(ref _thread) is not null)
        {
            return;
        }

        lock (_starting)
        {
            if (_thread is null)
            {
                var thread = new Thread(RunAll) { IsBackground = true, Name = "World" };
                thread.Start();
                Volatile.Write(ref _thread, thread);
            }
        }
    }

    private void RunAll()
    {
        foreach (var change in _waiting.GetConsumingEnumerable())
        {
            change();
        }
    }
}
