namespace Quendo.Content.Art.City;

/// <summary>Everything on the map that never changes, painted in a few large chunks.</summary>
internal sealed class GroundPictures : IContentSource
{
    private const int Chunks = 4;
    private const int ChunkWidth = TownPlan.MapWidth / Chunks;
    private const int ChunkHeight = TownPlan.MapHeight / Chunks;

    /// <summary>Map pixels by which a chunk overlaps its neighbours, so that no seam shows at any zoom.</summary>
    private const int Overlap = 2;

    /// <summary>The map pixels that a block may draw on, from its back corner.</summary>
    private static readonly SKRect BlockReach = new(-280, -200, 280, 280);

    public void Register(Registry registry)
    {
        for (var index = 0; index < Chunks * Chunks; index++)
        {
            var (row, column) = Math.DivRem(index, Chunks);
            var area = SKRect.Inflate(
                SKRect.Create(column * ChunkWidth, row * ChunkHeight, ChunkWidth, ChunkHeight),
                Overlap,
                Overlap
            );

            // The player can only scroll over the middle; the rest is glimpsed while the view glides.
            var density = row is 1 or 2 && column is 1 or 2 ? SpriteFrame.Density : 0.75f;
            var size = new SKSize(area.Width * density, area.Height * density).ToSizeI();
            registry.Picture(
                SpriteFrame.Bundle,
                $"ground_{column}_{row}",
                size.Width,
                size.Height,
                sketch => Paint(sketch, area)
            );
        }
    }

    private static void Paint(Sketch sketch, SKRect area)
    {
        var canvas = sketch.Canvas;
        canvas.Clear(Paints.Sea);
        canvas.Scale(sketch.Width / area.Width, sketch.Height / area.Height);
        canvas.Translate(-area.Left, -area.Top);

        var blocks = TownPlan
            .Blocks.Where(block => Reaches(block, area))
            .Select(block => Build(block.I, block.J))
            .ToList();
        Action<TownBlock>[] passes =
        [
            block => block.Water.DrawPieces(canvas),
            block => block.Street.DrawGround(canvas),
            block =>
            {
                block.Buildings.Draw(canvas);
                block.Street.DrawPieces(canvas);
            },
        ];
        foreach (var pass in passes)
        {
            foreach (var block in blocks)
            {
                using var restore = new SKAutoCanvasRestore(canvas);
                canvas.Translate(block.Corner);
                canvas.Scale(TownPlan.PixelsPerUnit);
                pass(block);
            }
        }

        DrawNightfall(sketch);
    }

    private static bool Reaches((int I, int J) block, SKRect area)
    {
        var reach = BlockReach;
        reach.Offset(TownPlan.CornerOf(block.I, block.J));
        return reach.IntersectsWith(area);
    }

    private static TownBlock Build(int i, int j)
    {
        // Seeds in even steps would give the blocks visibly similar first choices.
        var seed = unchecked((i + 31) * 73856093 ^ (j + 31) * 19349663) >>> 1;
        var block = new TownBlock(TownPlan.CornerOf(i, j), new Scene(seed), new Scene(seed + 1), new Scene(seed + 2));
        var zone = TownPlan.ZoneOf(i, j);
        if (i >= TownPlan.Shore || j == TownPlan.Canal)
        {
            Streets.Ripples(block.Water);
        }

        if (zone == Zone.Sea)
        {
            Streets.OpenWater(block.Buildings, isOffshore: i > TownPlan.Shore + 1);
        }
        else
        {
            Streets.Lay(block.Street, i, j);
            Neighbourhoods.Build(block.Buildings, zone);
        }

        return block;
    }

    // The town darkens away from the middle, which makes the facilities stand out.
    private static void DrawNightfall(Sketch sketch)
    {
        var dusk = Paints.Dusk;
        var oval = Shape.Oval(
            TownPlan.MapWidth / 2f,
            TownPlan.MapHeight / 2f,
            TownPlan.MapWidth * 0.72f,
            TownPlan.MapHeight * 0.72f
        );
        float[] opacities = [0, 0, 0.04f, 0.26f, 0.36f, 0.42f, 0.46f, 0.5f, 0.5f, 0.5f];
        sketch.Radial(oval, [.. opacities.Select(opacity => dusk.Faded(opacity))]);
    }

    private sealed record TownBlock(SKPoint Corner, Scene Water, Scene Street, Scene Buildings);
}
