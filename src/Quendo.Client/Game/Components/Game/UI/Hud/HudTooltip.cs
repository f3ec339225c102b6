namespace Quendo.QRV.Components.Game.UI;

/// <summary>A white balloon of centred texts, as high as they need.</summary>
public abstract class HudTooltip : BalloonPopup
{
    /// <param name="width">In design units.</param>
    protected HudTooltip(string name, float width)
        : base(name, Assets.WhiteBalloonPopup, dismissOnClick: true)
    {
        Size = new Vector2(width, 100).ScaleHiDpi();
    }

    /// <summary>Places the content from the bottom up, and answers its top.</summary>
    protected abstract float LayoutContent();

    protected sealed override void Layout()
    {
        Size = Size.WithY(MathF.Ceiling(LayoutContent() + 10.ScaleHiDpi()));
        base.Layout();
    }

    protected UILabel AddTitle(string key) =>
        Add(
            new UILabel("Title", UIDefaults.HeaderFont, Strings.Instance[key])
            {
                FontSize = UIDefaults.TEXT_SIZE,
                Color = Colors.RedColor,
            }
        );

    protected UILabel AddText(string name, string? text, FontStyle style = FontStyle.Normal) =>
        Add(
            new UILabel(name, UIDefaults.BodyFont, text)
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                Color = Colors.BlackColor,
                FontStyle = style,
            }
        );

    /// <summary>Puts a text a gap in design units above a height, and answers its top.</summary>
    protected float Stack(UILabel label, float below, float gap)
    {
        label.FitHeight(Width - (2 * UIDefaults.GUTTER_SCALED));
        label.CenterAcross(Width, below + gap.ScaleHiDpi());
        return label.Top;
    }
}
