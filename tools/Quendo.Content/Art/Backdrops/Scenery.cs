/*
 * Paints the separate pieces of a night view as extension methods on Sketch, so a backdrop is
 * built by calling them from the farthest layer to the nearest. The methods share no state beyond
 * the Sketch they paint on. Stars and Skyline scatter their shapes with a generator seeded from
 * their own arguments, so a picture comes out the same each time it is drawn. Floodlight uses the
 * same proportions as StadiumLamps.Frame, which reports where the lamps stand.
 */
using static Quendo.Content.Kit.Palette;

namespace Quendo.Content.Art.Backdrops;

/// <summary>The parts of an evening view from the ground: stars, clouds, rooftops and floodlights.</summary>
internal static class Scenery
{
    public static readonly SKColor Lamplight = new(0xFFFFDB85);

    public static void Stars(this Sketch s, float bottom, int count)
    {
        // Seeding with the count repeats the same sky on every run, but a different count moves
        // all the stars instead of adding a few.
        var random = new Random(count);
        for (var i = 0; i < count; i++)
        {
            var y = random.Between(0, bottom);
            s.Fill(
                Shape.Disc(random.Between(0, s.Width), y, random.Between(0.25f, 0.75f)),
                White.Faded(1 - y / bottom)
            );
        }
    }

    /// <summary>
    /// The lowest bar ends at 1.15 of the length, so a cloud of length 100 covers 115 units from x.
    /// </summary>
    public static void Cloud(this Sketch s, float x, float y, float length, SKColor colour) =>
        s.Fill(
            Shape.Box(x, y, length, 6, 3)
                + Shape.Box(x + length * 0.2f, y - 5, length * 0.45f, 7, 3.5f)
                + Shape.Box(x + length * 0.45f, y + 5, length * 0.7f, 4, 2),
            colour
        );

    /// <summary>A row of towers across the picture; <paramref name="lit"/> is the brightness of their windows.</summary>
    public static void Skyline(this Sketch s, float ground, float tallest, SKColor colour, float lit)
    {
        // The windows draw from this generator too. Going from zero to a positive lit therefore
        // reshapes the towers after the first, while two positive values give the same skyline.
        var random = new Random((int)(ground * 31 + tallest));
        for (var x = -4f; x < s.Width; )
        {
            var (width, top) = (random.Between(14, 32), ground - tallest * random.Between(0.35f, 1));
            s.Fill(Shape.Box(x, top, width + 0.4f, ground - top), colour);
            var middle = x + width / 2;
            // Rolls 3 and 4 both fall to the last case, so two towers in five get the plain low
            // box.
            s.Fill(
                random.Next(5) switch
                {
                    0 => Shape.Box(x + 3, top - 6, width - 6, 7) + Shape.Box(middle - 0.5f, top - 19, 1, 14),
                    1 => Shape.Polygon(
                        new(x, top + 0.3f),
                        new(middle, top - width * 0.45f),
                        new(x + width, top + 0.3f)
                    ),
                    2 => Shape.Box(x + 3, top - 8, 6, 6, 1) + Shape.Box(x + 4.5f, top - 3, 3, 4),
                    _ => Shape.Box(middle, top - 2.5f, width * 0.35f, 3),
                },
                colour
            );
            for (var y = top + 4; lit > 0 && y < ground - 4; y += 6)
            {
                for (var window = x + 3; window < x + width - 4; window += 4.5f)
                {
                    // One window in three shines at full lit and the rest at 8 percent of it, so
                    // 0.5 gives 0.5 or 0.04.
                    s.Fill(Shape.Box(window, y, 2.1f, 3), Lamplight.Faded(random.Next(3) == 0 ? lit : lit * 0.08f));
                }
            }

            x += width;
        }
    }

    public static void Floodlight(this Sketch s, float x, float y, float foot, float size, SKColor steel)
    {
        s.Fill(
            Shape.Polygon(
                new(x - size * 0.04f, y),
                new(x + size * 0.04f, y),
                new(x + size * 0.1f, foot),
                new(x - size * 0.1f, foot)
            ),
            steel
        );
        // StadiumLamps.Frame repeats these shares of the size, so change both together.
        s.Fill(Shape.Box(x - size / 2, y - size * 0.3f, size, size * 0.6f, size * 0.07f), steel);
        s.Radial(
            Shape.Disc(x, y, size * 2),
            White.Faded(0.7f),
            Lamplight.Faded(0.2f),
            Lamplight.Faded(0.05f),
            Lamplight.Faded(0)
        );
        for (var i = 0; i < 8; i++)
        {
            // Integer division makes two rows of four: lamp 5 is column 1, row 1, at -0.115 and
            // +0.13 of the size from the middle.
            s.Fill(
                Shape.Disc(x + (i % 4 - 1.5f) * size * 0.23f, y + (i / 4 - 0.5f) * size * 0.26f, size * 0.095f),
                White
            );
        }
    }

    /// <summary>
    /// The fade runs straight down, not along the beam, so a slanted beam still vanishes evenly
    /// along its whole base.
    /// </summary>
    public static void Beam(this Sketch s, SKPoint from, SKPoint to, float spread, SKColor light) =>
        s.Gradient(
            Shape.Polygon(from, to with { X = to.X - spread }, to with { X = to.X + spread }),
            from,
            new SKPoint(from.X, to.Y),
            light,
            light.Faded(0)
        );

    public static void Vignette(this Sketch s, float strength) =>
        s.Radial(
            Shape.Oval(s.Width / 2, s.Height / 2, s.Width * 0.75f, s.Height * 0.75f),
            Ink.Faded(0),
            Ink.Faded(strength * 0.15f),
            Ink.Faded(strength)
        );
}
