/*
 * Fills and arranges a card that other cards can build on. Update sets the texts and the icon,
 * switches on as many reward views as there are rewards and lays the card out at once, because the
 * place of the rewards depends on which views are active. Layout places the strip, name, icon and
 * labels and leaves the reward grid to LayoutRewards. A subclass reaches the main parts through
 * the protected properties and can move them after the base layout.
 */
namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>The card of one finished competition: its name and icon, the place reached and up to four prizes won.</summary>
public class CompetitionHistoryCardView : UIImage
{
    /// <summary>
    /// LayoutRewards reads the views at indexes 0 to 3, so a smaller number breaks it and a larger
    /// one adds views that get no position.
    /// </summary>
    private const int ShownRewards = 4;
    private const float RewardHeight = 20;
    private const float RewardGap = 5;
    private const float SecondColumnShift = 4;
    private static readonly Vector2 StripSize = new(109, 32);

    private readonly UIImage _redBottomBackgroundImg;
    private readonly UILabel _nameLbl;
    private readonly UIImage _competitionImg;
    private readonly UILabel _positionLbl;
    private readonly RewardView[] _rewardViews;
    private readonly UILabel _noRewardsLbl;

    public CompetitionHistoryCardView(string name)
        : base(name, Assets.CompetitionHistoryCardBackground)
    {
        PreserveAspect = false;
        _redBottomBackgroundImg = Add(
            new UIImage("RedBottomBackground", Assets.CompetitionHistoryRedBottomBackground) { PreserveAspect = false }
        );
        _nameLbl = Add(
            new UILabel("Name", UIDefaults.HeaderFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                BestFit = true,
            }
        );
        _competitionImg = Add(new UIImage("Icon", TournamentIconSprite.Img1));
        _positionLbl = Add(
            new UILabel("Position", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        _rewardViews =
        [
            .. Enumerable
                .Range(1, ShownRewards)
                .Select(index =>
                    Add(
                        new RewardView($"Reward{index}")
                        {
                            ShowSpecialItemsCount = true,
                            TextPosition = RewardView.RewardTextPosition.Right,
                            MaxTextSize = UIDefaults.TEXT_SIZE_TINY,
                        }
                    )
                ),
        ];
        _noRewardsLbl = Add(
            new UILabel("NoRewards", UIDefaults.HeaderFont, Strings.Instance["FA_HQ_NO_REWARDS_STR"])
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                Color = Colors.YellowColor,
            }
        );
    }

    protected UILabel NameLbl => _nameLbl;

    protected UILabel PositionLbl => _positionLbl;

    protected UIImage RedBottomBackground => _redBottomBackgroundImg;

    protected UIImage CompetitionImage => _competitionImg;

    public void Update(string name, LocalAsset icon, int position, IReadOnlyList<Reward>? rewards)
    {
        _nameLbl.Text = name;
        _competitionImg.LoadImageAsync(icon);
        _positionLbl.Text = TycoonStringsHelper.GetCompetitionPositionText(position, shortFormat: false);
        foreach (var (index, view) in _rewardViews.Index())
        {
            // Two rewards leave the last two views hidden; of six rewards, the first four are
            // shown.
            view.Active = rewards is not null && index < rewards.Count;
            if (view.Active)
            {
                view.Update(rewards![index]);
            }
        }

        _noRewardsLbl.Active = rewards is not { Count: > 0 };
        // A subclass's Layout override runs here too, so it must have its own state set by now.
        PerformLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        var (w, h, gutter) = (Width, Height, UIDefaults.GUTTER_SCALED);
        var strip = StripSize.ScaleHiDpi();
        _redBottomBackgroundImg.SetFrame((w - strip.X) / 2, 0.5f.ScaleHiDpi(), strip.X, strip.Y);
        var nameWidth = w - 20.ScaleHiDpi();
        var nameHeight = 34.ScaleHiDpi();
        // Heights count upward: in a card 228 high with a gutter of 10 and a scale of 1, the name
        // lies from 189 to 223.
        _nameLbl.SetFrame((w - nameWidth) / 2, h - (gutter / 2) - nameHeight, nameWidth, nameHeight);
        var icon = 100.ScaleHiDpi();
        _competitionImg.SetFrame((w - icon) / 2, 0.36f * h, icon, icon);
        var positionHeight = 20.ScaleHiDpi();
        _positionLbl.SetFrame(
            _nameLbl.Left,
            _redBottomBackgroundImg.Rect.Center.Y - (positionHeight / 2),
            nameWidth,
            positionHeight
        );
        var noRewardsWidth = w - 30.ScaleHiDpi();
        // Centred at 0.27 of the height, about 62 of 228, in the area the reward rows would
        // otherwise take.
        _noRewardsLbl.SetFrame(
            (w - noRewardsWidth) / 2,
            (0.27f * h) - (positionHeight / 2),
            noRewardsWidth,
            positionHeight
        );
        LayoutRewards(w, h);
    }

    private void LayoutRewards(float w, float h)
    {
        var height = RewardHeight.ScaleHiDpi();
        foreach (var view in _rewardViews)
        {
            // The views are sized before any is placed, hidden ones included, since the positions
            // below also use the sizes of neighbours.
            view.Size = view.GetPreferredSize(new Vector2((3 * height) + view.Padding, height));
        }

        var (first, second, third, fourth) = (_rewardViews[0], _rewardViews[1], _rewardViews[2], _rewardViews[3]);
        // A lower row lifts the upper one by a whole reward height instead of half. At a card
        // height of 228, a scale of 1 and rewards 20 high, top is 63.76 with two rows and 53.76
        // with one.
        var lines = third.Active || fourth.Active ? 1 : 0.5f;
        var shift = SecondColumnShift.ScaleHiDpi();
        var top = 5.ScaleHiDpi() + (0.17f * h) + (lines * first.Height);
        first.LocalPosition = new Vector2((w / 4) - (first.Width / 2), top);
        second.LocalPosition = new Vector2((3 * w / 4) - shift - (second.Width / 2), top);
        // Measured from the second view, which must be placed by now even when hidden: 63.76 less
        // 20 and a gap of 5 gives 38.76.
        var lower = second.Bottom - fourth.Height - RewardGap.ScaleHiDpi();
        fourth.LocalPosition = new Vector2((3 * w / 4) - shift - (fourth.Width / 2), lower);
        // A third reward without a fourth is centred on the card: at a width of 111 its middle is
        // at 55.5, otherwise at 27.75, under the first.
        var thirdCentre = fourth.Active ? w / 4 : w / 2;
        third.LocalPosition = new Vector2(thirdCentre - (third.Width / 2), lower);
    }
}
