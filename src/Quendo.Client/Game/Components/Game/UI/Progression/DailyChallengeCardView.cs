/*
 * Shows a daily challenge in one of three states: in progress with bar and reward, completed with
 * the collect button, or collected with a strip and the claimed word. Update derives texts,
 * visibility and progress from the challenge, and Layout then stacks the views, mostly from the
 * bottom up. A card can be given another challenge, so Update records when that happens and
 * OnCollectClick drops clicks that come too soon after. An accepted click locks the button, starts
 * the reward animation and passes the challenge to the callback; a later Update sets the button's
 * state again.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>One challenge of the day as a card: its picture, task, progress and reward, and its collect button.</summary>
public sealed class DailyChallengeCardView : UIImage
{
    /// <summary>
    /// Extra height for item rewards on the collected strip; other reward types stay centred on it.
    /// </summary>
    private const float ItemRaise = 7.5f;

    // Longer than the gap between the two clicks of a double click.
    private static readonly TimeSpan RecycledClickHold = TimeSpan.FromMilliseconds(500);

    // A click that waited out a stalled frame is handled after the hold by the clock, but only a few frames on.
    private const int RecycledClickHoldFrames = 10;

    private readonly UIImage _facilityGroundImg;
    private readonly UIImage _iconImg;
    private readonly UILabel _descriptionLbl;
    private readonly UILabel _counterLbl;
    private readonly UIProgressBar _progressBar;
    private readonly UIStretchableButton _collectBtn;
    private readonly SpinnerView _spinner;
    private readonly RewardView _rewardView;
    private readonly TitleView _collectedTitle;
    private readonly UILabel _claimedLbl;
    private readonly Action<DailyChallenge> _onCollectClick;
    /// <summary>
    /// Kept from Update for the layout, which places item rewards higher.
    /// </summary>
    private Reward? _reward;
    /// <summary>
    /// Null until the card changes from one challenge to another. Comparisons with null are false,
    /// so a card that has kept its first challenge accepts clicks at once.
    /// </summary>
    private TimeSpan? _reboundAt;
    private int? _reboundFrame;

    public DailyChallengeCardView(string name, Action<DailyChallenge> onCollectClick)
        : base(name, Assets.GrayRectangle)
    {
        PreserveAspect = false;
        _onCollectClick = onCollectClick;
        _facilityGroundImg = Add(
            new UIImage("FacilityGround", GeneralSprite.FacilityGround) { PreserveAspect = false }
        );
        _iconImg = Add(new UIImage("Icon"));
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE_SMALLER, BestFit = true }
        );
        _counterLbl = Add(
            new UILabel("Counter", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                FontStyle = FontStyle.Bold,
            }
        );
        _progressBar = Add(new UIProgressBar("Progress"));
        _collectBtn = Add(CreateCollectButton());
        _spinner = new SpinnerView("Spinner") { Active = false };
        // The spinner lives inside the button, and ToggleOverrideViewActive shows it in place of
        // the button's content.
        _collectBtn.OverrideCustomView = _spinner;
        _collectedTitle = Add(
            new TitleView("CollectedTitle", UIDefaults.BodyFont, "")
            {
                FontStyle = FontStyle.Bold,
                Color = Colors.BlackColor,
                BackgroundColor = Colors.YellowColor,
                MaxTextSize = UIDefaults.TEXT_SIZE,
                ShiftTextPosition = new Vector2(5, 0).ScaleHiDpi(),
            }
        );
        // Keeps the strip's text clear of the reward icon at its left end.
        _collectedTitle.Padding = _collectedTitle.Padding with { Left = 25.ScaleHiDpi() };

        // Over the strip, whose left end it marks once the reward is collected.
        _rewardView = Add(
            new RewardView("Reward") { TextPosition = RewardView.RewardTextPosition.None }.PivotAtCenter()
        );
        _claimedLbl = Add(
            new UILabel("Claimed", UIDefaults.HeaderFont, Strings.Instance["DAILY_CHALLENGE_CLAIMED_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
    }

    public DailyChallenge? Challenge { get; private set; }

    /// <summary>The size that this task's text shares with the other tasks of the challenge.</summary>
    public SharedCaptionSize? RowDescription { get; set; }

    public RewardView RewardView => _rewardView;

    public void Update(DailyChallenge challenge, bool isCollecting)
    {
        ArgChecker.AssertArgNotNull(challenge);
        // The first challenge does not count as a change, and a refresh with the same id does not
        // restart the hold.
        if (Challenge is { } shown && shown.Id != challenge.Id)
        {
            _reboundAt = Time.Uptime;
            _reboundFrame = Time.FrameCount;
        }

        Challenge = challenge;
        ShowPicture(challenge);
        _descriptionLbl.Text = challenge.Description ?? "";
        _descriptionLbl.Color = _counterLbl.Color = challenge.IsCompleted ? Colors.YellowColor : UIDefaults.TEXT_COLOR;

        // The meaning of RewardValue1 depends on the type: for an item it is the item's id and the
        // count is 1, otherwise it is the amount. A value of 7 is thus one piece of item 7, or 7
        // of another reward.
        _reward =
            challenge.RewardType1 == RewardType.Item
                ? new Reward
                {
                    Type = RewardType.Item,
                    ItemId = challenge.RewardValue1,
                    Count = 1,
                }
                : new Reward { Type = challenge.RewardType1, Count = challenge.RewardValue1 };
        _rewardView.Update(_reward);
        // Replaces the money icon that the button was created with.
        _collectBtn.Icon?.LoadImageAsync(Assets.GetRewardIcon(_reward, enableRewardBigIcons: false));

        var isReady = challenge is { IsCompleted: true, IsCollected: false };
        _progressBar.Active = !challenge.IsCompleted;
        // Hidden just while the reward is ready to collect, when the button carries the reward's
        // icon instead.
        _rewardView.Active = !challenge.IsCompleted || challenge.IsCollected;
        _collectBtn.Active = isReady;
        // While a collection runs, the button stays visible but disabled, with the spinner on it.
        _collectBtn.Enabled = isReady && !isCollecting;
        _collectBtn.ToggleOverrideViewActive(isReady && isCollecting);
        _collectedTitle.Active = _claimedLbl.Active = challenge.IsCollected;

        // A collected challenge counts as complete whatever its current value says, so it reads
        // 5/5 even if the data still holds 3.
        var current = challenge.IsCollected ? challenge.TotalValue : challenge.CurrentValue;
        _counterLbl.Text = $"{Pretty(current)}/{Pretty(challenge.TotalValue)}";
        _collectedTitle.Text =
            "+" + TycoonStringsHelper.GetRewardText(_reward, applyBooster: false, allowZero: false, decimalCount: 2);
        // The cast comes before the division, so 3 of 4 gives 0.75 and not 0. A total of zero or
        // less gives 0 and avoids dividing by it.
        var progress =
            challenge.IsCollected ? 1
            : challenge.TotalValue > 0 ? (float)challenge.CurrentValue / challenge.TotalValue
            : 0;
        _progressBar.Progress = progress;
        _progressBar.Color = Colors.GetChancesColor(_progressBar.Progress);
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        var (width, height) = (Width, Height);
        // The ground takes 37% of the height with its top at 98%. On a card 200 high it spans 122
        // to 196.
        _facilityGroundImg.Size = new Vector2(120.ScaleHiDpi(), 0.37f * height);
        _facilityGroundImg.CenterAcross(width, (0.98f * height) - _facilityGroundImg.Height);
        // The picture's size must be known before it is centred. Its middle lies 53% up the
        // ground, at about 161 on a card 200 high.
        FitPicture(height);
        _iconImg.LocalPosition = new Vector2(
            (width - _iconImg.Width) / 2,
            _facilityGroundImg.Bottom + (0.53f * _facilityGroundImg.Height) - (_iconImg.Height / 2)
        );

        // Sets the width and keeps the button's own height.
        _collectBtn.Size = new Vector2(100.ScaleHiDpi(), _collectBtn.Height);
        _collectBtn.CenterAcross(width, 5.ScaleHiDpi());
        var spinnerSide = 0.55f * _collectBtn.Height;
        _spinner.Size = new Vector2(spinnerSide, spinnerSide);
        _counterLbl.FitHeight(width - 4.ScaleHiDpi());
        // Measured from the button even when that is hidden, so the counter and the task above it
        // keep their place from state to state.
        _counterLbl.CenterAcross(width, _collectBtn.Top + 3.ScaleHiDpi());
        _descriptionLbl.Size = new Vector2(width - 4.ScaleHiDpi(), 0.3f * height);
        _descriptionLbl.CenterAcross(width, _counterLbl.Top + 2.ScaleHiDpi());
        // Has to follow the sizing of the label, as the shared text size is fitted to its box.
        // Without a shared size, the label's own BestFit applies.
        RowDescription?.Fit(_descriptionLbl);
        // Off the middle, away from the prize at the end that the fill runs to.
        var prizeSide = UIDefaults.IsRTL ? -1 : 1;
        // On a card 120 wide at scale 1, the centred bar would start at 21; the shift makes that
        // 11, or 31 in a right-to-left language.
        _progressBar.SetFrame(
            ((width - 78.ScaleHiDpi()) / 2) - (prizeSide * 10.ScaleHiDpi()),
            12.ScaleHiDpi(),
            78.ScaleHiDpi(),
            14.ScaleHiDpi()
        );
        _collectedTitle.Size = new Vector2(100, 20).ScaleHiDpi();
        _collectedTitle.CenterAcross(width, 4.ScaleHiDpi());
        // Laid out now because the claimed label below reads the position of the strip's text.
        _collectedTitle.PerformLayout();
        // Needs the bar and the strip in place, since the reward is positioned against one of
        // them.
        LayoutReward();
        _claimedLbl.Size = _claimedLbl.PreferredSize;
        _claimedLbl.LocalPosition = new Vector2(
            _collectedTitle.Left + _collectedTitle.TextLocalPosition.X,
            // On the strip, not into it: the strip's smear would cover the word's lower half.
            _collectedTitle.Top + 1.ScaleHiDpi()
        );
    }

    private static string Pretty(long value) =>
        CommonUtils.FormatPrettyNumber(value, preferShort: true, decimalCount: 2);

    private UIStretchableButton CreateCollectButton()
    {
        var button = new UIStretchableButton(
            "Collect",
            GeneralSprite.Money,
            UIDefaults.ButtonFont,
            Strings.Instance["DAILY_CHALLENGE_COLLECT_STR"],
            Assets.BlueStretchedButton
        )
        {
            FontSize = UIDefaults.TEXT_SIZE,
            OnClickSound = AudioEnum.action_collect,
        };
        button.Click.AddListener(OnCollectClick);
        return button;
    }

    /// <summary>
    /// Without the player's data there is no picture to choose, so icon and ground are both hidden.
    /// The ground appears for facility pictures alone.
    /// </summary>
    private void ShowPicture(DailyChallenge challenge)
    {
        var isFacility = false;
        var picture = TycoonHelper.MeData() is { } data
            ? Assets.GetDailyChallengeImage(challenge.Id, data, out isFacility)
            : null;
        _iconImg.Active = picture is not null;
        _facilityGroundImg.Active = picture is not null && isFacility;
        if (picture is not null)
        {
            // The sprite's size is known only once it has loaded, so the callback asks for another
            // layout to fit the picture.
            _iconImg.LoadImageAsync(picture, _ => SetNeedsLayout());
        }
    }

    /// <summary>Fits the picture into 80 wide and 31% of the card high, keeping the sprite's proportions.</summary>
    private void FitPicture(float height)
    {
        // Keeps the present size until a sprite with a real size is there, which also rules out
        // dividing by zero below.
        if (_iconImg.SpriteOriginalSize is not { X: > 0, Y: > 0 } sprite)
        {
            return;
        }

        var (maxWidth, maxHeight) = (80.ScaleHiDpi(), 0.31f * height);
        var scaled = sprite.ScaleHiDpi();
        // The tighter limit decides. On a card 200 high at scale 1 the box is 80 by 62: a 100 by
        // 50 sprite has ratios 0.8 and 1.24 and becomes 80 by 40, while a 50 by 100 sprite has 1.6
        // and 0.62 and becomes 31 by 62. Small sprites are enlarged the same way.
        _iconImg.Size =
            maxWidth / scaled.X >= maxHeight / scaled.Y
                ? new Vector2(scaled.X * maxHeight / scaled.Y, maxHeight)
                : new Vector2(maxWidth, scaled.Y * maxWidth / scaled.X);
    }

    private void LayoutReward()
    {
        var side = 30.ScaleHiDpi();
        _rewardView.Size = new Vector2(side, side);
        // The bar is active while the challenge is unfinished. The icon then overlaps the bar's
        // end by a quarter of its side and is centred on the bar's height: 12 + (14 - 30) / 2 = 4.
        if (_progressBar.Active)
        {
            // At the end that the fill runs to, which a right-to-left language mirrors with the bar.
            var x = UIDefaults.IsRTL ? _progressBar.Left - (side * 3 / 4) : _progressBar.Right - (side / 4);
            _rewardView.LocalPosition = new Vector2(x, _progressBar.Bottom + ((_progressBar.Height - side) / 2));
        }
        else
        {
            // The 30 high icon is centred on the 20 high strip at 4 + (20 - 30) / 2 = -1, and an
            // item is lifted to 6.5.
            var raise = _reward?.Type == RewardType.Item ? ItemRaise.ScaleHiDpi() : 0;
            _rewardView.LocalPosition = new Vector2(
                _collectedTitle.Left + 7.ScaleHiDpi(),
                _collectedTitle.Bottom + ((_collectedTitle.Height - side) / 2) + raise
            );
        }

        _rewardView.PerformLayout();
    }

    private void OnCollectClick()
    {
        // The cards have just moved under the pointer: the click was meant for the card that stood here.
        if (Time.Uptime - _reboundAt < RecycledClickHold || Time.FrameCount - _reboundFrame < RecycledClickHoldFrames)
        {
            // Either limit is enough to drop the click: 600 ms but 3 frames after the change it is
            // still ignored, and after 600 ms and 12 frames it goes through.
            return;
        }

        // Locked before the callback, so a second click cannot collect the same reward again.
        // Nothing in this method unlocks the button; that takes an Update with isCollecting false.
        _collectBtn.Enabled = false;
        _collectBtn.ToggleOverrideViewActive(true);
        if (Challenge is not { } challenge)
        {
            return;
        }

        // A reward that has no counter on the dashboard stays where it is.
        var reward = new Reward { Type = challenge.RewardType1, Count = challenge.RewardValue1 };
        // The animation starts from the button's icon, or from the button itself if it has none.
        UIHelper.AnimateReward(reward, _collectBtn.Icon ?? (UIView)_collectBtn, delayInSec: 0, hideSource: false);

        _onCollectClick.SafeInvoke(challenge);
    }
}
