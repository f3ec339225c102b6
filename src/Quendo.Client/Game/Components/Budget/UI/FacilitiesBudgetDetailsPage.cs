/*
 * Filters the facility items out of the budget record and shows them as cards in a grid, or a
 * message when there are none. Update stores the filtered array and refreshes the grid, which
 * reads it back through NumberOfItems and CellForIndex. Layout later fits the cells to the real
 * size of the content panel.
 */
namespace Quendo.QRV.Components.Budget.UI;

/// <summary>One card for each facility, with the budget that it takes.</summary>
public sealed class FacilitiesBudgetDetailsPage : BaseBudgetDetailsPage, IUIGridViewDataSource
{
    private const float CellWidth = 120;
    private const float TopInset = 3;

    private readonly UIGridView _scrollView;
    private readonly UILabel _descriptionLbl;
    /// <summary>
    /// Null until the first Update, which NumberOfItems reports as 0.
    /// </summary>
    private BudgetItem[]? _facilities;

    public FacilitiesBudgetDetailsPage(string name)
        : base(name)
    {
        var side = ScreenHelper.SidePadding / 2;
        _scrollView = AddContentChild(
            new UIGridView("ScrollView", add2dMask: true)
            {
                Active = false,
                DataSource = this,
                CellSize = new Vector2(CellWidth, ContentHeight - TopInset).ScaleHiDpi(),
                Spacing = new Vector2(15.ScaleHiDpi(), 0),
                Padding = new Padding(side, TopInset.ScaleHiDpi(), side, 0),
            }
        );
        _descriptionLbl = AddContentChild(
            new UILabel("Description", UIDefaults.HeaderFont, Strings.Instance["BUDGET_FACILITIES_NONE_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                Active = false,
            }
        );
    }

    public override void Update(BudgetData budgetData, Tycoon tycoon)
    {
        ArgChecker.AssertArgNotNull(budgetData);
        // Copied into an array, in the record's order, so that the grid's indices stay valid until
        // the next Update.
        _facilities = [.. budgetData.BudgetItems.Where(item => item.Type == BudgetItemType.FACILITIES)];
        _descriptionLbl.Active = _facilities.Length == 0;
        // Exactly one of the grid and the message is active after an Update; both start inactive.
        _scrollView.Active = !_descriptionLbl.Active;
        if (_scrollView.Active)
        {
            // Skipped for an empty list, as the grid is hidden then.
            _scrollView.RefreshUI();
        }
    }

    public int NumberOfItems() => _facilities?.Length ?? 0;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var cell = grid.DequeueReusableCell<FacilityBudgetCellView>() ?? new FacilityBudgetCellView($"Facility{index}");
        cell.Update(_facilities![index]);
        return cell;
    }

    protected override void Layout()
    {
        base.Layout();
        var content = ContentPanel.Size;
        // Replaces the height estimated in the constructor. The vertical padding is taken off so
        // that a cell fits between the insets: a panel 200 high with 3 of padding leaves 197.
        _scrollView.CellSize = new Vector2(CellWidth.ScaleHiDpi(), content.Y - _scrollView.Padding.Vertical);
        _scrollView.SetFrame(0, 0, content.X, content.Y);
        _descriptionLbl.Size = new Vector2(270, 32).ScaleHiDpi();
        _descriptionLbl.CenterIn(content);
    }
}
