namespace Quendo.QRV.UI;

/// <summary>A picture with a short text on it, both centred in the view and in proportion at any size.</summary>
public abstract class PlateView : UIView
{
    private readonly Vector2 _textShare;

    /// <param name="textShare">The width and height of the text as shares of the picture's.</param>
    protected PlateView(string name, LocalAsset picture, Vector2 textShare)
        : base(name)
    {
        _textShare = textShare;
        Plate = Add(new UIColorscaleImage("Plate"));
        Plate.LoadImageAsync(picture);
        Label = Add(ViewParts.CreateCaption("Text", UIDefaults.NumberFont));
    }

    /// <summary>The largest size of the text, in pixels.</summary>
    public float MaxTextSize
    {
        get;
        set
        {
            field = value;
            SetNeedsLayout();
        }
    } = float.MaxValue;

    public UIColorscaleImage.ColorscaleImageOptions ColorScale
    {
        get => Plate.ColorScale;
        set => Plate.ColorScale = value;
    }

    public bool IsGrayscale
    {
        get => Plate.IsGrayscale;
        set => Plate.IsGrayscale = value;
    }

    public float Alpha
    {
        get => this.GetCanvasGroup().Alpha;
        set => this.GetCanvasGroup().Alpha = value;
    }

    public string Text => Label.Text;

    protected UIColorscaleImage Plate { get; }

    protected UILabel Label { get; }

    public void UpdateSizeByWidth(float width) =>
        Size = Plate.SpriteOriginalSize * (width / Plate.SpriteOriginalSize.X);

    public void UpdateSizeByHeight(float height) =>
        Size = Plate.SpriteOriginalSize * (height / Plate.SpriteOriginalSize.Y);

    protected override void Layout()
    {
        var fit = Size / Plate.SpriteOriginalSize;
        Plate.Size = Plate.SpriteOriginalSize * Math.Min(fit.X, fit.Y);
        Plate.CenterIn(Size);
        Label.Size = Plate.Size with { X = Plate.Width * _textShare.X };
        Label.FontSize = Math.Min(MaxTextSize, Plate.Height * _textShare.Y);
        Label.CenterIn(Size);
    }
}
