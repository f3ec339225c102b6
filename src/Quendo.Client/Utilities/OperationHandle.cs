namespace Quendo.Utilities;

/// <summary>Lets the starter of an asynchronous operation cancel it.</summary>
public interface IOperationHandle
{
    event Action? Canceled;

    bool IsCanceled { get; }

    void Cancel();
}

/// <inheritdoc/>
public sealed class OperationHandle : IOperationHandle
{
    public event Action? Canceled;

    public bool IsCanceled { get; private set; }

    /// <summary>Calls the handlers, again on every call.</summary>
    public void Cancel()
    {
        IsCanceled = true;
        Canceled.SafeInvoke();
    }
}

/// <summary>The handle of an operation that nobody can cancel.</summary>
public sealed class OperationHandleDummy : IOperationHandle
{
    private OperationHandleDummy() { }

    public event Action? Canceled
    {
        add { }
        remove { }
    }

    public static OperationHandleDummy Instance { get; } = new();

    public bool IsCanceled => false;

    public void Cancel() { }
}
