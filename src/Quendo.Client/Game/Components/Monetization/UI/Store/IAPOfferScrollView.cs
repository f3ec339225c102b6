/*
 * Keeps a snapshot of what is live, taken from the TycoonData by RefreshData, and builds its rows
 * from that snapshot alone. NumberOfItems and CellForIndex must agree on the row order, so a
 * change to one needs the same change in the other. The getters let the owner see whether
 * something in the snapshot has ended since and call RefreshData again. Taps on kits and on the
 * accumulator are wired once per cell and look up their subject when they happen.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>
/// The store's column of what is on sale for a limited time: the running promotion, the live special offers and
/// the credit accumulator, in that order. A tap on an offer opens its popup.
/// </summary>
public sealed class IAPOfferScrollView : UIGridView, IUIGridViewDataSource
{
    private const float CellHeight = 100;
    private const float CellGap = 4;

    private static readonly ILog Log = LogManager.GetLogger(typeof(IAPOfferScrollView));

    private readonly SharedCaptionSize _kitTitles = new();
    private TycoonData? _tycoonData;
    private IAPPromotionData? _promotionData;
    private IAPKitData[] _kits = [];
    private CreditAccumulation? _creditAccumulation;

    public IAPOfferScrollView(string name)
        : base(name, add2dMask: true)
    {
        DataSource = this;
        IsVerticalOnly = true;
        VerticalAlignment = CellsVerticalAlignment.Top;
        Spacing = new Vector2(0, CellGap.ScaleHiDpi());
        CellSize = new Vector2(Width, CellHeight.ScaleHiDpi());
    }

    public IAPPromotionData? Promotion => _promotionData;

    public IReadOnlyList<IAPKitData> Kits => _kits;

    public CreditAccumulation? CreditAccumulation => _creditAccumulation;

    public void Update(TycoonData tycoonData, bool scrollToBegining)
    {
        _tycoonData = tycoonData;
        RefreshData(scrollToBegining);
    }

    /// <summary>Takes again what is live from the data, which drops what has ended, and redraws.</summary>
    public void RefreshData(bool scrollToBegining)
    {
        _promotionData = _tycoonData?.PromotionsData?.MainPromotion;
        _kits = [.. (_tycoonData?.KitListData?.KitList ?? []).Where(kit => !kit.IsOver)];
        // All names go in before the redraw, because every kit row is handed this same object as
        // its RowTitle.
        _kitTitles.Texts = [.. _kits.Select(kit => kit.Name ?? "")];
        // Null both when there is no accumulation and when it is over, so the rest of the class
        // only tests for null.
        _creditAccumulation = _tycoonData?.Tycoon.CreditAccumulation is { IsOver: false } running ? running : null;
        RefreshUI(scrollToBegining);
    }

    public int NumberOfItems()
    {
        // The accumulator never stands alone. A promotion, two kits and a running accumulator make
        // 4 rows, but the accumulator without promotion or kits makes 0.
        var count = (_promotionData is null ? 0 : 1) + _kits.Length;
        return count + (count > 0 && _creditAccumulation is not null ? 1 : 0);
    }

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var promotions = _promotionData is null ? 0 : 1;
        if (_promotionData is { } promotion && index == 0)
        {
            var cell = grid.DequeueReusableCell<PromotionCellView>() ?? new PromotionCellView("Promotion");
            cell.Update(promotion);
            return cell;
        }

        // With a promotion and two kits, indexes 1 and 2 are kits 0 and 1, and index 3 gives 3 - 1
        // = 2, which is past the last kit and so means the accumulator.
        if (index - promotions >= _kits.Length)
        {
            return CreditAccumulationCell(grid);
        }

        var kit = _kits[index - promotions];
        // Kits differ in their cell class, so a cell is reused only for a kit of the same class;
        // when none is free a new one is made.
        var kitCell =
            grid.DequeueReusableCell(KitBaseCellView.GetKitCellClass(kit)) as KitBaseCellView ?? NewKitCell(kit, index);
        // OnKitClick reads the kit from here, so it must follow each reuse of the cell.
        kitCell.Tag = kit;
        kitCell.RowTitle = _kitTitles;
        kitCell.Update(kit);
        return kitCell;
    }

    public void OnKitClick(UIView cell)
    {
        Log.Info("Kit click");
        // A kit without an offer id has no popup to open, and the tap does nothing more.
        if (cell.Tag is IAPKitData { OfferId: { } offerId })
        {
            Context.Invoke(this, new ShowKitEventArgs(offerId));
        }
    }

    public void OnCreditAccumulationClick()
    {
        Log.Info("Credit accumulation click");
        // Read at the time of the tap, as a refresh may have cleared it since the cell was drawn.
        if (_creditAccumulation is { } vault)
        {
            CreditAccumulationPopup.Show(vault);
        }
    }

    protected override void Layout()
    {
        CellSize = new Vector2(Width, CellHeight.ScaleHiDpi());
        base.Layout();
    }

    private KitBaseCellView NewKitCell(IAPKitData kit, int index)
    {
        var cell = KitBaseCellView.CreateKitCell(kit, index);
        // Wired at creation only, so a reused cell does not answer one tap several times.
        cell.SceneObject.GetOrAddComponent<GlobalStateButton>().Clicked.AddListener(() => OnKitClick(cell));
        return cell;
    }

    private CreditAccumulationCellView CreditAccumulationCell(UIGridView grid)
    {
        if (grid.DequeueReusableCell<CreditAccumulationCellView>() is not { } cell)
        {
            cell = new CreditAccumulationCellView("Accumulator");
            cell.SceneObject.GetOrAddComponent<GlobalStateButton>().Clicked.AddListener(OnCreditAccumulationClick);
        }

        // Not null here, because NumberOfItems counts this row only while an accumulation is
        // running.
        cell.Update(_creditAccumulation!);
        return cell;
    }
}
