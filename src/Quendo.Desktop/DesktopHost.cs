using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Quendo.QRV;

namespace Quendo.Desktop;

/// <summary>Runs the game loop in a native window.</summary>
internal sealed class DesktopHost : IDisposable
{
    private const int HighestFrameRate = 60;

    /// <summary>
    /// The longest rest of a loop that has shown nothing new for <see cref="FramesBeforeRest"/> frames: it wakes
    /// sooner for what it foresees, and at once for an event or work posted to it. What the game polls in its updates
    /// shows at most this late.
    /// </summary>
    private const ulong LongestRestNs = NanosecondsPerSecond / 4;

    /// <summary>
    /// The rests of a minimised loop, which draws nothing: it wakes for what it foresees and for the next notification,
    /// but not more often than twice a second. A minimised game is paused, as a phone's game in the background, so
    /// what it polls in its updates may wait the longest rest.
    /// </summary>
    private const ulong ShortestMinimisedRestNs = NanosecondsPerSecond / 2;

    private const ulong LongestMinimisedRestNs = 5 * NanosecondsPerSecond;

    private const int FramesBeforeRest = 10;
    private const ulong NanosecondsPerSecond = 1_000_000_000;
    private const ulong NanosecondsPerMillisecond = 1_000_000;

    private readonly GameWindow _window;
    private readonly GameLoop _loop;

    /// <summary>The loop of the game's frames, which takes work from any thread.</summary>
    public GameLoop Loop => _loop;
    private readonly AudioDevice? _audio;
    private readonly DesktopNotifications _notifications = new();

    /// <summary>Opens the window and creates the loop, ready for a scene.</summary>
    /// <exception cref="StartupException">The window or the folders cannot be made.</exception>
    /// <param name="extraServices">Stand-ins for phone services that the desktop lacks, such as the test store.</param>
    public DesktopHost(string title, DesktopSettings settings, IReadOnlyList<object> extraServices)
    {
        var options = new EngineOptions
        {
            DataFolder = settings.Folders.Data,
            CacheFolder = settings.Folders.Cache,
            Seed = Random.Shared.Next(),
            Device = CultureInfo.CurrentUICulture.Name is { Length: > 0 } locale ? new() { Locale = locale } : new(),
            Services = [.. DesktopServices.Create(), _notifications, .. extraServices],
        };
        settings.Folders.Create();
        _window = new GameWindow(
            title,
            new Vector2(options.ScreenWidth, options.ScreenHeight),
            useGl: settings.Renderer == Renderer.Auto
        );
        _loop = new GameLoop(options);
        _notifications.BringToFront = _window.BringToFront;
        _notifications.Opened += OnNotificationOpened;
        _audio = AudioDevice.TryOpen();
        if (settings.Renderer == Renderer.Auto && !_window.UsesGl)
        {
            EngineLog.Warning("OpenGL is not available, so the game is drawn on the CPU.");
        }
    }

    /// <summary>
    /// Runs frames until the game quits, or until the system asks the process to end: then the frames stop at once,
    /// without the game's questions, so that what the game started (its local server and chat) is closed in turn.
    /// </summary>
    public void Run()
    {
        var events = new EventPump(_window, _loop);
        var textInput = new TextInputSession(_window);
        var trimmer = new MemoryTrimmer(_window);
        var frameStart = SDL_GetTicksNS();
        var (ended, quietFrames, foreseenDue) = (0, 0, 0UL);
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, End);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, End);
        using var onHangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, End);
        _loop.Woken = _notifications.Woken = events.Wake;
        while (!Application.HasQuit && Volatile.Read(ref ended) == 0)
        {
            var hadEvents = events.Pump();
            _loop.Step();
            _notifications.Update();
            textInput.Update();
            var draws = _loop.NeedsDraw;
            if (draws)
            {
                _window.Present(_loop);
            }

            if (!Application.IsPaused)
            {
                trimmer.Update();
            }

            // A change that fell due as foreseen (a tween's step, a countdown's second) leaves the loop at rest.
            var now = SDL_GetTicksNS();
            var isForeseen = now >= foreseenDue;
            quietFrames = (draws && !isForeseen) || hadEvents || _loop.HasPendingWork ? 0 : quietFrames + 1;
            foreseenDue = now + ToNanoseconds(_loop.SecondsToNextForeseenChange);

            // A change due a little before another that the loop foresees waits for it, at most a frame, so that one
            // frame shows both: a pulsing notice's step waits for a step of the rays that turn beside it.
            var wakeDue = now + ToNanoseconds(_loop.SecondsToNextForeseenFrame(1.0 / FrameRate));
            if (_notifications.NextDue is { } notificationDue)
            {
                wakeDue = Math.Min(
                    wakeDue,
                    now + ToNanoseconds(Math.Max(0, (notificationDue - Time.UtcNow).TotalSeconds))
                );
            }

            frameStart = WaitForNextFrame(frameStart, resting: quietFrames >= FramesBeforeRest, wakeDue);
        }

        _loop.Woken = _notifications.Woken = null;

        void End(PosixSignalContext context)
        {
            context.Cancel = true;
            Volatile.Write(ref ended, 1);
        }
    }

    /// <summary>The local notifications, which the game schedules and the desktop shows.</summary>
    public DesktopNotifications Notifications => _notifications;

    public void Dispose()
    {
        _notifications.Dispose();
        _audio?.Dispose();
        _loop.Dispose();
        _window.Dispose();
    }

    /// <summary>The frames a second that the game asks for, at most <see cref="HighestFrameRate"/>.</summary>
    private static int FrameRate =>
        Application.TargetFrameRate is > 0 and < HighestFrameRate ? Application.TargetFrameRate : HighestFrameRate;

    private static ulong ToNanoseconds(double seconds) =>
        double.IsFinite(seconds) ? (ulong)(seconds * NanosecondsPerSecond) : ulong.MaxValue / 2;

    /// <summary>The game takes a clicked notification as the phone hands over one that opened it.</summary>
    private static void OnNotificationOpened(string userInfo) =>
        AppBootstrap.Instance?.NotificationReceived(
            new JsonObject { ["data"] = JsonNode.Parse(userInfo), ["active"] = false }.ToJsonString()
        );

    /// <summary>
    /// Answers the time at which the next frame counts as begun. A late frame is not made up for. A minimised or
    /// resting loop runs fewer frames, and any event of the window or work posted to the loop starts the next one at
    /// once: the game's timers go by the clock, not by frames.
    /// </summary>
    /// <param name="foreseenDue">When the loop next foresees a frame; a resting or minimised loop wakes for it.</param>
    private static unsafe ulong WaitForNextFrame(ulong frameStart, bool resting, ulong foreseenDue)
    {
        var soonest = frameStart + NanosecondsPerSecond / (ulong)FrameRate;
        var due =
            Application.IsPaused
                ? Math.Clamp(foreseenDue, frameStart + ShortestMinimisedRestNs, frameStart + LongestMinimisedRestNs)
            : resting ? Math.Clamp(foreseenDue, soonest, frameStart + LongestRestNs)
            : soonest;
        var now = SDL_GetTicksNS();
        if (now >= due)
        {
            return now;
        }

        if (!Application.IsPaused && !resting)
        {
            SDL_DelayNS(due - now);
            return due;
        }

        var waitMs = (int)Math.Ceiling((double)(due - now) / NanosecondsPerMillisecond);
        return SDL_WaitEventTimeout(null, waitMs) ? SDL_GetTicksNS() : due;
    }
}
