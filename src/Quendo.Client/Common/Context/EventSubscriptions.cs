namespace Quendo.Common;

/// <summary>Bus subscriptions that end together, so that their owner names each handler only once.</summary>
public sealed class EventSubscriptions : IDisposable
{
    private Action? _unsubscribe;

    public void Add<T>(EventHandler<T> handler)
        where T : QuendoContextEventArgs
    {
        var holder = QuendoContext.Context.GetEventHolder<T>();
        holder.Event += handler;
        _unsubscribe += () => holder.Event -= handler;
    }

    /// <summary>Subscribes a handler that has no use for the sender.</summary>
    public void Add<T>(Action<T> handler)
        where T : QuendoContextEventArgs => Add<T>((_, args) => handler(args));

    public void Intercept<T>(EventHandler<T> interceptor)
        where T : QuendoContextEventArgs
    {
        var holder = QuendoContext.Context.GetEventHolder<T>();
        holder.Interceptor += interceptor;
        _unsubscribe += () => holder.Interceptor -= interceptor;
    }

    /// <summary>Subscribes a handler that only runs while the event has no other.</summary>
    public void AddFallback<T>(EventHandler<T> fallback)
        where T : QuendoContextEventArgs
    {
        var holder = QuendoContext.Context.GetEventHolder<T>();
        holder.Fallback += fallback;
        _unsubscribe += () => holder.Fallback -= fallback;
    }

    /// <summary>Ends all subscriptions made so far. The set can be used again.</summary>
    public void Dispose()
    {
        _unsubscribe?.Invoke();
        _unsubscribe = null;
    }
}
