using SkiaSharp;

namespace Quendo.Engine.Drawing;

/// <summary>The shared paints of the picture graphics, with their filters and shaders kept for reuse.</summary>
internal static class PaintKit
{
    private const int CacheLimit = 512;

    /// <summary>Above this scale Skia would build the mipmaps and still sample the full picture.</summary>
    private const float MipmapBelowScale = 0.5f;

    /// <summary>A mask picture that is only a quarter opaque already shows its children in full.</summary>
    private const float MaskAlphaGain = 4;

    private static readonly Dictionary<(SKColor Tint, Color? Monochrome), SKColorFilter> Filters = [];
    private static readonly Dictionary<ColorGradient, SKShader> Gradients = [];
    private static readonly SKPaint PicturePaint = new();
    private static readonly SKPaint SolidPaint = new();
    private static readonly SKPaint GradientPaint = new();
    private static readonly SKColorFilter MaskFilter = SKColorFilter.CreateColorMatrix([
        .. new float[18],
        MaskAlphaGain,
        0,
    ]);
    private static readonly SKPaint MaskPaint = new() { BlendMode = SKBlendMode.DstIn };
    private static SKColorFilter? _currentFilter;

    /// <summary>Keeps what lies under the image's opaque parts and erases the rest.</summary>
    /// <inheritdoc cref="ForPicture"/>
    public static SKPaint ForCutOut(ref SKImage image, in DrawContext context)
    {
        MaskPaint.ColorFilter = TryFilterAhead(ref image, MaskFilter, context) ? null : MaskFilter;
        return MaskPaint;
    }

    /// <summary>Draws the image in a colour.</summary>
    /// <remarks>The image may be exchanged for a copy that is quicker to draw with the paint.</remarks>
    public static SKPaint ForPicture(ref SKImage image, Color color, Color? monochrome, in DrawContext context)
    {
        var tint = color.ToSkia();
        var opaque = tint.WithAlpha(byte.MaxValue);
        var filter =
            opaque == SKColors.White && monochrome is null ? null : Cached(Filters, (opaque, monochrome), CreateFilter);
        if (filter is not null && TryFilterAhead(ref image, filter, context))
        {
            filter = null;
        }

        if (filter != _currentFilter)
        {
            PicturePaint.ColorFilter = _currentFilter = filter;
        }

        PicturePaint.Color = SKColors.White.WithAlpha(tint.Alpha);

        // Smoothed upright edges would show seams between pictures that meet.
        PicturePaint.IsAntialias = context.IsRotated;
        return PicturePaint;
    }

    public static SKPaint ForSolid(Color color, bool antialias)
    {
        SolidPaint.Color = color.ToSkia();
        SolidPaint.IsAntialias = antialias;
        return SolidPaint;
    }

    public static void FillGradient(SKCanvas canvas, SKRect area, ColorGradient gradient, float alpha, SKBlendMode mode)
    {
        GradientPaint.Shader = Cached(Gradients, gradient, CreateGradient);
        GradientPaint.Color = Color.White.WithAlpha(alpha).ToSkia();
        GradientPaint.BlendMode = mode;
        canvas.Save();
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width, area.Height);
        canvas.DrawRect(0, 0, 1, 1, GradientPaint);
        canvas.Restore();
    }

    /// <summary>
    /// Stretches an image over an area, through mipmaps where it is shrunk a lot. A graphics card draws only the
    /// <see cref="PictureBands"/>, where blending leaves the canvas as it was under a transparent texel. Skia on the
    /// CPU would filter the parts a shade differently from the whole, so there it draws the whole.
    /// </summary>
    public static void DrawImage(
        SKCanvas canvas,
        SKImage image,
        SKRect area,
        in DrawContext context,
        TextureFilter filter,
        SKPaint paint
    )
    {
        var scale = context.PixelScale * MathF.Max(area.Width / image.Width, area.Height / image.Height);
        var mipmaps =
            scale < MipmapBelowScale && filter != TextureFilter.Point ? SKMipmapMode.Nearest : SKMipmapMode.None;
        var sampling = new SKSamplingOptions(ToSkia(filter), mipmaps);

        // A shrunken level blurs further than a band reaches.
        if (
            context.IsOnCpu
            || mipmaps != SKMipmapMode.None
            || paint.BlendMode is not (SKBlendMode.SrcOver or SKBlendMode.Plus)
            || PictureBands.Of(image) is not { } bands
        )
        {
            canvas.DrawImage(image, area, sampling, paint);
        }
        else if (paint.IsAntialias)
        {
            // Smoothed edges between the bands would show.
            DrawPart(canvas, image, area, bands.Hull, sampling, paint);
        }
        else
        {
            foreach (var band in bands.Bands)
            {
                DrawPart(canvas, image, area, band, sampling, paint);
            }
        }
    }

    /// <summary>
    /// How many texels beyond its bands a picture that is shrunk to a scale may colour: a texel of a smaller level
    /// holds what lay in a square of texels of the whole, and filtering reads a texel of that level further. The scale
    /// is taken on the screen; a window shown smaller than it still picks a level no more than one further down.
    /// </summary>
    public static float MipmapReach(float scale) =>
        scale >= 1 || !(scale > 0) ? 0 : MathF.Pow(2, MathF.Ceiling(MathF.Log2(1 / scale)) + 1);

    public static SKFilterMode ToSkia(TextureFilter filter) =>
        filter == TextureFilter.Point ? SKFilterMode.Nearest : SKFilterMode.Linear;

    /// <summary>Draws a part of the image where it falls when the whole is stretched over the area.</summary>
    private static void DrawPart(
        SKCanvas canvas,
        SKImage image,
        SKRect area,
        SKRectI part,
        SKSamplingOptions sampling,
        SKPaint paint
    )
    {
        if (part.IsEmpty)
        {
            return;
        }

        var (x, y) = (area.Width / image.Width, area.Height / image.Height);
        var target = new SKRect(
            area.Left + part.Left * x,
            area.Top + part.Top * y,
            area.Left + part.Right * x,
            area.Top + part.Bottom * y
        );
        canvas.DrawImage(image, part, target, sampling, paint);
    }

    private static bool TryFilterAhead(ref SKImage image, SKColorFilter filter, in DrawContext context)
    {
        var copy = context.IsOnCpu ? FilteredCopies.Find(image, filter) : null;
        image = copy ?? image;
        return copy is not null;
    }

    private static TValue Cached<TKey, TValue>(Dictionary<TKey, TValue> cache, TKey key, Func<TKey, TValue> create)
        where TKey : notnull
        where TValue : IDisposable
    {
        if (cache.TryGetValue(key, out var known))
        {
            return known;
        }

        if (cache.Count >= CacheLimit)
        {
            foreach (var old in cache.Values)
            {
                old.Dispose();
            }

            cache.Clear();
        }

        return cache[key] = create(key);
    }

    private static SKColorFilter CreateFilter((SKColor Tint, Color? Monochrome) key)
    {
        if (key.Monochrome is not { } hue)
        {
            return SKColorFilter.CreateBlendMode(key.Tint, SKBlendMode.Modulate);
        }

        var gain = hue * Color.FromBytes(key.Tint.Red, key.Tint.Green, key.Tint.Blue);
        return SKColorFilter.CreateColorMatrix([
            .. Brightness(gain.R),
            .. Brightness(gain.G),
            .. Brightness(gain.B),
            0,
            0,
            0,
            1,
            0,
        ]);

        static float[] Brightness(float gain) => [0.3f * gain, 0.59f * gain, 0.11f * gain, 0, 0];
    }

    private static SKShader CreateGradient(ColorGradient gradient) =>
        SKShader.CreateLinearGradient(
            SKPoint.Empty,
            gradient.Horizontal ? new SKPoint(1, 0) : new SKPoint(0, 1),
            [gradient.From.ToSkia(), gradient.To.ToSkia()],
            SKShaderTileMode.Clamp
        );
}
