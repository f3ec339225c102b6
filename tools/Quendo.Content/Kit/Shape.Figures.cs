namespace Quendo.Content.Kit;

public sealed partial class Shape
{
    private static readonly Lock PictogramLock = new();

    public static Shape Of(string svgPathData) =>
        new(SKPath.ParseSvgPathData(svgPathData) ?? throw new FormatException($"bad path data \"{svgPathData}\""));

    public static Shape Box(float x, float y, float width, float height, float radius = 0) =>
        Build(path => path.AddRoundRect(SKRect.Create(x, y, width, height), radius, radius));

    public static Shape Disc(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static Shape Oval(float x, float y, float radiusX, float radiusY) =>
        Build(path => path.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    public static Shape Ring(float x, float y, float outer, float inner) => Disc(x, y, outer) - Disc(x, y, inner);

    /// <summary>An open piece of a circle; angle 0 points right.</summary>
    public static Shape Arc(float x, float y, float radius, float start, float sweep) =>
        Build(path => path.AddArc(new SKRect(x - radius, y - radius, x + radius, y + radius), start, sweep));

    public static Shape Segment(float x1, float y1, float x2, float y2) =>
        Build(path => path.AddPoly([new SKPoint(x1, y1), new SKPoint(x2, y2)], close: false));

    public static Shape Polygon(params IEnumerable<SKPoint> corners) =>
        Build(path => path.AddPoly(corners.ToArray(), close: true));

    /// <summary>A regular polygon with a corner at the top.</summary>
    public static Shape Regular(float x, float y, float radius, int sides) =>
        Polygon(Enumerable.Range(0, sides).Select(i => Polar(x, y, radius, 360f * i / sides - 90)));

    /// <summary>A star with a point at the top; <paramref name="waist"/> is the inner radius as a share of the outer.</summary>
    public static Shape Star(float x, float y, float radius, int points = 5, float waist = 0.5f) =>
        Polygon(
            Enumerable
                .Range(0, 2 * points)
                .Select(i => Polar(x, y, i % 2 == 0 ? radius : radius * waist, 180f * i / points - 90))
        );

    /// <summary>A pictogram centred on a point, with its longer side scaled to a size.</summary>
    public static Shape Pictogram(MaterialIconKind kind, float x = 50, float y = 50, float size = 84)
    {
        // The provider fills a cache that is not safe for the parallel painters.
        lock (PictogramLock)
        {
            return Of(MaterialIconDataProvider.GetData(kind)).Fit(x, y, size);
        }
    }

    /// <summary>Lettering centred on a point by its width and cap height, in the header font unless another is given.</summary>
    public static Shape Text(string text, float x, float y, float size, SKTypeface? typeface = null)
    {
        // Outlines taken at a small size come out hinted and unevenly spaced.
        const float MasterSize = 200;
        using var font = new SKFont(typeface ?? Typefaces.Header, MasterSize);
        var letters = new Shape(font.GetTextPath(text));
        var capital = new Shape(font.GetTextPath("H"));
        return letters
            .Move(x - letters.Bounds.MidX, y - capital.Bounds.MidY)
            .Transform(SKMatrix.CreateScale(size / MasterSize, size / MasterSize, x, y));
    }

    /// <summary>The point at a distance and an angle from a centre; angle 0 points right.</summary>
    public static SKPoint Polar(float x, float y, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new SKPoint(x + radius * cos, y + radius * sin);
    }

    private static Shape Build(Action<SKPathBuilder> add)
    {
        using var builder = new SKPathBuilder();
        add(builder);
        return new Shape(builder.Detach());
    }
}
