using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quendo.Engine.Drawing;

/// <summary>
/// Copies of images with a colour filter applied. On the CPU, Skia draws a plain image about six times as fast as a
/// filtered one; a graphics card needs none of this.
/// </summary>
internal static class FilteredCopies
{
    private const long BudgetBytes = 32 << 20;
    private const long LargestCopyBytes = BudgetBytes / 8;
    private const int MostEntries = 4096;

    /// <summary>The shades that a fade passes through are not worth a copy.</summary>
    private const int UsesBeforeCopy = 4;

    private static readonly Dictionary<(SKImage, SKColorFilter), (int Uses, SKImage? Copy)> Entries = [];
    private static readonly SKPaint Paint = new() { BlendMode = SKBlendMode.Src };
    private static long _bytes;

    /// <summary>Null while the pair is not in steady use.</summary>
    public static SKImage? Find(SKImage image, SKColorFilter filter)
    {
        if (_bytes > BudgetBytes || Entries.Count > MostEntries)
        {
            Clear();
        }

        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(Entries, (image, filter), out _);
        if (entry.Uses < UsesBeforeCopy && ++entry.Uses == UsesBeforeCopy)
        {
            entry.Copy = Create(image, filter);
        }

        return entry.Copy;
    }

    public static void Clear()
    {
        foreach (var (_, copy) in Entries.Values)
        {
            copy?.Dispose();
        }

        Entries.Clear();
        _bytes = 0;
    }

    private static SKImage? Create(SKImage image, SKColorFilter filter)
    {
        var format = image.Info;
        if (format.BytesSize > LargestCopyBytes)
        {
            return null;
        }

        using var surface = SKSurface.Create(format);
        Paint.ColorFilter = filter;
        surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, Paint);
        _bytes += format.BytesSize;
        return surface.Snapshot();
    }
}
