/*
 * Gives the token offers a common card: a heading at the top, the amount under it, and a picture
 * area below. Subclasses write the amount through AmountLbl and FormatAmount, and place their own
 * views in LayoutPicture. The sealed Layout calls that after the two labels are placed, since
 * PlaceAsPicture measures from the amount.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>One way to get tokens: a dark card with a heading and the amount on offer.</summary>
public abstract class TokenOfferView : UIImage
{
    private const float TextMargin = 4;

    private readonly UILabel _headingLbl;

    /// <param name="kind">Names the heading and the amount.</param>
    protected TokenOfferView(string name, string kind, string heading)
        : base(name, Assets.GraySquareDark)
    {
        PreserveAspect = false;
        Size = new Vector2(140, 135).ScaleHiDpi();
        _headingLbl = Add(
            new UILabel(kind, UIDefaults.BodyFont, heading)
            {
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
            }
        );
        AmountLbl = Add(
            new UIIconLabel($"{kind}Token", UIDefaults.NumberFont, GeneralSprite.ExhibitionIcon)
            {
                FontSize = UIDefaults.TITLE3_SIZE,
                Alignment = HorizontalAlignment.Center,
            }
        );
    }

    protected UIIconLabel AmountLbl { get; }

    protected float TextWidth => Width - (2 * TextMargin.ScaleHiDpi());

    protected static string FormatAmount(long amount) => amount.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>Places a view in the middle of the room under the amount.</summary>
    protected void PlaceAsPicture(UIView view, float width, float height)
    {
        // Takes unscaled sizes and needs AmountLbl to be in place already.
        view.Size = new Vector2(width, height).ScaleHiDpi();
        view.CenterIn(new Vector2(Width, AmountLbl.Bottom + 18.ScaleHiDpi()));
    }

    protected abstract void LayoutPicture();

    /// <summary>
    /// Stacks from the top down, each step reading the one before. Unscaled, in a height of 135 the
    /// heading's bottom is at 135 - 5 - 16 = 114 and the amount's at 114 - 3 - 20 = 91, so pictures
    /// are centred in a height of 91 + 18 = 109.
    /// </summary>
    protected sealed override void Layout()
    {
        _headingLbl.Size = new Vector2(TextWidth, 16.ScaleHiDpi());
        _headingLbl.CenterAcross(Width, Height - 5.ScaleHiDpi() - _headingLbl.Height);
        AmountLbl.Size = new Vector2(TextWidth, 20.ScaleHiDpi());
        AmountLbl.CenterAcross(Width, _headingLbl.Bottom - 3.ScaleHiDpi() - AmountLbl.Height);
        LayoutPicture();
        base.Layout();
    }
}
