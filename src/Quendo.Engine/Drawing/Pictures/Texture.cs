using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quendo.Engine.Drawing;

public enum TextureFilter
{
    Bilinear,
    Point,
}

/// <summary>An immutable picture in memory, with its origin at the bottom left. It may be made on any thread.</summary>
public class Texture : IDisposable
{
    private const int BytesPerPixel = 4;

    private readonly Dictionary<SKRectI, SKImage?> _regions = [];
    private SKData? _pixels;

    private protected Texture(int width, int height, SKData? pixels) =>
        (Width, Height, _pixels) = (width, height, pixels);

    public string Name { get; set; } = "";

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public TextureFilter Filter { get; set; }

    /// <summary>A disposed texture draws nothing.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>The whole picture for Skia; null once disposed.</summary>
    public SKImage? Image => GetRegion(new Rect(0, 0, Width, Height));

    /// <summary>Decodes a PNG, JPEG or WebP file; null when the bytes are none of them or are cut short.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file, string name = "")
    {
        using var encoded = SKData.CreateCopy(file);
        return Decode(encoded, name);
    }

    /// <inheritdoc cref="Decode(ReadOnlySpan{byte}, string)"/>
    internal static Texture? Decode(SKData encoded, string name)
    {
        const int LargestSide = 16384;
        using var codec = SKCodec.Create(encoded);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > LargestSide)
        {
            return null;
        }

        var info = InfoFor(codec.Info.Width, codec.Info.Height);
        var pixels = SKData.Create(info.BytesSize);
        if (codec.GetPixels(info, pixels.Data) != SKCodecResult.Success)
        {
            pixels.Dispose();
            return null;
        }

        return new Texture(info.Width, info.Height, pixels) { Name = name };
    }

    /// <summary>A texture from colours given row by row, from the bottom.</summary>
    public static Texture FromColors(int width, int height, ReadOnlySpan<Color> colors)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(colors.Length, width * height);
        var data = SKData.Create(colors.Length * BytesPerPixel);
        var pixels = MemoryMarshal.Cast<byte, SKPMColor>(data.Span);
        for (var i = 0; i < colors.Length; i++)
        {
            pixels[(height - 1 - i / width) * width + i % width] = SKPMColor.PreMultiply(colors[i].ToSkia());
        }

        return new Texture(width, height, data);
    }

    /// <summary>A texture of one colour.</summary>
    public static Texture Solid(Color color, int width = 1, int height = 1) =>
        Paint(width, height, canvas => canvas.Clear(color.ToSkia()));

    /// <summary>A texture painted with Skia, whose y points down.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint)
    {
        var info = InfoFor(width, height);
        var pixels = SKData.Create(info.BytesSize);
        using var surface = SKSurface.Create(info, pixels.Data);
        surface.Canvas.Clear();
        paint(surface.Canvas);
        return new Texture(width, height, pixels);
    }

    /// <summary>The colour at a pixel; coordinates outside are moved to the edge.</summary>
    public virtual Color GetPixel(int x, int y)
    {
        if (_pixels is null)
        {
            return Color.Clear;
        }

        var index = (Height - 1 - Math.Clamp(y, 0, Height - 1)) * Width + Math.Clamp(x, 0, Width - 1);
        var color = SKPMColor.UnPreMultiply(MemoryMarshal.Cast<byte, SKPMColor>(_pixels.Span)[index]);
        return Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);
    }

    public byte[] EncodePng()
    {
        using var file = Image?.Encode(SKEncodedImageFormat.Png, 100);
        return file?.ToArray() ?? throw new ObjectDisposedException(Name);
    }

    /// <summary>
    /// A part of the picture as an image of its own, so that neither filtering nor mipmaps reach its neighbours. It
    /// shares the texture's memory and belongs to the texture. Null when nothing of the part lies inside.
    /// </summary>
    public SKImage? GetRegion(Rect rect)
    {
        var area = SKRectI.Intersect(
            SKRectI.Round(new SKRect(rect.XMin, Height - rect.YMax, rect.XMax, Height - rect.YMin)),
            new SKRectI(0, 0, Width, Height)
        );
        if (IsDisposed || area.Width <= 0 || area.Height <= 0)
        {
            return null;
        }

        if (!_regions.TryGetValue(area, out var region))
        {
            region = _regions[area] = Cut(area);
        }

        return region;
    }

    public virtual void Dispose()
    {
        foreach (var region in _regions.Values)
        {
            region?.Dispose();
        }

        _regions.Clear();
        _pixels?.Dispose();
        _pixels = null;
        IsDisposed = true;
        GC.SuppressFinalize(this);
    }

    /// <summary>A new image of an area counted from the top left. It keeps its pixels when the texture is disposed.</summary>
    internal virtual SKImage? Cut(SKRectI area)
    {
        if (_pixels is null)
        {
            return null;
        }

        var offset = ((long)area.Top * Width + area.Left) * BytesPerPixel;

        // Skia answers a subset of everything with the very same object, which must not be disposed here.
        using var tail = offset == 0 ? null : _pixels.Subset((ulong)offset, (ulong)(_pixels.Size - offset));
        var alpha = IsOpaque(_pixels, area) ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var info = InfoFor(area.Width, area.Height).WithAlphaType(alpha);
        return SKImage.FromPixels(info, tail ?? _pixels, Width * BytesPerPixel);
    }

    /// <summary>An opaque image is copied without blending, and spares drawing what lies under it.</summary>
    private bool IsOpaque(SKData pixels, SKRectI area)
    {
        const uint LeastOpaquePixel = 0xFF000000;
        var all = MemoryMarshal.Cast<byte, uint>(pixels.Span);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            if (all.Slice(y * Width + area.Left, area.Width).ContainsAnyInRange(0u, LeastOpaquePixel - 1))
            {
                return false;
            }
        }

        return true;
    }

    private static SKImageInfo InfoFor(int width, int height) =>
        new(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
}
