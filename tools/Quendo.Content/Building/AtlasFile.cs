/*
 * Writes a signature, the atlas size and the number of pieces, then five numbers and a PNG for
 * each piece. Sprites are painted and encoded in parallel, and AsOrdered keeps the atlas's order,
 * so the layout does not hang on timing.
 */
namespace Quendo.Content.Building;

/// <summary>Writes an atlas with each sprite as a picture of its own. A sprite without a painter stays blank.</summary>
internal static class AtlasFile
{
    public static byte[] Make(Atlas atlas, ContentCatalogue catalogue)
    {
        var pieces = (
            from sprite in atlas.Sprites.AsParallel().AsOrdered()
            let picture = catalogue.FindSprite(atlas.Name, sprite.Key)
            where picture != null
            select (sprite.Rect, Png: Png.EncodeAndDispose(picture.Paint()))
        ).ToList();

        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("SPRITES1"u8);
        WriteNumbers(writer, atlas.Width, atlas.Height, pieces.Count);
        foreach (var (rect, png) in pieces)
        {
            // Flips the vertical axis: with a height of 1024, a Top of 1000 becomes 24. The PNG's
            // length tells a reader where the next piece starts.
            WriteNumbers(writer, rect.X, atlas.Height - rect.Top, rect.Width, rect.Height, png.Length);
            writer.Write(png);
        }

        return file.ToArray();
    }

    private static void WriteNumbers(BinaryWriter writer, params int[] numbers) => Array.ForEach(numbers, writer.Write);
}
