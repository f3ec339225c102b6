/*
 * Picks up to two main rewards for large pictures and sends the remaining ones to one or two rows
 * of small icons. Update makes the choice and stores its outcome in the views' Active flags, then
 * requests a layout. Layout works from left to right: the first amount and picture, the second
 * pair measured from the first, then the rows in the width left over.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The offers-column cell of a regular offer: up to two main rewards on the left, the rest in rows on the right.</summary>
public sealed class KitRegularCellView : KitBaseCellView
{
    private const int MostInOneRow = 3;
    private const float AmountMiddleWithTwo = 40;
    private const float AmountMiddleAlone = 55;
    private const float SecondAmountGap = 35;
    private const float PictureHeight = 30;
    private const float RowsGap = 5;
    private const float RowsEnd = 15;
    private const float SingleRowShare = 1.5f;
    private static readonly Vector2 AmountSize = new(60, 16);

    private readonly UIImage _reward1Img;
    private readonly UIImage _reward2Img;
    private readonly UILabel _value1Lbl;
    private readonly UILabel _value2Lbl;
    private readonly RewardsView _rewardsTopPnl;
    private readonly RewardsView _rewardsBottomPnl;

    public KitRegularCellView(string name)
        : base(name)
    {
        LoadImageAsync(Assets.KitBackground);
        _reward1Img = Add(new UIImage("Reward1"));
        _reward2Img = Add(new UIImage("Reward2"));
        _value1Lbl = Add(KitCells.CreateAmount("Value1", UIDefaults.TEXT_SIZE));
        _value2Lbl = Add(KitCells.CreateAmount("Value2", UIDefaults.TEXT_SIZE));
        _rewardsTopPnl = Add(KitCells.CreateRewardRow("RewardsTop"));
        _rewardsBottomPnl = Add(KitCells.CreateRewardRow("RewardsBottom"));
    }

    public override void Update(IAPKitData kit)
    {
        base.Update(kit);
        // Gold leads, then money, then whatever is listed first.
        var first = kit.GetReward(RewardType.Credit) ?? kit.GetReward(RewardType.Money) ?? kit.Rewards.FirstOrDefault();
        var money = kit.GetReward(RewardType.Money);
        // A builder takes the second slot ahead of money. With gold, money and a builder, the
        // money therefore goes to the rows; without the builder it comes second.
        var second = kit.GetReward(RewardType.SecondBuilder) ?? (money == first ? null : money);
        KitCells.ShowSlot(first, _reward1Img, _value1Lbl);
        KitCells.ShowSlot(second, _reward2Img, _value2Lbl);

        List<Reward> others = [.. kit.Rewards.Where(reward => reward != first && reward != second)];
        _rewardsTopPnl.Active = others.Count > 0;
        _rewardsBottomPnl.Active = others.Count > MostInOneRow;
        // The top row takes the odd reward: 5 split into 3 and 2.
        var topCount = _rewardsBottomPnl.Active ? (others.Count + 1) / 2 : others.Count;
        _rewardsTopPnl.Update(others.Take(topCount));
        _rewardsBottomPnl.Update(others.Skip(topCount));
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        _value1Lbl.Size = _value2Lbl.Size = AmountSize.ScaleHiDpi();
        var pictureHeight = PictureHeight.ScaleHiDpi();
        KitCells.FitHeight(_reward1Img, pictureHeight);
        KitCells.FitHeight(_reward2Img, pictureHeight);
        // Centres amount and picture as one block between bar and title. In a band of 60, the
        // block of 16 + 30 leaves 7 below and above.
        var bottom = BottomBarTop + ((TitleBottom - BottomBarTop - _value1Lbl.Height - pictureHeight) / 2);
        var middle = (_reward2Img.Active ? AmountMiddleWithTwo : AmountMiddleAlone).ScaleHiDpi();
        _value1Lbl.LocalPosition = new Vector2(middle - (_value1Lbl.Width / 2), bottom);
        KitCells.StandOn(_reward1Img, _value1Lbl, 0);
        // With two rewards the first amount covers 10 to 70, so the second is centred on 105 and
        // covers 75 to 135.
        var middle2 = _value1Lbl.Right + SecondAmountGap.ScaleHiDpi();
        _value2Lbl.LocalPosition = new Vector2(middle2 - (_value2Lbl.Width / 2), bottom);
        KitCells.StandOn(_reward2Img, _value2Lbl, 0);

        var right = (_reward2Img.Active ? _reward2Img : _reward1Img).Right;
        // The rows start 5 past the last visible picture, so taking off 15 ends them 10 short of
        // the cell's edge.
        var width = Width - right - RowsEnd.ScaleHiDpi();
        KitCells.LayOutRows(
            this,
            _rewardsTopPnl,
            _rewardsBottomPnl,
            right + RowsGap.ScaleHiDpi(),
            width,
            SingleRowShare
        );
    }
}
