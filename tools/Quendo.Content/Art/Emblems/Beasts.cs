/*
 * Paints animal heads and figures from layered shapes, where each later call covers the earlier
 * ones, so the order of calls is the order of depth. Faces seen from the front are drawn as a
 * right half from x = 50 and mirrored, while the eagle and the shark are in profile and drawn
 * whole. Glare gives the frontal faces their eyes and comes last or nearly so, to stay on top.
 */
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Emblems;

/// <summary>The animals among the emblem symbols, on the icon grid.</summary>
public static class Beasts
{
    public static void Lion(Sketch s)
    {
        // The mane lies under the ears and the head, so only its points show around them.
        s.Solid(Star(50, 51, 42, 13, 0.78f).Grow(2), Orange.Darker(0.25f));
        s.Solid(Disc(31, 30, 7).Mirrored(), Gold, 1.8f);
        s.Solid(Of("M50 25Q72 25 73 46Q72 60 63 68Q60 82 50 82Z").Mirrored(), Gold, 1.8f);
        s.Fill(Of("M50 56Q64 56 64 66Q58 73 50 67Z").Mirrored() + Oval(50, 75, 7, 5), OffWhite);
        s.Fill("M42 55H58L50 64Z", Ink);
        s.Line("M39 70Q46 73 50 66Q54 73 61 70M50 62V66M45 46L43 55M55 46L57 55", Ink, 1.8f);
        Glare(s, 45, White);
    }

    public static void Eagle(Sketch s)
    {
        s.Solid("M16 62L8 84L24 80L28 93L42 84L54 93L60 82L72 86L62 56Z", Wood.Darker(0.2f));
        s.Solid(
            "M64 20C40 4 16 20 14 44L7 50L14 53L10 70L24 64L28 78L40 68L50 80L56 68L66 73Q58 58 68 50L74 30Z",
            OffWhite
        );
        s.Solid("M68 28C88 26 97 44 89 60Q86 50 78 50Q70 56 54 48Q66 42 68 28Z", Gold, 2);
        s.Line("M58 47Q72 44 84 48", Ink, 1.6f);
        s.Solid(Disc(54, 33, 4.5f), Yellow, 1.2f, 0);
        s.Fill(Disc(55, 33, 2.2f) + "M42 24L67 31L64 35Z", Ink);
        s.Line("M24 40l-4 12M34 46l-3 12M45 52l-1 10", Steel, 2);
    }

    public static void Wolf(Sketch s)
    {
        s.Solid(Of("M50 24L62 24L82 7L85 38L93 56L83 57L86 70L66 76L58 92H50Z").Mirrored(), Steel.Darker(0.2f));
        s.Fill(Of("M69 27L79 17L80 36Z").Mirrored(), Night);
        s.Fill(Of("M50 48L56 56Q68 62 84 52L80 66L64 73L57 90H50Z").Mirrored(), OffWhite);
        s.Fill("M42 26H58L53 46L56 72H44L47 46Z", Slate);
        s.Fill("M41 71H59Q58 80 50 82Q42 80 41 71Z", Ink);
        s.Line("M43 86H57", Ink, 1.8f);
        Glare(s, 48, Yellow);
    }

    public static void Bull(Sketch s)
    {
        // Horns and ears come before the head, which hides their inner ends.
        s.Solid(Of("M64 28Q88 30 82 7C100 24 94 44 68 44Z").Mirrored(), Paper);
        s.Solid(Of("M70 44Q84 42 90 52Q78 60 68 54Z").Mirrored(), Crimson.Darker(0.35f), 2);
        s.Solid(Of("M50 22Q72 22 73 42Q72 58 64 72H50Z").Mirrored(), Crimson.Darker(0.15f));
        s.Solid(Box(33, 62, 34, 21, 10), Pink.Mix(Paper, 0.5f), 2);
        s.Fill(Oval(42, 71, 3, 4).Mirrored(), Ink);
        s.Solid(Arc(50, 82, 9, -50, 280).Thick(3.5f), Gold, 1.3f, 1);
        Glare(s, 48, White);
    }

    public static void Shark(Sketch s)
    {
        s.Solid("M34 36Q36 18 28 9Q50 12 58 32Z", Blue.Darker(0.1f));
        // Kept in a variable because the belly is clipped to the same outline below.
        Shape body = "M95 42C70 22 22 26 16 66L6 76L18 78L24 93L29 72Q46 76 68 70L82 62L68 54Q86 54 95 42Z";
        // This part of the mouth lies behind the body and shows through the notch in its outline;
        // the one after the belly lies on top.
        s.Solid("M60 50L86 50L78 64L62 64Z", Crimson.Darker(0.4f), 1, 0);
        s.Solid(body, Sky.Darker(0.15f));
        // The belly's shape runs past the body on purpose; the clip trims it to the outline.
        s.Clip(body, _ => s.Fill("M96 46Q60 46 28 68L40 80L96 70Z", OffWhite));
        s.Solid("M60 54L87 50L78 63Z", Crimson.Darker(0.4f), 1.2f, 0);
        s.Fill("M66 53l4 5l2 -6l4 5l2 -6l4 4l3 -5Z", White);
        s.Solid("M42 60Q42 76 36 85Q54 80 56 60Z", Blue.Darker(0.1f), 2);
        s.Line("M46 42q-2 5 0 9M52 41q-2 5 0 9M67 36l9 3", Ink, 1.8f);
        s.Fill(Disc(71, 41, 2.6f), Ink);
    }

    public static void Cobra(Sketch s)
    {
        s.Solid(Of("M50 56C62 76 22 70 20 82C22 92 74 90 82 78").Thick(12), Green.Darker(0.15f));
        s.Solid(Of("M50 9C76 9 88 34 70 54Q60 64 57 72H50Z").Mirrored(), Green);
        s.Fill(Of("M50 36H61Q60 58 55 72H50Z").Mirrored(), Paper);
        s.Line("M41 52H59M43 59H57M45 66H55", Bronze, 1.6f);
        s.Solid(Of("M50 15Q68 16 67 30L58 44H50Z").Mirrored(), Lime.Darker(0.1f), 1.8f);
        s.Solid(Of("M54 42H59L56 51Z").Mirrored(), White, 0.8f, 0);
        s.Line("M50 44V54l-3 4M50 54l3 4", Crimson, 2);
        // Glare's eyes reach out to x = 69, wider than this head, so Put draws the pair smaller
        // and higher up.
        s.Put(eyes => Glare(eyes, 50, Yellow), 50, 28, 76);
    }

    /// <summary>
    /// Draws a slanted eye and its mirror image at height y, with pupils at x = 62 and 38. For y =
    /// 45 the right eye rises from (56, 46) to (69, 40), which makes the frown.
    /// </summary>
    private static void Glare(Sketch s, float y, SKColor colour)
    {
        s.Solid(Of("M56 1L69 -5Q68 5 56 1Z").Move(0, y).Mirrored(), colour, 1.4f, 0);
        s.Fill(Disc(62, y - 0.5f, 2).Mirrored(), Ink);
    }
}
