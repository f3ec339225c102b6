using Quendo.QRV.Components.Bidding.UI;
using Quendo.QRV.Components.Monetization.UI;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.Journeys;

/// <summary>The auction house: a player won against a computer club's bids, the players to come and the rules.</summary>
public static class AuctionJourneys
{
    [Journey]
    public static void An_auction_is_won_against_a_computer_club(GameDriver game)
    {
        var (auctionId, rivalName, visitedId) = ("", "", "");
        game.StartWithRichClub(
            (world, club) =>
            {
                var rival = world.Clubs.First(other =>
                    other.Kind == LocalServer.ClubKind.Computer && !club.FriendIds.Contains(other.Id)
                );
                (rivalName, visitedId) = (rival.Manager, club.RivalIds[0]);
                auctionId = LocalServer.Scenarios.OfferAtAuction(world, rival, TimeSpan.FromMinutes(20), rivalBids: 1);
            }
        );
        var page = OpenAuctionHouse(game);
        Assert.Equal(auctionId, page.AvailableBids[0].Id);
        game.Screenshot("auctions");

        game.Tap<PlayerBiddingCardView>(card => card.PlayerBiddingData?.Id == auctionId);
        var auction = game.WaitFor<PlayerAuctionGamePageView>();
        game.WaitFor("No bids yet. Be the first!");
        game.Screenshot("auction");

        var money = TycoonHelper.MyTycoon.Money;
        var opening = auction.PlayerBiddingData!.NextBid;
        game.Tap("Bid");
        game.WaitUntil(() => Leads(auction), description: "my bid at the top");
        Assert.Equal(money - opening, TycoonHelper.MyTycoon.Money);
        game.Screenshot("auction-bid");

        // The computer club answers within minutes, which the player hears of while he visits a rival's city.
        game.Back();
        game.Back();
        game.WaitUntilGone<BiddingGamePageView>();
        game.Skip(TimeSpan.FromMinutes(7));
        game.Visit(visitedId);
        var outbid = game.WaitFor<BiddingOutbidAlertPopup>();
        Assert.Equal(rivalName, outbid.Alert?.TycoonSummary?.FullName);
        Assert.True(outbid.ShowsOpenButton);
        Assert.Equal(money, TycoonHelper.MyTycoon.Money);
        game.Screenshot("auction-outbid");

        // The bid is the player's own, though the city under the auction house is the rival's.
        game.Tap("Bid again");
        auction = game.WaitFor<PlayerAuctionGamePageView>(shown => shown.PlayerBiddingData?.Id == auctionId);
        Assert.Equal(visitedId, TycoonHelper.Selected()?.Id);
        var raised = auction.PlayerBiddingData!.NextBid;
        Assert.Equal(2, auction.PlayerBiddingData.Bidders.Count);
        game.Tap("Bid");
        game.WaitUntil(() => Leads(auction), description: "my raise at the top");
        Assert.Equal(money - raised, TycoonHelper.MyTycoon.Money);

        // Its limit is passed, so the last minutes are a knockout that only the leader gets through.
        game.Skip(TimeSpan.FromMinutes(8));
        game.WaitUntil(
            () => auction.CurrentKnockoutRound >= 1,
            patienceSeconds: 60,
            description: "the knockout rounds"
        );
        game.WaitFor($"Round {auction.CurrentKnockoutRound + 1}");
        game.Screenshot("auction-knockout");

        // He hears at once that he won and what he paid, on the auctions page where the auction's own page gave way:
        // no bar that only says that it is over comes first, nor later in his city.
        game.Skip(TimeSpan.FromMinutes(5));
        var won = game.WaitFor<BiddingWonAlertPopup>();
        game.WaitUntilGone<PlayerAuctionGamePageView>();
        game.WaitFor<BiddingGamePageView>();
        Assert.Empty(game.Views<BiddingEndAlertPopup>());
        var playerId = won.Player?.Id;
        Assert.Equal(auction.PlayerBiddingData.PlayerSummary!.Id, playerId);
        Assert.True(game.Server.Edit(world => world.PlayerClub.Players.Exists(player => player.Id == playerId)));
        Assert.Equal(money - raised, TycoonHelper.MyTycoon.Money);
        game.WaitFor($"Signed for {CommonUtils.FormatPrettyNumber(raised, true, 2, -1)}");
        game.Screenshot("auction-won");
        game.Tap("Line him up");
        game.WaitFor<TacticsGamePageView>();

        // He waits on the bench, which opens to show him.
        game.WaitFor<PlayerView>(view =>
            view.Player?.Id == playerId && new Rect(Vector2.Zero, Screen.Size).Contains(view.Transform.WorldRect.Center)
        );
        game.Screenshot("auction-won-lined-up");
    }

    [Journey]
    public static void Three_bidders_play_the_knockout_rounds_out_and_the_winner_hears_it_on_the_spot(GameDriver game)
    {
        var auctionId = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                var rivals = world
                    .Clubs.Where(other =>
                        other.Kind == LocalServer.ClubKind.Computer && !club.FriendIds.Contains(other.Id)
                    )
                    .Take(2)
                    .ToList();
                auctionId = LocalServer.Scenarios.OfferAtAuction(world, rivals[0], TimeSpan.FromMinutes(12), 4);
                LocalServer.Scenarios.JoinAuction(world, auctionId, rivals[1], 4);
            }
        );
        game.Skip(TimeSpan.FromMinutes(2));
        OpenAuctionHouse(game);
        game.Tap<PlayerBiddingCardView>(card => card.PlayerBiddingData?.Id == auctionId);
        var auction = game.WaitFor<PlayerAuctionGamePageView>();
        var player = auction.PlayerBiddingData!.PlayerSummary!.FullName;
        BidToTheTop(game, auction);

        // He answers every outbid at once, so he goes through each round; the cards say who leads and who is through.
        var (rounds, throughs) = (new HashSet<int>(), new HashSet<int>());
        for (var step = 0; step < 120 && game.Views<PlayerAuctionGamePageView>().Any(); step++)
        {
            game.Skip(TimeSpan.FromSeconds(10));
            game.Run(2);
            if (!game.Views<PlayerAuctionGamePageView>().Any())
            {
                break;
            }

            if (
                !Leads(auction)
                && auction.PlayerBiddingData?.EndTime > DarkvaleFootballContext.Context.CurrentServerTime + 3000
            )
            {
                BidToTheTop(game, auction);
            }

            // Pictured as each round comes, and again once a club that he outbid there stands marked through.
            var round = auction.CurrentKnockoutRound;
            var beside = auction.PlayerBiddingData!.Bidders.Skip(1).Any(bidder => bidder.KnockoutRound >= round);
            if (round > 0 && Leads(auction) && (rounds.Add(round) || (beside && throughs.Add(round))))
            {
                game.Run(1);
                game.Screenshot($"auction-three-round-{round}{(throughs.Contains(round) ? "-through" : "")}", 0.5);
                ReadTheKnockoutCards(game, auction);
            }
        }

        Assert.Equal([1, 2, 3], rounds.Order());
        Assert.NotEmpty(throughs);
        var won = game.WaitFor<BiddingWonAlertPopup>();
        game.WaitFor("Auction won!");
        game.WaitFor<BiddingGamePageView>();
        Assert.Empty(game.Views<BiddingEndAlertPopup>());
        game.Screenshot("auction-three-won");
        Assert.Equal(player, won.Player?.FullName);
        Assert.NotEqual("", won.Price);
    }

    /// <summary>
    /// Another person bids against him from his own game, and it is that person's game that first asks after the end:
    /// the winner, on the auction's page, hears at once that he won and what he paid, and the other gets his money back.
    /// </summary>
    [Journey]
    public static void The_winner_hears_that_he_won_when_another_persons_game_brought_the_auctions_end(GameDriver game)
    {
        const string Other = "Sam Whitlock";
        var (auctionId, otherId, auction) = BidAgainstAnotherPerson(game, Other);

        var otherMoney = game.Server.Edit(world => world.GetClub(otherId).Money);
        game.Server.Edit(world => LocalServer.Scenarios.BidAtAuction(world, world.GetClub(otherId), auctionId));
        game.Skip(TimeSpan.FromMinutes(2));
        game.WaitUntil(
            () => game.Views<BiddingOutbidAlertPopup>().Any(),
            patienceSeconds: 60,
            description: "the outbid bar"
        );
        var outbid = game.WaitFor<BiddingOutbidAlertPopup>();
        Assert.Equal(Other, outbid.LeaderName);
        game.Run(2.5);
        game.Tap("Bid");
        game.WaitUntil(() => Leads(auction), description: "my raise at the top");
        game.WaitUntilGone<BiddingOutbidAlertPopup>();
        var paid = auction.PlayerBiddingData!.Bidders[0].Money;

        var left = game.Server.Edit(world =>
            LocalServer.Scenarios.EndAuctionInRequestOf(world, auctionId, world.GetClub(otherId))
        );
        game.Skip(left + TimeSpan.FromSeconds(1));
        game.WaitUntil(
            () => game.Views<BiddingWonAlertPopup>().Any(),
            patienceSeconds: 60,
            description: "the news that he won"
        );
        var won = game.WaitFor<BiddingWonAlertPopup>();
        game.WaitUntilGone<PlayerAuctionGamePageView>();
        Assert.Empty(game.Views<BiddingEndAlertPopup>());
        Assert.Equal(auction.PlayerBiddingData.PlayerSummary!.Id, won.Player?.Id);
        game.WaitFor($"Signed for {CommonUtils.FormatPrettyNumber(paid, true, 2, -1)}");
        game.Screenshot("auction-won-against-a-person");
        Assert.Equal(otherMoney, game.Server.Edit(world => world.GetClub(otherId).Money));
    }

    /// <summary>Whether a price stands clear of its card's check box, on the reading start's side of it.</summary>
    private static bool Apart(Rect price, Rect box) => UIDefaults.IsRTL ? price.XMin > box.XMax : price.XMax < box.XMin;

    /// <summary>Gives the player the moment to read a price that another's bid has just raised, as Bid waits for.</summary>
    private static void ReadThePrice(GameDriver game, PlayerAuctionGamePageView auction) =>
        game.WaitUntil(
            () => auction.BidToPlace == auction.PlayerBiddingData?.NextBid,
            description: "the new price read"
        );

    /// <summary>
    /// Bids, and waits until his bid leads and the outbid bar, if one came, has gone with its news. A bid refused
    /// because another came in since the page last looked goes again at the price that the page then shows.
    /// </summary>
    private static void BidToTheTop(GameDriver game, PlayerAuctionGamePageView auction)
    {
        for (var tries = 0; !Leads(auction); tries++)
        {
            Assert.True(tries < 3, "Three bids refused in a row");
            ReadThePrice(game, auction);
            var shown = auction.PlayerBiddingData?.NextBid;
            game.Tap("Bid");
            game.WaitUntil(
                () => Leads(auction) || game.Views<ErrorPopup>().Any(),
                description: "my bid at the top, or its refusal"
            );
            if (game.Views<ErrorPopup>().Any())
            {
                game.Tap("OK");
                game.WaitUntilGone<ErrorPopup>();
                game.WaitUntil(
                    () => Leads(auction) || auction.PlayerBiddingData?.NextBid != shown,
                    description: "the page brought up to date"
                );
            }
        }

        game.WaitUntilGone<BiddingOutbidAlertPopup>();
    }

    /// <summary>The leader's plate is green and marked, the others through are marked, and the round's label lies clear.</summary>
    private static void ReadTheKnockoutCards(GameDriver game, PlayerAuctionGamePageView auction)
    {
        var cards = game.Views<AuctionBidderCardView>().Where(card => card.Bidder is not null).ToList();
        var mine = Assert.Single(cards, card => card.Bidder!.TycoonSummary?.Id == TycoonHelper.MyTycoon.Id);
        Assert.True(GameDriver.IsNamed(mine.Qualification, "HIGHEST BID"), GameDriver.Read(mine.Qualification));
        Assert.Equal(BiddingSprite.BidGreenName.GetHashCode(), mine.Plate.GetHashCode());
        foreach (var other in cards.Where(card => card != mine))
        {
            var through = other.Bidder!.KnockoutRound >= auction.CurrentKnockoutRound;
            Assert.True(
                through ? GameDriver.IsNamed(other.Qualification, "THROUGH") : other.Qualification == "",
                GameDriver.Read(other.Qualification)
            );
            Assert.Equal(BiddingSprite.BidYellowName.GetHashCode(), other.Plate.GetHashCode());
        }

        // The last round ends with the auction, and the mark names no round after it.
        var label = game.WaitFor<AuctionKnockoutSeparatorView>().Children.OfType<TitleView>().Single();
        var data = auction.PlayerBiddingData!;
        var next = Strings.Instance["PLAYER_BIDDING_ROUND_STR"].FormatSafe(auction.CurrentKnockoutRound + 1);
        Assert.Equal(data.CurrentKnockoutEndTime >= data.EndTime ? "" : next, label.Text);
        if (label.Text.Length > 0)
        {
            game.WaitFor(GameDriver.Read(label.Text));
        }

        Assert.All(cards, card => Assert.False(card.Transform.WorldRect.Overlaps(label.Transform.WorldRect)));
    }

    [Journey]
    public static void An_auction_lost_gives_the_money_back(GameDriver game)
    {
        var auctionId = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                var rival = world.Clubs.Last(other => other.Kind == LocalServer.ClubKind.Computer);
                auctionId = LocalServer.Scenarios.OfferAtAuction(world, rival, TimeSpan.FromMinutes(30), rivalBids: 9);
            }
        );
        OpenAuctionHouse(game);
        game.Tap<PlayerBiddingCardView>(card => card.PlayerBiddingData?.Id == auctionId);
        var auction = game.WaitFor<PlayerAuctionGamePageView>();
        var money = TycoonHelper.MyTycoon.Money;
        game.Tap("Bid");
        game.WaitUntil(() => Leads(auction), description: "my bid at the top");
        var player = auction.PlayerBiddingData!.PlayerSummary!.Id;

        game.Skip(TimeSpan.FromMinutes(7));
        game.WaitUntil(
            () => auction.PlayerBiddingData?.Status == BiddingStatus.WAS_OUTBID,
            patienceSeconds: 60,
            description: "the computer club’s answer"
        );
        game.WaitUntil(() => TycoonHelper.MyTycoon.Money == money, description: "the bid given back");
        var outbid = game.WaitFor<BiddingOutbidAlertPopup>();
        Assert.False(outbid.ShowsOpenButton);
        game.Run(1);
        game.Screenshot("auction-outbid-over-page");

        // The bar lies over Back, with the leader's portrait in that corner: a press meant for Back only clears it.
        var back = game.WaitFor<UIButton>(button => button.Name == "HomeBtn");
        game.TapAt(back.Transform.WorldRect.Center);
        game.WaitUntilGone<BiddingOutbidAlertPopup>();
        Assert.True(TycoonHelper.Selected()?.IsMe == true, "A press meant for Back opened the leader's city");
        Assert.False(auction.IsDisposed, "A press meant for Back left the auction");
        game.TapAt(back.Transform.WorldRect.Center);
        game.WaitUntilGone<PlayerAuctionGamePageView>();
        var card = game.WaitFor<PlayerBiddingCardView>(shown => shown.PlayerBiddingData?.Id == auctionId);
        Assert.Equal(BiddingStatus.WAS_OUTBID, card.PlayerBiddingData?.Status);
        game.Screenshot("auctions-outbid");

        game.Skip(TimeSpan.FromMinutes(25));
        game.WaitUntil(
            () => game.Views<PlayerBiddingCardView>().All(shown => shown.PlayerBiddingData?.Id != auctionId),
            patienceSeconds: 120,
            description: "the auction gone from the house"
        );
        Assert.Equal(money, TycoonHelper.MyTycoon.Money);
        Assert.False(game.Server.Edit(world => world.PlayerClub.Players.Exists(signed => signed.Id == player)));
    }

    /// <summary>
    /// A club outbids him while he watches the auction's page, and he leaves the bar up: at the end the bar goes with
    /// the auction, the notice that it is over comes in its place, and each Escape closes one thing, back to the city.
    /// </summary>
    [Journey]
    public static void An_auction_lost_on_its_page_takes_its_outbid_bar_away_and_escape_leads_back_to_the_city(
        GameDriver game
    )
    {
        var auctionId = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                var rival = world.Clubs.Last(other => other.Kind == LocalServer.ClubKind.Computer);
                auctionId = LocalServer.Scenarios.OfferAtAuction(world, rival, TimeSpan.FromMinutes(12), rivalBids: 9);
            }
        );
        OpenAuctionHouse(game);
        game.Tap<PlayerBiddingCardView>(card => card.PlayerBiddingData?.Id == auctionId);
        var auction = game.WaitFor<PlayerAuctionGamePageView>();
        var player = auction.PlayerBiddingData!.PlayerSummary!.FullName;
        game.Tap("Bid");
        game.WaitUntil(() => Leads(auction), description: "my bid at the top");

        game.Skip(TimeSpan.FromMinutes(7));
        var outbid = game.WaitFor<BiddingOutbidAlertPopup>();
        game.Skip(TimeSpan.FromMinutes(6));
        game.WaitUntil(
            () => outbid.IsDisposed,
            patienceSeconds: 60,
            description: "the outbid bar gone with the auction"
        );
        var ended = game.WaitFor<BiddingEndAlertPopup>();
        game.WaitUntilGone<PlayerAuctionGamePageView>();
        Assert.Contains(player, GameDriver.Read(ended.Description));
        Assert.Empty(game.Views<BiddingOutbidAlertPopup>());
        game.Run(0.6);
        game.Screenshot("auction-lost-on-its-page");

        // The notice has only just come: Escape takes it away all the same, and the next one the auctions page.
        game.Back();
        game.WaitUntilGone<BiddingEndAlertPopup>();
        Assert.NotEmpty(game.Views<BiddingGamePageView>());
        game.Back();
        game.WaitUntilGone<BiddingGamePageView>();
        game.WaitFor<CityView>(city => city.IsMe);
        Assert.Empty(game.Views<Popup>());
    }

    /// <summary>The outbid bar slides in over an upgrade popup, and its button brings the auction to the front.</summary>
    [Journey]
    public static void Bid_again_on_the_outbid_bar_over_a_popup_opens_the_auction_in_front(GameDriver game)
    {
        var auctionId = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                var rival = world.Clubs.First(other =>
                    other.Kind == LocalServer.ClubKind.Computer && !club.FriendIds.Contains(other.Id)
                );
                auctionId = LocalServer.Scenarios.OfferAtAuction(world, rival, TimeSpan.FromMinutes(20), rivalBids: 1);
            }
        );
        OpenAuctionHouse(game);
        game.Tap<PlayerBiddingCardView>(card => card.PlayerBiddingData?.Id == auctionId);
        var auction = game.WaitFor<PlayerAuctionGamePageView>();
        game.Tap("Bid");
        game.WaitUntil(() => Leads(auction), description: "my bid at the top");
        game.Back();
        game.Back();
        game.WaitUntilGone<BiddingGamePageView>();

        var popup = game.OpenUpgrade(FacilityType.TACTICS);
        game.Skip(TimeSpan.FromMinutes(7));
        game.Tap("Upgrade");
        game.WaitUntil(() => popup.State == UpgradeFacilityPopup.PopupState.BUILDING);
        game.WaitFor<BiddingOutbidAlertPopup>();
        Assert.False(popup.IsDisposed);
        game.Run(1);
        game.Screenshot("auction-outbid-over-popup");

        game.Tap("Bid again");
        game.WaitFor<PlayerAuctionGamePageView>(shown => shown.PlayerBiddingData?.Id == auctionId);
        game.WaitUntilGone<UpgradeFacilityPopup>();
        game.Run(1);
        game.Screenshot("auction-outbid-rebid-in-front");
        Assert.IsNotAssignableFrom<Popup>(QuendoContext.Context.ScreenManager.TopMostForm);
    }

    [Journey]
    public static void The_outbid_bar_follows_newer_bids_and_a_lost_auction_is_told_of_in_the_city(GameDriver game)
    {
        var (auctionId, latecomerId, latecomerName) = ("", "", "");
        game.StartWithRichClub(
            (world, club) =>
            {
                var rivals = world.Clubs.Where(other => other.Kind == LocalServer.ClubKind.Computer).ToList();
                (latecomerId, latecomerName) = (rivals[1].Id, rivals[1].Manager);
                auctionId = LocalServer.Scenarios.OfferAtAuction(world, rivals[0], TimeSpan.FromMinutes(40), 1);
            }
        );
        OpenAuctionHouse(game);
        game.Tap<PlayerBiddingCardView>(card => card.PlayerBiddingData?.Id == auctionId);
        var auction = game.WaitFor<PlayerAuctionGamePageView>();
        game.Tap("Bid");
        game.WaitUntil(() => Leads(auction), description: "my bid at the top");
        var (player, playerId) = (auction.PlayerBiddingData!.PlayerSummary!.FullName, auction.PlayerBiddingData.Id);

        game.Skip(TimeSpan.FromMinutes(7));
        var outbid = game.WaitFor<BiddingOutbidAlertPopup>();
        Assert.NotEqual(latecomerName, outbid.LeaderName);

        // A second club comes in over the first while the bar is still up: the bar names the new leader.
        game.Server.Edit(world => LocalServer.Scenarios.JoinAuction(world, auctionId, world.GetClub(latecomerId), 2));
        game.Skip(TimeSpan.FromMinutes(2));
        game.WaitUntil(
            () => auction.PlayerBiddingData?.Bidders is [{ TycoonSummary.Id: var leader }, ..] && leader == latecomerId,
            patienceSeconds: 60,
            description: "the latecomer at the top"
        );
        game.WaitUntil(() => outbid.LeaderName == latecomerName, description: "the bar naming the latecomer");
        game.Screenshot("auction-outbid-follows");

        // The player's answer makes the bar's news old, so it goes.
        ReadThePrice(game, auction);
        game.Tap("Bid");
        game.WaitUntil(() => Leads(auction), description: "my raise at the top");
        game.WaitUntilGone<BiddingOutbidAlertPopup>();
        game.Screenshot("auction-lead-again");

        game.Skip(TimeSpan.FromMinutes(7));
        outbid = game.WaitFor<BiddingOutbidAlertPopup>();
        game.Run(3);
        game.TapAt(new Vector2(420, 300));
        game.WaitUntilGone<BiddingOutbidAlertPopup>();
        game.Back();
        game.WaitUntilGone<PlayerAuctionGamePageView>();
        game.Back();
        game.WaitUntilGone<BiddingGamePageView>();
        game.WaitFor<CityView>(city => city.IsMe);

        game.Skip(TimeSpan.FromMinutes(26));
        game.WaitUntil(
            () => game.Views<BiddingEndAlertPopup>().Any(),
            patienceSeconds: 120,
            description: "the notice that the auction is over"
        );
        var ended = game.WaitFor<BiddingEndAlertPopup>();
        Assert.Contains(player, GameDriver.Read(ended.Description));
        game.Screenshot("auction-lost");
        Assert.DoesNotContain(TycoonHelper.MyTycoon.BiddingItems, item => item.BiddingId == playerId);
    }

    [Journey]
    public static void The_players_to_come_are_shown(GameDriver game)
    {
        game.StartWithRichClub();
        OpenAuctionHouse(game);
        game.Tap("Coming up");
        var popup = game.WaitFor<FuturePlayersPopup>();
        Assert.Equal(4, popup.Players.Count);
        Assert.False(popup.IsNotifyEnabled);
        game.Screenshot("auction-future");
        game.AssertSideListScrolls<FuturePlayersPopup>();

        var first = popup.Players[0];
        game.Tap<FutureAuctionCardView>(card => card.Tag is long id && id == first.Id);
        game.WaitUntil(() => popup.IsNotifyEnabled, description: "a reminder to save");
        game.Tap("Notify me");
        if (game.Shows("Notifications are off"))
        {
            game.Screenshot("auction-future-ask");
            game.Tap("Yes");
        }

        game.WaitUntilGone<FuturePlayersPopup>();
        var myId = TycoonHelper.MyTycoon.Id;
        Assert.Equal([first.Id], game.Server.Edit(world => world.AuctionHouse.Reminders[myId].ToArray()));

        game.Tap("Coming up");
        popup = game.WaitFor<FuturePlayersPopup>();
        game.WaitUntil(
            () => game.Views<FutureAuctionCardView>().Count(card => card.IsChecked) == 1,
            description: "the reminder ticked"
        );
        game.Screenshot("auction-future-reminder");
        Assert.All(
            game.Views<FutureAuctionCardView>(),
            card =>
                Assert.True(
                    Apart(
                        card.Children.Single(child => child.Name == "Cost").Transform.WorldRect,
                        card.Children.Single(child => child.Name == "NotifyCheckbox").Transform.WorldRect
                    ),
                    "A start bid runs up against its check box"
                )
        );

        // The first of them comes up within the hour, and leaves the list as his auction opens.
        game.Skip(TimeSpan.FromMilliseconds(first.AvailableTime - Context.CurrentServerTime + 1000));
        game.WaitUntil(() => popup.Players.Count == 3, description: "the first player gone up for auction");
        Assert.DoesNotContain(first, popup.Players);
    }

    [Journey]
    public static void The_rules_are_read(GameDriver game)
    {
        game.StartWithRichClub();
        var page = OpenAuctionHouse(game);
        game.WaitUntil(
            () =>
                GameDriver.Read(page.NextRefreshText)
                == GameDriver.TextOf("PLAYER_BIDDING_NEXT_REFRESH_MINUTES_STR", 30),
            description: "the next player in half an hour"
        );
        game.TapNamed("Help");
        game.WaitFor<BiddingRulesPopup>();
        game.WaitFor("When the clock runs out, the highest bidder signs the player.");
        game.Screenshot("auction-rules");
    }

    [Journey]
    public static void Bidders_past_the_strips_end_are_counted_and_scrolled_to(GameDriver game)
    {
        var auctionId = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                var rivals = world.Clubs.Where(other => other.Kind == LocalServer.ClubKind.Computer).Take(3).ToList();
                auctionId = LocalServer.Scenarios.OfferAtAuction(
                    world,
                    rivals[0],
                    TimeSpan.FromMinutes(20),
                    rivalBids: 3
                );
                rivals.Skip(1).ToList().ForEach(rival => LocalServer.Scenarios.JoinAuction(world, auctionId, rival, 3));
            }
        );
        game.Skip(TimeSpan.FromMinutes(3));
        OpenAuctionHouse(game);
        game.Tap<PlayerBiddingCardView>(card => card.PlayerBiddingData?.Id == auctionId);
        var auction = game.WaitFor<PlayerAuctionGamePageView>();
        game.Tap("Bid");
        game.WaitUntil(() => Leads(auction), description: "my bid at the top");
        Assert.True(auction.PlayerBiddingData!.Bidders.Count >= 3, "Fewer than three bidders");

        // The strip shows what it can; the tab over its end counts the cards that reach past it.
        var strip = game.WaitFor<UIGridView>(grid => grid.Name == "ScrollView" && grid.Parent == auction);
        var cue = game.WaitFor<AuctionBiddersCue>(shown => shown.ActiveInHierarchy);
        // Past the strip's reading end: its right edge, or its left in Hebrew and Arabic.
        int Beyond() =>
            game.Views<AuctionBidderCardView>()
                .Count(card =>
                    strip.ReadsRightToLeft
                        ? card.Transform.WorldRect.XMin < strip.Transform.WorldRect.XMin - 0.5f
                        : card.Transform.WorldRect.XMax > strip.Transform.WorldRect.XMax + 0.5f
                );
        game.Run(0.5);
        game.Screenshot("auction-bidders-counted", 0.5);
        Assert.True(Beyond() > 0, "Every card shows whole");
        Assert.Equal($"+{auction.PlayerBiddingData.Bidders.Count - CardsWhole(game, strip)}", cue.Text);
        Assert.False(cue.Transform.WorldRect.Overlaps(game.Views<AuctionBidderCardView>().First().Transform.WorldRect));

        // A click brings the next cards in; at the end the tab counts those passed and leads back to the first.
        for (var clicks = 0; clicks < 6 && !cue.LeadsBack; clicks++)
        {
            game.Tap(cue);
            game.Run(1);
        }

        Assert.True(cue.LeadsBack, "The tab never reached the strip's end");
        Assert.Equal(0, Beyond());
        game.Screenshot("auction-bidders-at-the-end", 0.5);
        game.Tap(cue);
        game.Run(1);
        Assert.False(cue.LeadsBack);
        Assert.True(Beyond() > 0);
    }

    private static int CardsWhole(GameDriver game, UIGridView strip) =>
        game.Views<AuctionBidderCardView>()
            .Count(card =>
                card.Transform.WorldRect.XMax <= strip.Transform.WorldRect.XMax + 0.5f
                && card.Transform.WorldRect.XMin >= strip.Transform.WorldRect.XMin - 0.5f
            );

    /// <summary>
    /// The outbid bar slides in over the top bar of the auction house just as the player clicks the gold counter: that
    /// click opens the store, the bar staying for its own click, which it takes once it has stood a moment.
    /// </summary>
    [Journey]
    public static void A_click_on_the_top_bar_as_the_outbid_bar_slides_over_it_is_the_top_bars(GameDriver game)
    {
        var (auctionId, otherId, _) = BidAgainstAnotherPerson(game, "Sam Whitlock");
        game.Back();
        game.WaitUntilGone<PlayerAuctionGamePageView>();

        var gold = game.Views<UIView>().First(view => view.Name == "GoldComponent");
        game.Server.Edit(world => LocalServer.Scenarios.BidAtAuction(world, world.GetClub(otherId), auctionId));
        game.WaitUntil(
            () => game.Views<BiddingOutbidAlertPopup>().Any(),
            patienceSeconds: 60,
            description: "the outbid bar"
        );
        var outbid = game.Views<BiddingOutbidAlertPopup>().Single();
        // Its slide ends under the pointer.
        game.Run(0.5);
        game.TapAt(gold.Transform.WorldRect.Center);
        game.WaitFor<IAPPopup>();
        Assert.Empty(game.Views<PlayerAuctionGamePageView>());
        game.Screenshot("auction-outbid-over-the-store");
        Assert.False(outbid.IsDisposed, "The bar waits under the store for a click of its own");

        game.Back();
        game.WaitUntilGone<IAPPopup>();
        game.WaitUntil(() => !outbid.IsOutOfSight, description: "the bar in sight again");
        game.Run(1);
        Assert.True(outbid.TakesTaps, "The bar takes its own clicks once it has stood a moment");
        game.Screenshot("auction-outbid-after-the-store");
    }

    /// <summary>
    /// Starts a rich club, puts a computer club's player up for half an hour and has the player bid first on him; the
    /// other person, a club of the world with money of its own, has not bid yet.
    /// </summary>
    private static (string AuctionId, string OtherId, PlayerAuctionGamePageView Auction) BidAgainstAnotherPerson(
        GameDriver game,
        string other
    )
    {
        var auctionId = "";
        game.StartWithRichClub(
            (world, _) =>
            {
                var rival = world.Clubs.First(club => club.Kind == LocalServer.ClubKind.Computer);
                auctionId = LocalServer.Scenarios.OfferAtAuction(world, rival, TimeSpan.FromMinutes(30), rivalBids: 0);
            }
        );
        var otherId = game.Server.Edit(world =>
            LocalServer
                .Scenarios.Fund(
                    world,
                    LocalServer.Scenarios.Advance(
                        world,
                        LocalServer.Scenarios.PrepareClub(world, other, "Riverside Rovers")
                    )
                )
                .Id
        );
        OpenAuctionHouse(game);
        game.Tap<PlayerBiddingCardView>(card => card.PlayerBiddingData?.Id == auctionId);
        var auction = game.WaitFor<PlayerAuctionGamePageView>();
        game.Tap("Bid");
        game.WaitUntil(() => Leads(auction), description: "my bid at the top");
        return (auctionId, otherId, auction);
    }

    internal static BiddingGamePageView OpenAuctionHouse(GameDriver game)
    {
        game.Enter(FacilityType.PLAYER_BIDDING);
        return game.WaitFor<BiddingGamePageView>(page =>
            page.TycoonData is not null && page.AvailableBids.Count > 0 && !UIHelper.IsBlockingClicks()
        );
    }

    internal static bool Leads(PlayerAuctionGamePageView auction) =>
        auction.PlayerBiddingData is { Bidders: [var leader, ..] }
        && leader.TycoonSummary?.Id == TycoonHelper.MyTycoon.Id
        && !auction.IsPlacingBid;
}
