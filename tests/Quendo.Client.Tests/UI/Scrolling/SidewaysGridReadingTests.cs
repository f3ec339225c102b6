using static Quendo.Common.UI.UIGridView;

namespace Quendo.Client.Tests.UI;

/// <summary>
/// A sideways list begins at the reader's start: its first card at the left in English, at the right in Hebrew and
/// Arabic, and it scrolls on towards the other end, by hand, by its arrows and when asked for an item.
/// </summary>
public sealed class SidewaysGridReadingTests : GridTest
{
    // A grid of 300 with cells of 100 and gaps of 10 shows the first card 10 from its start.
    private const float Gap = 10;

    [Theory]
    [InlineData(false, false, 10)]
    [InlineData(true, false, 190)]
    [InlineData(true, true, 10)]
    public void The_first_card_stands_at_the_reading_start_and_the_list_opens_there(
        bool rightToLeft,
        bool keepsLeftToRight,
        float firstLeft
    )
    {
        UIDefaults.IsRTL = rightToLeft;
        var grid = ShowSideways(grid => grid.KeepsLeftToRight = keepsLeftToRight);

        Assert.Equal(firstLeft, ShownLeft(grid, 0), 0.1f);
        var second = ShownLeft(grid, 1);
        Assert.Equal(rightToLeft && !keepsLeftToRight ? firstLeft - 110 : firstLeft + 110, second, 0.1f);
        Assert.Equal(0, ItemAt(PointOnGrid(grid, firstLeft + 50)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_arrows_and_a_scroll_to_an_item_go_on_from_the_reading_start(bool rightToLeft)
    {
        UIDefaults.IsRTL = rightToLeft;
        var (previous, next) = (
            new UIButton("Previous", Assets.BlueSmallButton),
            new UIButton("Next", Assets.BlueSmallButton)
        );
        var grid = ShowSideways(grid => (grid.PreviousButton, grid.NextButton) = (Show(previous), Show(next)));
        Assert.Equal((false, true), (previous.Enabled, next.Enabled));

        // Half a card on: the first card moves away from the start by 55.
        var first = ShownLeft(grid, 0);
        Tap(next);
        Run(0.3);
        Assert.Equal(rightToLeft ? first + 55 : first - 55, ShownLeft(grid, 0), 0.1f);
        Assert.True(previous.Enabled);

        // The fifth card brought to the start stands where the first stood, and is told to lie there.
        grid.ScrollToItem(4, animated: false, ScrollToAlignment.Begining);
        Step(2);
        Assert.Equal(first, ShownLeft(grid, 4), 0.1f);
        Assert.Equal((Gap, Gap + 100), grid.SpanInSight(4));
        Assert.Equal(4, ItemAt(PointOnGrid(grid, first + 50)));

        grid.ScrollToStart(animated: false);
        Step(2);
        Assert.Equal(first, ShownLeft(grid, 0), 0.1f);
        Assert.Equal((false, true), (previous.Enabled, next.Enabled));
    }

    [Fact]
    public void A_grid_keeps_its_padding_on_its_sides_when_it_reads_from_the_right()
    {
        UIDefaults.IsRTL = true;
        Count = 2;
        var grid = ShowSideways(grid => grid.Padding = new Padding(0, 0, 60, 0));

        // The room kept at the right for what stands beside the grid stays at the right.
        Assert.Equal(300 - 60 - Gap - 100, ShownLeft(grid, 0), 0.1f);
        Assert.Equal(300 - 60 - Gap - 100 - 110, ShownLeft(grid, 1), 0.1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cells_of_their_own_sizes_keep_the_room_before_the_first_at_the_far_end_too(bool rightToLeft)
    {
        UIDefaults.IsRTL = rightToLeft;
        var grid = ShowSideways(grid => (grid.GridLayout, grid.Padding) = (this, new Padding(20, 0, 0, 0)));

        // Cells of 300 fill the grid; the one at the left end keeps the padding and a gap from the edge.
        var atLeft = rightToLeft ? Count - 1 : 0;
        grid.ScrollToPosition(0, animated: false);
        Step(2);
        Assert.Equal(20 + Gap, ShownLeft(grid, atLeft), 0.1f);
    }

    [Fact]
    public void A_list_that_grows_while_it_reads_from_the_right_keeps_its_start_in_sight()
    {
        UIDefaults.IsRTL = true;
        Count = 2;
        var grid = ShowSideways();
        Count = 20;
        grid.RefreshUI(scrollToBegining: false);
        Step(2);

        Assert.Equal(190, ShownLeft(grid, 0), 0.1f);
    }

    [Fact]
    public void A_list_filled_before_its_page_gave_it_a_size_opens_at_its_right_end()
    {
        // A page fills its list before its first layout, while the list still has the size that every view starts
        // with: one row of cells then as later, only wider.
        UIDefaults.IsRTL = true;
        var grid = CreateGrid(vertical: false);
        grid.Spacing = new Vector2(Gap, 0);
        Stage.Add(grid);
        grid.RefreshUI(scrollToBegining: false);
        grid.SetFrame(20, 0, 300, grid.Height);
        Step(2);

        Assert.Equal(190, ShownLeft(grid, 0), 0.1f);
    }

    private UIGridView ShowSideways(Action<UIGridView>? configure = null) =>
        ShowGrid(
            false,
            grid =>
            {
                grid.Spacing = new Vector2(Gap, 0);
                configure?.Invoke(grid);
            },
            height: 50
        );

    /// <summary>The left edge of an item's cell as it shows in the grid, scrolled as it is now.</summary>
    private static float ShownLeft(UIGridView grid, int index) =>
        CellOf(grid, index).Transform.WorldRect.X - grid.Transform.WorldRect.X;

    private static Vector2 PointOnGrid(UIGridView grid, float x) =>
        new(grid.Transform.WorldRect.X + x, grid.Transform.WorldRect.Center.Y);
}
