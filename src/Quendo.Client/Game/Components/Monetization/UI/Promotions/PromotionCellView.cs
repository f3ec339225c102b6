/*
 * Presents a running sale as an offer cell, with piles of gold at the sides and coins around the
 * sale's subtitle. The base cell supplies the bottom bar and the countdown, which Update starts by
 * setting EndTime, while the base's value label and spinner are switched off for good in the
 * constructor. Layout lets KitCells place the gold and then centres the subtitle in the space
 * above the bar.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The running store sale at the head of the offers column: falling gold, its subtitle and its countdown.</summary>
public sealed class PromotionCellView : OfferBaseCellView
{
    private const float PileWidth = 85;
    private const float PileEdge = 2;
    private const float LabelInset = 40;
    private const float LabelHeight = 50;
    private const float BandTop = 6;

    private readonly UIImage _goldPileLeftImg;
    private readonly UIImage _goldPileRightImg;
    private readonly UIImage _goldFall1Img;
    private readonly UIImage _goldFall2Img;
    private readonly UILabel _promotionLbl;

    public PromotionCellView(string name)
        : base(name)
    {
        LoadImageAsync(Assets.KitLightBlueBackground);
        _valueLbl.Active = false;
        _spinnerView.Active = false;
        _goldPileLeftImg = Add(new UIImage("GoldPileLeft", IAPSprite.GoldStackLeft));
        _goldPileRightImg = Add(new UIImage("GoldPileRight", IAPSprite.GoldStackRight));
        _goldFall1Img = Add(new UIImage("GoldFall1", IAPSprite.GoldFallSingle) { Alpha = 0.6f });
        _goldFall1Img.FlipY();
        _goldFall2Img = Add(new UIImage("GoldFall2", IAPSprite.GoldFallSingle) { Alpha = 0.9f });
        _promotionLbl = Add(
            new UILabel("PromotionLbl", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TITLE2_SIZE,
                FontStyle = FontStyle.Bold,
                BestFit = true,
                Color = Colors.DarkYellowColor,
            }
        );
        _promotionLbl.SetShadow(Colors.TextShadowColor, 0.3f);
        // Has to come after the gold and the label are added, so that the base's bottom views end
        // up last among the siblings and are drawn over them.
        SetBottomViewsAsLastSiblings();
    }

    public void Update(IAPPromotionData promotion)
    {
        ArgChecker.AssertArgNotNull(promotion);
        EndTime = promotion.EndTime;
        _promotionLbl.Text = promotion.Subtitle ?? "";
    }

    protected override void Layout()
    {
        base.Layout();
        KitCells.PlacePiles(this, _goldPileLeftImg, _goldPileRightImg, PileWidth, PileEdge);
        KitCells.PlaceCoins(this, _goldFall1Img, _goldFall2Img);
        _promotionLbl.Size = new Vector2(Width - LabelInset.ScaleHiDpi(), LabelHeight.ScaleHiDpi());
        // The bar's top is known only once base.Layout has run. With a height of 100 and a bar
        // that ends at 20, the band runs from 20 to 94, its middle is 57, and the 50 high label
        // starts at 32.
        var bandBottom = _bottomBarImg.Top;
        var bandTop = Height - BandTop.ScaleHiDpi();
        _promotionLbl.CenterAcross(Width, ((bandBottom + bandTop) / 2) - (_promotionLbl.Height / 2));
    }
}
