/*
 * Compares the cost of a scrolling frame in a long list with that in a short one, where a result
 * near 1 means that length costs nothing. Subclasses give the stage, the lists, the direction and
 * the centring; Take fixes the order of the work. Both lists live on one stage, but only the one
 * being scrolled is active. Alternating them spreads slow drifts of the machine over both sides.
 */
namespace Quendo.Bench;

/// <summary>A frame of scrolling through a list of 10,000 cells against one through 100. The two lists take turns.</summary>
internal abstract class ScrollRatio : GameFigure
{
    private const int Turns = 6;
    private const int FramesPerTurn = 60;
    /// <summary>
    /// How far the pointer swings to either side of its grip.
    /// </summary>
    private const float Reach = 400;
    private const int Few = 100;
    private const int Many = 10_000;

    /// <summary>The way in which the list scrolls.</summary>
    protected abstract Vector2 Direction { get; }

    protected sealed override Sample Take(GameDriver game, string subject)
    {
        var stage = OpenStage(game);
        var (small, large) = (Add(Few), Add(Many));
        using var screen = new MemoryScreen();
        // The first turn of each list is dropped as warm-up, which leaves five to average.
        var turns = Enumerable.Range(0, Turns).Select(_ => (Small: Scroll(small), Large: Scroll(large))).ToList()[1..];
        var (few, many) = (turns.Average(turn => turn.Small.Whole), turns.Average(turn => turn.Large.Whole));
        var updates = turns.Sum(turn => turn.Large.Update) / turns.Sum(turn => turn.Small.Update);
        return new(many / few, $"{many:0.00} ms against {few:0.00} ms; {updates:0.00} without the drawing");

        UIGridView Add(int cells)
        {
            var grid = AddList(stage, cells);
            // The list is active for this second, so that it is laid out before it is hidden.
            game.Run(1);
            grid.Active = false;
            return grid;
        }

        (double Update, double Whole) Scroll(UIGridView grid)
        {
            grid.Active = true;
            // From the middle the list has room to scroll both ways, and each turn starts from the
            // same place.
            Centre(grid);
            game.Run(1);
            var (update, draw) = (0.0, 0.0);
            var grip = grid.VisibleCells[grid.VisibleCells.Length / 2].Transform.WorldRect.Center;
            game.Host.Press(grip);
            for (var frame = 1; frame <= FramesPerTurn; frame++)
            {
                // A full sine swing: frame 15 is at +400, frame 30 at the grip, frame 45 at -400,
                // and frame 60 at the grip again.
                var pointer = grip + Direction * Reach * MathF.Sin(MathF.Tau * frame / FramesPerTurn);
                update += Timing.OnThisThread(() => game.Host.MoveTo(pointer));
                draw += Timing.OnThisThread(screen.DrawChanges);
            }

            // This must be asked before the release, which ends the drag. Without a drag the times
            // would be of a list at rest.
            if (grid.SceneObject.GetComponent<ScrollRect>() is not { IsDragging: true })
            {
                throw new BenchException("The list does not follow the pointer");
            }

            game.Host.Release();
            grid.Active = false;
            return (update / FramesPerTurn, (update + draw) / FramesPerTurn);
        }
    }

    /// <summary>What the lists are shown on.</summary>
    protected abstract UIView OpenStage(GameDriver game);

    /// <summary>Adds a list of so many cells to the stage.</summary>
    protected abstract UIGridView AddList(UIView stage, int cells);

    /// <summary>Scrolls the list to its middle.</summary>
    protected abstract void Centre(UIGridView grid);
}
