/*
 * Filters the achievement lines out of the budget record and shows them in a grid for which the
 * page itself is the data source. Update has to fill the array before it refreshes the grid,
 * because the grid takes its count and its cells from there. Without achievements, the text row of
 * the base page appears instead.
 */
namespace Quendo.QRV.Components.Budget.UI;

/// <summary>The achievements that give budget, two rows of them, in the server's order.</summary>
public sealed class AchievementsBudgetDetailsPage : BudgetDetailsPage, IUIGridViewDataSource
{
    private readonly UIGridView _scrollView;
    private BudgetItem[]? _achievements;

    public AchievementsBudgetDetailsPage(string name)
        : base(name)
    {
        var side = ScreenHelper.SidePadding / 2;
        _scrollView = AddContentChild(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                CellSize = new Vector2(180, 54).ScaleHiDpi(),
                Spacing = new Vector2(10.ScaleHiDpi(), 0),
                Padding = new Padding(side, 0, side, 0),
            }
        );
    }

    public override void Update(BudgetData budgetData, Tycoon tycoon)
    {
        ArgChecker.AssertArgNotNull(budgetData);
        _achievements = [.. budgetData.BudgetItems.Where(item => item.Type == BudgetItemType.ACHIEVEMENTS)];
        if (_achievements.Length == 0)
        {
            ShowText(Strings.Instance["BUDGET_ACHIEVEMENTS_NO_BUDGET_STR"]);
        }

        _scrollView.RefreshUI();
    }

    /// <summary>
    /// Before the first Update the array is null and the grid counts as empty, which is why
    /// CellForIndex can take the array as present.
    /// </summary>
    public int NumberOfItems() => _achievements?.Length ?? 0;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        // A reused cell keeps the name of the index it was first made for; only its content
        // follows the new index.
        var cell =
            grid.DequeueReusableCell<AchievementBudgetCellView>()
            ?? new AchievementBudgetCellView($"Achievement{index}");
        cell.Update(_achievements![index]);
        return cell;
    }

    protected override void Layout()
    {
        base.Layout();
        _scrollView.SetFrame(0, 0, ContentPanel.Width, ContentPanel.Height);
    }
}
