/*
 * Turns each call into one line with time, severity, tag, context and exception. The public
 * methods all end in the private Log, which filters, formats, passes the line to WriteLog and then
 * raises LineLogged. A subclass overrides WriteLog to send lines elsewhere and leaves the rest as
 * it is.
 */
namespace Quendo.Common.Logging;

/// <summary>Builds log lines and prints them on the engine's console. Any thread may log.</summary>
public class Logger(string tag) : ILog
{
    private readonly string _tag = ArgChecker.NotEmpty(tag);

    public enum Severity
    {
        DEBUG = 0,
        INFO = 1,
        WARN = 2,
        ERROR = 3,
        FATAL = 4,
    }

    /// <summary>Every finished line of every logger, raised on the thread that logged it.</summary>
    public static event Action<Severity, string>? LineLogged;

    public void Debug(object? message, Exception? ex = null) => Log(Severity.DEBUG, message, ex);

    public void DebugFormat(string format, params object?[] args) => Log(Severity.DEBUG, format, null, args);

    public void Info(object? message, Exception? ex = null) => Log(Severity.INFO, message, ex);

    public void InfoFormat(string format, params object?[] args) => Log(Severity.INFO, format, null, args);

    public void Warn(object? message, Exception? ex = null) => Log(Severity.WARN, message, ex);

    public void WarnFormat(string format, params object?[] args) => Log(Severity.WARN, format, null, args);

    public void WarnFormatEx(string format, Exception? ex, params object?[] args) =>
        Log(Severity.WARN, format, ex, args);

    public void Error(object? message, Exception? ex = null) => Log(Severity.ERROR, message, ex);

    public void ErrorFormat(string format, params object?[] args) => Log(Severity.ERROR, format, null, args);

    public void ErrorFormatEx(string format, Exception? ex, params object?[] args) =>
        Log(Severity.ERROR, format, ex, args);

    public void Fatal(object? message, Exception? ex = null) => Log(Severity.FATAL, message, ex);

    public void FatalFormat(string format, params object?[] args) => Log(Severity.FATAL, format, null, args);

    protected virtual void WriteLog(Severity severity, string message)
    {
        switch (severity)
        {
            case Severity.DEBUG or Severity.INFO:
                EngineLog.Info(message);
                break;
            case Severity.WARN:
                EngineLog.Warning(message);
                break;
            // ERROR and FATAL both land here, so on the console only the severity in the line
            // tells them apart.
            default:
                EngineLog.Error(message);
                break;
        }
    }

    private void Log(Severity severity, object? message, Exception? ex, object?[]? args = null)
    {
        // Tested before any formatting, so a dropped debug call never runs the message's ToString.
        // An exception without a message is still logged.
        if ((message is null && ex is null) || (severity == Severity.DEBUG && !AppDefs.IsDebugEnvironment))
        {
            return;
        }

        var text = SafeFormatString(message?.ToString(), args);
        var context = NDC.Current is { Length: > 0 } labels ? " " + labels : "";
        // The invariant culture keeps the time in the same digits and calendar whatever the
        // player's language; the message's own values were already formatted in the current
        // culture.
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"{Time.Now:yyyy-MM-dd HH:mm:ss.fff} [{severity}] [{_tag}]{context}: {text}{Describe(ex)}"
        );
        // Written before the event, so that a subscriber that throws cannot cost the line. A
        // subscriber must not log unconditionally, since its own line would raise the event again.
        WriteLog(severity, line);
        LineLogged?.Invoke(severity, line);
    }

    private static string Describe(Exception? ex)
    {
        if (ex is null)
        {
            return "";
        }

        var cause = ex.InnerException is { } inner ? $" ({inner.Message})" : "";
        // An exception that was created but never thrown has no stack trace, so the stack of the
        // logging call stands in for it.
        var stackTrace = ex.StackTrace.IsNullOrEmpty() ? Environment.StackTrace : ex.StackTrace;
        return $": {ex.Message}{cause} [Exception: {ex.Message}] [StackTrace: {stackTrace}]";
    }

    private string? SafeFormatString(string? format, object?[]? args)
    {
        // Without values the text is returned untouched, so braces in a plain message, such as
        // JSON, are never read as placeholders.
        if (format is null || args is not { Length: > 0 })
        {
            return format;
        }

        try
        {
            return string.Format(CultureInfo.CurrentCulture, format, args);
        }
        catch (FormatException ex)
        {
            var texts = args.Select(arg => arg.IsNullOrEmpty() ? "<null/empty>" : arg);
            // Reached, for example, by "{1}" with a single value. Warn passes no values, so it
            // cannot fail here again, and its line comes out before the one still being built,
            // which then shows the raw format.
            Warn($"Failed to format message. [args: {texts.JoinArray()}]", ex);
            return format;
        }
    }
}
