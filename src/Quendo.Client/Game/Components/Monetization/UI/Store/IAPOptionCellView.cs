/*
 * Shows one pack as a card whose widgets are created once and refilled by each Update, which then
 * asks for a layout. Layout works from measured text: the amount is placed first, and the
 * struck-through original amount and the pack's picture are fitted to its frame. The picture loads
 * asynchronously and its size comes from the sprite, so its arrival triggers another layout. The
 * price and the spinner share one spot and take turns there.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>One pack of the store's gold or money page: the amount, its picture, its price and a ribbon for the best.</summary>
public sealed class IAPOptionCellView : UIButton
{
    /// <summary>
    /// The positions here are distances from the card's bottom-left corner before scaling; Layout
    /// and PlacePack pass them through ScaleHiDpi.
    /// </summary>
    private const float ValueMiddle = 80;
    private const float ValueBottom = 34;
    private const float ValueHeight = 20;
    private const float PackMiddleX = 28;
    private const float PackMiddleY = 40;
    /// <summary>
    /// A factor on the sprite's own size, which is not passed through ScaleHiDpi as the lengths
    /// are.
    /// </summary>
    private const float PackScale = 0.25f;
    private const float PackMaxWidth = 50;
    private const float PackGap = 6;
    private const float CostInset = 8;
    private const float CostHeight = 16;
    private const float CostMiddle = 13;
    private const float SpinnerSide = 12;
    private const float ShadowOffset = 0.3f;
    private const float LabelShadowOffset = 0.5f;
    private const float IconSpacing = 4;
    private static readonly Vector2 RibbonSize = new(80, 16);

    private readonly UILabel _valueLbl;
    private readonly UILabel _originalValueLbl;
    private readonly UIColorscaleImage _packImg;
    private readonly TitleView _ribbonTitle;
    private readonly UIIconLabel _costIconLbl;
    private readonly SpinnerView _spinnerView;

    public IAPOptionCellView(string name)
        : base(name, IAPSprite.CardStore)
    {
        _valueLbl = Add(
            new UILabel("Value", UIDefaults.BodyFont)
            {
                FontStyle = FontStyle.Bold,
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TITLE4_SIZE,
                BestFit = true,
            }
        );
        _valueLbl.SetShadow(Colors.TextShadowColor, ShadowOffset);
        _originalValueLbl = Add(
            new UILabel("OriginalValue", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                FontStyle = FontStyle.Italic | FontStyle.Strikethrough,
                Alignment = TextAlignment.Center,
            }
        );
        _originalValueLbl.SetShadow(Colors.TextShadowColor, ShadowOffset);
        _packImg = Add(new UIColorscaleImage("PackIcon"));
        _packImg.LoadImageAsync(IAPSprite.GoldStore1);
        _ribbonTitle = Add(
            new TitleView(
                "Ribbon",
                IAPSprite.BarPurple,
                UIDefaults.HeaderFont,
                Strings.Instance["BUY_CREDIT_MOST_POPULAR_STR"]
            )
            {
                MaxTextSize = UIDefaults.TEXT_SIZE_TINY,
                Padding = new Padding(0, 2.5f.ScaleHiDpi(), 0, 0),
            }
        );
        _ribbonTitle.LabelObj.SetShadow(Colors.TextShadowColor, LabelShadowOffset);
        _costIconLbl = Add(
            new UIIconLabel("Cost", UIDefaults.BodyFont, GeneralSprite.Credit)
            {
                Alignment = HorizontalAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE,
                Spacing = IconSpacing.ScaleHiDpi(),
            }
        );
        _costIconLbl.Label.SetShadow(Colors.TextShadowColor, LabelShadowOffset);
        _spinnerView = Add(new SpinnerView("Spinner") { Active = false });
    }

    /// <param name="tokensAmount">What the pack gives before any promotion.</param>
    /// <param name="creditAmount">The price as it is shown.</param>
    /// <param name="multiplyPromotion">The promotion's factor on the amount; 1 for none.</param>
    public void Update(
        long tokensAmount,
        string creditAmount,
        float multiplyPromotion,
        LocalAsset packIcon,
        bool enabled,
        bool bestValue,
        bool mostPopular,
        bool showCostIcon,
        bool showSpinner
    )
    {
        ArgChecker.AssertArgNotNull(packIcon, nameof(packIcon));
        Enabled = enabled;
        // The card's price bar is green like a live button, so an unaffordable pack greys the whole card.
        IsGrayscale = _packImg.IsGrayscale = _costIconLbl.Icon.IsGrayscale = !enabled;
        // The sprite's size is known only once it has loaded, so the pack is placed again then;
        // otherwise it would keep a frame made for the previous picture.
        _packImg.LoadImageAsync(packIcon, _ => SetNeedsLayout());
        _costIconLbl.Icon.Active = showCostIcon;
        _costIconLbl.Text = creditAmount;
        // The spinner stands in for the price, at the same height on the card.
        _costIconLbl.Active = !showSpinner;
        _spinnerView.Active = showSpinner;
        _ribbonTitle.Active = bestValue || mostPopular;
        // Only a factor above 1 counts as a promotion. A pack of 1000 at 1.5 shows 1500 in yellow
        // with 1000 struck through below it; at 1 it shows a plain 1000.
        var promoted = multiplyPromotion > 1;
        _originalValueLbl.Active = promoted;
        if (promoted)
        {
            _valueLbl.Color = Colors.DarkYellowColor;
            // The cast drops any fraction: 25 at 1.5 is 37.5 and shows as 37.
            _valueLbl.Text = CommonUtils.FormatPrettyNumber((long)(tokensAmount * multiplyPromotion));
            _originalValueLbl.Text = CommonUtils.FormatPrettyNumber(tokensAmount, preferShort: true);
        }
        else
        {
            // Sets the colour back, since a card that was promoted before would otherwise stay
            // yellow.
            _valueLbl.Color = UIDefaults.TEXT_COLOR;
            _valueLbl.Text = CommonUtils.FormatPrettyNumber(tokensAmount);
        }

        // When a pack is both, the most popular ribbon wins in text and colour. The text is set
        // even while the ribbon is hidden, which does no harm.
        _ribbonTitle.Text = Strings.Instance[mostPopular ? "BUY_CREDIT_MOST_POPULAR_STR" : "BUY_CREDIT_BEST_OFFER_STR"];
        _ribbonTitle.LoadImageAsync(mostPopular ? IAPSprite.BarPurple : IAPSprite.BarRed);
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        // The frame is as wide as the text itself, so that its Left is the real edge of the
        // amount, which PlacePack needs.
        var valueWidth = _valueLbl.GetPreferredSize(new Vector2(Width, ValueHeight.ScaleHiDpi())).X;
        _valueLbl.SetFrame(
            ValueMiddle.ScaleHiDpi() - (valueWidth / 2),
            ValueBottom.ScaleHiDpi(),
            valueWidth,
            ValueHeight.ScaleHiDpi()
        );
        // Centred under the amount, with its top one unit above the amount's bottom edge so that
        // the two lines sit close together.
        var original = _originalValueLbl.GetPreferredSize(new Vector2(Width, Height));
        _originalValueLbl.SetFrame(
            _valueLbl.Left + ((_valueLbl.Width - original.X) / 2),
            _valueLbl.Bottom + 1.ScaleHiDpi() - original.Y,
            original.X,
            original.Y
        );
        // Must come after the amount's frame is set, because it reads that frame's Left.
        PlacePack();
        var cost = new Vector2(Width - CostInset.ScaleHiDpi(), CostHeight.ScaleHiDpi());
        _costIconLbl.SetFrame((Width - cost.X) / 2, CostMiddle.ScaleHiDpi() - (cost.Y / 2), cost.X, cost.Y);
        var spinner = SpinnerSide.ScaleHiDpi();
        _spinnerView.SetFrame((Width - spinner) / 2, CostMiddle.ScaleHiDpi() - (spinner / 2), spinner, spinner);
        var ribbon = RibbonSize.ScaleHiDpi();
        // The ribbon's top edge ends up one unit above the card's own.
        _ribbonTitle.SetFrame((Width - ribbon.X) / 2, Height + 1.ScaleHiDpi() - ribbon.Y, ribbon.X, ribbon.Y);
    }

    private void PlacePack()
    {
        var size = _packImg.SpriteOriginalSize * PackScale;
        // A wide amount narrows the picture. An amount 60 wide starts at 80 - 30 = 50, which
        // leaves 50 - 6 = 44, less than the usual 50; a picture 55 wide is then scaled by 0.8 in
        // both directions.
        var maxWidth = Math.Min(PackMaxWidth.ScaleHiDpi(), _valueLbl.Left - PackGap.ScaleHiDpi());
        // The second test guards the division: a very wide amount can make maxWidth negative, and
        // then even a width of zero would pass the first test.
        if (size.X > maxWidth && size.X > 0)
        {
            size *= maxWidth / size.X;
        }

        _packImg.SetFrame(
            PackMiddleX.ScaleHiDpi() - (size.X / 2),
            PackMiddleY.ScaleHiDpi() - (size.Y / 2),
            size.X,
            size.Y
        );
    }
}
