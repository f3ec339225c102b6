/*
 * Turns an emitter's particles into Skia drawing calls and measures the area they cover. Draw
 * picks the picture, then either fills vertex arrays for a single call or stamps each particle
 * with its own matrix. Both ways take the shape from the particle's axes and flip its height,
 * because particles count upwards and the canvas downwards. The arrays, the paint and its shader
 * are kept between frames.
 */
using Quendo.Engine.Drawing;
using SkiaSharp;

namespace Quendo.Engine.Particles;

/// <summary>Draws the particles of an emitter: in one call as two triangles each or, where that is quicker, one by one.</summary>
internal sealed class ParticleMesh : IDisposable
{
    /// <summary>Stamped particles share this many shades of each channel, and with them their tinted pictures.</summary>
    private const int Shades = 15;

    /// <summary>
    /// In units of the particle's axes. The two triangles repeat the corners they share, since no
    /// index array is used.
    /// </summary>
    private static readonly Vector2[] Corners =
    [
        new(-1, -1),
        new(1, -1),
        new(1, 1),
        new(-1, -1),
        new(1, 1),
        new(-1, 1),
    ];

    private SKPaint? _paint;
    /// <summary>
    /// The image that the paint's shader was made from. It belongs to the texture, so Dispose only
    /// lets go of it.
    /// </summary>
    private SKImage? _image;
    private SKPoint[] _positions = [];
    private SKPoint[] _texels = [];
    private SKColor[] _colors = [];

    public static Rect Bounds(List<Particle> particles, EmitterSettings settings)
    {
        // Starting from zero keeps the pivot inside the bounds, and gives an empty rectangle there
        // when there are no particles.
        var (min, max) = (Vector2.Zero, Vector2.Zero);
        foreach (var particle in particles)
        {
            var (right, up) = particle.Axes(settings);
            // Half the size of the upright box around the turned picture: axes (3, 4) and (-4, 3)
            // reach 7 both ways.
            var reach = Vector2.Abs(right) + Vector2.Abs(up);
            min = Vector2.Min(min, particle.Position - reach);
            max = Vector2.Max(max, particle.Position + reach);
        }

        return Rect.FromMinMax(min, max);
    }

    public void Draw(SKCanvas canvas, List<Particle> particles, EmitterSettings settings, in DrawContext context)
    {
        if (particles.Count == 0 || (settings.Texture ?? ParticleLooks.Get(settings.Look)).Image is not { } image)
        {
            return;
        }

        // Stamp is not told of additive blending, so additive particles take the triangles even on
        // the CPU.
        if (context.IsOnCpu && !settings.Additive)
        {
            foreach (var particle in particles)
            {
                Stamp(canvas, image, particle, settings, context);
            }
        }
        else
        {
            DrawTriangles(canvas, image, particles, settings, context);
        }
    }

    public void Dispose()
    {
        _paint?.Dispose();
        (_paint, _image) = (null, null);
    }

    private void DrawTriangles(
        SKCanvas canvas,
        SKImage image,
        List<Particle> particles,
        EmitterSettings settings,
        in DrawContext context
    )
    {
        var (tint, pivot) = (context.Tint, context.Pivot);
        Reserve(particles.Count * Corners.Length);
        var vertex = 0;
        foreach (var particle in particles)
        {
            var (right, up) = particle.Axes(settings);
            var color = (particle.ColorNow(settings) * tint).ToSkia();
            foreach (var corner in Corners)
            {
                var point = particle.Position + right * corner.X + up * corner.Y;
                _positions[vertex] = new SKPoint(pivot.X + point.X, pivot.Y - point.Y);
                _texels[vertex] = new SKPoint((1 + corner.X) / 2 * image.Width, (1 - corner.Y) / 2 * image.Height);
                _colors[vertex++] = color;
            }
        }

        // The spare triangles collapse to a point.
        _positions.AsSpan(vertex).Fill(_positions[0]);
        // Copies the whole arrays, including the spare part beyond the last particle, which is why
        // that part must not keep an earlier frame's triangles.
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, _positions, _texels, _colors);
        // Modulate multiplies the picture by the vertex colours; the paint's own mode then blends
        // the result with the canvas.
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, PaintFor(image, settings.Additive));
    }

    private static void Stamp(
        SKCanvas canvas,
        SKImage image,
        in Particle particle,
        EmitterSettings settings,
        in DrawContext context
    )
    {
        var color = particle.ColorNow(settings) * context.Tint;
        var (right, up) = particle.Axes(settings);
        var centre = context.Pivot + particle.Position with { Y = -particle.Position.Y };
        // Rounding to fifteenths, such as 0.5 to 8/15, lets close colours share a tinted picture.
        // The alpha keeps its precision.
        var shade = new Color(Shade(color.R), Shade(color.G), Shade(color.B), color.A);
        var paint = PaintKit.ForPicture(ref image, shade, monochrome: null, context);
        canvas.Save();
        // Maps the square from -1 to 1 onto the particle. The picture's y runs downwards, so its
        // column is the upward axis negated, then flipped for the canvas.
        canvas.Concat(new SKMatrix(right.X, -up.X, centre.X, -right.Y, up.Y, centre.Y, 0, 0, 1));
        var turned = context with { PixelScale = context.PixelScale * right.Length() };
        PaintKit.DrawImage(canvas, image, new SKRect(-1, -1, 1, 1), turned, TextureFilter.Bilinear, paint);
        canvas.Restore();

        static float Shade(float channel) => MathF.Round(channel * Shades) / Shades;
    }

    /// <summary>
    /// Grows to twice the need, so that a rising count does not allocate each frame. Old contents
    /// are dropped, so call it before filling.
    /// </summary>
    private void Reserve(int vertices)
    {
        if (_positions.Length < vertices)
        {
            _positions = new SKPoint[2 * vertices];
            _texels = new SKPoint[2 * vertices];
            _colors = new SKColor[2 * vertices];
        }
    }

    private SKPaint PaintFor(SKImage image, bool additive)
    {
        _paint ??= new SKPaint();
        if (_image != image)
        {
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest);
            // Disposing this handle is fine once the paint has the shader, as the paint holds its
            // own reference.
            using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling);
            (_paint.Shader, _image) = (shader, image);
        }

        _paint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        return _paint;
    }
}
