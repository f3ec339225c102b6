/*
 * Shows an accumulator of gold in one of two states, which Update picks by comparing the gold
 * gathered with the total. While it fills, the cell gives the progress and a caption in the bottom
 * bar; once full, it gives the total, a countdown and a price, the last two through the base cell.
 * Layout places the views for both states alike, so a change of state only switches views on and
 * off.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The credit accumulator in the store's offers column: its gold gathered so far, or, once full, its price.</summary>
public sealed class CreditAccumulationCellView : OfferBaseCellView
{
    private const float TitleInset = 10;
    private const float TitleHeight = 20;
    private const float TitleTop = 2;
    private const float VaultLeft = 10;
    private const float VaultBottom = 2;
    private const float VaultGap = 4;
    private const float CountShare = 0.7f;
    private const float CountGap = 4;
    private const float StackGap = 2;
    private const float ShadowOffset = 0.3f;
    private static readonly Vector2 CountSize = new(80, 16);
    private static readonly Vector2 StackSize = new(56.5f, 44);

    private readonly UILabel _titleLbl;
    private readonly UIImage _accumulatorImg;
    private readonly UIImage _goldImg;
    private readonly UILabel _goldCountLbl;
    private readonly UILabel _bottomLbl;

    public CreditAccumulationCellView(string name)
        : base(name)
    {
        LoadImageAsync(Assets.KitLightBlueBackground);
        _titleLbl = Add(CreateText("Title", UIDefaults.TEXT_SIZE2, Strings.Instance["CREDIT_ACCUMULATOR_STR"]));
        _titleLbl.SetShadow(Colors.TextShadowColor, ShadowOffset);
        _accumulatorImg = Add(new UIImage("AccumulatorImg", IAPSprite.VaultBig));
        _accumulatorImg.FlipY();
        _goldImg = Add(new UIImage("GoldImg", IAPSprite.GoldStackMedium));
        _goldImg.FlipY();
        _goldCountLbl = Add(CreateText("GoldCount", UIDefaults.TEXT_SIZE2, ""));
        SetBottomViewsAsLastSiblings();
        // Added after the bottom views were moved to the end, so that the caption is drawn over
        // the bar whose frame it shares.
        _bottomLbl = Add(
            CreateText("bottomLbl", UIDefaults.TEXT_SIZE_TINY, Strings.Instance["CREDIT_ACCUMULATOR_FILL_STR"])
        );
        _bottomLbl.FontStyle = FontStyle.Normal;
    }

    public void Update(CreditAccumulation creditAccumulation)
    {
        ArgChecker.AssertArgNotNull(creditAccumulation, nameof(creditAccumulation));
        // Reaching the total counts as full: 300 of 500 reads "300/500", while 500 of 500, or
        // anything above, reads just the total, grouped as the player's culture does it.
        var filling = creditAccumulation.GoldAccumulated < creditAccumulation.TotalGold;
        _goldCountLbl.Text = filling
            ? FormattableString.Invariant($"{creditAccumulation.GoldAccumulated}/{creditAccumulation.TotalGold}")
            : creditAccumulation.TotalGold.ToString("N0", CultureInfo.CurrentCulture);
        _bottomLbl.Active = filling;
        // The caption and the countdown both belong to the bottom bar, so exactly one of them is
        // shown.
        _timerImg.Active = _tickingLbl.Active = !filling;
        if (filling)
        {
            // A cell that was full before may still show its price, so both views are turned off
            // again here. The other branch leaves them to UpdatePrice.
            _valueLbl.Active = _spinnerView.Active = false;
        }
        else
        {
            EndTime = creditAccumulation.EndTime;
            UpdatePrice(creditAccumulation.IAPId, creditAccumulation.ExternalCost, isFree: false);
        }

        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        var inset = TitleInset.ScaleHiDpi();
        _titleLbl.SetFrame(
            inset / 2,
            Height - TitleTop.ScaleHiDpi() - TitleHeight.ScaleHiDpi(),
            Width - inset,
            TitleHeight.ScaleHiDpi()
        );
        // The vault's height follows from the title's bottom, so the title is placed first. In a
        // cell 100 high the title starts at 78 and the vault is 82 high from 2 up, which lets it
        // reach 6 into the title's frame.
        var vaultHeight = _titleLbl.Bottom + VaultGap.ScaleHiDpi();
        // An image without a usable sprite height is treated as square, which avoids dividing by
        // zero.
        var aspect = _accumulatorImg.SpriteOriginalSize is { Y: > 0 } size ? size.X / size.Y : 1;
        _accumulatorImg.SetFrame(VaultLeft.ScaleHiDpi(), VaultBottom.ScaleHiDpi(), vaultHeight * aspect, vaultHeight);
        var count = CountSize.ScaleHiDpi();
        _goldCountLbl.SetFrame(
            (CountShare * Width) - (count.X / 2),
            _bottomBarImg.Top + CountGap.ScaleHiDpi(),
            count.X,
            count.Y
        );
        var stack = StackSize.ScaleHiDpi();
        // The gold is centred on the count and starts slightly below its top, so the count needs
        // its frame first. In a cell 200 wide the count runs from 100 to 180 and the gold, 56.5
        // wide, starts at 111.75; both have their middle at 140.
        _goldImg.SetFrame(
            _goldCountLbl.Left + ((count.X - stack.X) / 2),
            _goldCountLbl.Top - StackGap.ScaleHiDpi(),
            stack.X,
            stack.Y
        );
        _bottomLbl.SetFrame(inset / 2, _bottomBarImg.Bottom, Width - inset, _bottomBarImg.Height);
    }

    private static UILabel CreateText(string name, int fontSize, string text) =>
        new(name, UIDefaults.BodyFont, text)
        {
            Alignment = TextAlignment.Center,
            FontSize = fontSize,
            BestFit = true,
            FontStyle = FontStyle.Bold,
        };
}
