/*
 * Shows an offer's rewards as icons in one row of up to four, or in two rows of smaller ones.
 * Update splits the rewards and sets the bottom row's Active flag, then asks for a layout. Layout
 * reads that flag back to choose the row height and icon width, and centres the block of rows on a
 * fixed height.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The popup of an offer of many rewards, or of one that is not gold: one or two rows of reward icons.</summary>
public sealed class KitItemsPopup : KitBasePopup
{
    private const int MostInOneRow = 4;
    private const float NameTop = 8;
    private const float SmallRowHeight = 55;
    private const float RowHeight = 90;
    private const float TallRowHeight = 110;
    private const float SmallViewWidth = 36;
    private const float RowEnds = 20;
    private const float ViewSpacing = 30;
    private const float IconInset = 10;
    private const float RowGap = 8;
    private const float BlockMiddle = 114;

    private readonly RewardsView _rewardsTopPnl;
    private readonly RewardsView _rewardsBottomPnl;

    public KitItemsPopup(string name)
        : base(name, Assets.KitBlueBackground)
    {
        _kitNameLbl.Color = _descriptionLbl.Color = Color.White;
        _timerView.BackgroundColor = new Color(1, 1, 1, 0);
        _rewardsTopPnl = Add(CreateRow("RewardsTop"));
        _rewardsBottomPnl = Add(CreateRow("RewardsBottom"));
        // This row shows only in the two-row form, whose icon width is fixed, so it is set once;
        // the top row's width changes with the offer.
        _rewardsBottomPnl.RewardViewWidth = SmallViewWidth.ScaleHiDpi();
    }

    public override void Update(IAPKitData kit)
    {
        base.Update(kit);
        var rewards = kit.Rewards;
        _rewardsBottomPnl.Active = rewards.Count > MostInOneRow;
        _rewardsTopPnl.Active = rewards.Count > 0;
        _rewardsTopPnl.EnableRewardBigIcon = !_rewardsBottomPnl.Active;
        // The top row takes the odd reward: 5 split into 3 and 2.
        var topCount = _rewardsBottomPnl.Active ? (rewards.Count + 1) / 2 : rewards.Count;
        _rewardsTopPnl.Update(rewards.Take(topCount));
        _rewardsBottomPnl.Update(rewards.Skip(topCount));
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        _kitNameLbl.CenterAcross(Width, Height - NameTop.ScaleHiDpi() - _kitNameLbl.Height);
        PlaceDescriptionUnderName(0);

        var width = Width - (2 * UIDefaults.GUTTER_SCALED);
        var twoRows = _rewardsBottomPnl.Active;
        var height = (twoRows ? SmallRowHeight : RowHeight).ScaleHiDpi();
        // Without an offer there is no count to fit icons to, so the default height stands.
        if (KitData is { } kit)
        {
            height = SizeRewardViews(kit.Rewards.Count, width, height, twoRows);
        }

        _rewardsTopPnl.Size = _rewardsBottomPnl.Size = new Vector2(width, height);
        var block = height + (twoRows ? height + RowGap.ScaleHiDpi() : 0);
        // With two rows the block is 55 + 8 + 55 = 118, so the top row starts at 114 + 59 - 55 =
        // 118 and the bottom one at 55. A lone row of 90 starts at 69.
        _rewardsTopPnl.CenterAcross(Width, BlockMiddle.ScaleHiDpi() + (block / 2) - height);
        _rewardsBottomPnl.LocalPosition = new Vector2(
            _rewardsTopPnl.Left,
            _rewardsTopPnl.Bottom - RowGap.ScaleHiDpi() - height
        );
    }

    // The counts stand on the offer's bright backdrop, where the usual grey would not read.
    private static RewardsView CreateRow(string name) =>
        new(name)
        {
            AllowOne = true,
            MaxTextSize = UIDefaults.TEXT_SIZE_LARGE,
            TextColor = Color.White,
            Outline = true,
        };

    /// <summary>Gives the top row's rewards their width, and answers the row's height, which a lone icon may raise.</summary>
    private float SizeRewardViews(int count, float rowWidth, float rowHeight, bool twoRows)
    {
        if (twoRows)
        {
            _rewardsTopPnl.RewardViewWidth = SmallViewWidth.ScaleHiDpi();
            return rowHeight;
        }

        var spacing = ViewSpacing.ScaleHiDpi();
        // Each icon gets an equal share of what the ends and gaps leave, capped at 90 - 10 = 80.
        // In a row 400 wide, four icons get (400 - 40 - 90) / 4 = 67.5, while two would get 165
        // and are capped. Math.Max keeps a count of zero from dividing by zero.
        var fitted = Math.Min(
            (rowWidth - ((2 * RowEnds.ScaleHiDpi()) + (spacing * (count - 1)))) / Math.Max(count, 1),
            rowHeight - IconInset.ScaleHiDpi()
        );
        _rewardsTopPnl.RewardViewWidth = Math.Max(fitted, SmallViewWidth.ScaleHiDpi());
        _rewardsTopPnl.Spacing = spacing;
        // The equality holds when the cap won, as both sides come from the same expression. The
        // row then grows from 90 to 110, for several icons as well as for one.
        return fitted == rowHeight - IconInset.ScaleHiDpi() ? TallRowHeight.ScaleHiDpi() : rowHeight;
    }
}
