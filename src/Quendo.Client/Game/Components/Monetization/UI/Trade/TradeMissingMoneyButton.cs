/*
 * Draws one row of the trade panel, with the gold cost on the left and the money gained on the
 * right. The panel's grid reuses rows, so Update must set all that depends on the pack or the
 * user, and it then asks for a layout. Layout centres both counts on fixed points, whatever the
 * length of their text.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>One gold-for-money pack of the trade panel: what it costs and what it gives.</summary>
public sealed class TradeMissingMoneyButton : UIButton
{
    private const float GoldSide = 17;
    private const float GoldLeft = 17.5f;
    /// <summary>
    /// The two middles are distances from the button's left edge to the centre of a count, before
    /// scaling. The widths are upper limits for the text, not fixed sizes.
    /// </summary>
    private const float GoldCountMiddle = 52;
    private const float GoldCountWidth = 60;
    private const float MoneyCountMiddle = 120;
    private const float MoneyCountWidth = 100;
    private const int MoneyDecimals = 2;

    private readonly UIColorscaleImage _goldImg;
    private readonly UILabel _goldCountLbl;
    private readonly UILabel _moneyCountLbl;

    public TradeMissingMoneyButton(string name)
        : base(name, GeneralSprite.MoneyTradeBtn, GeneralSprite.MoneyTradeBtnPress)
    {
        _goldImg = Add(new UIColorscaleImage("Gold"));
        _goldImg.LoadImageAsync(GeneralSprite.Credit);
        _goldCountLbl = Add(CreateCount("GoldCount", UIDefaults.TEXT_SIZE_LARGE, FontStyle.Normal));
        _moneyCountLbl = Add(CreateCount("MoneyCount", UIDefaults.TITLE4_SIZE, FontStyle.Bold));
    }

    public void Update(Tycoon tycoon, TycoonCreditPack pack, float promotionMultiplier)
    {
        ArgChecker.AssertArgNotNull(tycoon);
        ArgChecker.AssertArgNotNull(pack);
        _goldCountLbl.Text = pack.CreditCost.ToString("N0", CultureInfo.CurrentCulture);
        // The cast drops the fraction: 1001 tokens at a multiplier of 1.5 make 1501.5 and show as
        // 1501.
        var money = (long)(pack.Tokens * promotionMultiplier);
        _moneyCountLbl.Text = CommonUtils.FormatPrettyNumber(money, preferShort: true, MoneyDecimals);

        // Gold equal to the cost is enough.
        var affordable = tycoon.Gold >= pack.CreditCost;
        Enabled = affordable;
        // The gold icon is an image of its own, so it is greyed along with the button. Both are
        // set back to colour when a reused row gets a pack within reach.
        IsGrayscale = _goldImg.IsGrayscale = !affordable;
        // New texts have new widths, and the counts stay centred only if they are placed again.
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        var middle = Height / 2;
        var gold = GoldSide.ScaleHiDpi();
        _goldImg.SetFrame(GoldLeft.ScaleHiDpi(), middle - (gold / 2), gold, gold);
        PlaceCount(_goldCountLbl, GoldCountMiddle, GoldCountWidth);
        PlaceCount(_moneyCountLbl, MoneyCountMiddle, MoneyCountWidth);
    }

    private static UILabel CreateCount(string name, int fontSize, FontStyle style)
    {
        var label = new UILabel(name, UIDefaults.BodyFont) { FontSize = fontSize, FontStyle = style };
        label.SetShadow(Colors.TextShadowColor);
        return label;
    }

    private void PlaceCount(UILabel label, float middle, float maxWidth)
    {
        // The size must be known first, as the position is worked out from it. A label 40 wide
        // around a middle of 120 starts at 100, before scaling.
        label.Size = label.GetPreferredSize(new Vector2(maxWidth.ScaleHiDpi(), Height));
        label.LocalPosition = new Vector2(middle.ScaleHiDpi() - (label.Width / 2), (Height - label.Height) / 2);
    }
}
