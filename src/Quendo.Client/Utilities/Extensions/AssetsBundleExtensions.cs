using System.Collections;

namespace Quendo.Utilities;

/// <summary>
/// Turns asset descriptors into loaded objects. A load calls back on the main thread, with null when it failed, and returns
/// something to wait on, or null when there is nothing to wait for. Loads of one asset at one time are shared.
/// </summary>
public static partial class AssetsBundleExtensions
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(AssetsBundleExtensions));
    private static readonly Dictionary<string, AssetRequest<Action<object?>>> AssetRequests = [];
    private static readonly Dictionary<string, AssetRequest<Action<LoadedAsset[]?, bool>>> AllAssetsRequests = [];
    private static readonly Dictionary<string, object> CachedAssets = [];

    static AssetsBundleExtensions() =>
        StaticState.OnReset(() =>
        {
            AssetRequests.Clear();
            AllAssetsRequests.Clear();
            CachedAssets.Clear();
        });

    public static int CachedAssetsCount => CachedAssets.Count;

    public static string AssetKey(Asset asset) =>
        asset switch
        {
            LocalAsset local when local.IsBundleAsset() => $"{local.Bundle};{local.Name}",
            WebAsset web => web.Path,
            _ => asset.Name,
        };

    /// <typeparam name="T">A text asset, texture, audio clip, font, material or (for a template) scene object.</typeparam>
    public static YieldInstructionBase? LoadAssetAsync<T>(LocalAsset asset, Action<T?>? callback)
        where T : class
    {
        var key = AssetKey(ArgChecker.NotNull(asset));
        Action<object?> deliver = loaded => callback?.Invoke((T?)loaded);
        if (asset.Cache && CachedAssets.TryGetValue(key, out var cached))
        {
            deliver.SafeInvoke(cached);
            return null;
        }

        return Join(AssetRequests, key, deliver, () => StartTimed(LoadAsset<T>(asset, key), $"Loading {asset}"));
    }

    /// <summary>Loads every asset of a bundle; the callback also learns whether that succeeded.</summary>
    public static YieldInstructionBase LoadAllAssetsAsync(string bundle, Action<LoadedAsset[]?, bool> callback)
    {
        ArgChecker.AssertArgNotNullOrEmpty(bundle);
        ArgChecker.AssertArgNotNull(callback);
        return Join(
            AllAssetsRequests,
            bundle,
            callback,
            () => StartTimed(LoadAllAssets(bundle), $"Loading all: {bundle}")
        );
    }

    public static YieldInstructionBase? LoadJsonAsync(LocalAsset asset, Action<JsonObject?> callback)
    {
        ArgChecker.AssertArgNotNull(callback);
        return LoadAssetAsync<TextAsset>(asset, text => callback(ParseJson(asset, text)));
    }

    private static JsonObject? ParseJson(LocalAsset asset, TextAsset? text)
    {
        using var operation = new ODC($"Parsing Json: {asset}");
        try
        {
            var json = JsonObject.Deserialize(text?.Text ?? throw new InvalidDataException("The asset was not loaded"));
            operation.Successful = true;
            return json;
        }
        catch (Exception exception)
        {
            Log.ErrorFormatEx("Failed parsing json asset: {0}", exception, asset);
            return null;
        }
    }

    private static IEnumerator LoadAsset<T>(LocalAsset asset, string assetKey)
        where T : class
    {
        var load = asset.IsBundleAsset()
            ? AssetBundles.Load<T>(asset.Bundle, asset.Name)
            : BuiltInResources.LoadAsync<T>(asset.Name);
        yield return load;
        LoadAssetCallback(asset, assetKey, load.Result);
    }

    private static void LoadAssetCallback(LocalAsset asset, string assetKey, object? assetObj)
    {
        // A failure is not cached, so that the next request tries again.
        if (asset.Cache && assetObj is not null)
        {
            Log.DebugFormat("Caching asset: {0}", assetKey);
            CachedAssets[assetKey] = assetObj;
        }

        Answer(AssetRequests, assetKey, callback => callback(assetObj));
    }

    private static IEnumerator LoadAllAssets(string bundle)
    {
        var load = AssetBundles.LoadAll(bundle);
        yield return load;
        Log.DebugFormat("Received all assets [Bundle: {0}]", bundle);
        Answer(AllAssetsRequests, bundle, callback => callback(load.Result, load.Result is not null));
        AssetBundles.Unload(bundle);
    }

    private static Routine StartTimed(IEnumerator steps, string operation) =>
        QuendoContext.Context.StartRoutineWithODC(steps, new ODC(operation));

    private static Routine Join<TCallback>(
        Dictionary<string, AssetRequest<TCallback>> requests,
        string key,
        TCallback callback,
        Func<Routine> start
    )
    {
        if (!requests.TryGetValue(key, out var request))
        {
            requests[key] = request = new AssetRequest<TCallback>(start(), []);
        }

        request.Callbacks.Add(callback);
        return request.Routine;
    }

    // The request is forgotten first, so that a callback that asks for the same asset starts a load of its own.
    private static void Answer<TCallback>(
        Dictionary<string, AssetRequest<TCallback>> requests,
        string key,
        Action<TCallback> call
    )
    {
        requests.Remove(key, out var request);
        foreach (var callback in request?.Callbacks ?? [])
        {
            try
            {
                call(callback);
            }
            catch (Exception exception)
            {
                Log.Error("LoadAsset: Exception while calling callback", exception);
            }
        }
    }

    /// <summary>A load in flight and those who wait for it, in the order they asked.</summary>
    private sealed record AssetRequest<TCallback>(Routine Routine, List<TCallback> Callbacks);
}
