/*
 * Presents up to six packs in a fixed grid and acts as its own data source. Update picks the gold
 * or money packs and redraws; the grid then gets its count from NumberOfItems and its cells from
 * CellForIndex. A tap finds its pack through the index kept in the cell's Tag and passes it to the
 * callback, which must know the pack's type. While a purchase runs, the gold page reports no cells
 * and shows a spinner and a label in their place.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The store's gold page, which sells gold packs for real money, or its money page, which trades gold for money.</summary>
public sealed class IAPScrollView : UIGridView, IUIGridViewDataSource
{
    /// <summary>
    /// Scrolling is switched off, so packs beyond those that fit could not be reached.
    /// </summary>
    private const int MaxPacks = 6;
    /// <summary>
    /// Counts in the gold packs sorted by falling amount, so this is the largest pack.
    /// </summary>
    private const int BestValueIndex = 0;
    /// <summary>
    /// Likewise the third largest gold pack. With fewer than three packs no cell gets this mark.
    /// </summary>
    private const int MostPopularIndex = 2;
    private const float SpinnerSide = 25;
    private const float SpinnerGap = 10;
    private static readonly Vector2 PackCellSize = new(114, 67);
    private static readonly Vector2 PackSpacing = new(3, 3);

    private readonly Action<object> _onClickCallback;
    private readonly SpinnerView _spinnerView;
    private readonly PurchaseWaitLabel _processingPurchaseLbl;
    private IAPPromotionsData? _promotions;
    /// <summary>
    /// At most one of the two pack lists is filled, the one that matches _iapType; Update empties
    /// both before it chooses.
    /// </summary>
    private StartupIAPItem[] _goldPacks = [];
    private TycoonCreditPack[] _moneyPacks = [];
    private IAPTab _iapType;

    public IAPScrollView(string name, Action<object> onClickCallback)
        : base(name, add2dMask: true)
    {
        _onClickCallback = onClickCallback;
        DataSource = this;
        ScrollEnabled = false;
        GridOrder = GridLayoutOrder.FillRowFirst;
        CellSize = PackCellSize.ScaleHiDpi();
        Spacing = PackSpacing.ScaleHiDpi();
        _spinnerView = Add(new SpinnerView("Spinner") { Active = false });
        _processingPurchaseLbl = Add(
            new PurchaseWaitLabel("Processing") { FontSize = UIDefaults.TEXT_SIZE, Alignment = TextAlignment.Center }
        );
    }

    /// <summary>Chooses the packs of a page and redraws, keeping the position.</summary>
    public void Update(IAPTab itemsType, IAPPromotionsData? promotions)
    {
        (_goldPacks, _moneyPacks, _promotions, _iapType) = ([], [], promotions, itemsType);
        switch (itemsType)
        {
            case IAPTab.Gold:
                // Sorting before Take means that the smallest packs are dropped when there are
                // more than six. FillGoldPack relies on this order for its badges and pictures.
                _goldPacks =
                [
                    .. TycoonHelper
                        .Startup.IAPData.Products.Values.Where(product =>
                            product is { Type: IAPType.Gold, GoldAmount: > 0 }
                        )
                        .OrderByDescending(product => product.GoldAmount)
                        .Take(MaxPacks),
                ];
                break;
            case IAPTab.Money:
                // Keeps the order in which the user's packs come. No user, or a user without
                // packs, gives an empty page.
                _moneyPacks = [.. (TycoonHelper.Me()?.MoneyPacks ?? []).Take(MaxPacks)];
                break;
            default:
                // Reached with both lists already emptied, so a wrong type leaves no packs from
                // the page's former state.
                throw new InvalidOperationException($"Cannot present iap type: {itemsType}");
        }

        RefreshUI(scrollToBegining: false);
    }

    /// <summary>
    /// Does more than count: on the gold page each call also switches the spinner and the waiting
    /// label to match the purchase state. With six packs and a purchase running it answers 0, which
    /// clears the cells. The money page returns early, and its spinner stays off as constructed.
    /// </summary>
    public int NumberOfItems()
    {
        if (_iapType == IAPTab.Money)
        {
            return _moneyPacks.Length;
        }

        var purchasing = TycoonHelper.IsPurchasingItem();
        _spinnerView.Active = purchasing;
        _processingPurchaseLbl.ShowWhilePurchasing([.. _goldPacks.Select(pack => pack.Id)]);
        return purchasing ? 0 : _goldPacks.Length;
    }

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var cell = grid.DequeueReusableCell<IAPOptionCellView>();
        if (cell is null)
        {
            cell = new IAPOptionCellView($"Option{index.ToString(CultureInfo.InvariantCulture)}");
            var created = cell;
            // Attached only when a cell is created; doing it for a reused cell too would report
            // one tap several times. The listener gets the cell and not the index, since reuse
            // changes the index.
            cell.Click.AddListener(() => OnOptionClick(created));
        }

        if (_iapType == IAPTab.Gold)
        {
            FillGoldPack(cell, index);
        }
        else
        {
            FillMoneyPack(cell, index);
        }

        // Refreshed for new and reused cells alike, because OnOptionClick looks up the pack by it.
        cell.Tag = index;
        return cell;
    }

    public void OnOptionClick(UIView sender)
    {
        var index = (int)sender.Tag!;
        object pack = _iapType == IAPTab.Gold ? _goldPacks[index] : _moneyPacks[index];
        _onClickCallback.SafeInvoke(pack);
    }

    protected override void Layout()
    {
        base.Layout();
        var spinner = SpinnerSide.ScaleHiDpi();
        var labelWidth = Width - (2 * spinner);
        var labelHeight = _processingPurchaseLbl.GetPreferredSize(new Vector2(labelWidth, Height)).Y;
        // Centres spinner, gap and label as one block, measured from the bottom. Before scaling, a
        // height of 200 and a label of 20 give a block of 55, so the spinner starts at 72.5 and
        // the label at 107.5, with 72.5 left above.
        var blockBottom = (Height - (spinner + SpinnerGap.ScaleHiDpi() + labelHeight)) / 2;
        _spinnerView.SetFrame((Width - spinner) / 2, blockBottom, spinner, spinner);
        _processingPurchaseLbl.SetFrame(
            (Width - labelWidth) / 2,
            _spinnerView.Top + SpinnerGap.ScaleHiDpi(),
            labelWidth,
            labelHeight
        );
    }

    /// <summary>
    /// A missing or ended promotion gives 1, which leaves the amount unchanged.
    /// </summary>
    private static float Bonus(IAPPromotionData? promotion) =>
        promotion is { IsOver: false } ? promotion.Multiplier : 1;

    private void FillGoldPack(IAPOptionCellView cell, int index)
    {
        var pack = _goldPacks[index];
        // Without a purchase handler the product counts as not loaded.
        var loaded = Context.MonetizationComponent.MobileIAPHandler?.IsProductLoaded(pack.Id) == true;
        var price = TycoonStringsHelper.FormatIAPCost(pack.Id, 0);
        // Picture numbers fall as the index rises: of six packs the first gets gold_store6 and the
        // last gold_store1, while of four the first gets gold_store4. The spinner needs both a
        // product not loaded and an unknown price, so a known price is shown at once.
        cell.Update(
            pack.GoldAmount,
            price,
            Bonus(_promotions?.GoldPromotion),
            IAPSprite.GetImagePart($"gold_store{(_goldPacks.Length - index).ToString(CultureInfo.InvariantCulture)}"),
            enabled: true,
            bestValue: index == BestValueIndex,
            mostPopular: index == MostPopularIndex,
            showCostIcon: false,
            showSpinner: !loaded && price == TycoonStringsHelper.UNKNOWN_IAP_COST
        );
    }

    private void FillMoneyPack(IAPOptionCellView cell, int index)
    {
        var pack = _moneyPacks[index];
        // Gold equal to the cost is enough to enable the pack, and a missing user counts as having
        // 0 gold. The amount is passed without the bonus, which goes along as a separate argument.
        cell.Update(
            pack.Tokens,
            CommonUtils.FormatPrettyNumber(pack.CreditCost),
            Bonus(_promotions?.MoneyPromotion),
            IAPSprite.GetImagePart($"money_store{(_moneyPacks.Length - index).ToString(CultureInfo.InvariantCulture)}"),
            enabled: (TycoonHelper.Me()?.Gold ?? 0) >= pack.CreditCost,
            bestValue: false,
            mostPopular: false,
            showCostIcon: true,
            showSpinner: false
        );
    }
}
