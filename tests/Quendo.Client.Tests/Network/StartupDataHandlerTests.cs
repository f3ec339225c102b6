/*
 * Checks when the startup configuration is fetched, cached, replaced or refused. Most tests first
 * load version 3 from the server, which also fills the cache file, and then announce a version,
 * change the language or damage the cache. The outcome is read from the server's requests, the
 * current configuration and the two event lists, which are captured in the constructor so that the
 * first load is in them too.
 */
namespace Quendo.Client.Tests.Network;

public sealed class StartupDataHandlerTests : NetworkTest
{
    private const string Fetch = "/change_language";

    private readonly List<StartupDataLoadedEventArgs> _loaded;
    private readonly List<StartupDataLoadFailedEventArgs> _failed;

    public StartupDataHandlerTests()
    {
        _loaded = Capture<StartupDataLoadedEventArgs>();
        _failed = Capture<StartupDataLoadFailedEventArgs>();
    }

    /// <summary>
    /// The count includes the fetch made by the first load, so 1 means that nothing more was asked
    /// for. The region is disregarded: en_GB is served by the en configuration.
    /// </summary>
    [Theory]
    [InlineData("en", "'stad_ver':3", 1)]
    [InlineData("en_GB", "'stad_ver':3", 1)]
    [InlineData("en", "'stad_ver':4", 2)]
    [InlineData("de", "'stad_ver':3", 2)]
    public void A_newer_version_or_another_language_is_fetched(string language, string announced, int fetches)
    {
        LoadFromServer(3);

        Receive($"{OwnTycoon(1, $"'lang':'{language}'")},{announced}");

        Assert.Equal(fetches, Server.Paths.Count(path => path == Fetch));
    }

    [Theory]
    [InlineData("en", false, 3)]
    [InlineData("de", false, null)]
    [InlineData("en", true, null)]
    public void The_next_start_uses_the_cache_if_it_is_whole_and_in_the_chosen_language(
        string language,
        bool damaged,
        int? version
    )
    {
        LoadFromServer(3);
        PlayerPrefsUtil.LanguageCode = language;
        if (damaged)
        {
            File.WriteAllText(CachePath, File.ReadAllText(CachePath)[..20]);
        }

        // A second handler stands for the next start of the game: it holds nothing in memory, so a
        // version can only come from the cache file.
        var next = new StartupDataHandler(new ObjectsParser());
        next.Initialize();

        Assert.Equal(version, next.Current?.Version);
    }

    [Fact]
    public void A_success_without_a_configuration_is_a_failure()
    {
        // The failure shows its popup, which needs the fonts.
        LoadContent();
        LoadFromServer(3);

        Receive("'stad_ver':4");

        Assert.Single(_failed);
        Assert.Equal(3, Context.StartupData?.Version);
    }

    [Fact]
    public void A_replaced_request_neither_fails_nor_frees_the_place_of_its_successor()
    {
        LoadFromServer(3);
        var reply = Reply.Envelope(Configuration(4, "de"));
        Server.Answer(Fetch, reply, reply);
        // This request is still under way when the language changes, so the reset has to abandon
        // it. Only one further load is announced, and German is asked for once.
        Context.StartupDataHandler.RefreshStartupData(force: false);

        PlayerPrefsUtil.LanguageCode = "de";
        Context.StartupDataHandler.ResetStartupData();
        Context.StartupDataHandler.RefreshStartupData(force: false);
        Step(20);

        Assert.Empty(_failed);
        Assert.Equal([3, 4], _loaded.Select(args => args.Version));
        Assert.Single(Server.Requests, request => request.Url == $"{Fetch}?tycoon_id=me&language=de");
    }

    private void LoadFromServer(int version)
    {
        Server.Answer(Fetch, Reply.Envelope(Configuration(version)));
        Receive($"{OwnTycoon(1)},'stad_ver':{version}");
        Assert.Equal(version, Assert.Single(_loaded).Version);
    }
}
