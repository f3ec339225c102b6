namespace Quendo.QRV.UI;

/// <summary>A line of text near the foot of the screen that lets taps through and leaves by itself.</summary>
public sealed class ToastForm : Form, IScreenHandler
{
    private const int DurationMs = 1500;
    private const float DesignWidth = 220;
    private const float MinDesignHeight = 35;

    private readonly UIImage _backgroundImg;
    private readonly UILabel _textLbl;

    public ToastForm(string name, string text)
        : base(name)
    {
        Color = Colors.Transparent;
        this.GetCanvasGroup().BlocksTouches = false;
        _backgroundImg = Add(new UIImage("Background", Assets.BlackWhiteOutlineBox) { PreserveAspect = false });
        _textLbl = Add(new UILabel("Text", UIDefaults.BodyFont, text));
    }

    /// <summary>The height above the foot of the screen, in design units.</summary>
    public float DesignBottom { get; init; } = 20;

    public override bool IsPassive => true;

    public void OnScreen() => this.After(DurationMs, () => UIHelper.DismissFormOnClickOnce(this, animated: true));

    protected override void Layout()
    {
        var width = DesignWidth.ScaleHiDpi();
        _textLbl.FitHeight(width - (2 * UIDefaults.GUTTER_SCALED));
        Size = new Vector2(width, Math.Max(MinDesignHeight.ScaleHiDpi(), _textLbl.Height + UIDefaults.GUTTER_SCALED));
        this.CenterAcross(ScreenHelper.Width, DesignBottom.ScaleHiDpi());
        _backgroundImg.SetFrame(0, 0, Width, Height);
        _textLbl.CenterIn(Size);
        base.Layout();
    }
}
