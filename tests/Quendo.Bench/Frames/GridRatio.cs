using Quendo.Journeys.Galleries;

namespace Quendo.Bench;

/// <summary>A frame of scrolling through 10,000 player cards against one through 100. The two grids take turns.</summary>
internal sealed class GridRatio : GameFigure
{
    private const int Turns = 6;
    private const int FramesPerTurn = 60;
    private const float Reach = 400;

    public override string Name => "grid_ratio";

    protected override Sample Take(GameDriver game, string subject)
    {
        var stage = game.StartGallery();
        var (small, large) = (AddGrid(game, stage, 100), AddGrid(game, stage, 10_000));
        using var screen = new MemoryScreen();
        var turns = Enumerable.Range(0, Turns).Select(_ => (Small: Scroll(small), Large: Scroll(large))).ToList()[1..];
        var (few, many) = (turns.Average(turn => turn.Small.Whole), turns.Average(turn => turn.Large.Whole));
        var updates = turns.Sum(turn => turn.Large.Update) / turns.Sum(turn => turn.Small.Update);
        return new(many / few, $"{many:0.00} ms against {few:0.00} ms; {updates:0.00} without the drawing");

        (double Update, double Whole) Scroll(UIGridView grid)
        {
            grid.Active = true;
            grid.HorizontalNormalizedPosition = 0.5f;
            game.Run(1);
            var (update, draw) = (0.0, 0.0);
            var grip = grid.VisibleCells[grid.VisibleCells.Length / 2].Transform.WorldRect.Center;
            game.Host.Press(grip);
            for (var frame = 1; frame <= FramesPerTurn; frame++)
            {
                var pointer = grip + new Vector2(Reach * MathF.Sin(MathF.Tau * frame / FramesPerTurn), 0);
                update += Timing.OnThisThread(() => game.Host.MoveTo(pointer));
                draw += Timing.OnThisThread(screen.DrawChanges);
            }

            if (grid.SceneObject.GetComponent<ScrollRect>() is not { IsDragging: true })
            {
                throw new BenchException("The grid does not follow the pointer");
            }

            game.Host.Release();
            grid.Active = false;
            return (update / FramesPerTurn, (update + draw) / FramesPerTurn);
        }
    }

    private static UIGridView AddGrid(GameDriver game, Form stage, int cells)
    {
        var grid = stage.Add(
            new UIGridView("Grid", add2dMask: true)
            {
                CellSize = new Vector2(137, 129),
                Spacing = new Vector2(8),
                DataSource = new Cards(cells),
            }
        );
        grid.SetFrame(260, 60, 760, 600);
        grid.RefreshUI();
        game.Run(1);
        grid.Active = false;
        return grid;
    }

    private sealed class Cards(int count) : IUIGridViewDataSource
    {
        /// <summary>Both grids repeat the same faces, so that they cost the same to draw.</summary>
        private readonly PlayerSummary[] _players = [.. Enumerable.Range(0, 10).Select(PlayerGallery.CreatePlayer)];

        public int NumberOfItems() => count;

        public UIView CellForIndex(UIGridView grid, int index)
        {
            var card = grid.DequeueReusableCell<SelectablePlayerView>() ?? new SelectablePlayerView("Player", true);
            card.Update(_players[index % _players.Length], isSelected: false);
            return card;
        }
    }
}
