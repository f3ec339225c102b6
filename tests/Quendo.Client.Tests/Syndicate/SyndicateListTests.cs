/*
 * Tests the list behind the syndicate page on its own, without scene, server or game context. One
 * list holds either search results, keyed by a running index, or a ranking, keyed by place. A new
 * list takes search results, and Reset switches the kind and empties it, so it must come before
 * the first ranking update. Replies of the wrong kind throw.
 */
using Quendo.QRV.Components.Syndicate.UI;
using static Quendo.QRV.Components.Syndicate.UI.SyndicateList;

namespace Quendo.Client.Tests.Syndicate;

public sealed class SyndicateListTests
{
    private static SyndicateSearchInfo Syndicate(string id) => new() { Id = id, Name = $"Syndicate {id}" };

    private static SyndicateRankingItem[] Rows(params int[] positions) =>
        [
            .. positions.Select(position => new SyndicateRankingItem(
                position,
                100 - position,
                Syndicate($"r{position}")
            )),
        ];

    [Fact]
    public void Search_pages_follow_each_other_without_listing_a_syndicate_twice()
    {
        var list = new SyndicateList();
        list.Update(new SyndicateSearchResult(0, true, [Syndicate("a"), Syndicate("b")]));
        // The repeated b is skipped and uses up no index, so c follows at 2.
        list.Update(new SyndicateSearchResult(1, false, [Syndicate("b"), Syndicate("c")]));

        Assert.Equal([0, 1, 2], list.Items.Keys);
        Assert.Equal(["a", "b", "c"], list.Items.Values.Select(syndicate => syndicate.Id));
        Assert.Equal((false, false, 1), (list.HasPreviousPage, list.HasNextPage, list.Page));

        list.Reset(SyndicateListType.Search);
        // Reset also forgets which ids were listed, so b is accepted again.
        list.Update(new SyndicateSearchResult(0, true, [Syndicate("b")]));
        Assert.Equal(["b"], list.Items.Values.Select(syndicate => syndicate.Id));
        Assert.True(list.HasNextPage);
    }

    [Fact]
    public void Ranking_stretches_merge_by_position_and_tell_what_lies_above_and_below()
    {
        var list = new SyndicateList();
        list.Reset(SyndicateListType.Rankings);
        list.Update(Rows(5, 6, 7));
        // The first place is 5, so four places are still missing above.
        Assert.Equal((true, true), (list.HasPreviousPage, list.HasNextPage));

        list.Update(Rows(1, 2, 3, 4));
        // A place already listed is overwritten, not added a second time.
        list.Update([new SyndicateRankingItem(7, 1, Syndicate("new"))]);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], list.Items.Keys);
        Assert.Equal("new", list.Items[7].Id);
        Assert.False(list.HasPreviousPage);

        // The cast picks the ranking overload. A null reply marks the end of the ranking, and the
        // row for place 8 added afterwards does not reopen it.
        list.Update((SyndicateRankingItem[]?)null);
        Assert.False(list.HasNextPage);
        list.Update(Rows(8));
        Assert.False(list.HasNextPage);
    }

    [Fact]
    public void Each_kind_of_reply_needs_its_kind_of_list()
    {
        // No reset has been made yet, so the list still expects search results and refuses a
        // ranking.
        var list = new SyndicateList();
        Assert.Equal(
            "Must reset to rankings type before using update",
            Assert.Throws<InvalidOperationException>(() => list.Update(Rows(1))).Message
        );
        list.Reset(SyndicateListType.Rankings);
        Assert.True(list.IsRankingsList);
        Assert.Equal(
            "Must reset to search type before using update",
            Assert.Throws<InvalidOperationException>(() => list.UpdateSearchParams("x", null, null, null)).Message
        );
        Assert.Throws<InvalidOperationException>(() => list.Update(new SyndicateSearchResult(0, false, [])));
    }

    [Fact]
    public void Search_criteria_outlive_a_reset_and_read_as_missing_when_empty()
    {
        var list = new SyndicateList();
        list.UpdateSearchParams("Reds", 250, SyndicateLocation.NONE, SyndicateType.OPEN);
        var version = list.Version;
        list.Reset(SyndicateListType.Search);

        // The version changes on a reset even though the criteria stay, so a holder of the old
        // number can tell that the list is different.
        Assert.NotEqual(version, list.Version);
        Assert.Equal(
            ("Reds", 250, SyndicateType.OPEN),
            (list.LastSearchName, list.LastSearchScore, list.LastSearchType)
        );
        // NONE was passed as the location and reads back as null.
        Assert.Null(list.LastSearchLocation);

        // A null name, a score of 0 and the type NONE each clear the earlier value and read as
        // missing.
        list.UpdateSearchParams(null, 0, null, SyndicateType.NONE);
        Assert.Null(list.LastSearchName);
        Assert.Null(list.LastSearchScore);
        Assert.Null(list.LastSearchType);
    }
}
