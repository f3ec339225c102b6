/*
 * Draws a small badge with a picture behind an upper-cased caption and a number. The constructor
 * sets the badge's size, builds the labels and fixes the caption. Update then changes just the
 * number, and Layout places the parts from the current size.
 */
namespace Quendo.QRV.UI;

/// <summary>A badge with the exhibition points that a booster still holds.</summary>
public sealed class ExhibitionPointsBoosterView : UIView
{
    private readonly UIImage _bgImg;
    private readonly UILabel _titleLbl;
    private readonly UILabel _pointLbl;

    public ExhibitionPointsBoosterView(string name)
        : base(name)
    {
        Size = new Vector2(65, 38).ScaleHiDpi();
        _bgImg = Add(new UIImage("Bg", GeneralSprite.RemainingPoints) { PreserveAspect = false });
        _titleLbl = AddLabel(UIDefaults.TEXT_SIZE_EXTRA_TINYEST);
        _titleLbl.Text = Strings.Instance["EXHIBITION_POINTS_REMAINING_STR"].ToUpper(CultureInfo.CurrentCulture);
        _pointLbl = AddLabel(UIDefaults.TEXT_SIZE_LARGE);
    }

    public void Update(int points) => _pointLbl.Text = points.ToString(CultureInfo.InvariantCulture);

    protected override void Layout()
    {
        _bgImg.SetFrame(0, 0, Width, Height);
        _titleLbl.Size = new Vector2(35, 12).ScaleHiDpi();
        _titleLbl.CenterAcross(Width + 18.ScaleHiDpi(), Height - _titleLbl.Height - 3.ScaleHiDpi());
        _pointLbl.Size = new Vector2(35, 17).ScaleHiDpi();
        // On the unscaled 65 by 38 badge the number starts at (65 - 35) / 2 + 9 = 24 from the
        // left, in line with the caption, and reaches up to 5.5 + 17 = 22.5, just under the
        // caption at 23.
        _pointLbl.LocalPosition = ((Size - _pointLbl.Size) / 2) + new Vector2(9, -5).ScaleHiDpi();
        base.Layout();
    }

    private UILabel AddLabel(float fontSize)
    {
        var label = new UILabel("Progression", UIDefaults.BodyFont)
        {
            FontSize = fontSize,
            FontStyle = FontStyle.Bold,
            BestFit = true,
        };
        label.SetOutline(Colors.BlackColor);
        return Add(label);
    }
}
