/*
 * Offers injuries as interchangeable painters at fixed places on the face, for a caller to lay
 * over finished skin. All gathers the ready-made ones, and Stitches is simply Scar with a set cut
 * and count, so changing Scar changes both.
 */
using static Quendo.Content.Art.Faces.Inking;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Faces;

/// <summary>The marks of an injury. They are translucent or opaque dressings, so they suit every skin.</summary>
public static class Wounds
{
    public static IReadOnlyList<Painter> All => [BlackEye, Plaster, Stitches, Grazes, SplitLip];

    public static void Scar(Sketch s, Shape cut, int stitches)
    {
        s.Line(cut, Crimson.Faded(0.3f), 10);
        s.Line(cut, Crimson.Darker(0.35f), 3.5f);
        // Two extra points are asked for and the ends dropped, so no stitch sits on the tip of the
        // cut: 4 stitches take the points at 1/5 to 4/5 of its length.
        foreach (var point in Along(cut, stitches + 2).Skip(1).SkipLast(1))
        {
            s.Line(Segment(point.X - 5, point.Y + 5, point.X + 5, point.Y - 5), Dark.Faded(0.8f), 2.4f);
        }
    }

    private static void BlackEye(Sketch s)
    {
        s.Glow(Oval(-43, 197, 31, 23), Purple.Darker(0.4f).Faded(0.75f), 4);
        s.Line("M-64 208Q-44 222 -24 208", Night.Faded(0.5f), 4);
    }

    private static void Plaster(Sketch s)
    {
        foreach (var angle in new[] { 40, -40 })
        {
            s.Solid(Box(28, 227, 58, 17, 6).Rotate(angle), Paper, 2, 1.5f);
        }

        // The pad shares the strips' centre, (57, 235.5), and the angle of the strip painted last,
        // so it lies squarely on that one.
        s.Fill(Box(50, 230, 14, 11, 2).Rotate(-40), White);
    }

    private static void Stitches(Sketch s) => Scar(s, "M20 116Q48 126 70 152", 4);

    private static void Grazes(Sketch s)
    {
        s.Glow(Oval(-56, 246, 18, 20), Crimson.Faded(0.4f), 4);
        s.Line("M-74 240l24 -12M-72 253l32 -16M-64 263l22 -11", Crimson.Darker(0.3f), 3.5f);
    }

    private static void SplitLip(Sketch s)
    {
        s.Glow(Oval(16, 290, 17, 13), Purple.Darker(0.2f).Faded(0.55f), 4);
        s.Solid("M13 280H21V298Q26 310 17 311Q9 310 14 298Z", Crimson, 1, 1);
    }
}
