/*
 * Sizes and tilts itself in the constructor, and fits its label inside the ribbon at each layout.
 */
namespace Quendo.QRV.UI;

/// <summary>A small tilted ribbon with a short word on it.</summary>
public sealed class OrangeBannerView : UIImage
{
    private readonly UILabel _label;

    public OrangeBannerView(string name, string? text)
        : base(name, Assets.OrangeBanner)
    {
        Size = new Vector2(70, 27).ScaleHiDpi();
        _label = Add(
            new UILabel("Label", UIDefaults.HeaderFont, text) { FontSize = UIDefaults.TITLE4_SIZE, BestFit = true }
        );
        _label.SetShadow(Colors.BlackColor);
        RotateExperimental(8);
    }

    protected override void Layout()
    {
        base.Layout();
        // Taking one gutter off both width and height, then centring, leaves half a gutter free on
        // every side of the word.
        _label.Size = new Vector2(Width, Height) - new Vector2(UIDefaults.GUTTER_SCALED);
        _label.CenterIn(new Vector2(Width, Height));
    }
}
