/*
 * Lays the running offers out in one row, as its own data source for the grid. Update filters and
 * sorts the offers, sizes the row to fit and has the grid ask CellForIndex for a button per offer.
 * The order matters beyond looks, since RemindKit and the target search take the first child, and
 * the side panel checks only the first offer for its end.
 */
using static Quendo.QRV.DarkvaleFootballContext;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>The row of special offers, with the one that ends first at the left.</summary>
public sealed class KitsView : UIGridView, IUIGridViewDataSource, ITargetSource
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(KitsView));

    // The row has no mask, since a reminder sticks out of it.
    public KitsView(string name)
        : base(name, add2dMask: false)
    {
        DataSource = this;
        CellSize = new Vector2(44, 54).ScaleHiDpi();
        ScrollEnabled = false;
        HorizontalAlignment = CellsHorizontalAlignment.Right;
        GridOrder = GridLayoutOrder.FillRowFirst;
    }

    public IReadOnlyList<IAPKitData> Kits { get; private set; } = [];

    public void Update(IAPKitListData kitListData)
    {
        // Ended offers are dropped here, so they leave the row only when Update is called again.
        // Offers with the same end time keep the order in which they came.
        Kits = [.. ArgChecker.NotNull(kitListData).KitList.Where(kit => !kit.IsOver).OrderBy(kit => kit.EndTime)];
        Size = GetPreferredSize();
        RefreshUI(scrollToBegining: false);
    }

    /// <summary>
    /// Two cells of 44 with a spacing of 4 need 88 for the cells, 12 for three spacings and 20
    /// extra, or 120 at scale 1.
    /// </summary>
    public Vector2 GetPreferredSize() =>
        new((Kits.Count * CellSize.X) + ((Kits.Count + 1) * Spacing.X) + 20.ScaleHiDpi(), CellSize.Y);

    /// <summary>Draws attention to the leftmost offer.</summary>
    public void RemindKit()
    {
        if (TryGetChild(0) is KitButton button)
        {
            Log.Info("Remind kit");
            button.RemindKit();
        }
    }

    public int NumberOfItems() => Kits.Count;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        // A reused button already has its click listener, so only a new one goes through
        // CreateButton; adding a listener here would make one tap open the offer twice.
        var button = grid.DequeueReusableCell<KitButton>() ?? CreateButton(index);
        button.Update(Kits[index]);
        button.Tag = Kits[index];
        return button;
    }

    void ITargetSource.TargetSearch(TargetSearchContext context)
    {
        if (context.Target == ActionTrackingTarget.KitBtn)
        {
            context.View = TryGetChild(0);
        }
    }

    private KitButton CreateButton(int index)
    {
        var button = new KitButton($"Kit{index}");
        // The handler gets the button, not the index, and reads its offer at the time of the tap,
        // because the same button may by then show another offer.
        button.Click.AddListener(() => OnKitClick(button));
        return button;
    }

    private void OnKitClick(KitButton button)
    {
        if (button.KitData?.OfferId is { } offerId)
        {
            Log.InfoFormat("Kit click [Offer id: {0}]", offerId);
            Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
            Context.Invoke(this, new ShowKitEventArgs(offerId));
        }
    }
}
