namespace Quendo.Common;

/// <summary>The base of every feature component. The context starts them in two phases and disposes them at the end.</summary>
public abstract class ComponentBase : IDisposable
{
    public virtual string Name => GetType().Name;

    /// <summary>False while the work begun by <see cref="InitializeAsync"/> runs; phase two waits for all components.</summary>
    public virtual bool InitAsyncCompleted { get; protected set; } = true;

    /// <summary>The component's handlers on the bus; they are unsubscribed when it is disposed.</summary>
    protected EventSubscriptions Subscriptions { get; } = new();

    /// <summary>Phase one: starts downloads, loads and other work that takes frames.</summary>
    public virtual void InitializeAsync() { }

    /// <summary>Phase two: subscribes to events and creates handlers.</summary>
    public virtual void Initialize() { }

    public virtual void Dispose() => Subscriptions.Dispose();
}
