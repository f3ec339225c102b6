/*
 * Presents the login reward of the day next to a grid of the whole cycle. Update stores the alert
 * and fills the banner, and the grid then draws its cards from that alert through NumberOfItems
 * and CellForIndex. OnScreen plays the entry and, on the first day of each week, points out the
 * cycle's last card. A claim runs from OnClaimClick through the stamp animation to
 * ClaimAnimationCallback, which releases the held-back rewards, tells the listeners and closes the
 * popup. Days count from 0 and run on across cycles; texts show them plus 1.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>Today's login reward on a big banner beside the whole cycle of days, with the streak so far.</summary>
/// <remarks>The server has granted the reward already: the claim only lets the dashboard show it.</remarks>
public sealed partial class DailyRewardsAlertPopup : Popup, IUIGridViewDataSource, IScreenHandler, ISplunkViewLogger
{
    /// <summary>
    /// How long a tooltip that opened by itself stays up; one that the player opened has no timer.
    /// </summary>
    private const int TooltipMs = 5000;
    private const float TooltipWidth = 190;
    private const float SlideSeconds = 0.35f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(DailyRewardsAlertPopup));

    private readonly UIImage _bannerImg;
    private readonly UIImage _characterImg;
    private readonly UIImage _streakBackgroundImg;
    private readonly UILabel _streakTitleLbl;
    private readonly UILabel _streakDayCountLbl;
    private readonly UILabel _streakDaysLbl;
    private readonly UILabel _infoLbl;
    private readonly UIImage _bannerRightImg;
    private readonly UILabel _dayCountLbl;
    private readonly UILabel _rewardNameLbl;
    private readonly UIImage _rewardImg;
    private readonly UILabel _rewardCountLbl;
    private readonly UIImage _reward2BackgroundImg;
    private readonly UIIconLabel _reward2IconLbl;
    private readonly UIStretchableButton _claimBtn;
    private readonly TitleView _claimedTitle;
    private readonly UIGridView _scrollView;
    /// <summary>
    /// Shared by the grid callbacks, the analytics and the claim; each of them copes with null, as
    /// they may run before the first Update.
    /// </summary>
    private DailyRewardsAlert? _alert;
    /// <summary>
    /// The pending close of a tooltip that opened by itself. There is one at most, since OnDayClick
    /// drops the old timer before it starts another.
    /// </summary>
    private UITimer? _tooltipTimer;

    public DailyRewardsAlertPopup(string name)
        : base(name, Assets.DarkPopupBackground, enableClose: false)
    {
        Size = new Vector2(471, 290).ScaleHiDpi();
        // Leaves the position to Layout, which stands the popup a little below the middle.
        Alignment = PopupAlignment.Custom;
        SetTitle(Strings.Instance["ALERT_DAILY_TITLE_STR"], Colors.BlueColor);
        _bannerImg = Add(new UIImage("Banner", DailyRewardsSprite.Banner) { PreserveAspect = false });
        _characterImg = Add(new UIImage("Character", DailyRewardsSprite.VantorBall));
        _characterImg.FlipY();
        _streakBackgroundImg = Add(new UIImage("StreakBg", DailyRewardsSprite.KitDiamond));
        _streakTitleLbl = Add(
            StreakLabel("StreakTitle", Strings.Instance["ALERT_DAILY_STREAK_STR"], UIDefaults.TEXT_SIZE_TINY, 0.4f)
        );
        _streakDayCountLbl = Add(StreakLabel("StreakCount", "0", UIDefaults.TITLE2_SIZE, 0.2f));
        _streakDaysLbl = Add(StreakLabel("StreakDays", Strings.Instance["DAYS_STR"], UIDefaults.TEXT_SIZE_TINY, 0.4f));
        _infoLbl = Add(
            new UILabel("Info", UIDefaults.BodyFont, Strings.Instance["ALERT_DAILY_DESC_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        _infoLbl.SetShadow(Colors.TextShadowColor, 0.5f);
        // Added before the right banner, so the banner is drawn above the grid where the two
        // touch.
        _scrollView = Add(CreateGrid());
        _bannerRightImg = Add(new UIImage("RightBanner", DailyRewardsSprite.BgBigBlue) { PreserveAspect = false });
        _dayCountLbl = Add(
            new UILabel("DayCount", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE2,
                BestFit = true,
                FontStyle = FontStyle.Bold,
            }
        );
        _rewardNameLbl = Add(
            new UILabel("RewardName", UIDefaults.HeaderFont) { FontSize = UIDefaults.TITLE3_SIZE, BestFit = true }
        );
        _rewardImg = Add(new UIImage("RewardImg"));
        _rewardCountLbl = Add(
            new UILabel("RewardCount", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TITLE2_SIZE,
                FontStyle = FontStyle.Bold,
            }
        );
        _rewardCountLbl.SetOutline(Colors.BlackColor);
        _reward2BackgroundImg = Add(
            new UIImage("Reward2Bg", Assets.WhiteBoxSmall)
            {
                PreserveAspect = false,
                Color = Colors.BlackColor.WithAlpha(0.3f),
            }
        );
        _reward2IconLbl = Add(
            new UIIconLabel("Reward2", UIDefaults.BodyFont, GeneralSprite.Money) { FontSize = UIDefaults.TEXT_SIZE }
        );
        _reward2IconLbl.Label.FontStyle = FontStyle.Bold;
        _reward2IconLbl.Spacing = 5.ScaleHiDpi();
        _claimBtn = Add(
            new UIStretchableButton(
                "ClaimBtn",
                UIDefaults.ButtonFont,
                Strings.Instance["ALERT_CLAIM_STR"],
                Assets.BlueStretchedButton
            )
            {
                OnClickSound = AudioEnum.action_collect,
            }
        );
        _claimBtn.Click.AddListener(OnClaimClick);
        _claimedTitle = Add(CreateStamp());

        // The title stands on the banner, which is drawn after it.
        TitleStrip.Transform.SetAsLastSibling();
    }

    /// <summary>The alert on show; null before the first update.</summary>
    public DailyRewardsAlert? Alert => _alert;

    public IEnumerable<DailyRewardCardView> Cards => _scrollView.VisibleCells.OfType<DailyRewardCardView>();

    /// <summary>The picture of today's big banner.</summary>
    public LocalAsset? BannerPicture { get; private set; }

    /// <summary>
    /// Today's place in the cycle, from 0: day 30 in a cycle of 28 gives 2. Without an alert it is
    /// 0 as well, so callers for whom that matters check the alert too.
    /// </summary>
    private int TodayInCycle => _alert is null ? 0 : DailyRewardDays.InCycle(_alert.Day, _alert.CyclicCount);

    /// <summary>
    /// Fills the popup from an alert and can be called again with another one. The alert is stored
    /// first, because TodayInCycle and the grid's cards read it from the field.
    /// </summary>
    public void Update(DailyRewardsAlert alert)
    {
        _alert = ArgChecker.NotNull(alert);
        var today = TodayInCycle;
        var first = alert.Rewards.FirstOrDefault();
        // A second reward shows only when there are exactly two; any other number leaves its label
        // and background hidden.
        var second = alert.Rewards.Count == 2 ? alert.Rewards[1] : null;
        // The last day of the cycle is tested before the end of a week, since place 27 of 28 is
        // both and should get the purple banner. The small cards follow the same order, except
        // that today's is blue there.
        BannerPicture =
            DailyRewardDays.IsLastOfCycle(today, alert.CyclicCount) ? DailyRewardsSprite.BgBigPurple
            : DailyRewardDays.IsEndOfWeek(today) ? DailyRewardsSprite.BgBigYellow
            : DailyRewardsSprite.BgBigBlue;
        _bannerRightImg.LoadImageAsync(BannerPicture);
        // The streak uses the running day and the day label the place in the cycle: day 30 in a
        // cycle of 28 shows a streak of 31 but day 3.
        var streak = alert.Day + 1;
        _streakDayCountLbl.Text = streak.ToString(CultureInfo.InvariantCulture);
        _streakDaysLbl.Text = streak == 1 ? Strings.Instance["DAY_STR"] : Strings.Instance.ForCount("DAYS_STR", streak);
        _dayCountLbl.Text = Strings.Instance["ALERT_DAILY_DAY_STR"].FormatSafe(today + 1);
        ShowFirstReward(first);
        _reward2IconLbl.Active = _reward2BackgroundImg.Active = second is not null;
        if (second is not null)
        {
            _reward2IconLbl.Icon.LoadImageAsync(Assets.GetRewardIcon(second, enableRewardBigIcons: false));
            _reward2IconLbl.Text = TycoonStringsHelper.GetRewardText(second, decimalCount: 2);
        }

        // Makes the grid ask for its cards again now that the alert is in place, without moving
        // its scroll position.
        _scrollView.RefreshUI(scrollToBegining: false);
        SetNeedsLayout();
    }

    /// <summary>
    /// One card for each day of the cycle, including those for which the alert has no reward; zero
    /// before the first Update.
    /// </summary>
    public int NumberOfItems() => _alert?.CyclicCount ?? 0;

    public UIView? CellForIndex(UIGridView grid, int index)
    {
        if (_alert is not { } alert)
        {
            return null;
        }

        var card = grid.DequeueReusableCell<DailyRewardCardView>();
        // The click listener is attached only when a card is made, so reuse does not add a second
        // one. It captures the card rather than a day, and OnDayClick reads from the card's tag
        // which day it shows at that time.
        if (card is null)
        {
            card = new DailyRewardCardView($"Card{index}");
            var created = card;
            card.SceneObject.AddPlainButton()
                .Clicked.AddListener(() => OnDayClick(created, playSound: true, autoClose: false));
        }

        // Turns the grid's index into a running day, the scale on which the card compares itself
        // with today. With a cycle that starts at 28, index 6 is day 34.
        var day = index + alert.CycleStartDay;
        // IsLastCard recognises the card by this tag, so it has to be renewed whenever the card is
        // reused.
        card.Tag = index;
        if (alert.GetDailyRewardDayForDay(day) is { } rewardDay)
        {
            card.Update(rewardDay, day, alert.Day, alert.CyclicCount);
        }
        else
        {
            // A day that the cycle lacks shows as an empty card rather than break the popup, which alone lets the
            // held-back rewards go.
            Log.WarnFormat("No reward for day [{0}] of the cycle", day);
            card.ShowEmpty(day, alert.CyclicCount);
        }

        return card;
    }

    public void OnScreen()
    {
        Context.AudioComponent.PlaySFX(AudioEnum.daily_rewards);
        var character = _characterImg.Transform;
        var x = character.LocalPosition.X;
        // Starts the character with its right edge at the popup's left edge, then slides it back
        // to x. The popup must have been laid out by now, as both the resting place and the right
        // edge are read from the view.
        character.LocalPosition = character.LocalPosition with { X = x - _characterImg.Right };
        character.TweenLocalX(x, SlideSeconds).SetEase(Ease.OutQuart).Play();
        // True at places 0, 7, 14 and 21, the first day of each week. The alert is checked as
        // well, because without one TodayInCycle is also 0.
        if (_alert is { } alert && TodayInCycle % 7 == 0)
        {
            var last = _scrollView.VisibleCells.FirstOrDefault(cell => IsLastCard(cell, alert));
            if (last is not null)
            {
                OnDayClick(last, playSound: false, autoClose: true);
            }
        }
    }

    public SplunkAnalyticAction GetAction() => SplunkAnalyticAction.dai_dis;

    /// <summary>
    /// Reports today's place in the cycle, the running day, and the first reward's name and count.
    /// Day 30 in a cycle of 28 gives "3" and "31"; without a reward the last two are empty.
    /// Invariant culture keeps the numbers alike in every language.
    /// </summary>
    public Dictionary<string, string?>? GetArguments()
    {
        var first = _alert?.Rewards.FirstOrDefault();
        return new()
        {
            ["d"] = (TodayInCycle + 1).ToString(CultureInfo.InvariantCulture),
            ["d2"] = ((_alert?.Day ?? 0) + 1).ToString(CultureInfo.InvariantCulture),
            ["r"] = first is null ? "" : SplunkHandler.GetRewardName(first.Type),
            ["q"] = first?.Count.ToString("N0", CultureInfo.InvariantCulture) ?? "",
        };
    }

    public IReadOnlyList<string>? GetExceptionList() => ["lang", "name", "log_typ", "cl_time", "signup"];

    /// <summary>Only the cycle's last card answers: it names the scout that it brings.</summary>
    public void OnDayClick(UIView cell, bool playSound, bool autoClose)
    {
        // Clicks on other cards end here, before the sound and before a running timer is touched.
        if (_alert is not { } alert || !IsLastCard(cell, alert))
        {
            return;
        }

        if (playSound)
        {
            Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        }

        // The old timer goes before the scout is looked up, so it is cancelled even when no new
        // tooltip follows.
        _tooltipTimer.SafeDispose();
        _tooltipTimer = null;
        if (TycoonHelper.GetScoutData(Reward.SCOUT_ID) is not { } scout)
        {
            return;
        }

        var tooltip = new GeneralInfoPopup(
            "ScoutTooltip",
            TooltipWidth.ScaleHiDpi(),
            Strings.Instance["ALERT_DAILY_SCOUT_INFO_STR"].FormatSafe(scout.Name)
        );
        tooltip.UpdateTarget(cell);
        UIHelper.PushForm(tooltip, animated: true);
        if (autoClose)
        {
            _tooltipTimer = UITimer.SetTimeout(
                TooltipMs,
                _ =>
                {
                    // The timer has fired, so the field is cleared first. The player may have
                    // closed the tooltip in the meantime, hence the check before it is popped.
                    _tooltipTimer = null;
                    if (!tooltip.IsDisposed)
                    {
                        Context.ScreenManager.PopForm(tooltip, animated: true);
                    }
                }
            );
        }
    }

    public void OnClaimClick()
    {
        Log.Info("Claim click");
        // Blocks a second click, which would start another animation and run the claim callback
        // twice. The button is not enabled again, as the popup closes at the end.
        _claimBtn.Enabled = false;
        _claimedTitle.Active = true;
        // The stamp starts small and almost transparent, the state from which the tweens below
        // bring it to full size and opacity.
        _claimedTitle.Alpha = 0.1f;
        _claimedTitle.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1);
        // The fade of 1 second and the scaling of 0.4 run together, then a pause of 0.4 follows,
        // so the callback comes about 1.4 seconds after the click.
        new Sequence()
            .Append(_claimedTitle.GetCanvasGroup().TweenAlpha(1, 1))
            .Join(_claimedTitle.Transform.TweenScale(1, 0.4f).SetEase(Ease.OutBack))
            .AppendInterval(0.4f)
            .AppendCallback(ClaimAnimationCallback)
            .SetTarget(SceneObject)
            .Play();
    }

    /// <summary>
    /// Ends the claim. The subtraction is cleared before the update event goes out, so that
    /// listeners who read the tycoon's data then see the rewards included.
    /// </summary>
    public void ClaimAnimationCallback()
    {
        Context.RewardsDataHandler.ClearRewardSubtraction();
        Context.Invoke(this, new TycoonDataUpdatedEventArgs(TycoonHelper.MyData));
        // On the last day of the cycle the scout's forecast is asked for as well, before the popup
        // closes.
        if (_alert is { } alert && DailyRewardDays.IsLastOfCycle(TodayInCycle, alert.CyclicCount))
        {
            Context.Invoke(
                this,
                new ShowFreeTransferForecastEventArgs(
                    TycoonHelper.MyTycoon.Id,
                    Reward.SCOUT_ID,
                    FreeTransferCategory.NONE,
                    scoutTier: -1,
                    openFacility: true
                )
            );
        }

        OnClosePopup();
    }

    /// <summary>
    /// Compares the place in the grid, not the running day: in a cycle of 28 the card with tag 27
    /// matches. A cell without an int tag does not match.
    /// </summary>
    private static bool IsLastCard(UIView cell, DailyRewardsAlert alert) =>
        cell.Tag is int index && index + 1 == alert.CyclicCount;

    /// <summary>
    /// With no reward the texts are blanked and the picture hidden. The other path switches the
    /// picture on again, because an earlier Update may have hidden it.
    /// </summary>
    private void ShowFirstReward(Reward? first)
    {
        if (first is null)
        {
            _rewardNameLbl.Text = _rewardCountLbl.Text = "";
            _rewardImg.Active = false;
            return;
        }

        _rewardNameLbl.Text = TycoonStringsHelper.GetRewardName(first.Type, first.ItemId, Reward.SCOUT_ID);
        _rewardImg.Active = true;
        _rewardImg.LoadImageAsync(Assets.GetRewardIcon(first, enableRewardBigIcons: false));
        _rewardCountLbl.Text = TycoonStringsHelper.GetRewardText(first, decimalCount: 2);
    }

    /// <summary>
    /// The grid does not scroll, so the cycle has to fit its frame. Before scaling, seven cells
    /// take 7 * 48 + 6 * 2 = 348 of a width of 353, and four rows take 4 * 48 + 3 * 2 = 198 of a
    /// height of 204.5, which is room for 28 days.
    /// </summary>
    private UIGridView CreateGrid() =>
        new("ScrollView", add2dMask: true)
        {
            DataSource = this,
            ScrollEnabled = false,
            GridOrder = UIGridView.GridLayoutOrder.FillRowFirst,
            CellSize = new Vector2(48, 48).ScaleHiDpi(),
            Spacing = new Vector2(2, 2).ScaleHiDpi(),
        };

    /// <summary>
    /// Builds a label in the badge's common style without adding it to the popup; the caller does
    /// that. Best fit lets a long translation shrink into the fixed size given in LayoutStreak.
    /// </summary>
    private static UILabel StreakLabel(string name, string text, float size, float shadowOffset)
    {
        var label = new UILabel(name, UIDefaults.BodyFont, text)
        {
            FontSize = size,
            FontStyle = FontStyle.Bold,
            BestFit = true,
            Color = Colors.DarkYellowColor,
        };
        label.SetShadow(Colors.BlackColor.WithAlpha(0.5f), shadowOffset);
        return label;
    }

    /// <summary>
    /// Stays hidden until OnClaimClick shows it. The centred pivot serves the tilt here and also
    /// lets the claim animation grow the stamp from its middle.
    /// </summary>
    private static TitleView CreateStamp()
    {
        var stamp = new TitleView("Claimed", UIDefaults.HeaderFont, Strings.Instance["ALERT_DAILY_CLAIMED_STR"])
        {
            Color = Colors.YellowColor,
            BackgroundColor = Colors.BlackColor,
            MaxTextSize = UIDefaults.TITLE2_SIZE_LARGE,
            Active = false,
        };
        stamp.PivotAtCenter().RotateExperimental(9);
        return stamp;
    }
}
