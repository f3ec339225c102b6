/*
 * Supplies the outlines of a bare head and the painters that colour its parts with a given
 * complexion. The jaw shapes share one cranium and go to Face as its outline, while the ear shapes
 * go to Ear. Neck, Ear and Orbit paint separately, so the caller decides the order. Ear and Orbit
 * draw on the right side of the face.
 */
using static Quendo.Content.Art.Faces.Inking;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Faces;

/// <summary>The bare head: cranium, jaws, neck, ears and eye sockets.</summary>
public static class Skull
{
    /// <summary>Every jaw has the same outline down to here, so any chin continues any head.</summary>
    public const float JawLine = 220;

    public static Shape LongJaw => WithJaw("C90 262 66 304 36 333Q22 344 0 344");

    public static Shape PlainJaw => WithJaw("C91 250 86 276 72 294L38 328Q26 336 0 336");

    public static Shape RoundJaw => WithJaw("C100 290 60 333 0 333");

    public static Shape SquareJaw => WithJaw("L90 276Q89 292 78 302L46 331Q38 337 0 337");

    /// <summary>For the women among the characters.</summary>
    public static Shape FineJaw => WithJaw("C88 266 52 304 24 320Q12 326 0 326");

    /// <summary>
    /// The paths start at x 88, inside the head's edge at about 95, so that ear and head overlap
    /// without a gap.
    /// </summary>
    public static IReadOnlyList<Shape> Ears =>
        [
            "M88 186C98 164 120 170 116 196C114 216 106 234 88 232Z",
            "M88 188C96 170 112 174 111 196C110 214 104 228 88 226Z",
            "M88 184C104 164 122 172 119 194C116 212 104 230 88 228Z",
            "M88 186C98 168 114 168 114 190C114 204 108 210 108 222C108 238 92 240 88 230Z",
        ];

    public static void Face(Sketch s, Shape outline, Complexion skin)
    {
        // The stroke is 8 wide and centred on the outline; the fill then covers its inner half and
        // leaves 4 showing outside.
        s.Line(outline, skin.Edge, 2 * Outline);
        s.Fill(outline, skin.Tone);
        s.Clip(
            outline,
            _ =>
            {
                s.Glow(Oval(-24, 118, 46, 24), skin.Light, 12);
                s.Glow(Whole(Oval(56, 240, 20, 13)), Crimson.Faded(0.13f), 9);
                // The chin's highlight follows the jaw: it sits at y 320 for LongJaw, which ends
                // at 344, and at 302 for FineJaw, which ends at 326.
                s.Glow(Oval(-6, outline.Bounds.Bottom - 24, 16, 7), skin.Light, 5);
                s.Fill("M100 196Q84 244 56 262Q74 266 78 300L110 280Z", skin.Shade.Faded(0.6f));
                s.Fill("M-100 214Q-84 248 -64 260Q-80 258 -96 246Z", skin.Shade.Faded(0.4f));
            }
        );
        s.InnerEdge(outline, skin.Shade, -15, -5);
        s.InnerEdge(outline, skin.Light, 5, 3);
    }

    /// <summary>
    /// The neck starts at y 270, above the end of any chin here, so it belongs beneath the face.
    /// The default half of 56 flares to 78 at the shoulders.
    /// </summary>
    public static void Neck(Sketch s, Complexion skin, float half = 56)
    {
        var neck = Trace(
            $"M{-half} 270V330Q{-half} 356 {-half - 22} 366L-30 414H30L{half + 22} 366Q{half} 356 {half} 330V270Z"
        );
        skin.Paint(s, neck, 14);
        s.Clip(neck, _ => s.Fill("M-70 260V310Q-30 362 6 362T80 330V260Z", skin.Shade.Darker(0.1f)));
    }

    public static void Ear(Sketch s, Shape ear, Complexion skin)
    {
        skin.Paint(s, ear, 3);
        s.Fill(ear.Scale(0.55f).Move(-1, 0), skin.Shade);
        s.Line("M98 192Q106 184 106 198M99 204Q104 208 99 215", skin.Crease, 2.5f);
    }

    public static void Orbit(Sketch s, Complexion skin)
    {
        s.Glow("M14 176Q44 164 74 182L72 196Q44 210 18 198Z", skin.Shade.Faded(0.85f), 3.5f);
        s.Line("M26 209Q42 215 60 208", skin.Shade.Faded(0.7f), 2.5f);
    }

    /// <summary>
    /// The jaw continues from (93, 220) and has to end on x 0, because Z closes the half along the
    /// axis on which Whole mirrors it.
    /// </summary>
    private static Shape WithJaw(string jaw) => Whole($"M0 62C58 62 96 96 96 156C96 180 95 200 93 220{jaw}Z");
}
