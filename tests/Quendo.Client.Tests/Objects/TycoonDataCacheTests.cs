/*
 * Checks when TycoonDataCache keeps data and which version it stamps on it. LogIn supplies the
 * tycoon "me", whose Version is the stamp outside a reply; inside a HandlingReply scope the reply
 * or its request decides. That scope is opened on the type, not on the cache instance, so it must
 * be disposed before the live version counts again. xUnit builds the class anew for each case, so
 * _cache starts empty.
 */
namespace Quendo.Client.Tests.Objects;

public class TycoonDataCacheTests : ClubRecordsTest
{
    private readonly TycoonDataCache _cache = new();

    /// <summary>
    /// The held copy has version 7: data at 5 loses to it, data at 7 ties and replaces it, and data
    /// at 8 replaces it and raises the version.
    /// </summary>
    [Theory]
    [InlineData(5, "held", 7)]
    [InlineData(7, "received", 7)]
    [InlineData(8, "received", 8)]
    public void Data_is_replaced_unless_it_is_newer(int version, string expected, int expectedVersion)
    {
        var me = LogIn(version: 7);
        _cache.UpsertByTycoon("me", "held");
        me.Version = version;

        Assert.Equal(expected, _cache.UpsertByTycoon("me", "received"));
        // Null brings nothing to store, so the call returns the cached copy and leaves its version
        // alone.
        Assert.Equal(expected, _cache.UpsertByTycoon<string>("me", null));
        Assert.Equal(expectedVersion, _cache.GetVersion<string>("me"));
    }

    /// <summary>The reply's own tycoon, when it carries one, or else the version that its request was sent with.</summary>
    [Theory]
    [InlineData("me", 6, 3, 6)]
    [InlineData("me", 4, 3, 4)]
    [InlineData("other", 4, 5, 5)]
    [InlineData(null, 0, 5, 5)]
    [InlineData(null, 0, 9, 7)]
    public void Data_is_stamped_with_the_version_of_the_reply_that_brought_it(
        string? replyTycoonId,
        int replyVersion,
        int sentWith,
        int expectedVersion
    )
    {
        // The live version 7 is also a ceiling: a request sent with 9 still stamps 7.
        LogIn(version: 7);
        var cameWith = replyTycoonId is null ? null : new Tycoon { Id = replyTycoonId, Version = replyVersion };
        using (TycoonDataCache.HandlingReply(("me", sentWith), cameWith))
        {
            Assert.Equal("received", _cache.UpsertByTycoon("me", "received"));
        }

        Assert.Equal(expectedVersion, _cache.GetVersion<string>("me"));
        // With the scope disposed, the stamp comes from the logged-in tycoon again.
        _cache.UpsertByTycoon("me", "after the reply");
        Assert.Equal(7, _cache.GetVersion<string>("me"));
    }

    [Fact]
    public void Data_of_a_reply_older_than_the_cached_copy_does_not_replace_it()
    {
        LogIn(version: 7);
        _cache.UpsertByTycoon("me", "newer");

        using var handling = TycoonDataCache.HandlingReply(("me", 6), null);
        Assert.Equal("newer", _cache.UpsertByTycoon("me", "older"));
        Assert.Equal(7, _cache.GetVersion<string>("me"));
    }

    [Fact]
    public void Other_tycoons_and_unversioned_data_are_not_kept()
    {
        LogIn();

        Assert.Equal("theirs", _cache.UpsertByTycoon("other", "theirs"));
        Assert.Null(_cache.Get<string>("other"));

        Assert.Null(_cache.Upsert("s1", new SyndicateBaseInfo { Version = -1 }));
        // Version -1 was refused above, so there is no copy to stamp and the version stays 0.
        _cache.SetVersion<SyndicateBaseInfo>(4, "s1");
        Assert.Equal(0, _cache.GetVersion<SyndicateBaseInfo>("s1"));
    }

    [Fact]
    public void Resetting_asks_for_full_data_and_keeps_the_copy()
    {
        LogIn(version: 3);
        _cache.UpsertByTycoon("me", "first", "a");
        _cache.UpsertByTycoon("me", "second", "b");
        _cache.UpsertByTycoon("me", new PrisonData(), "a");

        // Version 0 makes the copy count as outdated without deleting it; key "b" is untouched.
        _cache.Reset<string>("me", "a");
        Assert.Equal(
            (0, 3, "first"),
            (_cache.GetVersion<string>("me", "a"), _cache.GetVersion<string>("me", "b"), _cache.Get<string>("me", "a"))
        );

        // The reset covers the keys of one data type, so PrisonData under "a" keeps version 3.
        _cache.ResetAll<string>("me");
        Assert.Equal((0, 3), (_cache.GetVersion<string>("me", "b"), _cache.GetVersion<PrisonData>("me", "a")));

        _cache.Remove<string>("me", "a");
        Assert.Equal((null, "second"), (_cache.Get<string>("me", "a"), _cache.Get<string>("me", "b")));
    }
}
