/*
 * Draws one hospital card and turns clicks on it into context events. The constructor builds the
 * children empty; Update then stores the player, fills the texts and asks for a layout. The stored
 * player is shared state: the click handlers do nothing until it is set, and the watch button's
 * visibility is worked out from it. RefreshWatchButtonsUI can be called again by itself when the
 * availability of videos changes. The card doesn't heal anyone or play a video; it raises an event
 * and waits for a later Update or refresh to show the outcome.
 */
namespace Quendo.QRV.Components.Medical.UI;

/// <summary>An injured player with his countdown, a gold button that heals him and a video that shortens the wait.</summary>
public sealed class MedicalCardView : UIImage
{
    private const float BandHeight = 32;
    private const float PlayerWidth = 68;
    private const float PlayerGap = 16;
    private const float TimerIconWidth = 14;
    private const float TimerIconHeight = 15;
    private const float TimerGap = 5;
    private const float TimerBottom = 90;
    private const float ButtonInset = 7;
    private const float ButtonBottom = 4;
    private const float CaptionHeight = 11;
    private const float WatchGap = 4;

    private static readonly ILog Log = LogManager.GetLogger(typeof(MedicalCardView));

    private readonly UIImage _topBackgroundImg;
    private readonly UILabel _injuryLbl;
    private readonly PlayerView _playerView;
    private readonly UIImage _timerImg;
    private readonly UITickingLabel _timerLbl;
    private readonly UIStretchableButton _creditBtn;
    private readonly UIStretchableButton _watchBtn;
    private readonly UILabel _creditBtnLbl;
    private readonly UILabel _watchBtnLbl;
    /// <summary>
    /// Null until the first Update. The handlers and GetVideoReductionTime test for that, so an
    /// unfilled card is harmless to click or query.
    /// </summary>
    private Player? _player;
    private bool _videoReductionEnabled;

    public MedicalCardView(string name)
        : base(name, Assets.AdAgencyCard)
    {
        PreserveAspect = false;
        _topBackgroundImg = Add(new UIImage("TopBackground", Assets.CardTopRedBackground) { PreserveAspect = false });
        _injuryLbl = Add(
            new UILabel("InjuryLbl", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        _injuryLbl.SetShadow(Colors.BlackColor, 0.5f);
        _playerView = Add(new PlayerView("Player"));
        _timerImg = Add(new UIImage("TimerImg", GeneralSprite.Timer) { Color = UIDefaults.TEXT_COLOR });
        _timerLbl = Add(
            new UITickingLabel("TimerLbl", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE,
            }
        );
        _creditBtn = Add(CreateHealButton());
        _creditBtnLbl = Add(CreateCaption("CreditBtnTopText", Strings.Instance["HOSPITAL_FAST_RECOVERY_STR"]));
        _watchBtn = Add(CreateWatchButton());
        _watchBtnLbl = Add(CreateCaption("WatchBtnTopText", Strings.Instance["TIME_MINUS_HOURS_STR"]));
        // Makes the card as a whole clickable, apart from the two buttons, which have handlers of
        // their own.
        SceneObject.AddPlainButton().Clicked.AddListener(OnClick);
    }

    /// <summary>The heal button, which the guided hint points at.</summary>
    public UIStretchableButton CreditBtn => _creditBtn;

    /// <summary>
    /// Safe to repeat with another player, which is how a reused grid cell changes its content. A
    /// null player fails in the argument check before the other fields are touched.
    /// </summary>
    public void Update(Player player, bool videoReductionEnabled)
    {
        // Stored first because GetVideoReductionTime and RefreshWatchButtonsUI, called further
        // down, read this field and not the parameter.
        _player = ArgChecker.NotNull(player);
        _videoReductionEnabled = videoReductionEnabled;
        var injury = player.Injury;
        _topBackgroundImg.LoadImageAsync(
            injury?.Type == InjuryType.BIG ? Assets.CardTopRedBackground : Assets.CardTopOrangeBackground
        );
        _injuryLbl.Text = injury?.Name?.ToUpper(CultureInfo.CurrentCulture);
        _playerView.Update(player);
        // Without an injury the end time is 0, not the end time of the player shown before.
        _timerLbl.EndTime = injury?.EndTime ?? 0;
        _creditBtn.Text =
            player.FastRecoveryCost != 0
                ? player.FastRecoveryCost.ToString(CultureInfo.InvariantCulture)
                : Strings.Instance["FREE_STR"];
        _watchBtnLbl.Text = TycoonStringsHelper.GetMinusTimeText(GetVideoReductionTime());
        RefreshWatchButtonsUI();
        // The timer label's width depends on its text, so the centred icon and label have to be
        // placed again after the texts change.
        SetNeedsLayout();
    }

    /// <summary>Offers the video only when it can be watched: a button that cannot be used is hidden.</summary>
    public void RefreshWatchButtonsUI()
    {
        var canWatch =
            _player is { } player
            && player.TycoonId == TycoonHelper.Me()?.Id
            && _videoReductionEnabled
            && Context.MonetizationComponent.IsRewardedVideoAvailable()
            && GetVideoReductionTime() > 0;
        _watchBtn.Active = _watchBtnLbl.Active = canWatch;
        // Restores the button after OnWatchClick has disabled it, provided that a video can still
        // be watched.
        _watchBtn.Enabled = canWatch;
    }

    /// <summary>The minutes that a video cuts from the injury.</summary>
    public int GetVideoReductionTime() =>
        _player?.InjuryStory?.VideoReductionTime ?? _player?.AttackInfo?.VideoReductionTime ?? 0;

    /// <summary>
    /// Positions count upwards from the card's bottom edge, so a view hung from the top needs its
    /// own height subtracted. That is why each size is set before the position that uses it.
    /// </summary>
    protected override void Layout()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        _topBackgroundImg.Size = new Vector2(Width - 2, BandHeight.ScaleHiDpi());
        _topBackgroundImg.LocalPosition = new Vector2(1, Height - 1 - _topBackgroundImg.Height);
        _injuryLbl.Size = new Vector2(Width - gutter, 0.6f * _topBackgroundImg.Height);
        // Centres the text in the band and then lifts it a little. In unscaled units the band is
        // 32 high and the label 19.2, which leaves 6.4 below it; the lift makes that 8.9.
        _injuryLbl.LocalPosition = new Vector2(
            (Width - _injuryLbl.Width) / 2,
            _topBackgroundImg.Bottom + ((_topBackgroundImg.Height - _injuryLbl.Height) / 2) + 2.5f.ScaleHiDpi()
        );
        _playerView.UpdateSizeByWidth(PlayerWidth.ScaleHiDpi());
        // Half of the view's horizontal padding is taken off, so it stands left of the exact
        // centre by that amount.
        _playerView.LocalPosition = new Vector2(
            ((Width - _playerView.Width) / 2) - (_playerView.PaddingX / 2),
            _topBackgroundImg.Bottom - PlayerGap.ScaleHiDpi() - _playerView.Height
        );
        LayoutTimer();
        LayoutButtons();
        base.Layout();
    }

    /// <summary>
    /// Centres the icon and the label as one group. In unscaled units, a label of 65 gives a group
    /// of 14 + 5 + 65 = 84, so on a card 100 wide the icon starts at 8 and the label at 27.
    /// </summary>
    private void LayoutTimer()
    {
        _timerImg.Size = new Vector2(TimerIconWidth, TimerIconHeight).ScaleHiDpi();
        _timerLbl.Size = new Vector2(_timerLbl.PreferredSize.X + 5.ScaleHiDpi(), _timerImg.Height);
        var gap = TimerGap.ScaleHiDpi();
        var left = (Width - (_timerImg.Width + gap + _timerLbl.Width)) / 2;
        var bottom = TimerBottom.ScaleHiDpi();
        _timerImg.LocalPosition = new Vector2(left, bottom);
        _timerLbl.LocalPosition = new Vector2(_timerImg.Right + gap, bottom);
    }

    /// <summary>
    /// Stacks upwards from the bottom: heal button, its caption, watch button, its caption. Each
    /// position is read from the view beneath, so the order of the assignments matters. The heal
    /// button keeps its place when the watch button is hidden.
    /// </summary>
    private void LayoutButtons()
    {
        var size = new Vector2(Width - ButtonInset.ScaleHiDpi(), UIDefaults.SMALL_BUTTON_HEIGHT_SCALED);
        var captionSize = new Vector2(size.X, CaptionHeight.ScaleHiDpi());
        _creditBtn.Size = _watchBtn.Size = size;
        _creditBtnLbl.Size = _watchBtnLbl.Size = captionSize;
        _creditBtn.CenterAcross(Width, ButtonBottom.ScaleHiDpi());
        _creditBtnLbl.CenterAcross(Width, _creditBtn.Top + 1.ScaleHiDpi());
        _watchBtn.LocalPosition = new Vector2(_creditBtn.Left, _creditBtnLbl.Top + WatchGap.ScaleHiDpi());
        _watchBtnLbl.LocalPosition = new Vector2(_creditBtnLbl.Left, _watchBtn.Top + 1.ScaleHiDpi());
    }

    private UIStretchableButton CreateHealButton()
    {
        var button = new UIStretchableButton(
            "HealBtn",
            GeneralSprite.Credit,
            UIDefaults.HeaderFont,
            "0",
            Assets.GreenStretchedButton
        )
        {
            FontSize = UIDefaults.TEXT_SIZE_LARGE,
        };
        // The spacing belongs to the icon label, so it is set just when the button uses that kind
        // of content.
        if (button.CustomView is UIIconLabel iconLabel)
        {
            iconLabel.Spacing = 5.ScaleHiDpi();
        }

        button.Click.AddListener(OnHealClick);
        return button;
    }

    private UIStretchableButton CreateWatchButton()
    {
        var button = new UIStretchableButton(
            "WatchBtn",
            GeneralSprite.WatchAdIcon,
            UIDefaults.ButtonFont,
            Strings.Instance["EXHIBITION_POPUP_WATCH_BUTTON_STR"],
            Assets.BlueStretchedButton
        )
        {
            FontSize = UIDefaults.TEXT_SIZE_SMALL,
        };
        button.Click.AddListener(OnWatchClick);
        return button;
    }

    private static UILabel CreateCaption(string name, string text) =>
        new(name, UIDefaults.BodyFont, text)
        {
            Alignment = TextAlignment.Center,
            BestFit = true,
            FontSize = UIDefaults.TEXT_SIZE_TINY,
        };

    private void OnHealClick()
    {
        if (_player is { } player)
        {
            Log.InfoFormat("Fast recovery click [{0}]", player);
            Context.Invoke(this, new FastRecoverPlayerEventArgs(player.TycoonId, player));
        }
    }

    private void OnWatchClick()
    {
        if (_player is { } player)
        {
            Log.Info("Watch video click");
            // Disabled before the event goes out, so a second click can't request another video.
            // RefreshWatchButtonsUI enables it again.
            _watchBtn.Enabled = false;
            Context.Invoke(this, new ShowRewardedVideoEventArgs(RewardedVideoType.PlayerInjuryTime, player.Id));
        }
    }

    private void OnClick()
    {
        if (_player is { } player)
        {
            Log.InfoFormat("Click [{0}]", player);
            Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
            Context.Invoke(this, new ShowPlayerInjuryEventArgs(player));
        }
    }
}
