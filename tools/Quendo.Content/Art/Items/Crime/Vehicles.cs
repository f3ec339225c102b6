/*
 * Paints vehicles, from a motorbike to an airliner, onto a Sketch with their fronts to the right.
 * Layers run from back to front, so the order of calls decides what hides what. Wheel and Waves
 * are the shared pieces: the motorbike and the car place Wheel at their axles, while the two boats
 * call Waves once the hull is down. No state is kept between calls.
 */
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Items;

/// <summary>Expensive ways to get about, heading right.</summary>
public static class Vehicles
{
    public static void Motorbike(Sketch s)
    {
        // The wheels come first here so that the frame, which starts from both hubs at (78, 66)
        // and (22, 66), lies over them. Moving a wheel means moving those points too.
        s.Put(Wheel, 22, 66, 37);
        s.Put(Wheel, 78, 66, 37);
        s.Rod("M78 66L64 28L56 25M22 66L40 50", 3.5f, Silver);
        s.Body(Box(38, 50, 23, 19, 5), Slate);
        s.Line("M43 55H56M43 60H56", Silver, 1.4f);
        s.Rod("M54 66Q50 73 40 72L14 68", 4, Silver);
        s.Body("M9 40Q24 38 38 44Q46 30 66 37L68 48L40 54Q24 46 9 46Z", Blue);
        s.Trim("M16 36Q28 41 41 39L38 46Q24 45 15 41Z", Charcoal);
        s.Trim("M68 32Q78 30 78 38T69 42Z", Yellow);
        s.Gloss("M47 39Q53 36 60 38", 2);
    }

    public static void SportsCar(Sketch s) =>
        s.Leaning(
            -8,
            car =>
            {
                car.Body("M6 34L21 36V39L15 39L17 48H11L10 39H6Z", Charcoal.Lighter(0.15f));
                car.Body("M6 48L24 43Q36 29 53 31Q61 33 71 45Q90 48 95 58V67H7Z", Crimson);
                car.Trim("M31 44Q39 34 52 35Q58 37 64 46Z", Sky);
                car.Line("M46 35L44 45V60H61L65 48", Crimson.Darker(0.55f), 1.2f);
                car.Gloss("M12 50L66 50", 1.6f);
                car.Trim("M83 51L92 56H83Z", Yellow);
                // Unlike on the motorbike, the wheels are painted last, because they must cover
                // the lower edge of the bodywork.
                car.Put(Wheel, 26, 65, 28);
                car.Put(Wheel, 75, 65, 28);
            }
        );

    public static void Speedboat(Sketch s)
    {
        // Only the boat goes through this Put, which tilts it by -13. The waves and spray are
        // drawn on s afterwards, so the water stays level and hides the bottom of the hull.
        s.Put(
            boat =>
            {
                boat.Body(Box(6, 40, 13, 18, 4), Slate);
                boat.Trim("M42 48L46 31L56 32L70 48Z", Sky.Lighter(0.3f));
                boat.Trim(Box(27, 37, 8, 14, 3), Bronze);
                boat.Body("M14 47H96Q86 70 62 72H16Z", OffWhite);
                boat.Fill("M15 53H93L89 59H15Z", Crimson);
            },
            50,
            46,
            94,
            -13
        );
        Waves(s);
        s.Puff(16, 66, 20, White);
    }

    public static void Liner(Sketch s)
    {
        // The funnels reach down to y 36 and the upper deck starts at y 32, so painting the deck
        // second hides their feet.
        s.Turned("M32 18H43L45 36H32ZM51 18H62L64 36H51Z", Crimson);
        s.Body(Box(25, 32, 44, 12, 2) + Box(16, 42, 63, 14, 2), OffWhite);
        s.Line("M31 38H63M22 48H73", Blue, 3);
        s.Body("M7 54H70L94 49L81 78H14Z", Navy.Lighter(0.2f));
        s.Fill(Disc(24, 62, 2.2f) + Disc(38, 62, 2.2f) + Disc(52, 62, 2.2f) + Disc(66, 62, 2.2f), Yellow);
        Waves(s);
    }

    public static void Airliner(Sketch s) =>
        s.Leaning(
            -20,
            plane =>
            {
                // The far wing and the tail are painted before the fuselage and the near wing
                // after it, which is what gives the plane its depth.
                plane.Body("M46 46L34 22H42L64 46Z", Steel);
                plane.Body("M10 48L6 26H14L28 44Z", Crimson);
                plane.Body("M8 44H76Q92 46 95 55Q92 61 76 61H32Q16 58 8 44Z", White);
                // Each window is a dash one unit long followed by a gap of six, so six windows
                // start at x 32, 39, 46, 53, 60 and 67. The last stroke is the cockpit glass.
                plane.Line("M32 50h1m6 0h1m6 0h1m6 0h1m6 0h1m6 0h1M80 49l6 2", Blue, 3.2f);
                plane.Body("M44 56H64L38 82H28Z", Silver);
                plane.Trim(Box(47, 65, 16, 8, 4), Crimson);
            }
        );

    /// <summary>
    /// Drawn large and centred on (50, 50), so the point a caller gives to Put is the hub.
    /// </summary>
    public static void Wheel(Sketch s)
    {
        s.Solid(Disc(50, 50, 41), Charcoal.Lighter(0.08f), 3, 3);
        s.Fill(Disc(50, 50, 28), Ink);
        // The spokes reach radius 27, between the rim's inner edge at 23 and outer edge at 29, so
        // rim and spokes join into one shape with a single outline. Shorter spokes would float
        // free.
        s.Solid(Ring(50, 50, 29, 23) + Star(50, 50, 27, 5, 0.3f).Grow(2), Silver, 1, 1.5f);
        s.Fill(Disc(50, 50, 5), Crimson);
    }

    /// <summary>
    /// The crests start at y 72 and the water ends at y 85, so a hull must reach below about y 72
    /// to look afloat. It has to be called after the hull.
    /// </summary>
    private static void Waves(Sketch s)
    {
        s.Body(
            "M7 72q7-8 14-1q7-8 15 0q7-8 14 0q7-8 15 0q7-8 14 0q7-7 14 0Q90 85 78 85H22Q9 85 7 72Z",
            Blue.Lighter(0.15f)
        );
        s.Gloss("M24 78h12M50 79h18", 1.8f);
    }
}
