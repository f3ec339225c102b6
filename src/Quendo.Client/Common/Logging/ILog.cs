/*
 * Lets classes log without knowing where lines go: the plain methods take any object, the Format
 * ones a composite format with its values.
 */
namespace Quendo.Common;

/// <summary>Writes log lines at five severities. Only the Format variants interpret braces.</summary>
public interface ILog
{
    void Debug(object? message, Exception? ex = null);
    void DebugFormat(string format, params object?[] args);

    void Info(object? message, Exception? ex = null);
    void InfoFormat(string format, params object?[] args);

    void Warn(object? message, Exception? ex = null);
    void WarnFormat(string format, params object?[] args);
    /// <summary>
    /// The exception stands before the values because params must come last; given to WarnFormat,
    /// it would be just another value to format.
    /// </summary>
    void WarnFormatEx(string format, Exception? ex, params object?[] args);

    void Error(object? message, Exception? ex = null);
    void ErrorFormat(string format, params object?[] args);
    void ErrorFormatEx(string format, Exception? ex, params object?[] args);

    void Fatal(object? message, Exception? ex = null);
    void FatalFormat(string format, params object?[] args);
}
