/*
 * Checks that an atlas frees the image regions that no living sprite holds and makes them anew on
 * request. The test writes a small atlas file, opens it, fills three regions, lets one sprite die
 * and reads the colours back. The atlas is closed at the end of the test, before Dispose deletes
 * its file.
 */
using System.Runtime.CompilerServices;
using Quendo.Engine.Drawing;
using SkiaSharp;

namespace Quendo.Engine.Tests;

public sealed class TextureRegionTests : IDisposable
{
    private readonly string _path = Path.GetTempFileName();

    public void Dispose() => File.Delete(_path);

    [Fact]
    public void An_atlas_lets_go_of_a_sprites_part_once_no_sprite_of_it_lives_and_makes_it_again_when_asked()
    {
        using var atlas = OpenAtlas(Color.Red, Color.Blue);
        var blue = new Sprite(atlas, new Rect(8, 0, 8, 8));
        Assert.NotNull(blue.Image);
        ShowOnce(atlas, new Rect(0, 0, 8, 8));
        Assert.NotNull(atlas.Image);
        Assert.Equal(3, atlas.RegionCount);

        // Collects the sprite made in ShowOnce, while the use of blue further down keeps that one
        // alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        atlas.FreeUnheldRegions();

        // The whole picture was asked for without a sprite, and stays with the atlas.
        Assert.Equal(2, atlas.RegionCount);
        Assert.Equal(SKColors.Red, ColorOf(new Sprite(atlas, new Rect(0, 0, 8, 8))));
        Assert.Equal(SKColors.Blue, ColorOf(blue));
    }

    /// <summary>
    /// Not inlined, so that no slot in the test's own stack frame still holds the sprite after the
    /// call.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ShowOnce(Texture atlas, Rect rect) => Assert.NotNull(new Sprite(atlas, rect).Image);

    private static SKColor ColorOf(Sprite sprite)
    {
        using var pixels = new SKBitmap(1, 1);
        // A sprite without an image gives null here, which fails the assertion too.
        Assert.True(sprite.Image?.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0));
        return pixels.GetPixel(0, 0);
    }

    /// <summary>An atlas of two squares of 8 pixels side by side, as the content build writes it.</summary>
    private PackedTexture OpenAtlas(Color left, Color right)
    {
        // The writer must close before the atlas is opened, since File.Create shares the file with
        // nobody.
        using (var writer = new BinaryWriter(File.Create(_path)))
        {
            writer.Write("SPRITES1"u8);
            (int Left, Color Color)[] squares = [(0, left), (8, right)];
            foreach (var number in (int[])[16, 8, squares.Length])
            {
                writer.Write(number);
            }

            // The header takes 8 + 3 * 4 = 20 bytes and each square's numbers 20 more, so the
            // first PNG starts at byte 40.
            foreach (var (x, color) in squares)
            {
                using var square = Texture.Solid(color, 8, 8);
                var png = square.EncodePng();
                foreach (var number in (int[])[x, 0, 8, 8, png.Length])
                {
                    writer.Write(number);
                }

                writer.Write(png);
            }
        }

        return PackedTexture.Open(_path, "Squares") ?? throw new InvalidDataException("no atlas");
    }
}
