namespace Quendo.Common;

/// <summary>
/// The subscribers of one event class. A handler that throws is reported, and the others still run; one that had
/// blocked the screen releases it and shows the error popup.
/// </summary>
public sealed class EventHolder<T>
    where T : QuendoContextEventArgs
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(EventHolder<T>));

    public event EventHandler<T>? Event;

    /// <summary>Runs before the handlers, and keeps a cancelable event from them by cancelling it.</summary>
    public event EventHandler<T>? Interceptor;

    /// <summary>Runs in place of the handlers as long as there are none.</summary>
    public event EventHandler<T>? Fallback;

    internal void InvokeEvent(object? sender, T args)
    {
        if (Interceptor is { } interceptors)
        {
            InvokeGuarded(interceptors, sender, args);
            if (args is QuendoContextCancelableEventArgs { Cancel: true })
            {
                return;
            }
        }

        InvokeGuarded(Event ?? Fallback, sender, args);
    }

    private static void InvokeGuarded(EventHandler<T>? handlers, object? sender, T args)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            var unblocked = UIHelper.RunHandler(() => handler(sender, args), out var ex);
            if (ex is null)
            {
                continue;
            }

            var target = handler.Target?.GetType().Name ?? "null";
            Log.ErrorFormatEx("Exception in event invocation [{0}] [{1}]", ex, target, handler.Method);
            ClientReports.Send(
                LogSeverity.ERROR,
                $"Exception in event invoke [{target}] [{handler.Method}] [{ex.Message}]",
                ex.StackTrace
            );
            if (unblocked)
            {
                // The player was waiting on this action: it tells him that it failed, as a failed request does.
                UIErrorHelper.ShowClientErrorPopup();
            }
        }
    }
}
