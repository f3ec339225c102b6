/*
 * Lists an offer's rewards as small icons in one row, or in two once there are more than six.
 * Update decides the split and records it in the bottom row's Active flag, which
 * KitCells.LayOutRows reads later to choose the row height.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The offers-column cell of an offer of many rewards: one or two rows of small icons.</summary>
public sealed class KitItemsCellView : KitBaseCellView
{
    private const int MostInOneRow = 6;
    private const float RowInset = 20;

    private readonly RewardsView _rewardsTopPnl;
    private readonly RewardsView _rewardsBottomPnl;

    public KitItemsCellView(string name)
        : base(name)
    {
        LoadImageAsync(Assets.KitBlueBackground);
        _rewardsTopPnl = Add(KitCells.CreateRewardRow("RewardsTop"));
        _rewardsBottomPnl = Add(KitCells.CreateRewardRow("RewardsBottom"));
    }

    public override void Update(IAPKitData kit)
    {
        base.Update(kit);
        var rewards = kit.Rewards;
        _rewardsBottomPnl.Active = rewards.Count > MostInOneRow;
        _rewardsTopPnl.Active = rewards.Count > 0;
        // Rounding up gives the top row the odd reward: 7 split into 4 and 3, while 6 stay
        // together.
        var topCount = _rewardsBottomPnl.Active ? (rewards.Count + 1) / 2 : rewards.Count;
        _rewardsTopPnl.Update(rewards.Take(topCount));
        _rewardsBottomPnl.Update(rewards.Skip(topCount));
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        var width = Width - RowInset.ScaleHiDpi();
        KitCells.LayOutRows(this, _rewardsTopPnl, _rewardsBottomPnl, (Width - width) / 2, width, singleShare: 1);
    }
}
