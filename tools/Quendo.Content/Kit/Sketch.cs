namespace Quendo.Content.Kit;

/// <summary>What a painter draws on: an area with its origin at the top left, and the brushes of the game's look.</summary>
public sealed partial class Sketch(SKCanvas canvas, float width, float height)
{
    /// <summary>The side of the square on which icons and props are drawn.</summary>
    public const float Grid = 100;

    public SKCanvas Canvas { get; } = canvas;

    public float Width { get; } = width;

    public float Height { get; } = height;

    public static SKImage Render(int width, int height, Painter painter)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        painter(new Sketch(surface.Canvas, width, height));
        return surface.Snapshot();
    }

    /// <summary>The whole area as a rounded box.</summary>
    public Shape Frame(float inset = 0, float radius = 0) =>
        Shape.Box(inset, inset, Width - 2 * inset, Height - 2 * inset, radius);

    /// <summary>Paints on the icon grid, fitted into the area, with a soft shadow. Keep within about 5 to 95.</summary>
    public void Icon(Painter painter) => Fit(Grid, Grid, grid => grid.Lifted(painter));

    /// <summary>Paints on an area of another size, scaled evenly to fit this one and centred.</summary>
    public void Fit(float width, float height, Painter painter)
    {
        var scale = Math.Min(Width / width, Height / height);
        using var restore = new SKAutoCanvasRestore(Canvas);
        Canvas.Translate((Width - width * scale) / 2, (Height - height * scale) / 2);
        Canvas.Scale(scale);
        painter(new Sketch(Canvas, width, height));
    }

    /// <summary>Places a drawing made for the icon grid: its centre on a point, its grid scaled to a size.</summary>
    public void Put(Painter painter, float x, float y, float size, float degrees = 0, bool mirror = false)
    {
        using var restore = new SKAutoCanvasRestore(Canvas);
        Canvas.Translate(x, y);
        Canvas.RotateDegrees(degrees);
        Canvas.Scale((mirror ? -size : size) / Grid, size / Grid);
        Canvas.Translate(-Grid / 2, -Grid / 2);
        painter(new Sketch(Canvas, Grid, Grid));
    }

    /// <summary>Paints only inside a shape.</summary>
    public void Clip(Shape shape, Painter painter)
    {
        using var restore = new SKAutoCanvasRestore(Canvas);
        Canvas.ClipPath(shape.Path, antialias: true);
        painter(this);
    }

    /// <summary>Paints a group that casts one soft shadow.</summary>
    public void Lifted(Painter painter, float drop = 2, float blur = 1.2f)
    {
        using var shadow = SKImageFilter.CreateDropShadow(drop / 4, drop, blur, blur, Palette.Ink.Faded(0.45f));
        Layer(new SKPaint { ImageFilter = shadow }, painter);
    }

    public void Translucent(float opacity, Painter painter) =>
        Layer(new SKPaint { Color = Palette.White.Faded(opacity) }, painter);

    /// <summary>Paints a group in one flat colour.</summary>
    public void Silhouette(SKColor colour, Painter painter) =>
        Layer(new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn) }, painter);

    /// <summary>Paints a group multiplied by a colour, as the game tints a light picture.</summary>
    public void Tinted(SKColor tint, Painter painter) =>
        Layer(new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) }, painter);

    /// <summary>Paints a group in greys, as for something disabled.</summary>
    public void Greyed(Painter painter)
    {
        float[] luma = [0.3f, 0.59f, 0.11f, 0, 0];
        Layer(
            new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix([.. luma, .. luma, .. luma, 0, 0, 0, 1, 0]) },
            painter
        );
    }

    private void Layer(SKPaint paint, Painter painter)
    {
        using (paint)
        {
            var depth = Canvas.SaveLayer(paint);
            painter(this);
            Canvas.RestoreToCount(depth);
        }
    }
}
