/*
 * Draws the shield image with two children in its middle, the level text and a lock, of which
 * IsLocked shows one at a time. Update may be called in either state, since it only sets the text.
 */
namespace Quendo.QRV.Components.University.UI;

/// <summary>The shield in a skill card's corner: the level reached out of the highest, or a lock.</summary>
public sealed class UniversityShieldView : UIColorscaleImage
{
    private readonly UIImage _lockImg;
    private readonly UILabel _levelLbl;

    public UniversityShieldView(string name)
        : base(name)
    {
        PreserveAspect = false;
        LoadImageAsync(SkillsSprite.Shield);
        _lockImg = Add(new UIImage("Lock", GeneralSprite.Lock) { Active = false });
        _levelLbl = Add(
            new UILabel("Level", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                Color = Color.White,
                FontSize = UIDefaults.TITLE_SIZE,
                FontStyle = FontStyle.Bold,
            }
        );
        _levelLbl.SetOutline(Colors.BlackColor);
    }

    /// <summary>
    /// The greyscale flag is the only store of this state, so setting IsGrayscale directly would
    /// change it without swapping lock and text.
    /// </summary>
    public bool IsLocked
    {
        get => IsGrayscale;
        set
        {
            IsGrayscale = value;
            _lockImg.Active = value;
            _levelLbl.Active = !value;
        }
    }

    public void Update(int level, int outOf) => _levelLbl.Text = $"{level}/{outOf}";

    protected override void Layout()
    {
        var half = Size / 2;
        _levelLbl.Size = _lockImg.Size = half;
        // Sits 5% of the height above the centre; the lock below sits 10% above.
        _levelLbl.CenterAcross(Width, ((Height - _levelLbl.Height) * 0.5f) + (0.05f * Height));
        _lockImg.CenterAcross(Width, ((Height - _lockImg.Height) * 0.5f) + (0.1f * Height));
        base.Layout();
    }
}
