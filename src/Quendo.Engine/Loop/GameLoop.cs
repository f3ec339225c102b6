using System.Collections.Concurrent;
using Quendo.Engine.Drawing;
using Quendo.Engine.Storage;
using Quendo.Engine.Tweening;
using Quendo.Engine.UI;
using SkiaSharp;

namespace Quendo.Engine;

/// <summary>
/// The one world of the process. A host calls <see cref="Step"/> once a frame and draws when <see cref="NeedsDraw"/>
/// says so. Disposing it destroys every object and resets the static facades.
/// </summary>
public sealed class GameLoop : IDisposable
{
    private static GameLoop? _current;

    private readonly List<LoopSystem> _systems = [];
    private readonly ConcurrentQueue<Action> _posted = [];
    private int _backgroundJobs;
    private bool _quitRequested;

    // The soonest frame that the code asked for in the frame under way.
    private TimeSpan _frameWanted = TimeSpan.MaxValue;

    public GameLoop(EngineOptions options)
    {
        if (_current is not null)
        {
            throw new InvalidOperationException("Another game loop is still running");
        }

        _current = this;
        Options = options;
        Application.Reset(options);
        Time.Reset(options.TimeProvider);
        GameRandom.Reset(options.Seed);
        GetSystem<PreferenceSystem>().Open(options.DataFolder);
        Redraw.Request();
        Input = GetSystem<InputSystem>();
    }

    public static GameLoop Current => _current ?? throw new InvalidOperationException("No game loop is running");

    public static bool IsRunning => _current is not null;

    public EngineOptions Options { get; }

    /// <summary>Where the host delivers the mouse and the keyboard.</summary>
    public InputSystem Input { get; }

    /// <summary>True while a background job runs or a result waits for the main thread.</summary>
    public bool HasPendingWork => IsWorkingInBackground() || !_posted.IsEmpty;

    /// <summary>Something visible has changed since the last draw, and the window is not minimised.</summary>
    public bool NeedsDraw => !Application.IsPaused && ChangedShare > 0;

    /// <summary>How much of the screen <see cref="DrawChanges"/> would paint, from 0 to 1.</summary>
    public float ChangedShare => Redraw.ChangedShare;

    /// <summary>
    /// Real seconds until a playing tween shows a new value: 0 where one may in the next frame, infinite while none
    /// plays. Tweens in steps know their next one, so a host can sleep until then.
    /// </summary>
    public double SecondsToNextTweenChange =>
        Time.TimeScale > 0 ? GetSystem<TweenSystem>().SecondsToNextChange() / Time.TimeScale : double.PositiveInfinity;

    /// <summary>
    /// Real seconds until the soonest change that the loop knows of: a tween's next value (not while paused, when
    /// nothing is seen) or a frame that the last one asked for. 0 where one may come in the next frame; infinite while
    /// none is known. A host that rests may sleep until then, as long as <see cref="Woken"/> can wake it.
    /// </summary>
    public double SecondsToNextForeseenChange =>
        Math.Min(Application.IsPaused ? double.PositiveInfinity : SecondsToNextTweenChange, SecondsToFrameWanted);

    /// <summary>
    /// Real seconds until the frame that shows the soonest foreseen change, where a resting host may wake: at that
    /// change, or up to <paramref name="lateness"/> later where another that the loop foresees falls due by then, so
    /// that one frame shows both. A tween's new value may so come late, never early; a frame that code asked for is
    /// never late.
    /// </summary>
    public double SecondsToNextForeseenFrame(double lateness)
    {
        var soonest = SecondsToNextForeseenChange;
        var wanted = SecondsToFrameWanted;
        var bound = Math.Min(soonest + lateness, wanted);
        if (!double.IsFinite(bound))
        {
            return soonest;
        }

        var latest = wanted <= bound ? wanted : soonest;
        if (!Application.IsPaused && Time.TimeScale > 0)
        {
            var tweens = GetSystem<TweenSystem>();
            latest = Math.Max(latest, tweens.LatestChangeBy(bound * Time.TimeScale) / Time.TimeScale);
        }

        return latest;
    }

    /// <summary>
    /// Called on any thread when work for the main thread arrives (a posted action, a task a routine waits for), so
    /// that a host that rests can wake at once.
    /// </summary>
    public Action? Woken { get; set; }

    /// <summary>The parts of the screen, y up, that <see cref="DrawChanges"/> would paint.</summary>
    public ReadOnlySpan<Rect> ChangedAreas => Redraw.ChangedAreas;

    /// <summary>Takes the background work instead of the thread pool, for a host that decides its order and delay.</summary>
    public IBackgroundScheduler? Scheduler { get; set; }

    /// <summary>Real seconds until the frame that code asked for in the last frame; infinite where it asked for none.</summary>
    private double SecondsToFrameWanted =>
        _frameWanted == TimeSpan.MaxValue
            ? double.PositiveInfinity
            : Math.Max(0, (_frameWanted - Time.Uptime).TotalSeconds);

    /// <param name="stalledJobs">How many jobs are known to stand still.</param>
    internal bool IsWorkingInBackground(int stalledJobs = 0) =>
        Volatile.Read(ref _backgroundJobs) > stalledJobs || _systems.Exists(static system => system.IsBusy);

    /// <summary>The loop's instance of a system, created on first use. Main thread only.</summary>
    public T GetSystem<T>()
        where T : LoopSystem, new()
    {
        foreach (var system in _systems)
        {
            if (system is T known)
            {
                return known;
            }
        }

        var created = new T();
        _systems.Add(created);
        return created;
    }

    /// <summary>Runs an action on the main thread at the start of the next frame. Safe on any thread.</summary>
    public void Post(Action action)
    {
        _posted.Enqueue(action);
        Woken?.Invoke();
    }

    /// <summary>
    /// Asks for a frame by a moment of <see cref="Time.Uptime"/>, for a change that the loop cannot foresee by itself,
    /// such as the next second of a countdown or a timer that falls due. The soonest request of a frame holds until the
    /// next frame begins, so code that still waits asks again in each frame.
    /// </summary>
    public void RequestFrameBy(TimeSpan uptime)
    {
        if (uptime < _frameWanted)
        {
            _frameWanted = uptime;
        }
    }

    /// <summary>Wakes a resting host once the task is done, for code on the main thread that waits for it.</summary>
    internal void WakeWhenDone(Task task)
    {
        if (!task.IsCompleted)
        {
            task.ContinueWith(
                static (_, loop) => ((GameLoop)loop!).Woken?.Invoke(),
                this,
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
        }
    }

    /// <summary>Runs work on the thread pool and hands the finished task to the main thread.</summary>
    public void RunInBackground<T>(Func<Task<T>> work, Action<Task<T>> completed)
    {
        if (Scheduler is { } scheduler)
        {
            scheduler.Schedule(work, completed);
            return;
        }

        Interlocked.Increment(ref _backgroundJobs);
        Task.Run(work)
            .ContinueWith(
                task =>
                {
                    Post(() => completed(task));
                    Interlocked.Decrement(ref _backgroundJobs);
                },
                TaskScheduler.Default
            );
    }

    /// <summary>Runs one frame, all but the drawing.</summary>
    public void Step()
    {
        _frameWanted = TimeSpan.MaxValue;
        Time.BeginFrame();
        RunPosted();
        Run(LoopPhase.Completions);
        Run(LoopPhase.Input);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        RoutineRunner.ResumeAll();
        Run(LoopPhase.Tweens);
        Run(LoopPhase.Animation);

        // What was created during this frame is started, and so laid out, before it is first seen.
        Lifecycle.RunStarts();
        Lifecycle.RunLateUpdates();
        Lifecycle.RunDestroys();
        Run(LoopPhase.EndOfFrame);
        if (_quitRequested)
        {
            _quitRequested = false;
            Application.QuitUnlessVetoed();
        }
    }

    /// <summary>
    /// Paints the logical screen into the rectangle from (0, 0) to <see cref="Screen.Size"/>, y down. The host scales
    /// and shifts the canvas beforehand to fit its window.
    /// </summary>
    public void Draw(SKCanvas canvas) => Redraw.DrawAll(canvas);

    /// <summary>Like <see cref="Draw"/>, for a canvas that still holds the last picture: paints only what differs.</summary>
    public void DrawChanges(SKCanvas canvas) => Redraw.DrawChanges(canvas);

    /// <summary>Asks for a draw although the scene is the same, as after the window was resized.</summary>
    public void RequestDraw() => Redraw.Request();

    public void SetFocused(bool focused)
    {
        if (!focused)
        {
            Input.Cancel();
        }

        Application.SetFocused(focused);
    }

    public void SetPaused(bool paused)
    {
        Application.SetPaused(paused);
        Redraw.Request();
    }

    /// <summary>At the end of the frame, sets <see cref="Application.HasQuit"/> unless a listener vetoes.</summary>
    public void RequestQuit() => _quitRequested = true;

    public void Dispose()
    {
        if (_current != this)
        {
            return;
        }

        Scene.Reset();
        RoutineRunner.Reset();
        for (var i = _systems.Count - 1; i >= 0; i--)
        {
            EngineLog.Guard(_systems[i].Shutdown);
        }

        Lifecycle.Reset();
        Redraw.Reset();
        Application.Reset(new EngineOptions());
        Time.Reset(TimeProvider.System);
        EngineLog.Reset();
        _current = null;
    }

    private void RunPosted()
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var action); left--)
        {
            EngineLog.Guard(action);
        }
    }

    private void Run(LoopPhase phase)
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            if (_systems[i].Phase == phase)
            {
                EngineLog.Guard(static system => system.Update(), _systems[i]);
            }
        }
    }
}
