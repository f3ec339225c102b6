/*
 * Shows an image with a number over it; the constructor and later callers both write the number
 * through Update, and Layout stretches image and label over the whole view.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>The police badge with a number of officers.</summary>
public sealed class AllocatedPoliceView : UIView
{
    private readonly UIImage _policeImg;
    private readonly UILabel _policeLbl;

    public AllocatedPoliceView(int police)
        : base("Police")
    {
        _policeImg = Add(new UIImage("PoliceImg", GeneralSprite.NavPolice));
        _policeImg.SetPivot(0.5f, 0.5f);
        _policeLbl = Add(new UILabel("PoliceLbl", UIDefaults.BodyFont) { BestFit = true, FontStyle = FontStyle.Bold });
        _policeLbl.SetOutline(Colors.BlackColor, strongOutline: true);
        Update(police);
    }

    public void Update(int police) => _policeLbl.Text = police.ToString(CultureInfo.InvariantCulture);

    protected override void Layout()
    {
        base.Layout();
        _policeImg.SetFrame(0, 0, Width, Height);
        // The label gets the full size of the image, shifted 0.75 to the right and 0.5 down before
        // scaling, so a resized view keeps the number near the middle.
        _policeLbl.SetFrame(0.75f.ScaleHiDpi(), -0.5f.ScaleHiDpi(), Width, Height);
    }
}
