namespace Quendo.Content.Kit;

public sealed partial class Sketch
{
    private const float DefaultOutline = 2.5f;

    /// <summary>
    /// The game's look in one call: a darker outline around the shape, a soft vertical gradient, a lit edge on the
    /// upper left and a shaded one on the lower right.
    /// </summary>
    public void Solid(Shape shape, SKColor colour, float outline = DefaultOutline, float bevel = 2.2f)
    {
        if (outline > 0)
        {
            // A pale colour needs more shade, or its outline turns a muddy grey.
            var paleness = Math.Min(colour.Red, Math.Min(colour.Green, colour.Blue)) / 255f;
            Line(shape, colour.Darker(0.68f + 0.2f * paleness), 2 * outline);
        }

        Gradient(shape, colour.Lighter(0.2f), colour.Darker(0.12f));
        if (bevel > 0)
        {
            InnerEdge(shape, colour.Darker(0.7f).Faded(0.25f), -bevel * 0.6f, -bevel * 1.2f);
            InnerEdge(shape, Palette.White.Faded(0.38f), bevel * 0.5f, bevel);
        }
    }

    /// <summary>A pictogram as a <see cref="Solid"/>; by default it fills the icon grid.</summary>
    public void Glyph(MaterialIconKind kind, SKColor colour, float x = 50, float y = 50, float size = 82) =>
        Solid(Shape.Pictogram(kind, x, y, size), colour, outline: Math.Max(1.5f, size * 0.036f), bevel: size * 0.02f);

    public void Fill(Shape shape, SKColor colour) => Draw(shape, new SKPaint { Color = colour });

    /// <summary>Fills with evenly spaced colours from the shape's top to its bottom.</summary>
    public void Gradient(Shape shape, params SKColor[] colours) =>
        Gradient(shape, new SKPoint(0, shape.Bounds.Top), new SKPoint(0, shape.Bounds.Bottom), colours);

    public void Gradient(Shape shape, SKPoint from, SKPoint to, params SKColor[] colours)
    {
        using var shader = SKShader.CreateLinearGradient(from, to, colours, SKShaderTileMode.Clamp);
        Draw(shape, new SKPaint { Shader = shader });
    }

    /// <summary>Fills with evenly spaced colours from the shape's centre out to the oval that fits its bounds.</summary>
    public void Radial(Shape shape, params SKColor[] colours)
    {
        var box = shape.Bounds;
        var stretch = SKMatrix.CreateScaleTranslation(box.Width / 2, box.Height / 2, box.MidX, box.MidY);
        using var shader = SKShader.CreateRadialGradient(
            SKPoint.Empty,
            1,
            colours,
            null,
            SKShaderTileMode.Clamp,
            stretch
        );
        Draw(shape, new SKPaint { Shader = shader });
    }

    /// <summary>Draws along the outline with a round pen.</summary>
    public void Line(Shape shape, SKColor colour, float width) =>
        Draw(
            shape,
            new SKPaint
            {
                Color = colour,
                IsStroke = true,
                StrokeWidth = width,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
            }
        );

    /// <summary>A blurred fill, for glows and cast shadows. It reaches about three times the blur past the shape.</summary>
    public void Glow(Shape shape, SKColor colour, float blur)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        Draw(shape, new SKPaint { Color = colour, MaskFilter = filter });
    }

    /// <summary>Colours the rim that the shape uncovers when it is shifted: a shift downwards gives its top edge.</summary>
    public void InnerEdge(Shape shape, SKColor colour, float dx, float dy)
    {
        using var restore = new SKAutoCanvasRestore(Canvas);
        Canvas.ClipPath(shape.Move(dx, dy).Path, SKClipOperation.Difference, antialias: true);
        Fill(shape, colour);
    }

    /// <summary>Makes the inside of a shape transparent.</summary>
    public void Erase(Shape shape) => Draw(shape, new SKPaint { BlendMode = SKBlendMode.DstOut });

    /// <summary>A sunburst that fades out towards its rim.</summary>
    public void Rays(float x, float y, float radius, int count, SKColor colour)
    {
        var half = 90f / count;
        foreach (var angle in Enumerable.Range(0, count).Select(i => 360f * i / count - 90))
        {
            var ray = Shape.Polygon(
                new SKPoint(x, y),
                Shape.Polar(x, y, radius, angle - half),
                Shape.Polar(x, y, radius, angle + half)
            );
            Gradient(ray, new SKPoint(x, y), Shape.Polar(x, y, radius * 0.97f, angle), colour, colour.Faded(0));
        }
    }

    /// <summary>A four-pointed glint.</summary>
    public void Sparkle(float x, float y, float radius, SKColor? colour = null) =>
        Fill(Shape.Of("M0-9Q1-1 9 0Q1 1 0 9Q-1 1-9 0Q-1-1 0-9Z").Fit(x, y, 2 * radius), colour ?? Palette.White);

    /// <summary>Draws a finished picture into an area, multiplied by a tint as the game does it.</summary>
    public void Image(SKImage image, SKRect area, SKColor? tint = null)
    {
        using var filter = SKColorFilter.CreateBlendMode(tint ?? Palette.White, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter };
        Canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    private void Draw(Shape shape, SKPaint paint)
    {
        using (paint)
        {
            paint.IsAntialias = true;
            Canvas.DrawPath(shape.Path, paint);
        }
    }
}
