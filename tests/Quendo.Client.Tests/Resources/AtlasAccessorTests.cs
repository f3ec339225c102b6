/*
 * Pins down how sprite atlases are looked up: which keys match, what an unknown key gives, when a
 * table is filled and which texture a sprite names. Most tests go through the ready-made sprite
 * classes and compare rectangles, while one builds its own SpriteTable to watch the loading.
 */
using MyNamespace;

namespace Quendo.Client.Tests.Resources;

public class AtlasAccessorTests
{
    /// <summary>
    /// A missing key is not an error for GetImagePart: null, empty and unknown keys end at the same
    /// rectangle.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("hairb2")]
    public void An_unknown_key_shows_the_first_sprite(string? key)
    {
        Assert.Equal(new Rect(420, 1653, 38, 36), AvatarSprite.GetImagePart(key).Rectangle);
    }

    [Fact]
    public void Keys_ignore_case_but_are_otherwise_compared_whole()
    {
        Assert.Equal(new Rect(1228, 1683, 204, 365), AvatarSprite.GetOffset("Head1"));
        Assert.True(DailyChallengeSprite.ContainsKey("SIGN-UP"));
        Assert.False(ChestSprite.ContainsKey("1"));
        // Unlike GetImagePart, ContainsKey does not accept null.
        Assert.Throws<ArgumentNullException>(() => ChestSprite.ContainsKey(null!));
    }

    [Fact]
    public void The_keys_are_a_live_view_that_the_first_lookup_fills()
    {
        var table = new SpriteTable(new LocalAsset("Atlas"), () => [("b", default), ("a", default)]);
        // Fetched before any lookup on purpose: a copied list would still be empty at the end.
        var keys = table.Keys;
        Assert.Empty(keys);

        // The result is ignored; the call only makes the table run its factory.
        table.ContainsKey("");

        // The factory's order is kept, not sorted.
        Assert.Equal(["b", "a"], keys);
    }

    [Fact]
    public void A_sprite_names_the_texture_bundle_and_cache_flag_of_its_atlas()
    {
        static (string, string?, bool) Source(SpriteAsset sprite) => (sprite.Name, sprite.Bundle, sprite.Cache);

        Assert.Equal(("General", null, false), Source(GeneralSprite.Tickets4X));
        Assert.Equal(("Menu", null, true), Source(MenuSprite.Help));
        Assert.Equal(("Emblem", "common", false), Source(EmblemSprite.Border16));
        Assert.Equal(("Social", "main", true), Source(SocialSprite.GiveGift));
    }

    [Fact]
    public void The_ready_made_sliced_sprites_cut_their_own_key()
    {
        Assert.Equal(new Rect(0, 22, 96, 96), DailyRewardsSprite.BlackBox.Rectangle);
        Assert.Equal(IAPSprite.BottomBar.Rectangle, IAPSprite.GetOffset("kits_bottom_bar"));
        Assert.Equal(new Vector4(6, 6, 6, 0), IAPSprite.BottomBar.Border);
    }
}
