/*
 * Checks how a grid creates, places, scrolls, selects and snaps its cells. A test sets the
 * inherited hooks, calls ShowGrid, drives the grid through the host or its own methods, then runs
 * frames so that scrolling can settle before it asserts. Y grows upwards, so a content Top of 200
 * in a grid 200 high means the list is at its start. With the default sizes a vertical list shows
 * four rows of one cell, and a sideways grid three columns of four.
 */
using static Quendo.Common.UI.UIGridView;

namespace Quendo.Client.Tests.UI;

public sealed class GridTests : GridTest
{
    [Theory]
    [InlineData(100)]
    [InlineData(10_000)]
    public void Scrolling_reuses_cells_and_never_walks_the_items(int count)
    {
        // The bounds below are the same for 100 and 10,000 items, so work that grows with the
        // count fails the larger case.
        Count = count;
        var grid = ShowGrid(vertical: true, grid => grid.GridLayout = this);
        // Taken after the first layout, so the checks below count just the calls that scrolling
        // causes.
        var (sizes, cells) = (SizesAsked, CellsAsked);

        Host.Wheel(CenterOf(grid), -2000 / UIDefaults.ScrollSensitivity);
        Run(1);

        Assert.Equal(count * 50, grid.Content.Height);
        // After 2000 of scrolling, item 40 covers 2000 to 2030 and item 41 covers 2030 to 2100.
        // The point 30 above the centre lies 70 below the top edge, at 2070, and so hits item 41.
        Assert.Equal(41, ItemAt(CenterOf(grid) + new Vector2(0, 30)));
        Assert.Equal(sizes, SizesAsked);
        Assert.InRange(CellsAsked - cells, 8, 50);
        Assert.InRange(grid.Content.Children.Count, 8, 20);
    }

    [Fact]
    public void Cells_are_made_ahead_at_the_top_but_shown_only_when_near()
    {
        var grid = ShowGrid(vertical: true);

        // Four rows of 50 fill the height of 200, and item 4 is the next one below. Item 5 is
        // already active without counting as visible, 6 and 7 exist but are inactive, and 8 has
        // not been made.
        Assert.Equal([0, 1, 2, 3, 4], grid.VisibleCells.Select(cell => cell.Tag));
        Assert.Equal([true, false, false], [CellOf(grid, 5).Active, CellOf(grid, 6).Active, CellOf(grid, 7).Active]);
        Assert.Null(grid.TryGetChild(8));

        Count = 0;
        grid.RefreshUI();
        // With no items the content takes the size of the grid instead of shrinking to nothing,
        // and leftover cells may stay as children if they are inactive.
        Assert.Equal(grid.Size, grid.Content.Size);
        Assert.All(grid.Content.Children, cell => Assert.False(cell.Active));
    }

    /// <summary>
    /// At height 125 two rows fit, so item 1 is below item 0 and item 2 opens the second column at
    /// x = 10 + 100 + 10 = 120. Centred, the rows take 50 + 10 + 50 = 110 and leave 7.5 below,
    /// which puts the upper row at 7.5 + 60 = 67.5. At 80 and at 20 there is a single row, so item
    /// 1 is already in the second column.
    /// </summary>
    [Theory]
    [InlineData(CellsVerticalAlignment.Middle, 125, 1, 10, 7.5f)]
    [InlineData(CellsVerticalAlignment.Middle, 125, 2, 120, 67.5f)]
    [InlineData(CellsVerticalAlignment.Top, 125, 2, 120, 75)]
    [InlineData(CellsVerticalAlignment.Top, 80, 1, 120, 20)]
    [InlineData(CellsVerticalAlignment.Middle, 80, 1, 120, 25)]
    [InlineData(CellsVerticalAlignment.Bottom, 80, 1, 120, -10)]
    [InlineData(CellsVerticalAlignment.Middle, 20, 1, 120, -5)]
    public void A_sideways_grid_fills_columns(
        CellsVerticalAlignment alignment,
        float height,
        int index,
        float x,
        float y
    )
    {
        var grid = ShowGrid(
            false,
            grid => (grid.VerticalAlignment, grid.Spacing) = (alignment, new Vector2(10)),
            height
        );

        AssertFrame(CellOf(grid, index), x, y, 100, 50);
    }

    [Theory]
    [InlineData(CellsHorizontalAlignment.Left, 0)]
    [InlineData(CellsHorizontalAlignment.Middle, 100)]
    [InlineData(CellsHorizontalAlignment.Right, 200)]
    public void A_fixed_grid_fills_rows_and_aligns_the_last(CellsHorizontalAlignment alignment, float left)
    {
        // Seven items in rows of three leave item 6 alone in the third row, the only row with room
        // to align.
        Count = 7;
        var grid = ShowGrid(
            vertical: true,
            grid =>
                (grid.ScrollEnabled, grid.GridOrder, grid.HorizontalAlignment) = (
                    false,
                    GridLayoutOrder.FillRowFirst,
                    alignment
                )
        );

        // The third row spans 50 to 100 from the bottom, so 75 is its middle, and left + 50 is the
        // middle of the cell.
        Assert.Equal(6, ItemAt(grid.Transform.TransformPoint(new Vector2(left + 50, 75))));
    }

    /// <summary>
    /// Expected values are the cell's lower or left edge within the grid. In the vertical list they
    /// are 200 - 50 = 150, half of that, and 0. In the sideways grid item 42 is in column 10, and
    /// the free width of 300 - 100 = 200 gives 0, 100 and 200.
    /// </summary>
    [Theory]
    [InlineData(true, ScrollToAlignment.Begining, 150)]
    [InlineData(true, ScrollToAlignment.Middle, 75)]
    [InlineData(true, ScrollToAlignment.End, 0)]
    [InlineData(false, ScrollToAlignment.Begining, 0)]
    [InlineData(false, ScrollToAlignment.Middle, 100)]
    [InlineData(false, ScrollToAlignment.End, 200)]
    public void An_item_is_scrolled_into_place(bool vertical, ScrollToAlignment alignment, float expected)
    {
        var grid = ShowGrid(vertical);

        grid.ScrollToItem(42, animated: true, alignment);
        Run(0.5);

        var position = CellOf(grid, 42).LocalPosition + grid.Content.LocalPosition;
        Assert.Equal(expected, vertical ? position.Y : position.X, 0.1f);
    }

    /// <summary>
    /// Items 41 and 99 are 70 high and 42 is 30 high, so centring by one common cell height would
    /// miss. Item 99 is the last, where the end of the content meets the end of the view.
    /// </summary>
    [Theory]
    [InlineData(ScrollToAlignment.Middle, 41)]
    [InlineData(ScrollToAlignment.Middle, 42)]
    [InlineData(ScrollToAlignment.End, 41)]
    [InlineData(ScrollToAlignment.End, 99)]
    public void A_cell_of_its_own_size_is_scrolled_to_the_middle_or_the_end(ScrollToAlignment alignment, int index)
    {
        var grid = ShowGrid(vertical: true, grid => grid.GridLayout = this);

        grid.ScrollToItem(index, animated: true, alignment);
        Run(0.5);

        // World rectangles are compared because the cells differ in height; Y is the lower edge,
        // which must meet the grid's lower edge for End.
        var (cell, view) = (CellOf(grid, index).Transform.WorldRect, grid.Transform.WorldRect);
        Assert.Equal(
            alignment == ScrollToAlignment.Middle ? view.Center.Y : view.Y,
            alignment == ScrollToAlignment.Middle ? cell.Center.Y : cell.Y,
            0.1f
        );
    }

    /// <summary>
    /// Four rows of 50 make exactly 200, and twelve sideways cells make three columns of 100,
    /// exactly 300. The other cases use a cell wider than the grid and a cell of zero width, which
    /// must not raise an error either.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 4)] // The cells fill the viewport exactly.
    [InlineData(false, 100, 12)]
    [InlineData(true, 400, 4)] // Not even one column fits.
    [InlineData(false, 0, 3)]
    public void A_grid_without_room_to_scroll_stays_in_its_place(bool vertical, float cellWidth, int count)
    {
        Count = count;
        var grid = ShowGrid(vertical, grid => grid.CellSize = new Vector2(cellWidth, 50));

        grid.ScrollToItem(count - 1, animated: true, ScrollToAlignment.Middle);
        Run(0.5);

        Assert.Equal(200, grid.Content.Top, 0.1f);
        Assert.Equal(0, grid.Content.Left, 0.1f);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_list_that_is_filled_before_it_has_a_size_opens_at_its_top()
    {
        // CreateGrid is used directly because ShowGrid would give the grid its size before the
        // refresh. No refresh follows Show, so the layout that comes with the new size has to put
        // the list at its top.
        var grid = CreateGrid(vertical: true);
        grid.RefreshUI();
        Step(3);

        Show(grid, 300, 200);

        Assert.Equal(200, grid.Content.Top, 0.1f);
    }

    [Fact]
    public void An_item_without_a_cell_leaves_no_gap()
    {
        IsLeftOut = index => index == 1;
        var grid = ShowGrid(vertical: true);

        // Item 2 moves up against item 0, so a null cell takes no room at all.
        Assert.Equal(CellOf(grid, 0).Bottom, CellOf(grid, 2).Top);
        Assert.Equal(200, grid.Content.Top, 0.1f);
    }

    [Fact]
    public void A_failing_data_source_is_left_alone_until_the_next_refresh()
    {
        var grid = ShowGrid(vertical: true);
        // The exception is thrown inside CellForIndex as soon as scrolling asks for a new cell.
        IsLeftOut = _ => throw new InvalidOperationException();
        Host.Wheel(CenterOf(grid), -8);
        Run(1);
        // A full second of frames passes but one error is logged, so the grid does not ask the
        // source again in each frame.
        Assert.Contains("stopping refresh cells", Assert.Single(Errors));

        IsLeftOut = _ => false;
        grid.RefreshUI();
        Assert.True(CellOf(grid, 0).Active);
    }

    [Fact]
    public void Cells_with_toggles_form_one_selection()
    {
        // Has to be set before ShowGrid, as cells built earlier would have no toggle.
        Prepare = cell =>
        {
            cell.SceneObject.AddComponent<GlobalStateToggle>();
            return cell;
        };
        var grid = ShowGrid(vertical: true);
        List<(object?, bool)> changes = [];
        List<object?> selections = [];
        grid.ToggleStateChanged = (cell, isOn) => changes.Add((cell.Tag, isOn));
        grid.SelectionChanged = cell => selections.Add(cell.Tag);

        Tap(CellOf(grid, 1), CellOf(grid, 2));

        // Choosing item 2 first reports that item 1 went off, then that item 2 came on.
        // SelectionChanged reports just the newly chosen cell.
        Assert.Equal([(1, true), (1, false), (2, true)], changes);
        Assert.Equal([1, 2], selections);
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(-20)]
    public void A_reused_cell_shows_only_its_new_item_as_selected(int notches)
    {
        const int Chosen = 1;
        Prepare = cell =>
        {
            cell.SceneObject.AddComponent<GlobalStateToggle>();
            return cell;
        };
        // Writes the state for each item, off as well as on, because a reused cell still carries
        // the state of its former item.
        Fill = cell => cell.SceneObject.GetComponent<Toggle>()!.IsOn = cell.Tag is Chosen;
        var grid = ShowGrid(vertical: true);
        List<object?> changes = [];
        // Attached after the first fill, so it watches the reuse during scrolling. Toggles set
        // from Fill must not be reported as changes.
        grid.ToggleStateChanged = (cell, _) => changes.Add(cell.Tag);

        Host.Wheel(CenterOf(grid), notches);
        Run(1);

        var selected = grid.Content.Children.Where(cell => cell.SceneObject.GetComponent<Toggle>()!.IsOn);
        Assert.All(selected, cell => Assert.Equal(Chosen, cell.Tag));
        Assert.Empty(changes);
    }

    [Fact]
    public void Paging_buttons_move_half_a_cell_while_there_is_room()
    {
        var (previous, next) = (
            new UIButton("Previous", Assets.BlueSmallButton),
            new UIButton("Next", Assets.BlueSmallButton)
        );
        var grid = ShowGrid(false, grid => (grid.PreviousButton, grid.NextButton) = (Show(previous), Show(next)));
        Assert.Equal((false, true), (previous.Enabled, next.Enabled));

        Tap(next);
        Run(0.3);
        // Half of a cell width of 100.
        Assert.Equal(-50, grid.Content.Left, 0.1f);
        Assert.True(previous.Enabled);

        // Twelve cells make three columns, exactly the width of 300, so neither button has
        // anywhere to go and the earlier offset of -50 must return to 0.
        Count = 12;
        grid.RefreshUI();
        grid.ScrollToItem(5, animated: false, ScrollToAlignment.Middle);
        Step(2);
        Assert.Equal((false, false, 0), (previous.Enabled, next.Enabled, grid.Content.Left));
    }

    [Fact]
    public void A_snapping_list_comes_to_rest_on_a_cell()
    {
        var grid = ShowGrid(vertical: true, height: 250);
        var snap = grid.SceneObject.AddComponent<GridViewVerticalSnap>();
        // CurrentCell counts from one: of the five rows that fit in 250, the middle one is item 2,
        // reported as 3. The last check subtracts one for the same reason.
        Assert.Equal(3, snap.CurrentCell);

        // Starts 60 below the centre and ends 70 above it, so the whole drag stays inside the
        // grid. Its 130 covers 2.6 rows, and the list must still stop with a cell exactly centred.
        var start = CenterOf(grid) - new Vector2(100, 60);
        Host.Drag(start, start + new Vector2(0, 130));
        Run(4);

        Assert.True(snap.CurrentCell > 5);
        Assert.Equal(CenterOf(grid).Y, CenterOf(CellOf(grid, snap.CurrentCell - 1)).Y, 0.1f);
    }
}
