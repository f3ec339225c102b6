/*
 * Paints what is worn on the head and face, with one painter for each sprite key. AvatarArt walks
 * ByKey, finds the layer named by the key and cuts the drawing to it. Gear in a tint with a fixed
 * print is split in two: the col sprite is white for the tint, and the tp sprite lies over it in
 * its own colours. The two must fit each other, so change their shapes together. Within a painter,
 * later pieces cover earlier ones, so the order of the calls matters.
 */
using static Quendo.Content.Art.Faces.Inking;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Faces;

/// <summary>What special players wear. Cloth is drawn light for a tint, and its print goes on top, untinted.</summary>
public static class Gear
{
    /// <summary>
    /// A new key needs a layer of the same name in FaceLayers, or registration throws. The hair
    /// bands carry the numbers of Flowing, Bun and Topknot and are placed to fit them: the bun's
    /// disc ends at y 65, and its band lies from 54 to 64.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Painter> ByKey = new Dictionary<string, Painter>
    {
        ["hair1b"] = s => s.Piece(Of("M-96 136Q0 76 96 136").Thick(7), OffWhite, 2),
        ["hair2b"] = s => s.Solid(Box(-28, 54, 56, 10, 5), Crimson, 2, 1),
        ["hair6b"] = s => s.Solid(Box(-14, 48, 28, 10, 5), Gold, 2, 1),
        ["speyecol"] = s =>
            s.BothSides(_ => s.Fill("M24 212L74 209L72 220L26 222ZM30 227L70 225L67 235L33 236Z", White)),
        ["spstrpbrdcol"] = StripedBeard,
        ["spsklmskcol"] = s => s.Piece(Scarf, White),
        ["spsklmsktp"] = SkullPrint,
        ["spgasmsk"] = GasMask,
        ["sppltgls"] = Aviators,
        ["spspglscol"] = s => s.Piece(Visor, White, 4),
        ["spspglstp"] = VisorLens,
        ["sprst"] = Dreadlocks,
        ["sphairbndbck"] = s =>
            s.Piece(Of("M90 136Q140 104 182 136Q140 134 104 152Q150 164 164 218Q120 196 90 152Z"), White, 5),
        ["sphairbndcol"] = s => s.Piece("M-98 124Q0 90 98 124L102 156Q0 122 -102 156Z", White, 5),
        ["sphairbndtp"] = s => s.Line("M-97 140Q0 106 97 140", White.Faded(0.9f), 6),
        ["spbndcol"] = Bandana,
        ["spbndtp"] = BandanaPrint,
        ["sphatcol"] = Cap,
        ["sphattp"] = CapPeak,
        ["sphdprt"] = HeadGuard,
    };

    private static Shape Scarf => Whole("M0 214Q30 218 44 228L98 222Q102 280 84 312Q50 356 0 380Z");

    /// <summary>
    /// Frame and lens are both made from this shape, so a change here keeps them together.
    /// </summary>
    private static Shape Visor => Whole("M0 172Q60 164 100 174L98 196Q88 222 46 220Q20 218 10 202H0Z");

    private static Shape Kerchief => "M-101 166C-112 90 -70 52 0 52S112 90 101 166Q0 108 -101 166Z";

    public static void Aviators(Sketch s)
    {
        var lenses = Whole("M11 184Q14 174 46 174Q82 174 82 194Q80 228 50 228Q18 226 11 184Z");
        // The wires go first so that the lenses cover their ends. The rim comes last, or the glare
        // would run over it.
        s.Line("M-98 182L-80 184M98 182L80 184M-30 175H30M-12 189Q0 183 12 189", Gold.Darker(0.15f), 4.5f);
        Lenses(s, lenses, Night, Bronze.Darker(0.3f));
        s.Line(lenses, Gold, 3.5f);
    }

    /// <summary>
    /// The glare strokes have fixed places for both lenses and lean the same way. Pass both lenses
    /// as one shape: inside BothSides the strokes would be drawn again, mirrored.
    /// </summary>
    public static void Lenses(Sketch s, Shape lenses, SKColor top, SKColor bottom)
    {
        s.Gradient(lenses, top, bottom);
        s.Clip(
            lenses,
            _ => s.Fill("M-50 160h16l-34 80h-16ZM-28 160h6l-34 80h-6ZM46 160h16l-34 80h-16Z", White.Faded(0.24f))
        );
    }

    /// <summary>
    /// Shrunk by 7 so that a tinted rim stays visible around the glass.
    /// </summary>
    private static void VisorLens(Sketch s) => Lenses(s, Visor.Grow(-7), Night, Blue.Darker(0.2f));

    private static void StripedBeard(Sketch s)
    {
        var beard = Whole("M0 302Q30 304 50 290Q62 330 36 366L26 360L16 386L8 378L0 394Z");
        s.Piece(beard, White, 5);
        // The middle stripe runs from y 300 to 396, past the beard's 302 and 394, and the clip
        // trims it to the edge.
        s.Clip(beard, _ => s.Line("M0 300V396M-28 300Q-32 340 -20 380M28 300Q32 340 20 380", Dark.Faded(0.7f), 11));
    }

    private static void SkullPrint(Sketch s)
    {
        var bone = Whole("M0 224Q24 228 36 240L84 236Q80 258 56 264L54 284L70 276Q62 322 28 342H0Z");
        s.Gradient(bone, OffWhite, Steel);
        s.Fill("M0 232L14 258L0 254L-14 258Z", Dark);
        s.Line("M-54 286Q0 304 54 286", Dark, 5);
        // Draws seven strokes between the teeth, at x -42, -28 and so on up to 42.
        for (var x = -42; x <= 42; x += 14)
        {
            // Both ends rise with the square of x and the foot draws inwards, which bends the row
            // around the face. At x 0 the stroke runs from y 276 to 313; at x 42 it runs from
            // about 268 to 304.2, with its foot at x 39.5.
            s.Line(Segment(x, 276 - x * x / 220f, x * 0.94f, 313 - x * x / 200f), Dark, 3);
        }
    }

    private static void GasMask(Sketch s)
    {
        var rubber = new SKColor(0xFF55634A);
        s.Piece(Whole("M0 168Q60 154 92 174Q98 250 70 300Q40 346 0 346Z"), rubber);
        s.BothSides(_ =>
        {
            s.Piece(Disc(43, 199, 30), Steel, 3);
            s.Piece(Box(48, 268, 42, 54, 12).Rotate(28), Charcoal.Lighter(0.15f), 4);
            s.Line("M58 280L86 295", Gold, 6);
        });
        // Outside BothSides because Whole already makes two lenses. A radius of 23 within a ring
        // of 30 leaves 7 units of steel around the glass.
        Lenses(s, Whole(Disc(43, 199, 23)), Night, Teal);
        s.Piece(Disc(0, 298, 36), Steel, 5);
        s.Fill(Disc(0, 298, 26), Night);
        s.Line("M-16 286H16M-21 298H21M-16 310H16", Grey, 5);
    }

    private static void Dreadlocks(Sketch s)
    {
        var hair = new SKColor(0xFF4A2F22);
        // The crown goes first, so the roots of the locks lie on it.
        s.Piece("M-98 160C-108 30 108 30 98 160Q60 104 0 110Q-60 104 -98 160Z", hair);
        string[] locks =
        [
            "M30 60Q130 50 122 250",
            "M20 70Q120 80 108 300",
            "M8 56Q40 22 84 52",
            "M10 84Q100 96 94 262",
            "M6 98Q64 96 76 152",
        ];
        foreach (var (index, strand) in locks.Select(Of).Index())
        {
            s.BothSides(_ =>
            {
                // Each lock lies over the one before and is 0.04 lighter, up to 0.16 for the
                // fifth, so that neighbours stay distinct.
                s.Piece(strand.Thick(17), hair.Lighter(0.04f * index), 4);
                Along(strand, 9).ForEach(p => s.Line(Arc(p.X, p.Y - 3, 6, 30, 120), Dark.Faded(0.4f), 2.2f));
            });
        }

        // Beads follow all the locks, so none is covered. They sit just above the ends of the
        // first, second and fourth lock: y 222 against 250, 272 against 300 and 238 against 262. A
        // lock that is moved needs its bead moved too.
        s.BothSides(_ =>
        {
            s.Solid(Box(111, 222, 22, 13, 4), Crimson, 2, 1);
            s.Solid(Box(98, 272, 22, 13, 4), Gold, 2, 1);
            s.Solid(Box(84, 238, 22, 13, 4), Green, 2, 1);
        });
    }

    private static void Bandana(Sketch s)
    {
        // The knot hangs on one side and goes first, so the kerchief covers its root.
        s.Piece("M96 146Q130 124 144 152Q122 162 108 158Q138 178 128 216Q102 194 96 160Z", White, 4);
        s.Piece(Kerchief, White);
        s.Line("M-100 144Q0 88 100 144", Dark.Faded(0.3f), 3);
    }

    private static void BandanaPrint(Sketch s)
    {
        // Dots and stars follow curves of their own that lie inside Kerchief, so a new outline
        // there needs new curves here.
        Along("M-88 148Q0 102 88 148", 13).ForEach(p => s.Fill(Disc(p.X, p.Y, 2.8f), OffWhite));
        Along("M-70 108Q0 56 70 108", 5).ForEach(p => s.Fill(Star(p.X, p.Y, 12, 4), OffWhite.Faded(0.9f)));
        s.InnerEdge(Kerchief, White.Faded(0.18f), 5, 6);
    }

    private static void Cap(Sketch s)
    {
        // The button is joined to the crown before painting, so one outline runs around both.
        s.Piece(Of("M-102 152C-110 70 -66 40 0 40S110 70 102 152Z") + Oval(0, 38, 11, 7), White);
        s.Line("M-8 44Q-58 66 -62 130M8 44Q58 66 62 130", Dark.Faded(0.25f), 3);
    }

    private static void CapPeak(Sketch s)
    {
        // Part of the untinted sprite, so the peak stays dark whatever colour the cap takes.
        s.Piece("M-102 138Q0 92 102 138L115 166Q0 126 -115 166Z", Charcoal.Lighter(0.08f), 5);
        s.Solid(Star(0, 84, 21), OffWhite, 2, 1);
    }

    private static void HeadGuard(Sketch s)
    {
        var foam = Charcoal.Lighter(0.1f);
        // The chin strap goes first, so the foam covers both of its ends.
        s.Line("M-90 250Q-76 326 0 330Q76 326 90 250", Dark, 11);
        s.Piece(Whole("M0 48C80 48 112 96 112 160Q124 200 112 240Q104 270 82 268L80 170Q78 138 50 136H0Z"), foam);
        s.BothSides(_ =>
        {
            s.Solid(Of("M32 68Q72 76 88 124L36 118Z").Grow(3), foam.Lighter(0.12f), 2);
            s.Solid(Oval(101, 204, 7, 16), Night, 2, 0);
        });
        // Lies across x 0, so it is drawn once, outside BothSides.
        s.Solid(Box(-20, 60, 40, 62, 9), foam.Lighter(0.12f), 2);
    }
}
