/*
 * Tests how an atlas manifest becomes named, placed sprites. Load writes a small manifest of 64 by
 * 64 into a scratch repository and reads it back, so a test supplies just the sprite entries: two
 * numbers give a size to be packed, four give a fixed rectangle.
 */
using Quendo.Atlases;

namespace Quendo.Content.Tests;

public sealed class AtlasManifestTests : IDisposable
{
    private readonly ScratchRepository _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Theory]
    [InlineData("item_1star_bg", "Item1StarBg")]
    [InlineData("ear1c3", "Ear1C3")]
    [InlineData("bribev2", "Bribev2")]
    [InlineData("declineArrow", "DeclineArrow")]
    [InlineData("sign-up", "SignUp")]
    [InlineData("3_4_3", "Img343")]
    public void A_property_is_named_after_its_key(string key, string property)
    {
        Assert.Equal(property, AtlasManifest.PropertyName(key));
    }

    [Fact]
    public void Sprites_are_packed_around_the_pinned_ones_in_a_texture_that_grows()
    {
        // The pinned sprite leaves 10 free rows on one side and 14 on the other, too few for "a",
        // which is 64 wide and 20 high, so the given size cannot hold them all.
        var atlas = Load(""" "z": [30, 30], "pin": [10, 10, 40, 40], "a": [64, 20], "b": [6, 6] """);

        Assert.Equal(["z", "pin", "a", "b"], atlas.Sprites.Select(sprite => sprite.Key));
        Assert.Equal(new PixelRect(10, 10, 40, 40), atlas.Sprites[1].Rect);
        Assert.All(
            atlas.Sprites,
            sprite =>
            {
                Assert.True(new PixelRect(0, 0, atlas.Width, atlas.Height).Contains(sprite.Rect));
                // The single match is the sprite itself, so no other one may come within the
                // gutter.
                Assert.Single(atlas.Sprites, other => other.Rect.Overlaps(sprite.Rect.Grow(AtlasPacker.Gutter)));
            }
        );
    }

    /// <summary>
    /// The faults in turn: an overlap, a right edge at 69 of 64, a width over 64, a height of zero,
    /// and keys that differ only in case.
    /// </summary>
    [Theory]
    [InlineData(""" "good": [0, 0, 9, 9], "bad": [8, 8, 9, 9] """)]
    [InlineData(""" "bad": [60, 0, 9, 9] """)]
    [InlineData(""" "bad": [65, 9] """)]
    [InlineData(""" "bad": [9, 0] """)]
    [InlineData(""" "bad": [9, 9], "BAD": [9, 9] """)]
    public void A_fault_names_the_file_and_the_key(string sprites)
    {
        var message = Assert.Throws<ContentException>(() => Load(sprites)).Message;

        Assert.Contains("Test.json", message);
        Assert.Contains("\"bad\"", message);
    }

    private Atlas Load(string sprites) =>
        AtlasManifest.Load(
            _scratch.Write("Test.json", $$"""{ "bundle": "main", "size": [64, 64], "sprites": { {{sprites}} } }""")
        );
}
