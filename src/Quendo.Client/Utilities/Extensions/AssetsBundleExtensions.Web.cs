/*
 * Takes a picture from CachedAssets or has the DiskImageCache fetch its file, which DecodeWebAsset
 * then reads and decodes through the game loop's RunInBackground. Cached, decoded and failed
 * pictures all reach the caller through one AssetCallbackWrapper per call. That wrapper is also
 * what a routine waits on, so the wait covers decoding as well as the download.
 */
namespace Quendo.Utilities;

public static partial class AssetsBundleExtensions
{
    /// <summary>Loads a picture from the web, through the disk cache, into a texture that the caller owns.</summary>
    public static YieldInstructionBase? LoadSpriteAsync(
        WebAsset asset,
        DiskImageCache diskImageCache,
        Action<Texture?> callback
    )
    {
        ArgChecker.AssertArgNotNull(diskImageCache);
        ArgChecker.AssertArgNotNull(callback);
        return LoadWebAsset(asset, diskImageCache, texture => TextureCallback(asset, texture, callback));
    }

    /// <summary>Returns something to wait on only when this call started a download.</summary>
    public static YieldInstructionBase? LoadWebAsset(
        WebAsset asset,
        DiskImageCache imageCache,
        Action<Texture?> callback
    )
    {
        var key = AssetKey(ArgChecker.NotNull(asset));
        var delivery = new AssetCallbackWrapper(ArgChecker.NotNull(callback));
        if (asset.Cache && CachedAssets.TryGetValue(key, out var cached))
        {
            Log.DebugFormat("Loading cached asset: {0}", key);
            // A cached object that is no texture arrives as null.
            delivery.CallCallback(cached as Texture);
            return null;
        }

        var download = imageCache.DownloadImageToCacheAsync(
            asset.Path,
            asset.LocalFileName,
            (filePath, error, _) =>
            {
                if (filePath is null)
                {
                    FailWebAsset(asset, error, delivery);
                }
                else
                {
                    DecodeWebAsset(asset, filePath, delivery);
                }
            }
        );
        // Null does not prove that the callback has run: a file handed over without a download
        // still has to be decoded.
        return download is null ? null : delivery;
    }

    private static void DecodeWebAsset(WebAsset asset, string filePath, AssetCallbackWrapper delivery) =>
        GameLoop.Current.RunInBackground(
            async () =>
            {
                var texture = Texture.Decode(await File.ReadAllBytesAsync(filePath), asset.Name);
                if (texture is null)
                {
                    // Left in the cache, a bad download would stand in for the picture for good.
                    File.Delete(filePath);
                }

                return texture;
            },
            task =>
            {
                // A picture that could not be decoded also completes successfully, with a null
                // texture. The other branch takes what the read, the decoding or the deletion
                // threw; a cancelled task has no exception, which FailWebAsset allows for.
                if (task.IsCompletedSuccessfully)
                {
#pragma warning disable RS0030 // The task has completed, so reading its result does not block.
                    delivery.CallCallback(task.Result);
#pragma warning restore RS0030
                }
                else
                {
                    FailWebAsset(asset, task.Exception, delivery);
                }
            }
        );

    private static void FailWebAsset(WebAsset asset, Exception? error, AssetCallbackWrapper delivery)
    {
        Log.InfoFormat("Failed loading web asset: {0} [Ex: {1}]", asset, error?.Message);
        delivery.CallCallback(null);
    }

    /// <summary>Keeps a routine waiting until the callback has been called.</summary>
    private sealed class AssetCallbackWrapper(Action<Texture?> callback) : Wait
    {
        private bool _callbackCalled;

        /// <summary>
        /// Stays true until CallCallback runs, so a path that skipped that call would leave the
        /// routine waiting forever.
        /// </summary>
        public override bool KeepWaiting => !_callbackCalled;

        public void CallCallback(Texture? texture)
        {
            // Set before the call, so that code run by the callback already finds the wait over.
            _callbackCalled = true;
            callback.SafeInvoke(texture);
        }
    }
}
