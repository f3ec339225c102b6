using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quendo.Engine.Drawing;

/// <summary>
/// The parts of a picture that are not wholly transparent, as a few bands of rows, each as wide as what it holds.
/// Drawing only those spares the renderer the empty corners of buildings and trees, which it would fill for nothing.
/// </summary>
internal sealed class PictureBands
{
    /// <summary>
    /// So many texels of empty band are cheaper to fill than a draw of their own is: each draw costs the main thread,
    /// which feeds the renderer alone, while the renderer fills on all cores.
    /// </summary>
    private const int TexelsPerDraw = 4096;

    /// <summary>Rows are first gathered into chunks of at least this height, and the chunks into bands.</summary>
    private const int SmallestChunk = 8;

    private const int MostChunks = 8;

    /// <summary>The outline is finer than the bands, which each cost a draw, but still a handful of rectangles.</summary>
    private const int MostOutlineChunks = 32;

    /// <summary>
    /// An outline that fills more of the picture than this, with little in its corners, spares too few pixels when
    /// turned to be worth turning its chunks in every frame: that of a circle fills about 0.87.
    /// </summary>
    private const float FullestOutline = 0.9f;

    /// <summary>
    /// Bilinear filtering reads a texel beyond the one under a pixel, so a band holds the texels this close to what
    /// is seen, in both directions. Then a pixel outside every band would have been fully transparent.
    /// </summary>
    private const int Reach = 2;

    private static readonly ConditionalWeakTable<SKImage, PictureBands> Known = [];

    private readonly long _outlineTexels;

    private PictureBands(SKRectI[] bands, SKRectI[] outline)
    {
        (Bands, Outline) = (bands, outline);
        foreach (var chunk in outline)
        {
            _outlineTexels += Area(chunk);
        }

        foreach (var band in bands)
        {
            Hull = Union(Hull, band);
        }
    }

    /// <summary>In texels from the top left, with the reach of the filter; none when the picture is transparent.</summary>
    public SKRectI[] Bands { get; }

    /// <summary>
    /// The same texels in finer chunks of rows, each as wide as its widest row: where the picture, turned, can paint.
    /// </summary>
    public SKRectI[] Outline { get; }

    /// <summary>The smallest rectangle around all bands.</summary>
    public SKRectI Hull { get; }

    /// <summary>Gives a copy on the graphics device, whose pixels cannot be read, the bands of the original.</summary>
    public static void Lend(SKImage original, SKImage copy)
    {
        if (Traced(original) is { } traced)
        {
            Known.AddOrUpdate(copy, traced);
        }
    }

    /// <summary>Null when the picture is full to its edges, or its pixels cannot be read.</summary>
    public static PictureBands? Of(SKImage image) =>
        Traced(image) is { } traced && !IsWhole(traced.Bands, image) ? traced : null;

    /// <summary>The <see cref="Outline"/>; null when it fills nearly all the picture, or the pixels cannot be read.</summary>
    public static SKRectI[]? OutlineOf(SKImage image) =>
        Traced(image) is { } traced && traced._outlineTexels <= FullestOutline * image.Width * image.Height
            ? traced.Outline
            : null;

    private static bool IsWhole(SKRectI[] parts, SKImage image) =>
        parts is [var only] && only == SKRectI.Create(image.Width, image.Height);

    private static PictureBands? Traced(SKImage image)
    {
        if (image.AlphaType == SKAlphaType.Opaque)
        {
            return null;
        }

        if (!Known.TryGetValue(image, out var traced))
        {
            traced = Trace(image);
            Known.AddOrUpdate(image, traced);
        }

        return traced;
    }

    private static PictureBands Trace(SKImage image)
    {
        var whole = SKRectI.Create(image.Width, image.Height);
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.BytesPerPixel != sizeof(uint))
        {
            return new([whole], [whole]);
        }

        var rows = Spread(RowExtents(pixels), image.Width);
        var chunkHeight = Math.Max(SmallestChunk, (rows.Length + MostChunks - 1) / MostChunks);
        var outlineHeight = Math.Max(SmallestChunk, (rows.Length + MostOutlineChunks - 1) / MostOutlineChunks);
        var outline = Array.FindAll(Gather(rows, outlineHeight), chunk => !chunk.IsEmpty);
        return new([.. Join(Gather(rows, chunkHeight))], outline);
    }

    /// <summary>For each row, the texels from its first to its last that is not fully transparent.</summary>
    private static SKRectI[] RowExtents(SKPixmap pixels)
    {
        var rows = new SKRectI[pixels.Height];
        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var stride = pixels.RowBytes / sizeof(uint);
        for (var y = 0; y < rows.Length; y++)
        {
            // A premultiplied texel without alpha is zero in all channels.
            var row = all.Slice(y * stride, pixels.Width);
            var left = row.IndexOfAnyExcept(0u);
            rows[y] = left < 0 ? SKRectI.Empty : new SKRectI(left, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
        }

        return rows;
    }

    /// <summary>Widens each row to what lies within the filter's reach of it.</summary>
    private static SKRectI[] Spread(SKRectI[] rows, int width)
    {
        var spread = new SKRectI[rows.Length];
        for (var y = 0; y < rows.Length; y++)
        {
            var near = SKRectI.Empty;
            for (var other = Math.Max(0, y - Reach); other <= Math.Min(rows.Length - 1, y + Reach); other++)
            {
                near = Union(near, rows[other]);
            }

            spread[y] = near.IsEmpty
                ? SKRectI.Empty
                : new SKRectI(Math.Max(0, near.Left - Reach), y, Math.Min(width, near.Right + Reach), y + 1);
        }

        return spread;
    }

    /// <summary>The rows in chunks of a height, each as wide as its widest row; empty where a chunk holds nothing.</summary>
    private static SKRectI[] Gather(SKRectI[] rows, int height)
    {
        var chunks = new SKRectI[(rows.Length + height - 1) / height];
        for (var y = 0; y < rows.Length; y++)
        {
            chunks[y / height] = Union(chunks[y / height], rows[y]);
        }

        return chunks;
    }

    /// <summary>Joins runs of chunks into the bands that are cheapest to fill, counting a draw as so many texels.</summary>
    private static List<SKRectI> Join(SKRectI[] chunks)
    {
        // The cheapest bands for the first n chunks cost least[n], and the last of them starts at chunk start[n].
        var least = new long[chunks.Length + 1];
        var start = new int[chunks.Length + 1];
        for (var end = 1; end <= chunks.Length; end++)
        {
            (least[end], start[end]) = (least[end - 1], end);
            if (chunks[end - 1].IsEmpty)
            {
                continue;
            }

            least[end] = long.MaxValue;
            var band = SKRectI.Empty;
            for (var first = end - 1; first >= 0; first--)
            {
                band = Union(band, chunks[first]);
                var cost = least[first] + Area(band) + TexelsPerDraw;
                if (cost < least[end])
                {
                    (least[end], start[end]) = (cost, first);
                }
            }
        }

        var bands = new List<SKRectI>();
        for (var end = chunks.Length; end > 0; end = start[end] < end ? start[end] : end - 1)
        {
            if (start[end] < end)
            {
                var band = SKRectI.Empty;
                for (var chunk = start[end]; chunk < end; chunk++)
                {
                    band = Union(band, chunks[chunk]);
                }

                bands.Add(band);
            }
        }

        bands.Reverse();
        return bands;
    }

    private static long Area(SKRectI band) => (long)band.Width * band.Height;

    private static SKRectI Union(SKRectI a, SKRectI b) =>
        a.IsEmpty ? b
        : b.IsEmpty ? a
        : SKRectI.Union(a, b);
}
