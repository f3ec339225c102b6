namespace Quendo.Common.UI;

/// <summary>A view that shows one sprite, or a solid rectangle while it has none.</summary>
public partial class UIImage : UIView, IDestroyHandler
{
    private const float PulseSeconds = 0.5f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(UIImage));

    private readonly Image _image;
    private Mask? _mask;
    private Sequence? _scaleSeq;

    public UIImage(string name)
        : this(UICachedTemplates.InstantiateImage(name)) { }

    /// <summary>Wraps a scene object that carries an image.</summary>
    public UIImage(SceneObject sceneObject)
        : base(sceneObject)
    {
        _image = sceneObject.GetOrAddComponent<Image>();
    }

    /// <summary>Creates the image and starts loading its picture.</summary>
    public UIImage(string name, LocalAsset asset)
        : this(name)
    {
        LoadImageAsync(asset);
    }

    /// <summary>The filtering that applies from the next sprite on; by default the texture's own.</summary>
    public enum RenderingMode
    {
        Default,
        Point,
        Bilinear,
    }

    public virtual Image ImageObj => _image;

    /// <summary>Reads 0 while a load keeps the image hidden; a value set meanwhile applies when it ends.</summary>
    public virtual float Alpha
    {
        get => _image.Color.A;
        set => SetColor(_image.Color.WithAlpha(value));
    }

    public virtual Color Color
    {
        get => _image.Color;
        set => SetColor(value);
    }

    /// <summary>The colour with channels from 0 to 255.</summary>
    public virtual (byte R, byte G, byte B, byte A) Color32
    {
        set => SetColor(Color.FromBytes(value.R, value.G, value.B, value.A));
    }

    public RenderingMode TextureRenderingMode { get; set; } = RenderingMode.Bilinear;

    public bool PreserveAspect
    {
        get => _image.PreserveAspect;
        set => _image.PreserveAspect = value;
    }

    public bool SpriteLoaded => _image.Sprite is { Texture.IsDisposed: false };

    /// <summary>In pixels. Known at once for an atlas sprite, and for any other picture when it has arrived.</summary>
    public Vector2 SpriteOriginalSize { get; private set; }

    /// <summary>An image that does not depend on the image template.</summary>
    public static UIImage Create() => new(CreateSceneObject(nameof(UIImage))) { PreserveAspect = true };

    /// <summary>Sets the width, and the height that keeps the picture's aspect.</summary>
    public virtual void UpdateSizeByWidth(float width)
    {
        if (GetShownSize() is { } size)
        {
            Size = new Vector2(width, MathF.Round(width / size.X * size.Y));
        }
    }

    /// <summary>The width that keeps the picture's aspect at a height; 0 while the picture is unknown.</summary>
    public float WidthForHeight(float height) => GetShownSize() is { } size ? MathF.Round(height / size.Y * size.X) : 0;

    /// <summary>Sets the height, and the width that keeps the picture's aspect.</summary>
    public virtual void UpdateSizeByHeight(float height)
    {
        if (GetShownSize() is { } size)
        {
            Size = new Vector2(MathF.Round(height / size.Y * size.X), height);
        }
    }

    public void SetOutline(Color color, Vector2 size)
    {
        var outline = SceneObject.GetOrAddComponent<Outline>();
        (outline.Enabled, outline.Color, outline.Distance) = (true, color, size);
    }

    public void SetShadow(Color color, Vector2 size)
    {
        var shadow = SceneObject.GetOrAddComponent<Shadow>();
        (shadow.Enabled, shadow.Color, shadow.Distance) = (true, color, size);
    }

    /// <summary>Clips the children to the picture's shape.</summary>
    public void ApplyMask()
    {
        if (_mask is not null)
        {
            throw new InvalidOperationException("Cannot apply mask more than once");
        }

        _mask = SceneObject.GetOrAddComponent<Mask>();
        _mask.ShowGraphic = true;
    }

    /// <summary>Starts or stops an endless pulse between the normal size and <paramref name="scaleTo"/>.</summary>
    public void AnimateScale(bool animate, float scaleTo)
    {
        if (!animate)
        {
            _scaleSeq?.Kill();
            _scaleSeq = null;
        }
        else if (_scaleSeq is not { IsPlaying: true })
        {
            var pulse = new Sequence()
                .Append(Transform.TweenScale(scaleTo, PulseSeconds))
                .Append(Transform.TweenScale(1, PulseSeconds))
                .SetLoops(Sequence.Endless)
                .SetTarget(SceneObject);
            _scaleSeq = pulse.OnStart(() => pulse.SetSteps(PulseSteps(scaleTo))).Play();
        }
    }

    public virtual void OnDestroy() => HoldCacheReference(NoAsset);

    /// <summary>Steps of a pulse that each move the farthest edge by about a pixel, once the image has its size.</summary>
    private int PulseSteps(float scaleTo)
    {
        var side = MathF.Max(Transform.WorldRect.Width, Transform.WorldRect.Height);
        return 2 * Math.Max(1, (int)MathF.Ceiling(MathF.Abs(scaleTo - 1) * side));
    }

    private Vector2? GetShownSize()
    {
        if (SpriteOriginalSize == Vector2.Zero)
        {
            Log.Warn("Cannot update size when original size is unknown");
            return null;
        }

        return _image.OverrideSprite is { } shown && shown != _image.Sprite ? shown.Rect.Size : SpriteOriginalSize;
    }
}
