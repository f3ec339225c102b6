/*
 * Reads the pixels of sprites to find art that would show a cut, a seam or a bare edge once in
 * place. One check looks at the top row and side columns of single sprites, one draws a chin over
 * a head and reads the colour down the middle, and one holds each emblem mask against its border.
 * They share one catalogue and gallery, while each case makes and disposes its own bitmaps.
 */
using System.Text.RegularExpressions;
using Quendo.Content.Art.Emblems;
using Quendo.Content.Art.Faces;
using Quendo.Content.Catalogue;
using Quendo.Content.Kit;
using SkiaSharp;

namespace Quendo.Content.Tests;

/// <summary>Checks that the pictures fit their boxes, and the parts of faces and emblems each other.</summary>
public class LayeredArtChecks
{
    /// <summary>
    /// Alpha from 0 to 64 on an outer pixel passes as a soft edge; 65 and up counts as cut off.
    /// </summary>
    private const int Faint = 64;

    /// <summary>
    /// Must stay above Gallery: static fields are initialised in the order they are written, and
    /// the gallery takes this one.
    /// </summary>
    private static readonly ContentCatalogue Catalogue = ContentCatalogue.Load(Repository.Find());
    private static readonly Gallery Gallery = new(Catalogue);

    [Theory]
    [InlineData("Avatar", @"^(eye|ns\d|mth|brd|hair|wnd|sp)")]
    [InlineData("Emblem", "^(brd|syn_|ic)")]
    [InlineData("BackstoryLarge", ".")]
    [InlineData("BackstoryQuests", ".")]
    [InlineData("Improve", ".")]
    [InlineData("Darkvale", ".")]
    [InlineData("DefendSpecial", ".")]
    [InlineData("AchievementShield", ".")]
    [InlineData("IAP", @"(token|store)\d|gold_|vault")]
    [InlineData("WheelOfFortune", "selector|button")]
    public void No_part_is_cut_off_at_its_top_or_sides(string atlas, string keys)
    {
        var parts = Catalogue.Atlases.Single(a => a.Name == atlas).Sprites.Select(sprite => sprite.Key);

        Assert.Equal("", string.Join(' ', parts.Where(key => Regex.IsMatch(key, keys)).Where(IsCutOff)));

        bool IsCutOff(string key)
        {
            using var part = SKBitmap.FromImage(Gallery.Sprite(atlas, key));
            var top = Enumerable.Range(0, part.Width).Select(x => part.GetPixel(x, 0));
            var sides = Enumerable
                .Range(0, part.Height)
                .SelectMany(y => new[] { part.GetPixel(0, y), part.GetPixel(part.Width - 1, y) });
            return top.Concat(sides).Any(pixel => pixel.Alpha > Faint);
        }
    }

    [Theory]
    [InlineData("chnl")]
    [InlineData("chnn")]
    [InlineData("chnr")]
    [InlineData("chnw")]
    public void A_chin_joins_the_head_without_a_seam(string chin)
    {
        using var image = Sketch.Render(
            (int)FaceLayers.Frame.Width,
            (int)FaceLayers.Frame.Height,
            s =>
            {
                s.Canvas.Translate(-FaceLayers.Frame.Left, 0);
                FaceLayers.Head.Show(s, Gallery.Sprite("Avatar", "head3"));
                FaceLayers.Chin.Show(s, Gallery.Sprite("Avatar", $"{chin}3"));
            }
        );
        using var face = SKBitmap.FromImage(image);

        // Rows 170 to 259 of the middle column must have the exact skin tone, so even a slightly
        // blended pixel fails.
        Assert.All(
            Enumerable.Range(170, 90),
            y => Assert.Equal(Complexion.Brown.Tone, face.GetPixel(face.Width / 2, y))
        );
    }

    [Fact]
    public void Every_border_hides_the_edge_of_its_mask()
    {
        Assert.All(
            Enumerable.Range(1, Crests.Club.Count),
            shape =>
            {
                using var mask = SKBitmap.FromImage(Gallery.Sprite("EmblemMasks", $"msk{shape}"));
                using var border = SKBitmap.FromImage(Gallery.Sprite("Emblem", $"brd{shape}"));
                // Partly transparent pixels form the mask's soft edge. The list must not be empty,
                // or the check after it would pass without comparing anything.
                var edge = mask.Pixels.Index().Where(pixel => pixel.Item.Alpha is > 0 and < 255).ToList();

                Assert.NotEmpty(edge);
                // The mask has twice the border's resolution, so column and row are halved: in a
                // mask 200 wide, index 405 is column 5, row 2, and reads border pixel (2, 1).
                Assert.DoesNotContain(
                    edge,
                    p => border.GetPixel(p.Index % mask.Width / 2, p.Index / mask.Width / 2).Alpha < 250
                );
            }
        );
    }
}
