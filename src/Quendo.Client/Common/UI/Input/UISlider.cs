/*
 * Wraps a Slider component and borrows the pictures of its track, fill and knob from
 * SpriteCacheHandler. The constructor requests all three; each sprite reaches its image through
 * OnSpriteLoaded, during the constructor if it is cached and later if not. Sprites received are
 * noted in _heldSprites and given back when the view is destroyed.
 */
namespace Quendo.Common.UI;

/// <summary>A horizontal slider with a green fill, as for a volume, that fills from the reading start.</summary>
public sealed class UISlider : UIView, IDestroyHandler
{
    private readonly Slider _slider;
    /// <summary>
    /// One entry for each cache reference owed, so an asset received twice has to be listed twice.
    /// </summary>
    private readonly List<Asset> _heldSprites = [];

    public UISlider(string name)
        : base(Slider.Create(name).SceneObject)
    {
        Transform.SetAnchors(Vector2.Zero);
        Transform.Pivot = Vector2.Zero;
        _slider = SceneObject.GetOrAddComponent<Slider>();
        _slider.FromRight = UIDefaults.IsRTL;
        _slider.FillArea.LocalScale = new Vector3(0.95f, 0.5f, 1);
        _slider.Fill.Color = Colors.LightGreenColor;
        LoadSprite(_slider.Track, Assets.BlackBox);
        LoadSprite(_slider.Fill, Assets.WhiteBoxSmall);
        LoadSprite(_slider.Knob, GeneralSprite.SoundSliderBtn);
    }

    public Signal<float> OnValueChanged => _slider.ValueChanged;

    public float Value
    {
        get => _slider.Value;
        set => _slider.Value = value;
    }

    public float MinValue
    {
        get => _slider.MinValue;
        set => _slider.MinValue = value;
    }

    public float MaxValue
    {
        get => _slider.MaxValue;
        set => _slider.MaxValue = value;
    }

    public override Vector2 Size
    {
        get => base.Size;
        set
        {
            base.Size = value;
            // Height is read after base.Size has been set, so the knob's width follows the new
            // height and not the old one.
            _slider.Knob.Transform.SizeDelta = new Vector2(Height + 3.ScaleHiDpi(), 1.ScaleHiDpi());
        }
    }

    void IDestroyHandler.OnDestroy() => _heldSprites.ForEach(SpriteCacheHandler.ReturnAsset);

    private void LoadSprite(Image image, Asset asset)
    {
        // Without a disk cache this serves local assets only. A failed load never calls back, so
        // it leaves nothing to return.
        var load = SpriteCacheHandler.GetAssetSprite(asset, null, sprite => OnSpriteLoaded(image, asset, sprite));
        AddAssetLoadInstruction(SpriteCacheHandler.GetAssetCacheEntry(asset), load);
    }

    private void OnSpriteLoaded(Image image, Asset asset, Sprite sprite)
    {
        // A load may end after OnDestroy has run. Its reference is returned here, or the count
        // would stay above zero and the sprite would never expire.
        if (SceneObject.IsDestroyed)
        {
            SpriteCacheHandler.ReturnAsset(asset);
            return;
        }

        _heldSprites.Add(asset);
        image.Sprite = sprite;
    }
}
