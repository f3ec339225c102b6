namespace Quendo.Engine;

public enum LogChannel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One message of the engine's console.</summary>
public readonly record struct LogEntry(LogChannel Channel, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception?.ToString() ?? Message;
}

/// <summary>The engine's console, and the place where exceptions from hooks end up. Safe on any thread.</summary>
public static class EngineLog
{
    [ThreadStatic]
    private static bool _notifying;

    /// <summary>Raised on the writer's thread. What a listener itself writes is printed but not raised again.</summary>
    public static event Action<LogEntry>? Logged;

    /// <summary>Where messages are printed; null for nowhere.</summary>
    public static TextWriter? Output { get; set; } = Console.Error;

    public static void Info(string message) => Write(new LogEntry(LogChannel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogChannel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogChannel.Error, message));

    public static void Exception(Exception exception) =>
        Write(new LogEntry(LogChannel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception));

    /// <summary>Runs a hook and reports its exception.</summary>
    public static void Guard(Action? hook) => Guard(static hook => hook?.Invoke(), hook);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T> hook, T argument)
    {
        try
        {
            hook(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>Calls each listener under its own guard.</summary>
    public static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Guard(listener);
        }
    }

    /// <inheritdoc cref="Raise(Action)"/>
    public static void Raise<T>(Action<T>? listeners, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Guard(listener, argument);
        }
    }

    internal static void Reset()
    {
        Logged = null;
        Output = Console.Error;
    }

    private static void Write(LogEntry entry)
    {
        Output?.WriteLine(entry.ToString());
        if (!_notifying)
        {
            _notifying = true;
            Raise(Logged, entry);
            _notifying = false;
        }
    }
}
