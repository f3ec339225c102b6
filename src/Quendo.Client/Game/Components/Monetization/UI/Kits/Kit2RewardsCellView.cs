/*
 * Shows an offer's two leading rewards as picture-and-amount pairs in the store's offers column.
 * KitBaseCellView creates this class for offers whose layout kind is TWO_MAIN_REWARDS_KIT. Update
 * chooses the two rewards, fills the slots and asks for a layout; Layout then sets the pairs above
 * the bottom bar.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The offers-column cell of an offer of two main rewards, side by side.</summary>
public sealed class Kit2RewardsCellView : KitBaseCellView
{
    private const float FirstShare = 0.3f;
    private const float SecondShare = 0.7f;
    private const float AmountRaise = 4;
    private const float PictureHeight = 40;
    private const float PictureOverlap = 2;
    private static readonly Vector2 AmountSize = new(80, 16);

    private readonly UIImage _reward1Img;
    private readonly UIImage _reward2Img;
    private readonly UILabel _value1Lbl;
    private readonly UILabel _value2Lbl;

    public Kit2RewardsCellView(string name)
        : base(name)
    {
        LoadImageAsync(Assets.KitBackground);
        _reward1Img = Add(new UIImage("Reward1"));
        _reward2Img = Add(new UIImage("Reward2"));
        _value1Lbl = Add(KitCells.CreateAmount("Value1", UIDefaults.TEXT_SIZE2));
        _value2Lbl = Add(KitCells.CreateAmount("Value2", UIDefaults.TEXT_SIZE2));
    }

    public override void Update(IAPKitData kit)
    {
        base.Update(kit);
        // Gold leads, then money, then whatever reward is listed first; an offer without rewards
        // hands null to both slots. Gold with money gives gold left and money right, and money
        // with a builder gives money left and the builder right.
        var first = kit.GetReward(RewardType.Credit) ?? kit.GetReward(RewardType.Money) ?? kit.Rewards.FirstOrDefault();
        var money = kit.GetReward(RewardType.Money);

        // Two main rewards that are neither gold nor the builder still show as two.
        var second =
            kit.GetReward(RewardType.SecondBuilder)
            ?? (money == first ? null : money)
            ?? kit.Rewards.LastOrDefault(reward => reward != first);
        KitCells.ShowSlot(first, _reward1Img, _value1Lbl);
        KitCells.ShowSlot(second, _reward2Img, _value2Lbl);
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        var bottom = BottomBarTop + AmountRaise.ScaleHiDpi();
        (UIImage Picture, UILabel Amount, float Share)[] slots =
        [
            (_reward1Img, _value1Lbl, FirstShare),
            (_reward2Img, _value2Lbl, SecondShare),
        ];
        foreach (var (picture, amount, share) in slots)
        {
            // The amount is placed before the picture, which is then stood on it. The share marks
            // the amount's centre: a 200-wide cell puts the two centres at 60 and 140.
            amount.Size = AmountSize.ScaleHiDpi();
            amount.LocalPosition = new Vector2((share * Width) - (amount.Width / 2), bottom);
            KitCells.FitHeight(picture, PictureHeight.ScaleHiDpi());
            KitCells.StandOn(picture, amount, PictureOverlap);
        }
    }
}
