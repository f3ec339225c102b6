/*
 * Covers pictures that come from the web: their download and sharing, the files and hourly sweep
 * of DiskImageCache, how UIImage shows them, and the lookup of an account's photo address. Each
 * test sets the reply with Serve, starts a request and runs frames until the callback arrives.
 * Requests from LoadingTest then shows how often the web was really asked.
 */
using System.Text;

namespace Quendo.Client.Tests.Loading;

public sealed class WebImageTests : LoadingTest
{
    private static DiskImageCache Cache => Context.ImageCacheManager.GetCache();

    private static string CacheFolder => Path.Join(AppDefs.WorkingDirectory, "ImageCache");

    [Fact]
    public void A_picture_is_downloaded_once_for_all_who_ask_now_or_later()
    {
        Serve(Picture);
        List<int?> widths = [];
        var wait = Load(texture => widths.Add(texture?.Width));
        // The second request starts while the first is still running, so it has to join that
        // download. The later Await asks once more when the picture is already there.
        Load(texture => widths.Add(texture?.Width));
        RunUntil(() => wait is { Routine.KeepWaiting: false } && widths.Count == 2);

        // The descriptor is not flagged for caching, yet the third request causes no new download.
        widths.Add(Await<Texture?>(done => Load(done))?.Width);

        Assert.Equal([4, 4, 4], widths);
        Assert.Single(Requests);
    }

    [Fact]
    public void A_picture_asked_for_too_late_shows_the_old_one_again_until_the_newest_arrives()
    {
        AddAsset("main", "ball", "texture", Picture);
        AddAsset("main", "kit", "texture", Picture);
        var image = new UIImage("Image");
        image.LoadImageAsync(new LocalAsset("ball", "main"));
        RunUntil(() => image.SpriteLoaded);
        Serve(Picture);
        var release = HoldAnswers();

        // This request is overtaken by the next line before a frame runs. "kit" may finish
        // loading, but it must not appear, because only the newest request counts.
        image.LoadImageAsync(new LocalAsset("kit", "main"));
        image.LoadImageAsync(new WebAsset("face", "https://host/face.png", cache: false), Cache, waitForLoading: true);
        // While the image waits it is hidden and reads 0. The value set here is kept and takes
        // effect once a picture is shown again.
        image.Alpha = 0.5f;
        Assert.Equal(0, image.Alpha);
        Run(5);
        // The wait has a limit: after a few frames without an answer the earlier picture returns
        // with the new alpha.
        Assert.Equal(("ball", 0.5f), (image.ImageObj.Sprite?.Name, image.Alpha));

        release.SetResult();
        // The download finishes on the thread pool, which a busy machine starves while frames run.
        Host.RunUntil(() => image.ImageObj.Sprite?.Name == "face", timeoutSeconds: 300);
        Assert.Equal(0.5f, image.Alpha);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("<html>Log in to this network</html>")]
    public void A_failed_or_unreadable_download_is_tried_again(string? body)
    {
        Serve(body is null ? null : Encoding.UTF8.GetBytes(body));
        Assert.Null(Await<Texture?>(done => Load(done)));

        Serve(Picture);
        // The failure was not stored under the address, so the same request goes to the web again
        // and succeeds.
        Assert.NotNull(Await<Texture?>(done => Load(done)));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("ftp://host/a.png")]
    [InlineData("no address")]
    public void Only_web_addresses_are_fetched(string address)
    {
        Exception? error = null;

        // The error is checked right after this call without running frames, so a refusal has to
        // reach the callback before the method returns.
        Cache.DownloadImageToCacheAsync(address, null, (_, ex, _) => error = ex);

        Assert.Equal($"Not valid image uri: {address}", error?.Message);
    }

    /// <summary>
    /// A base name without an extension gets .png even for a .jpg address, and slashes in it become
    /// underscores, so "../../kit.jpg" stays one file name. Without a base name the file is called
    /// after a number and the end of the address, "?" being replaced; an address that is too long
    /// keeps 24 characters followed by the number.
    /// </summary>
    [Theory]
    [InlineData("http://h/a.jpg", "kit", @"^kit\.png$")]
    [InlineData("http://h/a.jpg", "../../kit.jpg", @"^\.\._\.\._kit\.jpg$")]
    [InlineData("http://h/a", null, @"^-?\d+_a\.png$")]
    [InlineData("http://h/a.jpg?s=1", null, @"^-?\d+_a.s=1\.jpg$")]
    [InlineData("http://h/a-very-long-picture-name.jpg?s=1", null, @"^.{24}-?\d+\.jpg$")]
    public void Files_are_named_after_the_base_name_or_the_address_and_stay_in_the_folder(
        string url,
        string? baseName,
        string pattern
    )
    {
        Serve(Picture);

        var path = Await<string?>(done => Cache.DownloadImageToCacheAsync(url, baseName, (file, _, _) => done(file)));

        Assert.Equal(CacheFolder, Path.GetDirectoryName(path));
        Assert.Matches(pattern, Path.GetFileName(path));
    }

    [Fact]
    public void The_hourly_sweep_deletes_what_was_unused_for_more_than_five_days()
    {
        var cache = Cache;
        foreach (var (name, days) in new[] { ("old", 5), ("used", 5), ("recent", 4) })
        {
            var path = Path.Join(CacheFolder, name + ".png");
            File.WriteAllBytes(path, []);
            File.SetLastAccessTimeUtc(path, Time.UtcNow.AddDays(-days));
        }

        // Looking a file up counts as using it, which renews the access time of "used" and saves
        // it from the sweep.
        cache.GetFileNameFromCache("used");
        // The hour both makes the sweep due and tips the balance: "old" is now 5 days and 1 hour
        // unused and goes, while "recent" has 4 days and 1 hour and stays.
        Clock.Advance(TimeSpan.FromHours(1));
        Step(2);

        Assert.Equal(["recent.png", "used.png"], Directory.GetFiles(CacheFolder).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// The photo marked as primary wins over the first, and without a mark the first is taken; both
    /// get the size appended. An empty list, an unreadable reply and a 404 all give null.
    /// </summary>
    [Theory]
    [InlineData("""{"photos":[{"url":"a"},{"url":"b","metadata":{"primary":true}},{"url":"c"}]}""", "b?sz=180")]
    [InlineData("""{"photos":[{"url":"a"}]}""", "a?sz=180")]
    [InlineData("""{"photos":[]}""", null)]
    [InlineData("<html>", null)]
    [InlineData(null, null)]
    public void A_photo_lookup_is_shared_and_an_account_without_one_is_not_asked_for_again(string? reply, string? photo)
    {
        Serve(reply is null ? null : Encoding.UTF8.GetBytes(reply));
        List<string?> answers = [];
        ImageURLCallback withdrawn = (_, _) => answers.Add("withdrawn");
        // The id contains a slash to show that it is escaped and cannot change the path of the
        // request.
        GoogleImageHelper.GetGoogleImageURLAsync("../7", withdrawn);
        GoogleImageHelper.GetGoogleImageURLAsync("../7", (_, url) => answers.Add(url));
        // Withdrawing one callback leaves the shared lookup running for the other, so exactly one
        // answer arrives.
        GoogleImageHelper.RemoveImageCallback("../7", withdrawn);
        RunUntil(() => answers.Count > 0);
        Assert.Equal([photo], answers);
        Assert.Contains("/people/..%2F7?personFields=photos", Assert.Single(Requests));

        GoogleImageHelper.GetGoogleImageURLAsync("../7", (_, url) => answers.Add(url));

        // An account known to have no photo is answered within the call, making two answers. With
        // a photo the second answer has not come yet, so the count is still 1.
        Assert.Equal(photo is null ? 2 : 1, answers.Count);
    }

    private static YieldInstructionBase? Load(Action<Texture?> callback) =>
        AssetsBundleExtensions.LoadSpriteAsync(
            new WebAsset("face", "https://host/face.png", cache: false),
            Cache,
            callback
        );
}
