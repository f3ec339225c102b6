/*
 * Paints the places where plays get sketched, as methods that draw straight onto the sketch they
 * are given. Napkin, Notebook, Chalkboard, Playbook and Tablet build their surface first and then
 * call Moves, which puts the same diagram of crosses, ring and arrow on it at a given centre, size
 * and ink. MagnetBoard lays out a play of its own with magnets. Later calls cover earlier ones, so
 * the order within a method is the stacking from back to front.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Items;

/// <summary>Where a playmaker gets his ideas.</summary>
public static class Playmaking
{
    public static void Napkin(Sketch s) =>
        s.Leaning(
            -10,
            napkin =>
            {
                napkin.Body(Box(19, 19, 68, 68, 2).Rotate(7), Silver);
                napkin.Body("M15 15H84V68L68 84H15Z", OffWhite);
                // The flap shares the points (84, 68) and (68, 84) with the cut corner of the
                // sheet, so the fold closes without a gap.
                napkin.Trim("M84 68L68 84L69 69Z", Silver);
                napkin.Line(Arc(30, 68, 11, -160, 300), Bronze.Faded(0.5f), 2.6f);
                Moves(napkin, 50, 46, 62, Blue);
            }
        );

    public static void Notebook(Sketch s)
    {
        s.Body(Box(19, 13, 58, 76, 5), Orange);
        s.Trim(Box(21, 12, 52, 71, 3), Paper);
        s.Line("M30 26H66M30 33H60", Sky, 1.6f);
        Moves(s, 49, 58, 46, Navy);
        // The rings run from x 15 to 24, across the cover's left edge at 19, so they must follow
        // both cover and page.
        s.Rod("M15 22h9M15 35h9M15 48h9M15 61h9M15 74h9", 2.6f, Silver);
        s.Put(Pencil, 78, 56, 70, 16);
    }

    public static void Chalkboard(Sketch s)
    {
        s.Rod("M30 60L22 90M70 60L78 90M50 8V20", 5, Wood);
        s.Body(Box(10, 15, 80, 58, 4), Bronze);
        s.Trim(Box(16, 21, 68, 46, 1), Pitch.Darker(0.45f));
        Moves(s, 50, 44, 54, White);
        s.Trim(Box(7, 69, 86, 6, 2), Wood);
        // The chalk is 4 high from y 65, so it stands on the ledge, whose top is at 69.
        s.Trim(Box(66, 65, 12, 4, 1), White);
    }

    public static void Playbook(Sketch s)
    {
        s.Body(Of("M50 28Q28 20 6 27V81Q28 76 50 84Z").Mirrored(), Teal);
        s.Trim("M50 26Q32 13 11 21V74Q32 68 50 79Z", OffWhite);
        s.Trim("M50 26Q68 13 89 21V74Q68 68 50 79Z", Paper);
        Moves(s, 30, 47, 38, Navy);
        s.Trim("M57 31Q68 24 83 27V50Q68 47 57 54Z", Green);
        s.Line(Disc(70, 38, 5), White, 1.2f);
        s.Line("M70 27V49", White, 1.2f);
        s.Line("M57 61Q68 55 82 58M57 68Q68 62 78 64", Grey, 1.6f);
        s.Trim("M47 77H54V92L50.5 88L47 92Z", Crimson);
    }

    public static void Tapes(Sketch s)
    {
        s.Put(Tape, 53, 37, 84, 12);
        s.Put(Tape, 49, 61, 92, -8);
    }

    public static void Tablet(Sketch s) =>
        s.Leaning(
            -8,
            tablet =>
            {
                tablet.Body(Box(9, 20, 82, 60, 8), Slate);
                tablet.Gradient(Box(15, 26, 66, 48, 2), Green, Pitch.Darker(0.3f));
                tablet.Line("M48 26V74M15 39H24V61H15M81 39H72V61H81", White.Faded(0.45f), 1.2f);
                // The screen runs from x 15 to 81, which puts its middle at 48 rather than 50; the
                // diagram and the halfway line both use it.
                Moves(tablet, 48, 50, 52, Yellow);
                tablet.Fill("M15 26H50L30 74H15Z", White.Faded(0.13f));
                tablet.Fill(Disc(86, 50, 2.4f), Silver);
            }
        );

    public static void CrystalBall(Sketch s)
    {
        s.Turned("M32 68H68L78 86Q50 95 22 86Z", Gold);
        s.Glow(Disc(50, 43, 33), Pink, 2.5f);
        s.Body(Disc(50, 43, 32), Purple);
        s.Radial(Disc(50, 43, 31), White, Sky, Purple.Faded(0));
        s.Translucent(0.75f, _ => s.Put(Prop.Ball, 50, 44, 36));
        s.Gloss(Arc(50, 43, 26, 200, 50), 3.5f);
        s.Trim("M27 64Q50 80 73 64L70 74Q50 83 30 74Z", Gold);
        s.Sparkle(68, 28, 8);
        s.Sparkle(33, 55, 5);
    }

    public static void MagnetBoard(Sketch s)
    {
        s.Body(Box(8, 17, 84, 64, 6), Silver);
        s.Trim(Box(13, 22, 74, 54, 2), White);
        s.Line("M50 23V75M14 37H24V61H14M86 37H76V61H86M42 49a8 8 0 1 0 0-.1", Green, 1.3f);
        // The angle is set by hand to match the curve: from its control point (52, 68) to its end
        // (62, 48) it runs 10 right and 20 up, about -63 degrees. The tail starts under the
        // crimson magnet painted next.
        s.Arrow("M32 62Q52 68 62 48", -62, Gold, 4);
        s.Sphere(30, 62, 6.5f, Crimson);
        s.Sphere(33, 34, 6.5f, Crimson);
        s.Sphere(72, 31, 6.5f, Blue);
        s.Sphere(75, 66, 6.5f, Blue);
    }

    private static void Pencil(Sketch s)
    {
        s.Body("M43 76H57L50 94Z", Paper);
        s.Fill("M47 87H53L50 95Z", Ink);
        s.Turned(Box(43, 6, 14, 16, 4), Pink);
        // The barrel starts at y 18 and covers the lower 4 units of the eraser, which ends at 22.
        s.Turned(Box(43, 18, 14, 58), Yellow);
    }

    private static void Tape(Sketch s)
    {
        s.Body(Box(8, 26, 84, 48, 4), Charcoal.Lighter(0.12f));
        s.Trim(Box(14, 42, 72, 24, 12), Night);
        s.Trim(Ring(26, 54, 9, 3.5f).Mirrored(), Silver);
        s.Trim(Box(37, 41, 26, 26, 1), OffWhite);
        s.Put(Prop.Ball, 50, 54, 21);
        s.Trim(Box(14, 30, 72, 7, 1), Crimson);
    }

    private static void Moves(Sketch s, float x, float y, float size, SKColor ink) =>
        s.Put(
            plan =>
            {
                plan.Line(
                    "M16 18l16 16M32 18L16 34M66 64l16 16M82 64L66 80M36 66Q40 36 76 28M64 20L78 28L68 41",
                    ink,
                    5
                );
                plan.Line(Disc(30, 76, 9), ink, 5);
            },
            x,
            y,
            size
        );
}
