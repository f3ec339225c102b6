/*
 * Shows a one-line notice with a gavel at one end, the text in the middle and the player at the
 * other end. The constructor adds the views once, Update fills them from an alert, and Layout
 * places them in an order that follows the reading direction.
 */
namespace Quendo.QRV.Components.Bidding.UI;

/// <summary>A bar across the top that tells that the auction on screen is over.</summary>
public sealed class BiddingEndAlertPopup : TopScreenAlertPopup
{
    private readonly UIImage _gavelImg;
    private readonly UILabel _descriptionLbl;
    private readonly PlayerView _playerView;

    public BiddingEndAlertPopup(string name)
        : base(name)
    {
        Size = new Vector2(ScreenHelper.Width, 60.ScaleHiDpi());
        _gavelImg = Add(new UIImage("Gravel", BiddingSprite.GavelIcon));
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                BestFit = true,
            }
        );
        _playerView = Add(new PlayerView("Player"));
    }

    public string Description => _descriptionLbl.Text;

    public void Update(BiddingEndAlert? alert)
    {
        ArgChecker.AssertArgNotNull(alert);
        // The name is read null-conditionally, so an alert without a player summary still goes
        // through the format call, with null as its argument.
        _descriptionLbl.Text = Strings.Instance["ALERT_BIDDING_ENDED_STR"].FormatSafe(alert.PlayerSummary?.FullName);
        _playerView.Update(alert.PlayerSummary);
    }

    protected override void Layout()
    {
        base.Layout();
        var (width, height, gutter) = (Width, Height, UIDefaults.GUTTER_SCALED);
        _gavelImg.Size = new Vector2(40, 35).ScaleHiDpi();
        // Centring splits the 180 units taken off the width into 90 on each side. The gavel needs
        // 60 of its 90 (20 of margin and 40 of width), and the player's 45 and the gutter use the
        // other side.
        _descriptionLbl.Size = new Vector2(width - 180.ScaleHiDpi(), height - gutter);
        _descriptionLbl.CenterIn(Size);
        _playerView.UpdateSizeByWidth(45.ScaleHiDpi());
        if (UIDefaults.IsRTL)
        {
            _gavelImg.CenterVertically(width - 20.ScaleHiDpi() - _gavelImg.Width, height);
            _playerView.CenterVertically(gutter, height);
        }
        else
        {
            _gavelImg.CenterVertically(20.ScaleHiDpi(), height);
            _playerView.CenterVertically(width - _playerView.Width - gutter, height);
        }
    }
}
