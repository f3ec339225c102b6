/*
 * Builds its widgets once in the constructor and from then on only refills, shows or hides them.
 * Update and UpdateGift are the two ways to fill a row. Both set the flags of the gold label,
 * claim hint, spinner and gift, because a reused row still carries its last state, and both end by
 * asking for a layout. Layout hangs the right side on the gold label's frame and places the shadow
 * by the flags that the last update left. Frames are measured from the bottom-left corner, so a
 * larger Y is higher.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>One way to a free reward: its title and description, and the gold it pays, a gift, a claim hint or a spinner.</summary>
public sealed class IAPFreeRewardCellView : UIButton
{
    private const float ShadowAlpha = 0.7f;
    private const float GiftTilt = 5;
    private const float TextShadowAlpha = 0.5f;
    private const float IconSpacing = 4;
    private const float TitleHeight = 18;
    private const float TitleTop = 12;
    private const float DescriptionHeight = 25;
    private const float RewardRaise = 5;
    private const float ShadowFloor = 10;
    private static readonly Vector2 RewardSize = new(90, 28);
    private static readonly Vector2 GiftSize = new(35, 42);
    private static readonly Vector2 ShadowSize = new(80, 18);
    private static readonly Vector2 SpinnerSize = new(25, 25);

    private readonly UILabel _titleLbl;
    private readonly UILabel _descriptionLbl;
    private readonly UIIconLabel _rewardIconLbl;
    private readonly UIImage _giftImg;
    private readonly UILabel _claimLbl;
    private readonly SpinnerView _spinner;
    private readonly UIImage _shadowImg;

    public IAPFreeRewardCellView(string name)
        : base(name, IAPSprite.BlueWideBtn, IAPSprite.BlueWideBtnPress)
    {
        _shadowImg = Add(
            new UIImage("Shadow") { Color = Colors.BlackColor.WithAlpha(ShadowAlpha), PreserveAspect = false }
        );
        _shadowImg.LoadImageAsync(GeneralSprite.WhiteShadow);
        _titleLbl = Add(
            new UILabel("Title", UIDefaults.HeaderFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TITLE4_SIZE,
                Color = Colors.YellowColor,
                BestFit = true,
            }
        );
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.TopLeft,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                BestFit = true,
            }
        );
        _rewardIconLbl = Add(
            new UIIconLabel("Reward", UIDefaults.BodyFont, GeneralSprite.Credit)
            {
                FontSize = UIDefaults.TITLE2_SIZE_LARGE,
                Spacing = IconSpacing.ScaleHiDpi(),
            }
        );
        _rewardIconLbl.Label.SetShadow(Colors.TextShadowColor.WithAlpha(TextShadowAlpha));
        _giftImg = Add(new UIImage("Gift"));
        _giftImg.LoadImageAsync(GeneralSprite.Reward);
        _giftImg.Transform.LocalRotation = GiftTilt;
        _claimLbl = Add(
            new UILabel("Claim", UIDefaults.BodyFont, Strings.Instance["FREE_CREDIT_NEWSLETTER_CLAIM_STR"])
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
            }
        );
        _claimLbl.SetShadow(Colors.TextShadowColor.WithAlpha(TextShadowAlpha));
        _spinner = Add(new SpinnerView("Spinner") { Active = false });
    }

    /// <summary>A row that pays gold; the newsletter's waits for its claim or shows its check running.</summary>
    public void Update(string title, string description, bool showSpinner, bool showReward, long creditReward)
    {
        SetTexts(title, description);
        // The row takes no taps while the spinner shows.
        Enabled = !showSpinner;
        // The spinner wins over the other two: with showReward and showSpinner both true, only the
        // spinner appears. Without it, showReward chooses between the gold and the claim hint, so
        // exactly one of the three is visible.
        _rewardIconLbl.Active = showReward && !showSpinner;
        _rewardIconLbl.Text = CommonUtils.FormatPrettyNumber(creditReward);
        _claimLbl.Active = !showReward && !showSpinner;
        _spinner.Active = showSpinner;
        // Needed because a reused row may have been the video's row before.
        _giftImg.Active = false;
        SetNeedsLayout();
    }

    /// <summary>The row of the video, which wins a spin of the reward wheel.</summary>
    public void UpdateGift(string title, string description)
    {
        SetTexts(title, description);
        Enabled = true;
        _rewardIconLbl.Active = _claimLbl.Active = _spinner.Active = false;
        _giftImg.Active = true;
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var reward = RewardSize.ScaleHiDpi();
        // This frame is set even while the label is hidden, since the gift, shadow, title, claim
        // hint and spinner all take their places from it.
        _rewardIconLbl.SetFrame(
            Width - gutter - reward.X,
            ((Height - reward.Y) / 2) + RewardRaise.ScaleHiDpi(),
            reward.X,
            reward.Y
        );
        var rewardMiddle = _rewardIconLbl.Left + (reward.X / 2);
        var gift = GiftSize.ScaleHiDpi();
        _giftImg.SetFrame(rewardMiddle - (gift.X / 2), (Height - gift.Y) / 2, gift.X, gift.Y);
        // The shadow lies under whichever picture is showing. In a row 67 high before scaling, the
        // gold label's bottom is at 24.5 and the shadow goes to 18.5; the gift's bottom is at
        // 12.5, which would give 6.5, so the floor lifts the shadow to 10.
        var under = _giftImg.Active ? (UIView)_giftImg : _rewardIconLbl;
        var shadow = ShadowSize.ScaleHiDpi();
        _shadowImg.SetFrame(
            rewardMiddle - (shadow.X / 2),
            Math.Max(ShadowFloor.ScaleHiDpi(), under.Bottom - (shadow.Y / 3)),
            shadow.X,
            shadow.Y
        );
        // The claim hint and the spinner have no shadow. This is decided here and not in the
        // updates, so a changed flag shows only after a layout.
        _shadowImg.Active = _giftImg.Active || _rewardIconLbl.Active;
        // The text starts at one and a half gutters, so this width ends it half a gutter before
        // the reward.
        var titleWidth = _rewardIconLbl.Left - (2 * gutter);
        _titleLbl.SetFrame(
            1.5f * gutter,
            Height - TitleTop.ScaleHiDpi() - TitleHeight.ScaleHiDpi(),
            titleWidth,
            TitleHeight.ScaleHiDpi()
        );
        _descriptionLbl.SetFrame(
            _titleLbl.Left,
            _titleLbl.Bottom - 1.ScaleHiDpi() - DescriptionHeight.ScaleHiDpi(),
            titleWidth,
            DescriptionHeight.ScaleHiDpi()
        );
        // Measured at the reward's width, so the height fits the text of the current language, and
        // the hint can then be centred on the gold label.
        var claimHeight = _claimLbl.GetPreferredSize(new Vector2(reward.X, Height)).Y;
        _claimLbl.SetFrame(
            _rewardIconLbl.Left,
            _rewardIconLbl.Bottom + ((reward.Y - claimHeight) / 2),
            reward.X,
            claimHeight
        );
        var spinner = SpinnerSize.ScaleHiDpi();
        // Centred on the claim hint; the offset simply turns negative when the spinner is taller
        // than the text.
        _spinner.SetFrame(
            rewardMiddle - (spinner.X / 2),
            _claimLbl.Bottom + ((claimHeight - spinner.Y) / 2),
            spinner.X,
            spinner.Y
        );
    }

    private void SetTexts(string title, string description)
    {
        _titleLbl.Text = title;
        _descriptionLbl.Text = description;
    }
}
