/*
 * Draws single objects on a grid of 100 by 100, so that a scene can set them at any size with Put.
 * The object methods hold no state and paint from back to front, with later shapes hiding the
 * joints of earlier ones. Most can be passed as a Painter as they are; Trophy takes a metal as
 * well and has to be wrapped. Part, Sparkles and Pile are extensions on Sketch: Part gives the
 * larger objects their common outline, while the other two work in the coordinates of the scene.
 */
using static Quendo.Content.Kit.Palette;

namespace Quendo.Content.Art.Illustrations;

/// <summary>Objects on the icon grid, from which the illustrations are put together.</summary>
internal static class Things
{
    /// <summary>
    /// Widths are in grid units and shrink with the object: 1.3 on a trophy put at 92 comes out
    /// near 1.2.
    /// </summary>
    private const float Outline = 1.3f;
    private const float Bevel = 1.3f;

    /// <summary>A solid with the finer outline that suits a large picture.</summary>
    public static void Part(this Sketch s, Shape shape, SKColor colour) => s.Solid(shape, colour, Outline, Bevel);

    public static void Ball(Sketch s)
    {
        var ball = Shape.Disc(50, 50, 46);
        s.Solid(ball, OffWhite, Outline, 0);
        // The outer patches reach up to y 0 while the ball starts at 4, so the clip gives them
        // their round edge.
        s.Clip(
            ball,
            _ =>
            {
                s.Fill(Shape.Regular(50, 50, 16, 5), Night);
                // Five turns of 72 degrees, stopping before 360, which would repeat the first.
                for (var angle = 0; angle < 360; angle += 72)
                {
                    // The first stroke joins the middle pentagon to the tip of an outer patch. The
                    // second runs from that patch's corner to the next patch, so one pattern
                    // turned five times closes the whole net of seams.
                    s.Line(Shape.Of("M50 36V22M36 12L19 23").Rotate(angle, 50, 50), Night, 1.4f);
                    s.Fill(Shape.Of("M50 23L35 13L39 0H61L65 13Z").Rotate(angle, 50, 50), Night);
                }

                // The shading lies over the panels and replaces the bevel, which is 0 above. Its
                // disc is off centre, but a radius of 68 still reaches the far rim, about 64 away.
                s.Radial(Shape.Disc(38, 36, 68), White.Faded(0.15f), Purple.Faded(0.04f), Navy.Faded(0.62f));
            }
        );
    }

    public static void Fedora(Sketch s)
    {
        var felt = Charcoal.Mix(Purple, 0.12f);
        s.Part("M3 60Q8 50 26 52H74Q92 48 97 54Q92 76 50 76Q12 76 3 60Z", felt);
        s.Part("M23 57L28 27Q31 17 41 21Q50 26 59 20Q69 16 72 27L77 56Q50 70 23 57Z", felt.Lighter(0.08f));
        // The band repeats the lower curve of the crown, from 77 56 to 23 57. Reshape the crown
        // and the band must follow.
        s.Solid("M23 57L24.6 47Q50 58 75.4 46L77 56Q50 70 23 57Z", Crimson, 0.7f, 0.8f);
        s.Line("M38 29Q36 37 38 44", Ink.Faded(0.35f), 1.6f);
    }

    public static void Coin(Sketch s)
    {
        // The outline is thick because coins are set small: 4 units on a coin put at 19 leave
        // about 0.76.
        s.Solid(Shape.Disc(50, 50, 44), Gold, 4, 4);
        s.Line(Shape.Disc(50, 50, 32), Gold.Darker(0.3f), 3);
        s.Fill(Shape.Star(50, 52, 22), Gold.Darker(0.3f));
    }

    public static void Ingot(Sketch s)
    {
        s.Solid("M16 46H84L95 72H5Z", Gold.Mix(Orange, 0.25f), 2.2f, 2);
        // The top face shares its lower edge, y 46 from 16 to 84, with the front face.
        s.Solid("M25 29H75L84 46H16Z", Yellow, 2.2f, 2);
        s.Fill("M30 49H40L33 69H21Z", White.Faded(0.35f));
    }

    public static void Banknotes(Sketch s)
    {
        s.Solid(Shape.Box(5, 52, 90, 22, 3), Green.Lighter(0.45f), 2.2f, 0);
        s.Line("M8 62H92M8 68H92", Green.Darker(0.2f), 1.2f);
        s.Solid("M16 28H84L95 55H5Z", Green, 2.2f, 2);
        s.Line("M21 33H79L86 50H14Z", Green.Lighter(0.5f), 1.6f);
        // The paper strap goes on last, since it runs over the top note and down the front of the
        // stack.
        s.Solid("M42 28H58L60 55V74H40V55Z", Paper, 1.2f, 0);
    }

    public static void Trophy(Sketch s, SKColor metal)
    {
        // The handles come first so that the bowl hides their inner ends.
        s.Part(Shape.Of("M28 18H12Q10 46 36 50").Thick(5).Mirrored(), metal.Darker(0.1f));
        s.Part("M45 56H55Q54 70 64 78H36Q46 70 45 56Z", metal.Darker(0.1f));
        s.Part("M26 10H74Q76 56 50 62Q24 56 26 10Z", metal);
        s.Part(Shape.Box(23, 6, 54, 7, 3), metal.Lighter(0.2f));
        s.Fill("M32 16H38Q37 40 43 53Q31 44 32 16Z", White.Faded(0.45f));
        s.Fill(Shape.Star(52, 33, 11), metal.Darker(0.3f));
        s.Part(Shape.Box(29, 78, 42, 17, 3), Charcoal);
        s.Fill(Shape.Box(39, 83, 22, 7, 1), metal);
    }

    public static void Mug(Sketch s)
    {
        s.Part(Shape.Box(58, 38, 28, 36, 11).Thick(7), Silver);
        s.Part(Shape.Box(16, 24, 54, 68, 8), Silver.Lighter(0.4f));
        s.Gradient(Shape.Box(20, 28, 46, 56, 5), Gold, Orange);
        s.Line("M30 46V76M43 46V76M56 46V76", Yellow.Faded(0.7f), 4);
        // The froth is joined into one shape before it is drawn, so a single outline runs round it
        // and none shows between the bubbles. The narrow box is a drip down the glass.
        s.Part(
            Shape.Disc(22, 25, 11)
                + Shape.Disc(38, 18, 13)
                + Shape.Disc(54, 20, 11)
                + Shape.Disc(66, 26, 9)
                + Shape.Box(20, 22, 46, 12, 5)
                + Shape.Box(24, 26, 9, 22, 4.5f),
            White
        );
    }

    public static void Gift(Sketch s)
    {
        s.Part(Shape.Box(17, 44, 66, 48, 4), Blue);
        s.Part(Shape.Box(11, 31, 78, 17, 4), Blue.Lighter(0.15f));
        s.Part(Shape.Box(43, 31, 14, 61), Gold);
        s.Part(Shape.Of("M50 29Q36 2 25 13Q18 28 50 29Z").Thick(6).Mirrored(), Gold);
        // The knot covers the point where the two loops of the bow meet.
        s.Part(Shape.Disc(50, 28, 6), Gold);
    }

    /// <summary>
    /// Positions are shares of the sketch, so they suit any format, and sizes depend on the height
    /// alone. On 576 by 324 the first sparkle sits near 75, 78 with size 19.
    /// </summary>
    public static void Sparkles(this Sketch s)
    {
        s.Sparkle(s.Width * 0.13f, s.Height * 0.24f, s.Height * 0.06f);
        s.Sparkle(s.Width * 0.88f, s.Height * 0.16f, s.Height * 0.045f);
        s.Sparkle(s.Width * 0.8f, s.Height * 0.5f, s.Height * 0.035f);
    }

    /// <summary>Stacks a thing in a pyramid that stands on a point.</summary>
    public static void Pile(this Sketch s, Painter thing, float x, float bottom, float size, int rows)
    {
        // Works from the bottom row up, so higher things overlap lower ones. With 2 rows there are
        // two things and then one; with 0 rows nothing is drawn.
        for (var row = 0; row < rows; row++)
        {
            for (var i = 0; i < rows - row; i++)
            {
                // Each row is centred on x, and 2f keeps the half steps. For x 366, bottom 292 and
                // size 36, the lower pair stands at 350.2 and 381.8 with y 282.6, and the top one
                // at 366 with y 271.5. The 0.26 lifts the centre so that the foot of a flat thing,
                // near 74 on its grid, rests about on the bottom.
                s.Put(
                    thing,
                    x + (i - (rows - row - 1) / 2f) * size * 0.88f,
                    bottom - size * (0.26f + row * 0.31f),
                    size
                );
            }
        }
    }
}
