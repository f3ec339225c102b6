/*
 * Builds painters for shoes and boots by wrapping small painters in larger ones. Shoe makes a low
 * shoe from two colours and a pattern, Prop.Boot supplies most of the boots, and Pair turns one
 * shoe into two. The public properties combine these and add details such as spikes, wings or
 * flames. Each read creates a new painter, and nothing is drawn until that painter is called with
 * a Sketch. Layers go from back to front, so a detail's place before or after the shoe decides
 * whether it is hidden.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Items;

/// <summary>Running shoes and football boots, toes to the right.</summary>
public static class Footwear
{
    /// <summary>
    /// Shoe uses this outline for the upper, and some patterns intersect with it to stay inside.
    /// The heel is near x 10 and the toe at x 93, so a new outline must keep those places for the
    /// toe caps, laces and sole to fit.
    /// </summary>
    private static readonly Shape Trainer =
        "M12 33Q17 30 21 38Q31 44 39 31L47 29Q55 43 78 48Q93 51 93 63H10Q7 48 12 33Z";

    public static Painter Plimsolls =>
        Pair(
            Shoe(
                Paper.Darker(0.15f),
                OffWhite,
                s =>
                {
                    // The toe cap is the part of the shoe within 17 of (92, 64), so it starts at
                    // about x 75 and keeps the shoe's own edge.
                    s.Trim(Trainer & Disc(92, 64, 17), OffWhite);
                    s.Trim(Box(24, 47, 14, 11, 1).Rotate(-10), Green);
                    s.Line("M27 45v5M33 44v5M22 54h5M36 52h5", Wood, 1);
                    s.Fill(Oval(62, 55, 5, 3), Wood.Faded(0.6f));
                }
            )
        );

    public static Painter Joggers =>
        Pair(Shoe(Grey, OffWhite, s => s.Trim("M11 52Q36 44 66 56L62 61Q36 53 10 60Z", Orange)));

    public static Painter Track =>
        Pair(Shoe(Blue, Yellow, s => s.Trim("M24 46H32L42 53L32 60H24L33 53ZM39 46H46L56 53L46 60H39L48 53Z", White)));

    public static Painter Spikes =>
        Pair(s =>
        {
            // The spikes start at y 68 and the sole reaches y 72, so painting them first lets the
            // sole hide their roots.
            s.Trim("M50 68l3 12 4-12ZM61 68l3 12 4-12ZM72 68l3 12 4-12ZM82 68l3 11 4-11Z", Silver);
            // Shoe only returns a painter, so the trailing (s) is what actually draws it.
            Shoe(Teal, Navy, shoe => shoe.Trim("M14 48L42 46L39 51L66 54L30 60L34 54Z", Yellow))(s);
        });

    public static Painter Getaway =>
        s =>
        {
            // Speed lines and dust are drawn outside Pair, so they appear once and are neither
            // tilted nor tinted with the shoes.
            s.Line("M6 50H22M4 62H16M8 74H18", White.Faded(0.7f), 3);
            s.Put(
                Pair(
                    Shoe(
                        Charcoal.Lighter(0.08f),
                        Purple.Lighter(0.2f),
                        shoe => shoe.Trim("M12 58Q22 44 34 49L30 52Q42 46 52 52L46 54Q58 53 68 59Z", Orange)
                    )
                ),
                55,
                48,
                90
            );
            s.Puff(22, 82, 24, Silver);
        };

    public static Painter Rocket =>
        s =>
            s.Put(
                shoe =>
                {
                    // The flame is centred just left of the shoe's own square and turned to point
                    // backwards. The surrounding Put draws the whole at size 80, which leaves it
                    // room.
                    shoe.Put(Prop.Flame(Orange, Yellow), -4, 68, 44, -90);
                    Shoe(Crimson, Slate, side => side.Trim(Star(38, 53, 7), Yellow))(shoe);
                    shoe.Body("M16 61H52Q66 68 52 76H16Z", Silver);
                    shoe.Trim("M8 58L18 62V75L8 79Z", Slate);
                    shoe.Fill(Box(40, 61, 5, 15), Crimson);
                },
                57,
                40,
                80,
                -24
            );

    public static Painter Winged =>
        Modelling.Glinting(s =>
        {
            s.Put(Shoe(Gold, OffWhite, shoe => shoe.Trim(Trainer & Disc(92, 64, 17), Yellow)), 54, 64, 88, -10);
            s.Body("M44 64Q24 68 16 54L22 53Q10 46 10 36L18 39Q9 28 12 14Q24 30 40 40Q54 52 44 64Z", White);
            s.Line("M19 39Q28 47 38 50M23 53Q31 57 39 57", Steel, 1.5f);
        });

    public static Painter Work =>
        Pair(s =>
        {
            Shape boot = "M14 14H48Q48 40 62 44Q92 44 92 66H12Q10 44 14 14Z";
            s.Body(boot, Bronze);
            s.Line("M13 46Q30 44 32 64M66 46Q62 56 66 64", Wood.Darker(0.3f), 1.4f);
            s.Body(Box(11, 12, 39, 9, 4), Wood.Darker(0.3f));
            s.Line("M40 27h9M41 34l10-1M45 42l10-3", Yellow, 2.4f);
            // The sole's tread comes from three notches, each 4 wide and 3 deep, at x 82, 70 and
            // 58. The step at x 36 forms the heel.
            s.Body("M10 64H94V76H86v-3h-4v3H74v-3h-4v3H62v-3h-4v3H46L36 72V77H10Z", Charcoal.Lighter(0.1f));
        });

    public static Painter Leather => Pair(Prop.Boot(Wood));

    public static Painter Studded =>
        Pair(s =>
        {
            // The boot is painted first here, so the studs lie over its sole, the reverse of the
            // order in Spikes.
            Prop.Boot(Blue)(s);
            s.Trim(
                "M12 71l2 11h6l2-11ZM25 71l2 11h6l2-11ZM57 71l2 11h6l2-11ZM68 71l2 11h6l2-11ZM79 71l2 11h6l2-11Z",
                Gold
            );
        });

    public static Painter Striker =>
        s =>
        {
            s.Put(Prop.Boot(Teal), 43, 43, 86, -22);
            s.Fill(Star(74, 66, 24, 9, 0.68f), Yellow);
            s.Put(Prop.Ball, 74, 67, 38);
        };

    public static Painter SteelToed =>
        Pair(s =>
        {
            Prop.Boot(Purple)(s);
            s.Body("M68 45Q95 50 95 65H62Q61 52 68 45Z", Silver);
            s.Trim(Disc(70, 52, 1.4f) + Disc(68, 60, 1.4f), Slate);
            s.Sparkle(84, 52, 8);
        });

    public static Painter Cannon =>
        s =>
            s.Put(
                boot =>
                {
                    Prop.Boot(Crimson)(boot);
                    // The blast is centred at x 102, beyond the muzzle, and painted before the
                    // barrel so that only its front half shows. The smaller yellow star shares its
                    // centre to form the hot core.
                    boot.Solid(Star(102, 54, 19, 8, 0.55f), Orange, 1, 0);
                    boot.Fill(Star(102, 54, 12, 8, 0.55f), Yellow);
                    boot.Body("M60 43L92 46V63L60 66Q50 54 60 43Z", Slate);
                    boot.Body(Box(88, 42, 8, 25, 3), Slate.Lighter(0.2f));
                    boot.Trim(Box(68, 43, 4, 23, 1), Gold);
                },
                42,
                55,
                78,
                -22
            );

    public static Painter Golden =>
        Modelling.Glinting(s =>
        {
            // The plinth comes first so that the boot stands in front of its top edge.
            s.Body("M20 74H80L86 89H14Z", Wood.Darker(0.35f));
            s.Trim(Box(36, 78, 28, 7, 1), Gold);
            s.Put(Prop.Boot(Gold), 50, 46, 92);
        });

    /// <summary>
    /// Runs the same painter twice, so it must draw the same thing each time. The far shoe goes
    /// first, smaller, higher and tinted with Steel, and the near one then overlaps it.
    /// </summary>
    private static Painter Pair(Painter shoe) =>
        s =>
        {
            s.Tinted(Steel, _ => s.Put(shoe, 55, 39, 80, -8));
            s.Put(shoe, 49, 60, 92, -4);
        };

    private static Painter Shoe(SKColor cloth, SKColor sole, Painter pattern) =>
        s =>
        {
            // The dark opening lies behind the upper, which covers all but its top edge.
            s.Trim("M15 35Q28 30 41 32L34 46H20Z", cloth.Darker(0.6f));
            s.Body(Trainer, cloth);
            s.Fill(Trainer & Disc(6, 60, 15), cloth.Darker(0.25f));
            // The pattern runs after the upper but before laces and sole, so it may stray below y
            // 60, where the sole covers it, but must stay inside the outline elsewhere.
            pattern(s);
            s.Line("M45 39l6-4M52 44l5-5M60 48l4-5", White, 2.4f);
            s.Body("M8 60Q40 64 94 60Q95 71 80 72H12Q6 70 8 60Z", sole);
        };
}
