/*
 * Adds thin metal structures to a scene: lattice towers, a crane, a dish, a fence and a goal. Each
 * public method hands over a drawing callback, and those given to Add are stored until the scene
 * paints its pieces from back to front. Callbacks for Prop work in points around the piece's own
 * foot, where up is negative y, while those for Add turn scene coordinates into points through At.
 * Mast and Crane share Lattice for their braced steel.
 */
using static Quendo.Content.Art.City.Iso;
using static Quendo.Content.Art.City.Paints;

namespace Quendo.Content.Art.City;

internal sealed partial class Scene
{
    /// <summary>A steel lattice that narrows upwards, with a warning light at its tip.</summary>
    public void Mast(float x, float y, float height, SKColor steel, float z = 0, float foot = 4, float tip = 0.3f) =>
        Prop(
            x,
            y,
            z,
            foot / 2,
            height,
            1,
            pen =>
            {
                // Both foot and tip are half widths here: the defaults give a base 8 wide that
                // narrows to 0.6.
                Lattice(pen, steel, new(-foot, 0), new(foot, 0), new(-tip, -height), new(tip, -height));
                pen.Glow(new(0, -height), 5, Red, 0.9f);
                pen.Disc(new(0, -height), 1, Red.Sunlit(0.4f));
            }
        );

    /// <summary>A tower crane whose jib reaches to the left of the picture, or to the right for a negative reach.</summary>
    public void Crane(float x, float y, float height, float reach, SKColor steel)
    {
        Box(x - 4, y - 4, 8, 8, 3, Concrete);
        Prop(
            x,
            y,
            3,
            2,
            height + 14,
            1,
            pen =>
            {
                // Measures along the jib as a share of the reach, with below pointing down.
                // Math.Abs makes the jib rise outwards for either sign of reach: height 42 and
                // reach -36 put Jib(1) at (36, -49.2) and the rear end, Jib(-0.35), at about
                // (-12.6, -39.5).
                SKPoint Jib(float along, float below = 0) =>
                    new(-reach * along, -height - Math.Abs(reach) * along * 0.2f + below);
                var apex = new SKPoint(0, -height - 14);
                Lattice(pen, steel, new(-2.4f, 0), new(2.4f, 0), new(-2.4f, -height), new(2.4f, -height));
                // The ties come before the jib so that its upper edge covers their lower ends.
                pen.Line(Night, 0.45f, Jib(0.75f, -2), apex, Jib(-0.3f, -2));
                pen.Face(steel, new(-2, -height), apex, new(2, -height));
                Lattice(pen, steel, Jib(-0.35f, -2), Jib(-0.35f, 2), Jib(1, -2), Jib(1, 1));
                pen.Face(Concrete, Jib(-0.38f, -1), Jib(-0.2f, -1), Jib(-0.2f, 7), Jib(-0.38f, 7));
                // The cab is placed by height alone, so it stays put when the reach changes sign.
                // It has to follow both lattices to cover the joint between them.
                pen.Face(
                    White,
                    new(-4.5f, 2 - height),
                    new(3.5f, 2 - height),
                    new(3.5f, 9 - height),
                    new(-4.5f, 9 - height)
                );
                pen.Rect(-3.6f, 3 - height, 4.6f, 3.6f, Sky);
                // Cable, sling and load all hang from Jib points and so follow its reach and
                // slope. The cable ends 17 below the jib, where the sling starts.
                pen.Line(Night, 0.5f, Jib(0.72f), Jib(0.72f, 17));
                pen.Line(Night, 0.45f, Jib(0.6f, 22), Jib(0.72f, 17), Jib(0.84f, 22));
                pen.Face(Red, Jib(0.54f, 22), Jib(0.9f, 22), Jib(0.9f, 25), Jib(0.54f, 25));
                pen.Glow(apex, 4, Red, 1);
            }
        );
    }

    public void Dish(float x, float y, float z, float size = 1) =>
        Prop(
            x,
            y,
            z,
            2,
            10 * size,
            size,
            pen =>
            {
                pen.Face(Tin, new(-2, 0), new(2, 0), new(0, -6));
                // The pivot (0, -7) is also the centre of both arcs, so the bowl tips to the left
                // in place while its foot stays upright.
                pen.On(
                    SKMatrix.CreateRotationDegrees(-35, 0, -7),
                    bowl =>
                    {
                        bowl.Round(Concrete, Pen.Arc(new(0, -7), 6, 4, 0, 180));
                        bowl.Face(White, Pen.Arc(new(0, -7), 6, 2.4f, 0, 360));
                        bowl.Line(Charcoal, 0.5f, new(0, -7), new(0, -12));
                        bowl.Disc(new(0, -12), 0.8f, Red);
                    }
                );
            }
        );

    /// <summary>A wire fence between two points that share their x or their y.</summary>
    public void Fence(float x, float y, float x2, float y2, SKColor colour, float height = 6) =>
        Add(
            new Volume(x, y, 0, x2 - x + 0.1f, y2 - y + 0.1f, height),
            pen =>
            {
                var (from, to, up) = (At(x, y), At(x2, y2), new SKPoint(0, -height));
                pen.Flat(colour.Faded(0.16f), from, to, to + up, from + up);
                pen.Line(colour, 0.55f, from + up, to + up);
                pen.Line(colour.Faded(0.7f), 0.4f, Pen.Between(from, from + up, 0.5f), Pen.Between(to, to + up, 0.5f));
                // One of the two differences is zero, so their sum is the length. From x 4 to 97
                // that is 93 / 6 = 15.5, rounded up to 16 spans and 17 posts. The second point
                // must lie further along than the first, as a zero length would divide zero by
                // zero below.
                var spans = MathF.Ceiling((x2 - x + y2 - y) / 6);
                for (var i = 0; i <= spans; i++)
                {
                    var foot = Pen.Between(from, to, i / spans);
                    pen.Line(colour.Shaded(0.15f), 0.75f, foot, foot + up);
                }
            }
        );

    /// <summary>A goal on the line at x, with its net reaching back by a signed distance.</summary>
    public void Goal(float x, float midY, float span, float net) =>
        Add(
            new Volume(Math.Min(x, x + net), midY - span / 2, 0, Math.Abs(net), span, span / 2),
            pen =>
            {
                // The frame is 0.45 of the span high, which keeps it inside the volume's half
                // span. Net and frame share these corners, and the frame is drawn last to stay
                // crisp over the net.
                var (y, y2, height) = (midY - span / 2, midY + span / 2, span * 0.45f);
                pen.Flat(White.Faded(0.4f), At(x, y, height), At(x + net, y), At(x + net, y2), At(x, y2, height));
                pen.Line(White, 0.4f, At(x, y, height), At(x + net, y), At(x + net, y2), At(x, y2, height));
                pen.Line(SKColors.White, 0.9f, At(x, y), At(x, y, height), At(x, y2, height), At(x, y2));
            }
        );

    /// <summary>
    /// Braces run zigzag: even steps lie on leg A and odd ones on leg B. A leg 40 long gives 10
    /// steps and 11 points. Leg A must be at least 4 long, since the step count is also the
    /// divisor.
    /// </summary>
    private static void Lattice(Pen pen, SKColor steel, SKPoint startA, SKPoint startB, SKPoint endA, SKPoint endB)
    {
        var count = (int)(SKPoint.Distance(startA, endA) / 4);
        var braces = Enumerable
            .Range(0, count + 1)
            .Select(i =>
                i % 2 == 0 ? Pen.Between(startA, endA, (float)i / count) : Pen.Between(startB, endB, (float)i / count)
            )
            .ToArray();
        pen.Line(steel.Shaded(0.25f), 0.7f, braces);
        // The wider dark stroke goes under the steel one and leaves a rim of 0.3 on either side.
        pen.Line(steel.Shaded(0.6f), 1.6f, startA, endA, endB, startB);
        pen.Line(steel, 1, startA, endA, endB, startB);
    }
}
