/*
 * Paints practice balls onto a Sketch, either as methods or, for Golden, as a property that
 * returns a painter. Several designs are built on Globe, a shared disc that serves as body,
 * cutting shape and shading area, so markings stay inside the ball. Golden and Match differ only
 * in the colours they pass to Panelled, while Laser and Homing decorate the ball from Prop.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Items;

/// <summary>Practice balls.</summary>
public static class Balls
{
    /// <summary>
    /// Radius 38 leaves a margin of 12 on each side. Changing it also affects the shading in
    /// Panelled, whose ball is sized separately.
    /// </summary>
    private static readonly Shape Globe = Disc(50, 50, 38);

    public static Painter Golden => Modelling.Glinting(s => Panelled(s, Gold, Orange.Darker(0.3f)));

    public static void Rag(Sketch s)
    {
        Shape bundle = "M48 14Q76 10 86 40Q92 72 62 86Q28 92 15 64Q8 26 48 14Z";
        s.Body("M70 22L80 8L84 18L93 22L78 32Z", Paper);
        s.Body(bundle, Paper.Darker(0.12f));
        // The patches are drawn larger than needed and cut to the bundle, so their outer edges
        // follow its uneven outline.
        s.Trim(bundle & "M0 20L46 30L40 60L0 66Z", Blue.Mix(Grey, 0.4f));
        s.Trim(bundle & "M48 58L100 46V100H52Z", Crimson.Mix(Grey, 0.3f));
        s.Line("M39 36l10 2M38 44l9 2M36 53l9 2M45 66l9-1M46 74l9-1M24 57v9M32 56v9", Wood.Darker(0.4f), 1.4f);
        s.Rod("M75 23Q54 44 26 78M44 15Q68 46 76 77", 2.2f, Bronze);
        s.Bulge(bundle);
    }

    public static void Rubber(Sketch s)
    {
        s.Body(Globe, Crimson);
        s.Fill(Globe & "M0 56Q50 66 92 14L104 44Q56 94 0 82Z", Yellow);
        // The blue stripe is narrower than the yellow one beneath, so yellow shows along both
        // edges: at the left they span y 62 to 76 and 56 to 82.
        s.Fill(Globe & "M0 62Q52 72 95 21L101 37Q55 88 0 76Z", Blue);
        s.Fill(Star(56, 63, 8), White);
        s.Bulge(Globe);
        s.Gloss(Arc(50, 50, 30, 205, 40), 4);
    }

    public static void Leather(Sketch s)
    {
        s.Body(Globe, Bronze.Darker(0.1f));
        // Some seams run from 10 to 90 while the ball spans 12 to 88, so the clip trims the ends.
        s.Clip(
            Globe,
            _ =>
                s.Line(
                    "M34 10Q22 50 34 90M66 10Q78 50 66 90M29 32Q50 26 71 32M29 68Q50 74 71 68M28 50H72M10 40L28 42M10 62L28 59M90 40L72 42M90 62L72 59",
                    Wood.Darker(0.45f),
                    1.8f
                )
        );
        s.Bulge(Globe);
        // The laces follow the shading so that they stay bright. They cross the middle seam at y
        // 50.
        s.Rod("M38 45v10M46 45v10M54 45v10M62 45v10", 2.2f, Paper);
    }

    public static void Match(Sketch s) => Panelled(s, White, Teal.Darker(0.3f));

    public static void Laser(Sketch s)
    {
        var neon = Pink.Lighter(0.2f);
        s.Glow(Disc(50, 50, 37), Pink, 3.5f);
        // The lambda fixes the two colours, turning the three-argument Ball into a painter that
        // Put accepts.
        s.Put(ball => Prop.Ball(ball, Purple.Darker(0.5f), neon), 50, 50, 80);
        // Glow and white core follow the same line, from (50, 50) to (90, 12), and must move
        // together. The red sphere then covers the start of the beam.
        s.Glow(Of("M50 50L90 12").Thick(7), Crimson, 1.5f);
        s.Line("M50 50L90 12", White, 2.6f);
        s.Sphere(50, 50, 7, Crimson);
        s.Sparkle(50, 50, 13);
        s.Sparkle(88, 14, 8);
    }

    public static void Homing(Sketch s) =>
        s.Leaning(
            45,
            missile =>
            {
                // The missile is drawn pointing up, so the flame is turned by 180 to trail below.
                // It comes first so that the tail covers its root.
                missile.Put(Prop.Flame(Orange, Yellow), 50, 88, 40, 180);
                missile.Body(Of("M30 46L18 62V78L40 66Z").Mirrored(), Crimson);
                missile.Turned("M38 60H62L65 78H35Z", Steel);
                missile.Rod("M50 14V2", 2, Silver);
                missile.Sphere(50, 2, 4, Crimson);
                missile.Put(Prop.Ball, 50, 40, 68);
                // The sight shares the ball's centre, (50, 40). Its ticks run from 20 to 10 units
                // out and so cross the ring, joining it as one shape.
                missile.Trim(Ring(50, 40, 16, 12) + Of("M50 20v10M50 50v10M30 40h10M60 40h10").Thick(3), Crimson);
            },
            94
        );

    private static void Panelled(Sketch s, SKColor leather, SKColor patches)
    {
        s.Leaning(14, ball => Prop.Ball(ball, leather, patches), 93);
        // Shading is applied outside Leaning, so it does not turn with the panels.
        s.Bulge(Globe);
    }
}
