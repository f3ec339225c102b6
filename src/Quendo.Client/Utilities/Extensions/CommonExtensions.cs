namespace Quendo.Utilities;

/// <summary>Small helpers on standard types. The guarded ones log a failure and never pass it on to the caller.</summary>
public static partial class CommonExtensions
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(CommonExtensions));

    public static void SafeInvoke(this Action? callback) =>
        Guard(callback, default(ValueTuple), static (call, _) => call());

    public static void SafeInvoke<T>(this Action<T>? callback, T arg) =>
        Guard(callback, arg, static (call, a) => call(a));

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? callback, T1 arg1, T2 arg2) =>
        Guard(callback, (arg1, arg2), static (call, a) => call(a.arg1, a.arg2));

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? callback, T1 arg1, T2 arg2, T3 arg3) =>
        Guard(callback, (arg1, arg2, arg3), static (call, a) => call(a.arg1, a.arg2, a.arg3));

    public static void SafeInvoke<T1, T2, T3, T4>(
        this Action<T1, T2, T3, T4>? callback,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4
    ) => Guard(callback, (arg1, arg2, arg3, arg4), static (call, a) => call(a.arg1, a.arg2, a.arg3, a.arg4));

    /// <summary>The callback's result, or the default value when it is null or throws.</summary>
    public static TResult? SafeInvoke<TResult>(this Func<TResult>? callback) =>
        callback is null ? default : SafeInvoke(static call => call(), callback);

    /// <inheritdoc cref="SafeInvoke{TResult}(Func{TResult})"/>
    public static TResult? SafeInvoke<T, TResult>(this Func<T, TResult>? callback, T arg)
    {
        try
        {
            return callback is null ? default : callback(arg);
        }
        catch (Exception ex)
        {
            OnCallbackFailed(ex);
            return default;
        }
    }

    /// <summary>Sends an exception to the game server's client log.</summary>
    public static void ReportException(LogSeverity severity, string tag, Exception ex) =>
        ClientReports.Send(severity, $"{tag}: {ex.Message}", ex.StackTrace);

    public static void SafeDispose(this IDisposable? obj, bool writeLog = false)
    {
        if (obj is null)
        {
            return;
        }

        try
        {
            if (writeLog)
            {
                Log.DebugFormat("Disposing object {0}", obj.GetType().FullName);
            }

            obj.Dispose();
        }
        catch (Exception ex) when (writeLog)
        {
            Log.ErrorFormatEx("Exception thrown while disposing {0}", ex, obj.GetType().FullName);
        }
        catch (Exception ex)
        {
            EngineLog.Error($"Exception thrown while disposing {ex}");
        }
    }

    /// <summary>
    /// Fills the placeholders in the current culture; answers the bare format when that fails. In a right-to-left text
    /// each value is isolated, so that two Latin names and a score stay three runs in the reader's order.
    /// </summary>
    public static string FormatSafe(this string format, params object?[] args)
    {
        if (string.IsNullOrEmpty(format))
        {
            return format;
        }

        try
        {
            var provider = RTLUtil.IsRTL(format)
                ? IsolatingFormat.Instance
                : (IFormatProvider)CultureInfo.CurrentCulture;
            return string.Format(provider, format, args ?? [null]);
        }
        catch (Exception ex)
        {
            Log.ErrorFormatEx("Failed formatting string: {0}", ex, format);
            ReportException(LogSeverity.WARNING, $"Failed formatting string [Format: {format}]", ex);
            return format;
        }
    }

    /// <summary>
    /// Puts a value into a translated text in place of its named placeholder, isolated in a right-to-left text as
    /// <see cref="FormatSafe"/> isolates its values.
    /// </summary>
    public static string Fill(this string text, string placeholder, string? value) =>
        text.Replace(placeholder, RTLUtil.IsRTL(text) ? RTLUtil.Isolate(value) : value ?? "", StringComparison.Ordinal);

    // The arguments travel as a value, so that guarding a per-frame callback allocates nothing.
    private static void Guard<TCallback, TArgs>(TCallback? callback, TArgs args, Action<TCallback, TArgs> invoke)
        where TCallback : Delegate
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            invoke(callback, args);
        }
        catch (Exception ex)
        {
            OnCallbackFailed(ex);
        }
    }

    private static void OnCallbackFailed(Exception ex)
    {
        Log.Error("Error while invoking callback", ex);
        ReportException(LogSeverity.ERROR, "Invoke exception", ex);
    }
}
