/*
 * Shows two scrolling grids, one of player cards and one of text rows, beside a pager with its
 * tabs and dots. Both grids come from AddGrid and differ in the fill function wrapped in a Source,
 * which the grid calls for the cells it needs. The fill functions take a used cell from the grid
 * before making a new one, so they must rewrite whatever depends on the index. The journey sets
 * frames first, refreshes the grids, and then scrolls one and taps in the other.
 */
using System.Numerics;
using Quendo.QRV.Resources;

namespace Quendo.Journeys.Galleries;

public static class GridGallery
{
    [Journey]
    public static void Lists_and_pages(GameDriver game)
    {
        var stage = game.StartGallery();
        var cards = AddGrid(stage, new Vector2(137, 129), FillCard);
        // Five cards of 137 with gaps of 8 take 717 of the 770 units, and two rows take 266 of the
        // 290.
        cards.SetFrame(480, 340, 770, 290);
        var rows = AddGrid(stage, new Vector2(420, 56), FillRow);
        rows.IsVerticalOnly = true;
        // Replaces the spacing of 8 from AddGrid, so that the shaded rows touch.
        rows.Spacing = Vector2.Zero;
        rows.SetFrame(30, 30, 420, 660);
        AddPager(stage);
        cards.RefreshUI();
        rows.RefreshUI();

        game.Run(0.1);
        game.Host.Wheel(rows.Transform.WorldRect.Center, -3);
        // Visible cells are read only after the refresh and a short run of the game. The index is
        // a position among the cells on show, so at least three must be visible.
        game.Tap(cards.VisibleCells[2]);
        game.Screenshot("gallery-grids");
    }

    private static UIGridView AddGrid(UIView stage, Vector2 cellSize, Func<UIGridView, int, UIView> fill) =>
        stage.Add(
            new UIGridView("Grid", add2dMask: true)
            {
                CellSize = cellSize,
                Spacing = new Vector2(8),
                DataSource = new Source(fill),
            }
        );

    private static UIView FillCard(UIGridView grid, int index)
    {
        var card = grid.DequeueReusableCell<SelectablePlayerView>() ?? new SelectablePlayerView("Player", true);
        // A reused card may still be selected from its previous index, so the selection is cleared
        // along with the new player.
        card.Update(PlayerGallery.CreatePlayer(index), isSelected: false);
        return card;
    }

    private static UIView FillRow(UIGridView grid, int index)
    {
        // The label is added only when a row is created; a reused row already has one.
        if (grid.DequeueReusableCell<EmptyCellView>() is not { } row)
        {
            row = new EmptyCellView("Row");
            row.Add(new UILabel("Text", UIDefaults.BodyFont) { Size = grid.CellSize });
        }

        // Shades even indexes, so "Row 1", at index 0, has a background. It is set both ways,
        // because a reused row may come from the other kind.
        row.Update(withBackground: index % 2 == 0);
        ((UILabel)row.Children[0]).Text = $"Row {index + 1}";
        return row;
    }

    private static void AddPager(UIView stage)
    {
        SpriteAsset[] icons = [GeneralSprite.TrophyGold, GeneralSprite.Money, GeneralSprite.Credit];
        var pager = stage.Add(new UISnapScrollView("Pager"));
        pager.SetFrame(480, 70, 770, 170);
        foreach (var icon in icons)
        {
            pager.AddContentChild(CreatePage(icon));
        }

        var tabs = stage.Add(new PaginationView("Tabs", icons.Select(icon => new PaginationItem(icon, "Page"))));
        tabs.LocalPosition = new Vector2(745, 250);
        tabs.UpdateNotifications(2, 5, BadgeView.BadgeStyle.Red);
        tabs.UpdateNotifications(0, 12, BadgeView.BadgeStyle.Yellow);
        tabs.SelectIndex(0);

        // One dot for each icon, and so for each page added above. Only the dots are connected to
        // the pager; the tabs have their selection set by hand.
        var dots = stage.Add(new UIPaginationView("Dots", icons.Length, GeneralSprite.Circle));
        (dots.SelectedColor, dots.DeselectedColor) = (Colors.GoldColor, Colors.GrayColor);
        dots.LocalPosition = new Vector2(823, 30);
        pager.Pagination = dots;
    }

    private static UIView CreatePage(SpriteAsset icon)
    {
        var page = new EmptyCellView("Page");
        // Centred by hand in the 770 by 170 pager: 320 plus half of 130 is 385, and 20 plus 65 is
        // 85. A change to the pager's frame has to be followed here.
        page.Add(new UIImage("Icon", icon)).SetFrame(320, 20, 130, 130);
        return page;
    }

    private sealed class Source(Func<UIGridView, int, UIView> fill) : IUIGridViewDataSource
    {
        /// <summary>
        /// Far more items than fit on screen, so the grid has to work by reusing cells.
        /// </summary>
        public int NumberOfItems() => 10_000;

        public UIView CellForIndex(UIGridView grid, int index) => fill(grid, index);
    }
}
