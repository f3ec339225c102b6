/*
 * Paints the window's icon in code by filling a fixed list of SVG outlines, one over another. Each
 * call makes a new bitmap, which the caller owns and must dispose.
 */
using SkiaSharp;

namespace Quendo.Desktop;

/// <summary>The window's icon: a football in a gangster's hat.</summary>
internal static class WindowIcon
{
    /// <summary>
    /// The outlines are drawn unscaled, in pixels of this square, so their coordinates must change
    /// along with it.
    /// </summary>
    private const int Size = 128;
    private const uint Navy = 0xFF141C36;
    private const uint Gold = 0xFFF5B93B;
    private const uint White = 0xFFF6F3EA;
    private const uint Crimson = 0xFFD22D3F;

    /// <summary>
    /// Order matters, as later shapes cover earlier ones: the white disc of radius 36 over the navy
    /// one of radius 40 leaves a rim 4 pixels wide.
    /// </summary>
    private static readonly (uint Color, string Path)[] Shapes =
    [
        (Gold, "M28 4H100Q124 4 124 28V100Q124 124 100 124H28Q4 124 4 100V28Q4 4 28 4Z"),
        (Navy, "M24 78A40 40 0 0 1 104 78A40 40 0 0 1 24 78Z"),
        (White, "M28 78A36 36 0 0 1 100 78A36 36 0 0 1 28 78Z"),
        (
            Navy,
            "M64 71L78 81L73 97H55L50 81Z M26 72L38 72L40 87L32 98Z M102 72L90 72L88 87L96 98Z M51 114L57 107H71L77 114L64 117Z"
        ),
        (Navy, "M34 52L40 20Q43 11 53 14L64 18L75 14Q85 11 88 20L94 52Z"),
        (Crimson, "M36 40Q64 47 92 40L94 54H34Z"),
        (Navy, "M11 48Q64 56 117 48Q112 66 64 66Q16 66 11 48Z"),
    ];

    public static SKBitmap Paint()
    {
        var bitmap = new SKBitmap(Size, Size, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        // Transparent, which the margin and rounded corners outside the gold shape stay.
        canvas.Clear();
        foreach (var (color, outline) in Shapes)
        {
            using var path = SKPath.ParseSvgPathData(outline);
            paint.Color = color;
            canvas.DrawPath(path, paint);
        }

        return bitmap;
    }
}
