/*
 * Builds the popup for a won auction around the player's picture, with a gavel and stars above,
 * the price below and two buttons. Update fills in the player and the price, and
 * OnPopupButtonClick acts on the index of the pressed button. The tactics button uses the player
 * that Update gave to the view, so it depends on that call having been made.
 */
using Quendo.QRV.Components.Tactics;

namespace Quendo.QRV.Components.Bidding.UI;

/// <summary>
/// Celebrates an auction won: the gavel, the player who has joined the squad and what he cost, and a way to his
/// tactics.
/// </summary>
public sealed class BiddingWonAlertPopup : GlowingShieldAlertPopup
{
    /// <summary>
    /// These two indices must match the order of the buttons passed to SetButtons in the
    /// constructor. If that order changes without them, each button does the other's work.
    /// </summary>
    private const int ShareIndex = 0;
    private const int TacticsIndex = 1;
    private const float StarsGap = 114;
    private const float PriceHeight = 22;

    private static readonly ILog _log = LogManager.GetLogger(typeof(BiddingWonAlertPopup));

    private readonly UIImage _starsLeftImg;
    private readonly UIImage _starsRightImg;
    private readonly UIImage _iconImg;
    private readonly PlayerView _playerView;
    private readonly UILabel _priceLbl;

    public BiddingWonAlertPopup(string name)
        : base(name, enableClose: true)
    {
        WingsColor = ShieldWingsColor.Gold;
        SetTitle(Strings.Instance["ALERT_BIDDING_WON_TITLE_STR"]);
        _starsLeftImg = Add(new UIImage("StarsLeft", RewardsPopupSprite.RewardsStarsSide));
        _starsRightImg = Add(new UIImage("StarsRight", RewardsPopupSprite.RewardsStarsSide));
        // Both sides use the same sprite, so the right one is mirrored.
        _starsRightImg.FlipY();
        _iconImg = Add(new UIImage("Icon", BiddingSprite.GavelIcon) { Color = Colors.BiddingGoldColor });
        _playerView = Add(new PlayerView("Player"));
        _priceLbl = Add(
            new UILabel("Price", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
            }
        );
        SetButtons([
            UIHelper.ShareButton,
            UIHelper.CreateButton("ALERT_BIDDING_WON_BUTTON_STR", Assets.BlueStretchedButton),
        ]);
        ButtonsPadding = new Padding(0, 0, 0, 37.5f.ScaleHiDpi());
    }

    public IPlayerSummary? Player => _playerView.Player;

    /// <summary>What the player paid, as the popup tells it; empty when the alert did not say.</summary>
    public string Price => _priceLbl.Text;

    public void Update(BiddingWonAlert? alert)
    {
        ArgChecker.AssertArgNotNull(alert);
        _playerView.Update(alert.PlayerSummary);
        // A price of zero or less counts as not given. The text is then emptied as well as hidden,
        // because Price returns the label's text whether or not the label is active.
        _priceLbl.Text =
            alert.Price > 0
                ? Strings
                    .Instance["ALERT_BIDDING_WON_PRICE_STR"]
                    .FormatSafe(CommonUtils.FormatPrettyNumber(alert.Price, true, 2, -1))
                : "";
        _priceLbl.Active = alert.Price > 0;
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        switch (index)
        {
            case TacticsIndex:
                // Asks for the tactics page of the user's own tycoon and passes on the player's
                // id, or null if no player is set. The id is read before the popup closes.
                Context.Invoke(
                    this,
                    new ShowFacilityEventArgs(
                        TycoonHelper.MyTycoon.Id,
                        FacilityType.TACTICS,
                        new BenchOpening(Player?.Id)
                    )
                );
                OnClosePopup();
                break;
            case ShareIndex:
                // Sharing leaves the popup open, so the user can still go to the tactics
                // afterwards.
                _log.Info("Share click");
                Context.Invoke(this, new SocialShareEventArgs(SocialEventType.ShareBidWon));
                break;
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var width = Width;
        _iconImg.Size = new Vector2(60, 52).ScaleHiDpi();
        _iconImg.LocalPosition = new Vector2((width - _iconImg.Width) / 2, TitleStrip.Top - 6.ScaleHiDpi());
        var starsSize = new Vector2(35, 67).ScaleHiDpi();
        _starsLeftImg.Size = _starsRightImg.Size = starsSize;
        // The stars stand at the two ends of a centred span of 114 units. Each is 35 wide, which
        // leaves 114 - 2 * 35 = 44 between them.
        _starsLeftImg.LocalPosition = new Vector2((width - StarsGap.ScaleHiDpi()) / 2, _iconImg.Bottom);
        _starsRightImg.LocalPosition = new Vector2(
            ((width + StarsGap.ScaleHiDpi()) / 2) - starsSize.X,
            _iconImg.Bottom
        );
        _playerView.UpdateSizeByWidth(103.ScaleHiDpi());
        // Half of the view's horizontal padding is taken off, which moves it left of the exact
        // centre of its frame. Its lower edge lies at three tenths of the popup's height.
        _playerView.LocalPosition = new Vector2(
            ((width - _playerView.Width) / 2) - (_playerView.PaddingX / 2),
            0.3f * Height
        );
        _priceLbl.Size = new Vector2(StarsGap.ScaleHiDpi() * 2, PriceHeight.ScaleHiDpi());
        // Positions count from the bottom, so the price hangs directly below the player. It is 2 *
        // 114 = 228 units wide and must be placed after the player view.
        _priceLbl.LocalPosition = new Vector2((width - _priceLbl.Width) / 2, _playerView.Bottom - _priceLbl.Height);
    }
}
