using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Bidding;
using Quendo.QRV.Components.Bidding.UI;

namespace Quendo.Client.Tests.Markets;

public sealed class AuctionTests : GameScreenTest
{
    private const long Hour = 3_600_000;

    public AuctionTests() => Context.GetComponent<BiddingGameComponent>().Initialize();

    private static long Now => Context.CurrentServerTime;

    [Fact]
    public void Bids_and_reminders_go_out_for_the_player_while_another_city_is_on_screen()
    {
        Server.Answer("/player_bidding/place_bid", Reply.Envelope(House(Auction("a1"))));
        Server.Answer("/player_bidding/notification", Reply.Ok);
        Server.Answer("/tycoon/settings/change", Reply.Ok);
        Visit("rival");

        Raise(new PlacePlayerBidEventArgs("rival", Parse(Auction("a1"))));
        Settle();
        Raise(new SetBiddingNotificationsEventArgs("rival", [42], enableNotifications: true));
        Settle();

        var sent = Server.Requests.Where(request =>
            request.Path.StartsWith("/player_bidding") || request.Path.StartsWith("/tycoon/settings")
        );
        Assert.All(sent, request => Assert.Equal("me", request.Form["tycoon_id"]));
        Assert.Contains("/player_bidding/place_bid", sent.Select(request => request.Path));
        Assert.Contains("/player_bidding/notification", sent.Select(request => request.Path));
        Assert.False(UIHelper.IsBlockingClicks());
    }

    [Fact]
    public void An_auction_that_is_no_longer_offered_closes_its_page_with_a_notice()
    {
        Server.Answer(
            "/player_bidding",
            Reply.Envelope(House(Auction("a1"), Auction("a2"))),
            Reply.Envelope(House(Auction("a2")))
        );
        Raise(new ShowFacilityEventArgs("me", FacilityType.PLAYER_BIDDING));
        Settle();
        Raise(new ShowPlayerAuctionEventArgs("a1"));
        Settle();
        Assert.Equal("a1", Assert.IsType<PlayerAuctionGamePageView>(Game.TopGamePageView).PlayerBiddingData?.Id);
        var alerts = Capture<ReceivedAlertsEventArgs>();

        Raise(new FetchDataEventArgs("me", FacilityType.PLAYER_BIDDING, isBlocking: false, isPrefetch: false));
        Settle();

        Assert.Equal("Bidding" + "me", Assert.IsType<BiddingGamePageView>(Game.TopGamePageView).Name);
        Assert.Equal([AlertType.BIDDING_ENDED_ALERT], alerts.SelectMany(e => e.Alerts).Select(alert => alert.Type));
        Assert.Equal(["a2"], Game.GetPage<BiddingGamePageView>()!.AvailableBids.Select(auction => auction.Id));
    }

    [Fact]
    public void Another_tycoons_auction_house_is_not_opened()
    {
        Raise(new ShowFacilityEventArgs("rival", FacilityType.PLAYER_BIDDING));
        Raise(new ShowBiddingFuturePlayersEventArgs("rival", isMe: false));
        Settle();
        Assert.DoesNotContain("/player_bidding", Server.Paths);
        Assert.Null(Game.GetPage<BiddingGamePageView>());
    }

    /// <summary>Bidders as (knockout round reached) from the top bid down; the separator follows the leading run.</summary>
    [Theory]
    [InlineData(0, new[] { 2, 2 }, -1)]
    [InlineData(2, new[] { 2, 3 }, 2)]
    [InlineData(2, new[] { 1, 2 }, 0)]
    [InlineData(2, new[] { 2, 1, 2 }, 1)]
    [InlineData(1, new int[0], 0)]
    public void The_knockout_separator_follows_the_bidders_who_reached_the_round(
        int round,
        int[] reached,
        int separator
    )
    {
        var bidders = string.Join(
            ',',
            reached.Select(
                (bidderRound, index) => $"{{'tysum':{{'id':'t{index}'}},'mny':{900 - index},'nokrnd':{bidderRound}}}"
            )
        );
        var knockoutEnd = round > 0 ? Now + 60_000 : Now + Hour;
        var auction = Parse(
            Auction(
                "a1",
                $"'innok':{(round > 0 ? "true" : "false")},'crnok':{round},'crnoketm':{knockoutEnd},'bdrlst':[{bidders}]"
            )
        );
        var page = Open(new PlayerAuctionGamePageView("Auction"));
        page.Update(TycoonHelper.MyData, auction);
        Settle();

        Assert.Equal(reached.Length + (round > 0 ? 1 : 0), page.NumberOfItems());
        Assert.Equal(separator, page.KnockoutSeparatorIndex);
        Assert.Equal(round, page.CurrentKnockoutRound);
    }

    [Theory]
    [InlineData(60_000, "1 min")]
    [InlineData(60_001, "2 min")]
    [InlineData(0, "Any moment")]
    [InlineData(-5_000, "Any moment")]
    public void The_next_player_is_counted_in_whole_minutes_rounded_up(long left, string text)
    {
        var page = Open(new BiddingGamePageView("Bidding"));
        page.Update(TycoonHelper.MyData, ParseHouse(House(Auction("a1")), Now + left));
        Assert.Equal(text, page.NextRefreshText);
    }

    private static string Auction(string id, string more = "'innok':false,'crnok':0") =>
        $"{{'id':'{id}','sts':1,'etm':{Now + Hour},'mny':0,'nmny':1000,'noktm':300,'ver':1,"
        + $"'plsum':{{'plid':'p{id}','fnm':'Ray','lnm':'Stone','age':24,'bgtvl':120}},{more}}}";

    private static string House(params string[] auctions) =>
        $"'plbdngd':{{'avbids':{{'plbdng':[{string.Join(',', auctions)}]}},'crbids':{{'plbdng':[]}},'reftm':{Now + Hour}}}";

    private static PlayerBiddingData Parse(string auction) =>
        new ObjectsParser().ParsePlayerBiddingData(Json(auction))!;

    private static BiddingData ParseHouse(string house, long nextRefresh) =>
        new ObjectsParser().ParseBiddingData(Json($"{{{house}}}")["plbdngd"])! is var data
            ? new BiddingData(data.AvailableBids, data.CurrentBids, data.FuturePlayerSchedule, nextRefresh)
            : null!;

    private static JsonObject Json(string text) => JsonObject.Deserialize(text.Replace('\'', '"'))!;
}
