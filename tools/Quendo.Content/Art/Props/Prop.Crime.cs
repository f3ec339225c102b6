using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Props;

public static partial class Prop
{
    public static Shape ShieldOutline => "M50 8Q66 18 85 18C87 54 78 77 50 92C22 77 13 54 15 18Q34 18 50 8Z";

    /// <summary>Attack: a knuckleduster.</summary>
    public static void Knuckles(Sketch s)
    {
        (float X, float Y)[] fingers = [(19, 42), (39, 32), (61, 32), (81, 42)];
        var body = fingers.Aggregate(
            Of("M14 48L30 64L22 72Q20 84 34 83Q50 80 66 83Q80 84 78 72L70 64L86 48L50 34Z"),
            (shape, finger) => shape + Disc(finger.X, finger.Y, 14)
        );
        var holes = fingers.Aggregate(
            Box(36, 57, 28, 12, 6),
            (shape, finger) => shape + Disc(finger.X, finger.Y, 8.5f)
        );
        s.Solid(body - holes, Crimson.Lighter(0.08f), 2.2f);
    }

    /// <summary>Vandalism: a lit bomb.</summary>
    public static void Bomb(Sketch s)
    {
        s.Solid(Of("M64 30Q70 14 80 19").Thick(4), Paper, 1.8f, 0);
        s.Solid(Box(53, 23, 20, 16, 3).Rotate(35), Steel);
        s.Solid(Disc(43, 59, 32), Slate.Darker(0.2f), bevel: 3.5f);
        s.Line(Arc(43, 59, 22, 195, 50), White.Faded(0.75f), 5);
        s.Solid(Star(83, 18, 14, 7), Orange, 1, 0);
        s.Fill(Star(83, 18, 8, 7), Yellow.Lighter(0.4f));
    }

    /// <summary>A bribe: an envelope stuffed with notes.</summary>
    public static Painter Bribe(SKColor envelope) =>
        s =>
        {
            s.Solid("M11 44L50 20L89 44V84H11Z", envelope.Darker(0.3f), bevel: 0);
            foreach (var tilt in (float[])[-18, 14, -2])
            {
                s.Solid(Box(33, 12, 34, 56, 2).Rotate(tilt, 50, 74), NoteGreen, 1.8f, 1.5f);
            }

            s.Fill(Text("$", 49, 34, 34), NoteGreen.Darker(0.55f));
            s.Solid("M11 44L50 66L89 44V86H11Z", envelope);
            s.Line("M13 84L41 62M87 84L59 62", envelope.Darker(0.35f), 2);
        };

    public static Painter Shield(SKColor face, SKColor? rim = null) =>
        s =>
        {
            var field = ShieldOutline.Grow(-7);
            s.Solid(ShieldOutline, rim ?? Silver, 3);
            s.Solid(field, face, 1.2f, 0);
            s.Fill(field & Box(0, 0, 50, 100), White.Faded(0.16f));
        };

    public static void PoliceBadge(Sketch s)
    {
        BlankPoliceBadge(s);
        s.Fill(Star(50, 52, 19), White);
    }

    /// <summary>Without its star, for a number to be written on.</summary>
    public static void BlankPoliceBadge(Sketch s)
    {
        Shape badge = "M50 7Q60 17 76 12L87 24Q79 36 85 54Q87 78 50 92Q13 78 15 54Q21 36 13 24L24 12Q40 17 50 7Z";
        s.Solid(badge, Gold, 3);
        s.Solid(Disc(50, 50, 24), Blue.Darker(0.2f), 1.5f, 0);
    }

    /// <summary>Notoriety.</summary>
    public static Painter Flame(SKColor outer, SKColor inner) =>
        s =>
        {
            s.Solid(
                "M52 6C54 24 68 28 70 44Q76 40 77 32C94 58 84 91 50 91C18 91 10 62 26 36Q28 45 34 47C30 30 40 14 52 6Z",
                outer,
                3
            );
            s.Gradient(
                "M51 44C54 58 67 62 66 74Q64 86 50 86Q35 86 34 73Q34 66 39 61Q41 66 44 66Q43 54 51 44Z",
                inner,
                inner.Lighter(0.6f)
            );
        };

    public static void PrisonBars(Sketch s)
    {
        s.Solid(Box(11, 10, 78, 78, 9), Grey, 3);
        s.Gradient(Box(20, 19, 60, 60, 3), Ink, Navy);
        s.Solid(Of("M33 19V79M50 19V79M67 19V79M20 49H80").Thick(6), Silver, 1.2f, 1.2f);
    }

    /// <summary>A syndicate: the boss's hat.</summary>
    public static void Fedora(Sketch s)
    {
        var felt = Slate.Lighter(0.12f);
        s.Solid("M5 58Q20 50 50 52Q80 50 95 58Q90 80 50 80Q10 80 5 58Z", felt.Darker(0.15f));
        s.Solid("M24 60Q24 34 33 21Q41 17 50 24Q59 17 67 21Q76 34 76 60Q50 72 24 60Z", felt, bevel: 3);
        s.Solid("M25 48Q50 58 75 48L76 60Q50 72 24 60Z", Crimson, 1, 0);
    }

    public static Painter Target(SKColor colour) =>
        s =>
        {
            s.Fill(Disc(50, 50, 33), Ink.Faded(0.55f));
            s.Solid(Ring(50, 50, 37, 29) + Of("M50 8V24M50 76V92M8 50H24M76 50H92").Thick(7), colour, 2.2f, 1.5f);
        };

    public static Painter Warning(SKColor colour, SKColor mark) =>
        s =>
        {
            s.Solid(Of("M50 17L86 80H14Z").Grow(6), colour, 3);
            s.Fill(Of("M46.5 35H53.5L52 60H48Z").Grow(2) + Disc(50, 73, 5.5f), mark);
        };
}
