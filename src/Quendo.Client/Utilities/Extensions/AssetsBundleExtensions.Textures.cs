/*
 * Gives the caller a local texture, from CachedResources when it is there and otherwise through
 * LoadAssetAsync. Both ways end in TextureCallback, as web sprites do too.
 */
namespace Quendo.Utilities;

public static partial class AssetsBundleExtensions
{
    /// <summary>Loads the descriptor's whole texture, which is shared and must not be disposed.</summary>
    public static YieldInstructionBase? LoadSpriteAsync(LocalAsset asset, Action<Texture?> callback)
    {
        ArgChecker.AssertArgNotNull(asset);
        ArgChecker.AssertArgNotNull(callback);
        if (CachedResources.GetTextureAsset(asset.Name) is { } preloaded)
        {
            TextureCallback(asset, preloaded, callback);
            return null;
        }

        return LoadAssetAsync<Texture>(asset, texture => TextureCallback(asset, texture, callback));
    }

    /// <summary>
    /// A null texture is logged and still handed on, so that the caller learns of the failure. What
    /// the callback throws stops here, in the log.
    /// </summary>
    private static void TextureCallback(Asset asset, Texture? texture, Action<Texture?> callback)
    {
        if (texture is null)
        {
            Log.InfoFormat("Failed to load texture: {0}", asset);
        }

        try
        {
            callback(texture);
        }
        catch (Exception exception)
        {
            Log.ErrorFormatEx("TextureCallback: Exception while calling callback for {0}", exception, asset);
        }
    }
}
