/*
 * Acts as both the data source and the layout of the grids under test, so a test steers a grid
 * through the properties here. A grid calls back into CellForIndex and, if the test sets
 * GridLayout to this object, SizeForCell, and the two counters record those calls. Hooks that must
 * shape the first cells have to be set before ShowGrid, which refreshes the grid and steps two
 * frames.
 */
namespace Quendo.Client.Tests.UI;

/// <summary>Builds grids of plain cells whose tag is their item's index.</summary>
public abstract class GridTest : ControlTest, IUIGridViewDataSource, IUIGridViewLayout
{
    protected int Count { get; set; } = 100;

    protected Func<int, bool> IsLeftOut { get; set; } = _ => false;

    /// <summary>
    /// Runs for a newly built cell but not for a dequeued one, so state that depends on the item
    /// belongs in Fill.
    /// </summary>
    protected Func<Cell, Cell> Prepare { get; set; } = cell => cell;

    /// <summary>Shows the item on a cell, new or reused, after its tag is set.</summary>
    protected Action<Cell> Fill { get; set; } = _ => { };

    protected int CellsAsked { get; private set; }

    protected int SizesAsked { get; private set; }

    public int NumberOfItems() => Count;

    public UIView? CellForIndex(UIGridView grid, int index)
    {
        CellsAsked++;
        // A left-out index yields null before the pool is touched, so it uses up no reusable cell.
        var cell = IsLeftOut(index) ? null : grid.DequeueReusableCell<Cell>() ?? Prepare(new Cell());
        cell?.Tag = index;
        if (cell is not null)
        {
            Fill(cell);
        }

        return cell;
    }

    public Vector2 SizeForCell(int index)
    {
        SizesAsked++;
        // An even and an odd cell together are 30 + 70 = 100 high, so n pairs end at 100n.
        return new Vector2(300, index % 2 == 0 ? 30 : 70);
    }

    protected static UIView CellOf(UIGridView grid, int index) => Assert.IsType<Cell>(grid.TryGetChild(index));

    protected static int ItemAt(Vector2 point) => Assert.IsType<int>(HitTest.Topmost(point).GetView<Cell>()?.Tag);

    /// <summary>A grid of 300 by 200 with cells of 100 by 50.</summary>
    protected UIGridView CreateGrid(bool vertical)
    {
        var grid = new UIGridView("Grid", add2dMask: true) { CellSize = new Vector2(100, 50), DataSource = this };
        if (vertical)
        {
            grid.IsVerticalOnly = true;
        }

        return grid;
    }

    protected UIGridView ShowGrid(bool vertical, Action<UIGridView>? configure = null, float height = 200)
    {
        var grid = CreateGrid(vertical);
        configure?.Invoke(grid);
        Show(grid, 300, height).RefreshUI();
        Step(2);
        return grid;
    }

    protected sealed class Cell() : UIImage("Cell"), IDragAndDropItem
    {
        public object? Data => Tag;

        public UIView View => this;
    }
}
