/*
 * Paints hand weapons and heavy objects onto a Sketch, layer over layer from back to front. Simple
 * ones are methods that draw directly, and several of those draw upright inside Leaning, which
 * then tilts the whole picture. The sledgehammer, axe and pickaxe are properties instead: each
 * hands a head to Hafted, which returns a painter that adds the shared handle. Nothing is stored,
 * and Brick also serves as rubble for Vandalism.WreckingBall.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Items;

/// <summary>Blunt instruments and wreckers' tools.</summary>
public static class Weapons
{
    public static void Brick(Sketch s)
    {
        // All the shades of the brick derive from this one colour, so changing it recolours the
        // faces, holes and cracks together.
        var clay = Crimson.Mix(Bronze, 0.55f);
        // This is the whole silhouette. The next two fills cover the top and the right-hand face,
        // meeting at (40, 60), and the left end is simply what remains of the plain clay.
        s.Body("M8 44L60 22L92 36V58L40 83L8 66Z", clay);
        s.Fill("M8 44L60 22L92 36L40 60Z", clay.Lighter(0.3f));
        s.Fill("M40 60L92 36V58L40 83Z", clay.Darker(0.25f));
        s.Fill(Oval(35, 45, 7, 3.6f) + Oval(50, 39, 7, 3.6f) + Oval(65, 33, 7, 3.6f), clay.Darker(0.6f));
        s.Line("M66 49l-3 8 5 3-3 9M17 56l4 2M27 68l5 2M78 54l5-2", clay.Darker(0.55f), 1.4f);
    }

    public static void FryingPan(Sketch s)
    {
        s.Rod("M54 46L68 32", 6, Steel);
        s.Rod("M68 32L85 15", 10, Crimson);
        // The pan covers the inner end of the handle: (54, 46) is about 20 from its centre and its
        // radius is 30.
        s.Body(Disc(39, 60, 30), Slate);
        s.Gradient(Disc(39, 60, 24), Night, Charcoal.Lighter(0.15f));
        s.Trim("M26 54Q30 42 42 46Q56 48 54 62Q52 76 38 74Q20 72 26 54Z", White);
        s.Sphere(39, 60, 7, Gold);
    }

    public static void BrassKnuckles(Sketch s) =>
        s.Leaning(
            -14,
            brass =>
            {
                // Two rings on the left become four: mirroring about the middle takes 21 to 79 and
                // 40 to 60.
                var rings = (Disc(21, 45, 13) + Disc(40, 36, 13)).Mirrored();
                // The palm slot spans x 36 to 64 and is already symmetrical, so it is added after
                // the mirroring.
                var holes = (Disc(21, 45, 8) + Disc(40, 36, 8)).Mirrored() + Box(36, 59, 28, 10, 5);
                brass.Trim(Of("M10 38L9 24L21 32ZM33 26L38 12L45 25Z").Mirrored(), Silver);
                // The operators run left to right, so rings and plate are joined first and the
                // holes then cut through both. Adding the plate after the cut would fill parts of
                // the holes again.
                brass.Body(
                    rings + "M16 52L30 64L23 72Q22 83 35 82Q50 79 65 82Q78 83 77 72L70 64L84 52L50 38Z" - holes,
                    Gold
                );
                brass.Sparkle(30, 74, 7);
            }
        );

    public static void LeadPipe(Sketch s) =>
        s.Leaning(
            38,
            pipe =>
            {
                pipe.Turned(Box(40, 22, 14, 76, 2), Grey);
                pipe.Body("M38 28V20Q38 4 56 4H64V22H56V28Z", Steel);
                // The upper collar, y 25 to 33, covers the joint where the elbow ends at y 28.
                pipe.Turned(Box(35, 25, 24, 8, 2) + Box(36, 88, 22, 10, 2), Steel);
                pipe.Body(Box(62, 1, 8, 24, 2), Steel);
                pipe.Fill(Oval(50, 48, 3, 7) + Oval(44, 70, 2.5f, 5), Bronze.Faded(0.8f));
            },
            94
        );

    public static void Crowbar(Sketch s)
    {
        s.Body("M25 74L31 80L22 88L7 90L18 81Z", Silver);
        // The shaft is painted between the two tips: it overlaps the lower claw, and the hooked
        // tip then covers its far end.
        s.Rod("M27 77L64 19Q72 8 82 15Q90 22 85 32", 8, Crimson);
        s.Body("M81 29L90 33L83 49L82 41L76 46Z", Silver);
        s.Gloss("M36 60L62 20", 1.6f);
    }

    /// <summary>
    /// Each read builds a new painter. The head is drawn in the upright tool's own coordinates,
    /// with the handle at x 45 to 55, and Hafted tilts both together.
    /// </summary>
    public static Painter Sledgehammer =>
        Hafted(s =>
        {
            s.Body(Box(24, 8, 52, 26, 4), Slate.Lighter(0.15f));
            s.Body(Box(20, 6, 10, 30, 3).Mirrored(), Silver);
        });

    public static Painter Axe =>
        Hafted(s =>
        {
            s.Body("M36 10H58L80 2Q88 22 80 44L58 30H36Z", Crimson);
            s.Trim("M73 4L80 2Q88 22 80 44L73 40Q79 22 73 4Z", Silver);
        });

    /// <summary>
    /// The outer edge peaks at y 10 and the inner at y 22, so the blade is 12 thick in the middle
    /// and narrows to points. The block, y 7 to 27, covers that middle where the handle passes.
    /// </summary>
    public static Painter Pickaxe =>
        Hafted(s => s.Body("M10 32Q50-12 90 32Q50 12 10 32Z" + Box(42, 7, 16, 20, 3), Steel));

    public static void BoxingGlove(Sketch s) =>
        s.Leaning(
            25,
            glove =>
            {
                Shape fist = "M28 40Q24 8 54 9Q82 10 79 44Q78 62 68 72H36Z";
                glove.Body(fist, Crimson);
                glove.Bulge(fist);
                // The thumb comes after the fist's Bulge, so that shading does not run across it.
                glove.Body("M42 70Q18 62 20 44Q24 32 35 40Q44 48 46 58Z", Crimson);
                glove.Turned(Box(34, 69, 36, 20, 4), OffWhite);
                glove.Line("M46 74l12 5-12 5M58 74l-12 5 12 5", Crimson, 1.5f);
            }
        );

    public static void RollingPin(Sketch s) =>
        s.Leaning(
            45,
            pin =>
            {
                // The rod is as long as the picture and the roller covers y 19 to 81, which leaves
                // 19 units of handle at either end.
                pin.Rod("M50 0V100", 8, Crimson);
                pin.Turned(Box(37, 19, 26, 62, 5), Bronze.Lighter(0.3f));
                pin.Line("M46 28V48M55 44V72", Wood.Faded(0.6f), 1.2f);
            }
        );

    public static void BowlingBall(Sketch s)
    {
        Shape pin = "M72 9Q83 10 79 30Q78 36 84 48Q92 66 81 84H63Q52 66 60 48Q66 36 65 30Q61 10 72 9Z";
        s.Turned(pin, OffWhite);
        // The stripes are wide boxes cut to the pin's outline, so their ends follow the neck even
        // if the outline changes.
        s.Fill(pin & (Box(0, 27, 99, 4) + Box(0, 34, 99, 4)), Crimson);
        s.Sphere(39, 61, 29, Purple);
        s.Fill(Disc(38, 48, 4) + Disc(50, 51, 4) + Disc(41, 63, 4.6f), Ink);
    }

    public static void Anvil(Sketch s)
    {
        s.Line("M36 8V20M56 5V20M76 8V20", White.Faded(0.6f), 2.6f);
        s.Body(
            "M6 32H30V28H91V42Q70 46 68 58Q68 68 82 74V85H26V74Q42 68 42 58Q40 52 30 50Q12 46 6 32Z",
            Slate.Lighter(0.1f)
        );
        s.Trim(Box(30, 28, 61, 7, 1), Silver);
    }

    public static void GolfClub(Sketch s)
    {
        s.Rod("M78 14L44 72", 3.5f, Silver);
        s.Rod("M81 10L68 31", 7, Blue);
        s.Body("M48 66Q46 88 30 87Q8 84 10 66Q14 56 42 70Z", Steel);
        s.Line("M17 70l19 5M18 76l17 4", Slate, 1.3f);
        s.Sphere(70, 78, 10, White);
    }

    /// <summary>
    /// The bottle is drawn neck up with its jagged edge at the bottom. The lean of -140 turns it
    /// over so that the broken end points upward.
    /// </summary>
    public static void BrokenBottle(Sketch s) =>
        s.Leaning(
            -140,
            bottle =>
            {
                bottle.Turned("M44 6H56V30Q68 38 68 52V84L61 72L55 94L47 74L40 86L32 70V52Q32 38 44 30Z", Green);
                bottle.Turned(Box(42, 4, 16, 7, 2), Green);
                bottle.Band("M32 52H68V66L56 62L46 68L32 62Z", Paper);
            }
        );

    /// <summary>
    /// Wraps a head in the common handle, grip and tilt. The head runs last so that it covers the
    /// top of the handle, and it must be drawn for an upright tool centred on x 50. The grip
    /// reaches y 103, and drawing at size 88 brings it back inside the picture.
    /// </summary>
    private static Painter Hafted(Painter head) =>
        s =>
            s.Put(
                tool =>
                {
                    tool.Turned(Box(45, 4, 10, 98, 4), Bronze);
                    tool.Turned(Box(44, 76, 12, 27, 4), Charcoal.Lighter(0.15f));
                    head(tool);
                },
                47,
                51,
                88,
                35
            );
}
