/*
 * Wraps a canvas so that scene code can draw filled, outlined and glowing shapes without handling
 * paints. Fill, Stroke and Solid apply the pen's shade, so shapes drawn through them darken with
 * the face that they lie on, while Beam and Glow build their own paint and ignore it. On and
 * Within change the canvas only while a callback runs, so such calls can nest. Pens made through
 * Lit and InShade draw on the same canvas, so a transform or clip set through one pen holds for
 * the others too.
 */
namespace Quendo.Content.Art.City;

/// <summary>Draws the flat shapes of a scene, darkened by the shade of the face that they lie on.</summary>
internal sealed class Pen(SKCanvas canvas, float shade = 0)
{
    private const float OutlineWidth = 0.45f;
    private const float OutlineShade = 0.62f;

    /// <summary>A pen for things that give their own light, which no shade darkens.</summary>
    public Pen Lit => new(canvas);

    /// <summary>
    /// The amount replaces this pen's shade and is not added to it: a pen of shade 0.2 asked for
    /// 0.3 gives 0.3, not 0.5.
    /// </summary>
    public Pen InShade(float amount) => new(canvas, amount);

    public void On(SKMatrix plane, Action<Pen> draw)
    {
        canvas.Save();
        // Concat puts the plane in front of the transform already in force, so the callback draws
        // in the plane's own coordinates.
        canvas.Concat(plane);
        draw(this);
        canvas.Restore();
    }

    public void Within(SKRect area, Action draw)
    {
        canvas.Save();
        // A clip can only narrow the one in force, so it takes the Restore below to give later
        // shapes the full area back.
        canvas.ClipRect(area, antialias: true);
        draw();
        canvas.Restore();
    }

    public void Rect(float x, float y, float width, float height, SKColor colour, float radius = 0)
    {
        using var paint = Fill(colour);
        canvas.DrawRoundRect(x, y, width, height, radius, radius, paint);
    }

    /// <summary>
    /// The line straddles the edge of the rectangle: a thickness of 0.7 reaches 0.35 outside it and
    /// 0.35 inside.
    /// </summary>
    public void Frame(float x, float y, float width, float height, SKColor colour, float thickness, float radius = 0)
    {
        using var paint = Stroke(colour, thickness);
        canvas.DrawRoundRect(x, y, width, height, radius, radius, paint);
    }

    public void Disc(SKPoint centre, float radius, SKColor colour) => Oval(centre, radius, radius, colour);

    public void Oval(SKPoint centre, float radiusX, float radiusY, SKColor colour)
    {
        using var paint = Fill(colour);
        canvas.DrawOval(centre.X, centre.Y, radiusX, radiusY, paint);
    }

    /// <summary>
    /// A square whose corner radius is half its side is a circle, so radius 3 becomes a 6 by 6
    /// frame with corners of 3.
    /// </summary>
    public void Ring(SKPoint centre, float radius, SKColor colour, float thickness) =>
        Frame(centre.X - radius, centre.Y - radius, radius * 2, radius * 2, colour, thickness, radius);

    public void Line(SKColor colour, float thickness, params SKPoint[] points)
    {
        using var paint = Stroke(colour, thickness);
        using var path = Polygon(points, close: false);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills a polygon; a hairline of the same colour closes the seam to its neighbours.</summary>
    public void Flat(SKColor colour, params SKPoint[] points)
    {
        using var paint = Fill(colour);
        // The hairline reaches 0.125 past each edge. Translucent colours go without it, because
        // they would show a denser band wherever neighbours overlap.
        if (colour.Alpha == byte.MaxValue)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = 0.25f;
            paint.StrokeJoin = SKStrokeJoin.Round;
        }

        using var path = Polygon(points, close: true);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills a polygon with a soft vertical gradient and gives it a darker outline.</summary>
    public void Face(SKColor colour, params SKPoint[] points)
    {
        using var path = Polygon(points, close: true);
        var bounds = path.Bounds;
        // Both ends share x 0, so the colour changes with height alone, from the top of the
        // polygon's own bounds to the bottom.
        Solid(path, colour, new(0, bounds.Top), new(0, bounds.Bottom), [colour.Sunlit(0.1f), colour.Shaded(0.1f)]);
    }

    /// <summary>Fills the outline of a round body, which is lit from the left.</summary>
    public void Round(SKColor colour, params SKPoint[] points)
    {
        using var path = Polygon(points, close: true);
        var bounds = path.Bounds;
        // The five stops are spread evenly, so the brightest lies a quarter of the way in from the
        // left and the darkest on the right edge.
        SKColor[] across = [colour, colour.Sunlit(0.25f), colour, colour.Shaded(0.28f), colour.Shaded(0.45f)];
        Solid(path, colour, new(bounds.Left, 0), new(bounds.Right, 0), across);
    }

    public void Ball(SKPoint centre, float radius, SKColor colour) =>
        Round(colour, Arc(centre, radius, radius, 0, 360));

    /// <summary>Fills a polygon with light that fades out between two points.</summary>
    public void Beam(SKColor colour, SKPoint from, SKPoint to, params SKPoint[] points)
    {
        // The end colour keeps its hue and loses only its alpha, and Clamp holds both ends, so
        // nothing shows beyond the second point.
        using var shader = SKShader.CreateLinearGradient(
            from,
            to,
            [colour, colour.WithAlpha(0)],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        using var path = Polygon(points, close: true);
        canvas.DrawPath(path, paint);
    }

    public void Glow(SKPoint centre, float radius, SKColor colour, float strength = 0.6f)
    {
        // The stops lie at the centre, half the radius and the rim. Strength 0.6 gives 0.6, 0.21
        // and nothing, so the circle drawn below has no visible edge.
        SKColor[] falloff = [colour.Faded(strength), colour.Faded(strength * 0.35f), colour.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(centre, radius, falloff, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawCircle(centre, radius, paint);
    }

    public void Icon(MaterialIconKind kind, SKPoint centre, float size, SKColor colour) =>
        Figure(Shape.Pictogram(kind, centre.X, centre.Y, size * 0.85f), colour);

    /// <summary>Fills a shape, widened by a margin.</summary>
    public void Figure(Shape shape, SKColor colour, float margin = 0)
    {
        // Only the outer half of a stroke widens the shape, hence the doubling: margin 0.7 needs a
        // stroke of 1.4. Without a margin the style is Fill, which ignores the width.
        using var paint = Stroke(colour, margin * 2);
        paint.Style = margin > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        canvas.DrawPath(shape.Path, paint);
    }

    /// <summary>Points along an ellipse, with angles in degrees clockwise from the right.</summary>
    public static SKPoint[] Arc(SKPoint centre, float radiusX, float radiusY, float from, float to, int steps = 32) =>
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i => float.DegreesToRadians(from + (to - from) * i / steps))
                .Select(angle => centre + new SKPoint(radiusX * MathF.Cos(angle), radiusY * MathF.Sin(angle))),
        ];

    /// <summary>
    /// Amount 0 gives the first point and 1 the second; values outside that range are not clamped
    /// and land beyond them.
    /// </summary>
    public static SKPoint Between(SKPoint from, SKPoint to, float amount) =>
        new(from.X + (to.X - from.X) * amount, from.Y + (to.Y - from.Y) * amount);

    /// <summary>
    /// The caller owns the returned path and has to dispose of it.
    /// </summary>
    private static SKPath Polygon(SKPoint[] points, bool close)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, close);
        return builder.Detach();
    }

    private void Solid(SKPath path, SKColor colour, SKPoint from, SKPoint to, SKColor[] gradient)
    {
        using var shader = SKShader.CreateLinearGradient(
            from,
            to,
            [.. gradient.Select(c => c.Shaded(shade))],
            SKShaderTileMode.Clamp
        );
        using var fill = new SKPaint { IsAntialias = true, Shader = shader };
        // Stroke applies the pen's shade itself, so the colour must arrive here without it or the
        // outline would be darkened by it twice. The outline is drawn after the fill, which would
        // otherwise cover its inner half.
        using var outline = Stroke(colour.Shaded(OutlineShade), OutlineWidth);
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, outline);
    }

    private SKPaint Fill(SKColor colour) => new() { IsAntialias = true, Color = colour.Shaded(shade) };

    private SKPaint Stroke(SKColor colour, float thickness)
    {
        var paint = Fill(colour);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = thickness;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }
}
