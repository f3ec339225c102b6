/*
 * Draws a shirt's shoulders as separate painters over one shared silhouette, so near-white cloth
 * can take a tint while the folds and trim, painted after it, still line up.
 */
using static Quendo.Content.Art.Faces.Inking;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Faces;

/// <summary>The shoulders of a football shirt in three layers: cloth for the club's tint, folds, and trim.</summary>
public static class Jersey
{
    /// <summary>
    /// Only the right half is traced, from the collar at x 0 out to x 226; Whole adds the left.
    /// </summary>
    private static Shape Shoulders => Whole("M0 402Q40 384 62 338Q92 362 160 376Q214 388 226 470H0Z");

    public static void Cloth(Sketch s) => s.Gradient(Shoulders, White, 0xFFDADADA);

    public static void Folds(Sketch s)
    {
        s.InnerEdge(Shoulders, Dark.Faded(0.22f), -22, 0);
        s.InnerEdge(Shoulders, White.Faded(0.22f), 4, 9);
        s.BothSides(_ =>
            s.Fill(
                "M158 400Q150 436 162 462H144Q142 428 158 400ZM40 424Q78 420 100 398Q86 430 40 424Z",
                Dark.Faded(0.18f)
            )
        );
    }

    public static void Trim(Sketch s)
    {
        s.Clip(
            Shoulders,
            _ => s.BothSides(_ => s.Line("M84 364Q120 380 160 387Q200 398 212 462", White.Faded(0.85f), 8))
        );
        s.Line(Shoulders, Dark, Outline + 1);
        // The collar straddles the neckline, so it goes on after the outline and hides it there.
        s.Piece(Whole("M0 398Q40 380 60 336L77 348Q54 402 0 420Z"), OffWhite, 4);
    }
}
