namespace Quendo.Engine.Loading;

/// <summary>A load under way, which a routine can yield. It ends on the main thread in a later frame.</summary>
public class AssetOperation : Wait
{
    public bool IsDone { get; private set; }

    /// <summary>Why the load failed; null while it runs and after a success.</summary>
    public string? Error { get; private set; }

    /// <summary>1 after a success, else 0: content is local, so no steps lie between.</summary>
    public float Progress => IsDone && Error is null ? 1 : 0;

    public override bool KeepWaiting => !IsDone;

    internal void End(string? error) => (IsDone, Error) = (true, error);
}

/// <summary>A load with a result.</summary>
public sealed class AssetOperation<T> : AssetOperation
    where T : class
{
    /// <summary>Null while the load runs and after a failure.</summary>
    public T? Result { get; internal set; }
}
