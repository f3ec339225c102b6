namespace Quendo.Common.UI;

/// <summary>
/// Shares one sprite among all views that show the same asset. Whoever gets a sprite owes one
/// <see cref="ReturnAsset(int)"/>; sprites that nobody holds are dropped after a while.
/// </summary>
public static class SpriteCacheHandler
{
    private const int CLEAR_CACHE_INTERVAL_IN_SEC = 30;
    private const int UNUSED_ITEM_LIFETIME_IN_SEC = 30;

    private static readonly ILog Log = LogManager.GetLogger(typeof(SpriteCacheHandler));

    private static Store Cache => GameLoop.Current.GetSystem<Store>();

    /// <summary>A number that is equal for descriptors of the same picture and for no others. Always negative.</summary>
    public static int GetAssetCacheEntry(Asset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var identity = new Identity(
            asset.Name,
            (asset as LocalAsset)?.Bundle ?? "",
            (asset as WebAsset)?.Path,
            (asset as SpriteAsset)?.Rectangle,
            (asset as SlicedSpriteAsset)?.Border
        );
        var keys = Cache.Keys;
        return keys.TryGetValue(identity, out var key) ? key : keys[identity] = -1 - keys.Count;
    }

    public static bool TryGetAsset(Asset asset, [NotNullWhen(true)] out Sprite? sprite)
    {
        var cache = Cache;
        if (!cache.Entries.TryGetValue(GetAssetCacheEntry(asset), out var entry))
        {
            cache.Misses++;
            sprite = null;
            return false;
        }

        cache.Hits++;
        entry.RefCount++;
        sprite = entry.Sprite;
        return true;
    }

    public static Sprite GetOrCreateSprite(Asset asset, Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return TryGetAsset(asset, out var sprite) ? sprite : Add(asset, CreateSprite(asset, texture));
    }

    /// <summary>Calls back with the sprite, at once when it is cached, and not at all when the load fails.</summary>
    public static YieldInstructionBase? GetAssetSprite(
        Asset asset,
        DiskImageCache? diskImageCache,
        Action<Sprite> callback
    )
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (TryGetAsset(asset, out var sprite))
        {
            callback(sprite);
            return null;
        }

        return asset switch
        {
            LocalAsset local => AssetsBundleExtensions.LoadSpriteAsync(local, OnLoaded),
            WebAsset web => AssetsBundleExtensions.LoadSpriteAsync(web, ArgChecker.NotNull(diskImageCache), OnLoaded),
            _ => null,
        };

        void OnLoaded(Texture? texture)
        {
            if (texture is not null)
            {
                callback(GetOrCreateSprite(asset, texture));
            }
        }
    }

    public static void ReturnAsset(Asset asset) => ReturnAsset(GetAssetCacheEntry(asset));

    public static void ReturnAsset(int assetCacheEntry)
    {
        var cache = Cache;
        if (cache.Entries.TryGetValue(assetCacheEntry, out var entry))
        {
            cache.Decrements++;
            entry.RefCount--;
            entry.LastUse = Time.Uptime;
        }
    }

    /// <summary>Forgets a sprite at once. Views that show it keep it.</summary>
    public static void RemoveAsset(int assetCacheEntry)
    {
        var cache = Cache;
        if (cache.Entries.Remove(assetCacheEntry))
        {
            cache.Decrements++;
            cache.TotalCleared++;
        }
    }

    public static string GetStats()
    {
        var cache = Cache;
        var unused = cache.Entries.Values.Count(entry => entry.RefCount < 1);
        return $"[Entries: {cache.Entries.Count}] [Hits: {cache.Hits}] [Miss: {cache.Misses}] [Adds: {cache.Adds}]"
            + $"[Incs: 0] [Decs: {cache.Decrements}] [Cleared: {cache.TotalCleared}] [Clearings:{cache.Clearings}] [RefCount0: {unused}]";
    }

    private static Sprite CreateSprite(Asset asset, Texture texture) =>
        new(texture, (asset as SpriteAsset)?.Rectangle ?? new Rect(Vector2.Zero, texture.Size))
        {
            Name = asset.Name,
            Border = (asset as SlicedSpriteAsset)?.Border ?? Vector4.Zero,
        };

    private static Sprite Add(Asset asset, Sprite sprite)
    {
        var cache = Cache;
        if (cache.ClearTimer is null)
        {
            Log.Info("Initialized");
            cache.ClearTimer = UITimer.SetInterval(CLEAR_CACHE_INTERVAL_IN_SEC * 1000, _ => ClearCache());
        }

        cache.Entries[GetAssetCacheEntry(asset)] = new RefCountObj(asset, sprite);
        cache.Adds++;
        return sprite;
    }

    private static void ClearCache()
    {
        using var operation = new ODC("SpriteCache:Clear");
        var cache = Cache;
        var deadline = Time.Uptime - TimeSpan.FromSeconds(UNUSED_ITEM_LIFETIME_IN_SEC);
        var expired = cache.Entries.Where(pair => pair.Value.RefCount <= 0 && pair.Value.LastUse <= deadline).ToList();
        if (expired.Count > 0)
        {
            Log.InfoFormat("Removed {0} cached assets", expired.Count);
            cache.Clearings++;
            cache.TotalCleared += expired.Count;
        }

        foreach (var (key, entry) in expired)
        {
            cache.Entries.Remove(key);

            // A download's texture is this entry's alone, unless the loader keeps it; all others are the loader's,
            // which lets go of a picture of a bundle or a loose one too, so that a page's pictures leave with it.
            if (entry.Asset is WebAsset { Cache: false })
            {
                entry.Sprite.Texture.Dispose();
            }
            else if (entry.Asset is LocalAsset local)
            {
                AssetBundles.UnloadAsset(local.Bundle ?? "", local.Name);
            }
        }

        operation.Successful = true;
    }

    private readonly record struct Identity(string Name, string Bundle, string? Path, Rect? Rectangle, Vector4? Border);

    private sealed class RefCountObj(Asset asset, Sprite sprite)
    {
        public Asset Asset { get; } = asset;

        public Sprite Sprite { get; } = sprite;

        public int RefCount { get; set; } = 1;

        public TimeSpan LastUse { get; set; } = Time.Uptime;
    }

    /// <summary>The cache's state, which lives as long as the loop whose textures it refers to.</summary>
    private sealed class Store : LoopSystem
    {
        public Dictionary<Identity, int> Keys { get; } = [];

        public Dictionary<int, RefCountObj> Entries { get; } = [];

        public UITimer? ClearTimer { get; set; }

        public int Hits { get; set; }

        public int Misses { get; set; }

        public int Adds { get; set; }

        public int Decrements { get; set; }

        public int TotalCleared { get; set; }

        public int Clearings { get; set; }
    }
}
