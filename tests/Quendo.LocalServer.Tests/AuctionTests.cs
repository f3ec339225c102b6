/*
 * Plays auctions through the server's requests on a clock that the tests move by hand. The
 * constructor gives the club a round purse and puts one player up for twenty minutes with a
 * computer club's bid on him; the fields keep the ids of that auction and that bidder. A test
 * bids, advances the clock and sends another request before it looks at the outcome, in the reply
 * or in the world itself through Server.Edit. The session fields can be swapped to let a second
 * person bid on the same server.
 */
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

public sealed class AuctionTests : ServerTest
{
    /// <summary>
    /// Money checks are differences from this sum: a bid takes its price off, and being outbid puts
    /// it back.
    /// </summary>
    private const long Purse = 5_000_000;
    private const int Outbid = 19;
    private const int Won = 17;

    private string _auctionId = "";
    private string _rivalId = "";

    /// <summary>
    /// The ids are set inside the callback, which has to run during the login, because each test
    /// builds its requests from them.
    /// </summary>
    public AuctionTests() =>
        LogInToNewClub(
            (world, club) =>
            {
                club.Money = Purse;
                var rival = world.Clubs.First(other => other.Kind == ClubKind.Computer);
                _rivalId = rival.Id;
                _auctionId = world.OfferAtAuction(rival, TimeSpan.FromMinutes(20), rivalBids: 1);
            }
        );

    /// <summary>
    /// An end that cannot be played out, here for a bidder whose club the world does not know, leaves the auction as it
    /// was, waiting with its bidders: it once took the auction away first, so that its player went to nobody.
    /// </summary>
    [Fact]
    public void An_auction_whose_end_fails_stays_whole_with_its_player_and_its_bids()
    {
        Bid(Purse);
        var (listed, sold, signed, bidding, faults) = Server.Edit(world =>
        {
            var auction = AuctionRules.Find(world, _auctionId);
            // The stranger's bid is half the leader's and goes to the end of the list, so the
            // person's club still leads when the auction ends.
            auction.Bidders.Add(new Bidder("no-such-club", auction.Bidders[0].Money / 2, 0));
            // The failure does not come out of this call as an exception: the lambda goes on to
            // its return, and the failure shows as one entry in world.Faults.
            world.EndAuctionInRequestOf(_auctionId, world.PlayerClub);
            return (
                world.AuctionHouse.Auctions.Exists(entry => entry.Id == _auctionId),
                world.AuctionHouse.Sales.Exists(sale => sale.AuctionId == _auctionId),
                world.Clubs.Any(club => club.Players.Exists(player => player.Id == auction.Player.Id)),
                world.PlayerClub.BiddingItems.Exists(item => item.Id == _auctionId),
                world.Faults.Count(fault => fault.Contains("auction house", StringComparison.Ordinal))
            );
        });
        Assert.Equal((true, false, false, true, 1), (listed, sold, signed, bidding, faults));
    }

    [Fact]
    public void An_outbid_comes_back_at_once_and_the_leader_at_the_end_signs_the_player()
    {
        var opening = Auction(House()).Number("nmny");
        var first = Auction(Bid(Purse));
        // A bid costs the price that the page gave as nmny, not the sum sent as resver. Status 3
        // marks the leader, and 2, further down, a bidder who has been outbid.
        Assert.Equal((3, Purse - opening), (first.Number("sts"), Tycoon.Number("mny")));
        Assert.Equal(_auctionId, Tycoon.List("tybdnglst.itm").Single().Text("id"));

        Clock.Advance(TimeSpan.FromMinutes(7));
        var house = House();
        Assert.Contains(Outbid, AlertTypes(house));
        var outbid = Auction(house);
        Assert.Equal((2, _rivalId), (outbid.Number("sts"), outbid.List("bdrlst")[0].Text("tysum.id")));
        Assert.Equal(Purse, Tycoon.Number("mny"));

        var raise = outbid.Number("nmny");
        // The refund has made the purse whole again, so the full sum is once more the right one to
        // send.
        Bid(Purse);
        // Now 15.5 of the 20 minutes have passed, and the knockout is in its first round. The
        // club's fresh bid counts for round 1, while the rival's last one dates from before it,
        // round 0.
        Clock.Advance(TimeSpan.FromMinutes(8.5));
        var knockout = Auction(House());
        Assert.Equal((true, 1, 3), (knockout.Flag("innok"), knockout.Number("crnok"), knockout.Number("sts")));
        Assert.Equal([1, 0], knockout.List("bdrlst").Select(bidder => bidder.Number("nokrnd")));

        // This makes 20.5 minutes, half a minute past the end, so the next request finds the
        // auction decided.
        Clock.Advance(TimeSpan.FromMinutes(5));
        var player = knockout.Text("plsum.plid");
        var after = Refresh();
        // Told at once on the screen he watched the last round on, not held until he is back in his city.
        var won = after.List("alrtlst.alrt").Single(alert => alert.Number("tp") == Won);
        Assert.Equal((3, 1), (won.Number("ctx"), won.Number("mod")));
        Assert.Equal((player, raise), (won.Text("plsum.plid"), won.Number("mny")));
        Assert.Empty(Tycoon.List("tybdnglst.itm"));
        Assert.Equal(Purse - raise, Tycoon.Number("mny"));
        Assert.True(Server.Edit(world => world.PlayerClub.Players.Exists(signed => signed.Id == player)));
        Assert.DoesNotContain(House().List("plbdngd.avbids.plbdng"), auction => auction.Text("id") == _auctionId);
        var sale = Server.Edit(world => world.AuctionHouse.Sales.Single(sale => sale.AuctionId == _auctionId));
        // The opening bid came back when the rival outbid it, so it stands as refunded and the
        // club has paid the raise alone.
        Assert.Equal((MyId, raise, opening, raise), (sale.WinnerId, sale.Price, sale.Refunded, sale.Paid));
    }

    [Fact]
    public void Computer_clubs_bid_only_for_players_within_reach_of_their_own_squads()
    {
        // A squad at level 28 is to bring strong players to the auctions; the check for bids at
        // level 26 or above proves that they came, without which the limit below could pass
        // untested.
        Server.Edit(world => world.PlayerClub.Players.ForEach(player => player.Level = 28));
        for (var hour = 0; hour < 8; hour++)
        {
            Clock.Advance(TimeSpan.FromHours(1));
            House();
        }

        // The constructor's auction is left out because its rival bid was placed by the setup, not
        // chosen by the computer club.
        var bids = Server.Edit(world =>
            (
                from auction in world.AuctionHouse.Auctions
                where auction.Id != _auctionId
                from rival in auction.Rivals
                let club = world.GetClub(rival.ClubId)
                select (auction.Player.Level, Best: club.Players.Max(player => player.Level), club.Name)
            ).ToList()
        );

        Assert.Contains(bids, bid => bid.Level >= 26);
        // A club whose best player is at level 20 may bid for a level 23, but not for a level 24.
        Assert.All(bids, bid => Assert.True(bid.Level <= bid.Best + 3, $"{bid.Name} goes for a level {bid.Level}"));
    }

    [Fact]
    public void Another_persons_outbid_and_his_win_raise_the_version_of_each_club_that_they_change()
    {
        // The club prepared here waits for the next newcomer, so the login from the second device
        // takes it over.
        Server.Edit(world => world.Advance(world.PrepareClub("Mira Kovac", "Dock Lions")));
        House();
        var lot = Server.Edit(world => world.AuctionHouse.Auctions.Single(entry => entry.Id == _auctionId).Player.Id);
        Bid(Purse);
        // Both are kept because her login replaces the session and the club that the helpers refer
        // to.
        var (me, mine) = ((SessionId, SessionKey), Tycoon);

        // She bids on her own device, at the same lot, which gives him his money back.
        (SessionId, SessionKey) = (Guid.NewGuid().ToString(), "");
        LogIn("device-2");
        Bid(Tycoon.Number("mny"));
        var afterHerBid = Tycoon.Number("ver");
        (SessionId, SessionKey) = me;
        // He asks with the version from before her bid. Had the refund not raised it, the reply
        // would hold no club data and so no money to compare.
        var refunded = Do($"GET /tycoon_data?tycoon_id={mine.Text("id")}&ty_version={mine.Number("ver")}");
        Assert.Equal(Purse, refunded.Number("tyd.ty.mny"));

        // The lot runs out while he looks: she has signed the player, and her client has to look again.
        Clock.Advance(TimeSpan.FromMinutes(21));
        // It is his request that settles the auction, so her version has to rise without any
        // request of her own.
        Refresh();
        var (signed, version) = Server.Edit(world =>
        {
            var her = world.Clubs.Single(club => club.Manager == "Mira Kovac");
            return (her.Players.Exists(player => player.Id == lot), her.Version);
        });
        Assert.True(signed);
        Assert.True(version > afterHerBid, $"Her version stayed {version}");
    }

    [Fact]
    public void A_bid_goes_at_the_price_that_its_page_showed_or_not_at_all()
    {
        Server.Edit(world => world.Advance(world.PrepareClub("Mira Kovac", "Dock Lions")));
        var shown = Auction(House()).Number("nmny");
        var (me, myId) = ((SessionId, SessionKey), MyId);

        // She bids on her own device while his page still shows the price before her bid.
        (SessionId, SessionKey) = (Guid.NewGuid().ToString(), "");
        LogIn("device-2");
        Bid(Tycoon.Number("mny"));
        var hers = Server.Edit(world => world.AuctionHouse.Auctions.Single(entry => entry.Id == _auctionId).Bidders[0]);
        (SessionId, SessionKey) = me;
        // Restoring the session does not restore MyId, which her login changed; fetching his
        // club's data does, and BidRequest below builds on it.
        Do($"GET /tycoon_data?tycoon_id={myId}&ty_version=0");

        // Her bid took the price that his page still shows, so his bid at that price is refused
        // and costs him nothing, instead of going through at a higher one.
        AssertRefused(0, BidRequest(Purse) + $"&nmny={shown}");
        Assert.Equal(Purse, Server.Edit(world => world.PlayerClub.Money));
        var next = Auction(House()).Number("nmny");
        Assert.Equal(shown, hers.Money);
        Assert.True(next > shown, $"The next bid stayed {next}");

        Auction(Do(BidRequest(Purse) + $"&nmny={next}"));
        Assert.Equal(Purse - next, Server.Edit(world => world.PlayerClub.Money));
    }

    [Fact]
    public void A_bid_is_refused_on_changed_funds_for_the_leader_and_for_a_bidder_knocked_out()
    {
        House();
        AssertRefused(0, BidRequest(Purse - 1));
        AssertRefused(
            120,
            $"POST /player_bidding/place_bid?tycoon_id={_rivalId}&player_bidding_id={_auctionId}&resver={Purse}"
        );
        Bid(Purse);
        // The funds are stated correctly this time, so the refusal comes from his already leading.
        AssertRefused(0, BidRequest(Tycoon.Number("mny")));

        // Outbid before the knockout and silent through its first round, the club is out.
        Clock.Advance(TimeSpan.FromMinutes(7));
        House();
        Clock.Advance(TimeSpan.FromMinutes(10));
        House();
        // Being outbid returned the money, so the purse is right and the knockout is what refuses
        // him.
        AssertRefused(0, BidRequest(Purse));
    }

    [Fact]
    public void A_refresh_answers_only_the_auctions_that_changed()
    {
        var version = Auction(Bid(Purse)).Number("ver");
        // The map pairs each auction's id with the version last seen, as in {"some-id":4}, and is
        // escaped to travel in the query. An auction still at that version is left out of the
        // reply.
        var map = Uri.EscapeDataString($$"""{"{{_auctionId}}":{{version}}}""");
        var refresh = $"GET /player_bidding?tycoon_id={MyId}&prefetch=false&refresh=true&bidding_version_map={map}";
        Assert.Null(Do(refresh)["plbdngd"]);

        Clock.Advance(TimeSpan.FromMinutes(7));
        var changed = Do(refresh).List("plbdngd.crbids.plbdng").Single();
        Assert.Equal((_auctionId, 2L), (changed.Text("id"), changed.Number("sts")));
    }

    [Fact]
    public void Reminders_keep_only_the_players_to_come()
    {
        var coming = House().List("plbdngd.schpldct").Select(entry => entry.Number("tm")).ToArray();
        Assert.Equal(4, coming.Length);
        // Of the two times sent, one is the second player to come and the other has just passed;
        // the past one must set no reminder.
        Do($"POST /player_bidding/notification?tycoon_id={MyId}&bidding_time_list=[{coming[1]},{Now - 1}]");
        var schedule = House().List("plbdngd.schpldct");
        Assert.Equal([false, true, false, false], schedule.Select(entry => entry.Flag("notf")));
    }

    /// <summary>A month of computer clubs bidding, with the player in now and then: no bid is lost or paid twice.</summary>
    [Fact]
    public void A_month_of_auctions_keeps_the_books()
    {
        House();
        // A fixed starting state makes the dice fall alike on each run, so a failure can be
        // repeated.
        var dice = new Dice { State = 3 };
        // Two half-hour steps an hour, 24 hours, 30 days: 1440 steps.
        for (var step = 0; step < 2 * 24 * 30; step++)
        {
            Clock.Advance(TimeSpan.FromMinutes(30));
            var open = House().List("plbdngd.avbids.plbdng");
            if (dice.Chance(0.3) && open.FirstOrDefault(auction => auction.Number("sts") != 3) is { } target)
            {
                // The reply goes unread because the bid may be refused, for instance after a
                // knockout, and the books have to balance either way.
                Send(BidRequest(Tycoon.Number("mny"), target.Text("id")));
            }
        }

        Server.Edit(world =>
        {
            var house = world.AuctionHouse;
            var me = world.PlayerClub;
            var paid = house.Sales.Where(sale => sale.WinnerId == me.Id).Sum(sale => sale.Paid);
            // Only the leading bid holds money, since an outbid returns it. An auction may have no
            // bidder yet, hence the null check.
            var held = house
                .Auctions.Where(auction => auction.Bidders.FirstOrDefault()?.ClubId == me.Id)
                .Sum(auction => auction.Bidders[0].Money);
            // With 1,200,000 paid for players and 300,000 held in leading bids, for example,
            // 3,500,000 must be left of the 5,000,000.
            Assert.Equal(Purse, me.Money + paid + held);
            Assert.True(house.Sales.Count > 100);
            Assert.Equal(house.Sales.Count, house.Sales.DistinctBy(sale => sale.AuctionId).Count());
            Assert.All(house.Sales, sale => Assert.True(sale.WinnerId is null || sale.Price > 0));
            Assert.Equal(4, house.Schedule.Count);
            // The club's own list has to name exactly the open auctions it has bid in, leading or
            // not, with none left over from those that have ended.
            Assert.Equal(
                house
                    .Auctions.Where(auction => auction.Bidders.Exists(bidder => bidder.ClubId == me.Id))
                    .Select(auction => auction.Id)
                    .Order(),
                me.BiddingItems.Select(item => item.Id).Order()
            );
        });
    }

    private JsonNode House() => Do($"GET /player_bidding?tycoon_id={MyId}&prefetch=false&refresh=false");

    /// <summary>
    /// Single throws when the auction is no longer on the page, so this helper suits replies from
    /// before its end.
    /// </summary>
    private JsonNode Auction(JsonNode reply) =>
        reply.List("plbdngd.avbids.plbdng").Single(auction => auction.Text("id") == _auctionId);

    private JsonNode Bid(long resver) => Do(BidRequest(resver));

    /// <summary>
    /// The resver sum must equal the club's money at that moment, or the bid is refused. Without an
    /// nmny parameter the bid goes at the current price.
    /// </summary>
    private string BidRequest(long resver, string? auctionId = null) =>
        $"POST /player_bidding/place_bid?tycoon_id={MyId}&player_bidding_id={auctionId ?? _auctionId}&resver={resver}";
}
