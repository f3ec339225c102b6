/*
 * Checks how assets are loaded from bundles through the manifest that AddAsset writes. A load
 * hands back an operation at once, and Settle lets the background reads end and delivers them, so
 * results are checked after it. A failed load shows as an Error on its operation, while a fault in
 * a single asset of a bundle leaves the rest of the bundle usable.
 */
using Quendo.Engine.Drawing;
using Quendo.Engine.Loading;
using Quendo.Engine.Typography;

namespace Quendo.Engine.Tests.Services;

public sealed class LoadingTests : ServiceTest
{
    [Fact]
    public void An_asset_is_found_by_bundle_exact_name_and_type_and_is_shared()
    {
        AddAsset("common", "Avatar", "texture", Texture.Solid(Color.Red, 3, 2).EncodePng());
        AddAsset("common", "Avatar", "template", "{}");
        var texture = AssetBundles.Load<Texture>("common", "Avatar");
        var template = AssetBundles.Load<SceneObject>("common", "Avatar");
        // The first differs from the stored name only in case; the second asks the built-in
        // resources for a name that only the common bundle has.
        AssetOperation<Texture>[] missing =
        [
            AssetBundles.Load<Texture>("common", "avatar"),
            BuiltInResources.LoadAsync<Texture>("Avatar"),
        ];
        Assert.False(texture.IsDone);
        Settle();

        AssetBundles.Unload("common");
        // The first texture is still referenced here, and a load after the unload has to give that
        // same instance, not a second copy.
        var again = AssetBundles.Load<Texture>("common", "Avatar");
        Settle();

        Assert.Equal((3, "Avatar"), (texture.Result?.Width, template.Result?.Name));
        Assert.Same(texture.Result, again.Result);
        Assert.All(missing, load => Assert.True(load is { IsDone: true, Result: null, Error: not null }));
    }

    [Fact]
    public void A_whole_bundle_comes_in_order_without_its_damaged_assets()
    {
        AddAsset("config", "strings", "text", "héllo");
        // This text is no image and the next asset has a misspelt property, so six assets go in
        // and four come out, in the order they were added.
        AddAsset("config", "broken", "texture", "no picture");
        AddAsset("config", "slip", "template", """{ "positon": [1, 2] }""");
        AddAsset("config", "Body", "font", """{ "family": "Manrope" }""");
        AddAsset("config", "Outline", "material", """{ "type": "font", "outlineWidth": 0.2 }""");
        AddAsset("config", "Rust", "material", """{ "monochrome": [1.5, 0, 0] }""");
        var (load, unknown) = (AssetBundles.LoadAll("config"), AssetBundles.LoadAll("nowhere"));
        Settle();

        Assert.Collection(
            load.Result?.Select(asset => asset.Value) ?? [],
            text => Assert.Equal("héllo", Assert.IsType<TextAsset>(text).Text),
            font => Assert.Equal("Manrope", Assert.IsType<FontAsset>(font).Family),
            outline => Assert.Equal(0.2f, Assert.IsType<FontMaterial>(outline).OutlineWidth),
            rust => Assert.Equal(new Material("Rust") { Monochrome = new Color(1.5f, 0, 0) }, rust)
        );
        Assert.Contains(Logged, entry => entry.Message.Contains("positon"));
        Assert.True(unknown is { Result: null, Progress: 0, Error: not null });
    }

    [Fact]
    public void Missing_content_fails_the_manifest_load_with_a_reason()
    {
        // Nothing was added, so the content folder holds no manifest.json.
        var load = AssetBundles.LoadManifest();
        Settle();

        Assert.Contains("manifest.json", load.Error);
        Assert.Null(BuiltInResources.Load<TextAsset>("anything"));
    }
}
