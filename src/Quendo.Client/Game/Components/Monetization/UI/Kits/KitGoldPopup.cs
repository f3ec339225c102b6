/*
 * Presents a gold offer at popup size, with the amount set over the foot of a gold stack. The
 * constructor adds the pictures and restyles the name and description labels that the base popup
 * owns. Update turns the first reward into a counted phrase, and Layout places everything from
 * fixed design units. Layout relies on base.Layout having sized the name label, whose width the
 * amount borrows.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The popup of an offer of gold alone: piles and falling coins around the amount.</summary>
public sealed class KitGoldPopup : KitBasePopup
{
    private const float PileEdge = 2;
    private const float StackBottom = 90;
    private const float AmountMiddle = 74;
    private const float AmountHeight = 44;
    private const float ExpiryGapOverButton = 4;
    private static readonly Vector2 LeftPileSize = new(127, 66);
    private static readonly Vector2 RightPileSize = new(126, 67);
    private static readonly Vector2 StackSize = new(160, 93);
    /// <summary>
    /// Entries pair by index with the coins array in Layout, so both must keep the same order and
    /// length: Zip silently drops whatever has no partner. At is a coin's lower left corner.
    /// </summary>
    private static readonly (Vector2 Size, Vector2 At)[] Coins =
    [
        (new(54, 111), new(21, 105)),
        (new(27, 55.5f), new(75, 60)),
        (new(54, 111), new(320, 85)),
    ];

    private readonly UIImage _goldPileLeftImg;
    private readonly UIImage _goldPileRightImg;
    private readonly UIImage _goldImg;
    private readonly UIImage _goldFall1Img;
    private readonly UIImage _goldFall2Img;
    private readonly UIImage _goldFall3Img;
    private readonly UILabel _goldCountLbl;

    public KitGoldPopup(string name)
        : base(name, Assets.KitLightBlueBackground)
    {
        _goldPileLeftImg = Add(new UIImage("GoldPileLeft", IAPSprite.GoldStackLeft));
        _goldPileRightImg = Add(new UIImage("GoldPileRight", IAPSprite.GoldStackRight));
        _goldImg = Add(new UIImage("GoldReward", IAPSprite.GoldStackBig));
        _goldFall1Img = Add(new UIImage("GoldFall1", IAPSprite.GoldFallSingle) { Alpha = 0.9f });
        _goldFall2Img = Add(new UIImage("GoldFall2", IAPSprite.GoldFallSingle) { Alpha = 0.6f });
        _goldFall2Img.FlipY();
        _goldFall3Img = Add(new UIImage("GoldFall3", IAPSprite.GoldFallSingle));
        _goldCountLbl = Add(
            new UILabel("GoldCount", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TITLE_SIZE_LARGE,
                FontStyle = FontStyle.Bold,
                BestFit = true,
                Color = Colors.DarkYellowColor,
            }
        );
        _goldCountLbl.SetShadow(_shadowColor, 0.2f);
        // The light blue of the name and the description would fade into this light backdrop without an edge.
        _kitNameLbl.SetOutline(Colors.BlueColor, strongOutline: true);
        _descriptionLbl.SetOutline(Colors.BlueColor);
    }

    public override void Update(IAPKitData kit)
    {
        base.Update(kit);
        // The count, cut to a whole number, picks the wording, while AmountText supplies the
        // figure put into it. An offer without rewards clears the label.
        _goldCountLbl.Text = kit.Rewards is [var gold, ..]
            ? Strings.Instance.ForCount("GOLD_COUNT_STR", (long)gold.Count).FormatSafe(KitBaseCellView.AmountText(gold))
            : "";
    }

    protected override void Layout()
    {
        base.Layout();
        PlaceDescriptionUnderName(0);
        var edge = PileEdge.ScaleHiDpi();
        _goldPileLeftImg.Size = LeftPileSize.ScaleHiDpi();
        _goldPileLeftImg.LocalPosition = new Vector2(edge, edge);
        _goldPileRightImg.Size = RightPileSize.ScaleHiDpi();
        _goldPileRightImg.LocalPosition = new Vector2(Width - edge - _goldPileRightImg.Width, edge);
        UIImage[] coins = [_goldFall1Img, _goldFall2Img, _goldFall3Img];
        foreach (var (coin, (size, at)) in coins.Zip(Coins))
        {
            // The position is scaled here, but the size is handed over in design units.
            coin.PlaceAt(at.X.ScaleHiDpi(), at.Y.ScaleHiDpi(), size.X, size.Y);
        }

        _goldImg.Size = StackSize.ScaleHiDpi();
        _goldImg.CenterAcross(Width, StackBottom.ScaleHiDpi());
        _goldCountLbl.Size = new Vector2(_kitNameLbl.Width, AmountHeight.ScaleHiDpi());
        // CenterAcross takes a bottom edge, so half the height comes off the middle: 74 - 22 = 52.
        // The label then reaches up to 96, which is 6 over the stack's bottom at 90.
        _goldCountLbl.CenterAcross(Width, AmountMiddle.ScaleHiDpi() - (_goldCountLbl.Height / 2));
        PlaceExpiryOverButton(ExpiryGapOverButton);
        LayoutProcessingRow(0, Width);
    }
}
