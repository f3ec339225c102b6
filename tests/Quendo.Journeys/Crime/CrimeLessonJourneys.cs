using Quendo.QRV.Components.Alerts.UI;
using Quendo.QRV.Components.Bidding.UI;
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.PastEvents.UI;
using Quendo.QRV.Components.Tactics.UI;
using Quendo.QRV.UI;

namespace Quendo.Journeys;

using ActionTrackingType = Common.Enums.ActionTrackingType;
using FacilityType = Common.Enums.FacilityType;
using ItemCategory = Common.Enums.ItemCategory;

/// <summary>
/// A club that has every building but has never done a crime, as the advanced club of a play, learns from the guide in
/// a rival's city what to drag and where to drop it.
/// </summary>
public static class CrimeLessonJourneys
{
    private const int SprayCan = 2031;
    private const int Brick = 2009;

    private static readonly Dictionary<ActionTrackingType, string> English = new()
    {
        [ActionTrackingType.EXPLAIN_VANDALIZE_FACILITY] =
            "This is a rival’s city. Drag this item onto one of the buildings here and it stays wrecked for a while. Mind the police.",
        [ActionTrackingType.EXPLAIN_ATTACK_PLAYER] =
            "These are the rival’s players. Drag this item onto one of them to put him out of action for a while. Mind the police.",
    };

    [Journey(Languages = ["de", "fr", "ar", "he", "ru", "ja"])]
    public static void A_newcomer_to_crime_is_shown_in_a_rivals_city_what_to_drag_there(GameDriver game)
    {
        var rivalId = "";
        game.StartAsNewcomerToCrime(
            (world, club) =>
            {
                club.NextArrestTime = world.After(TimeSpan.FromDays(30));
                club.Items.Clear();
                (club.Items[SprayCan], club.Items[Brick]) = (2, 1);
                rivalId = club.RivalIds[0];
                CrimeJourneys.BuildTargets(world, rivalId);
            }
        );

        game.TapNamed("Rivals");
        game.Tap(game.WaitFor<TycoonView>(portrait => portrait.TycoonSummary?.Id == rivalId));
        game.WaitFor<SocialActionsPopup>();
        game.TapNamed("VisitCity");
        game.WaitFor<CityView>(city => city.TycoonData?.Tycoon.Id == rivalId);

        var vandalism = PointedItem(game, "crime-lesson-vandalism", ActionTrackingType.EXPLAIN_VANDALIZE_FACILITY);
        AssertClearOfTheVisitorsButtons(game);
        Assert.Equal(SprayCan, vandalism.Item?.Id);
        Assert.Equal(ItemCategory.Vandalize, game.Views<ItemsBarV2View>().Single().SelectedTab);
        game.Back();
        game.WaitUntilGone<ActionTrackingPopup>();

        // The item pointed at does what the guide says, dragged onto one of the rival's buildings.
        CrimeJourneys.RollNext(game, _ => true);
        game.BringIntoView(game.Facility(FacilityType.TACTICS));
        game.Drag(game.WaitFor<ItemBarView>(item => item.Item?.Id == SprayCan), game.Facility(FacilityType.TACTICS));
        game.Skip(TimeSpan.FromSeconds(4));
        game.WaitFor<ResultBannerView>();
        Assert.Equal(1, game.Server.Edit(world => world.PlayerClub.Items.GetValueOrDefault(SprayCan)));

        game.Run(2);
        game.OpenLineup<TacticsGamePageView>(FacilityType.TACTICS);
        var attack = PointedItem(game, "crime-lesson-attack", ActionTrackingType.EXPLAIN_ATTACK_PLAYER);
        Assert.Equal(Brick, attack.Item?.Id);
        Assert.Equal(ItemCategory.Attack, game.Views<ItemsBarV2View>().Single().SelectedTab);

        // The guide, whom every side would put over some of the rival's eleven, is left out; the balloon stands in the
        // column left of the pitch, over the team's figures, below the page's title and above the brick and the hand.
        var (guide, back) = (
            game.WaitFor<ActionTrackingPopup>(),
            game.WaitFor<UIButton>(button => button.Name == "HomeBtn")
        );
        GuideClearance.AssertClearOf(
            guide,
            [
                .. game.Views<PlayerView>()
                    .Where(card => card.ActiveInHierarchy)
                    .Select(card => ($"the player {card.Name}", (UIView)card)),
                ("the brick", attack),
                ("the hand", game.WaitFor<PointerImageView>()),
                ("Back", back),
                ("the page's title", game.WaitFor<TacticsGamePageView>().TitleViewBackground),
            ]
        );
        var (balloon, bar) = (guide.BackgroundImg.Transform.WorldRect, back.Transform.WorldRect);
        Assert.True(balloon.YMax <= bar.YMin, $"The balloon {balloon} climbs into the top bar beside Back {bar}");
        AssertNoWordBroken(GameDriver.Part<UILabel>(guide, "Story"));
    }

    /// <summary>
    /// Every word of a text that spaces its words fits its label's width at the type drawn, so that none is broken
    /// across two lines.
    /// </summary>
    private static void AssertNoWordBroken(UILabel story)
    {
        var probe = new UILabel("Probe", story.Font)
        {
            FontSize = story.TextObj.RenderedFontSize,
            FontStyle = story.FontStyle,
        };
        foreach (
            var word in story
                .Text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Where(word => word.All(c => c < 0x2E80))
        )
        {
            probe.Text = word;
            Assert.True(
                probe.PreferredSize.X <= story.Width,
                $"\"{word}\" ({probe.PreferredSize.X}) is wider than the balloon's lines ({story.Width}) and is broken"
            );
        }
    }

    /// <summary>
    /// The lesson that comes while the outbid bar is up waits for the rival's stadium, where the toolbox is, rather than
    /// show over the auction that the bar opens.
    /// </summary>
    [Journey]
    public static void The_attack_lesson_waits_for_the_rivals_stadium_while_an_auction_is_open_over_it(GameDriver game)
    {
        var (rivalId, auctionId) = ("", "");
        game.StartAsNewcomerToCrime(
            (world, club) =>
            {
                club.NextArrestTime = world.After(TimeSpan.FromDays(30));
                club.Items.Clear();
                club.Items[Brick] = 1;
                rivalId = club.RivalIds[0];
                var seller = world.Clubs.First(other =>
                    other.Kind == LocalServer.ClubKind.Computer && !club.FriendIds.Contains(other.Id)
                );
                auctionId = LocalServer.Scenarios.OfferAtAuction(world, seller, TimeSpan.FromMinutes(20), rivalBids: 1);
            }
        );
        AuctionJourneys.OpenAuctionHouse(game);
        game.Tap<PlayerBiddingCardView>(card => card.PlayerBiddingData?.Id == auctionId);
        var auction = game.WaitFor<PlayerAuctionGamePageView>();
        game.Tap("Bid");
        game.WaitUntil(() => AuctionJourneys.Leads(auction), description: "my bid at the top");
        game.Back();
        game.Back();
        game.WaitUntilGone<BiddingGamePageView>();

        game.Skip(TimeSpan.FromMinutes(7));
        game.Visit(rivalId);
        game.WaitFor<BiddingOutbidAlertPopup>();
        game.OpenLineup<TacticsGamePageView>(FacilityType.TACTICS);
        game.Run(2);
        game.Tap("Bid again");
        game.WaitFor<PlayerAuctionGamePageView>(shown => shown.PlayerBiddingData?.Id == auctionId);
        game.Run(3);
        game.Screenshot("crime-lesson-not-over-auction");
        Assert.Empty(game.Views<ActionTrackingPopup>());

        game.Back();
        game.WaitUntilGone<PlayerAuctionGamePageView>();
        game.Run(3);
        Assert.Empty(game.Views<ActionTrackingPopup>());
        game.Back();
        game.WaitUntilGone<BiddingGamePageView>();
        var attack = PointedItem(game, "crime-lesson-attack-after-auction", ActionTrackingType.EXPLAIN_ATTACK_PLAYER);
        Assert.Equal(Brick, attack.Item?.Id);
    }

    /// <summary>Waits for the guide's balloon and finger, and answers the toolbox's item that the finger is on.</summary>
    /// <summary>A revenge visit from the News Agency, the club's first visit to a rival with a vandal's item.</summary>
    [Journey]
    public static void A_revenge_visit_from_the_news_agency_is_shown_what_to_drag_clear_of_the_visitors_buttons(
        GameDriver game
    )
    {
        var rivalId = "";
        game.StartAsNewcomerToCrime(
            (world, club) =>
            {
                club.NextArrestTime = world.After(TimeSpan.FromDays(30));
                club.Items.Clear();
                club.Items[SprayCan] = 2;
                rivalId = club.RivalIds[0];
                CrimeJourneys.BuildTargets(world, rivalId);
                Quendo.LocalServer.Scenarios.BribeFromRivals(world, club, 1);
            }
        );

        game.Enter(FacilityType.PAST_EVENTS);
        var page = game.WaitFor<PastEventsGamePageView>();
        game.Tap(page.GetTab(Common.Enums.InGameEventCategory.Bribe));
        game.Tap(game.WaitFor<BribeEventCellView>().ActionButton);
        game.WaitFor<CityView>(city => city.TycoonData?.Tycoon.Id == rivalId);

        var vandalism = PointedItem(game, "crime-lesson-revenge-visit", ActionTrackingType.EXPLAIN_VANDALIZE_FACILITY);
        AssertClearOfTheVisitorsButtons(game);
        Assert.Equal(SprayCan, vandalism.Item?.Id);
    }

    private static void AssertClearOfTheVisitorsButtons(GameDriver game)
    {
        var rival = game.WaitFor<VisitingOtherCityView>();
        GuideClearance.AssertClearOf(
            game.WaitFor<ActionTrackingPopup>(),
            [
                ("add friend", rival.FriendRequestBtn),
                ("compare", game.WaitFor<UIButton>(button => button.Name == "Compare" && button.ActiveInHierarchy)),
                .. GuideClearance.SidePanel(game),
            ]
        );
    }

    private static ItemBarView PointedItem(GameDriver game, string screenshot, ActionTrackingType lesson)
    {
        var balloon = game.WaitFor<ActionTrackingPopup>(balloon =>
            balloon.IsReady && balloon.Alert?.ActionTrackingType == lesson && !UIHelper.IsBlockingClicks()
        );
        var finger = game.WaitFor<PointerImageView>(finger => finger.Alpha >= 1);
        game.Run(1);
        game.Screenshot(screenshot);
        Assert.Equal(GameDriver.ServerTextIn(GameDriver.Language, English[lesson]), balloon.Alert!.Story);
        var tip = finger.Transform.WorldPosition.XY();
        return Assert.Single(game.Views<ItemBarView>(), cell => cell.Transform.WorldRect.Contains(tip));
    }
}
