/*
 * Lays a caption and the rewards side by side on a dark plate, mirrored for right-to-left
 * languages. The caption's column is kept free through the padding, which is set before the base
 * layout runs.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>A quest's rewards, standing on a plate that begins with a caption.</summary>
public sealed class QuestRewardsView : RewardsView
{
    private readonly UILabel _rewardsLbl;

    public QuestRewardsView(string name)
        : base(name, withBackground: true)
    {
        RewardViewWidth = 30.ScaleHiDpi();
        MaxTextSize = UIDefaults.TEXT_SIZE_SMALLER;
        BackgroundImg?.LoadImageAsync(Assets.RoundedBlackBox);
        _rewardsLbl = Add(
            new UILabel("RewardsLbl", UIDefaults.HeaderFont, Strings.Instance["REWARDS_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                Color = Colors.YellowColor,
                BestFit = true,
            }
        );
    }

    protected override void Layout()
    {
        // The plate is lower than the view by half a reward's width: a height of 50 and a width of
        // 30 leave 35, and the rest stays free above it.
        var plateHeight = Height - (RewardViewWidth / 2);
        var (margin, captionWidth, end) = (5.ScaleHiDpi(), 70.ScaleHiDpi(), 10.ScaleHiDpi());
        _rewardsLbl.Size = new Vector2(captionWidth, 19.ScaleHiDpi());
        _rewardsLbl.CenterVertically(UIDefaults.IsRTL ? Width - captionWidth - margin : margin, plateHeight);
        Padding = UIDefaults.IsRTL ? new Padding(end, 0, captionWidth, 0) : new Padding(captionWidth, 0, end, 0);
        base.Layout();
        // Framed after the base layout, so that this frame is the one that stands.
        BackgroundImg?.SetFrame(0, 0, Width, plateHeight);
    }
}
