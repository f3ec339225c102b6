/*
 * Adds trees, cypresses, palms and bushes as props that stand on the ground. Where a plant has a
 * size, it enters in two ways: the radius and height of the volume are multiplied by it here,
 * while the callback draws at size 1 and Prop scales the result. Numbers inside a callback must
 * therefore not be multiplied by the size again.
 */
using static Quendo.Content.Art.City.Paints;

namespace Quendo.Content.Art.City;

internal sealed partial class Scene
{
    public void Tree(float x, float y, float size = 1, SKColor? leaves = null) =>
        Prop(
            x,
            y,
            0,
            4 * size,
            18 * size,
            size,
            pen =>
            {
                var colour = leaves ?? Leaf.Mix(Gold, Between(0, 0.18f));
                pen.Rect(-0.9f, -7, 1.8f, 7.4f, DarkWood, 0.8f);
                (SKPoint Centre, float Radius)[] crown =
                [
                    (new(-3.2f, -9.5f), 4.2f),
                    (new(3.2f, -9.5f), 4.2f),
                    (new(0, -14), 5),
                ];
                // Each tone is laid for the whole crown before the next one starts. Drawn puff by
                // puff, the dark rim of one would cut across its neighbour.
                Array.ForEach(crown, puff => pen.Disc(puff.Centre, puff.Radius + 0.45f, colour.Shaded(0.6f)));
                Array.ForEach(crown, puff => pen.Disc(puff.Centre, puff.Radius, colour.Shaded(0.26f)));
                Array.ForEach(
                    crown,
                    puff => pen.Disc(puff.Centre - new SKPoint(0.8f, 0.9f), puff.Radius - 1.2f, colour)
                );
                pen.Oval(new(-1.8f, -16), 2, 1.5f, colour.Sunlit(0.3f));
            }
        );

    /// <summary>
    /// The arc runs from the right through the bottom to the left, and the three points then climb
    /// to the tip and come down again, so the outline closes without crossing itself.
    /// </summary>
    public void Cypress(float x, float y, float size = 1) =>
        Prop(
            x,
            y,
            0,
            2.2f * size,
            18 * size,
            size,
            pen =>
                pen.Round(
                    Leaf.Shaded(0.15f),
                    [.. Pen.Arc(new(0, -4.5f), 3.3f, 4.8f, -10, 190), new(-2.2f, -12), new(0, -19), new(2.2f, -12)]
                )
        );

    public void Palm(float x, float y, float size = 1) =>
        Prop(
            x,
            y,
            0,
            1.5f,
            22 * size,
            size,
            pen =>
            {
                var top = new SKPoint(2, -20);
                pen.Line(DarkWood, 2, new(0, 0), new(0.3f, -10), top);
                // The lighter stroke is narrower and starts 0.2 to the left, so the dark one
                // beneath remains as an edge, broader on the right.
                pen.Line(Wood, 1.1f, new(-0.2f, 0), new(0.1f, -10), top);
                // The fronds are listed from those that point up to those that hang, so the
                // hanging ones cover the others.
                foreach (
                    var reach in new SKPoint[]
                    {
                        new(-6, -5),
                        new(6, -5),
                        new(-9.5f, 1),
                        new(9.5f, 1),
                        new(-6, 6),
                        new(6, 6),
                    }
                )
                {
                    // The bend lies at 55% of the reach sideways but only 40% of its drop, which
                    // arches a hanging frond. A reach of -6, 6 bends 3.3 to the left and 2.4 down.
                    // The blade is 3.4 thick there and narrows to a point at both ends.
                    var bend = top + new SKPoint(reach.X * 0.55f, reach.Y * 0.4f);
                    pen.Face(
                        Green.Shaded(reach.X > 0 ? 0.2f : 0),
                        top,
                        bend - new SKPoint(0, 2.6f),
                        top + reach,
                        bend + new SKPoint(0, 0.8f)
                    );
                }
            }
        );

    public void Bush(float x, float y, SKColor? blossom = null) =>
        Prop(
            x,
            y,
            0,
            2.2f,
            4,
            1,
            pen =>
            {
                pen.Ball(new(1.6f, -1.6f), 2.2f, Leaf);
                pen.Ball(new(-0.9f, -2), 2.8f, Leaf.Sunlit(0.08f));
                // The pattern stands in the loop condition, so a bush without a blossom colour
                // ends the loop before its first pass.
                for (var i = 0; blossom is { } petals && i < 6; i++)
                {
                    pen.Disc(new(Between(-2.6f, 2.8f), Between(-3.8f, -0.6f)), 0.65f, petals);
                }
            }
        );
}
