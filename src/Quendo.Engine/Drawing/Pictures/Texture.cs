using System.Runtime.InteropServices;
using System.Text.Json.Serialization;
using Quendo.Engine.Loading;
using SkiaSharp;

namespace Quendo.Engine.Drawing;

public enum TextureFilter
{
    Bilinear,
    Point,
}

/// <summary>
/// An immutable picture, with its origin at the bottom left, in memory or on the graphics device. It may be made on any
/// thread.
/// </summary>
[JsonConverter(typeof(ContentJson.ReadByManifest<Texture>))]
public class Texture : IDisposable
{
    private const int BytesPerPixel = 4;

    private readonly Dictionary<SKRectI, Region> _regions = [];
    private readonly FileStream? _file;
    private SKData? _pixels;
    private byte[]? _alphas;
    private long _seenAt = Environment.TickCount64;
    private int _seenInFrame;
    private int _seenInFrameBefore;

    private protected Texture(int width, int height, SKData? pixels, FileStream? file = null) =>
        (Width, Height, _pixels, _file) = (width, height, pixels, file);

    public string Name { get; set; } = "";

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public TextureFilter Filter { get; set; }

    /// <summary>
    /// How long the picture may go unseen before its copy on the graphics device is freed, to be read from its file
    /// again when it is next shown; null, as by default, keeps the copy while a sprite holds it.
    /// </summary>
    public TimeSpan? UnseenLifetime { get; set; }

    /// <summary>Changes whenever the regions go while sprites may still hold them, so that the sprites ask again.</summary>
    internal int Version { get; private set; }

    /// <summary>Whether the pixels are in the process's memory, and not on a graphics device alone.</summary>
    public bool IsInMemory =>
        _pixels is not null || _regions.Values.Any(region => region is { Image: not null, IsOnDevice: false });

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
    internal static Texture? Decode(SKData encoded, string name) =>
        DecodePixels(encoded, out var info) is { } pixels
            ? new Texture(info.Width, info.Height, pixels) { Name = name }
            : null;

    /// <summary>
    /// Decodes a picture file, which it holds open: once a graphics device holds the picture, the pixels leave memory and
    /// are read again from the file when they are needed.
    /// </summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">The file holds no picture.</exception>
    public static Texture Read(string path, string name = "")
    {
        // Held open, so that the picture can still be read after a build has replaced the file.
        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        try
        {
            var pixels = ReadPixels(file, out var info) ?? throw new InvalidDataException("It is no picture.");
            return new Texture(info.Width, info.Height, pixels, file) { Name = name };
        }
        catch
        {
            file.Dispose();
            throw;
        }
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
    /// <remarks>Slow while the pixels are on a graphics device only; <see cref="GetAlpha"/> is not.</remarks>
    public virtual Color GetPixel(int x, int y)
    {
        using var reread = _pixels is null ? ReadAgain() : null;
        if ((_pixels ?? reread) is not { } pixels)
        {
            return Color.Clear;
        }

        var color = SKPMColor.UnPreMultiply(MemoryMarshal.Cast<byte, SKPMColor>(pixels.Span)[IndexOf(x, y)]);
        return Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);
    }

    /// <summary>The opacity at a pixel, from 0 to 1; coordinates outside are moved to the edge.</summary>
    public virtual float GetAlpha(int x, int y)
    {
        if (_pixels is null && _file is not null)
        {
            // A quarter of the pixels' size, kept for hit tests while the pixels are on a graphics device only.
            _alphas ??= ReadAlphas();
            if (_alphas is { } alphas)
            {
                return alphas[IndexOf(x, y)] / 255f;
            }
        }

        return GetPixel(x, y).A;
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
    public SKImage? GetRegion(Rect rect) => GetRegion(rect, holder: null);

    /// <summary>
    /// A part of the picture as <see cref="GetRegion(Rect)"/> gives it, which the texture keeps only as long as a sprite
    /// that asked for it lives, where it can make the part again: an atlas would otherwise keep every sprite that was
    /// ever shown. Without a sprite, the part is kept as long as the texture.
    /// </summary>
    internal SKImage? GetRegion(Rect rect, Sprite? holder)
    {
        var area = SKRectI.Intersect(
            SKRectI.Round(new SKRect(rect.XMin, Height - rect.YMax, rect.XMax, Height - rect.YMin)),
            new SKRectI(0, 0, Width, Height)
        );
        if (IsDisposed || area.Width <= 0 || area.Height <= 0)
        {
            return null;
        }

        if (!_regions.TryGetValue(area, out var region) || region.Generation != GraphicsDevice.Generation)
        {
            Forget(region);
            region = _regions[area] = Place(Cut(area));
        }

        region.HeldBy(holder);
        return region.Image;
    }

    /// <summary>Lets go of the parts that only sprites asked for, once none of them lives.</summary>
    internal void FreeUnheldRegions()
    {
        if (!CanReadAgain)
        {
            return;
        }

        foreach (var (area, region) in _regions)
        {
            if (!region.IsHeld)
            {
                Forget(region);
                _regions.Remove(area);
            }
        }
    }

    /// <summary>Notes that the picture is shown in this frame; the time is taken at the next check.</summary>
    internal void MarkSeen() => _seenInFrame = GraphicsDevice.Frame;

    /// <summary>
    /// Lets go of the picture's copies on the graphics device once it has not been shown for its
    /// <see cref="UnseenLifetime"/>. Its pixels are no longer in memory either, so it reads its file again when it is.
    /// </summary>
    internal void FreeUnseenRegions()
    {
        if (UnseenLifetime is not { } lifetime)
        {
            return;
        }

        if (_seenInFrame != _seenInFrameBefore)
        {
            (_seenInFrameBefore, _seenAt) = (_seenInFrame, Environment.TickCount64);
        }

        if (
            Environment.TickCount64 - _seenAt < lifetime.TotalMilliseconds
            || !CanReadAgain
            || _regions.Count == 0
            || _regions.Values.Any(region => !region.IsOnDevice)
        )
        {
            return;
        }

        foreach (var region in _regions.Values)
        {
            Forget(region);
        }

        _regions.Clear();
        Version++;
    }

    /// <summary>The parts of the picture that the texture keeps, for tests.</summary>
    internal int RegionCount => _regions.Count;

    public virtual void Dispose()
    {
        foreach (var region in _regions.Values)
        {
            Forget(region);
        }

        _regions.Clear();
        _pixels?.Dispose();
        _pixels = null;
        _file?.Dispose();
        IsDisposed = true;
        GC.SuppressFinalize(this);
    }

    /// <summary>Lets go of the pixels in memory once all regions that were asked for are on a graphics device.</summary>
    internal void DropPixels()
    {
        if (_file is not null && _regions.Values.All(region => region.IsOnDevice))
        {
            _pixels?.Dispose();
            _pixels = null;
        }
    }

    /// <summary>A new image of an area counted from the top left. It keeps its pixels when the texture is disposed.</summary>
    internal virtual SKImage? Cut(SKRectI area)
    {
        _pixels ??= ReadAgain();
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

    /// <summary>Whether the texture can make its regions again after it has let go of them.</summary>
    private protected virtual bool CanReadAgain => _file is not null;

    private static SKData? DecodePixels(SKData encoded, out SKImageInfo info)
    {
        const int LargestSide = 16384;
        using var codec = SKCodec.Create(encoded);
        info = codec is null ? default : InfoFor(codec.Info.Width, codec.Info.Height);
        if (codec is null || Math.Max(info.Width, info.Height) > LargestSide)
        {
            return null;
        }

        var pixels = SKData.Create(info.BytesSize);
        if (codec.GetPixels(info, pixels.Data) != SKCodecResult.Success)
        {
            pixels.Dispose();
            return null;
        }

        return pixels;
    }

    // Read outside the managed heap, where the file's bytes would stay until the next full collection.
    private static SKData? ReadPixels(FileStream file, out SKImageInfo info)
    {
        info = default;
        var length = RandomAccess.GetLength(file.SafeFileHandle);
        if (length is 0 or > int.MaxValue)
        {
            return null;
        }

        using var encoded = SKData.Create(length);
        return RandomAccess.Read(file.SafeFileHandle, encoded.Span, 0) == length
            ? DecodePixels(encoded, out info)
            : null;
    }

    private byte[]? ReadAlphas()
    {
        using var pixels = ReadAgain();
        if (pixels is null)
        {
            return null;
        }

        var colors = MemoryMarshal.Cast<byte, SKPMColor>(pixels.Span);
        var alphas = new byte[colors.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            alphas[i] = colors[i].Alpha;
        }

        return alphas;
    }

    private static SKImageInfo InfoFor(int width, int height) =>
        new(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    private int IndexOf(int x, int y) =>
        (Height - 1 - Math.Clamp(y, 0, Height - 1)) * Width + Math.Clamp(x, 0, Width - 1);

    /// <summary>The pixels from the file once more; null when there is none or it has changed.</summary>
    private SKData? ReadAgain()
    {
        if (_file is null || IsDisposed)
        {
            return null;
        }

        var pixels = ReadPixels(_file, out var info);
        if (pixels is null || (info.Width, info.Height) != (Width, Height))
        {
            EngineLog.Warning($"Damaged asset: {Name} can no longer be read");
            pixels?.Dispose();
            return null;
        }

        return pixels;
    }

    /// <summary>Moves a new region to the graphics device where the texture can make it again.</summary>
    private Region Place(SKImage? image)
    {
        if (image is not null && CanReadAgain && GraphicsDevice.Upload(this, image) is { } copy)
        {
            PictureBands.Lend(image, copy);
            image.Dispose();
            return new Region(copy, GraphicsDevice.Generation, isOnDevice: true);
        }

        return new Region(image, GraphicsDevice.Generation, isOnDevice: false);
    }

    private static void Forget(Region? region)
    {
        if (region is null)
        {
            return;
        }

        if (region.IsOnDevice)
        {
            GraphicsDevice.Release(region.Image!);
        }
        else
        {
            region.Image?.Dispose();
        }
    }

    /// <summary>An image of a part of the texture, made for one graphics context or for the CPU.</summary>
    private sealed class Region(SKImage? image, int generation, bool isOnDevice)
    {
        /// <summary>The sprites that asked for the part; null once anything else has, which keeps it.</summary>
        private List<WeakReference<Sprite>>? _holders = [];

        public SKImage? Image => image;

        public int Generation => generation;

        public bool IsOnDevice => isOnDevice;

        public bool IsHeld
        {
            get
            {
                _holders?.RemoveAll(holder => !holder.TryGetTarget(out _));
                return _holders is not [];
            }
        }

        /// <summary>Asked for in every frame that draws the part, so it allocates nothing for a holder it knows.</summary>
        public void HeldBy(Sprite? holder)
        {
            if (holder is null)
            {
                _holders = null;
                return;
            }

            if (_holders is not { } holders)
            {
                return;
            }

            foreach (var known in holders)
            {
                if (known.TryGetTarget(out var sprite) && sprite == holder)
                {
                    return;
                }
            }

            // Sprites made anew for the same part, as the cache lets them go and makes them again, would otherwise
            // leave their dead references here wherever the unheld parts are never freed.
            holders.RemoveAll(known => !known.TryGetTarget(out _));
            holders.Add(new WeakReference<Sprite>(holder));
        }
    }
}
