namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The store's chests page: the chests on sale for gold, one row each.</summary>
public sealed class IAPChestsScrollView : UIGridView, IUIGridViewDataSource
{
    private static readonly Vector2 RowSize = new(231, 100);
    private static readonly Vector2 RowSpacing = new(3, 3);

    private readonly Action<StartupChestData> _onClickCallback;
    private readonly SharedCaptionSize _names = new();
    private List<(AvailablePurchaseChestItem Offer, StartupChestData Chest)> _chestPacksData = [];

    public IAPChestsScrollView(string name, Action<StartupChestData> onClickCallback)
        : base(name, add2dMask: true)
    {
        _onClickCallback = onClickCallback;
        DataSource = this;
        IsVerticalOnly = true;
        VerticalAlignment = CellsVerticalAlignment.Top;
        GridOrder = GridLayoutOrder.FillRowFirst;
        CellSize = RowSize.ScaleHiDpi();
        Spacing = RowSpacing.ScaleHiDpi();
    }

    /// <summary>
    /// Lists the offers that are on sale with their chests at the user's tier. An offer without such a chest has
    /// nothing to show and is left out; no offers at all make an empty page.
    /// </summary>
    public void Update(AvailablePurchaseChestsData? chestPacks)
    {
        var tier = TycoonHelper.Me()?.ChestTier ?? 1;
        _chestPacksData =
        [
            .. from offer in chestPacks?.AvailablePurchaseChestItems ?? []
            where offer.Availability != 0
            let chest = TycoonHelper.Startup.GetChestData(offer.ChestCategory, tier)
            where chest is not null
            select (offer, chest),
        ];
        _names.Texts = [.. _chestPacksData.Select(pack => pack.Chest.Name)];
        RefreshUI(scrollToBegining: false);
    }

    public int NumberOfItems() => _chestPacksData.Count;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var row =
            grid.DequeueReusableCell<IAPChestCellView>()
            ?? new IAPChestCellView($"Option{index.ToString(CultureInfo.InvariantCulture)}", _onClickCallback)
            {
                RowName = _names,
            };
        var (offer, chest) = _chestPacksData[index];
        row.Update(offer, chest);
        row.Tag = index;
        return row;
    }
}
