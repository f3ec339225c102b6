/*
 * Turns a painted image into PNG bytes and disposes of it, so the caller must not use the image
 * again.
 */
namespace Quendo.Content.Building;

/// <summary>Encodes pictures, favouring a quick build over small files.</summary>
internal static class Png
{
    private static readonly SKPngEncoderOptions Options = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 2);

    public static byte[] EncodeAndDispose(SKImage image)
    {
        using (image)
        {
            // Looks into the image's own memory, so the image must outlive the encoding.
            using var pixels = image.PeekPixels();
            using var data = pixels.Encode(Options) ?? throw new InvalidOperationException("PNG encoding failed");
            return data.ToArray();
        }
    }
}
