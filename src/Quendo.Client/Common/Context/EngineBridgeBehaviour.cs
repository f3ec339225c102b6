using System.Collections.Concurrent;
using System.ComponentModel;

namespace Quendo.Common;

/// <summary>Through this behaviour the context hears the frame loop, the back key and the application's life events.</summary>
public sealed class EngineBridgeBehaviour : Behaviour
{
    /// <summary>Seconds over which the frame rate is measured.</summary>
    private const float UPDATE_INTERVAL = 2;

    private static readonly ILog Log = LogManager.GetLogger(typeof(EngineBridgeBehaviour));
    private static readonly ConcurrentQueue<Action> NextFrameQueue = [];

    private TimeSpan _intervalStart;
    private int _frames;
    private long? _pausedAt;

    static EngineBridgeBehaviour() => StaticState.OnReset(NextFrameQueue.Clear);

    /// <summary>Raised once a frame.</summary>
    public event Action? EngineUpdate;

    /// <summary>Frames a second in the last finished interval; 0 before the first.</summary>
    public float FPS { get; private set; }

    /// <summary>Milliseconds a frame in the last finished interval.</summary>
    public float MSec { get; private set; }

    /// <summary>Runs an action on the main thread in the next frame. Safe on any thread.</summary>
    public static void QueueOnNextUpdate(Action action) => NextFrameQueue.Enqueue(ArgChecker.NotNull(action));

    protected override void OnWake()
    {
        SceneObject.KeepAcrossScenes();
        Application.FocusChanged += OnFocusChanged;
        Application.PauseChanged += OnPauseChanged;
        Application.QuitRequested += OnQuitRequested;
    }

    protected override void OnStart() => _intervalStart = Time.Uptime;

    protected override void OnUpdate()
    {
        MeasureFrameRate();
        RunQueuedActions();
        if (Keyboard.WasReleased(Key.Escape))
        {
            QuendoContext.Context.Invoke(this, new NavigateBackEventArgs());
        }

        EngineUpdate.SafeInvoke();
    }

    protected override void OnDestroy()
    {
        Application.FocusChanged -= OnFocusChanged;
        Application.PauseChanged -= OnPauseChanged;
        Application.QuitRequested -= OnQuitRequested;
    }

    private void MeasureFrameRate()
    {
        _frames++;
        var seconds = (float)(Time.Uptime - _intervalStart).TotalSeconds;
        if (seconds > UPDATE_INTERVAL)
        {
            FPS = _frames / seconds;
            MSec = 1000 / FPS;
            _frames = 0;
            _intervalStart = Time.Uptime;
        }
    }

    private static void RunQueuedActions()
    {
        while (NextFrameQueue.TryDequeue(out var action))
        {
            if (UIHelper.RunHandler(action, out var ex))
            {
                // The action had blocked the screen for what it was doing: the player hears that it failed.
                Log.Error("Error while invoking action, releasing the screen", ex);
                UIErrorHelper.ShowClientErrorPopup();
            }
            else if (ex is not null)
            {
                Log.Error("Error while invoking action", ex);
            }
        }
    }

    private void OnFocusChanged(bool focused) =>
        QuendoContext.Context.Invoke(this, new ApplicationFocusChangedEventArgs(focused));

    private void OnPauseChanged(bool paused)
    {
        var now = Time.UtcNow.ToUnixTimestamp();
        var pauseTime = paused ? 0 : now - (_pausedAt ?? now);
        _pausedAt = paused ? now : null;
        QuendoContext.Context.Invoke(this, new ApplicationPausedEventArgs(paused, pauseTime));
    }

    private void OnQuitRequested(CancelEventArgs request)
    {
        if (!QuendoContext.IsContextInitialized)
        {
            return;
        }

        var args = new ApplicationQuitEventArgs();
        QuendoContext.Context.Invoke(this, args);
        if (args.Cancel)
        {
            Log.Info("Canceling application quit");
            request.Cancel = true;
        }
    }
}
