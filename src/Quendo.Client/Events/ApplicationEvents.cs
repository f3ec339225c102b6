namespace Quendo.Events;

/// <summary>The back key was released.</summary>
public sealed class NavigateBackEventArgs : QuendoContextEventArgs;

/// <summary>The application gained or lost the focus.</summary>
public sealed class ApplicationFocusChangedEventArgs(bool focusState) : QuendoContextEventArgs
{
    public bool FocusState { get; } = focusState;

    protected override string GetArgsString() => $"Focus: {FocusState}";
}

/// <summary>The application is pausing or resuming.</summary>
public sealed class ApplicationPausedEventArgs(bool pauseState, long pauseTime) : QuendoContextEventArgs
{
    public bool PauseState { get; } = pauseState;

    /// <summary>On resuming, the seconds that the pause lasted; else 0.</summary>
    public long PauseTime { get; } = pauseTime;

    protected override string GetArgsString() => $"[Paused: {PauseState}] [PauseTime: {PauseTime}]";
}

/// <summary>The application is about to quit, unless this is cancelled.</summary>
public sealed class ApplicationQuitEventArgs : QuendoContextCancelableEventArgs;

/// <summary>Every component has started, or one of them has failed to.</summary>
public sealed class AppContextInitializedEventArgs(bool success, string? error) : QuendoContextEventArgs
{
    public bool Success { get; } = success;

    public string? Error { get; } = error;

    protected override string GetArgsString() => $"[Succeed: {Success}] [Error: {Error}]";
}

/// <summary>The sound clips are loaded.</summary>
public sealed class AudioAssetsLoadedEventArgs : QuendoContextEventArgs;

/// <summary>Startup data was read from the cache or arrived from the server.</summary>
public sealed class StartupDataLoadedEventArgs(int version) : QuendoContextEventArgs
{
    public int Version { get; } = version;

    protected override string GetArgsString() => $"Version: {Version}";
}

/// <summary>A request for the startup data failed.</summary>
public sealed class StartupDataLoadFailedEventArgs : QuendoContextEventArgs;

/// <summary>Tells every component to drop the tycoon data that it caches.</summary>
public sealed class ClearTycoonDataEventArgs : QuendoContextEventArgs;

/// <summary>The platform handed over a deep link.</summary>
public sealed class DeeplinkDataReceivedEventArgs(string data) : QuendoContextEventArgs
{
    public string Data { get; } = data;

    protected override string GetArgsString() => $"Data: {LogMask.HideQuery(Data)}";
}

/// <summary>The string table was replaced, so whatever shows texts must be rebuilt.</summary>
public sealed class LanguageChangedEventArgs : QuendoContextEventArgs;
