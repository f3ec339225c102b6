/*
 * Shows a bar with the tycoon who leads the bidding, the outbid message, the player concerned and,
 * if the caller wants it, a button to the auction. Update must come before a click on that button
 * can lead anywhere, because it stores the alert from which OnOpenBiddingClick takes the auction's
 * id. ShowLeader can be called again later to replace the leader alone. Layout arranges the same
 * row for either reading direction.
 */
namespace Quendo.QRV.Components.Bidding.UI;

/// <summary>A bar across the top that tells who outbid the player for whom, with a way back to the auction.</summary>
public sealed class BiddingOutbidAlertPopup : TopScreenAlertPopup
{
    private static readonly ILog _log = LogManager.GetLogger(typeof(BiddingOutbidAlertPopup));

    private readonly TycoonView _tycoonImg;
    private readonly UILabel _tycoonNameLbl;
    private readonly TitleView _titleView;
    private readonly UIImage _gavelImg;
    private readonly PlayerView _playerView;
    private readonly UIStretchableButton _openBiddingBtn;
    private BiddingOutbidAlert? _alert;

    public BiddingOutbidAlertPopup(string name)
        : base(name)
    {
        Size = new Vector2(ScreenHelper.Width, 60.ScaleHiDpi());
        _tycoonImg = Add(new TycoonView("TycoonProfile") { ShowCityOnClick = true });
        // A click on the tycoon also closes the bar, in addition to what ShowCityOnClick does.
        _tycoonImg.Click.AddListener(OnClosePopup);
        KeepOffBack(_tycoonImg);
        _tycoonNameLbl = Add(
            new UILabel("TycoonName", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        _titleView = Add(
            new TitleView("Title", UIDefaults.BodyFont, Strings.Instance["ALERT_BIDDING_OUTBID_SUBTITLE_STR"], true)
            {
                Color = UIDefaults.TEXT_COLOR,
                BackgroundColor = Colors.RedColor,
                MaxTextSize = UIDefaults.TEXT_SIZE2,
            }
        );
        _titleView.SetShadow();
        // The title's backing is mirrored to match the reversed order of the row in Layout.
        if (UIDefaults.IsRTL)
        {
            _titleView.FlipY();
        }

        _gavelImg = Add(new UIImage("Gavel", BiddingSprite.GavelIcon));
        _playerView = Add(new PlayerView("Player"));
        _openBiddingBtn = Add(
            new UIStretchableButton(
                "Open",
                UIDefaults.ButtonFont,
                Strings.Instance["ALERT_BIDDING_OUTBID_BUTTON_STR"],
                Assets.BlueStretchedButton
            )
        );
        _openBiddingBtn.Click.AddListener(OnOpenBiddingClick);
    }

    public bool ShowsOpenButton => _openBiddingBtn.Active;

    public BiddingOutbidAlert? Alert => _alert;

    public void Update(BiddingOutbidAlert? alert, bool showOpenBiddingBtn)
    {
        ArgChecker.AssertArgNotNull(alert);
        // Kept for the button, whose handler gets no arguments and reads the auction's id from
        // here.
        _alert = alert;
        _openBiddingBtn.Active = showOpenBiddingBtn;
        // An alert may come without a leader. The label is then blanked, so that no name from an
        // earlier call stays beside the new alert.
        if (alert.TycoonSummary is { } leader)
        {
            ShowLeader(leader);
        }
        else
        {
            _tycoonNameLbl.Text = "";
        }

        _playerView.Update(alert.PlayerSummary);
    }

    /// <summary>The tycoon who holds the top bid now, which a newer bid than the alert's may have changed.</summary>
    public void ShowLeader(ITycoonSummary leader)
    {
        // Changes only the picture and the name. The stored alert stays as it is, so the button
        // still leads to the same auction after the leader has changed.
        ArgChecker.AssertArgNotNull(leader);
        _tycoonImg.Update(leader);
        _tycoonNameLbl.Text = leader.FullName;
    }

    public string LeaderName => _tycoonNameLbl.Text;

    public void OnOpenBiddingClick()
    {
        _log.Info("Open bidding click");
        // The pattern rules out a missing alert, a null id and an empty id in one test. In those
        // cases no event is raised and the click just closes the bar.
        if (_alert?.BiddingId is { Length: > 0 } id)
        {
            // The popups beneath are closed before the event is raised, so that this step can't
            // affect anything the event's handler opens. The bar itself closes last, on either
            // path.
            ClosePopupsBeneath();
            Context.Invoke(this, new ShowPlayerAuctionEventArgs(id));
        }

        OnClosePopup();
    }

    protected override void Layout()
    {
        base.Layout();
        var (width, height, gutter) = (Width, Height, UIDefaults.GUTTER_SCALED);
        _tycoonImg.Size = new Vector2(34, 34).ScaleHiDpi();
        _tycoonNameLbl.Size = new Vector2(70, 27).ScaleHiDpi();
        _titleView.Size = new Vector2(238, 40).ScaleHiDpi();
        _gavelImg.Size = new Vector2(40, 35).ScaleHiDpi();
        _playerView.UpdateSizeByWidth(45.ScaleHiDpi());
        _openBiddingBtn.Size = new Vector2(70.ScaleHiDpi(), _openBiddingBtn.Height);
        // Each branch places the tycoon first and the title before the gavel and the player,
        // because the later positions are worked out from the earlier ones.
        if (UIDefaults.IsRTL)
        {
            _tycoonImg.CenterVertically(width - _tycoonImg.Width - gutter, height);
            _tycoonNameLbl.CenterVertically(_tycoonImg.Left - 4.ScaleHiDpi() - _tycoonNameLbl.Width, height);
            _titleView.CenterVertically(((width - _titleView.Width) / 2) - 6.ScaleHiDpi(), height);
            // Mirrors the other branch: a quarter of the gavel sticks out past the title's outer
            // edge and three quarters lie over the title. With a width of 40 that is 10 outside
            // and 30 inside.
            _gavelImg.CenterVertically(_titleView.Right - (0.75f * _gavelImg.Width), height);
            _playerView.CenterVertically(_titleView.Left - (0.5f * _playerView.Width), height);
            _openBiddingBtn.CenterVertically(
                width - _tycoonImg.Left + _tycoonImg.Width - _openBiddingBtn.Width,
                height
            );
        }
        else
        {
            _tycoonImg.CenterVertically(gutter, height);
            _tycoonNameLbl.CenterVertically(_tycoonImg.Right + 4.ScaleHiDpi(), height);
            _titleView.CenterVertically(((width - _titleView.Width) / 2) + 6.ScaleHiDpi(), height);
            _gavelImg.CenterVertically(_titleView.Left - (0.25f * _gavelImg.Width), height);
            // The player is centred on the title's edge, half over it and half beyond it.
            _playerView.CenterVertically(_titleView.Right - (0.5f * _playerView.Width), height);
            // The left edge of the tycoon's picture equals the gutter here, so the button gets the
            // same margin on the right as the picture has on the left.
            _openBiddingBtn.CenterVertically(width - _openBiddingBtn.Width - _tycoonImg.Left, height);
        }
    }
}
