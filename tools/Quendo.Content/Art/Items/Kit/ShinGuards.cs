/*
 * Draws shin guards in pairs, and a rolled newspaper. The guard properties give a colour and a
 * pattern to Pair, which paints straps, shell, pattern and gloss in that order and leaves it to
 * Gloves.Paired to set two of them together. Patterns that must not spill over the edge are cut to
 * Shell, so they follow when its outline changes. Newspaper is a plain method that paints a single
 * object.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Items;

/// <summary>Pairs of shin guards.</summary>
public static class ShinGuards
{
    private static readonly Shape Shell = "M29 20Q50 3 71 20Q74 50 64 83Q50 95 36 83Q26 50 29 20Z";

    public static Painter Plastic => Pair(Sky, s => s.Line("M42 30V68M50 26V74M58 30V68", Blue.Darker(0.2f), 3));

    public static Painter Padded =>
        Pair(
            Blue,
            s =>
            {
                // Bars 11 high every 14 units leave gaps of 3: y takes 16, 30, 44, 58 and 72. They
                // are wider than the shell, and cutting them to the shell shrunk by 5 leaves a
                // blue rim.
                for (var y = 16; y < 84; y += 14)
                {
                    s.Trim(Box(20, y, 60, 11, 5) & Shell.Grow(-5), OffWhite);
                }
            }
        );

    public static Painter Carbon =>
        Pair(
            Charcoal,
            s =>
            {
                // A cross is 40 high, so the rows start well above the shell to weave its top as
                // densely as its middle; the clip removes what falls outside.
                for (var y = -30; y < 130; y += 7)
                {
                    s.Clip(Shell.Grow(-3), _ => s.Line(Of("M20 0L80 40M80 0L20 40").Move(0, y), Slate, 1.3f));
                }

                s.Trim("M56 22L40 53H49L45 78L61 44H52Z", Teal.Lighter(0.2f));
            }
        );

    public static Painter Plated =>
        Pair(
            Silver,
            s =>
            {
                s.Fill(Shell & Box(50, 0, 40, 100), Slate.Faded(0.35f));
                s.Line("M30 38Q50 48 70 38M33 62Q50 71 67 62", Slate, 1.6f);
                s.Trim((Disc(37, 26, 2.2f) + Disc(38, 51, 2.2f) + Disc(41, 76, 2.2f)).Mirrored(), Grey);
            }
        );

    public static Painter Spiked =>
        Pair(
            Crimson,
            s =>
            {
                foreach (var y in (float[])[24, 46, 68])
                {
                    s.Trim(Oval(50, y, 7, 8), Charcoal);
                    // The spike is drawn about y 0 and moved to its row; its tip at x 82 passes
                    // the shell's edge near 71.
                    s.Trim(Of("M49-6L82-7L50 6Q44 0 49-6Z").Move(0, y), Silver);
                }
            }
        );

    public static Painter Golden =>
        Modelling.Glinting(
            Pair(
                Gold,
                s =>
                {
                    s.Line(Shell.Grow(-5), Orange.Darker(0.2f), 1.4f);
                    s.Trim(Star(50, 33, 12), Yellow.Lighter(0.4f));
                    s.Trim(Oval(50, 60, 5, 8), Crimson);
                }
            )
        );

    public static void Newspaper(Sketch s) =>
        s.Leaning(
            35,
            roll =>
            {
                roll.Body("M60 14L76 20L72 86L60 88Z", Silver);
                // Turned shades from left to right, so the roll is painted upright and Leaning
                // turns the shading with it.
                roll.Turned("M34 12H66V88Q50 96 34 88Z", OffWhite);
                // The headline as a bar, as the city's newspapers draw it: no word that reads in one language only.
                roll.Fill(Box(54, 32, 7.5f, 17, 1.8f) + Box(54, 52, 7.5f, 13, 1.8f), Night);
                roll.Fill(Box(38, 34, 11, 14), Blue);
                roll.Line("M39 52V66M43 52V66M47 52V64M39 78V87M44 78V88M50 78V88M56 78V88M61 78V86", Grey, 1.4f);
                roll.Trim(Oval(50, 12, 16, 6), Steel);
                roll.Line("M50 12q5 0 3 2t-10-1 8-4 11 3", Slate, 1.2f);
                roll.Trim("M33 23Q50 29 67 23V29Q50 35 33 29ZM33 67Q50 73 67 67V73Q50 79 33 73Z", Bronze);
            },
            96
        );

    private static Painter Pair(SKColor shell, Painter pattern) =>
        Gloves.Paired(s =>
        {
            // The straps lie under the shell, so only their ends show; the upper one runs from x
            // 24 to 76.
            s.Body(Box(24, 30, 52, 9, 3) + Box(28, 64, 44, 9, 3), Slate);
            s.Body(Shell, shell);
            pattern(s);
            s.Gloss("M34 22Q38 17 45 15");
        });
}
