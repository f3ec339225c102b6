/*
 * Draws symbols of health, thought, study and chance, plus Arrow, a helper that adds an arrow to
 * someone else's sketch. Most shapes are computed from simple parts: Gear joins turned bars, Books
 * repeats one book at three offsets, and Die mirrors a pair of pips. Heartbeat and Magnifier build
 * on other drawings, the first by calling the Painter that Heart returns and the second by showing
 * a caller's Painter through its lens.
 */
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Props;

public static partial class Prop
{
    public static Painter Heart(SKColor colour) =>
        s =>
        {
            s.Solid("M50 88C18 66 8 50 8 35C8 12 40 7 50 29C60 7 92 12 92 35C92 50 82 66 50 88Z", colour, 3, 3.5f);
            s.Line("M18 35Q19 25 29 24", White.Faded(0.7f), 4);
        };

    public static void Heartbeat(Sketch s)
    {
        // Heart returns a Painter, so the second pair of brackets is what paints it, at full size
        // on this same sketch.
        Heart(Crimson)(s);
        s.Line("M16 50H34L41 36L52 66L60 44L64 50H84", White, 5);
    }

    public static void Bulb(Sketch s)
    {
        s.Line("M9 38H16M16 13L22 18M17 63L23 58M91 38H84M84 13L78 18M83 63L77 58", Gold, 4.5f);
        s.Solid(Box(39, 70, 22, 20, 7), Steel);
        s.Line("M40 79H60M42 85H58", Slate, 2);
        // The glass is opaque and covers the top of the screw base, so the filament and glint have
        // to come after it.
        s.Solid("M38 72C37 58 24 54 24 36C24 2 76 2 76 36C76 54 63 58 62 72Z", Yellow, bevel: 3);
        s.Line("M46 70L41 42L50 48L59 42L54 70", Orange, 3);
        s.Line("M33 34Q34 21 46 19", White, 4);
    }

    public static Painter ChessKnight(SKColor wood) =>
        s =>
        {
            s.Solid("M52 14C80 16 86 46 76 76H60Z", wood.Darker(0.3f));
            s.Solid("M30 76Q30 58 47 46Q38 46 27 54Q16 53 16 44L35 21L38 8L49 17C72 20 77 48 69 76Z", wood, bevel: 3);
            s.Fill(Disc(39, 30, 3) + Disc(22, 45, 1.6f), Ink);
            s.Line("M47 46Q55 42 55 34", wood.Darker(0.5f), 2);
            // The two plinth steps are painted last, over the flat bottom of the neck at y 76.
            s.Solid(Box(26, 72, 52, 9, 4), wood.Darker(0.1f), 2);
            s.Solid(Box(20, 80, 64, 11, 4), wood, 2);
        };

    public static void Books(Sketch s)
    {
        // Books are 21 units high and sit 21 apart (24, 45, 66), so they touch without
        // overlapping. The uneven x values make the pile look loosely stacked.
        foreach (var (x, y, cover) in ((float, float, SKColor)[])[(10, 66, Blue), (18, 45, Crimson), (12, 24, Teal)])
        {
            s.Solid(Box(x, y, 74, 21, 6), cover);
            s.Fill(Box(x + 20, y + 5, 54, 11, 3), Paper);
            // The page lines and the spine band are written relative to the book's own corner and
            // then moved, so they follow whatever x and y the list gives.
            s.Line(Of("M26 9H72M32 12.5H72").Move(x, y), Wood.Faded(0.5f), 1);
            s.Line(Of("M9 3V18").Move(x, y), Gold, 3);
        }
    }

    public static Painter Gear(SKColor metal) =>
        s =>
        {
            // Each bar is 84 long and centred on (50, 50), so both ends stick out of the disc.
            // Four bars at 0, 45, 90 and 135 degrees make eight teeth.
            var teeth = Enumerable.Range(0, 4).Select(i => Box(41, 8, 18, 84, 4).Rotate(45 * i));
            // The hole is subtracted after the bars are joined, because they cross the centre and
            // would otherwise fill it.
            s.Solid(teeth.Aggregate(Disc(50, 50, 32), (a, b) => a + b) - Disc(50, 50, 13), metal, 3, 3);
            s.Line(Disc(50, 50, 22), metal.Darker(0.25f), 2.5f);
        };

    public static Painter Magnifier(Painter seen) =>
        s =>
        {
            s.Solid(Segment(64, 64, 85, 85).Thick(13), Wood);
            s.Gradient(Disc(42, 42, 31), Sky.Lighter(0.6f), Sky);
            // The clip has radius 30, under a rim that covers 28 to 35, so the cut edge of the
            // seen drawing is hidden. The handle's inner end, about 31 from the centre, is hidden
            // in the same way.
            s.Clip(Disc(42, 42, 30), lens => lens.Put(seen, 42, 46, 58));
            s.Solid(Ring(42, 42, 35, 28), Gold, 2, 1.5f);
            s.Line(Arc(42, 42, 22, 195, 45), White.Faded(0.8f), 3);
        };

    public static void Globe(Sketch s)
    {
        var sea = Disc(50, 50, 41);
        // This + joins two pieces of path text, not two shapes; the result is converted once, and
        // the second M starts a separate land mass.
        Shape land =
            "M12 22L42 12L46 24L36 32L38 42L28 44L42 54L46 66L34 88L28 66L22 52L8 42Z"
            + "M58 10L92 24V48L82 44L80 60L68 80L62 60L52 52L56 40L68 36L56 28Z";
        s.Solid(sea, Blue.Lighter(0.15f), 3, 0);
        // The land runs past the sea's edge and is cut to it after growing, so the coast ends
        // exactly at the rim.
        s.Gradient(sea & land.Grow(1.5f), Lime, Green);
        s.InnerEdge(sea, Navy.Faded(0.3f), -5, -6);
        s.InnerEdge(sea, White.Faded(0.35f), 2, 3);
    }

    public static void Scales(Sketch s)
    {
        s.Line("M9 58L21 27L33 58M91 58L79 27L67 58", Silver, 2.2f);
        s.Solid(Box(46, 16, 8, 66, 3) + Box(30, 80, 40, 10, 4), Gold.Darker(0.1f), 2);
        s.Solid(Of("M19 27Q50 17 81 27").Thick(6), Gold, 2, 1.5f);
        s.Solid(Disc(50, 19, 8), Gold, 2);
        // The pans start at y 57 and are painted over the cords, whose ends are at 58.
        s.Solid(Of("M6 57H36Q33 70 21 70T6 57Z").Mirrored(), Gold, 2);
    }

    public static Painter Die(SKColor body, SKColor pips) =>
        s =>
        {
            s.Solid(Box(14, 14, 72, 72, 16), body, 4, 5);
            // Two left-hand pips become four at x 32 and 68, and the centre pip is added after
            // mirroring, which makes a five.
            s.Fill((Disc(32, 32, 7) + Disc(32, 68, 7)).Mirrored() + Disc(50, 50, 7), pips);
        };

    public static void BarChart(Sketch s)
    {
        s.Solid(Box(13, 54, 20, 30, 3), Sky);
        s.Solid(Box(40, 16, 20, 68, 3), Gold);
        s.Solid(Box(67, 36, 20, 48, 3), Lime);
        // The bars all end at y 84, and this base starts at 82 to cover their rounded feet.
        s.Solid(Box(7, 82, 86, 7, 3), OffWhite, 2, 1);
    }

    /// <summary>An arrow along a line, with its head at the line's end pointing at an angle (0 is right).</summary>
    public static void Arrow(this Sketch s, Shape line, float degrees, SKColor colour, float width = 7)
    {
        // Read from the line itself, because after Thick the path is an outline and its last point
        // is no longer the tip.
        var end = line.Path.LastPoint;
        // An unturned triangle points up, hence the extra 90 that makes 0 point right. Its size
        // follows the width: 7 gives a radius of 11.2. The angle is not worked out from the line,
        // so the caller must pass one that suits its final stretch.
        var head = Regular(end.X, end.Y, 1.6f * width, 3).Rotate(degrees + 90, end.X, end.Y).Grow(1);
        s.Solid(line.Thick(width) + head, colour, 2, 1.5f);
    }
}
