/*
 * Turns a handful of proportions into a painted mouth, centred on x 0 in face units. Paint works
 * out the heights of the corners and lips, traces the lips and the gap between them, then colours
 * the lips before the gap and its line go on top. Teeth is called for an open mouth alone and
 * depends on Paint's clip to stay inside the gap.
 */
using static Quendo.Content.Art.Faces.Inking;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Faces;

/// <summary>A mouth: its half width, how far its corners rise, the fullness of its lips and how far it opens.</summary>
public sealed record Mouth(float Half, float Smile, float Lip, float Open = 0, float Smirk = 0, bool GoldTooth = false)
{
    public static readonly IReadOnlyList<Mouth> All =
    [
        new(32, 3, 7),
        new(36, 8, 5),
        new(29, 0, 10),
        new(37, 8, 5, 11),
        new(33, -4, 6),
        new(33, 3, 6, Smirk: 6),
        new(36, 2, 11),
        new(34, -2, 6, 9),
        new(26, 2, 6),
        new(38, 7, 6, 10, 2, GoldTooth: true),
        new(36, -1, 4),
        new(34, 6, 10),
        new(31, 3, 8, 6),
        new(30, -6, 9),
        new(34, 3, 5, 7, -5),
        new(39, 9, 5, 14),
    ];

    private const float Y = 276;

    public void Paint(Sketch s, Complexion skin, SKColor? lipstick = null)
    {
        var colour = lipstick ?? skin.Lips;
        // Y grows downwards, so a smile subtracts, while a smirk moves the corners opposite ways:
        // Smile 3 with Smirk 6 puts the left at 279 and the right at 267.
        var (left, right) = (Y - Smile + Smirk, Y - Smile - Smirk);
        // Opening drops the lower edge more than it lifts the upper: Smile 8 with Open 11 gives
        // 275.1 and 290.5. At Open 0 the two are equal, and the gap flattens into a lip line.
        var (upper, lower) = (Y + Smile * 0.3f - Open * 0.3f, Y + Smile * 0.3f + Open * 1.1f);
        var bow = upper - Lip * 0.8f - Smile * 0.2f;
        var lips = Trace(
            $"M{-Half} {left}Q-16 {bow} -7 {bow}L0 {bow + 2}L7 {bow}Q16 {bow} {Half} {right}C{Half * 0.6f} {lower + Lip * 1.5f} {-Half * 0.6f} {lower + Lip * 1.5f} {-Half} {left}Z"
        );
        var gap = Trace(
            $"M{-Half} {left}C{-Half / 2} {upper} {Half / 2} {upper} {Half} {right}C{Half * 0.6f} {lower} {-Half * 0.6f} {lower} {-Half} {left}Z"
        );
        s.Gradient(lips, colour.Darker(0.15f), colour.Lighter(0.1f));
        s.Fill(
            Oval(-4, lower + Lip * 0.4f - Open * 0.25f - Smile * 0.2f, Half * 0.3f, Lip * 0.17f),
            White.Faded(0.28f)
        );
        if (Open > 0)
        {
            s.Fill(gap, 0xFF5A1622);
            s.Clip(gap, Teeth);
        }

        s.Line(gap, skin.Edge, Open > 0 ? 2.6f : 3.4f);
        s.Line(Trace($"M{-Half - 1} {left - 3}l-2 5M{Half + 1} {right - 3}l2 5"), skin.Crease.Faded(0.6f), 2.2f);
    }

    private void Teeth(Sketch s)
    {
        s.Fill(Oval(0, Y - 8, 46, 16), 0xFFFBF6EE);
        if (GoldTooth)
        {
            s.Fill(Box(9, Y - 6, 10, 14, 2), Gold);
        }
    }
}
