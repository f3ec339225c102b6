/*
 * Checks the rectangles that PictureBands derives from what can be seen in a picture. The tests
 * paint small textures, ask for their bands or outline and hold the answer against the pixels or
 * against another picture's bands. Null and an empty list differ: null comes back for a picture
 * that is full or cannot be read, an empty list for one in which nothing is seen.
 */
using Quendo.Engine.Drawing;
using SkiaSharp;

namespace Quendo.Engine.Tests;

public sealed class PictureBandsTests
{
    /// <summary>How near a texel that is seen another must be for bilinear filtering to give it colour.</summary>
    private const int FilterReach = 1;

    [Fact]
    public void The_bands_and_the_outline_hold_every_texel_that_filtering_can_show_and_little_else()
    {
        using var texture = Texture.Paint(
            240,
            280,
            canvas =>
            {
                canvas.DrawOval(
                    new SKRect(10, 40, 230, 150),
                    new SKPaint { Color = SKColors.Orange, IsAntialias = true }
                );
                canvas.DrawRect(110, 150, 20, 130, new SKPaint { Color = SKColors.Gray });
                canvas.DrawPoint(200, 6, new SKPaint { Color = SKColors.Cyan });
                // Alpha 3 of 255 still counts as seen, so the bands must hold this faint strip
                // too.
                canvas.DrawRect(60, 274, 120, 6, new SKPaint { Color = SKColors.Red.WithAlpha(3) });
            }
        );
        var image = texture.Image!;
        var bands = PictureBands.Of(image)!.Bands;
        var outline = PictureBands.OutlineOf(image)!;

        using var pixels = image.PeekPixels();
        bool IsSeen(int x, int y) => pixels.GetPixelColor(x, y).Alpha > 0;

        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                // A texel counts if it or a direct neighbour, diagonals included, has any alpha: a
                // seen texel at (200, 6) claims x 199 to 201 and y 5 to 7.
                var isNearSeen = Near(x, image.Width).Any(i => Near(y, image.Height).Any(j => IsSeen(i, j)));
                Assert.True(!isNearSeen || bands.Any(band => band.Contains(x, y)), $"({x}, {y})");
                Assert.True(!isNearSeen || outline.Any(chunk => chunk.Contains(x, y)), $"({x}, {y}) in the outline");
            }
        }

        // Pairs each band with the later ones only, so that none is tested against itself.
        var overlaps = bands.SelectMany((a, i) => bands.Skip(i + 1).Where(b => a.IntersectsWith(b)));
        Assert.Empty(overlaps);
        // One rectangle over the whole picture would pass the loop above, so the areas are capped:
        // of 67200 texels the bands may take 40320 and the outline 33600.
        Assert.InRange(bands.Sum(band => (long)band.Width * band.Height), 1, image.Width * image.Height * 6 / 10);
        Assert.InRange(outline.Sum(chunk => (long)chunk.Width * chunk.Height), 1, image.Width * image.Height / 2);
    }

    [Fact]
    public void A_picture_that_is_full_to_its_edges_or_empty_is_told_apart()
    {
        using var full = Texture.Paint(
            8,
            8,
            canvas => canvas.DrawRect(0, 0, 8, 8, new SKPaint { Color = SKColors.Red.WithAlpha(9) })
        );
        using var clear = Texture.Paint(8, 8, _ => { });

        // Alpha 9 throughout leaves no clear texel to skip, so even a faint picture counts as
        // full.
        Assert.Null(PictureBands.Of(full.Image!));
        Assert.Null(PictureBands.Of(Texture.Solid(Color.Red, 8, 8).Image!));
        Assert.Empty(PictureBands.Of(clear.Image!)!.Bands);
    }

    [Fact]
    public void A_copy_whose_pixels_cannot_be_read_takes_the_bands_of_its_original()
    {
        using var texture = Texture.Paint(64, 64, canvas => canvas.DrawCircle(20, 20, 8, new SKPaint()));
        var original = texture.Image!;
        SKImage Unreadable()
        {
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(SKRect.Create(64, 64)).DrawImage(original, 0, 0, SKSamplingOptions.Default);
            using var picture = recorder.EndRecording();
            return SKImage.FromPicture(picture, new SKSizeI(64, 64));
        }

        using SKImage unknown = Unreadable(),
            lent = Unreadable();
        PictureBands.Lend(original, lent);

        Assert.Null(PictureBands.Of(unknown));
        Assert.Equal(PictureBands.Of(original)!.Bands, PictureBands.Of(lent)!.Bands);
    }

    /// <summary>
    /// Clips the reach to the picture: of 240 texels, 0 gives 0 and 1, and 239 gives 238 and 239.
    /// </summary>
    private static IEnumerable<int> Near(int texel, int count) =>
        Enumerable.Range(texel - FilterReach, 2 * FilterReach + 1).Where(near => near >= 0 && near < count);
}
