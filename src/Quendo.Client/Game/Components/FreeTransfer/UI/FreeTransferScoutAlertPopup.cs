/*
 * Presents the first player of a scout's alert and leads on to the forecast for him. Update checks
 * the alert, finds the scout, and fills the title, the card and the message. The button then
 * raises a forecast event from the stored alert and closes the popup; until Update has run it does
 * nothing.
 */
namespace Quendo.QRV.Components.FreeTransfer.UI;

/// <summary>A scout tells of a player whom he has spotted; its button opens the scout's forecast on him.</summary>
public sealed class FreeTransferScoutAlertPopup : Popup
{
    private const float PopupSize = 256;
    private const float BandHeight = 70;
    private const float CardWidth = 115;
    private const float GlowWidth = 200;
    private const float GlowHeight = 220;

    private static readonly ILog Log = LogManager.GetLogger(typeof(FreeTransferScoutAlertPopup));

    private readonly UIImage _glowImg;
    private readonly PlayerView _playerView;
    private readonly UIImage _bottomBackgroundImg;
    private readonly UILabel _infoLbl;
    /// <summary>
    /// Set only after the alert was found to hold a player, so the click handler can take the first
    /// one without checking again.
    /// </summary>
    private FreeTransferScoutAlert? _alertData;

    public FreeTransferScoutAlertPopup(string name)
        : base(name, Assets.ScoutPopupBackground)
    {
        Size = new Vector2(PopupSize, PopupSize).ScaleHiDpi();
        _glowImg = Add(ScoutPopupParts.CreateGlow());
        _playerView = Add(new PlayerView("Player"));
        _bottomBackgroundImg = Add(ScoutPopupParts.CreateBottomBand());
        _infoLbl = Add(
            new UILabel("InfoLbl", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
            }
        );
        SetButtons([UIHelper.CreateButton("GO_STR", Assets.BlueStretchedButton)]);
    }

    public IPlayerSummary? Player => _playerView.Player;

    public void Update(FreeTransferScoutAlert alertData)
    {
        ArgumentNullException.ThrowIfNull(alertData);
        if (alertData.Players.Count == 0)
        {
            throw new InvalidOperationException("Player list cannot be empty");
        }

        _alertData = alertData;
        var player = alertData.Players[0];
        // The scout is looked up by his id when the alert has one, otherwise by category and tier.
        // If neither finds him, the message is still shown, with an empty name.
        var scout = !alertData.ScoutId.IsNullOrEmpty()
            ? TycoonHelper.GetScoutData(alertData.ScoutId)
            : TycoonHelper.GetScoutData(alertData.ScoutCategory, alertData.ScoutTier);
        SetTitle(Strings.Instance["SCOUT_PREVIEW_POPUP_TITLE_STR"].FormatSafe(player.LastName));
        _playerView.Update(player);
        _infoLbl.Text = Strings.Instance["SCOUT_PREVIEW_POPUP_STR"].FormatSafe(scout?.Name ?? "", player.LastName);
        SetNeedsLayout();
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index != 0 || _alertData is not { } alert || TycoonHelper.Me() is not { } me)
        {
            return;
        }

        Log.Info("Go click");
        // Passes on the id as well as the category and tier, so the receiver has the same means of
        // finding the scout as Update had.
        Context.Invoke(
            this,
            new ShowFreeTransferForecastEventArgs(
                me.Id,
                alert.ScoutId,
                alert.ScoutCategory,
                alert.ScoutTier,
                alert.Players[0].Id,
                openFacility: true
            )
        );
        OnClosePopup();
    }

    protected override void Layout()
    {
        base.Layout();
        var (width, height) = (Width, Height);
        var title = HasTitle ? TitleStrip.Height : 0;
        var band = new Vector2(width - 4.ScaleHiDpi(), BandHeight.ScaleHiDpi());
        _bottomBackgroundImg.SetFrame((width - band.X) / 2, 2.ScaleHiDpi(), band.X, band.Y);
        // The message has to clear the button, so its height depends on where the base layout put
        // that. Without a button the whole band is free.
        var buttonTop = Buttons.Count > 0 && Buttons[0] is UIView button ? button.Top : 0;
        var info = new Vector2(width - UIDefaults.GUTTER_SCALED, band.Y - buttonTop - 10.ScaleHiDpi());
        // The text ends 5 below the band's upper edge. With a band of 70 starting at 2, it begins
        // at 72 - (70 - buttonTop - 10) - 5, so 7 above the button, before scaling.
        _infoLbl.SetFrame((width - info.X) / 2, _bottomBackgroundImg.Top - info.Y - 5.ScaleHiDpi(), info.X, info.Y);
        // Has to come before the placing, which reads the card's resulting width and height.
        _playerView.UpdateSizeByWidth(CardWidth.ScaleHiDpi());
        var bandTop = _bottomBackgroundImg.Top;
        _playerView.LocalPosition = new Vector2(
            (width - _playerView.Width) / 2,
            bandTop + (height - 25.ScaleHiDpi() - bandTop - _playerView.Height) / 2 - title / 2
        );
        var glow = new Vector2(GlowWidth, GlowHeight).ScaleHiDpi();
        _glowImg.Size = glow;
        // The glow is centred on the card and then moved 6 to the right and 4 down, so it follows
        // the card wherever that is placed.
        _glowImg.LocalPosition = new Vector2(
            _playerView.LocalPosition.X + 6.ScaleHiDpi() + (_playerView.Width - glow.X) / 2,
            _playerView.Bottom - 4.ScaleHiDpi() + (_playerView.Height - glow.Y) / 2
        );
    }
}
