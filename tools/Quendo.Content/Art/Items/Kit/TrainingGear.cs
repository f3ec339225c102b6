/*
 * Paints training-ground and gym equipment, one member per object. The members don't call each
 * other, and they build their object from back to front, so that later parts hide the joints of
 * earlier ones. Socks returns a painter instead of drawing at once, because Gloves.Paired has to
 * run the same sock twice. Ready-made figures and props are placed with Put or, for the briefcase,
 * invoked on the sketch directly.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Items;

/// <summary>What lies around a training ground and a gym.</summary>
public static class TrainingGear
{
    public static void Bottle(Sketch s) =>
        s.Leaning(
            14,
            bottle =>
            {
                bottle.Turned(Box(45, 7, 10, 14, 3), OffWhite);
                bottle.Turned(
                    "M34 28H66Q72 36 66 46Q70 52 70 60V84Q70 91 62 91H38Q30 91 30 84V60Q30 52 34 46Q28 36 34 28Z",
                    Sky
                );
                // The cap spans y 18 to 30 and hides the joint between the neck, which ends at 21,
                // and the flask, which starts at 28.
                bottle.Turned(Box(34, 18, 32, 12, 3), Navy.Lighter(0.2f));
                bottle.Trim("M50 54Q64 72 56 79Q50 83 44 79Q36 72 50 54Z", White);
            }
        );

    public static void Hurdle(Sketch s)
    {
        s.Rod("M8 88L32 80M62 88L90 80M20 84V30M78 84V30M20 62H78", 5, Silver);
        s.Body(Box(10, 20, 78, 20, 3), OffWhite);
        s.Fill("M20 20h12l-6 20H14ZM44 20h12l-6 20H38ZM68 20h12l-6 20H62Z", Crimson);
    }

    public static void Kettlebell(Sketch s)
    {
        s.Rod("M34 46C14 6 86 6 66 46", 9, Steel);
        // The disc alone would reach y 93; the box cuts it at 88 for a flat foot.
        s.Body(Disc(50, 62, 31) & Box(0, 0, 100, 88), Slate);
        s.Bulge(Disc(50, 60, 28));
        s.Fill(Text("16", 50, 63, 26), Gold);
    }

    public static Painter Socks =>
        Gloves.Paired(s =>
        {
            Shape sock = "M32 10H58V58L78 72Q84 88 66 88L36 74Q30 70 32 60Z";
            s.Body(sock, Green);
            // Intersecting with the sock trims the wide stripes and the round heel and toe patches
            // to its outline.
            s.Fill(sock & (Box(0, 17, 99, 5) + Box(0, 26, 99, 5) + Disc(82, 86, 15) + Disc(28, 72, 12)), OffWhite);
        });

    public static void Shorts(Sketch s)
    {
        s.Body("M23 24H77L89 74L57 82L50 54L43 82L11 74Z", Blue);
        s.Fill(Of("M23 28H29L19 76L12 74Z").Mirrored(), OffWhite);
        s.Body(Box(22, 19, 56, 11, 3), OffWhite);
        s.Line("M50 27q-8 6-6 14M50 27q8 6 5 13", White, 1.8f);
        s.Fill(Text("9", 69, 64, 19), White);
    }

    public static void FirstAid(Sketch s)
    {
        // Briefcase returns a painter, called here without Put, so the cross uses the same
        // coordinates.
        Prop.Briefcase(OffWhite)(s);
        s.Body(Box(43, 39, 14, 38, 2) + Box(31, 51, 38, 14, 2), Green);
    }

    public static void Pump(Sketch s)
    {
        s.Rod("M32 80Q52 94 62 72", 3, Charcoal);
        s.Rod("M28 14V40", 4, Silver);
        s.Rod("M14 13H42M13 87H43", 7, Slate);
        s.Turned(Box(19, 34, 18, 50, 3), Crimson);
        s.Put(Prop.Ball, 69, 60, 52);
    }

    public static void SkippingRope(Sketch s)
    {
        s.Rod("M24 56C2 6 74 0 70 30C66 56 30 46 38 26C48 2 100 10 76 56", 3.5f, Yellow);
        s.Rod("M24 58L30 84M76 58L70 84", 11, Crimson);
        s.Rod("M19 57l10-2M81 57l-10-2", 4, Silver);
    }

    public static void Treadmill(Sketch s)
    {
        s.Rod("M82 78L74 30L52 40", 5, Silver);
        s.Body(Box(7, 75, 86, 13, 6.5f), Slate);
        s.Trim(Disc(14, 81.5f, 3.5f).Mirrored(), Silver);
        s.Line("M24 82H76", Lime, 2);
        s.Put(Athlete.In(Athlete.Running, Orange), 40, 43, 72);
        s.Body(Box(66, 20, 24, 14, 3).Rotate(-25), Charcoal);
        // Console and display share the centre (78, 27) and the angle -25, which keeps the display
        // square in its frame; change both together.
        s.Fill(Box(70, 24, 16, 6, 1).Rotate(-25), Lime);
    }
}
