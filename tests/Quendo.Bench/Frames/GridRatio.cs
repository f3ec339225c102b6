/*
 * Supplies the scroll comparison with a gallery stage and grids of player cards that differ only
 * in their number of cells. The base class adds both grids, centres them and drags them sideways;
 * the nested data source hands out reused cards.
 */
using Quendo.Journeys.Galleries;

namespace Quendo.Bench;

/// <summary>Scrolling sideways through 10,000 player cards against 100.</summary>
internal sealed class GridRatio : ScrollRatio
{
    public override string Name => "grid_ratio";

    protected override Vector2 Direction => Vector2.UnitX;

    protected override UIView OpenStage(GameDriver game) => game.StartGallery();

    protected override UIGridView AddList(UIView stage, int cells)
    {
        var grid = stage.Add(
            new UIGridView("Grid", add2dMask: true)
            {
                CellSize = new Vector2(137, 129),
                Spacing = new Vector2(8),
                DataSource = new Cards(cells),
            }
        );
        // Both grids get the same frame. With cards 137 wide and gaps of 8 it spans about five
        // columns, however many cells there are.
        grid.SetFrame(260, 60, 760, 600);
        grid.RefreshUI();
        return grid;
    }

    protected override void Centre(UIGridView grid) => grid.HorizontalNormalizedPosition = 0.5f;

    private sealed class Cards(int count) : IUIGridViewDataSource
    {
        /// <summary>Both grids repeat the same faces, so that they cost the same to draw.</summary>
        private readonly PlayerSummary[] _players = [.. Enumerable.Range(0, 10).Select(PlayerGallery.CreatePlayer)];

        public int NumberOfItems() => count;

        public UIView CellForIndex(UIGridView grid, int index)
        {
            var card = grid.DequeueReusableCell<SelectablePlayerView>() ?? new SelectablePlayerView("Player", true);
            // The index wraps around the ten players, so cell 9,999 shows player 9. A reused card
            // is updated too, since it still shows its former player.
            card.Update(_players[index % _players.Length], isSelected: false);
            return card;
        }
    }
}
