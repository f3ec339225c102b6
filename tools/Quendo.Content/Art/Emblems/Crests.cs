/*
 * Holds the crest and flag outlines and builds from any outline the painters that dress it. Mask,
 * Shading, Border and Gloss draw nothing when called: they return a painter that keeps the outline
 * and draws when it is run. EmblemArt makes one sprite from each, and since they share an outline,
 * the sprites fit when stacked.
 */
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Emblems;

/// <summary>The outlines of emblems, and the shading, border and gloss that follow from an outline.</summary>
public static class Crests
{
    /// <summary>
    /// Half the width of EmblemLayers.Crest, 210, so mirrored outlines are centred in the frame.
    /// </summary>
    private const float Middle = 105;

    /// <summary>By shape number, from 1. Each leaves room for the icon and, around it, for the border.</summary>
    public static IReadOnlyList<Shape> Club =>
        [
            Symmetric("M105 14Q146 36 196 34C200 140 176 202 105 240Z"),
            Disc(Middle, 122, 94),
            Symmetric("M105 20H194V132Q194 206 105 240Z"),
            Oval(Middle, 126, 88, 114),
            Symmetric("M105 12L194 62V186L105 238Z"),
            Symmetric("M105 14Q130 36 166 16L198 48Q176 84 192 140C202 204 140 210 105 242Z"),
            Symmetric("M105 20H188V176L105 240Z"),
            Symmetric("M105 10Q166 52 200 124Q166 196 105 242Z"),
            Symmetric("M105 16H124V38H152V16H192V150Q192 212 105 240Z"),
            Symmetric("M105 16Q160 16 198 42Q192 170 105 242Z"),
            Symmetric("M105 18H186V236L105 202Z"),
            Star(Middle, 122, 86, 14, 0.86f).Grow(9),
            Symmetric("M105 12L140 42L196 20V138Q196 196 105 240Z"),
            Symmetric("M105 18H164Q166 46 194 48V192Q194 216 150 218Q118 220 105 240Z"),
            Symmetric("M105 12C160 12 190 50 190 100V234H105Z"),
            Symmetric("M105 18H150L196 64V176L150 230H105Z"),
        ];

    public static Shape Flag =>
        "M14 26C70 -4 120 20 160 24Q214 30 266 12L244 88L266 154C210 182 160 160 120 156Q66 150 14 168Z";

    public static Painter Mask(Shape outline) => s => s.Fill(outline, White);

    public static Painter Shading(Shape outline) =>
        s =>
        {
            s.Gradient(outline, White.Faded(0.1f), Ink.Faded(0), Ink.Faded(0.3f));
            // The glow follows the moved outline on both sides; the clip keeps just the part
            // inside, as a soft inner shadow.
            s.Clip(outline, _ => s.Glow(outline.Thick(22).Move(1, 3), Ink.Faded(0.4f), 4));
        };

    public static Painter Border(Shape outline, SKColor metal) =>
        s =>
        {
            s.Line(outline.Grow(-14), metal.Faded(0.55f), 2);
            s.Solid(outline.Thick(12), metal, 2.5f, 2.5f);
        };

    public static Painter Gloss(Shape outline) =>
        s =>
            s.Clip(
                outline.Grow(-8),
                _ => s.Gradient("M0 0H280V30Q90 56 0 140Z", White.Faded(0.26f), White.Faded(0.03f))
            );

    public static void FlagFolds(Sketch s)
    {
        s.Gradient(
            Flag,
            SKPoint.Empty,
            new SKPoint(280, 24),
            Ink.Faded(0.1f),
            White.Faded(0.16f),
            Ink.Faded(0),
            Ink.Faded(0.3f),
            White.Faded(0.12f)
        );
        // Shading returns a painter, so it is run here at once, over the folds.
        Shading(Flag)(s);
    }

    private static Shape Symmetric(Shape rightHalf) => rightHalf.Mirrored(Middle);
}
