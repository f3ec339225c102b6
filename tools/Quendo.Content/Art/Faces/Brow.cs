/*
 * Builds an eyebrow from a few numbers as one closed curve, blunt at the inner end and pointed at
 * the outer. The place in All gives the sprite its number, and FaceSheets uses one key for both
 * brows.
 */
using static Quendo.Content.Art.Faces.Inking;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Faces;

/// <summary>A right eyebrow, drawn light for the hair's tint. A positive slant frowns.</summary>
public sealed record Brow(
    float Weight,
    float Arch,
    float Slant,
    float Inner = 17,
    float Outer = 74,
    bool Notched = false
)
{
    public static readonly IReadOnlyList<Brow> All =
    [
        new(11, 5, 2),
        new(14, 2, 0),
        new(8, 8, 0),
        new(13, 4, 7),
        new(10, 3, -5),
        new(16, 4, 3, 12),
        new(7, 4, 3, 22),
        new(12, 6, 4, Notched: true),
        new(13, 8, -2),
        new(10, 0, 6),
        new(15, 2, 2, 20, 64),
        new(9, 7, 6, 14, 78),
        new(14, 5, -4, 14),
        new(6, 6, -2),
        new(16, 1, 6, 13, 77),
        new(11, 9, 3, 20),
        new(10, 1, -1, 15, 78),
        new(14, 3, 1, Notched: true),
        new(12, 4, 0, 12),
        new(9, 3, 8, 18, 68),
        new(15, 7, 4, 16, 78),
    ];

    public void Paint(Sketch s)
    {
        // y grows downwards, so a slant of 2 lowers the inner end to 170 and raises the outer one
        // to 169.4.
        var (start, end) = (168 + Slant, 171 - Slant * 0.8f);
        // The bend lies 66% of the way out, lifted off the line between the ends. The first brow
        // gets x 54.62 and y 169.6 - 7.5, about 162.1.
        var (bend, peak) = (float.Lerp(Inner, Outer, 0.66f), float.Lerp(start, end, 0.66f) - Arch * 1.5f);
        var brow = Trace(
            $"M{Inner} {start + 2}L{Inner + 2} {start + 3 - Weight}Q{bend + 4} {peak - Weight} {Outer} {end}Q{bend} {peak + 2} {Inner} {start + 2}Z"
        );
        // The cut runs from y 148 to 182, beyond the Brow layer at both ends, so it splits the
        // brow whatever its height.
        brow = Notched ? brow - Segment(60, 148, 54, 182).Thick(8) : brow;
        s.Line(brow, 0xFF707070, 3);
        s.Gradient(brow, 0xFFD8D8D8, 0xFF989898);
    }
}
