/*
 * Draws tools, rewards, valuables and buildings, mainly as methods that paint straight onto the
 * given sketch; Briefcase alone returns a Painter, since its leather colour is chosen by the
 * caller. Long objects are set out upright or level and then turned as a whole, either by Put or
 * by rotating the joined shape. Medal places Coin as a drawing within its own, and Towers calls
 * Tower once per building, back to front.
 */
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Props;

public static partial class Prop
{
    /// <summary>
    /// The knob ends at y 101, so the upright bat slightly overruns the square. Turned by 40
    /// degrees, a half-length near 52 reaches only about 40 units up or down from the centre.
    /// </summary>
    public static void Bat(Sketch s) =>
        s.Put(
            bat =>
            {
                bat.Solid("M40 8Q50-4 60 8Q60 40 54 66V94H46V66Q40 40 40 8Z", Bronze.Lighter(0.15f));
                bat.Line("M48 12V34M53 22V46", Wood, 1.3f);
                bat.Solid(Box(45, 70, 10, 26, 2), Crimson, 1.5f, 1);
                bat.Line("M46 78l8-3M46 84l8-3M46 90l8-3", Crimson.Darker(0.5f), 1.2f);
                bat.Solid(Box(42, 95, 16, 6, 3), Bronze, 2, 1);
            },
            50,
            50,
            104,
            40
        );

    /// <summary>
    /// Operators run left to right, so the hole is cut after the bow has been added; a disc added
    /// later would fill it again. The parentheses make Rotate turn the finished key.
    /// </summary>
    public static void Key(Sketch s) =>
        s.Solid(
            (
                Box(36, 45, 58, 10, 4)
                + Box(70, 50, 8, 18, 2)
                + Box(83, 50, 8, 21, 2)
                + Disc(24, 50, 20)
                - Disc(22, 50, 9)
            ).Rotate(-35, 50, 50),
            Gold,
            3
        );

    public static void Wrench(Sketch s) =>
        s.Solid(
            (Box(42, 30, 16, 68, 8) + Disc(50, 24, 21) - Box(42, -2, 16, 28, 3) - Disc(50, 89, 3.5f)).Rotate(
                42,
                50,
                50
            ),
            Silver,
            3
        );

    public static void Medal(Sketch s)
    {
        s.Solid("M76 7H56L40 44H60Z", Blue);
        s.Solid("M24 7H44L60 44H40Z", Crimson);
        // Coin's disc has radius 42, so at size 62 its top is at about y 38 and covers the ribbon
        // ends at 44.
        s.Put(Coin, 50, 64, 62);
    }

    /// <summary>The warm light behind a reward.</summary>
    public static void Radiance(Sketch s)
    {
        // The last colour has no opacity, so the glow dissolves at the rim rather than ending in a
        // hard circle.
        s.Radial(Disc(50, 50, 50), Yellow.Lighter(0.5f), Gold.Faded(0.45f), Gold.Faded(0.1f), Gold.Faded(0));
        s.Rays(50, 50, 50, 14, Yellow.Faded(0.6f));
    }

    public static void Crown(Sketch s)
    {
        s.Solid("M18 72L10 32L33 50L50 20L67 50L90 32L82 72Z", Gold, bevel: 3);
        // Mirrored applies to the first disc alone; the middle one already lies on the axis and is
        // added once.
        s.Solid(Disc(11, 30, 5).Mirrored() + Disc(50, 18, 6), Yellow, 2, 1.5f);
        s.Solid(Box(15, 68, 70, 14, 4), Gold.Darker(0.1f));
        s.Solid(Regular(50, 54, 9, 4), Crimson, 1.4f, 1.5f);
        s.Solid(Disc(31, 75, 3.2f).Mirrored() + Disc(50, 75, 3.2f), Sky, 1, 0);
    }

    public static void Gem(Sketch s)
    {
        s.Solid("M28 18H72L92 42L50 88L8 42Z", Sky, bevel: 0);
        // The facets are translucent tints over the one solid stone. They share corners at (34,
        // 42), (66, 42), (50, 18) and (50, 88), so moving one means moving it in each path that
        // uses it.
        s.Fill("M28 18L34 42H8ZM50 18L66 42H34Z", White.Faded(0.55f));
        s.Fill("M34 42H66L50 88Z", White.Faded(0.25f));
        s.Fill("M66 42H92L50 88ZM72 18L66 42L50 18Z", Blue.Faded(0.55f));
        s.Sparkle(28, 22, 12);
    }

    public static void MoneySack(Sketch s)
    {
        var cloth = Paper.Mix(Bronze, 0.4f);
        s.Solid("M41 30L31 12Q41 7 50 14Q59 7 69 12L59 30Z", cloth);
        s.Solid("M40 30H60C84 46 96 90 66 90H34C4 90 16 46 40 30Z", cloth, bevel: 4);
        // The tie spans y 27 to 34 and hides the join at y 30 between neck and sack.
        s.Solid(Box(36, 27, 28, 7, 3.5f), Wood, 1.6f, 1);
        s.Fill(Text("$", 50, 63, 42), Pitch.Darker(0.3f));
    }

    public static Painter Briefcase(SKColor leather) =>
        s =>
        {
            s.Solid(Of("M37 30V19H63V30").Thick(6), leather.Darker(0.3f), 2, 1);
            s.Solid(Box(9, 29, 82, 56, 8), leather);
            s.Solid("M9 37Q9 29 17 29H83Q91 29 91 37V52Q50 66 9 52Z", leather.Lighter(0.12f), 1.4f);
            // The flap's curve dips to y 59 at the middle, which is the centre of this clasp.
            s.Solid(Box(43, 52, 14, 14, 3), Gold, 1.5f, 1.5f);
        };

    public static void Towers(Sketch s)
    {
        // The side towers come first because the middle one, from x 32 to 69, overlaps both. Each
        // ends at y 86, below the top of the ground strip at 83, which hides their feet.
        Tower(s, SKRect.Create(9, 42, 28, 44), Crimson.Mix(Bronze, 0.5f));
        Tower(s, SKRect.Create(63, 32, 28, 54), Teal.Darker(0.15f));
        Tower(s, SKRect.Create(32, 11, 37, 75), Blue);
        s.Solid(Box(5, 83, 90, 8, 4), Green, 2, 1);
    }

    /// <summary>
    /// Paints one building inside the given walls, with a roof slab that overhangs by two units on
    /// each side. The window grid follows from the size, so a wider or taller rectangle gets more
    /// windows.
    /// </summary>
    private static void Tower(Sketch s, SKRect walls, SKColor colour)
    {
        s.Solid(Box(walls.Left, walls.Top, walls.Width, walls.Height, 2), colour, 2);
        s.Solid(Box(walls.Left - 2, walls.Top - 2, walls.Width + 4, 5, 2), colour.Lighter(0.4f), 1.5f, 0);
        // The limits leave room for a whole window before the wall ends. Walls from (9, 42) to
        // (37, 86) give rows at 51, 62 and 73 and columns at 15 and 24.5.
        for (var y = walls.Top + 9; y < walls.Bottom - 10; y += 11)
        {
            for (var x = walls.Left + 6; x < walls.Right - 8; x += 9.5f)
            {
                // Position alone picks the dark windows, so the picture is the same on every run.
                // In those walls only (15, 73) is dark, as 88 divides by 4.
                s.Fill(Box(x, y, 5.5f, 6.5f, 1), (int)(x + y) % 4 == 0 ? Night : Yellow.Lighter(0.3f));
            }
        }
    }
}
