namespace Quendo.QRV.UI;

/// <summary>
/// A bar in a dark frame that shows a ratio, and on request its percentage or another text. Where a light fill lies
/// under a white text, that part of the text is drawn dark, as text on the palette's yellows is.
/// </summary>
public sealed class UIProgressBar : UIImage
{
    private const float FillSeconds = 0.25f;

    // Shares of the bar's height.
    private const float InsetShare = 0.17f;
    private const float FillHeightShare = 0.65f;
    private const float FillCenterShare = 0.51f;

    private readonly UIImage _fill;
    private readonly UIView _onFill;
    private readonly UILabel _onFillLbl;
    private bool _bigFrameLoaded = HiDpiUtils.IsHighDpi;
    private bool _hasOwnText;
    private bool _hasOwnFrame;
    private Tween? _fillAnimation;

    public UIProgressBar(string name)
        : base(name, Assets.BlackWhiteOutlineBoxSmall)
    {
        PreserveAspect = false;
        _fill = Add(new UIImage("Progress", Assets.WhiteBoxSmall) { PreserveAspect = false });
        TextLbl = Add(
            new UILabel("ProgressLbl", UIDefaults.BodyFont)
            {
                FontStyle = FontStyle.Bold,
                BestFit = true,
                Active = false,
            }
        );
        TextLbl.SetOutline(Colors.BlackColor, strongOutline: true);
        _onFill = Add(new UIView("ProgressLblOnFill"));
        _onFill.SceneObject.AddComponent<RectMask>();
        _onFillLbl = _onFill.Add(new UILabel("Text", UIDefaults.BodyFont) { Color = Colors.BlackColor });
    }

    public UILabel TextLbl { get; }
    public Padding TextPadding { get; set; } = new Padding(3, 1, 3, 1).ScaleHiDpi();

    /// <summary>Keeps the fill growing from the left in a right-to-left language.</summary>
    public bool IgnoreRTL { get; set; }

    /// <summary>From 0 to 1. The ratio of 0 to 0 counts as 0.</summary>
    public float Progress
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : MathUtil.Clamp01(value);
            if (!_hasOwnText)
            {
                // As a decimal, since 0.53f times 100 falls just short of 53.
                TextLbl.Text = CommonUtils.FormatPercent((int)((decimal)field * 100));
            }

            SetNeedsLayout();
        }
    }

    /// <summary>Setting it replaces the percentage for good.</summary>
    [AllowNull]
    public string Text
    {
        get => TextLbl.Text;
        set
        {
            TextLbl.Text = value;
            _hasOwnText = true;
            SetNeedsLayout();
        }
    }

    public bool ShowText
    {
        get => TextLbl.Active;
        set
        {
            TextLbl.Active = value;
            SetNeedsLayout();
        }
    }

    /// <summary>The colour of the fill.</summary>
    public override Color Color
    {
        get => _fill.Color;
        set
        {
            _fill.Color = value;
            SetNeedsLayout();
        }
    }

    public override Vector2 Size
    {
        get => base.Size;
        set
        {
            base.Size = value;
            UpdateBackground();
        }
    }

    /// <summary>Gives the bar a frame that stays, whatever its height.</summary>
    public void SetBackgroundImage(LocalAsset asset)
    {
        _hasOwnFrame = true;
        LoadImageAsync(asset);
    }

    /// <summary>Lets the fill grow from nothing to its length.</summary>
    public void Animate()
    {
        _fillAnimation?.Kill();
        _fill.Transform.LocalScale = new Vector3(0, 1, 1);
        // The dark part of the text would not follow the growing fill.
        _onFill.Active = false;
        _fillAnimation = _fill
            .Transform.TweenScaleX(1, FillSeconds)
            .OnComplete(() =>
            {
                _fillAnimation = null;
                SetNeedsLayout();
            })
            .Play();
    }

    protected override void Layout()
    {
        base.Layout();
        var inset = InsetShare * Height;
        var (width, height) = ((Width - (2 * inset)) * Progress, FillHeightShare * Height);
        var left = UIDefaults.IsRTL && !IgnoreRTL ? Width - inset - width : inset;
        _fill.SetFrame(left, (FillCenterShare * Height) - (height / 2), width, height);
        TextLbl.Size = new Vector2(Width, Height) - TextPadding.Size;
        TextLbl.CenterIn(new Vector2(Width, Height));
        LayoutTextOnFill();
    }

    /// <summary>A dark copy of the text, cut to the fill, over a light fill only: white stays on a dark one.</summary>
    private void LayoutTextOnFill()
    {
        _onFill.Active =
            TextLbl.Active
            && _fillAnimation is null
            && _fill.Width > 0
            && TextLbl.Color == UIDefaults.TEXT_COLOR
            && Colors.IsColorExceedsWhiteThreshold(_fill.Color);
        if (!_onFill.Active)
        {
            return;
        }

        _onFill.SetFrame(_fill.Left, _fill.Bottom, _fill.Width, _fill.Height);
        (_onFillLbl.Text, _onFillLbl.FontSize, _onFillLbl.MinFontSize) = (
            TextLbl.Text,
            TextLbl.FontSize,
            TextLbl.MinFontSize
        );
        (_onFillLbl.FontStyle, _onFillLbl.BestFit, _onFillLbl.WordWrap, _onFillLbl.Alignment) = (
            TextLbl.FontStyle,
            TextLbl.BestFit,
            TextLbl.WordWrap,
            TextLbl.Alignment
        );
        // An outline as wide as the white text's, in the fill's colour, covers that text whole.
        _onFillLbl.TextObj.Material = TextLbl.TextObj.FontMaterial with
        {
            OutlineColor = _fill.Color,
        };
        _onFillLbl.Size = TextLbl.Size;
        _onFillLbl.LocalPosition = TextLbl.LocalPosition - _onFill.LocalPosition;
    }

    private void UpdateBackground()
    {
        if (!_hasOwnFrame && DarkBox.IsBig(Height) != _bigFrameLoaded)
        {
            _bigFrameLoaded = !_bigFrameLoaded;
            LoadImageAsync(DarkBox.For(Height));
        }
    }
}
