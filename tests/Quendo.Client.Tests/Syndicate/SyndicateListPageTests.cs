/*
 * Plays the syndicate list on screen: a page is filled and opened, its load-more cells are
 * clicked, and the visible rows are compared with scripted replies. The tag of a load-more cell is
 * its direction, -1 for the places before and 1 for what follows. Rows and LoadMore read the
 * active objects of the whole scene, so they tell what a player would see, not what the page
 * stores.
 */
using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Client.Tests.Syndicate;

/// <summary>The list of syndicates: search pages one after another, and a ranking paged at both ends.</summary>
public sealed class SyndicateListPageTests : GameScreenTest
{
    /// <summary>
    /// Gives the entries without brackets, so they can fill a list in a search reply or stand alone
    /// as the syndicate of one ranking row.
    /// </summary>
    private static string Found(params string[] ids) =>
        string.Join(',', ids.Select(id => $"{{'id':'{id}','nm':'Syndicate {id}','infid':'i{id}','tp':1,'membrs':4}}"));

    /// <summary>
    /// The value falls as the place grows, as in a real ranking: place 38 has 1962.
    /// </summary>
    private static string Ranked(params int[] positions) =>
        "'rnkd':{'rnklst':{'rnkr':["
        + string.Join(
            ',',
            positions.Select(position =>
                $"{{'rnkpos':{position},'v':{2000 - position},'syninf':{Found($"{position}")}}}"
            )
        )
        + "]}}";

    [Fact]
    public void Later_search_pages_add_only_syndicates_not_listed_yet_and_the_last_one_ends_the_paging()
    {
        var page = new SyndicateListGamePageView("JoinSyndicateme");
        page.Update(TycoonHelper.MyData, new SyndicateSearchResult(0, true, [Info("a"), Info("b")]));
        Open(page);
        Assert.Equal(["a", "b"], Rows(page));
        Assert.Equal([1], LoadMore(page).Select(cell => (int)cell.Tag!));
        Assert.Contains("Type", TextsOf(page));

        // The reply repeats b, which must not appear twice, and says that no more results follow,
        // which removes the load-more cell.
        Server.Answer("/syndicate/search", Reply.Envelope($"'pg':1,'morres':false,'syninfolst':[{Found("b", "c")}]"));
        Host.Click(LoadMore(page).Single().SceneObject);
        Settle();
        Assert.Contains("page=1", Server.Last.Url);
        Assert.Contains("joinable=true", Server.Last.Url);
        Assert.Equal(["a", "b", "c"], Rows(page));
        Assert.Empty(LoadMore(page));
    }

    [Fact]
    public void A_ranking_from_place_41_loads_the_places_before_and_the_top_drops_a_late_page()
    {
        // A member has the top of the ranking where others can found a syndicate.
        Receive(MyData($"{Veteran},'insyn':true,'synsum':{{'id':'s1','nm':'Night Owls'}}"));
        var page = new SyndicateListGamePageView("SyndicateListi42");
        page.Update(
            "i42",
            [.. new[] { 41, 42, 43 }.Select(position => new SyndicateRankingItem(position, 900, Info($"{position}")))]
        );
        Open(page);
        Assert.DoesNotContain("Type", TextsOf(page));
        Assert.Contains("41", TextsOf(page));
        // Places 1 to 40 lie above the first row, so there is a cell at each end.
        Assert.Equal([-1, 1], LoadMore(page).Select(cell => (int)cell.Tag!).Order());

        var late = new TaskCompletionSource();
        Host.Hold(late.Task);
        // The first request gets places 38 to 40, but only once the task completes; the second
        // gets the top at once.
        Server.Answer(
            "/rankings",
            Reply.Envelope(Ranked(38, 39, 40)) with
            {
                Held = late.Task,
            },
            Reply.Envelope(Ranked(1, 2, 3))
        );
        Host.Click(LoadMore(page).Single(cell => (int)cell.Tag! == -1).SceneObject);
        // The first request must reach the server before the next click, or the two replies would
        // change places.
        RunUntilSeen("/rankings", 1);
        Assert.Contains("page=-1", Server.Last.Url);
        Assert.Contains("from_pos=41", Server.Last.Url);

        Host.Click(page.Children.Single(child => child.Name == "Top").SceneObject);
        RunUntilSeen("/rankings", 2);
        // The top has landed before the page asked earlier comes back.
        RunUntil(() => Rows(page).SequenceEqual(["1", "2", "3"]));
        late.SetResult();
        // The log line shows that the late reply was handled. Without this wait the rows could be
        // checked before it had a chance to spoil them.
        RunUntil(() => LogLines.Any(line => line.Contains("Rankings has been reset by top/search")));
        Settle();
        Assert.Equal(["1", "2", "3"], Rows(page));
        // With place 1 listed nothing lies above, so only the forward cell remains.
        Assert.Equal([1], LoadMore(page).Select(cell => (int)cell.Tag!));
    }

    private static SyndicateSearchInfo Info(string id) =>
        new()
        {
            Id = id,
            Name = $"Syndicate {id}",
            InfoId = $"i{id}",
        };

    private static string[] Rows(SyndicateListGamePageView page) =>
        [
            .. Visible<SyndicateListItemView>()
                .OrderByDescending(row => row.Top)
                .Select(row => ((ISyndicate)row.Tag!).Id),
        ];

    private static LoadMoreItemView[] LoadMore(SyndicateListGamePageView page) => [.. Visible<LoadMoreItemView>()];

    private static IEnumerable<T> Visible<T>()
        where T : UIView =>
        Scene
            .AllObjects()
            .Where(found => found.ActiveInHierarchy)
            .Select(found => found.GetView<T>())
            .OfType<T>()
            .Distinct();
}
