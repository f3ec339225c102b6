/*
 * Checks how the syndicate component caches the player's own record and hands it on to the open
 * pages. Each test starts as a member of s1, because the constructor initialises the component and
 * then delivers the player's data. A test scripts the server's replies, raises a fetch or lets
 * game time run, and then reads the requested address and the state of the page. The version
 * number links these steps: it decides what is asked for and which record wins.
 */
using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Syndicate;
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Client.Tests.Syndicate;

public sealed class SyndicateComponentTests : GameScreenTest
{
    /// <summary>
    /// A fragment for MyData, spliced in behind the veteran's fields. Its id equals the default id
    /// of Syndicate and Full, which makes their records the player's own.
    /// </summary>
    private const string Member = "'insyn':true,'synsum':{'id':'s1','nm':'Night Owls'}";

    public SyndicateComponentTests()
    {
        Component.Initialize();
        Receive(MyData($"{Veteran},{Member}"));
    }

    private static SyndicateGameComponent Component => Context.SyndicateComponent;

    /// <summary>
    /// The points are ten times the version, so they show which reply a record came from: version 5
    /// carries 50 points and version 7 carries 70.
    /// </summary>
    private static string Syndicate(int version, string id = "s1", string members = "{'id':'me','rol':3}") =>
        $"'syndct':{{'id':'{id}','nm':'Night Owls','ver':{version},'pr':{version * 10},'stysumlst':[{members}]}}";

    private static SyndicateData Full(int version, string id = "s1") =>
        new([], [])
        {
            Id = id,
            Name = "Night Owls",
            Version = version,
        };

    [Fact]
    public void A_view_of_a_full_record_takes_only_full_records_that_are_not_older_and_a_short_one_takes_any()
    {
        // Three open pages: a full record of s1 at version 7, a short record of s1, and a full
        // record of another syndicate.
        var (full, brief, other) = (Page(Full(7)), Page(new SyndicateSearchInfo { Id = "s1" }), Page(Full(1, "s2")));

        // The full page refuses both updates for different reasons: version 9 is newer but only a
        // short record, and version 6 is full but older. The short page takes both, hence its
        // count of two.
        Component.UpdateSyndicatePages(new SyndicateBaseInfo { Id = "s1", Version = 9 });
        Component.UpdateSyndicatePages(Full(6));
        Assert.Empty(full.Refreshed);
        Assert.Equal(2, brief.Refreshed.Count);

        // An equal version is accepted, so only a strictly older full record is turned away.
        Component.UpdateSyndicatePages(Full(7));
        Assert.Equal(7, Assert.IsType<SyndicateData>(Assert.Single(full.Refreshed)).Version);
        Assert.Empty(other.Refreshed);
        // The lookup by id gives the very instance that the page of s2 shows.
        Assert.Same(other.Syndicate, TycoonHelper.GetSyndicateSummary("s2"));
        Assert.Equal(
            "syndicate",
            Assert.Throws<ArgumentNullException>(() => Component.UpdateSyndicatePages(null!)).ParamName
        );
    }

    [Fact]
    public void The_own_syndicate_is_cached_and_an_older_reply_hands_the_newer_record_to_its_pages()
    {
        // The replies are used in order. The first fetch runs before a page is open and caches
        // version 5; the second one brings the older version 3.
        Server.Answer("/syndicate", Reply.Envelope(Syndicate(5)), Reply.Envelope(Syndicate(3)));
        Raise(new FetchDataEventArgs("me", FacilityType.SYNDICATE, isBlocking: false));
        Settle();
        var page = OwnPage(Full(1));

        Raise(new FetchDataEventArgs("me", FacilityType.SYNDICATE, isBlocking: false));
        Settle();
        // The request names the cached version, not the page's version 1. As the reply is older
        // than the cache, the page gets the cached 5.
        Assert.Contains("syndicate_version=5", Server.Last.Url);
        Assert.Equal(5, Assert.IsType<SyndicateData>(page.Syndicate).Version);
        Assert.False(page.RefreshingData);

        // A newer short record is merged into the cached one, and the merged record is returned.
        // An id other than the cached one, such as s9, gives null.
        var merged = Component.UpsertSyndicateInfo(
            new SyndicateBaseInfo
            {
                Id = "s1",
                Version = 6,
                PrPoints = 99,
            }
        );
        Assert.Equal((6, 99), (merged!.Version, merged.PrPoints));
        Assert.Null(Component.UpsertSyndicateInfo(new SyndicateBaseInfo { Id = "s9", Version = 6 }));
    }

    [Fact]
    public void A_line_up_reply_newer_than_the_cached_record_has_the_next_refresh_ask_for_the_whole_record()
    {
        // One reply each for the first fetch, the refresh at 30 seconds, which brings no record,
        // and the refresh at 60 seconds.
        Server.Answer("/syndicate", Reply.Envelope(Syndicate(5)), Reply.Ok, Reply.Envelope(Syndicate(7)));
        Raise(new FetchDataEventArgs("me", FacilityType.SYNDICATE, isBlocking: false));
        Settle();
        var page = OwnPage(Full(5));

        // The short record of the same version tells of nothing that the full one lacks.
        Component.UpsertSyndicateInfo(new SyndicateBaseInfo { Id = "s1", Version = 5 });
        Run(31);
        Assert.Contains("syndicate_version=5", Server.Last.Url);

        // A newer one comes after changes that it does not carry, such as a match drawn: the refresh asks for all.
        Component.UpsertSyndicateInfo(new SyndicateBaseInfo { Id = "s1", Version = 7 });
        // The clock now stands at 61 seconds, past the second refresh. Version 0 in the request
        // asks for the whole record.
        Run(30);
        Assert.Contains("syndicate_version=0", Server.Last.Url);
        // The short record held no points, so 70 can only come from the full reply. From then on
        // the refresh names version 7 again.
        Assert.Equal(70, Assert.IsType<SyndicateData>(page.Syndicate).PrPoints);
        Run(30);
        Assert.Contains("syndicate_version=7", Server.Last.Url);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_own_page_stops_loading_when_a_refresh_finds_the_record_unchanged_or_is_refused(bool refused)
    {
        Server.Answer("/syndicate", Reply.Envelope(Syndicate(5)));
        Raise(new FetchDataEventArgs("me", FacilityType.SYNDICATE, isBlocking: false));
        Settle();
        var page = OwnPage(Full(5));
        // Set only after the first fetch has filled the cache, so that this reply meets the second
        // fetch.
        Server.Answer("/syndicate", refused ? Reply.Error(1) : Reply.Ok);

        Raise(new FetchDataEventArgs("me", FacilityType.SYNDICATE, isBlocking: false));
        Settle();
        Assert.Contains("syndicate_version=5", Server.Last.Url);
        Assert.Equal(5, Assert.IsType<SyndicateData>(page.Syndicate).Version);
        // OwnPage opened the page with this flag on, so the reply must have cleared it, even when
        // refused.
        Assert.False(page.RefreshingData);
    }

    [Fact]
    public void The_own_page_on_top_is_refreshed_every_half_minute_and_not_under_another_page()
    {
        Server.Answer("/syndicate", Reply.Ok);
        OwnPage(Full(1));
        // Checks both sides of the interval: nothing at 29 seconds, one request by 31 and two by
        // 61.
        Run(29);
        Assert.DoesNotContain("/syndicate", Server.Paths);
        Run(2);
        Assert.Single(Server.Paths, path => path == "/syndicate");
        Run(30);
        Assert.Equal(2, Server.Paths.Count(path => path == "/syndicate"));

        Open(new FacilityGamePageView("Over", FacilityType.TACTICS));
        // Time for three more refreshes, yet the count stays at two while another page lies on
        // top.
        Run(90);
        Assert.Equal(2, Server.Paths.Count(path => path == "/syndicate"));
    }

    [Fact]
    public void Leaving_the_syndicate_forgets_its_data_and_takes_the_player_home()
    {
        Server.Answer("/syndicate", Reply.Envelope(Syndicate(5)));
        Raise(new FetchDataEventArgs("me", FacilityType.SYNDICATE, isBlocking: false));
        Settle();
        OwnPage(Full(5));
        Server.Answer("/syndicate/search", Reply.Ok);

        Receive(MyData($"{Veteran},'insyn':false"));
        Settle();
        Assert.Contains("joinable=true", Server.Last.Url);
        Assert.IsType<SyndicateListGamePageView>(Game.TopGamePageView);
        Assert.Equal(2, Game.OpenedPages);
        Assert.False(Component.LogChatMessages);
        // The same call merges while s1 is cached; null here shows that the cache was emptied.
        Assert.Null(Component.UpsertSyndicateInfo(new SyndicateBaseInfo { Id = "s1", Version = 6 }));
    }

    private SyndicateGamePageView OwnPage(SyndicateData syndicate)
    {
        var page = new SyndicateGamePageView($"Syndicate{syndicate.Id}");
        page.Update(TycoonHelper.MyData, syndicate);
        // Switched on by hand, so that a test can see whether a reply switches it off.
        page.RefreshingData = true;
        return Open(page);
    }

    private TestSyndicatePage Page(ISyndicate syndicate)
    {
        var page = new TestSyndicatePage(syndicate);
        page.Update(TycoonHelper.MyData);
        page.RefreshingData = true;
        return Open(page);
    }

    /// <summary>
    /// Records what the component hands over. Refresh also replaces the shown syndicate, so later
    /// updates are compared with the record taken last.
    /// </summary>
    private sealed class TestSyndicatePage(ISyndicate syndicate)
        : FacilityGamePageView($"Syndicate{syndicate.Id}", FacilityType.SYNDICATE),
            ISyndicateGamePageView
    {
        public List<ISyndicate> Refreshed { get; } = [];

        public ISyndicate? Syndicate { get; private set; } = syndicate;

        public void Refresh(ISyndicate syndicate)
        {
            Refreshed.Add(syndicate);
            Syndicate = syndicate;
        }
    }
}
