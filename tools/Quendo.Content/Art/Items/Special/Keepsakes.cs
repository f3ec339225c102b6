/*
 * Paints charms, badges of rank and gifts from fans, one method per object. Shapes are combined
 * before painting where parts must act as one: plus unites, minus cuts away and the ampersand
 * keeps the overlap. Mirrored completes an outline given as a half, about x 50 unless the call
 * names another axis. Painting runs from back to front, so ribbons, stems and posts come before
 * the parts that cover their ends.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Items;

/// <summary>Charms, tokens of rank and what the fans bring.</summary>
public static class Keepsakes
{
    public static void ChessSet(Sketch s)
    {
        s.Body("M18 60H82L93 82V88H7V82Z", Wood);
        s.Fill("M20 62H80L89 81H11Z", Paper);
        s.Fill("M20 62H35L33 71H16ZM50 62H65L67 71H50ZM33 71H50V81H30ZM67 71H84L89 81H70Z", Wood.Darker(0.3f));
        // The outline is the left half of the piece, with its straight side at x 68, so it is
        // mirrored there rather than at 50.
        s.Turned(Of("M68 28H58L63 40L61 62L55 66V71H68Z").Mirrored(68), Slate);
        s.Rod("M68 11V26M62 17H74", 3.5f, Slate);
        s.Trim(Box(59, 39, 18, 4, 2), Slate);
        s.Put(Prop.ChessKnight(OffWhite), 36, 50, 64);
    }

    public static void Armband(Sketch s) =>
        s.Leaning(
            -12,
            band =>
            {
                band.Body(Oval(50, 29, 36, 12), Gold.Darker(0.45f));
                band.Turned("M14 29Q50 52 86 29V70Q50 94 14 70Z", Yellow);
                // The stripes span the same x 14 to 86 as the band, so their shading, spread over
                // a shape's bounds, lines up with it.
                band.Band("M14 33Q50 56 86 33V38Q50 61 14 38ZM14 62Q50 86 86 62V67Q50 91 14 67Z", Crimson);
                band.Fill(Text("C", 50, 62, 29), Night);
            }
        );

    public static void LuckyStar(Sketch s)
    {
        s.Line("M44 46Q22 56 12 76", Pink, 6);
        s.Line("M50 52Q28 62 20 84", Lime, 6);
        s.Line("M56 58Q36 68 30 89", Sky, 6);
        s.Put(Prop.FiveStar(Yellow), 59, 40, 70, 14);
        s.Sparkle(18, 24, 9);
        s.Sparkle(80, 80, 7);
    }

    public static void SignetRing(Sketch s)
    {
        // Plus and minus work from left to right, so the hole is cut from disc and shoulders
        // together. It starts at y 46 and the shoulders reach down to 52, so both need the cut;
        // with brackets around the shoulders and the oval, the disc would fill the hole.
        s.Body(Disc(50, 58, 31) + "M28 24H72L80 52H20Z" - Oval(50, 64, 21, 18), Gold);
        s.Body(Oval(50, 30, 28, 19), Gold);
        s.Trim(Oval(50, 29, 21, 13), Crimson.Darker(0.2f));
        s.Put(Prop.Crown, 50, 28, 24);
        s.Sparkle(26, 20, 9);
    }

    public static void Passport(Sketch s)
    {
        s.Body(Box(42, 20, 46, 58, 3).Rotate(12), Paper);
        s.Put(Bust.Footballer(Blue), 73, 40, 26, 12);
        s.Line("M62 58l18 4M62 65l14 3", Grey, 1.8f);
        s.Put(
            cover =>
            {
                cover.Body(Box(24, 13, 52, 74, 5), Crimson.Darker(0.3f));
                // The arc ends 0.1 above its start, because an SVG arc with equal ends draws
                // nothing; the large-arc flag takes it round the rest of the globe.
                cover.Line("M35 44a15 15 0 1 0 0-.1M35 44H65M50 29Q38 44 50 59Q62 44 50 29", Gold, 2);
                cover.Fill(Box(35, 68, 30, 3.2f, 1.6f), Gold);
            },
            37,
            53,
            94,
            -9
        );
    }

    public static void Pennant(Sketch s)
    {
        Shape cloth = "M24 16Q58 22 92 46Q60 50 29 66Z";
        s.Body(cloth, Green);
        s.Fill(cloth & "M0 0H32L39 70H0Z", OffWhite);
        s.Put(Prop.Ball, 51, 40, 24);
        s.Rod("M22 13L30 89", 4.5f, Bronze);
        s.Sphere(22, 11, 4.5f, Gold);
    }

    public static void FoamFinger(Sketch s) =>
        s.Leaning(
            8,
            hand =>
            {
                hand.Body(Of("M31 16V56").Thick(17) + Box(22.5f, 46, 56, 33, 12) + Box(31, 70, 40, 21, 3), Orange);
                // The list runs from right to left, and fingers 13 wide at x 66, 53 and 40 sit
                // edge to edge.
                foreach (var (x, top) in ((float, float)[])[(66, 40), (53, 36), (40, 34)])
                {
                    hand.Trim(Box(x, top, 13, 20, 6.5f), Orange.Lighter(0.15f));
                }

                hand.Trim(Of("M24 60L43 56").Thick(11), Orange.Lighter(0.15f));
                hand.Trim(Box(30, 83, 42, 8, 2), Navy);
                hand.Trim(Text("#1", 56, 70, 22), White);
            }
        );

    public static void Drum(Sketch s)
    {
        s.Turned("M16 42H84V78Q50 96 16 78Z", Crimson);
        s.Line("M18 50L28 80L39 56L50 85L61 56L72 80L82 50", OffWhite, 2);
        // The hoop repeats the lower curve of the body, so change the two together.
        s.Rod("M16 78Q50 96 84 78", 4, Gold);
        s.Body(Oval(50, 43, 35, 13), Gold);
        s.Trim(Oval(50, 42, 30, 9), Paper);
        s.Rod("M14 12L41 34M86 12L60 32", 3.5f, Bronze);
        s.Sphere(41, 35, 6, OffWhite);
        s.Sphere(60, 33, 6, OffWhite);
    }

    public static void Horseshoe(Sketch s)
    {
        s.Body(Of("M50 89C14 89 6 52 24 22L18 18L22 11L41 19C24 50 28 71 50 71Z").Mirrored(), Steel);
        s.Fill((Disc(28, 32, 2.2f) + Disc(23, 50, 2.2f) + Disc(27, 68, 2.2f) + Disc(40, 79, 2.2f)).Mirrored(), Night);
    }

    public static void Clover(Sketch s)
    {
        s.Rod("M50 48Q50 76 66 89", 4, Pitch);
        // Turns of 45, 135, 225 and 315 degrees put four leaves on the diagonals, with their
        // points meeting at the pivot (50, 45).
        for (var turn = 45; turn < 360; turn += 90)
        {
            s.Body(Of("M50 45C18 22 40 0 50 15C60 0 82 22 50 45Z").Rotate(turn, 50, 45), Green);
            s.Line(Of("M50 40V23").Rotate(turn, 50, 45), Lime, 1.6f);
        }
    }

    public static void Hourglass(Sketch s)
    {
        s.Body("M29 16H71Q72 40 54 50Q72 60 71 84H29Q28 60 46 50Q28 40 29 16Z", Sky.Lighter(0.5f));
        s.Gradient("M34 30H66Q62 42 51 48V68Q64 72 68 83H32Q36 72 49 68V48Q38 42 34 30Z", Yellow, Orange);
        s.Rod("M23 16V84M77 16V84", 3.5f, Bronze);
        // The plates come last to cover the ends of glass and posts at y 16 and 84.
        s.Body(Box(17, 9, 66, 9, 3) + Box(17, 82, 66, 9, 3), Wood);
    }

    public static void Magnet(Sketch s) =>
        s.Leaning(
            35,
            magnet =>
            {
                // The outer radius 32 less the inner 12 gives 20, the width of the legs.
                magnet.Body("M18 26H38V56a12 12 0 0 0 24 0V26H82V56a32 32 0 0 1-64 0Z", Crimson);
                magnet.Body(Box(18, 22, 20, 15).Mirrored(), Silver);
                magnet.Line("M27 16l4-4-5-3 4-5M71 16l4-4-5-3 4-5", Yellow, 2.2f);
            },
            88
        );
}
