/*
 * Shows a gold offer in the offers column as one amount under a stack of gold, with piles and
 * falling coins as decoration. The constructor builds the views once, Update only rewrites the
 * amount, and Layout sets sizes and places. Layout works upwards from the base cell's bottom bar,
 * so base.Layout has to run first.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The offers-column cell of an offer of gold alone.</summary>
public sealed class KitGoldCellView : KitBaseCellView
{
    private const float PileWidth = 85;
    private const float PileEdge = 2;
    private const float AmountGap = 2;
    private static readonly Vector2 AmountSize = new(100, 16);
    private static readonly Vector2 StackSize = new(76, 44);

    private readonly UIImage _goldPileLeftImg;
    private readonly UIImage _goldPileRightImg;
    private readonly UIImage _goldFall1Img;
    private readonly UIImage _goldFall2Img;
    private readonly UIImage _goldImg;
    private readonly UILabel _goldCountLbl;

    public KitGoldCellView(string name)
        : base(name)
    {
        LoadImageAsync(Assets.KitLightBlueBackground);
        _goldPileLeftImg = Add(new UIImage("GoldPileLeft", IAPSprite.GoldStackLeft));
        _goldPileRightImg = Add(new UIImage("GoldPileRight", IAPSprite.GoldStackRight));
        _goldFall1Img = Add(new UIImage("GoldFall1", IAPSprite.GoldFallSingle) { Alpha = 0.6f });
        _goldFall1Img.FlipY();
        _goldFall2Img = Add(new UIImage("GoldFall2", IAPSprite.GoldFallSingle) { Alpha = 0.9f });
        _goldImg = Add(new UIImage("GoldReward", IAPSprite.GoldStackBig));
        _goldCountLbl = Add(KitCells.CreateAmount("GoldCount", UIDefaults.TEXT_SIZE2));
        SetBottomViewsAsLastSiblings();
    }

    public override void Update(IAPKitData kit)
    {
        base.Update(kit);
        // Only the first reward is read; an empty list clears the text, so a reused cell keeps no
        // earlier amount.
        _goldCountLbl.Text = kit.Rewards is [var gold, ..] ? AmountText(gold) : "";
    }

    protected override void Layout()
    {
        base.Layout();
        KitCells.PlacePiles(this, _goldPileLeftImg, _goldPileRightImg, PileWidth, PileEdge);
        KitCells.PlaceCoins(this, _goldFall1Img, _goldFall2Img);
        _goldCountLbl.Size = AmountSize.ScaleHiDpi();
        // In unscaled units the amount covers 2 to 18 above the bar, and the stack then starts at
        // 16, overlapping the amount by 2.
        _goldCountLbl.CenterAcross(Width, _bottomBarImg.Top + AmountGap.ScaleHiDpi());
        _goldImg.Size = StackSize.ScaleHiDpi();
        _goldImg.CenterAcross(Width, _goldCountLbl.Top - AmountGap.ScaleHiDpi());
    }
}
