/*
 * Draws one offer as two piles of gold, with the buyer's amount left of the middle and the
 * syndicate's right of it. The constructor builds the pictures and amounts once, Update fills the
 * texts from the kit, and Layout places everything above the bar inherited from the base.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The offers-column cell of a syndicate offer: the buyer's gold and the syndicate's.</summary>
public sealed class KitSyndicateCellView : KitBaseCellView
{
    private const float PileWidth = 85;
    private const float PileEdge = 2;
    /// <summary>
    /// Shares of the cell's width at which the two amounts have their middles. In a cell 300 wide
    /// the buyer's amount is centred on 99 and, being 70 wide, begins at 64.
    /// </summary>
    private const float BuyerShare = 0.33f;
    private const float SyndicateShare = 0.66f;
    private const float AmountRaise = 4;
    private const float PictureOverlap = 2;
    private const float GoldHeight = 40;
    private const float SyndicateGoldHeight = 38;
    private static readonly Vector2 AmountSize = new(70, 16);

    private readonly UIImage _goldPileLeftImg;
    private readonly UIImage _goldPileRightImg;
    private readonly UIImage _goldImg;
    private readonly UILabel _goldCountLbl;
    private readonly UIImage _synRewardImg;
    private readonly UILabel _synRewardCountLbl;

    public KitSyndicateCellView(string name)
        : base(name)
    {
        LoadImageAsync(Assets.KitPurpleBackground);
        _goldPileLeftImg = Add(new UIImage("GoldPileLeft", IAPSprite.GoldStackLeft));
        _goldPileRightImg = Add(new UIImage("GoldPileRight", IAPSprite.GoldStackRight));
        _goldImg = Add(new UIImage("GoldReward", IAPSprite.GoldStackBig));
        _synRewardImg = Add(new UIImage("SynReward", IAPSprite.GoldStackMedium));
        _synRewardImg.FlipY();
        _goldCountLbl = Add(KitCells.CreateAmount("GoldCount", UIDefaults.TEXT_SIZE2));
        _synRewardCountLbl = Add(KitCells.CreateAmount("SynRewardCount", UIDefaults.TEXT_SIZE2));
        // Has to follow the last Add, or the pictures added here would cover the bar, countdown
        // and price.
        SetBottomViewsAsLastSiblings();
    }

    public override void Update(IAPKitData kit)
    {
        base.Update(kit);
        var buyer = kit.Rewards.FirstOrDefault();
        _goldImg.Active = _goldCountLbl.Active = buyer is not null;
        _goldCountLbl.Text = buyer is null ? "" : AmountText(buyer);
        // The pattern fails on a null list as well as an empty one, and the amount is then blank
        // while the picture stays.
        _synRewardCountLbl.Text = kit.SyndicateRewards is [var share, ..] ? AmountText(share) : "";
    }

    protected override void Layout()
    {
        base.Layout();
        KitCells.PlacePiles(this, _goldPileLeftImg, _goldPileRightImg, PileWidth, PileEdge);
        var bottom = BottomBarTop + AmountRaise.ScaleHiDpi();
        _goldCountLbl.Size = _synRewardCountLbl.Size = AmountSize.ScaleHiDpi();
        _goldCountLbl.LocalPosition = new Vector2((BuyerShare * Width) - (_goldCountLbl.Width / 2), bottom);
        _synRewardCountLbl.LocalPosition = new Vector2(
            (SyndicateShare * Width) - (_synRewardCountLbl.Width / 2),
            bottom
        );
        // The amounts are placed before this, because each picture is positioned from the amount
        // under it.
        KitCells.FitHeight(_goldImg, GoldHeight.ScaleHiDpi());
        KitCells.StandOn(_goldImg, _goldCountLbl, PictureOverlap);
        KitCells.FitHeight(_synRewardImg, SyndicateGoldHeight.ScaleHiDpi());
        KitCells.StandOn(_synRewardImg, _synRewardCountLbl, PictureOverlap);
    }
}
