namespace Quendo.Common.UI;

public partial class UIImage
{
    private const int NoAsset = 0;

    private int _loadedAssetCacheKey;
    private int _lastAssetKey;

    // While a load that missed the cache is pending the image is hidden, and its alpha waits here.
    private bool _spriteLoading;
    private float _imageAlpha = 1;

    /// <summary>Shows a picture, at once when it is cached. The view is not ready until it has arrived.</summary>
    /// <param name="callback">Gets the texture, or null on failure. Not called when a newer picture was asked for.</param>
    public void LoadImageAsync(LocalAsset asset, Action<Texture?>? callback = null)
    {
        if (NeedsTexture(asset, callback))
        {
            var load = AssetsBundleExtensions.LoadSpriteAsync(asset, texture => OnLoaded(asset, texture, callback));
            AddAssetLoadInstruction(SpriteCacheHandler.GetAssetCacheEntry(asset), load);
        }
    }

    /// <summary>Shows a picture from the web.</summary>
    public void LoadImageAsync(
        WebAsset asset,
        DiskImageCache diskImageCache,
        bool waitForLoading,
        Action<Texture?>? callback = null
    )
    {
        if (NeedsTexture(asset, callback))
        {
            var load = AssetsBundleExtensions.LoadSpriteAsync(
                asset,
                diskImageCache,
                texture => OnLoaded(asset, texture, callback)
            );
            AddAssetLoadInstruction(SpriteCacheHandler.GetAssetCacheEntry(asset), waitForLoading ? load : null);
        }
    }

    /// <summary>Lets go of the picture and of a load on its way. The next load asks the cache, or the file, again.</summary>
    public void ReleaseImage()
    {
        RemoveAssetLoadInstrution(_lastAssetKey);
        _lastAssetKey = NoAsset;
        HoldCacheReference(NoAsset);
        EndLoading();
        _image.Sprite = null;
    }

    /// <summary>Serves a request from what is shown or cached, or else hides the image for the load.</summary>
    private bool NeedsTexture(Asset asset, Action<Texture?>? callback)
    {
        var key = SpriteCacheHandler.GetAssetCacheEntry(asset);
        if (key == _lastAssetKey)
        {
            callback.SafeInvoke(_image.Sprite?.Texture);
            return false;
        }

        RemoveAssetLoadInstrution(_lastAssetKey);
        _lastAssetKey = key;
        if (asset is SpriteAsset spriteAsset)
        {
            SpriteOriginalSize = spriteAsset.Rectangle.Size;
        }

        if (SpriteCacheHandler.TryGetAsset(asset, out var sprite))
        {
            ShowSprite(asset, sprite, callback);
            return false;
        }

        BeginLoading();
        return true;
    }

    private void OnLoaded(Asset asset, Texture? texture, Action<Texture?>? callback)
    {
        var isWanted = !SceneObject.IsDestroyed && SpriteCacheHandler.GetAssetCacheEntry(asset) == _lastAssetKey;
        if (!isWanted)
        {
            // The picture shown before comes back; the newer one replaces it when it arrives.
            EndLoading();
            return;
        }

        if (texture is null)
        {
            EndLoading();
            callback.SafeInvoke(null);
            return;
        }

        ShowSprite(asset, SpriteCacheHandler.GetOrCreateSprite(asset, texture), callback);
    }

    private void ShowSprite(Asset asset, Sprite sprite, Action<Texture?>? callback)
    {
        HoldCacheReference(_lastAssetKey);
        EndLoading();
        if (asset is SlicedSpriteAsset)
        {
            _image.Type = ImageType.Sliced;
        }

        _image.Sprite = sprite;
        _image.Filter = TextureRenderingMode switch
        {
            RenderingMode.Point => TextureFilter.Point,
            RenderingMode.Bilinear => TextureFilter.Bilinear,
            _ => null,
        };
        SpriteOriginalSize = sprite.Rect.Size;
        callback.SafeInvoke(sprite.Texture);
    }

    private void HoldCacheReference(int key)
    {
        SpriteCacheHandler.ReturnAsset(_loadedAssetCacheKey);
        _loadedAssetCacheKey = key;
    }

    private void BeginLoading()
    {
        if (!_spriteLoading)
        {
            _spriteLoading = true;
            SetColor(_image.Color);
        }
    }

    private void EndLoading()
    {
        if (_spriteLoading)
        {
            _spriteLoading = false;
            SetColor(_image.Color.WithAlpha(_imageAlpha));
        }
    }

    private void SetColor(Color color)
    {
        _imageAlpha = color.A;
        _image.Color = _spriteLoading ? color.WithAlpha(0) : color;
    }
}
