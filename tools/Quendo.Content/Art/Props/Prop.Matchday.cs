/*
 * Draws the kit and pitch furniture of a match, and two decorations, Laurel and Wing, that are
 * built by repeating a leaf or layering feathers. CornerFlag, Goal and Whistle paint straight onto
 * the sketch, while the rest return a Painter holding the chosen colours. Detail is mostly cut to
 * a named outline with &, so the outline can change without redrawing it. Parts that must look
 * tucked in, such as studs, net ends and strap ends, depend on being painted before whatever
 * covers them.
 */
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Props;

public static partial class Prop
{
    /// <summary>A football boot, its toe to the right.</summary>
    public static Painter Boot(SKColor leather) =>
        s =>
        {
            Shape boot = "M12 27Q18 24 22 33Q32 40 41 27L49 25Q56 42 78 49Q94 53 93 66H11Q6 48 12 27Z";
            // The studs start at y 70 and the sole, painted last, reaches y 71, so their tops stay
            // hidden under it.
            s.Solid(Of("M17 70v8M30 70v8M62 70v8M73 70v8M84 70v7").Thick(5.5f), Silver, 1.8f, 1);
            s.Solid(boot, leather, bevel: 3);
            s.Fill(boot & "M0 48Q22 46 23 68H0Z", leather.Darker(0.3f));
            // The disc runs past the toe on purpose; the intersection leaves a toecap that follows
            // the boot's curve.
            s.Fill(boot & Disc(94, 66, 20), leather.Darker(0.3f));
            s.Fill(Star(39, 53, 8), OffWhite);
            s.Line("M46 37l6-4M52 43l6-5M60 48l5-5", White, 2.6f);
            s.Solid(Box(9, 64, 85, 7, 3.5f), OffWhite, 1.8f, 1);
        };

    public static Painter KeeperGlove(SKColor trim) =>
        s =>
        {
            // Five open strokes, widened to 12 units, become solid fingers. They are joined to the
            // palm before painting so that no edge shows at the knuckles.
            var fingers = Of("M36 48L30 21M48 46L46 14M60 47L63 16M70 53L78 28M34 62L16 48").Thick(12);
            s.Solid(fingers + Box(29, 42, 46, 36, 14), OffWhite);
            s.Line("M31 23l2 11M46 16l1 13M63 18l-1 12M77 30l-3 9M18 49l6 5", trim, 5.5f);
            s.Line("M42 44L39 30M54 43V26M66 46L70 32", Slate, 1.6f);
            s.Solid("M36 52L52 59L68 52V61L52 68L36 61Z", trim, 1, 1);
            // The cuff starts at y 74, over the palm that ends at 78, and so hides its rounded
            // lower edge.
            s.Solid(Box(31, 74, 42, 16, 4), trim);
            s.Fill(Box(42, 79, 20, 6, 2), Ink.Faded(0.5f));
        };

    public static void Whistle(Sketch s)
    {
        // Painted before the body, which reaches x 85 and so covers the near side of a ring that
        // spans 73 to 93.
        s.Solid(Ring(83, 36, 10, 5.5f), Gold, 2, 1);
        s.Solid(Disc(58, 58, 27) + "M8 33H58V54L34 52L8 47Z", Silver, 3, 3.5f);
        s.Fill("M36 32H50V39H38Z", Night);
        s.Gradient(Disc(59, 59, 14), Slate, Steel);
        s.Line(Arc(59, 59, 20, 20, 70), White.Faded(0.7f), 2.5f);
        s.Line("M42 23V11M29 24L22 14M55 24L62 14", Gold, 4.5f);
    }

    public static void CornerFlag(Sketch s)
    {
        Shape cloth = "M38 13Q52 8 62 15T88 17V48Q74 53 62 46T38 44Z";
        s.Solid(Oval(46, 80, 34, 11), Green);
        s.Line("M74 76L35 80L54 89M56 78Q56 83 45 85", White, 2.2f);
        s.Solid(cloth, Yellow);
        // Two diagonal quarters that meet at x 63 make the check. They overshoot the cloth and are
        // cut to its waving edge.
        s.Fill(cloth & (Box(38, 0, 25, 30) + Box(63, 32, 30, 30)), Crimson);
        // The pole covers x 32 to 38 and is painted last, hiding the straight edge where the cloth
        // begins at 38.
        s.Solid(Box(32, 9, 6, 72, 3), OffWhite, 2, 1);
    }

    public static void Goal(Sketch s)
    {
        s.Solid(Box(5, 70, 90, 14, 6), Green);
        s.Fill(Box(12, 24, 76, 50), Night.Faded(0.75f));
        // Net cords stand 13 units apart across and 12 down. The level ones run to x 12 and 88,
        // the centre lines of the posts, so the frame painted afterwards hides their ends.
        s.Line("M24 24V72M37 24V72M50 24V72M63 24V72M76 24V72M12 36H88M12 48H88M12 60H88", Silver, 1.5f);
        s.Solid(Of("M12 75V23H88V75").Thick(6.5f), White, 2, 1);
    }

    /// <summary>A holdall with a badge on its side.</summary>
    public static Painter KitBag(SKColor cloth, SKColor straps, Painter badge) =>
        s =>
        {
            Shape body = "M22 38H78Q93 38 94 60T80 86H20Q5 82 6 60T22 38Z";
            s.Solid(Of("M33 42C33 10 67 10 67 42").Thick(4.5f), straps.Darker(0.25f), 1.6f, 1);
            s.Solid(body, cloth, 2, 3);
            // Mirrored binds before &, so both end panels exist before the cut and each is trimmed
            // to the bag. The next line traces the same shape and must keep the same numbers.
            s.Fill(body & Oval(6, 62, 12, 30).Mirrored(), cloth.Darker(0.3f));
            s.Line(body & Oval(6, 62, 12, 30).Mirrored(), cloth.Darker(0.5f), 1);
            s.Line("M20 45H80", cloth.Darker(0.55f), 2.6f);
            s.Line("M22 45H78", Silver, 0.9f);
            s.Solid(Of("M29 84V46C29 14 71 14 71 46V84").Thick(6), straps, 1.4f, 1.2f);
            s.Solid(Box(41, 18, 18, 8, 3), Charcoal, 1.2f, 1);
            s.Line(Box(24.5f, 50, 9, 7, 2).Mirrored(), Silver, 1.6f);
            // At size 35 the badge spans x 32.5 to 67.5, between straps whose inner edges are at
            // 32 and 68, and it starts at y 47.5, under the zip.
            s.Put(badge, 50, 65, 35);
        };

    /// <summary>A wreath, open at the top, to go behind another drawing.</summary>
    public static Painter Laurel(SKColor leaves) =>
        s =>
        {
            // The leaf's base is at the origin, so turning it about (0, 0) hinges it there before
            // Move carries it to the stem.
            Shape leaf = "M0 0Q-7-9 0-18Q7-9 0 0Z";
            // Seven passes, from 205 down to 91 degrees, walk from the upper left to the foot of
            // the ring, where x is about 49.4. Mirrored supplies the right half, and nothing is
            // placed above the start, which leaves the top open.
            for (var angle = 205; angle > 90; angle -= 19)
            {
                var stem = Polar(50, 50, 34, angle);
                // The two leaves stand 65 degrees apart and turn with the angle, so each pair
                // keeps the same lean to the ring. At 205 the turns are -10 and 55.
                var pair = leaf.Rotate(angle - 215, 0, 0) + leaf.Rotate(angle - 150, 0, 0);
                s.Solid(pair.Move(stem.X, stem.Y).Mirrored(), leaves, 1.2f, 1);
            }
        };

    /// <summary>A feathered wing that spreads to the upper left.</summary>
    public static Painter Wing(SKColor feathers) =>
        s =>
        {
            // Ordered from the shortest row to the longest: their tips reach x 42, 24, 12 and 8.
            // Each is painted over the one before, so reordering them changes which feathers lie
            // on top.
            Shape[] rows =
            [
                "M88 66Q62 62 42 74Q52 92 88 86Z",
                "M88 58Q52 60 24 54Q30 80 86 78Z",
                "M88 50Q44 48 12 33Q16 66 86 70Z",
                "M90 46Q80 32 56 28T8 10Q8 50 88 62Z",
            ];
            foreach (var row in rows)
            {
                s.Solid(row, feathers, 2, 2);
            }

            // The shoulder is painted last to cover the right-hand ends of the rows.
            s.Solid(Oval(82, 64, 12, 21), feathers, 2, 2);
        };
}
