namespace Quendo.Engine.UI;

/// <summary>Delivers an event to the enabled behaviours that implement its interface, each under a guard.</summary>
public static class EventDispatch
{
    /// <summary>The nearest object at or above <paramref name="start"/> that handles the event.</summary>
    public static SceneObject? FindHandler<THandler>(SceneObject? start)
        where THandler : class
    {
        while (start is not null && start.GetActiveComponent<THandler>() is null)
        {
            start = start.Parent;
        }

        return start;
    }

    /// <summary>Calls every handler on one object.</summary>
    public static void Send<THandler, TEvent>(SceneObject? target, TEvent e, Action<THandler, TEvent> call)
        where THandler : class
    {
        foreach (var behaviour in target is null ? [] : target.Behaviours)
        {
            if (behaviour.IsActiveAndEnabled && behaviour is THandler handler)
            {
                EngineLog.Guard(static job => job.call(job.handler, job.e), (call, handler, e));
            }
        }
    }

    /// <summary>Calls every handler on every ancestor, nearest first; the object itself is left out.</summary>
    public static void SendToAncestors<THandler>(SceneObject child, PointerEvent e, Action<THandler, PointerEvent> call)
        where THandler : class
    {
        for (var ancestor = child.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            Send(ancestor, e, call);
        }
    }
}
