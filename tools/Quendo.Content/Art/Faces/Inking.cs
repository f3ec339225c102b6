using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Faces;

/// <summary>The brushes that people are drawn with, in the units of a face, which is about 200 wide.</summary>
public static class Inking
{
    public const float Outline = 4;

    public static readonly SKColor Dark = new(0xFF1C1018);

    /// <summary>A thing worn or held: outlined, lit from the upper left and shaded on the lower right.</summary>
    public static void Piece(this Sketch s, Shape shape, SKColor colour, float depth = 8)
    {
        s.Line(shape, colour.Mix(Dark, 0.86f), 2 * Outline);
        s.Gradient(shape, colour.Lighter(0.1f), colour.Darker(0.1f));
        s.InnerEdge(shape, Dark.Faded(0.24f), -depth, -depth * 0.6f);
        s.InnerEdge(shape, White.Faded(0.22f), depth * 0.4f, depth * 0.5f);
    }

    /// <summary>Unites a drawing of the right half with its mirror image.</summary>
    public static Shape Whole(Shape half) => half.Mirrored(0);

    /// <summary>Paints a drawing on the right of the face and again, mirrored, on the left.</summary>
    public static void BothSides(this Sketch s, Painter right)
    {
        right(s);
        using var restore = new SKAutoCanvasRestore(s.Canvas);
        s.Canvas.Scale(-1, 1);
        right(s);
    }

    public static Shape Above(float y) => Box(-1000, y - 2000, 2000, 2000);

    public static Shape Below(float y) => Box(-1000, y, 2000, 2000);

    public static Shape Union(IEnumerable<Shape> shapes) => shapes.Aggregate((a, b) => a + b);

    /// <summary>Path data with numbers in it, written the same in every culture.</summary>
    public static Shape Trace(FormattableString data) => Of(FormattableString.Invariant(data));

    /// <summary>Evenly spaced points along the first contour of a shape, ends included.</summary>
    public static List<SKPoint> Along(Shape line, int count)
    {
        using var measure = new SKPathMeasure(line.Path);
        return [.. Enumerable.Range(0, count).Select(i => measure.GetPosition(measure.Length * i / (count - 1)))];
    }

    /// <summary>A row of overlapping discs along a line: curls, beads or fur.</summary>
    public static Shape Bumps(Shape line, int count, float radius) =>
        Union(Along(line, count).Select(point => Disc(point.X, point.Y, radius)));
}
