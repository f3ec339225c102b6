/*
 * Splits each asynchronous load into a decode step off the main thread and a completion step on
 * it, joined by Run, which returns an operation at once. The manifest is read on first need and
 * shared by all loads. Unloading releases slots and schedules one delayed garbage collection,
 * which Update starts.
 */
namespace Quendo.Engine.Loading;

/// <summary>Runs the loads of one loop: decodes in the background and completes on the main thread.</summary>
internal sealed class AssetLibrary : LoopSystem
{
    /// <summary>Time for the views that showed a released asset to fade out and be destroyed.</summary>
    private static readonly TimeSpan CollectionDelay = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Lazy runs the read once even when several threads ask together, and keeps a failure too,
    /// throwing it again at each later access.
    /// </summary>
    private readonly Lazy<Manifest> _manifest;
    private readonly Dictionary<string, AssetOperation> _bundleLoads = [];
    /// <summary>
    /// Null while no collection is due.
    /// </summary>
    private TimeSpan? _collectionTime;

    public AssetLibrary()
    {
        // Taken now, because the factory runs later on whichever thread first needs the manifest.
        var folder = Application.ContentFolder;
        _manifest = new Lazy<Manifest>(() => Manifest.Read(folder));
    }

    public AssetOperation LoadManifest() => Run(() => _manifest.Value, manifest => manifest);

    public AssetOperation<T> Load<T>(string bundle, string name)
        where T : class =>
        Run(
            () => _manifest.Value.Find(bundle, name, typeof(T)).Decode(),
            decoded => (T)decoded.Slot.Complete(decoded.Data)
        );

    /// <summary>
    /// Decodes and completes on the calling thread, which waits meanwhile. Only an AssetException
    /// becomes null; others reach the caller.
    /// </summary>
    public T? LoadNow<T>(string bundle, string name)
        where T : class
    {
        try
        {
            var (slot, data) = _manifest.Value.Find(bundle, name, typeof(T)).Decode();
            return (T)slot.Complete(data);
        }
        catch (AssetException exception)
        {
            EngineLog.Warning(exception.Message);
            return null;
        }
    }

    public AssetOperation<LoadedAsset[]> LoadAll(string bundle)
    {
        // AsOrdered keeps the bundle's order despite parallel decoding, and OfType drops the nulls
        // of failed assets: if the second of three is damaged, the result holds the first and
        // third.
        var operation = Run<DecodedAsset[], LoadedAsset[]>(
            () => [.. _manifest.Value.Bundle(bundle).AsParallel().AsOrdered().Select(TryDecode).OfType<DecodedAsset>()],
            all => [.. all.Select(decoded => new LoadedAsset(decoded.Slot.Name, decoded.Slot.Complete(decoded.Data)))]
        );
        _bundleLoads[bundle] = operation;
        return operation;
    }

    /// <summary>
    /// Finished operations stay in the dictionary until Unload, so IsDone must be checked. A
    /// repeated LoadAll replaces the earlier entry.
    /// </summary>
    public AssetOperation? FindRunningLoad(string bundle) =>
        _bundleLoads.GetValueOrDefault(bundle) is { IsDone: false } running ? running : null;

    public void Unload(string bundle)
    {
        _bundleLoads.Remove(bundle);
        // With no manifest read there is nothing to release, and asking for Value would read it
        // just for that.
        if (_manifest.IsValueCreated)
        {
            _manifest.Value.Release(bundle);
            _collectionTime = Time.Uptime + CollectionDelay;
        }
    }

    public void UnloadAsset(string bundle, string name)
    {
        // The order matters: Contains would itself read the manifest. It also ensures that First
        // below finds a slot.
        if (_manifest.IsValueCreated && Contains(bundle, name))
        {
            _manifest.Value.Bundle(bundle).First(slot => slot.Name == name).Release();
            _collectionTime = Time.Uptime + CollectionDelay;
        }
    }

    public void UnloadAll()
    {
        foreach (var bundle in _manifest.Value.Bundles)
        {
            Unload(bundle);
        }
    }

    public bool Contains(string bundle, string name) => _manifest.Value.Contains(bundle, name);

    // Pixels lie outside the managed heap, so the collector would see no reason of its own to free them.
    public override void Update()
    {
        // False while the time is null. Each unload moves the time back, so unloads at 10 s and 11
        // s lead to one collection at 13 s.
        if (Time.Uptime >= _collectionTime)
        {
            _collectionTime = null;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
    }

    /// <summary>
    /// Catches per asset, so that one damaged file does not fail the whole parallel query.
    /// </summary>
    private static DecodedAsset? TryDecode(AssetSlot slot)
    {
        try
        {
            return slot.Decode();
        }
        catch (AssetException exception)
        {
            EngineLog.Warning(exception.Message);
            return null;
        }
    }

    /// <summary>
    /// The decode delegate must keep off main-thread state; work that needs it belongs in complete.
    /// </summary>
    private static AssetOperation<TResult> Run<TData, TResult>(Func<TData> decode, Func<TData, TResult> complete)
        where TResult : class
    {
        var operation = new AssetOperation<TResult>();
        GameLoop.Current.RunInBackground(
            () => Task.FromResult(decode()),
            task =>
            {
                try
                {
                    // GetResult rethrows the decoder's own exception, not an AggregateException,
                    // so the catch reports its message. Failures in complete, such as a wrong
                    // cast, end the operation the same way.
                    operation.Result = complete(task.GetAwaiter().GetResult());
                    operation.End(error: null);
                }
                catch (Exception exception)
                {
                    operation.End(exception.Message);
                    EngineLog.Warning(exception.Message);
                }
            }
        );
        return operation;
    }
}
