/*
 * Searches the built textures and sounds for faults that a successful build would not reveal, such
 * as overlapping or blank sprites and clips that are silent, too loud or click when looped. The
 * catalogue says which assets exist, and BuiltFile finds each one in the Content folder beside the
 * test assembly, which must be filled before the tests run. Most tests collect descriptions of the
 * faults and hand them to AssertNone, so one run reports many at once.
 */
using Quendo.Atlases;
using Quendo.Content.Catalogue;
using Quendo.Content.Sound;
using Quendo.Engine.Drawing;
using SkiaSharp;

namespace Quendo.Content.Tests;

/// <summary>Checks the game's own built content.</summary>
public class ContentChecks
{
    /// <summary>
    /// Peaks are measured against a full scale of 1: -40 dB is an amplitude of 0.01, and -6 dB is
    /// about 0.5.
    /// </summary>
    private const float SilenceDecibels = -40;
    private const float CeilingDecibels = -6;

    private static readonly ContentCatalogue Catalogue = ContentCatalogue.Load(Repository.Find());

    [Fact]
    public void No_two_sprites_of_an_atlas_overlap()
    {
        // Every sprite overlaps itself, so a count of one is normal and only a higher one is a
        // fault.
        AssertNone(
            from atlas in Catalogue.Atlases
            from sprite in atlas.Sprites
            where atlas.Sprites.Count(other => other.Rect.Overlaps(sprite.Rect)) > 1
            select $"{atlas.Name}/{sprite.Key}"
        );
    }

    [Fact]
    public void No_sprite_is_blank()
    {
        // The atlases are checked in parallel, but AsOrdered keeps the report in catalogue order.
        AssertNone(Catalogue.Atlases.AsParallel().AsOrdered().SelectMany(BlankSprites));
    }

    [Fact]
    public void No_picture_is_blank()
    {
        AssertNone(
            Catalogue
                .Pictures.Keys.AsParallel()
                .Where(picture =>
                {
                    using var texture = Texture.Decode(File.ReadAllBytes(TextureFile(picture.Bundle, picture.Name)));
                    return IsBlank(texture?.Image);
                })
                .Select(picture => $"{picture.Bundle}/{picture.Name}")
        );
    }

    [Fact]
    public void No_sound_is_silent_or_too_loud()
    {
        // A clip without samples gets a peak of 0, whose logarithm is negative infinity, so it is
        // reported as silent instead of throwing in Max.
        AssertNone(
            from clip in Catalogue.Assets
            where clip.Kind == AssetKind.Audio
            let samples = Wave.Decode(File.ReadAllBytes(BuiltFile(clip)))
            let peak = 20 * MathF.Log10(samples.Select(MathF.Abs).DefaultIfEmpty().Max())
            where peak is < SilenceDecibels or > CeilingDecibels
            select $"{clip.Name} peaks at {peak:0.0} dBFS"
        );
    }

    [Theory]
    [InlineData("Essence2")]
    [InlineData("match_ambience")]
    [InlineData("alert_spin_wheel")]
    public void A_loop_meets_its_own_start_without_a_click(string name)
    {
        var clip = Catalogue.Assets.Single(asset => asset.Kind == AssetKind.Audio && asset.Name == name);
        var samples = Wave.Decode(File.ReadAllBytes(BuiltFile(clip)));
        // Pairs each of the last 100 samples with the one after it, giving 99 steps; Zip drops the
        // final sample, which has no partner.
        var steepestNearby = samples.TakeLast(100).Zip(samples.TakeLast(99), (a, b) => MathF.Abs(a - b)).Max();

        // The jump from the last sample back to the first may be twice the steepest step near the
        // end. The small constant leaves room for rounding when the clip ends flat.
        Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0, (2 * steepestNearby) + 1e-4f);
    }

    private static List<string> BlankSprites(Atlas atlas)
    {
        using var texture = PackedTexture.Open(TextureFile(atlas.Bundle, atlas.Name), atlas.Name);
        return
        [
            .. from sprite in atlas.Sprites
            let rect = sprite.Rect
            where IsBlank(texture?.GetRegion(new(rect.X, rect.Y, rect.Width, rect.Height)))
            select $"{atlas.Name}/{sprite.Key}",
        ];
    }

    /// <summary>
    /// An image that is missing or whose pixels cannot be read counts as blank, so a texture that
    /// fails to open is reported too.
    /// </summary>
    private static bool IsBlank(SKImage? image)
    {
        using var pixels = image?.PeekPixels();
        return pixels is null
            || Enumerable
                .Range(0, pixels.Height)
                .All(y => Enumerable.Range(0, pixels.Width).All(x => pixels.GetPixelColor(x, y).Alpha == 0));
    }

    /// <summary>
    /// The kind is part of the match because assets of different kinds may share a bundle and a
    /// name; Single throws if there is not exactly one.
    /// </summary>
    private static string TextureFile(string bundle, string name) =>
        BuiltFile(Catalogue.Assets.Single(a => (a.Bundle, a.Name, a.Kind) == (bundle, name, AssetKind.Texture)));

    private static string BuiltFile(AssetEntry asset) => Path.Combine(AppContext.BaseDirectory, "Content", asset.File);

    private static void AssertNone(IEnumerable<string> faults)
    {
        // The query is lazy, so this is where the checks run, once. The message gives the full
        // count but lists at most 40 faults.
        var found = faults.ToList();
        Assert.True(found.Count == 0, $"{found.Count} found: {string.Join(", ", found.Take(40))}");
    }
}
