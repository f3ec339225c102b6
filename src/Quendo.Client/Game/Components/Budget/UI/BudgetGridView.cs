/*
 * Feeds a reusable-cell grid with one button for each budget type in the order list, taking the
 * amounts from the record by type. Update stores the data and refreshes the grid, which then calls
 * back into NumberOfItems and CellForIndex. Before the first Update the count is 0, so no cell is
 * asked for without data.
 */
namespace Quendo.QRV.Components.Budget.UI;

/// <summary>A grid of budget lines, income or expense, in a fixed order.</summary>
public sealed class BudgetGridView : UIGridView, IUIGridViewDataSource
{
    private BudgetData? _data;
    private IReadOnlyList<BudgetItemType>? _order;
    private bool _isExpense;
    private bool _enableClick;

    public BudgetGridView(string name)
        : base(name, add2dMask: true)
    {
        CellSize = new Vector2(142, 39).ScaleHiDpi();
        var side = Math.Max(ScreenHelper.SidePaddingSmall, UIDefaults.GUTTER_SCALED);
        Padding = new Padding(side, 0, side, 0);
        DataSource = this;
    }

    /// <summary>Hears which line was tapped.</summary>
    public Action<BudgetItemType>? BudgetButtonClick { get; set; }

    public void Update(BudgetData data, IReadOnlyList<BudgetItemType> order, bool enableClick)
    {
        ArgChecker.AssertArgNotNull(data);
        ArgChecker.AssertArgNotNullOrEmpty(order);
        (_data, _order, _enableClick) = (data, order, enableClick);
        // Compares by reference: only the shared BudgetExpenseOrder instance marks the grid as
        // expense, and a copy with the same entries would be shown as income.
        _isExpense = ReferenceEquals(order, TycoonHelper.BudgetExpenseOrder);
        RefreshUI();
    }

    public int NumberOfItems() => _order?.Count ?? 0;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        if (grid.DequeueReusableCell<BudgetButton>() is not { } cell)
        {
            cell = new BudgetButton($"Button{index}", Assets.GreenBudgetButtonAsset);
            // Added once when the cell is created. The type is read from Tag at the time of the
            // tap, so a reused cell reports the line it shows now.
            cell.Click.AddListener(() => BudgetButtonClick.SafeInvoke((BudgetItemType)cell.Tag!));
        }

        var type = _order![index];
        // A type that is missing from the record is still listed, with its default value.
        var value = _data!.Values.GetValueOrDefault(type);
        cell.Tag = type;
        cell.Update(
            Assets.GetBudgetIcon(type),
            TycoonStringsHelper.GetBudgetItemText(type) ?? "",
            _isExpense ? -value : value,
            Assets.GetBudgetItemButton(type),
            _enableClick
        );
        return cell;
    }
}
