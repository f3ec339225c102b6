/*
 * Draws a star with a count above a fixed caption, the two stacked as one block in the star's
 * middle. The offer cell and the offer popup each own one, switch it on when more than one is
 * left, and pass the count as ready text through CountText. Layout derives both labels' frames
 * from the star's current size.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The gold star on an offer that says how many times it can still be had.</summary>
public sealed class KitAvailableView : UIImage
{
    private const float LabelShare = 0.65f;
    private const float CountShare = 0.5f;
    private const float CountMostHeight = 37;
    private const float TextShare = 0.35f;
    private const float TextMostHeight = 24;
    private const float TextShift = 1;

    private readonly UILabel _availableCountLbl;
    private readonly UILabel _availableLbl;

    public KitAvailableView(string name)
        : base(name, IAPSprite.StarGold)
    {
        _availableCountLbl = Add(
            new UILabel("Count", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TITLE_SIZE_SMALL,
                FontStyle = FontStyle.Bold,
                BestFit = true,
                Color = Color.White,
            }
        );
        _availableCountLbl.SetShadow(Colors.TextShadowColor, 0.2f);
        _availableLbl = Add(
            new UILabel("Label", UIDefaults.BodyFont, Strings.Instance["AVAILABLE_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE,
                FontStyle = FontStyle.Bold,
                BestFit = true,
                Alignment = TextAlignment.TopCenter,
                Color = Color.White,
            }
        );
        _availableLbl.SetShadow(Colors.TextShadowColor, 0.4f);
    }

    public string CountText
    {
        get => _availableCountLbl.Text;
        set => _availableCountLbl.Text = value;
    }

    protected override void Layout()
    {
        base.Layout();
        var width = LabelShare * Width;
        // Each height is a share of the star with a ceiling. The shares add up to 0.85, so the
        // block stays within the star: at a scale of 1, a 40-high star gives a count of 20 and a
        // caption of 14.
        var countHeight = Math.Min(CountShare * Height, CountMostHeight.ScaleHiDpi());
        var textHeight = Math.Min(TextShare * Height, TextMostHeight.ScaleHiDpi());
        _availableLbl.SetFrame(
            ((Width - width) / 2) - TextShift.ScaleHiDpi(),
            (Height - countHeight - textHeight) / 2,
            width,
            textHeight
        );
        // Measured from the caption's frame, so the caption must be placed first; the count shares
        // its small shift to the left.
        _availableCountLbl.SetFrame(
            _availableLbl.Left + ((_availableLbl.Width - width) / 2),
            _availableLbl.Top,
            width,
            countHeight
        );
    }
}
