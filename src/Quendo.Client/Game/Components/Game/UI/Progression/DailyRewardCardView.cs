/*
 * Draws one small card of the login cycle with its day number, first reward, background and
 * claimed stamp. Update fills it from a reward day and ShowEmpty from a day without one; since the
 * grid reuses cards, each must set whatever the other may have left. Both then request a layout,
 * as the reward's size depends on how it is shown. Days count from 0 and run on across cycles;
 * DailyRewardDays reduces them to a place in the cycle, and the label adds 1.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>One day of the login cycle on the daily rewards popup: its number, its reward and a stamp once past.</summary>
public sealed class DailyRewardCardView : UIView
{
    /// <summary>
    /// Taken off the width before the content is centred, so the content sits 1.25 left of the
    /// card's middle.
    /// </summary>
    private const float Inset = 2.5f;
    private const int StampTilt = 9;

    private readonly UIImage _backgroundImg;
    private readonly RewardView _rewardView;
    private readonly UILabel _dayTitle;
    private readonly TitleView _claimedTitle;

    public DailyRewardCardView(string name)
        : base(name)
    {
        _backgroundImg = Add(new UIImage("Background", DailyRewardsSprite.BlackBox) { PreserveAspect = false });
        _rewardView = Add(
            new RewardView("Reward")
            {
                MaxTextSize = UIDefaults.TEXT_SIZE_SMALLER,
                TextPosition = RewardView.RewardTextPosition.Right,
                Padding = 5.ScaleHiDpi(),
            }.PivotAtCenter()
        );
        _rewardView.SetShadow(Colors.ShadowBlackColor, 0.5f);
        _rewardView.AmountLbl.BestFit = true;
        _dayTitle = Add(
            new UILabel("Day", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                BestFit = true,
                FontStyle = FontStyle.Bold,
            }
        );
        _dayTitle.SetShadow(Colors.BlackColor, 0.5f);
        _claimedTitle = Add(CreateStamp());
    }

    /// <summary>Whether the card carries the stamp of a day that is past.</summary>
    public bool IsStamped => _claimedTitle.Active;

    /// <summary>The picture behind the card, which tells today and the special days apart.</summary>
    public LocalAsset? Background { get; private set; }

    /// <summary>
    /// Both cardDay and actualDay are running days on the same scale, not places in the cycle, so
    /// they can be compared directly. Fewer than two rewards throws before the card is changed,
    /// though only the first reward is drawn.
    /// </summary>
    public void Update(DailyRewardDay dailyRewardDay, int cardDay, int actualDay, int cyclicCount)
    {
        ArgChecker.AssertArgNotNull(dailyRewardDay);
        if (dailyRewardDay.Rewards.Count < 2)
        {
            throw new ArgumentOutOfRangeException("rewards");
        }

        var reward = dailyRewardDay.Rewards[0];
        // In a cycle of 28, running day 34 is place 34 % 28 = 6. That ends a week (6 % 7 = 6), so
        // the card is special and reads as day 7. Place 27 is the last one, since 27 + 1 = 28.
        var dayInCycle = DailyRewardDays.InCycle(cardDay, cyclicCount);
        var isLast = DailyRewardDays.IsLastOfCycle(dayInCycle, cyclicCount);
        var isSpecial = isLast || DailyRewardDays.IsEndOfWeek(dayInCycle);
        // A special day shows its reward as a picture alone, except for credits and transfer
        // tokens, which keep their amount.
        var showsAmount = !isSpecial || reward.Type is RewardType.Credit or RewardType.AdvancedFreeTransferToken;
        _rewardView.TextPosition = showsAmount
            ? RewardView.RewardTextPosition.Right
            : RewardView.RewardTextPosition.None;

        // The first matching arm wins: today comes before the last day, and the last day before
        // the end of a week. Place 27 of 28 is both last and the end of a week, and so turns
        // purple. The cast gives the arms a common type.
        var (background, stampText, stampBackground, inset) = (cardDay == actualDay, isLast, isSpecial) switch
        {
            (true, _, _) => (DailyRewardsSprite.BgBlue, Colors.GoldTextColor, Colors.BlackColor, 5),
            (_, true, _) => (DailyRewardsSprite.BgPurple, Colors.GoldTextColor, Colors.BlackColor, 3),
            (_, _, true) => (DailyRewardsSprite.BgYellow, Colors.GoldTextColor, Colors.BlackColor, 3),
            _ => ((LocalAsset)DailyRewardsSprite.BlackBox, Colors.BlackColor, Colors.GoldTextColor, 5),
        };
        Background = background;
        _backgroundImg.LoadImageAsync(background);
        (_claimedTitle.Color, _claimedTitle.BackgroundColor) = (stampText, stampBackground);
        _rewardView.Padding = inset.ScaleHiDpi();
        _dayTitle.Text = Strings.Instance["ALERT_DAILY_DAY_STR"].FormatSafe(dayInCycle + 1);
        // ShowEmpty may have hidden the reward on this same card.
        _rewardView.Active = true;
        _rewardView.Update(reward);
        // Strictly earlier days only: if today is 4, cards 0 to 3 are stamped and today's is not.
        _claimedTitle.Active = cardDay < actualDay;
        SetNeedsLayout();
    }

    /// <summary>A day that the cycle lacks: its place and number, with nothing to win.</summary>
    public void ShowEmpty(int cardDay, int cyclicCount)
    {
        Background = DailyRewardsSprite.BlackBox;
        _backgroundImg.LoadImageAsync(DailyRewardsSprite.BlackBox);
        _dayTitle.Text = Strings
            .Instance["ALERT_DAILY_DAY_STR"]
            .FormatSafe(DailyRewardDays.InCycle(cardDay, cyclicCount) + 1);
        // A reused card may still show the reward and stamp of another day, so both are hidden.
        _rewardView.Active = _claimedTitle.Active = false;
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        var (width, height) = (Width, Height);
        var inset = Inset.ScaleHiDpi();
        _backgroundImg.SetFrame(0, 0, width, height);
        _dayTitle.Size = new Vector2(width - 8.ScaleHiDpi(), 16.ScaleHiDpi());
        _dayTitle.LocalPosition = new Vector2((width - inset - _dayTitle.Width) / 2, 5.ScaleHiDpi());
        // A picture alone is offered a 24 by 24 square; a reward with its amount is offered nearly
        // the full width of the card.
        var proposed =
            _rewardView.TextPosition == RewardView.RewardTextPosition.None
                ? new Vector2(24, 24).ScaleHiDpi()
                : new Vector2(width - 5.ScaleHiDpi(), 22.ScaleHiDpi());
        _rewardView.Size = _rewardView.GetPreferredSize(proposed);
        // The size is settled first, so the reward's centre lies 16 below the card's top whatever
        // its height. On a card 48 high, a reward 22 high gets its bottom at 48 - 16 - 11 = 21 and
        // its centre at 32.
        _rewardView.LocalPosition = new Vector2(
            (width - inset - _rewardView.Width) / 2,
            height - 16.ScaleHiDpi() - (_rewardView.Height / 2)
        );
        _rewardView.PerformLayout();
        _claimedTitle.Size = new Vector2(width - inset, 16.ScaleHiDpi());
        // The stamp spans 3 to 19 from the bottom and so lies over the day number, which spans 5
        // to 21.
        _claimedTitle.CenterAcross(width, 3.ScaleHiDpi());
        _claimedTitle.PerformLayout();
    }

    private static TitleView CreateStamp()
    {
        var stamp = new TitleView("Claimed", UIDefaults.HeaderFont, Strings.Instance["ALERT_DAILY_CLAIMED_STR"])
        {
            Color = Colors.BlackColor,
            BackgroundColor = Colors.GoldTextColor,
            Padding = new Padding(3.5f, 1, 4.5f, 1).ScaleHiDpi(),
            Active = false,
        };
        // The pivot is centred first, so that the tilt turns the stamp about its middle.
        stamp.PivotAtCenter().RotateExperimental(StampTilt);
        return stamp;
    }
}
