/*
 * Draws work, home and office objects, along with general pieces that wrap or combine other
 * drawings: Pictogram, Marked and Badge. The objects are stacks of solid shapes painted from back
 * to front, with a few grids worked out by index in Calendar and Calculator. Methods with a
 * colour, icon or inner drawing to remember return a Painter, and nothing is painted until that is
 * called with a sketch.
 */
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Props;

public static partial class Prop
{
    /// <summary>A builder.</summary>
    public static void HardHat(Sketch s)
    {
        s.Solid("M15 66C15 36 30 24 50 24S85 36 85 66Z", Gold, bevel: 3);
        s.Solid(Box(41, 18, 18, 38, 5), Yellow, 1.8f);
        s.Line("M30 42V56M70 42V56", Gold.Darker(0.4f), 3);
        // The brim comes last and covers the flat bottom of the dome at y 66.
        s.Solid("M6 66Q50 58 94 66V73Q50 86 6 73Z", Gold.Mix(Orange, 0.3f));
    }

    /// <summary>
    /// The head is painted after the handle, whose top at y 24 ends inside it. Both are placed
    /// upright and tilted together by Put.
    /// </summary>
    public static void Hammer(Sketch s) =>
        s.Put(
            tool =>
            {
                tool.Solid(Box(44, 24, 12, 74, 5), Wood.Lighter(0.2f));
                tool.Solid("M22 8H60Q78 10 84 32Q72 22 60 27V31H40V28H36V32H22Z", Silver);
            },
            48,
            52,
            94,
            38
        );

    public static void Gavel(Sketch s)
    {
        // The block is painted directly on the sketch so that it stays level; only what is inside
        // Put is turned by 50 degrees.
        s.Solid(Box(8, 79, 46, 11, 4), Wood);
        s.Put(
            gavel =>
            {
                gavel.Solid(Box(45, 36, 10, 66, 5), Wood.Lighter(0.25f));
                gavel.Solid(Box(25, 10, 50, 28, 3), Wood.Lighter(0.12f));
                // The bands overlap the ends of the head, at x 25 and 75, and stand three units
                // above and below it.
                gavel.Solid(Box(20, 7, 11, 34, 4).Mirrored(), Gold, 2);
            },
            54,
            52,
            88,
            -50
        );
    }

    /// <summary>Skill points: a graduate's cap.</summary>
    public static void Mortarboard(Sketch s)
    {
        s.Solid("M26 46H74V70Q50 88 26 70Z", Purple.Darker(0.3f));
        // The board goes over the cap to hide its top edge. The cord starts at the board's centre
        // (50, 38), where the button painted last covers its end.
        s.Solid("M50 17L95 38L50 59L5 38Z", Purple);
        s.Line("M50 38L83 46V64", Gold, 3);
        s.Solid("M80 62H86L89 80H77Z", Gold, 1.5f, 1);
        s.Solid(Oval(50, 38, 5, 3.5f), Gold, 1, 0);
    }

    public static Painter Flask(SKColor liquid) =>
        s =>
        {
            Shape glass = "M40 16H60V38L83 76Q88 89 74 89H26Q12 89 17 76L40 38Z";
            s.Solid(glass, Sky.Lighter(0.7f));
            // Shrinking the glass by 3 leaves a wall around the liquid, and the box cuts it off
            // level at y 52. Change that 52 to alter how full the flask looks; the bubbles lie
            // below it and would need to stay so.
            s.Gradient(glass.Grow(-3) & Box(0, 52, 100, 50), liquid.Lighter(0.2f), liquid.Darker(0.15f));
            s.Fill(Disc(42, 73, 5) + Disc(58, 64, 3.5f) + Disc(63, 78, 3), White.Faded(0.65f));
            s.Solid(Box(35, 9, 30, 10, 4), Silver, 2);
        };

    /// <summary>A booster.</summary>
    public static void Bolt(Sketch s) => s.Solid("M44 7H74L58 38H80L34 93L44 55H21Z", Yellow.Mix(Gold, 0.5f), 3, 3);

    public static Painter Stopwatch(SKColor casing) =>
        s =>
        {
            // Rotate applies to the third box alone, the side button. The casing painted next
            // overlaps the stem, so the parts look attached.
            s.Solid(Box(39, 6, 22, 9, 3) + Box(46, 12, 8, 12) + Box(73, 20, 12, 9, 2).Rotate(42), casing, 3);
            s.Solid(Disc(50, 56, 35), casing, 3);
            s.Solid(Disc(50, 56, 27), White, 1.2f, 0);
            // The hands bend at (50, 56), the centre of the dial, and must move with it.
            s.Line("M50 38V56L62 64", Night, 6);
        };

    public static void Calendar(Sketch s)
    {
        s.Solid(Box(12, 17, 76, 71, 8), OffWhite);
        // Cutting the page itself at y 38 gives a header with the page's rounded top corners and a
        // straight lower edge.
        s.Solid(Box(12, 17, 76, 71, 8) & Box(0, 0, 100, 38), Crimson, 1.5f);
        s.Solid(Box(27, 9, 8, 18, 4).Mirrored(), Silver, 2, 1);
        for (var day = 0; day < 6; day++)
        {
            // The remainder picks one of three columns and whole-number division picks the row.
            // Day 4 is column 1, row 1, so the green one is at (42, 65).
            s.Fill(Box(22 + day % 3 * 20, 47 + day / 3 * 18, 15, 13, 2), day == 4 ? Green : Steel);
        }
    }

    public static void Envelope(Sketch s)
    {
        s.Solid(Box(9, 22, 82, 56, 6), Paper);
        s.Line("M12 75L40 49M88 75L60 49", Paper.Darker(0.3f), 2);
        // The flap covers the inner ends of the seams, and the seal covers its point at y 57.
        s.Solid("M12 23H88L50 57Z", Paper.Lighter(0.5f), 1.3f, 0);
        s.Solid(Disc(50, 54, 8), Crimson, 1.2f, 1);
    }

    public static void Newspaper(Sketch s)
    {
        s.Solid(Box(8, 30, 20, 54, 7), Steel);
        s.Solid(Box(20, 15, 71, 69, 5), OffWhite);
        s.Fill(Box(28, 24, 55, 10, 1), Night);
        s.Fill(Box(28, 41, 25, 23, 1), Blue);
        s.Line("M60 43H82M60 52H82M60 62H82M30 73H82", Grey, 3.5f);
    }

    public static void Toolbox(Sketch s)
    {
        s.Solid(Of("M35 34V22H65V34").Thick(7), Silver);
        s.Solid(Box(11, 46, 78, 37, 5), Crimson.Darker(0.1f));
        s.Solid("M18 32H82L91 44V54H9V44Z", Crimson.Lighter(0.1f));
        // The clasps run from y 47 to 63 across the lid's lower edge at 54, so they seem to hold
        // lid and tray together.
        s.Solid(Box(24, 47, 10, 16, 2).Mirrored(), Silver, 1.6f, 1);
    }

    public static void Beer(Sketch s)
    {
        s.Solid(Of("M66 40H80Q86 40 86 48V62Q86 72 66 72").Thick(7), Sky.Lighter(0.7f));
        s.Solid(Box(20, 26, 50, 63, 7), Gold);
        s.Line("M33 50V78M45 50V78M57 50V78", Orange.Faded(0.7f), 4);
        // The foam is one joined shape. Its last box is a drip that runs down to y 46, just above
        // the bubble streaks that start at 50.
        s.Solid(
            Disc(25, 26, 11) + Disc(42, 20, 13) + Disc(62, 25, 12) + Box(26, 24, 40, 12) + Box(27, 26, 10, 20, 5),
            White,
            2
        );
    }

    /// <summary>A video to watch.</summary>
    public static void Television(Sketch s)
    {
        s.Solid(Of("M35 10L50 25L65 10").Thick(4), Silver, 2, 0);
        s.Solid(Box(9, 25, 82, 62, 11), OffWhite);
        s.Solid(Box(17, 33, 66, 46, 6), Purple, 1.2f, 0);
        s.Fill(Of("M43 44L63 56L43 68Z").Grow(2), White);
    }

    public static void Villa(Sketch s)
    {
        s.Solid(Box(19, 44, 62, 44, 2), Paper);
        // The chimney is painted before the roof, which hides its foot: the slope is at about y 34
        // at the chimney's right side, and the foot is at 39.
        s.Solid(Box(66, 17, 10, 22, 1), Paper.Darker(0.15f));
        s.Solid("M50 12L93 49H7Z", Crimson.Mix(Orange, 0.3f));
        // The arc has radius 8 across a 16 unit doorway, so the top is a half circle that peaks at
        // y 60.
        s.Solid("M42 88V68a8 8 0 0 1 16 0V88Z", Wood, 1.2f, 1);
        s.Solid(Box(25, 58, 11, 14, 1).Mirrored(), Sky, 1.2f, 0);
    }

    public static void Calculator(Sketch s)
    {
        s.Solid(Box(19, 9, 62, 81, 9), Slate.Lighter(0.15f));
        s.Solid(Box(27, 18, 46, 18, 3), Lime.Lighter(0.45f), 1.2f, 0);
        for (var key = 0; key < 9; key++)
        {
            // Columns are 16.5 apart, so the third ends at 27 + 33 + 13 = 73, in line with the
            // display. Key 8, the last, is the orange one at (60, 72).
            s.Fill(Box(27 + key % 3 * 16.5f, 44 + key / 3 * 14, 13, 10, 3), key == 8 ? Orange : OffWhite);
        }
    }

    public static Painter Speech(SKColor colour) =>
        s =>
        {
            // The tail is joined to the bubble before painting, so no edge separates them.
            s.Solid(Box(9, 15, 82, 56, 18) + "M26 64H50L22 88Z", colour, 3);
            s.Fill(Disc(30, 43, 6) + Disc(50, 43, 6) + Disc(70, 43, 6), colour.Darker(0.65f));
        };

    public static Painter UpArrow(SKColor colour) =>
        s => s.Solid(Of("M50 11L84 48H64V86H36V48H16Z").Grow(2), colour, 3, 3);

    public static Painter Pictogram(MaterialIconKind kind, SKColor colour) => s => s.Glyph(kind, colour);

    /// <summary>One drawing with a smaller one at its lower right.</summary>
    public static Painter Marked(Painter main, Painter mark) =>
        s =>
        {
            s.Put(main, 45, 45, 88);
            // Painted second, so it hides whatever the main drawing has in the lower right, from
            // about (48, 47) on.
            s.Put(mark, 73, 72, 50);
        };

    /// <summary>A round badge with a plain white pictogram.</summary>
    public static Painter Badge(SKColor colour, MaterialIconKind kind) =>
        s =>
        {
            s.Solid(Disc(50, 49, 41), colour, 4, 3.5f);
            // Qualified with Shape because this class has its own Pictogram, which would be found
            // first and returns a Painter rather than a shape.
            s.Fill(Shape.Pictogram(kind, 50, 49, 50).Grow(1.5f), White);
        };
}
