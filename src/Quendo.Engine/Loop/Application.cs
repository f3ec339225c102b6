using System.ComponentModel;

namespace Quendo.Engine;

/// <summary>The running program: its life events, its folders and its device.</summary>
public static class Application
{
    private const int DefaultFrameRate = 60;

    public static event Action<bool>? FocusChanged;

    /// <summary>True when the window is minimised, false when it comes back.</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Set <see cref="CancelEventArgs.Cancel"/> to keep the program running.</summary>
    public static event Action<CancelEventArgs>? QuitRequested;

    /// <summary>Raised once when nobody vetoed the quit.</summary>
    public static event Action? Quitting;

    public static EngineOptions Options { get; private set; } = new();

    public static DeviceInfo Device => Options.Device;

    public static string DataFolder => Options.DataFolder;

    public static string CacheFolder => Options.CacheFolder;

    public static string ContentFolder => Options.ContentFolder;

    /// <summary>Frames a second that the host aims at.</summary>
    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    public static bool IsFocused { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    /// <summary>Tells the host to leave its loop.</summary>
    public static bool HasQuit { get; private set; }

    /// <summary>The host's service with this interface, if it has one.</summary>
    public static T? GetService<T>()
        where T : class => Options.Services.OfType<T>().FirstOrDefault();

    /// <summary>Asks to quit. The listeners are asked at the end of the frame.</summary>
    public static void Quit() => GameLoop.Current.RequestQuit();

    internal static void SetFocused(bool focused)
    {
        if (IsFocused != focused)
        {
            IsFocused = focused;
            EngineLog.Raise(FocusChanged, focused);
        }
    }

    internal static void SetPaused(bool paused)
    {
        if (IsPaused != paused)
        {
            IsPaused = paused;
            EngineLog.Raise(PauseChanged, paused);
        }
    }

    internal static void QuitUnlessVetoed()
    {
        var request = new CancelEventArgs();
        EngineLog.Raise(QuitRequested, request);
        if (!request.Cancel && !HasQuit)
        {
            HasQuit = true;
            EngineLog.Raise(Quitting);
        }
    }

    internal static void Reset(EngineOptions options)
    {
        Options = options;
        FocusChanged = PauseChanged = null;
        QuitRequested = null;
        Quitting = null;
        TargetFrameRate = DefaultFrameRate;
        IsFocused = true;
        IsPaused = HasQuit = Screen.FullScreen = Screen.KeepAwake = false;
    }
}
