/*
 * Draws goalkeepers' gloves as painters, functions that paint on a sketch when invoked. The gloves
 * other than Mitts hand two colours and a pattern to Pair, which lays the pattern over one leather
 * hand and then adds seams and a cuff. Pair passes that single glove to Paired, which paints it
 * twice to make the picture, while Mitts goes straight to Paired with a shape of its own. Paired
 * also serves shin guards and socks, so a change to its placement reaches beyond gloves.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Items;

/// <summary>Goalkeepers' gloves, from the garden shed to the trophy room.</summary>
public static class Gloves
{
    /// <summary>
    /// Four finger strokes and a thumb are thickened to 12 and united with a palm from x 29 to 75
    /// and y 42 to 78. The patterns below repeat these coordinates, so moving a finger means moving
    /// their lines too.
    /// </summary>
    private static readonly Shape Hand =
        Of("M36 48L31 22M48 46L47 14M60 47L63 17M69 53L77 29M35 63L18 48").Thick(12) + Box(29, 42, 46, 36, 14);

    public static Painter Garden =>
        Pair(
            Paper,
            Green,
            s =>
            {
                s.Fill(Hand & "M0 0H100V46Q50 34 0 62Z", Green);
                // Steps of 72 give five petals, at 0 to 288 degrees, turned about (53, 59), where
                // the gold heart then covers their inner edges.
                for (var petal = 0; petal < 360; petal += 72)
                {
                    s.Fill(Disc(53, 53, 4).Rotate(petal, 53, 59), Pink);
                }

                s.Fill(Disc(53, 59, 3.5f), Gold);
            }
        );

    public static Painter Padded =>
        Pair(
            Blue,
            OffWhite,
            s =>
            {
                s.Trim(
                    Of("M31 23l1 6M34 37v3M47 15v8M47.5 31v7M63 18l-1 7M61.500 33l-.5 6M77 30l-2 6M19 49l5 4").Thick(6),
                    Sky
                );
                s.Trim(Box(38, 50, 29, 9, 4) + Box(38, 61, 29, 9, 4), Sky);
            }
        );

    public static Painter Sticky =>
        Pair(
            Teal,
            Navy,
            s =>
                s.Trim(
                    Hand.Grow(1)
                        & "M0 0H100V40Q74 38 71 46Q69 66 64 60Q62 44 57 46Q56 74 50 69Q48 46 43 47Q40 60 36 55Q34 38 0 40Z",
                    Lime
                )
        );

    public static Painter Pro =>
        Pair(
            OffWhite,
            Purple,
            s =>
            {
                s.Line("M31 23l2 13M47 16v16M63 19l-1 14M77 30l-3 10M19 49l6 5", Purple, 5.5f);
                s.Trim("M36 48L52 55L68 48V55L52 62L36 55ZM36 60L52 67L68 60V66L52 73L36 66Z", Purple);
            }
        );

    public static Painter Spider =>
        Pair(
            Charcoal.Lighter(0.1f),
            Crimson,
            s =>
            {
                s.Line(
                    "M52 58L31 20M52 58L47 12M52 58L63 15M52 58L77 28M52 58L17 47M33 36Q42 38 48 32Q55 38 60 33Q64 40 71 38",
                    Silver,
                    1
                );
                s.Line("M42 50L52 59L62 50M38 57L66 61M38 62L66 56M41 70L52 60L63 70", Crimson.Lighter(0.15f), 2);
                s.Trim(Oval(52, 62, 5, 7) + Disc(52, 53, 3.5f), Crimson);
            }
        );

    /// <summary>
    /// Glinting wraps the finished pair, so the sparkles appear once instead of on both gloves.
    /// </summary>
    public static Painter Golden =>
        Modelling.Glinting(Pair(Gold, Orange.Darker(0.15f), s => s.Put(Prop.Gem, 52, 59, 28)));

    public static Painter Mitts =>
        Paired(s =>
        {
            var mitt = Box(31, 14, 44, 66, 22) + Of("M38 64L20 46").Thick(15);
            s.Body(mitt, Crimson);
            s.Line("M33 36l5-6 5 6 5-6 5 6 5-6 5 6 5-6 5 6M36 66l4-5 5 5 4-5 5 5 4-5 5 5 4-5 4 5", OffWhite, 2.4f);
            s.Fill(Star(53, 49, 9, 6, 0.45f), OffWhite);
            s.Body(Box(31, 73, 44, 16, 6), OffWhite);
            s.Line("M39 76v10M46 76v10M53 76v10M60 76v10M67 76v10", Steel, 1.4f);
        });

    /// <summary>A left and a right one, the one behind in shade.</summary>
    public static Painter Paired(Painter one) =>
        s =>
        {
            // The rear glove goes first so that the front one overlaps it, and it is mirrored to
            // make the other hand.
            s.Tinted(Silver, _ => s.Put(one, 36, 47, 82, -16, mirror: true));
            s.Put(one, 60, 53, 90, 10);
        };

    private static Painter Pair(SKColor leather, SKColor cuff, Painter pattern) =>
        Paired(s =>
        {
            s.Body(Hand, leather);
            pattern(s);
            s.Line("M42 42L40 32M54 41V28M66 44L69 34", leather.Darker(0.6f), 1.2f);
            // The cuff follows the pattern and starts at y 75, hiding the last 3 units of the
            // palm.
            s.Body(Box(32, 75, 41, 15, 4), cuff);
            s.Trim(Box(44, 79, 26, 7, 3), cuff.Darker(0.3f));
        });
}
