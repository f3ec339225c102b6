/*
 * Paints facial hair in white and greys, which the hair's tint colours when a face is stacked.
 * AvatarArt numbers the painters by their place in All and cuts them to the Beard layer. Each but
 * Stubble hands a shape and its strands to Paint, which adds the outline, shading and lines. The
 * two gloss painters make sprites of their own, shown with a white tint over the beard.
 */
using static Quendo.Content.Art.Faces.Inking;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Faces;

/// <summary>Facial hair, drawn light for the hair's tint. Each beard covers or keeps inside all four jaws.</summary>
public static class Beards
{
    public static IReadOnlyList<Painter> All => [Stubble, Moustache, Goatee, Horseshoe, Boxed, Full, Pointed];

    /// <summary>
    /// The path holds the right half, from x 0 outwards, and Whole makes both sides from it.
    /// </summary>
    private static Shape Whiskers => Whole("M0 256Q14 250 30 256Q44 262 47 276Q24 270 0 267Z");

    /// <summary>
    /// Spans x -39 to 39 and y 266 to 297, inside the Mouth layer. Boxed doesn't need the cut, as
    /// its chin part passes below this box.
    /// </summary>
    private static Shape MouthGap => Box(-39, 266, 78, 31, 15);

    public static void Stubble(Sketch s)
    {
        var shadow = Whole("M0 254Q40 250 56 266Q80 260 89 226Q86 270 66 296L34 329L0 332Z");
        s.Glow(shadow, new SKColor(0xFFB0B0B0).Faded(0.32f), 3.5f);
    }

    public static void Moustache(Sketch s) =>
        Paint(s, Whole("M0 255Q16 247 34 256Q48 266 60 260Q56 280 30 273Q10 270 0 265Z"), "M12 257l8 8M28 260l9 8");

    public static void Goatee(Sketch s) =>
        Paint(
            s,
            Whole("M0 255Q44 248 49 284Q52 322 28 341Q16 348 0 348Z") - MouthGap,
            "M8 312v22M24 308l-2 22M42 296l-3 16"
        );

    public static void Horseshoe(Sketch s) =>
        Paint(
            s,
            Whiskers + Whole("M32 258Q56 266 54 322L40 328Q44 284 32 270Z") + "M-9 303H9L0 320Z",
            "M14 257l8 7M46 284l2 26"
        );

    public static void Boxed(Sketch s) =>
        Paint(
            s,
            Whole("M0 306Q34 310 50 288Q80 276 86 202H96L94 278Q92 296 80 307L46 338Q30 348 0 348Z") + Whiskers,
            "M10 320v16M34 318l-3 14M60 296l-4 14M82 268l-3 16"
        );

    public static void Full(Sketch s) =>
        Paint(
            s,
            Whole(
                "M0 255Q30 248 50 258Q78 254 86 202H97Q104 270 92 306L82 322L76 320Q62 350 38 358L32 354Q18 366 0 367Z"
            ) - MouthGap,
            "M10 316q2 18 -2 36M34 312q2 18 -6 32M58 286q4 22 -6 44M82 258q4 24 -4 44"
        );

    /// <summary>
    /// Two separate pieces with bare skin between them: the whiskers end at y 276 and the chin
    /// beard starts at y 302.
    /// </summary>
    public static void Pointed(Sketch s)
    {
        Paint(s, Whole("M0 302L10 302Q14 316 36 312Q36 346 0 366Z"), "M6 320l-2 28M22 322l-8 22");
        Paint(s, Whiskers, "M14 257l8 7M30 261l6 6");
    }

    /// <summary>
    /// Not mirrored: four of the five strokes lie left of the middle, which gives the shine a side.
    /// </summary>
    public static void FullGloss(Sketch s) =>
        s.Line(
            "M-88 250q-2 24 6 46M-64 284q-2 22 8 42M-40 312q0 16 8 30M-16 316q-2 18 2 34M22 316q0 14 -2 26",
            White.Faded(0.2f),
            4
        );

    public static void PointedGloss(Sketch s) =>
        s.Line("M-26 322q4 14 12 22M-11 320l3 22M-34 262l14 -4", White.Faded(0.22f), 4);

    private static void Paint(Sketch s, Shape beard, Shape strands)
    {
        // Stroked before the fill, which covers the inner half and leaves 2.5 units outside. Full
        // reaches y 367, so its outline ends near 369.5, just within the Beard layer's 372.
        s.Line(beard, 0xFF484848, 5);
        s.Gradient(beard, White, 0xFFC4C4C4);
        s.InnerEdge(beard, Dark.Faded(0.22f), -4, -4);
        // Strands are written for one side and drawn on both. The clip trims them, so they may run
        // past the beard's edge.
        s.Clip(beard, _ => s.BothSides(_ => s.Line(strands, Dark.Faded(0.3f), 2.8f)));
    }
}
