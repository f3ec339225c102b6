namespace Quendo.Content.Kit;

/// <summary>
/// An immutable outline. SVG path data converts to one, and +, - and &amp; unite, cut and intersect them.
/// Angles are degrees, clockwise.
/// </summary>
public sealed partial class Shape(SKPath path)
{
    // Skia flattens curves to a fixed tolerance, which shows on the small icon grid unless it is told to be finer.
    private const float Precision = 8;

    public SKPath Path { get; } = path;

    public SKRect Bounds => Path.TightBounds;

    public static implicit operator Shape(string svgPathData) => Of(svgPathData);

    public static Shape operator +(Shape a, Shape b) => a.Combine(b, SKPathOp.Union);

    public static Shape operator -(Shape a, Shape b) => a.Combine(b, SKPathOp.Difference);

    public static Shape operator &(Shape a, Shape b) => a.Combine(b, SKPathOp.Intersect);

    public Shape Move(float dx, float dy) => Transform(SKMatrix.CreateTranslation(dx, dy));

    public Shape Rotate(float degrees, float x, float y) => Transform(SKMatrix.CreateRotationDegrees(degrees, x, y));

    public Shape Rotate(float degrees) => Rotate(degrees, Bounds.MidX, Bounds.MidY);

    public Shape Scale(float factor) => Transform(SKMatrix.CreateScale(factor, factor, Bounds.MidX, Bounds.MidY));

    /// <summary>The mirror image about a vertical line.</summary>
    public Shape Mirror(float x = 50) => Transform(SKMatrix.CreateScale(-1, 1, x, 0));

    /// <summary>The shape together with its mirror image.</summary>
    public Shape Mirrored(float x = 50) => this + Mirror(x);

    /// <summary>Centres the shape on a point and scales its longer side to a size.</summary>
    public Shape Fit(float x, float y, float size) =>
        Move(x - Bounds.MidX, y - Bounds.MidY).Scale(size / Math.Max(Bounds.Width, Bounds.Height));

    /// <summary>The area that a round pen covers along the outline: turns a line into a bar.</summary>
    public Shape Thick(float width)
    {
        using var pen = new SKPaint
        {
            IsStroke = true,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        var area = pen.GetFillPath(Path, Precision) ?? new SKPath();
        return new Shape(area.Simplify() ?? area);
    }

    /// <summary>Widens the shape all round, which rounds its corners; a negative margin shrinks it.</summary>
    public Shape Grow(float margin) => margin >= 0 ? this + Thick(2 * margin) : this - Thick(-2 * margin);

    public Shape Transform(SKMatrix matrix)
    {
        var copy = new SKPath(Path);
        copy.Transform(matrix);
        return new Shape(copy);
    }

    private Shape Combine(Shape other, SKPathOp operation) =>
        new(Path.Op(other.Path, operation) ?? throw new InvalidOperationException($"{operation} of two shapes failed"));
}
