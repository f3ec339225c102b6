/*
 * Paints a nose from a few proportions, centred on x 0 in face units. Paint traces the underside
 * and the shaded right flank first, then lays down skin tone, shade and highlights, and finishes
 * with the creases and nostrils, which would be buried if they came earlier.
 */
using static Quendo.Content.Art.Faces.Inking;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Faces;

/// <summary>A nose: the half width of its wings, the size and height of its tip, and the hump of its bridge.</summary>
public sealed record Nose(float Half, float Tip, float Y, float Droop, float Hump = 0)
{
    public static readonly IReadOnlyList<Nose> All =
    [
        new(24, 12, 246, 4),
        new(19, 9, 244, 4),
        new(22, 10, 249, 8, 5),
        new(31, 15, 247, 3),
        new(20, 11, 238, 1),
        new(27, 17, 246, 8),
        new(18, 8, 250, 7),
        new(33, 13, 244, 1),
        new(25, 11, 247, 5, 8),
        new(22, 14, 241, 5),
        new(29, 12, 250, 5, -4),
        new(17, 10, 240, 3),
        new(26, 9, 248, 9, 3),
        new(30, 18, 243, 5, 4),
        new(23, 12, 251, 3, -3),
        new(27, 14, 239, 2),
        new(21, 13, 248, 7, 6),
        new(34, 16, 249, 5),
    ];

    public void Paint(Sketch s, Complexion skin)
    {
        // Half 24, Tip 12, Y 246 and Droop 4 run the line from x -19 to 19, with its middle
        // control point at y 254.4.
        var underside = Trace(
            $"M{-Half + 5} {Y}Q{-Tip} {Y - 3} {-Tip * 0.7f} {Y + Droop * 0.4f}Q0 {Y + Droop * 1.6f + 2} {Tip * 0.7f} {Y + Droop * 0.4f}Q{Tip} {Y - 3} {Half - 5} {Y}"
        );
        // Hump shifts both edges of the flank together: 5 moves the inner one from x 8 to 13, and
        // -4 pulls it back to 4.
        var flank = Trace(
            $"M14 180Q6 192 {8 + Hump} 208L{Tip * 0.8f} {Y - 14}Q{Tip} {Y - 4} 0 {Y - 1}L{-Tip} {Y - 2}Q0 {Y + Droop + 13} {Half} {Y + 1}Q{Half + 2} {Y - 14} {Half - 8} {Y - 22}Q{15 + Hump} 204 14 180Z"
        );
        s.Fill(Oval(0, Y - 8, Half - 1, 9), skin.Tone);
        s.Fill(flank, skin.Shade);
        s.Line(Trace($"M-4 196L-5 {Y - 26}"), skin.Light, 5);
        s.Fill(Oval(-3, Y - 11, Tip * 0.5f, Tip * 0.36f), skin.Light);
        s.BothSides(_ =>
        {
            s.Line(Trace($"M{Half - 6} {Y - 18}Q{Half + 5} {Y - 7} {Half - 4} {Y}"), skin.Crease, 3);
            s.Fill(Oval((Half + Tip) * 0.4f, Y - 0.5f, Half * 0.2f, 2.8f), skin.Edge);
        });
        s.Line(underside, skin.Crease, 3);
    }
}
