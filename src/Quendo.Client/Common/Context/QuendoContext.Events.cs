namespace Quendo.Common;

public partial class QuendoContext
{
    private readonly Dictionary<Type, object> _eventHolders = [];

    /// <summary>Where the handlers of one event class subscribe. Main thread only.</summary>
    public EventHolder<T> GetEventHolder<T>()
        where T : QuendoContextEventArgs
    {
        if (!_eventHolders.TryGetValue(typeof(T), out var holder))
        {
            _eventHolders[typeof(T)] = holder = new EventHolder<T>();
        }

        return (EventHolder<T>)holder;
    }

    /// <summary>Raises an event for the handlers of exactly <typeparamref name="T"/>. Their failures stay with them.</summary>
    public void Invoke<T>(object? sender, T args)
        where T : QuendoContextEventArgs
    {
        ValidateMainThread();
        try
        {
            Log.InfoFormat("Invoke event... [{0}] [{1}]", sender?.GetType().Name ?? "NULL", args.ToString());
            GetEventHolder<T>().InvokeEvent(sender, args);
        }
        catch (Exception ex)
        {
            Log.ErrorFormatEx("Exception in invoke event [{0}]", ex, typeof(T).Name);
        }
    }
}
