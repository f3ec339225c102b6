/*
 * Draws the pranks as icons on a grid of 100 by 100, painting from back to front so that nearer
 * parts hide the ends and joints of those behind. Pot, Oyster and Wasp are private pieces drawn on
 * a full grid of their own and set into the icons with Put: the pot serves both plants, and the
 * other two appear twice in one icon at different sizes. Tilted objects are drawn upright inside a
 * callback, on the sketch it receives, and turned as a whole.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Items;

/// <summary>Dirty tricks that put a player out for a short while.</summary>
public static class Pranks
{
    public static void BananaSkin(Sketch s)
    {
        s.Body("M52 44Q74 44 90 62Q70 66 54 58Z", Gold.Darker(0.1f));
        s.Body("M45 20H55Q62 38 60 52Q66 72 92 76Q70 90 50 64Q34 86 7 74Q34 68 39 48Q40 34 45 20Z", Yellow);
        // The pale inside goes over the peel, and the stalk then covers the top edge.
        s.Body("M42 50Q50 45 59 50Q62 76 44 90Q36 72 42 50Z", Yellow.Lighter(0.45f));
        s.Trim("M45 22L47 11L56 12L55 22Z", Wood);
        s.Fill(Oval(53, 34, 1.6f, 3) + Oval(28, 71, 3, 1.4f) + Oval(72, 75, 3, 1.4f) + Disc(47, 41, 1.2f), Wood);
    }

    public static void ItchingPowder(Sketch s)
    {
        s.Puff(76, 76, 34, Pink);
        // The tin is drawn upright on its own grid, then set down at size 92 with a turn of 24.
        // The powder before and after it uses the icon's coordinates and does not turn with it.
        s.Put(
            tin =>
            {
                tin.Turned(Box(28, 28, 44, 60, 5), Purple);
                tin.Band(Box(28, 42, 44, 34), Paper);
                tin.Glyph(MaterialIconKind.Bug, Crimson, 50, 59, 26);
                tin.Turned("M27 32V24Q50 6 73 24V32Z", Silver);
                // Mirrored doubles the left hole at 40 to one at 60; the middle hole is added
                // once.
                tin.Fill(Disc(40, 23, 1.8f).Mirrored() + Disc(50, 20, 1.8f), Ink);
            },
            41,
            48,
            92,
            24
        );
        s.Fill(
            Disc(70, 22, 2) + Disc(78, 30, 2.5f) + Disc(76, 42, 2) + Disc(85, 41, 2) + Disc(82, 53, 2.6f),
            Pink.Lighter(0.3f)
        );
    }

    public static void Marbles(Sketch s)
    {
        (float X, float Y, float Radius, SKColor Swirl)[] marbles =
        [
            (58, 27, 15, Green),
            (27, 42, 18, Orange),
            (78, 56, 14, Purple),
            (47, 68, 21, Crimson),
            (15, 77, 8, Yellow),
        ];
        // Marbles are drawn in list order, so a later one lies in front where two touch.
        foreach (var (x, y, radius, swirl) in marbles)
        {
            s.Body(Disc(x, y, radius), Sky.Lighter(0.3f));
            // The swirl is sketched near the origin, and Fit moves it into the marble. At radius
            // 21 its size is about 30 against a diameter of 42, which keeps glass round it.
            s.Fill(Of("M0 20C0 2 14 10 20 0C24 20 8 12 0 20Z").Fit(x, y, 1.45f * radius), swirl);
            // The bulge comes last so that its shading lies over the swirl as well as the glass.
            s.Bulge(Disc(x, y, radius));
        }
    }

    public static void Oysters(Sketch s)
    {
        s.Body(Oval(50, 72, 43, 16), OffWhite);
        s.Put(Oyster, 64, 54, 58, 10);
        // The nearer oyster is larger and is drawn second, so it overlaps the other.
        s.Put(Oyster, 38, 66, 64, -8);
        s.Line("M30 42q-7-7 0-13t0-13M48 36q-7-7 0-13t0-13M68 32q-6-6 0-10t0-10", Lime, 3.4f);
    }

    public static void Slingshot(Sketch s)
    {
        // One half of the band goes behind the fork and the other, three lines down, in front. The
        // fork must stay between them.
        s.Rod("M72 20L28 58", 2.6f, Crimson);
        s.Rod("M62 86L57 54Q36 44 38 14M57 54Q78 44 76 16", 9, Bronze);
        s.Rod("M54 68l10-2M55 74l10-2M56 80l10-2M33 22l10-1M72 22l9 1", 2.6f, Paper);
        s.Rod("M38 22L16 54", 2.6f, Crimson);
        s.Body(Oval(19, 61, 12, 9).Rotate(25), Wood);
        s.Sphere(22, 56, 7, Steel);
    }

    public static void Mousetrap(Sketch s)
    {
        s.Body("M7 60L34 76L93 50V59L34 86L7 69Z", Wood);
        // The top board follows the side faces and shares its near edges with them.
        s.Body("M7 60L64 37L93 50L34 76Z", Bronze.Lighter(0.3f));
        s.Rod("M38 53L18 22L40 30L58 61", 2.6f, Silver);
        s.Rod("M39 54L57 62", 6, Grey);
        s.Body("M54 36L72 22L86 34V47L54 50Z", Gold);
        s.Trim("M54 36L72 22L86 34Z", Yellow.Lighter(0.3f));
        s.Fill(Disc(63, 43, 3) + Disc(77, 40, 2.6f) + Oval(72, 30, 3, 1.6f), Orange.Darker(0.1f));
    }

    public static void WaspNest(Sketch s)
    {
        s.Rod("M10 16Q44 8 78 14M44 13V24", 5, Wood);
        // The rings are listed from the bottom up, as centre height and half width: 54 and 29 give
        // a box from x 15 to 73 and y 45 to 63. They are 18 high but only 11 or 12 apart, so each
        // overlaps the one below.
        foreach (var (y, half) in ((float, float)[])[(77, 13), (66, 23), (54, 29), (42, 27), (30, 18)])
        {
            s.Body(Box(44 - half, y - 9, 2 * half, 18, 9), Paper.Mix(Bronze, 0.45f));
        }

        s.Trim(Oval(44, 63, 7, 8), Night);
        s.Put(Wasp, 77, 70, 40, -15);
        s.Put(Wasp, 82, 32, 27, 15);
    }

    public static void Cactus(Sketch s)
    {
        // The arms come first, and the trunk covers the place where they meet.
        s.Rod("M48 50H32Q26 50 26 42V30M52 44H68Q74 44 74 36V24", 12, Green);
        s.Turned(Box(39, 10, 22, 60, 11), Green);
        s.Line(
            "M44 22l-3-2M55 28l3-2M45 38l-3-2M55 50l3-2M46 56l-3-1M20 34l-5-2M80 28l5-2M50 10V5M79 42l5 2M22 48l-4 3",
            Paper,
            1.4f
        );
        // At this size the rim starts near y 63 and hides the foot of the trunk, which ends at 70.
        s.Put(Pot, 50, 64, 62);
    }

    public static void Flowerpot(Sketch s) =>
        s.Leaning(
            18,
            pot =>
            {
                pot.Rod("M50 56V28", 3, Green);
                pot.Trim(Of("M50 50Q30 52 28 36Q46 34 50 50Z").Mirrored(), Green);
                // Six petals, made from one oval 9 units above the flower's centre and turned
                // about it. The yellow ball then covers their inner ends.
                for (var petal = 0; petal < 360; petal += 60)
                {
                    pot.Trim(Oval(50, 14, 5.5f, 7).Rotate(petal, 50, 23), Pink);
                }

                pot.Sphere(50, 23, 5, Yellow);
                // The pot is last because its rim, at about y 54, has to hide the end of the stem
                // at 56.
                pot.Put(Pot, 50, 56, 80);
            }
        );

    public static void Poison(Sketch s)
    {
        s.Turned(Box(42, 9, 16, 14, 3), Bronze);
        s.Body(Box(40, 20, 20, 22, 2) + Disc(50, 61, 29), Sky.Lighter(0.5f));
        // Cutting the disc with a box that starts at y 45 gives the liquid a level surface. Its
        // radius is 3 less than the flask's, which leaves a wall of glass.
        s.Gradient(Disc(50, 61, 26) & Box(0, 45, 100, 55), Purple, Purple.Darker(0.4f));
        s.Glyph(MaterialIconKind.SkullCrossbones, OffWhite, 50, 65, 32);
        s.Gloss(Arc(50, 61, 23, 190, 50));
    }

    public static void VoodooDoll(Sketch s)
    {
        var sacking = Paper.Mix(Bronze, 0.45f);
        // Arms, legs and trunk are thickened and joined before drawing, so one outline runs round
        // the body without inner seams.
        s.Body(Of("M22 52H78M50 46V64L36 84M50 64L64 84").Thick(15) + Box(37, 44, 26, 28, 8), sacking);
        s.Sphere(50, 27, 18, sacking);
        s.Line("M39 21l7 7M46 21l-7 7M42 36H58M46 34v4M51 34v4M55 34v4", Ink, 1.6f);
        s.Trim(Ring(58, 24, 4.5f, 1.2f), Blue);
        s.Put(Prop.Heart(Crimson), 51, 57, 20);
        // The pins come after the heart, since one is stuck in it. The coloured heads then cover
        // their outer ends.
        s.Line("M53 56L80 32M40 76L16 70", Silver, 1.8f);
        s.Sphere(82, 30, 5, Crimson);
        s.Sphere(14, 69, 5, Yellow);
    }

    public static void Dart(Sketch s) =>
        s.Leaning(
            -135,
            dart =>
            {
                // The dart is drawn point up. Its tip lies at y -4, outside the grid, so the
                // turned dart needs room beyond the usual square.
                dart.Trim("M48 20L50-4L52 20Z", Silver);
                dart.Rod("M50 50V84", 3.5f, Slate);
                dart.Turned(Box(44, 18, 12, 36, 6), Gold);
                dart.Line("M45 30H55M45 35H55M45 40H55", Wood, 1.2f);
                // The two flights are written out separately because their colours differ.
                dart.Body("M50 64L33 80V100L50 91Z", Crimson);
                dart.Body("M50 64L67 80V100L50 91Z", OffWhite);
            }
        );

    private static void Pot(Sketch s)
    {
        var clay = Orange.Mix(Wood, 0.45f);
        s.Turned("M24 58H76L68 92H32Z", clay);
        // The rim follows the body and covers its top edge at y 58. It starts at 48, close to the
        // grid's centre, so a caller's y for the pot is roughly where the plant enters it.
        s.Turned(Box(19, 48, 62, 14, 3), clay);
    }

    private static void Oyster(Sketch s)
    {
        // A star of 11 blunt points makes the wavy edge, and scaling its height to 0.58 about the
        // centre lays it flat. This one shape serves the lower shell, the upper shell and, at 0.8,
        // the lining.
        var shell = Star(50, 50, 40, 11, 0.9f).Grow(3).Transform(SKMatrix.CreateScale(1, 0.58f, 50, 50));
        s.Solid(shell.Move(0, 6), Slate);
        s.Solid(shell, Steel);
        s.Fill(shell.Scale(0.8f), OffWhite);
        s.Trim("M26 50Q30 36 50 40Q76 36 74 52Q60 66 46 60Q30 62 26 50Z", Lime.Mix(Wood, 0.35f));
        s.Gloss("M36 47Q42 43 50 45", 3);
    }

    private static void Wasp(Sketch s)
    {
        Shape tail = "M40 56Q56 30 80 50L94 62L78 66Q54 80 40 56Z";
        // The outlines are heavy because the wasp is set small: 4 units shrink to 1.6 at size 40
        // and to about 1.1 at 27.
        s.Solid(Oval(46, 28, 11, 20).Rotate(-12) + Oval(64, 30, 9, 18).Rotate(30), Sky.Lighter(0.6f), 3);
        s.Solid(tail + Disc(28, 54, 16), Yellow, 4);
        // The stripes are cut with the tail alone, so the front of the body stays yellow. The last
        // box is wide enough to blacken the whole tip.
        s.Fill(tail & (Box(46, 0, 9, 99) + Box(64, 0, 9, 99) + Box(81, 0, 20, 99)), Ink);
        s.Fill(Disc(23, 51, 5), Ink);
    }
}
