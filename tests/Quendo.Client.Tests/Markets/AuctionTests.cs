using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Bidding;
using Quendo.QRV.Components.Bidding.UI;
using Quendo.QRV.Components.Preferences;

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

    /// <summary>
    /// The end of an auction that the player watches closes its page. Who led it hears from the server that he won,
    /// and nothing comes before that; who did not lead it is told that it is over, and the bar that said he was
    /// outbid there goes, since its news is overtaken.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_auctions_end_tells_the_leader_nothing_before_his_win_and_takes_down_the_others_outbid_bar(bool leads)
    {
        var bidders = leads ? new[] { "me", "rival" } : ["rival", "me"];
        var watched = Auction("a1", $"'innok':false,'crnok':0,{Bidders(bidders)}", status: leads ? 3 : 2);
        Server.Answer("/player_bidding", Reply.Envelope(House(watched, Auction("a2"))));
        Raise(new ShowFacilityEventArgs("me", FacilityType.PLAYER_BIDDING));
        Settle();
        Raise(new ShowPlayerAuctionEventArgs("a1"));
        Settle();
        var alerts = Capture<ReceivedAlertsEventArgs>();
        if (!leads)
        {
            Server.Answer("/player_bidding", Reply.Envelope(House(watched, Auction("a2"))));
            Raise(
                new ReceivedAlertsEventArgs([
                    new BiddingOutbidAlert
                    {
                        BiddingId = "a1",
                        TycoonSummary = new TycoonSummary
                        {
                            Id = "rival",
                            FirstName = "Nina",
                            LastName = "Voss",
                        },
                        PlayerSummary = Parse(watched).PlayerSummary,
                    },
                ])
            );
            Settle();
            Assert.IsType<BiddingOutbidAlertPopup>(TopForm);
        }

        alerts.Clear();
        Server.Answer("/player_bidding", Reply.Envelope(House(Auction("a2"))));
        Raise(new FetchDataEventArgs("me", FacilityType.PLAYER_BIDDING, isBlocking: false, isPrefetch: false));
        Settle();

        Assert.IsType<BiddingGamePageView>(Game.TopGamePageView);
        Assert.Null(Context.ScreenManager.GetForm<BiddingOutbidAlertPopup>());
        Assert.Equal(
            leads ? [] : [AlertType.BIDDING_ENDED_ALERT],
            alerts.SelectMany(e => e.Alerts).Select(alert => alert.Type)
        );
    }

    /// <summary>
    /// A last bid that ends an auction comes with the data that no longer names it: the player who led it until then
    /// hears that it is over, where a bar had told him that he was outbid with nothing left to bid in.
    /// </summary>
    [Fact]
    public void An_outbid_in_the_reply_that_ends_the_auction_tells_the_player_that_it_is_over()
    {
        var led = Auction("a1", $"'innok':false,'crnok':0,{Bidders("me", "rival")}", status: 3);
        Server.Answer(
            "/player_bidding",
            Reply.Envelope(
                $"'plbdngd':{{'avbids':{{'plbdng':[{Auction("a2")}]}},'crbids':{{'plbdng':[{led}]}},'reftm':{Now + Hour}}}"
            )
        );
        Raise(new ShowFacilityEventArgs("me", FacilityType.PLAYER_BIDDING));
        Settle();
        FollowAuctions(new TycoonBiddingItem(Now + Hour, "a1"));
        var alerts = Capture<ReceivedAlertsEventArgs>();

        FollowAuctions();
        Raise(
            new ReceivedAlertsEventArgs([
                new BiddingOutbidAlert
                {
                    BiddingId = "a1",
                    TycoonSummary = new TycoonSummary
                    {
                        Id = "rival",
                        FirstName = "Nina",
                        LastName = "Voss",
                    },
                    PlayerSummary = Parse(led).PlayerSummary,
                },
            ])
        );
        Settle();
        Run(0.6);

        Assert.IsType<BiddingEndAlertPopup>(TopForm);
        Assert.Null(Context.ScreenManager.GetForm<BiddingOutbidAlertPopup>());
        Assert.Equal([AlertType.BIDDING_OUTBID_ALERT], alerts.SelectMany(e => e.Alerts).Select(alert => alert.Type));
    }

    /// <summary>
    /// The reply that ends an auction may bring more than one outbid for it, and the player may have been outbid
    /// before it came, which tells him of the end already: whichever way, he hears once that it is over.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_outbids_in_the_reply_that_ends_the_auction_tell_of_its_end_once(bool leads)
    {
        var bidders = leads ? new[] { "me", "rival" } : ["rival", "me"];
        var watched = Auction("a1", $"'innok':false,'crnok':0,{Bidders(bidders)}", status: leads ? 3 : 2);
        Server.Answer(
            "/player_bidding",
            Reply.Envelope(
                $"'plbdngd':{{'avbids':{{'plbdng':[{Auction("a2")}]}},'crbids':{{'plbdng':[{watched}]}},'reftm':{Now + Hour}}}"
            )
        );
        Raise(new ShowFacilityEventArgs("me", FacilityType.PLAYER_BIDDING));
        Settle();
        FollowAuctions(new TycoonBiddingItem(Now + Hour, "a1"));
        var opened = Capture<ScreenOpenedEventArgs>();

        FollowAuctions();
        Raise(new ReceivedAlertsEventArgs([Outbid("Nina", "Voss"), Outbid("Omar", "Reyes")]));
        Settle();
        for (var shown = 0; shown < 3 && TopForm is TopScreenAlertPopup bar; shown++)
        {
            Run(0.6);
            bar.OnClosePopup();
            Run(0.6);
        }

        Assert.Equal(
            [nameof(BiddingEndAlertPopup)],
            opened.Select(e => e.Screen).OfType<TopScreenAlertPopup>().Select(bar => bar.GetType().Name)
        );

        BiddingOutbidAlert Outbid(string first, string last) =>
            new()
            {
                BiddingId = "a1",
                TycoonSummary = new TycoonSummary
                {
                    Id = "rival",
                    FirstName = first,
                    LastName = last,
                },
                PlayerSummary = Parse(watched).PlayerSummary,
            };
    }

    private void FollowAuctions(params TycoonBiddingItem[] items)
    {
        var me = new TycoonData
        {
            Tycoon = new Tycoon
            {
                Id = "me",
                Relationship = TycoonRelationship.ME,
                BiddingItems = items,
            },
        };
        Context.TycoonData.Me = me;
        Raise(new TycoonDataUpdatedEventArgs(me));
        Settle();
    }

    /// <summary>
    /// A press of Bid goes at the price that the page shows. Right after another's bid raised it, the press is taken as
    /// meant for the price before, which the server refuses; the player's own bid raises it with no such pause.
    /// </summary>
    [Theory]
    [InlineData("rival", 0.5, 1000)]
    [InlineData("rival", 2.5, 1500)]
    [InlineData("me", 0.5, 1500)]
    public void Bid_goes_at_a_price_that_stood_on_the_page_long_enough_to_be_read(
        string newLeader,
        double secondsShown,
        long sent
    )
    {
        var raised = Auction("a1", $"'innok':false,'crnok':0,{Bidders(newLeader)}")
            .Replace("'nmny':1000", "'nmny':1500");
        Server.Answer("/player_bidding", Reply.Envelope(House(Auction("a1"))), Reply.Envelope(House(raised)));
        Server.Answer("/player_bidding/place_bid", Reply.Envelope(House(raised)));
        Raise(new ShowFacilityEventArgs("me", FacilityType.PLAYER_BIDDING));
        Settle();
        Raise(new ShowPlayerAuctionEventArgs("a1"));
        Settle();
        Run(PlayerAuctionGamePageView.PriceReadingTime.TotalSeconds + 1);
        var page = Assert.IsType<PlayerAuctionGamePageView>(Game.TopGamePageView);

        Raise(new FetchDataEventArgs("me", FacilityType.PLAYER_BIDDING, isBlocking: false, isPrefetch: false));
        Run(0.1);
        Assert.Equal(1500, page.PlayerBiddingData?.NextBid);
        Run(secondsShown - 0.1);
        Host.Click(Inside<UIStretchableButton>(page).Single(button => button.Name == "Bid").SceneObject);
        Settle();

        Assert.Equal(
            sent.ToString(CultureInfo.InvariantCulture),
            Server.Requests.Last(request => request.Path == "/player_bidding/place_bid").Form["nmny"]
        );
    }

    /// <summary>The back key takes a bar away however short a while it has been on top, and the next one the page.</summary>
    [Fact]
    public void Each_press_of_the_back_key_closes_one_thing_a_bar_that_has_just_come_and_then_the_page()
    {
        Server.Answer("/player_bidding", Reply.Envelope(House(Auction("a1"))));
        Raise(new ShowFacilityEventArgs("me", FacilityType.PLAYER_BIDDING));
        Settle();
        Raise(new ReceivedAlertsEventArgs([new BiddingEndAlert(Parse(Auction("a1")).PlayerSummary!)]));
        Run(0.6);
        var bar = Assert.IsType<BiddingEndAlertPopup>(TopForm);

        PressBack();
        Assert.True(bar.IsDisposed, "The back key left the bar");
        Assert.IsType<BiddingGamePageView>(Game.TopGamePageView);
        PressBack();
        Assert.IsType<CityView>(Game.TopGamePageView);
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

    /// <summary>The last round ends with the auction: the mark after the bidders still in promises no round after it.</summary>
    [Theory]
    [InlineData(2, false, "Round 3")]
    [InlineData(3, true, "")]
    public void The_mark_after_the_bidders_still_in_names_the_next_round_but_none_after_the_last(
        int round,
        bool endsWithTheAuction,
        string title
    )
    {
        var roundEnd = endsWithTheAuction ? Now + Hour : Now + 60_000;
        var bidders =
            $"{{'tysum':{{'id':'t0'}},'mny':900,'nokrnd':{round}}},{{'tysum':{{'id':'t1'}},'mny':800,'nokrnd':1}}";
        var auction = Parse(Auction("a1", $"'innok':true,'crnok':{round},'crnoketm':{roundEnd},'bdrlst':[{bidders}]"));
        var page = Open(new PlayerAuctionGamePageView("Auction"));
        page.Update(TycoonHelper.MyData, auction);
        Settle();

        Assert.Equal(title, Inside<AuctionKnockoutSeparatorView>(page).Single().Title);
    }

    [Fact]
    public void A_bidders_plate_tells_the_leader_the_viewer_and_the_others_and_his_mark_whether_he_is_through()
    {
        var page = Open(new PlayerAuctionGamePageView("Auction"));
        page.Update(TycoonHelper.MyData, Knockout(round: 2, ("t0", 2), ("me", 2), ("t2", 2), ("t3", 1)));
        Settle();

        // Descriptors of one sprite share a hash code.
        var plates = new Dictionary<int, string>
        {
            [BiddingSprite.BidGreenName.GetHashCode()] = "green",
            [BiddingSprite.BidRedName.GetHashCode()] = "red",
            [BiddingSprite.BidYellowName.GetHashCode()] = "yellow",
        };
        var cards = Inside<AuctionBidderCardView>(page).OrderBy(card => card.Transform.WorldRect.X);
        Assert.Equal(
            [
                ("t0", "green", "HIGHEST BID"),
                ("me", "red", "THROUGH"),
                ("t2", "yellow", "THROUGH"),
                ("t3", "yellow", ""),
            ],
            cards.Select(card => (card.Bidder!.TycoonSummary!.Id, plates[card.Plate.GetHashCode()], card.Qualification))
        );
    }

    /// <summary>From one bidder to more than the strip shows, the knockout separator among them after the first.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_bidders_strip_lies_inside_the_page_and_the_rounds_label_clear_of_its_cards(int count)
    {
        var bidders = Enumerable.Range(0, count).Select(index => ($"t{index}", index == 0 ? 2 : 1)).ToArray();
        var page = Open(new PlayerAuctionGamePageView("Auction"));
        page.Update(TycoonHelper.MyData, Knockout(round: 2, bidders));
        Settle();

        var strip = Inside<UIGridView>(page).Single(grid => grid.Name == "ScrollView").Transform.WorldRect;
        var pageRect = page.Transform.WorldRect;
        Assert.True(strip.XMin >= pageRect.XMin && strip.XMax <= pageRect.XMax, $"The strip {strip} leaves the page");
        var cards = Inside<AuctionBidderCardView>(page).Select(card => card.Transform.WorldRect).ToList();
        var label = Inside<AuctionKnockoutSeparatorView>(page)
            .Single()
            .Children.OfType<TitleView>()
            .Single()
            .Transform.WorldRect;
        Assert.All(cards, card => Assert.False(card.Overlaps(label), $"The round's label {label} lies on {card}"));
        // The strip scrolls on to the cards past its end; those in sight begin inside it, and no two cards meet.
        Assert.Contains(cards, card => card.XMin >= strip.XMin && card.XMin < strip.XMax);
        Assert.All(cards, card => Assert.Single(cards, other => other.Overlaps(card)));
    }

    /// <summary>
    /// From one bidder to more than the strip shows, with and without a knockout round among them: each card in sight,
    /// portrait and all, lies whole inside the strip, however long the bids read in the language.
    /// </summary>
    [Theory]
    [MemberData(nameof(LanguagesAndBidders))]
    public void Every_bidder_in_sight_shows_his_whole_card_and_bid(string language, int count, int round)
    {
        LoadLanguage(language);
        try
        {
            var bidders = Enumerable.Range(0, count).Select(index => ($"t{index}", index == 0 ? 2 : 1)).ToArray();
            var page = Open(new PlayerAuctionGamePageView("Auction"));
            page.Update(TycoonHelper.MyData, Knockout(round, bidders));
            Settle();

            var strip = Inside<UIGridView>(page).Single(grid => grid.Name == "ScrollView").Transform.WorldRect;
            var overhang = AuctionBidderCardView.PortraitOverhang.ScaleHiDpi();
            var inSight = Inside<AuctionBidderCardView>(page)
                .Where(card => card.Active)
                .Select(card => card.Transform.WorldRect)
                .Select(card =>
                    UIDefaults.IsRTL ? (card.XMin, XMax: card.XMax + overhang) : (XMin: card.XMin - overhang, card.XMax)
                )
                .Where(card => card.XMax > strip.XMin && card.XMin < strip.XMax)
                .ToList();
            Assert.NotEmpty(inSight);
            const float tolerance = 0.5f;
            Assert.All(
                inSight,
                card =>
                    Assert.True(
                        card.XMin >= strip.XMin - tolerance && card.XMax <= strip.XMax + tolerance,
                        $"A card over {card} is cut by the strip {strip}"
                    )
            );
        }
        finally
        {
            LoadLanguage("en");
        }
    }

    public static TheoryData<string, int, int> LanguagesAndBidders()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var language in (string[])["en", "de", "he", "ar", "ru"])
        {
            foreach (var count in Enumerable.Range(1, 5))
            {
                data.Add(language, count, 0);
                data.Add(language, count, 2);
            }
        }

        return data;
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

    private static string Auction(string id, string more = "'innok':false,'crnok':0", int status = 1) =>
        $"{{'id':'{id}','sts':{status},'etm':{Now + Hour},'mny':0,'nmny':1000,'noktm':300,'ver':1,"
        + $"'plsum':{{'plid':'p{id}','fnm':'Ray','lnm':'Stone','age':24,'bgtvl':120}},{more}}}";

    /// <summary>The bidders' list of an auction, its tycoons from the top bid down.</summary>
    private static string Bidders(params string[] tycoons) =>
        "'bdrlst':["
        + string.Join(
            ',',
            tycoons.Select(
                (id, index) => $"{{'tysum':{{'id':'{id}','fnm':'Club','lnm':'{index}'}},'mny':{2000 - index * 100}}}"
            )
        )
        + "]";

    private static string House(params string[] auctions) =>
        $"'plbdngd':{{'avbids':{{'plbdng':[{string.Join(',', auctions)}]}},'crbids':{{'plbdng':[]}},'reftm':{Now + Hour}}}";

    /// <summary>An auction in a knockout round, its bidders as (tycoon id, knockout round reached) from the top bid down.</summary>
    private static PlayerBiddingData Knockout(int round, params (string Id, int Reached)[] bidders)
    {
        var list = string.Join(
            ',',
            bidders.Select(
                (bidder, index) =>
                    $"{{'tysum':{{'id':'{bidder.Id}','fnm':'Club','lnm':'{index}'}},'mny':{268_400 - index * 13_400},'nokrnd':{bidder.Reached}}}"
            )
        );
        return Parse(Auction("a1", $"'innok':true,'crnok':{round},'crnoketm':{Now + 60_000},'bdrlst':[{list}]"));
    }

    private static PlayerBiddingData Parse(string auction) =>
        new ObjectsParser().ParsePlayerBiddingData(Json(auction))!;

    private static BiddingData ParseHouse(string house, long nextRefresh) =>
        new ObjectsParser().ParseBiddingData(Json($"{{{house}}}")["plbdngd"])! is var data
            ? new BiddingData(data.AvailableBids, data.CurrentBids, data.FuturePlayerSchedule, nextRefresh)
            : null!;

    private static IEnumerable<T> Inside<T>(UIView view) =>
        view.Children.OfType<T>().Concat(view.Children.SelectMany(Inside<T>));

    private static JsonObject Json(string text) => JsonObject.Deserialize(text.Replace('\'', '"'))!;
}
