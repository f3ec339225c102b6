/*
 * Provides the common lower part of an offers-column cell: a bar with a timer icon and countdown
 * on the left and a price or spinner on the right. Subclasses add their pictures and then call
 * SetBottomViewsAsLastSiblings to bring the bar back to the front. UpdatePrice switches between
 * price and spinner and requests a layout, and Layout gives the countdown whatever width the price
 * leaves.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>A cell of the store's offers column: its own picture, and a bar along the bottom with a countdown and a price.</summary>
public abstract class OfferBaseCellView : UIImage
{
    private const float BarInset = 2;
    private const float BarHeight = 15;
    private const float BarBottom = 1;
    private const float Edge = 5;
    private const float SpinnerInset = 5;
    private static readonly Vector2 TimerIconSize = new(10, 11);

    protected readonly UIImage _bottomBarImg;
    protected readonly UIImage _timerImg;
    protected readonly UITickingLabel _tickingLbl;
    protected readonly UILabel _valueLbl;
    protected readonly SpinnerView _spinnerView;

    protected OfferBaseCellView(string name)
        : base(name)
    {
        PreserveAspect = false;
        _bottomBarImg = Add(new UIImage("BottomBar", IAPSprite.BottomBar) { PreserveAspect = false });
        _timerImg = Add(new UIImage("Icon", GeneralSprite.Timer));
        _tickingLbl = Add(
            new UITickingLabel("TimerLbl", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE,
                Alignment = UIDefaults.MiddleLeft,
            }
        );
        _valueLbl = Add(
            new UILabel("ValueLbl", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE,
                FontStyle = FontStyle.Bold,
                BestFit = true,
                Alignment = UIDefaults.MiddleRight,
            }
        );
        _spinnerView = Add(new SpinnerView("InProcessSpinner") { Active = false });
    }

    /// <summary>The end of the offer, in server milliseconds: the countdown runs to it.</summary>
    public long EndTime
    {
        get => _tickingLbl.EndTime;
        set => _tickingLbl.EndTime = value;
    }

    /// <summary>Shows the price, or a spinner while the store has not delivered it.</summary>
    public void UpdatePrice(string? productId, float externalCost, bool isFree)
    {
        var text = isFree
            ? Strings.Instance["FREE_SIMPLE_STR"]
            : TycoonStringsHelper.FormatIAPCost(productId ?? "", externalCost);
        // A free offer counts as known without a store price. For others, the formatted text is
        // compared with the placeholder for an unknown cost, so the two must come from the same
        // helper.
        var known = isFree || text != TycoonStringsHelper.UNKNOWN_IAP_COST;
        _valueLbl.Text = text;
        _valueLbl.Active = known;
        _spinnerView.Active = !known;
        // The price's width decides where the countdown ends, so a new text calls for a new
        // layout.
        SetNeedsLayout();
    }

    /// <summary>Brings the bar and what stands on it in front of pictures that a cell adds over itself.</summary>
    public void SetBottomViewsAsLastSiblings()
    {
        // The bar goes first because each call puts its view in front of the earlier ones; moved
        // last, it would cover the icon and texts.
        _bottomBarImg.Transform.SetAsLastSibling();
        _timerImg.Transform.SetAsLastSibling();
        _tickingLbl.Transform.SetAsLastSibling();
        _valueLbl.Transform.SetAsLastSibling();
    }

    protected override void Layout()
    {
        base.Layout();
        var edge = Edge.ScaleHiDpi();
        _bottomBarImg.SetFrame(
            BarInset.ScaleHiDpi() / 2,
            BarBottom.ScaleHiDpi(),
            Width - BarInset.ScaleHiDpi(),
            BarHeight.ScaleHiDpi()
        );
        var bar = _bottomBarImg;
        var barMiddle = bar.Bottom + (bar.Height / 2);

        // The price is measured first and set against the right edge. In a cell 200 wide, a price
        // of 50 starts at 145; the icon ends at 15, so the countdown starts at 20 and is 120 wide.
        var priceWidth = _valueLbl.GetPreferredWidth(new Vector2(0, bar.Height)).X;
        _valueLbl.SetFrame(Width - edge - priceWidth, bar.Bottom, priceWidth, bar.Height);
        _timerImg.Size = TimerIconSize.ScaleHiDpi();
        _timerImg.LocalPosition = new Vector2(edge, barMiddle - (_timerImg.Height / 2));
        var countdownLeft = _timerImg.Right + edge;
        _tickingLbl.SetFrame(countdownLeft, bar.Bottom, _valueLbl.Left - countdownLeft - edge, bar.Height);

        // A square 5 units lower than the bar, centred on it: 10 units in a bar of 15.
        var spinner = bar.Height - SpinnerInset.ScaleHiDpi();
        _spinnerView.SetFrame(Width - edge - spinner, barMiddle - (spinner / 2), spinner, spinner);
    }
}
