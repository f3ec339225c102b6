namespace Quendo.Common.UI;

/// <summary>The game's text button: two caps and a stretched middle, around a label, an icon or any other view.</summary>
public sealed partial class UIStretchableButton : UIView, IButtonView
{
    private const float FadeSeconds = 0.1f;

    // Shares of the button's height.
    private const float SideMarginShare = 0.41f;
    private const float ContentHeightShare = 0.7f;
    private const float TextHeightShare = 0.6f;
    private const float IconHeightShare = 0.5f;

    // The caps' curve takes most of the side margin: a caption shown whole keeps this much more air on either side.
    private const float CaptionAirShare = 0.2f;

    private readonly MultiGraphicButton _multiPartButton;
    private readonly UIMultiStateImage _leftPart;
    private readonly UIMultiStateImage _middlePart;
    private readonly UIMultiStateImage _rightPart;
    private readonly UIMultiStateImage[] _slices;
    private Tween? _fade;

    public UIStretchableButton(string name, StretchButtonAsset assets)
        : base(name)
    {
        ArgumentNullException.ThrowIfNull(assets);
        MinFontSize = UIDefaults.TEXT_SIZE_EXTRA_TINYEST;
        MaxFontSize = UIDefaults.TEXT_SIZE_LARGE;
        Size = new Vector2(100.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);

        _middlePart = new UIMultiStateImage("Middle");
        _leftPart = new UIMultiStateImage("Left");
        _rightPart = new UIMultiStateImage("Right");
        _slices = [_middlePart, _leftPart, _rightPart];
        LoadSlices(assets);
        Array.ForEach(_slices, slice => AddChild(slice));

        _multiPartButton = SceneObject.AddComponent<MultiGraphicButton>();
        _multiPartButton.Images = [_leftPart, _middlePart, _rightPart];
        _multiPartButton.PlayOnClick(() => OnClickSound);
    }

    public UIStretchableButton(string name, FontAsset? font, string? text, StretchButtonAsset assets)
        : this(name, assets)
    {
        InitLabel(font, text);
    }

    public UIStretchableButton(string name, LocalAsset icon, StretchButtonAsset assets)
        : this(name, assets)
    {
        InitIcon(icon);
    }

    public UIStretchableButton(string name, LocalAsset icon, FontAsset? font, string? text, StretchButtonAsset assets)
        : this(name, assets)
    {
        InitIconLabel(icon, font, text);
    }

    public Signal Click => _multiPartButton.Clicked;
    public AudioEnum OnClickSound { get; set; } = AudioEnum.navigation_click;

    /// <summary>Whether the button grows to hold its text. It never shrinks.</summary>
    public bool FitToText { get; set; }

    public bool Enabled
    {
        get => _multiPartButton.Interactable;
        set => _multiPartButton.SetInteractable(value, _slices.Any(slice => slice.DisabledAsset is null));
    }

    /// <summary>
    /// Looks disabled and still takes clicks: for a button whose click tells the player why it cannot act yet. Set it
    /// after <see cref="Enabled"/>, on an enabled button.
    /// </summary>
    public bool LooksDisabled
    {
        get => _multiPartButton.LooksDisabled;
        set => _multiPartButton.TintAsDisabled(value, tint: _slices.Any(slice => slice.DisabledAsset is null));
    }

    public bool IgnoreLocks
    {
        get => _multiPartButton.IgnoreLocks;
        set => _multiPartButton.IgnoreLocks = value;
    }

    private float SideMargins => 2 * SideMarginShare * Height;

    public void ChangeAssets(StretchButtonAsset assets)
    {
        LoadSlices(ArgChecker.NotNull(assets));
        _multiPartButton.Redraw();
    }

    public void SetAlpha(float alpha, bool animated)
    {
        _fade?.Kill();
        if (animated)
        {
            _fade = this.GetCanvasGroup().TweenAlpha(alpha, FadeSeconds).Play();
        }
        else
        {
            this.GetCanvasGroup().Alpha = alpha;
        }
    }

    protected override void Layout()
    {
        if (_slices.All(slice => slice.SpriteLoaded))
        {
            Size = Vector2.Round(Size);
            LayoutContent();
            LayoutSlices();
        }
    }

    private void LoadSlices(StretchButtonAsset assets)
    {
        _middlePart.Load(assets.MiddleAsset, assets.MiddlePressedAsset, assets.MiddleDisabledAsset, SetNeedsLayout);
        _leftPart.Load(assets.LeftAsset, assets.LeftPressedAsset, assets.LeftDisabledAsset, SetNeedsLayout);
        _rightPart.Load(assets.RightAsset, assets.RightPressedAsset, assets.RightDisabledAsset, SetNeedsLayout);
    }

    private void LayoutContent()
    {
        if (_text is not null)
        {
            _text.TextObj.MinFontSize = MinFontSize;
            _text.FontSize = MaxFontSize;
        }

        if (CustomView is { } content)
        {
            var width =
                (FitToText ? PreferredWidthOf(content, ContentHeightShare * Height) : null) ?? Width - SideMargins;
            Size = Size.WithX(Math.Max(Width, width + SideMargins));
            content.Size = new Vector2(width, ContentHeightShare * Height);
        }

        _text?.Size = new Vector2(Width - SideMargins, TextHeightShare * Height);
        if (_icon?.ImageObj.ShownSprite?.Rect.Size is { } natural)
        {
            _icon.Size = natural * (IconHeightShare * Height / natural.Y);
        }

        CustomView?.CenterIn(Size);
        OverrideCustomView?.CenterIn(Size);
    }

    /// <summary>
    /// The width at which a plain caption shows whole at its largest size, with air between it and the caps, for a
    /// button of a height.
    /// </summary>
    public float? WidthForWholeCaption(float height)
    {
        if (_text is not { } text)
        {
            return null;
        }

        var size = text.FontSize;
        text.FontSize = MaxFontSize;
        var width = text.GetPreferredWidth(new Vector2(0, TextHeightShare * height)).X;
        text.FontSize = size;
        return width + (2 * (SideMarginShare + CaptionAirShare) * height);
    }

    /// <summary>
    /// The largest type at which a plain caption keeps that air between it and the caps at the button's present size;
    /// null without a plain caption or before its layout.
    /// </summary>
    public float? FontSizeWithAir()
    {
        if (_text is not { Width: > 0 } text || WidthForWholeCaption(Height) is not { } whole)
        {
            return null;
        }

        var caption = whole - (2 * (SideMarginShare + CaptionAirShare) * Height);
        var room = Width - (2 * (SideMarginShare + CaptionAirShare) * Height);
        return caption <= room ? MaxFontSize : MaxFontSize * Math.Max(0, room) / caption;
    }

    private static float? PreferredWidthOf(UIView content, float height) =>
        content switch
        {
            UIIconLabel row => row.GetPreferredWidth(height),
            UILabelIconLabel row => row.GetPreferredSize().X,
            UILabel label => label.GetPreferredWidth(new Vector2(0, label.Height)).X,
            _ => null,
        };

    private void LayoutSlices()
    {
        _leftPart.UpdateSizeByHeight(Height);
        _leftPart.LocalPosition = Vector2.Zero;
        _rightPart.UpdateSizeByHeight(Height);
        _rightPart.LocalPosition = new Vector2(Width - _rightPart.Width, 0);

        // The middle reaches under the caps, so that no seam shows.
        var width = _rightPart.Left - _leftPart.Right + 1.ScaleHiDpi();
        _middlePart.SetFrame(_leftPart.Right - 0.5f.ScaleHiDpi(), 0, width, Height);
        _middlePart.Active = width > 0;
    }

    /// <summary>One slice of the face.</summary>
    private sealed class UIMultiStateImage : UIImage, IMultiStateImage
    {
        public UIMultiStateImage(string name)
            : base(name)
        {
            PreserveAspect = false;
        }

        public LocalAsset Asset
        {
            get => field ?? throw new InvalidOperationException("The slice has no picture yet");
            set;
        }

        public LocalAsset? PressedAsset { get; set; }
        public LocalAsset? DisabledAsset { get; set; }

        public void Load(LocalAsset normal, LocalAsset? pressed, LocalAsset? disabled, Action onLoaded)
        {
            (Asset, PressedAsset, DisabledAsset) = (normal, pressed, disabled);
            LoadImageAsync(normal, _ => onLoaded());
        }
    }
}
