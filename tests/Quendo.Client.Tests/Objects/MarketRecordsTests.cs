/*
 * Checks the auction house, the scouts and the transfer market prices as parsed from JSON. The
 * central case merges a held auction list with a newer reply through BiddingData.FillMissingData,
 * which changes the reply. The others cover the order of bidders and scheduled players, price
 * tables of the wrong shape, and a scout's offer, which depends on the server clock set in the
 * test.
 */
namespace Quendo.Client.Tests.Objects;

public sealed class MarketRecordsTests : RecordsTest
{
    [Theory]
    [InlineData("avbids")]
    [InlineData("crbids")]
    public void A_refresh_keeps_the_newest_copy_of_each_running_auction(string list)
    {
        var held = Auctions(
            "{'id':'ended','etm':100}, {'id':'same','etm':300,'ver':5}, {'id':'stale','etm':400,'ver':5,'mny':1}, {'id':'unsent','etm':200,'mny':2}",
            "{'tm':9}"
        );
        var reply = Auctions("{'id':'stale','etm':400,'ver':4}, {'id':'same','etm':300,'ver':5,'mny':3}", "");

        // At time 100 the auction ending at 100 is over and dropped. On equal versions the reply
        // wins (3), an older version loses to the held copy (1), and an auction missing from the
        // reply is kept. The result is sorted by end time: 200, 300, 400.
        BiddingData.FillMissingData(held, reply, 100);

        Assert.Equal(
            [("unsent", 2), ("same", 3), ("stale", 1)],
            reply.AvailableBids.Concat(reply.CurrentBids).Select(auction => (auction.Id, auction.HighestBid))
        );
        // An empty schedule in the reply is replaced by the held one.
        Assert.Same(held.FuturePlayerSchedule, reply.FuturePlayerSchedule);

        BiddingData Auctions(string auctions, string schedule) =>
            Parser.ParseBiddingData(Json($"{{'{list}':{{'plbdng':[{auctions}]}}, 'schpldct':[{schedule}]}}"))!;
    }

    [Fact]
    public void An_auction_lists_its_leader_first()
    {
        var auction = Parser.ParsePlayerBiddingData(
            Json("{'sts':3, 'bdrlst':[{'mny':500}, {'mny':900}, {'mny':700}]}")
        )!;

        Assert.Equal([900, 700, 500], auction.Bidders.Select(bidder => bidder.Money));
        // Without a sent version the auction gets -1.
        Assert.Equal((true, -1), (auction.WaitingForOutbid, auction.Version));
    }

    [Fact]
    public void Scheduled_players_are_known_by_their_time_as_sent()
    {
        var house = Parser.ParseBiddingData(Json("{'schpldct':[{'tm':1700000009, 'notf':true}, {'tm':1700000000}]}"))!;

        // Players are identified by the time in seconds as sent, although AvailableTime is in
        // milliseconds. The given list is complete: the player at 1700000009 is not in it and
        // loses his notification.
        BiddingData.UpdateFutureNotifications(house, [1_700_000_000]);

        Assert.Equal(
            [(Now, true), (Now + 9000, false)],
            house.FuturePlayerSchedule.Select(entry => (entry.AvailableTime, entry.WillNotify))
        );
    }

    /// <summary>
    /// One minute covers 59,999 ms but not 60,000. An interval of 0 shows nothing even before the
    /// generation time, while a negative one has not ended after it.
    /// </summary>
    [Theory]
    [InlineData(1, 59_999, true)]
    [InlineData(1, 60_000, false)]
    [InlineData(0, -1, false)]
    [InlineData(-1, 1, true)]
    public void An_empty_scout_shows_its_offer_until_its_interval_ends(int minutes, long elapsed, bool shows)
    {
        var scout = Parser.ParseFreeTransferScoutSummary(Json($"{{'gentm':1700000000, 'reftm':{minutes}}}"))!;

        SetServerTime(Now + elapsed);

        Assert.Equal(shows, scout.CanShowGeneratedPlayers);
    }

    [Fact]
    public void The_market_overrides_prices_only_with_objects()
    {
        var market = Parser.ParseFreeTransfer(
            Json(
                "{'mnydct':[], 'cstdct':{'2':5}, 'data':[{'ftranssct':7, 'ftranssctcat':2, 'plsumlst':{'plsum':[{}]}}]}"
            )
        )!;

        // An array in place of the price object counts as no override and gives null; a proper
        // object is read with its keys as categories.
        Assert.Null(market.ScoutingCostsMap);
        Assert.Equal(5, market.ScoutingTokenCostsMap?[FreeTransferCategory.DEFENSIVE]);
        Assert.Equal(
            ("7", true, false),
            (
                market.ScoutsSummary[0].Id,
                market.HasPlayers(FreeTransferCategory.DEFENSIVE),
                market.HasPlayers(FreeTransferCategory.BASIC)
            )
        );
    }
}
