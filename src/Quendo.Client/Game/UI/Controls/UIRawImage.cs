/*
 * Loads a texture into a RawImage and remembers the cache key of the latest request in
 * _lastAssetKey. LoadImageAsync makes the image transparent, starts the load and hands the result
 * to OnLoaded, which compares keys. When requests overlap, only the result of the last one is
 * shown.
 */
namespace Quendo.QRV.UI;

/// <summary>Stretches a whole texture, or the picture of the effects camera, over its rectangle.</summary>
public class UIRawImage : UIView
{
    private int _lastAssetKey;

    public UIRawImage(string name)
        : base(name)
    {
        ImageObj = SceneObject.AddComponent<RawImage>();
    }

    public RawImage ImageObj { get; }

    public bool TextureLoaded => ImageObj.Texture is not null;

    /// <summary>In pixels.</summary>
    public Vector2 TextureOriginalSize { get; private set; }

    /// <summary>Shows a texture. The view is hidden, and not ready, until it has arrived.</summary>
    public void LoadImageAsync(LocalAsset asset, Action<Texture?>? callback = null)
    {
        var key = SpriteCacheHandler.GetAssetCacheEntry(asset);
        if (key == _lastAssetKey)
        {
            callback.SafeInvoke(ImageObj.Texture);
            return;
        }

        RemoveAssetLoadInstrution(_lastAssetKey);
        _lastAssetKey = key;
        // A sprite's size is known before its texture arrives, so it can be read early; OnLoaded
        // replaces it with the size of the texture.
        if (asset is SpriteAsset sprite)
        {
            TextureOriginalSize = sprite.Rectangle.Size;
        }

        ImageObj.SetAlpha(0);
        var load = AssetsBundleExtensions.LoadAssetAsync<Texture>(asset, texture => OnLoaded(key, texture, callback));
        AddAssetLoadInstruction(key, load);
    }

    private void OnLoaded(int key, Texture? texture, Action<Texture?>? callback)
    {
        // A result that is out of date, or whose view is gone, is dropped without calling its
        // callback.
        if (SceneObject.IsDestroyed || key != _lastAssetKey)
        {
            return;
        }

        ImageObj.SetAlpha(1);
        if (texture is not null)
        {
            ImageObj.Texture = texture;
            TextureOriginalSize = texture.Size;
        }

        callback.SafeInvoke(texture);
    }
}
