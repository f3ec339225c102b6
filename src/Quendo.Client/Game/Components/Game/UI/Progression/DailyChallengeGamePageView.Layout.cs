/*
 * Places the views of the daily challenge page and builds its claim button, prize caption and
 * claimed stamp. Layout works down from the top strip: title at the left, countdown or claim
 * button at the right, then the prize bar, then the cards in the height that is left. LayoutPrizes
 * has to run before LayoutCards, because the grid ends where the prize bar begins. Positions are
 * measured from the bottom left, so a larger y is higher up.
 */
namespace Quendo.QRV.Components.Game.UI;

public sealed partial class DailyChallengeGamePageView
{
    private const float CardWidth = 122;
    private const float CardHeight = 176;

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var band = TopStrip;
        var bandMiddle = band.Y + (band.Height / 2);

        // The width of 80 is provisional. The height of 40 is needed now, to centre the smear and
        // to size the title, while the final width waits until the title has been laid out.
        _titleBackgroundImg.Size = new Vector2(80, 40).ScaleHiDpi();
        _titleBackgroundImg.LocalPosition = new Vector2(
            -14.ScaleHiDpi(),
            bandMiddle - (_titleBackgroundImg.Height / 2)
        );
        _dailyChallengeImg.Size = new Vector2(30.5f, 26).ScaleHiDpi();
        _dailyChallengeImg.LocalPosition = new Vector2(
            0.6f * gutter,
            bandMiddle + 2.ScaleHiDpi() - (_dailyChallengeImg.Height / 2)
        );
        _titleView.Size = new Vector2(_titleView.MaxWidth, _titleBackgroundImg.Height - 6.ScaleHiDpi());
        _titleView.PerformLayout();
        // When the icon is hidden the title moves left to the gutter, and the smear behind it
        // shortens by the same amount, since its width starts from this value.
        var titleLeft = _dailyChallengeImg.Active ? _dailyChallengeImg.Right + 4.ScaleHiDpi() : gutter;
        _titleView.LocalPosition = new Vector2(titleLeft, bandMiddle - (_titleView.Height / 2));
        // The smear begins 14 left of the page, so 14 of the added 33 only make up for that start
        // and the other 19 show beyond the end of the title.
        _titleBackgroundImg.Size = new Vector2(
            titleLeft + _titleView.PreferredWidth + (14 + 19).ScaleHiDpi(),
            _titleBackgroundImg.Height
        );

        _timeRemainingTitle.Size = new Vector2(118, 35).ScaleHiDpi();
        _timeRemainingTitle.LocalPosition = new Vector2(
            Width - gutter - _timeRemainingTitle.Width,
            bandMiddle - (_timeRemainingTitle.Height / 2)
        );
        _timeRemainingTitle.PerformLayout();
        // The button keeps its own height and shares its right edge with the countdown. The two
        // can overlap in layout because Update shows just one of them at a time.
        _claimBtn.Size = new Vector2(90.ScaleHiDpi(), _claimBtn.Height);
        _claimBtn.LocalPosition = new Vector2(Width - gutter - _claimBtn.Width, bandMiddle - (_claimBtn.Height / 2));
        var spinner = 0.55f * _claimBtn.Height;
        _claimSpinner.Size = new Vector2(spinner, spinner);

        LayoutPrizes(band);
        LayoutCards();
        _creditAccumulationImg.Size = new Vector2(30, 30).ScaleHiDpi();
        // This is the icon's resting place. FlyCreditAccumulation moves it from wherever it stands
        // onto a card, so a later layout brings it back here.
        _creditAccumulationImg.CenterAcross(Width, 38.ScaleHiDpi());
    }

    private void LayoutPrizes(Rect band)
    {
        // The bar's top edge lies 4 above the strip's lower edge, so the two overlap and leave no
        // gap: its bottom is at band.Y + 4 - 53 and its height is 53.
        _rewardsBackgroundImg.SetFrame(0, band.Y + 4.ScaleHiDpi() - 53.ScaleHiDpi(), Width, 53.ScaleHiDpi());
        _rewardsLbl.Size = _rewardsLbl.PreferredSize;
        _rewardsLbl.CenterAcross(Width, _rewardsBackgroundImg.Top - 8.ScaleHiDpi());
        _rewardsPnl.Size = new Vector2(Width, 30.ScaleHiDpi());
        _rewardsPnl.LocalPosition = new Vector2(
            0,
            _rewardsBackgroundImg.Bottom + ((_rewardsBackgroundImg.Height - _rewardsPnl.Height) / 2)
        );
        _rewardsPnl.PerformLayout();
        _claimedTitle.Size = new Vector2(144, 44).ScaleHiDpi();
        // Half the stamp's height is taken off, so its centre, not its edge, lies 5 below the top
        // of the bar.
        _claimedTitle.CenterAcross(Width, _rewardsBackgroundImg.Top - (_claimedTitle.Height / 2) - 5.ScaleHiDpi());
        _claimedTitle.PerformLayout();
    }

    private void LayoutCards()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        _scrollView.SetFrame(0, 0, Width, _rewardsBackgroundImg.Bottom);
        var height = _scrollView.Height;
        // Cards are normally 176 high, shrink to the grid when it is lower, and grow with it when
        // it is much higher. With a gutter of 10, a grid of 150 gives max(130, 150) = 150, one of
        // 180 gives max(160, 176) = 176, and one of 300 gives max(280, 176) = 280. A card is thus
        // not taller than the grid.
        _scrollView.CellSize = new Vector2(
            CardWidth.ScaleHiDpi(),
            Math.Max(height - (2 * gutter), Math.Min(CardHeight.ScaleHiDpi(), height))
        );
    }

    /// <summary>
    /// Returns both views rather than setting the fields, since readonly fields can be assigned
    /// only in the constructor. The button is added to the page here, while the caption and the
    /// stamp are added by the caller.
    /// </summary>
    private (UIStretchableButton Button, SpinnerView Spinner) CreateClaimButton()
    {
        var button = Add(
            new UIStretchableButton(
                "Collect",
                UIDefaults.ButtonFont,
                Strings.Instance["DAILY_CHALLENGE_CLAIM_STR"],
                Assets.BlueStretchedButton
            )
            {
                OnClickSound = AudioEnum.action_collect,
            }
        );
        // The spinner is the button's override view and starts hidden; OnCollectClick turns it on
        // and the next full Update turns it off.
        var spinner = new SpinnerView("Spinner") { Active = false };
        button.OverrideCustomView = spinner;
        button.Click.AddListener(OnCollectClick);
        return (button, spinner);
    }

    private static UILabel CreateRewardsCaption()
    {
        var caption = new UILabel("RewardsTitle", UIDefaults.HeaderFont, Strings.Instance["REWARDS_STR"])
        {
            FontSize = UIDefaults.TITLE2_SIZE,
            Color = Colors.YellowColor,
        };
        caption.SetOutline(Colors.BlackColor);
        return caption;
    }

    private static TitleView CreateStamp()
    {
        var stamp = new TitleView("Claimed", UIDefaults.HeaderFont, Strings.Instance["DAILY_CHALLENGE_CLAIMED_STR"])
        {
            Color = Colors.BlackColor,
            BackgroundColor = Colors.YellowColor,
            MaxTextSize = UIDefaults.TITLE2_SIZE_LARGE,
            Active = false,
        };
        stamp.SetShadow();
        // The pivot goes to the centre first, so that the stamp turns about its middle. The cast
        // loses nothing at a tilt of 9 but would drop a fraction.
        stamp.PivotAtCenter().RotateExperimental((int)StampTilt);
        return stamp;
    }
}
