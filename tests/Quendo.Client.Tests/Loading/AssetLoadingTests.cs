/*
 * Loads textures, sprites, JSON and whole bundles from the content that each test registers with
 * AddAsset, and checks how requests are shared, cached, released and reported as failed. Requests
 * only start a load; frames must run, through RunUntil, Run or Await, before callbacks arrive. The
 * exception is a cached descriptor, which is answered inside the call itself.
 */
using System.Runtime.CompilerServices;
using Quendo.QRV.Components.LoadBundle;

namespace Quendo.Client.Tests.Loading;

public sealed class AssetLoadingTests : LoadingTest
{
    [Fact]
    public void Requests_at_one_time_share_a_load_and_one_failing_callback_stops_no_other()
    {
        AddAsset("main", "ball", "texture", Picture);
        var asset = new LocalAsset("ball", "main");
        List<string> calls = [];

        // The throwing callback is registered first, so the second one runs only if the loader
        // catches the exception and carries on.
        var first = AssetsBundleExtensions.LoadAssetAsync<Texture>(asset, _ => throw new InvalidOperationException());
        var second = AssetsBundleExtensions.LoadSpriteAsync(
            new SpriteAsset(asset, Rect.Zero),
            texture =>
            {
                calls.Add($"second {texture?.Width}");
                // This asks for the same asset while its callbacks are being run. The count
                // reaches 2 only if a request made at that moment is answered too.
                AssetsBundleExtensions.LoadSpriteAsync(asset, _ => calls.Add("asked from the callback"));
            }
        );
        RunUntil(() => calls.Count == 2);

        // Both calls return the same wait object, though one asked for a texture and the other for
        // a sprite, and it has stopped waiting by the time the callbacks have run.
        Assert.True(first == second && first is { Routine.KeepWaiting: false });
        Assert.Equal(["second 4", "asked from the callback"], calls);
        Assert.Contains("LoadAsset: Exception while calling callback", Assert.Single(Errors));
    }

    [Theory]
    [InlineData("main")]
    [InlineData("")]
    public void A_picture_of_a_bundle_or_a_loose_one_that_no_view_has_held_for_a_while_leaves_the_loader(string bundle)
    {
        AddAsset(bundle, "ball", "texture", Picture);
        var asset = new LocalAsset("ball", bundle);
        var loaded = LoadAndReturn(asset);

        // Time has to pass before the collection, because a picture that was just given back is
        // still held for a while. After that the weak reference dies only if nothing in the loader
        // reaches the texture.
        Run(2 * 60);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(loaded.IsAlive);
    }

    [Theory]
    [InlineData("ball", true, true)]
    [InlineData("ball", false, false)]
    [InlineData("missing", true, false)]
    public void Only_a_flagged_descriptor_that_loaded_is_answered_at_once(string name, bool cache, bool atOnce)
    {
        AddAsset("", "ball", "texture", Picture);
        // The first request is flagged, so "ball" is now in the cache. "missing" failed to load
        // and left nothing there, which is why even a flagged request for it has to wait.
        Await<Texture?>(done => AssetsBundleExtensions.LoadSpriteAsync(new LocalAsset(name, cache: true), done));
        var answered = false;

        var wait = AssetsBundleExtensions.LoadSpriteAsync(new LocalAsset(name, cache), _ => answered = true);

        // An answer at once comes with a null wait object, so callers that yield on the result
        // must accept null.
        Assert.Equal((atOnce, atOnce), (answered, wait is null));
    }

    [Theory]
    [InlineData("good", 7)]
    [InlineData("bad", null)]
    [InlineData("missing", null)]
    public void Json_that_cannot_be_read_gives_null_and_an_error(string name, int? value)
    {
        AddAsset("config", "good", "text", """{"a": 7}"""u8);
        AddAsset("config", "bad", "text", "{a"u8);

        var json = Await<JsonObject?>(done =>
            AssetsBundleExtensions.LoadJsonAsync(new LocalAsset(name, "config"), done)
        );

        // A null document makes the left-out value null as well, so one comparison covers the good
        // case, 7, and both failures.
        Assert.Equal(value, json?["a"].Integer);
        Assert.Equal(value is null, Errors.Any(line => line.Contains("Failed parsing json asset")));
    }

    [Fact]
    public void A_watched_bundle_holds_the_start_and_its_failure_is_reported_once()
    {
        AddAsset("main", "ball", "texture", Picture);
        var failures = Capture<AppContextInitializedEventArgs>();
        using var component = new LoadBundleComponent();
        AssetBundles.LoadAll("main");
        component.AddLoadingOperation("main");
        // Once a bundle is watched the component counts as not completed until that bundle has
        // loaded, which is what holds the start back.
        Assert.False(component.InitAsyncCompleted);
        RunUntil(() => component.InitAsyncCompleted);

        var load = AssetBundles.LoadAll("city");
        component.AddLoadingOperation("city");
        RunUntil(() => load.IsDone);

        // No asset was registered for "city", so its load ends in failure. The property is read
        // twice on purpose: it stays false, and repeated reading must not raise a second failure
        // event.
        Assert.Equal((false, false), (component.InitAsyncCompleted, component.InitAsyncCompleted));
        Assert.Equal("Error: Missing asset bundle: city", Assert.Single(failures).Error);
    }

    /// <summary>A weak hold on the texture of a sprite that was shown and given back, out of reach of the caller's frame.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference LoadAndReturn(LocalAsset asset)
    {
        var sprite = Await<Sprite>(done => SpriteCacheHandler.GetAssetSprite(asset, null, done));
        SpriteCacheHandler.ReturnAsset(asset);
        return new WeakReference(sprite.Texture);
    }
}
