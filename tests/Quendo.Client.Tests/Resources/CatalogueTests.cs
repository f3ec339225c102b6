/*
 * Checks how Assets turns game data (facility tiers, reward counts, item tiers, characters, server
 * paths) into pictures, including the fallbacks when data is missing. The last test covers
 * CachedResources, whose preload must finish before queued callbacks run and before textures can
 * be served directly. Sprites are mostly compared through AssertSame, by their text form.
 */
using Quendo.Client.Tests.Objects;

namespace Quendo.Client.Tests.Resources;

public class CatalogueTests : ClubRecordsTest
{
    /// <summary>
    /// The tier's fraction picks a picture within the tier, and a gap falls back to a lower one:
    /// TACTICS at 4.02 ends at stadium_3_1. TRAINING gives null at both tiers, so a caller must
    /// cope with having no asset.
    /// </summary>
    [Theory]
    [InlineData(FacilityType.ACHIEVEMENTS, 1.01f, "museum_01_01")]
    [InlineData(FacilityType.ACHIEVEMENTS, 1.03f, "museum_01_02")]
    [InlineData(FacilityType.ACHIEVEMENTS, 1.999f, "museum_01_04")]
    [InlineData(FacilityType.TACTICS, 2.05f, "stadium_2_5")]
    [InlineData(FacilityType.TACTICS, 4.02f, "stadium_3_1")]
    [InlineData(FacilityType.AD_AGENCY, 2.05f, "ad_agency_2_1")]
    [InlineData(FacilityType.TRAINING, 2f, null)]
    [InlineData(FacilityType.TRAINING, 0.5f, null)]
    public void A_facility_shows_the_nearest_picture_below_its_tier(FacilityType type, float tier, string? name) =>
        Assert.Equal(name, Assets.GetFacilityAsset(type, tier)?.Name);

    /// <summary>
    /// Counts select an icon by range, and fractions are accepted. The number in the key does not
    /// simply follow the count: 1 gives tokens_store2, 2.9 gives tokens_store1, and 124 gives
    /// tokens_store3.
    /// </summary>
    [Theory]
    [InlineData(RewardType.ExhibitionTokens, 1, "tokens_store2")]
    [InlineData(RewardType.ExhibitionTokens, 2.9f, "tokens_store1")]
    [InlineData(RewardType.ExhibitionTokens, 124, "tokens_store3")]
    [InlineData(RewardType.ExhibitionTokens, 660, "tokens_store6")]
    [InlineData(RewardType.AdvancedFreeTransferToken, 0, "adv_sct_token2")]
    [InlineData(RewardType.AdvancedFreeTransferToken, 20, "adv_sct_token4")]
    public void A_big_icon_grows_with_the_count(RewardType type, float count, string key) =>
        AssertSame(
            IAPSprite.GetImagePart(key),
            Assets.GetRewardIcon(new Reward { Type = type, Count = count }, enableRewardBigIcons: true)
        );

    [Fact]
    public void Missing_data_gives_a_default_picture()
    {
        // Asked before LoadStartup, so there is no startup data to look item 5 up in.
        AssertSame(
            GeneralSprite.BlueGiftIcon,
            Assets.GetRewardIcon(new Reward { Type = RewardType.Item, ItemId = 5 }, false)
        );

        LoadStartup();
        AssertSame(GeneralSprite.ChrMixQuest, Assets.GetDailyChallengeImage(4, Block(), out var isFacility));
        // The out value is true even though the picture is only the default.
        Assert.True(isFacility);
    }

    [Fact]
    public void Keys_that_are_put_together_find_their_sprites()
    {
        AssertSame(GeneralSprite.Item7StarBg, Assets.GetItemBarTierBg(7));
        // Tier 8 has no background of its own here and gets the one-star sprite, whereas 7 gets
        // its own.
        AssertSame(GeneralSprite.Item1StarBg, Assets.GetItemBarTierBg(8));
        AssertSame(ItemsCardsSprite.Lvl3, Assets.GetItemsCardItemStar(3));
        AssertSame(TournamentIconSprite.Img16, Assets.GetTournamentIcon(40));
        AssertSame(GeneralSprite.QThug, Assets.GetCharacterSmallAsset(BackstoryCharacter.MAFIA));
        AssertSame(BackstoryQuestsSprite.TycoonQuest, Assets.GetCharacterQuestAsset(BackstoryCharacter.FINANCE));
        AssertSame(AchievementShieldSprite.AchieveWingsGold, Assets.GetAchievementWings(AchievementClass.Gold));
        // Identity matters here, not just equal text: both properties must hand out one and the
        // same object.
        Assert.Same(Assets.NavBtn, Assets.CityNavigationButtonAsset.Asset);
    }

    [Theory]
    [InlineData("http://", "localhost:8123", "http://localhost:8123/img/a%20b.png")]
    [InlineData("https://", "game.example", "https://game.example/img/a%20b.png")]
    public void A_server_picture_keeps_the_port(string scheme, string host, string url)
    {
        // The server address is static state, so it must be set before GetServerAsset builds the
        // URL. The space in the path is escaped, while the slash and the host's port stay as they
        // are.
        AppDefs.Init(new ClientSettings { Scheme = scheme, AppBaseUrl = host });

        Assert.Equal(url, Assets.GetServerAsset("img/a b.png", cache: false).Path);
    }

    [Fact]
    public void The_preload_runs_its_callbacks_once_and_then_serves_textures_at_once()
    {
        List<string> calls = [];
        // Registered first and made to throw, so the test shows that one failing callback does not
        // stop the next.
        CachedResources.AddLoadCallback(() => throw new InvalidOperationException());
        CachedResources.AddLoadCallback(() => calls.Add("queued"));
        CachedResources.LoadUIAssets();
        // LoadUIAssets returns before any callback has run.
        Assert.Empty(calls);

        RunUntil(() => CachedResources.AssetsLoaded);
        // Nothing runs the game between here and the check of calls, so both this callback and the
        // texture's must be served within their own calls.
        CachedResources.AddLoadCallback(() => calls.Add("late"));
        AssetsBundleExtensions.LoadSpriteAsync(
            AvatarSprite.Asset,
            texture => calls.Add($"texture {texture is not null}")
        );

        Assert.Equal(["queued", "late", "texture True"], calls);
        Assert.NotNull(CachedResources.GradientMaterial?.Gradient);
        Assert.NotNull(CachedResources.RedscaleMaterial?.Monochrome);
        Assert.NotNull(CachedResources.MapSceneObject?.GetComponent<Quendo.QRV.Runtime.TiledMap>());
    }

    /// <summary>
    /// Compares the printed form, so two separately created assets pass when they describe the same
    /// sprite.
    /// </summary>
    private static void AssertSame(LocalAsset expected, LocalAsset actual) => Assert.Equal($"{expected}", $"{actual}");
}
