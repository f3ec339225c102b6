/*
 * Draws what lies flat on the ground of a scene, from the plot itself to lawns, pools, pitches and
 * parking bays. The methods hand Ground a callback that draws in the plot's own x and y, with the
 * plot's corner at 0, 0. Within a callback later shapes cover earlier ones, so borders, joints and
 * edges are mostly made by laying a larger or darker shape first and leaving a strip of it
 * uncovered. Lot also sets the shadow area, and Pitch adds goals after its markings.
 */
using static Quendo.Content.Art.City.Paints;

namespace Quendo.Content.Art.City;

internal sealed partial class Scene
{
    /// <summary>Lays the plot that a building stands on. Shadows end at its edge.</summary>
    public void Lot(SKColor surface)
    {
        _shadowArea = SKRect.Create(Iso.Plot, Iso.Plot);
        Ground(pen =>
        {
            // The darker slab goes first and sits 0.9 further along both axes, so only a strip
            // shows beyond the two far edges, like the side of a thick plate.
            pen.Rect(0.9f, 0.9f, Iso.Plot, Iso.Plot, Concrete.Shaded(0.6f), 3);
            pen.Rect(0, 0, Iso.Plot, Iso.Plot, Concrete, 3);
        });
        // The colour itself picks the texture: Paving is tiled and any other surface is speckled.
        // Both stay 1.2 inside the plot, which leaves a concrete kerb.
        if (surface == Paving)
        {
            Tiles(1.2f, 1.2f, Iso.Plot - 2.4f, Iso.Plot - 2.4f, surface);
        }
        else
        {
            Soil(1.2f, 1.2f, Iso.Plot - 2.4f, Iso.Plot - 2.4f, surface);
        }
    }

    public void Patch(float x, float y, float width, float depth, SKColor colour, float radius = 1) =>
        Ground(pen => pen.Rect(x, y, width, depth, colour, radius));

    /// <summary>An uneven surface such as grass, earth or old tarmac.</summary>
    public void Soil(float x, float y, float width, float depth, SKColor colour) =>
        Ground(pen =>
        {
            pen.Rect(x, y, width, depth, colour, 2);
            // Blotches have a radius of up to 11 and may be centred right at the border, so
            // without the clip they would spill over it.
            pen.Within(
                SKRect.Create(x, y, width, depth),
                () =>
                {
                    // There is one spot for every 90 square units, so 30 by 30 gives 10. Every
                    // fourth, starting with the first, is a large faint blotch and the others are
                    // small specks.
                    for (var i = 0; i < width * depth / 90; i++)
                    {
                        var spot = new SKPoint(Between(x, x + width), Between(y, y + depth));
                        var isBlotch = i % 4 == 0;
                        var tone = (Chance(0.5f) ? Cream : Dusk).Faded(isBlotch ? 0.05f : 0.14f);
                        pen.Disc(spot, isBlotch ? Between(4, 11) : Between(0.4f, 0.9f), tone);
                    }
                }
            );
        });

    public void Tiles(float x, float y, float width, float depth, SKColor colour) =>
        Ground(pen =>
        {
            // Rounding up makes the tiles fit exactly and keeps them at 7 or less: a width of 30
            // gives 5 columns of 6.
            var (columns, rows) = (MathF.Ceiling(width / 7), MathF.Ceiling(depth / 7));
            pen.Rect(x, y, width, depth, colour.Shaded(0.14f), 1);
            for (var i = 0; i < columns * rows; i++)
            {
                // The column count is a float, so Floor is needed to get a whole row. With 5
                // columns, tile 7 falls in column 2 of row 1.
                var (left, top) = (x + i % columns * width / columns, y + MathF.Floor(i / columns) * depth / rows);
                // An inset of 0.2 on each side leaves joints of 0.4 where the darker bed shows
                // through.
                pen.Rect(
                    left + 0.2f,
                    top + 0.2f,
                    width / columns - 0.4f,
                    depth / rows - 0.4f,
                    colour.Shaded(Between(0, 0.07f))
                );
            }
        });

    public void Lawn(float x, float y, float width, float depth)
    {
        Patch(x - 0.8f, y - 0.8f, width + 1.6f, depth + 1.6f, White, 2.5f);
        Soil(x, y, width, depth, Grass);
    }

    public void LightPool(float x, float y, float radius, SKColor colour) =>
        Ground(pen => pen.Glow(new(x, y), radius, colour, 0.5f));

    public void SwimmingPool(float x, float y, float width, float depth, float radius = 2) =>
        Ground(pen =>
        {
            pen.Rect(x - 2, y - 2, width + 4, depth + 4, White, radius + 2);
            pen.Rect(x, y, width, depth, Pool.Shaded(0.3f), radius);
            // The water starts 1.2 in from the low x and y sides but reaches the far ones, so the
            // darker basin shows along two sides only, as a wall would.
            pen.Rect(x + 1.2f, y + 1.2f, width - 1.2f, depth - 1.2f, Pool, radius);
            for (var i = 0; i < 7; i++)
            {
                pen.Rect(
                    x + Between(0.15f, 0.7f) * width,
                    y + Between(0.2f, 0.8f) * depth,
                    4,
                    0.6f,
                    White.Faded(0.6f),
                    0.3f
                );
            }
        });

    /// <summary>A marked football pitch along x, with a goal at each end.</summary>
    public void Pitch(float x, float y, float width, float depth, SKColor surface)
    {
        Ground(pen =>
        {
            const int Stripes = 10;
            pen.Rect(x - 2, y - 2, width + 4, depth + 4, surface.Shaded(0.08f), 1);
            // Only every second stripe is painted; the base laid above shows as the others.
            for (var i = 0; i < Stripes; i += 2)
            {
                pen.Rect(x + width * i / Stripes, y, width / Stripes, depth, surface.Sunlit(0.12f));
            }

            var chalk = White.Faded(0.9f);
            pen.Frame(x, y, width, depth, chalk, 0.7f);
            // This frame covers half the pitch, so its far side becomes the halfway line.
            pen.Frame(x, y, width / 2, depth, chalk, 0.7f);
            pen.Ring(new(x + width / 2, y + depth / 2), depth * 0.16f, chalk, 0.7f);
            pen.Frame(x, y + depth * 0.24f, width * 0.15f, depth * 0.52f, chalk, 0.7f);
            pen.Frame(x + width * 0.85f, y + depth * 0.24f, width * 0.15f, depth * 0.52f, chalk, 0.7f);
        });
        Goal(x, y + depth / 2, depth * 0.3f, -2.5f);
        Goal(x + width, y + depth / 2, depth * 0.3f, 2.5f);
    }

    public void RunningTrack(float x, float y, float width, float depth, SKColor colour) =>
        Ground(pen =>
        {
            var radius = Math.Min(width, depth) * 0.42f;
            pen.Rect(x, y, width, depth, colour, radius);
            // The insets are 0.5, 2.8, 5.1 and 7.4, which makes four lines. The corner radius
            // shrinks by the same inset, so that the curves stay parallel. The turf takes 8 off
            // the radius, so the shorter side should be at least about 19.1.
            for (var inset = 0.5f; inset < 8; inset += 2.3f)
            {
                pen.Frame(
                    x + inset,
                    y + inset,
                    width - inset * 2,
                    depth - inset * 2,
                    White.Faded(0.75f),
                    0.4f,
                    radius - inset
                );
            }

            pen.Rect(x + 8, y + 8, width - 16, depth - 16, Turf, radius - 8);
        });

    /// <summary>A row of parking bays along x.</summary>
    public void Parking(float x, float y, int bays) =>
        Ground(pen =>
        {
            pen.Rect(x - 1, y, bays * 11 + 2, 20, Asphalt.Sunlit(0.12f), 1);
            // Bays are 11 wide and need one line more than their number: 4 bays get 5 lines, each
            // centred on a boundary.
            for (var i = 0; i <= bays; i++)
            {
                pen.Rect(x + i * 11 - 0.3f, y + 1, 0.6f, 17, White.Faded(0.8f));
            }
        });
}
