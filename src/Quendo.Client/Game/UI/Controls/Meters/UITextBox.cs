/*
 * Stacks an optional glow, a background, an optional icon and a label, and places them all in
 * Layout from the view's width and height. The background is either one the caller chose, which
 * stays, or a dark box picked by DarkBox, which is chosen again whenever the size is set. Glow and
 * icon exist only if the constructor was asked for them, and later calls can only animate the one
 * and change the picture of the other.
 */
namespace Quendo.QRV.UI;

/// <summary>A counter or price on a dark box, perhaps with an icon at its left and a glow behind it.</summary>
public partial class UITextBox : UIView
{
    private const float BoxShareBesideIcon = 0.73f;
    private const float GlowWidthShare = 0.6f;
    private const float GlowPulseScale = 1.1f;
    private const float GlowPulseSeconds = 1;

    private readonly UIImage? _icon;
    private readonly UIImage? _glow;
    /// <summary>
    /// Null means that the background follows the height.
    /// </summary>
    private LocalAsset? _ownBackground;
    private Sequence? _glowSequence;

    /// <param name="background">Null for the dark box that suits the height.</param>
    public UITextBox(string name, LocalAsset? icon = null, LocalAsset? background = null, bool withGlow = false)
        : base(name)
    {
        if (withGlow)
        {
            _glow = Add(new UIImage("Glow", GeneralSprite.MatchGlow) { Active = false });
            // The pulse scales the glow about its pivot, so it grows evenly from the middle.
            _glow.SetPivot(0.5f, 0.5f);
        }

        _ownBackground = background;
        Background = Add(new UIImage("Background", background ?? Assets.BlackBoxBig) { PreserveAspect = false });
        Background.GetCanvasGroup().BlocksTouches = false;
        _icon = icon is null ? null : Add(new UIImage("Icon", icon));
        TextLbl = Add(new UILabel("Text", UIDefaults.BodyFont) { BestFit = true, TextObj = { IsTouchTarget = true } });
    }

    public UILabel TextLbl { get; }
    public UIImage Background { get; }
    /// <summary>
    /// ChangeIcon and Layout work on the field, so an override of this property does not reach
    /// them.
    /// </summary>
    public virtual UIImage? Icon => _icon;
    public Rect TextRect => TextLbl.Rect;
    public Padding TextPadding { get; set; } = new Padding(5, 2, 5, 2).ScaleHiDpi();

    /// <summary>The box becomes a button when this is first read.</summary>
    public Signal Click => SceneObject.GetOrAddComponent<GlobalStateButton>().Clicked;

    /// <summary>
    /// While a toggle text is showing, this label is hidden, and a value set then appears only when
    /// that text has gone.
    /// </summary>
    [AllowNull]
    public string Text
    {
        get => TextLbl.Text;
        set => TextLbl.Text = value;
    }

    public FontAsset? Font
    {
        get => TextLbl.Font;
        set => TextLbl.Font = value;
    }

    public TextAlignment TextAlignment
    {
        get => TextLbl.Alignment;
        set => TextLbl.Alignment = value;
    }

    public Color Color
    {
        get => TextLbl.Color;
        set => TextLbl.Color = value;
    }

    /// <summary>
    /// The label fits its text by itself, so its font size serves as the upper limit.
    /// </summary>
    public float MaxTextSize
    {
        get => TextLbl.FontSize;
        set => TextLbl.FontSize = value;
    }

    /// <summary>Of the background alone.</summary>
    public float Alpha
    {
        get => Background.Alpha;
        set => Background.Alpha = value;
    }

    public Color BackgroundColor
    {
        get => Background.Color;
        set => Background.Color = value;
    }

    public (byte R, byte G, byte B, byte A) BackgroundColor32
    {
        get
        {
            var color = Background.Color.ToSkia();
            return (color.Red, color.Green, color.Blue, color.Alpha);
        }
        set => Background.Color32 = value;
    }

    /// <summary>Set null for the dark box that suits the height.</summary>
    [AllowNull]
    public LocalAsset BackgroundAsset
    {
        get => _ownBackground ?? DarkBox.For(Height);
        set
        {
            _ownBackground = value;
            // Reads the property back rather than the value, so that null turns into the dark box
            // for the present height.
            Background.LoadImageAsync(BackgroundAsset);
        }
    }

    public override Vector2 Size
    {
        get => base.Size;
        set
        {
            // Must come before the background is chosen, since that choice reads the new height.
            base.Size = value;
            if (_ownBackground is null)
            {
                Background.LoadImageAsync(BackgroundAsset);
            }
        }
    }

    public void ChangeIcon(LocalAsset icon)
    {
        ArgumentNullException.ThrowIfNull(icon);
        // An icon can't be added later, so a box built without one throws here.
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            _icon is not null,
            "TextBox must be initialized with icon first"
        );
        _icon.LoadImageAsync(icon);
    }

    /// <summary>
    /// Without a glow this does nothing.
    /// </summary>
    public void AnimateGlow(bool animate)
    {
        _glowSequence?.Kill();
        _glow?.Active = animate;
        if (animate && _glow is not null)
        {
            // A pulse that was cut short may have left the glow enlarged.
            _glow.Transform.LocalScale = Vector3.One;
            _glowSequence = new Sequence()
                .Append(_glow.Transform.TweenScale(GlowPulseScale, GlowPulseSeconds))
                .Append(_glow.Transform.TweenScale(1, GlowPulseSeconds))
                .SetLoops(Sequence.Endless)
                .SetTarget(SceneObject)
                .Play();
        }
    }

    /// <summary>Shows or hides the box and its text. The icon stays.</summary>
    public void ToggleTextComponent(bool show) => Background.Active = TextLbl.Active = show;

    protected override void Layout()
    {
        // The glow is a square that may stand out over the box: at 100 by 30 its side is 60, so it
        // reaches 15 beyond the top and the bottom.
        var glow = GlowWidthShare * Width;
        _glow?.SetFrame(((Width - glow) / 2) + 2.5f.ScaleHiDpi(), (Height - glow) / 2, glow, glow);
        if (_icon is null)
        {
            Background.SetFrame(0, 0, Width, Height);
        }
        else
        {
            // At a height of 40 the icon is a square of 40, and the box, 29.2 high, begins at 20,
            // beneath the icon's right half, and runs to the view's right edge.
            var boxHeight = BoxShareBesideIcon * Height;
            _icon.SetFrame(0, 0, Height, Height);
            Background.SetFrame(
                Height / 2,
                ((Height - boxHeight) / 2) - 0.5f.ScaleHiDpi(),
                Width - (Height / 2),
                boxHeight
            );
        }

        // The text begins after the whole icon, not at the box's edge, and takes its height from
        // the background, which must be placed first. At 100 by 40 with an icon and 5 of padding
        // on each side, it starts at 45 and is 50 wide.
        var (start, padding) = (_icon?.Right ?? 0, TextPadding);
        TextLbl.SetFrame(
            start + padding.Left,
            Background.Bottom + (padding.Vertical / 2) - padding.Top + padding.Bottom,
            Width - start - padding.Horizontal,
            Background.Height - padding.Vertical
        );
    }
}
