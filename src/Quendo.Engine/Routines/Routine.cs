using System.Collections;

namespace Quendo.Engine;

/// <summary>
/// An iterator that the loop resumes once a frame. It may yield null (the next frame), a <see cref="Wait"/> (another
/// routine is one), a <see cref="Task"/>, or an iterator, which runs in its place. An exception is reported and ends it.
/// </summary>
public sealed class Routine : Wait
{
    private readonly Stack<IEnumerator> _stack = [];
    private object? _awaited;
    private List<Routine>? _waiters;
    private int _yieldFrame;
    private bool _stepping;

    internal Routine(IEnumerator steps) => _stack.Push(steps);

    /// <summary>Finished, failed or stopped.</summary>
    public bool IsDone { get; private set; }

    public override bool KeepWaiting => !IsDone;

    /// <summary>Starts a routine that belongs to no object. Its first step runs inside this call.</summary>
    public static Routine Start(IEnumerator steps) => RoutineRunner.Start(new Routine(steps));

    /// <summary>Ends the routine where it stands; its finally blocks run.</summary>
    public void Stop()
    {
        IsDone = true;
        _awaited = null;
        while (!_stepping && _stack.TryPop(out var steps))
        {
            EngineLog.Guard(static steps => (steps as IDisposable)?.Dispose(), steps);
        }
    }

    internal void Resume()
    {
        if (!IsDone && _yieldFrame != Time.FrameCount)
        {
            Step();
        }
    }

    internal void Step()
    {
        _stepping = true;
        try
        {
            if (_awaited is not (Wait { KeepWaiting: true } or Task { IsCompleted: false }))
            {
                RunToNextYield();
            }

            if (_awaited is Wait { Due: { } due })
            {
                GameLoop.Current.RequestFrameBy(due);
            }
        }
        catch (Exception exception)
        {
            IsDone = true;
            EngineLog.Exception(exception);
        }

        _stepping = false;
        if (IsDone)
        {
            Stop();

            // In this frame still, or each level of a chain of routines would cost one.
            _waiters?.ForEach(waiter => waiter.Resume());
            _waiters = null;
        }
    }

    private void RunToNextYield()
    {
        while (!IsDone)
        {
            var steps = _stack.Peek();
            if (!steps.MoveNext())
            {
                _stack.Pop();
                IsDone |= _stack.Count == 0;
            }
            else if (steps.Current is IEnumerator inner and not Wait)
            {
                _stack.Push(inner);
            }
            else
            {
                _awaited = steps.Current;
                _yieldFrame = Time.FrameCount;
                (_awaited as Wait)?.Begin();
                if (_awaited is Task task)
                {
                    GameLoop.Current.WakeWhenDone(task);
                }

                if (_awaited is Routine { IsDone: false } other)
                {
                    (other._waiters ??= []).Add(this);
                }

                return;
            }
        }
    }
}
