/*
 * Lays out a bullet and a wrapped text side by side, with the bullet at the reading start. Update
 * sets the text for display, while GetPreferredSize works out how high a row must be for a given
 * width. Both rely on the same text width as Layout, so a change to the bullet or the gap has to
 * reach all of them.
 */
namespace Quendo.QRV.Components.Bidding.UI;

/// <summary>One rule of the auction house behind a ball for a bullet.</summary>
public sealed class BiddingRuleRowView : UIView
{
    private const float BulletSize = 20;
    private const float Gap = 10;

    private readonly UIImage _bulletImg;
    private readonly UILabel _descriptionLbl;

    public BiddingRuleRowView(string name)
        : base(name)
    {
        _bulletImg = Add(
            new UIImage("Bullet", GeneralSprite.BallIconInvert) { Size = new Vector2(BulletSize).ScaleHiDpi() }
        );
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.TopLeft,
                FontSize = UIDefaults.TEXT_SIZE,
            }
        );
    }

    public string Text => _descriptionLbl.Text;

    public void Update(string ruleText)
    {
        _descriptionLbl.Text = ruleText;
        SetNeedsLayout();
    }

    public Vector2 GetPreferredSize(float width, string text)
    {
        // Measuring overwrites the label's text, so it is best done on a row that isn't on
        // display. At a width of 300 the text gets 300 - 20 - 10 = 270 units, and a short text
        // still yields at least the bullet's height.
        _descriptionLbl.Text = text;
        var textWidth = width - _bulletImg.Width - Gap.ScaleHiDpi();
        return new Vector2(
            width,
            Math.Max(_bulletImg.Height, _descriptionLbl.GetPreferredHeight(new Vector2(textWidth, 0)).Y)
        );
    }

    protected override void Layout()
    {
        base.Layout();
        var (width, height) = (Width, Height);
        _bulletImg.Size = new Vector2(BulletSize).ScaleHiDpi();
        _descriptionLbl.FitHeight(width - _bulletImg.Width - Gap.ScaleHiDpi());
        // Positions count from the bottom, so subtracting each height lines both up with the row's
        // top edge.
        var (bulletY, textY) = (height - _bulletImg.Height, height - _descriptionLbl.Height);
        if (UIDefaults.IsRTL)
        {
            _bulletImg.LocalPosition = new Vector2(width - _bulletImg.Width, bulletY);
            _descriptionLbl.LocalPosition = new Vector2(0, textY);
        }
        else
        {
            _bulletImg.LocalPosition = new Vector2(0, bulletY);
            _descriptionLbl.LocalPosition = new Vector2(width - _descriptionLbl.Width, textY);
        }
    }
}
