/*
 * Draws one player of the development page in one of two states, which Update picks by
 * IsInDevelopment: price, duration and develop button, or a countdown with gold and video short
 * cuts. Update stores the summary and switches the child views on or off, Layout then places them,
 * and the click handlers raise events through Context that carry the stored player. Cards are
 * reused for other players, so Update has to set everything its state shows, and
 * InitializePooledObject clears what the last use left behind. The short cuts appear only for
 * players of the user's own tycoon.
 */
using Quendo.QRV.Components.Monetization;

namespace Quendo.QRV.Components.PlayerDevelopment.UI;

/// <summary>
/// One player on the development facility's page: his card, and what a development costs and takes, or the countdown
/// of the one that runs with its gold and video short cuts.
/// </summary>
public sealed class PlayerDevCardView : UIImage
{
    /// <summary>
    /// Taken off the width as a whole: Layout centres the player view, which leaves 13 on each side
    /// before scaling.
    /// </summary>
    private const float CardInset = 26;
    /// <summary>
    /// Share of the card's height at which the player view ends at the top. Y grows upwards here,
    /// so 0.91 leaves 9% of the card free above it.
    /// </summary>
    private const float CardTop = 0.91f;
    private const float TimerHeight = 20.5f;
    private const float TimerBelowMiddle = 6.5f;
    private const float ButtonWidth = 100;
    private const float ButtonBottom = 5;
    private const float CaptionInset = 8;
    private const float CaptionHeight = 11;
    private const float CaptionGap = 1;
    private const float WatchAboveCaption = 5;
    private const float LabelInset = 18;
    private const float CostWidth = 96;
    private const float CostHeight = 40;

    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayerDevCardView));

    private readonly PlayerDevView _playerView;
    private readonly GlobalStateToggle _selectableComponent;
    private readonly UIImage _selectedFrameImg;
    private readonly TickingTitleView _developmentTimeTitle;
    private readonly RewardsView _costView;
    private readonly UIStretchableButton _levelupBtn;
    private readonly UIStretchableButton _creditBtn;
    private readonly UIStretchableButton _watchBtn;
    private readonly UILabel _creditBtnLbl;
    private readonly UILabel _watchBtnLbl;
    private readonly UILabel _inDevelopmentLbl;
    private readonly UIImage _timerBg;
    /// <summary>
    /// Null until the first Update and again after the card is reset for the pool; the click
    /// handlers raise no event then.
    /// </summary>
    private IPlayerSummary? _playerSummary;
    /// <summary>
    /// Kept from the last Update because RefreshWatchButtonsUI also runs by itself, when the
    /// availability of rewarded videos changes.
    /// </summary>
    private bool _videoReductionEnabled;

    public PlayerDevCardView(string name)
        : base(name, Assets.PlayerDevCard)
    {
        PreserveAspect = false;
        _selectableComponent = SceneObject.AddComponent<GlobalStateToggle>();
        _selectedFrameImg = Add(new UIImage("SelectedFrame") { PreserveAspect = false, Active = false });
        _playerView = Add(new PlayerDevView("Player"));
        _timerBg = Add(new UIImage("TimerBg") { PreserveAspect = false });
        _developmentTimeTitle = Add(
            new TickingTitleView("DevelopmentTime", GeneralSprite.Timer, true)
            {
                IconColor = UIDefaults.TEXT_COLOR,
                BackgroundColor = Colors.Transparent,
            }
        );
        _costView = Add(new RewardsView("Cost") { ShowGlow = false });
        _creditBtnLbl = Add(CreateCaption("CreditBtnTopText", Strings.Instance["PLAYER_DEV_SPEED_UP_STR"]));
        _watchBtnLbl = Add(CreateCaption("WatchBtnTopText", Strings.Instance["TIME_MINUS_HOURS_STR"]));
        _inDevelopmentLbl = Add(
            new UILabel("DevelopmentLbl", UIDefaults.HeaderFont, Strings.Instance["PLAYER_DEV_IN_DEVELOPMENT_STR"])
            {
                Alignment = TextAlignment.Center,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TEXT_SIZE2,
            }
        );
        _levelupBtn = Add(
            CreateButton("LevelUpBtn", null, Strings.Instance["PLAYER_DEV_DEVELOP_STR"], Assets.BlueStretchedButton)
        );
        _levelupBtn.Click.AddListener(OnLevelUpClick);
        _creditBtn = Add(CreateButton("CreditBtn", GeneralSprite.Credit, "0", Assets.GreenStretchedButton));
        _creditBtn.FontSize = UIDefaults.TEXT_SIZE_LARGE;
        _creditBtn.Click.AddListener(OnSpeedUpClick);
        _watchBtn = Add(
            CreateButton(
                "WatchBtn",
                GeneralSprite.WatchAdIcon,
                Strings.Instance["EXHIBITION_POPUP_WATCH_BUTTON_STR"],
                Assets.BlueStretchedButton
            )
        );
        _watchBtn.FontSize = UIDefaults.TEXT_SIZE_SMALL;
        _watchBtn.Click.AddListener(OnWatchClick);
    }

    public IPlayerSummary? PlayerSummary => _playerSummary;

    public UIStretchableButton DevelopBtn => _levelupBtn;

    public UIStretchableButton SpeedUpDevelopBtn => _creditBtn;

    /// <summary>
    /// Lets the page work out which card a click on a toolbox item refers to.
    /// </summary>
    public bool IsPressed => _selectableComponent.IsCurrentlyPressed;

    public void Update(IPlayerSummary playerSummary, Color fieldColor, Color gkColor, bool videoReductionEnabled)
    {
        ArgChecker.AssertArgNotNull(playerSummary);
        var mine = playerSummary.TycoonId == TycoonHelper.Me()?.Id;
        var developing = playerSummary.IsInDevelopment;
        // An empty info stands in for a missing one, so that the costs and times below read
        // default values instead of failing on null.
        var development = playerSummary.DevelopmentInfo ?? new PlayerDevelopmentInfo();
        (_playerSummary, _videoReductionEnabled) = (playerSummary, videoReductionEnabled);
        _playerView.OverrideShirtColor(fieldColor, gkColor);
        _playerView.ShowAway = !developing;
        _playerView.Update(playerSummary);

        _costView.Active = !developing;
        _costView.Update(Costs(playerSummary, development));
        _inDevelopmentLbl.Active = developing && !mine;
        // Ownership decides Enabled and the state decides Active, so another tycoon's idle player
        // still shows the button, but disabled.
        _levelupBtn.Enabled = mine;
        _levelupBtn.Active = !developing;
        _creditBtn.Active = mine && developing;
        _creditBtnLbl.Active = _creditBtn.Active;
        // Has to come after the summary and the video flag are stored, since it reads both from
        // the fields.
        RefreshWatchButtonsUI();
        // An idle player shows how long a development would take, for example 5400 seconds as one
        // and a half hours, rather than an end time to count down to. The gold and video texts
        // keep their old values here, as their views are hidden in this state.
        if (!developing)
        {
            _timerBg.Active = false;
            _developmentTimeTitle.Update(TimeSpan.FromSeconds(development.DevelopmentTimeSc));
            SetNeedsLayout();
            return;
        }

        _timerBg.Color = Colors.BlueColor;
        _timerBg.Active = true;
        _developmentTimeTitle.Update(development.DevelopmentEndTime);
        // A cost of 0 reads as the word for free; 1250 is written as 1250, without a thousands
        // separator.
        _creditBtn.Text =
            development.FastDevelopmentCost == 0
                ? Strings.Instance["FREE_STR"]
                : development.FastDevelopmentCost.ToString(CultureInfo.InvariantCulture);
        _watchBtnLbl.Text = TycoonStringsHelper.GetMinusTimeText(development.VideoReductionTime);
        SetNeedsLayout();
    }

    /// <summary>
    /// Offers the video only while one can be watched for this development: a button that could not be used is
    /// hidden rather than greyed out.
    /// </summary>
    public void RefreshWatchButtonsUI()
    {
        // Each condition can change apart from the others, so they are all checked again on every
        // call. Without a DevelopmentInfo the last comparison is null > 0, which is false, and the
        // button stays hidden.
        var usable =
            _playerSummary is { IsInDevelopment: true } player
            && player.TycoonId == TycoonHelper.Me()?.Id
            && _videoReductionEnabled
            && Context.MonetizationComponent.IsRewardedVideoAvailable()
            && player.DevelopmentInfo?.VideoReductionTime > 0;
        _watchBtn.Active = _watchBtnLbl.Active = usable;
        _watchBtn.Enabled = usable;
    }

    public void ToggleHighlight(bool toggle) => _selectedFrameImg.Color = toggle ? Colors.CyanColor : Color.White;

    protected override void InitializePooledObject()
    {
        (_playerSummary, Tag) = (null, null);
        // The page sets alpha to 0 on cards it fills before it is on the screen; without this
        // reset a pooled card could come back invisible.
        this.GetCanvasGroup().Alpha = 1;
        _playerView.DoInitializePooledObject();
    }

    /// <summary>
    /// Works up from the bottom edge for the buttons and out from the middle for the timer, then
    /// fits the cost or the label into what is left. The order counts: each caption reads the frame
    /// of its button, and the watch button reads the frame of the gold caption.
    /// </summary>
    protected override void Layout()
    {
        base.Layout();
        var (width, height) = (Width, Height);
        _selectedFrameImg.SetFrame(-1, 1, width + 2, height);
        _playerView.UpdateSizeByWidth(width - CardInset.ScaleHiDpi());
        _playerView.LocalPosition = new Vector2((width - _playerView.Width) / 2, CardTop * height - _playerView.Height);

        // For a card 229 high, before scaling, the strip's top is 114.5 - 6.5 = 108 and its bottom
        // 108 - 20.5 = 87.5.
        var timerTop = height / 2 - TimerBelowMiddle.ScaleHiDpi();
        _timerBg.SetFrame(0, timerTop - TimerHeight.ScaleHiDpi(), width, TimerHeight.ScaleHiDpi());
        _developmentTimeTitle.SetFrame(_timerBg.LocalPosition.X, _timerBg.LocalPosition.Y, width, _timerBg.Height);

        var button = _levelupBtn;
        button.Size = new Vector2(ButtonWidth.ScaleHiDpi(), button.Height);
        button.LocalPosition = new Vector2((width - button.Width) / 2, ButtonBottom.ScaleHiDpi());
        // The gold button takes the develop button's place. They never show together, as one needs
        // an idle player and the other a running development.
        _creditBtn.SetFrame(
            button.LocalPosition.X,
            button.LocalPosition.Y,
            button.Width,
            UIDefaults.SMALL_BUTTON_HEIGHT_SCALED
        );
        PlaceCaption(_creditBtnLbl, _creditBtn);
        // Stacked on the gold button's caption. With a gold button 30 high, before scaling, the
        // button spans 5 to 35, its caption 36 to 47, and the watch button starts at 52.
        _watchBtn.SetFrame(
            button.LocalPosition.X,
            _creditBtnLbl.LocalPosition.Y + _creditBtnLbl.Height + WatchAboveCaption.ScaleHiDpi(),
            _creditBtn.Width,
            _creditBtn.Height
        );
        PlaceCaption(_watchBtnLbl, _watchBtn);

        var below = _timerBg.LocalPosition.Y;
        _inDevelopmentLbl.Size = new Vector2(width - LabelInset.ScaleHiDpi(), _inDevelopmentLbl.PreferredSize.Y);
        _inDevelopmentLbl.LocalPosition = new Vector2(
            (width - _inDevelopmentLbl.Width) / 2,
            (below - _inDevelopmentLbl.Height) / 2
        );
        _costView.Size = new Vector2(CostWidth, CostHeight).ScaleHiDpi();
        var buttonTop = button.LocalPosition.Y + button.Height;
        // Centred between the develop button and the timer strip. With the button's top at 40 and
        // the strip's bottom at 87.5, a cost view 40 high starts at 40 + 7.5 / 2 = 43.75.
        _costView.LocalPosition = new Vector2(
            (width - _costView.Width) / 2,
            buttonTop + (below - buttonTop - _costView.Height) / 2
        );
    }

    /// <summary>
    /// The budget is charged as the step up to the next value, the money in full: a budget of 3
    /// with a next value of 5 costs 2 budget plus NextMoneyValue. A player whose budget is below 1
    /// gets the money entry alone.
    /// </summary>
    private static Reward[] Costs(IPlayerSummary player, PlayerDevelopmentInfo development) =>
        player.Budget >= 1
            ?
            [
                new Reward { Type = RewardType.Budget, Count = development.NextBudgetValue - player.Budget },
                new Reward { Type = RewardType.Money, Count = development.NextMoneyValue },
            ]
            : [new Reward { Type = RewardType.Money, Count = development.NextMoneyValue }];

    private static UILabel CreateCaption(string name, string text) =>
        new(name, UIDefaults.BodyFont, text)
        {
            FontSize = UIDefaults.TEXT_SIZE_TINY,
            Alignment = TextAlignment.Center,
            BestFit = true,
        };

    private static UIStretchableButton CreateButton(
        string name,
        LocalAsset? icon,
        string text,
        StretchButtonAsset asset
    ) =>
        icon is null
            ? new UIStretchableButton(name, UIDefaults.ButtonFont, text, asset)
            : new UIStretchableButton(name, icon, UIDefaults.ButtonFont, text, asset);

    /// <summary>
    /// Centres the caption just above its button, so the button must have its final frame before
    /// this is called.
    /// </summary>
    private void PlaceCaption(UILabel caption, UIView button)
    {
        caption.Size = new Vector2(Width - CaptionInset.ScaleHiDpi(), CaptionHeight.ScaleHiDpi());
        caption.LocalPosition = new Vector2(
            (Width - caption.Width) / 2,
            button.LocalPosition.Y + button.Height + CaptionGap.ScaleHiDpi()
        );
    }

    /// <summary>
    /// Starts no development yet: the event only asks for this player's development to be shown.
    /// </summary>
    private void OnLevelUpClick()
    {
        Log.Info("Level up click");
        if (_playerSummary is { } player)
        {
            Context.Invoke(this, new ShowPlayerDevelopmentEventArgs(player));
        }
    }

    private void OnSpeedUpClick()
    {
        Log.Info("Speed up click");
        if (_playerSummary is { } player)
        {
            Context.Invoke(this, new SpeedUpPlayerDevelopmentEventArgs(player));
        }
    }

    private void OnWatchClick()
    {
        Log.Info("Watch video click");
        // Disabled at once so that a second click cannot ask for another video. The next
        // RefreshWatchButtonsUI that finds a video usable enables it again.
        _watchBtn.Enabled = false;
        if (_playerSummary is { } player)
        {
            // The shorter time does not come back to this card directly: the facility's component
            // handles the rewarded video, sets the new end time in the cached list and updates the
            // page.
            Context.Invoke(this, new ShowRewardedVideoEventArgs(RewardedVideoType.PlayerDevTime, player.Id));
        }
    }
}
