/*
 * Draws football and club props as vector shapes on a square of about 100 units, with y growing
 * downwards. A method that takes just a Sketch paints at once and can itself be handed on as a
 * Painter; Shirt, Clipboard, Card and Injury instead capture their colours or inner drawing and
 * return a Painter that paints when it is called. Later calls cover earlier ones, so the order of
 * statements decides what hides what. Shapes are combined with + to join, - to cut and & to keep
 * the overlap before they are painted.
 */
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Props;

public static partial class Prop
{
    /// <summary>
    /// Kept as a separate overload rather than default arguments, because a method with optional
    /// parameters does not convert to a Painter.
    /// </summary>
    public static void Ball(Sketch s) => Ball(s, OffWhite, Night);

    public static void Ball(Sketch s, SKColor leather, SKColor patches)
    {
        var ball = Disc(50, 50, 41);
        s.Solid(ball, leather, 3, 0);
        s.Clip(
            ball,
            inside =>
            {
                inside.Fill(Regular(50, 50, 16, 5), patches);
                // Steps of 72 degrees give five passes, at 0, 72, 144, 216 and 288, one for each
                // corner of the central pentagon.
                for (var turn = 0; turn < 360; turn += 72)
                {
                    // The seam starts at y 36, two units inside the pentagon's top corner at y 34,
                    // so the two join without a gap. It forks at y 23, 27 units from the centre.
                    inside.Line(Of("M50 36V23L35 17M50 23L65 17").Rotate(turn, 50, 50), patches, 2);
                    // This patch is centred 42 units from the middle of a ball of radius 41, so
                    // the clip trims it to a partial patch at the rim. It lies opposite this
                    // pass's seam, which puts it halfway between two others.
                    inside.Fill(Regular(50, 92, 15, 5).Rotate(turn, 50, 50), patches);
                }
            }
        );
        // Comes after the clipped pattern so that the shading falls on the patches as well as the
        // leather.
        s.InnerEdge(ball, Navy.Faded(0.22f), -5, -7);
    }

    /// <summary>Training points: a cone.</summary>
    public static void Cone(Sketch s)
    {
        // Declared as Shape, not var, so that the path text is converted and can be cut with &
        // below.
        Shape cone = "M44 11Q50 6 56 11L76 76Q50 86 24 76Z";
        s.Solid(Box(12, 74, 76, 15, 6), Orange.Darker(0.15f));
        s.Solid(cone, Orange, bevel: 3);
        // The bands are drawn wider than the cone and cut to it, so they follow its slope without
        // repeating its outline; a change to the cone carries over to them.
        s.Fill(cone & "M20 28Q50 38 80 28V39Q50 49 20 39ZM10 50Q50 63 90 50V61Q50 74 10 61Z", OffWhite);
    }

    public static Painter Shirt(SKColor cloth, SKColor trim) =>
        s =>
        {
            Shape shirt = "M36 13Q50 22 64 13L79 19L94 42L79 52L73 44V88H27V44L21 52L6 42L21 19Z";
            s.Solid(shirt, cloth);
            // Mirrored adds the reflection about x 50, so one cuff serves both sleeves. It
            // overshoots the cloth and is trimmed by the intersection.
            s.Fill(shirt & Of("M3 38L24 52L27 46L6 32Z").Mirrored(), trim);
            s.Fill(shirt & Box(27, 50, 46, 11), trim);
            s.Line("M37 15L50 29L63 15", trim, 4);
        };

    public static void PitchPlan(Sketch s)
    {
        s.Solid(Box(6, 20, 88, 60, 6), Green);
        // The darker stripes start every 30 units, at 20, 50 and 80. The last is narrower and
        // shorter, which keeps it off the rounded end of the grass.
        s.Fill(Box(20, 20, 15, 60) + Box(50, 20, 15, 60) + Box(80, 22, 12, 56), Ink.Faded(0.1f));
        s.Line("M12 26H88V74H12ZM50 26V74M12 38H24V62H12M88 38H76V62H88", White, 2.4f);
        s.Line(Disc(50, 50, 9), White, 2.4f);
    }

    /// <summary>A clipboard with a sheet for another drawing.</summary>
    public static Painter Clipboard(SKColor sheet, Painter drawing) =>
        s =>
        {
            s.Solid(Box(17, 13, 66, 78, 7), Wood.Lighter(0.12f));
            s.Solid(Box(24, 22, 52, 62, 2), sheet, 1, 0);
            s.Solid(Box(36, 8, 28, 17, 5), Silver, 2);
            // At size 52 around x 50 the inner drawing spans 24 to 76, exactly the width of the
            // sheet, and it starts at y 29, below the clip that ends at 25.
            s.Put(drawing, 50, 55, 52);
        };

    /// <summary>A coach's chalk marks, in white.</summary>
    public static void Gameplan(Sketch s)
    {
        s.Line("M14 14L34 34M34 14L14 34M66 66L86 86M86 66L66 86", White, 8);
        s.Line(Disc(24, 76, 11), White, 8);
        s.Line("M36 60Q66 52 74 18M58 26L75 14L86 32", Yellow, 8);
    }

    /// <summary>
    /// The weights are laid out level and turned as one by Put, so positions here are read before
    /// the 30 degree tilt.
    /// </summary>
    public static void Dumbbell(Sketch s) =>
        s.Put(
            bell =>
            {
                bell.Solid(Box(2, 45, 96, 10, 4), Silver);
                bell.Solid(Box(8, 33, 13, 34, 4).Mirrored(), Blue);
                // Starts at x 20 while the small plate ends at 21, so the plates overlap by a unit
                // and show no gap.
                bell.Solid(Box(20, 24, 15, 52, 5).Mirrored(), Blue.Lighter(0.15f));
            },
            50,
            50,
            98,
            -30
        );

    public static void Brain(Sketch s)
    {
        // The discs are joined into one shape before painting, so the edge runs round the whole
        // and not round each disc.
        var lobes =
            Disc(27, 40, 16)
            + Disc(44, 30, 16)
            + Disc(63, 31, 16)
            + Disc(77, 46, 15)
            + Disc(70, 60, 14)
            + Disc(47, 55, 19)
            + Disc(22, 55, 14);
        s.Solid("M55 66H70L72 87H62Z", Pink.Darker(0.2f));
        s.Solid(lobes, Pink.Lighter(0.2f), bevel: 3);
        s.Line(
            "M20 48Q32 44 36 54M33 30Q44 32 42 44M53 20Q50 34 60 38M68 30Q72 42 82 44M44 62Q48 48 64 52M62 64Q72 64 76 56",
            Pink.Darker(0.42f),
            2.8f
        );
    }

    public static void Binoculars(Sketch s)
    {
        s.Solid(Box(40, 34, 20, 22, 3), Charcoal.Lighter(0.15f));
        s.Solid(Box(24, 15, 17, 16, 4).Mirrored(), Charcoal.Lighter(0.15f));
        s.Solid(Of("M21 29H44L46 64H9Z").Mirrored(), Slate.Lighter(0.2f));
        // The cast gives the collection expression a type, which foreach cannot infer. A loop is
        // used in place of Mirrored so that the glint sits on the same side of both lenses instead
        // of being reflected.
        foreach (var x in (float[])[27, 73])
        {
            s.Solid(Disc(x, 66, 19), Silver);
            s.Solid(Disc(x, 66, 13), Sky, 1.5f, 0);
            s.Line(Arc(x, 66, 8, 190, 70), White, 3);
        }
    }

    public static void Megaphone(Sketch s)
    {
        s.Solid("M25 58H38L43 84H31Z", Slate);
        s.Solid("M24 36Q50 33 68 13V81Q50 61 24 58Z", OffWhite);
        // The mouthpiece and the rim below are painted after the horn to cover its two cut ends,
        // near x 24 and x 68.
        s.Solid(Box(8, 34, 21, 27, 7), Crimson);
        s.Solid(Box(64, 11, 11, 72, 5), Crimson);
        s.Line("M84 47H94M83 32L91 25M83 62L91 69", Gold, 4.5f);
    }

    public static Painter Card(SKColor colour) => s => s.Solid(Box(23, 12, 54, 76, 7).Rotate(8), colour, 3.5f, 3);

    /// <summary>A medical cross on a white tile.</summary>
    public static Painter Injury(SKColor colour) =>
        s =>
        {
            s.Solid(Box(10, 9, 80, 80, 18), OffWhite, 3.5f);
            // Both bars are centred on (50, 49), the middle of the tile, and are joined first so
            // that no edge shows where they cross.
            s.Solid(Box(39, 20, 22, 58, 3) + Box(21, 38, 58, 22, 3), colour, 1.2f);
        };

    public static void Stadium(Sketch s)
    {
        // The poles go down first; their feet at y 44 are then hidden by the rim, whose edge at x
        // 17 is near y 36.
        s.Solid(Of("M17 44V17").Thick(3).Mirrored(), Steel, 1.8f, 0);
        s.Solid(Box(8, 10, 18, 10, 2).Mirrored(), Yellow.Lighter(0.4f), 1.8f, 0);
        s.Solid("M7 50V68C10 93 90 93 93 68V50Z", Steel);
        s.Line("M18 70v7M33 75v7M50 77v7M67 75v7M82 70v7", Navy, 5);
        s.Solid(Oval(50, 50, 43, 21), OffWhite, 2, 0);
        s.Gradient(Oval(50, 50, 37, 16), Crimson.Darker(0.3f), Crimson);
        // Centred five units lower than the stands, so more seating shows behind the pitch than in
        // front. It spans y 45 to 65, and the halfway line stays one unit inside that.
        s.Fill(Oval(50, 55, 27, 10), Lime.Mix(Green, 0.6f));
        s.Line("M50 46V64", White, 1.5f);
    }

    public static void Podium(Sketch s)
    {
        s.Solid(Box(7, 58, 30, 30, 3), Silver);
        s.Solid(Box(63, 66, 30, 22, 3), Bronze);
        // The three blocks share a floor at y 88 (58 + 30, 66 + 22, 45 + 43). The gold one is
        // painted last because it overlaps its neighbours by two units on each side.
        s.Solid(Box(35, 45, 30, 43, 3), Gold);
        s.Put(FiveStar(Yellow), 50, 23, 40);
    }
}
