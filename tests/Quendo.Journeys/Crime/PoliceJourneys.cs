using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.PastEvents.UI;
using Quendo.QRV.Components.PawnShop.UI;
using Quendo.QRV.Components.Police.UI;
using ServerFacility = Quendo.LocalServer.FacilityType;

namespace Quendo.Journeys;

/// <summary>The police station: officers placed at a facility, and a rival's crew caught there by them.</summary>
public static class PoliceJourneys
{
    /// <summary>Below the odds of an unguarded raid, and above those of a raid on two officers.</summary>
    private const double RaidRoll = 50;

    /// <summary>The smallest share of the row's size that a compound broken at its joint is drawn at.</summary>
    private const float SmallestNameShare = 0.8f;

    /// <summary>The strokes along the row that bring its middle cards, the longest German names among them, on screen.</summary>
    private const int HalfwayDrags = 2;

    [Journey]
    public static void Guards_stop_a_rivals_vandalism(GameDriver game)
    {
        var rivalId = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                club.NextArrestTime = world.After(TimeSpan.FromDays(30));
                rivalId = club.RivalIds[0];
                var rival = world.GetClub(rivalId);
                rival.Facilities[ServerFacility.Police] = new LocalServer.Facility { Level = 3 };
                rival.Facilities[ServerFacility.Stadium].Guards = 2;
                rival.Facilities[ServerFacility.Training].Guards = 1;
            }
        );
        var page = OpenPolice(game);
        var officers = page.UnusedDefendUnits;
        var card = game.WaitFor<GuardFacilityCardView>(shown => shown.Facility is not null && (int)shown.Tag! == 0);
        var target = card.Facility!.Type;
        game.Screenshot("police");

        // The gold word for the most officers at one facility stands clear of the gold badge.
        var most = game.Views<UILabel>().Single(label => label.Name == "MaxPolice" && label.ActiveInHierarchy);
        var badge = game.Views<AllocatedPoliceView>().Single(view => view.GetParentForm() == page.GetParentForm());
        Assert.False(most.Transform.WorldRect.Overlaps(badge.Transform.WorldRect));
        // ...and below the top bar, which would hide an accent over its capitals ("MÁX.").
        var bar = game.Views<DashboardView>().Single().Transform.WorldRect;
        Assert.True(
            most.Transform.WorldRect.YMax <= bar.YMin,
            $"The word for most reaches {most.Transform.WorldRect.YMax - bar.YMin} under the top bar"
        );
        var names = game.Views<DoubleLineLabel>()
            .Where(name => name.Name == "FacilityName" && name.GetParentForm() == page.GetParentForm())
            .Select(name => name.TitleSingleLine.Active ? name.TitleSingleLine : name.TitleSecondLine)
            .ToList();
        Assert.All(names, AssertWholeAndReadable);
        game.TapNamed("Officers");
        game.WaitFor<AssetInfoPopup>();
        game.Screenshot("police-tooltip");
        game.Back();
        game.WaitUntilGone<AssetInfoPopup>();
        game.Tap(game.WaitFor<AllocatedPoliceView>());
        game.WaitFor<AssetInfoPopup>();
        game.Screenshot("police-tooltip-most");
        game.Back();
        game.WaitUntilGone<AssetInfoPopup>();

        game.Server.Edit(world =>
        {
            var me = world.Clubs.First(club => club.Kind == LocalServer.ClubKind.Human);
            me.Raid = new LocalServer.Raid(
                rivalId,
                (ServerFacility)target,
                world.After(TimeSpan.FromHours(2)),
                RaidRoll
            );
        });
        var plus = Increment(card);
        game.Tap(plus);
        game.Tap(plus);
        game.WaitUntil(() => card.Officers == 2, description: "two officers at the first facility");
        Assert.Equal(officers - 2, page.UnusedDefendUnits);
        game.WaitFor($"{officers - 2}/{officers}");
        game.WaitFor("+20");
        game.Screenshot("police-guards");
        game.Skip(TimeSpan.FromSeconds(5));
        game.WaitUntil(() => Guards(game, target) == 2, description: "the officers posted");

        game.Back();
        game.WaitUntilGone<PoliceGamePageView>();
        game.Skip(TimeSpan.FromHours(2));
        // The league's first matchday has been played meanwhile, and what it earned comes before the story.
        game.CloseAchievements();
        game.WaitPastKickOffs("Your officers caught");
        game.Screenshot("police-raid-stopped");
        // A crew that was caught did no harm: the story tells it, and no bar says that he was attacked.
        Assert.Empty(game.Views<DarkvaleNotificationAlertPopup>());
        var jailed = game.Server.Edit(world => world.GetClub(rivalId).Jail?.PrisonId);
        Assert.Equal(TycoonHelper.MyTycoon.Id, jailed);
        Assert.Null(
            game.Server.Edit(world =>
                world
                    .Clubs.First(club => club.Kind == LocalServer.ClubKind.Human)
                    .Facilities[(ServerFacility)target]
                    .Damage
            )
        );

        // The News Agency tells the failed vandalism as failed, and leaves who stopped it to the story.
        game.Back();
        game.TapNamed("Rivals");
        game.Tap(game.WaitFor<TycoonView>(portrait => portrait.TycoonSummary?.Id == rivalId));
        game.WaitFor<SocialActionsPopup>();
        game.TapNamed("Vandalize");
        game.WaitFor<PastEventsGamePageView>();
        game.WaitFor(
            GameDriver.TextOf(
                "PAST_EVENTS_VANDALIZED_FAILED_STR",
                TycoonHelper.GetFacilityData(card.Facility!)?.Name ?? ""
            )
        );
        game.Screenshot("police-raid-stopped-news");
    }

    [Journey]
    public static void An_unguarded_facility_is_wrecked_and_a_rivals_station_visited(GameDriver game)
    {
        var rivalId = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                club.NextArrestTime = world.After(TimeSpan.FromDays(30));
                rivalId = club.RivalIds[0];
                var rival = world.GetClub(rivalId);
                rival.Facilities[ServerFacility.Police] = new LocalServer.Facility { Level = 4 };
                rival.Facilities[ServerFacility.Stadium].Guards = 3;
                rival.Facilities[ServerFacility.Training].Guards = 2;
                rival.Facilities[ServerFacility.Hospital].Guards = 1;
                club.Raid = new LocalServer.Raid(
                    rivalId,
                    ServerFacility.Stadium,
                    world.After(TimeSpan.FromHours(1)),
                    RaidRoll
                );
            }
        );
        game.Skip(TimeSpan.FromHours(1));
        ReadTheRaidBar(game, "police-raid-wrecked-bar");
        game.WaitFor("wrecked your Stadium");
        game.Screenshot("police-raid-wrecked");
        Assert.NotNull(
            game.Server.Edit(world =>
                world
                    .Clubs.First(club => club.Kind == LocalServer.ClubKind.Human)
                    .Facilities[ServerFacility.Stadium]
                    .Damage
            )
        );

        game.Visit(rivalId);
        game.Tap(FacilityType.DEFEND);
        var visited = game.WaitFor<PoliceGamePageView>(shown => shown.TycoonData?.Tycoon.Id == rivalId);
        game.WaitFor("2/8");
        Assert.Equal(2, visited.UnusedDefendUnits);
        game.Screenshot("police-visit");
    }

    /// <summary>
    /// The story of a raid goes with the next tap; what stays is the rivals tab's count of the crimes not yet read, and
    /// the rival's counts that lead to the news of them.
    /// </summary>
    [Journey]
    public static void A_wrecked_facility_is_counted_on_the_rivals_tab_until_its_news_is_read(GameDriver game)
    {
        var rivalId = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                club.NextArrestTime = world.After(TimeSpan.FromDays(30));
                rivalId = club.RivalIds[0];
                club.Raid = new LocalServer.Raid(
                    rivalId,
                    ServerFacility.Stadium,
                    world.After(TimeSpan.FromHours(1)),
                    0
                );
            }
        );
        game.Skip(TimeSpan.FromHours(1));
        ReadTheRaidBar(game, picture: null);
        game.WaitFor("wrecked your Stadium");
        // The story, come after the bar, takes the Back key once it has settled in.
        game.Run(1);
        game.Back();
        var newCrimes = game.Views<BadgeView>().Single(badge => badge.Name == "NewAttacks");
        game.WaitUntil(() => newCrimes.ActiveInHierarchy && newCrimes.Count == 1, description: "one new crime counted");
        game.Screenshot("police-raid-counted");

        game.TapNamed("Rivals");
        var rival = game.WaitFor<TycoonView>(portrait => portrait.TycoonSummary?.Id == rivalId);
        Assert.Contains(
            game.Views<BadgeView>(),
            badge =>
                badge.Name == "Badge"
                && badge.ActiveInHierarchy
                && badge.Transform.IsChildOf(rival.Transform)
                && badge.Count == 1
        );
        game.Tap(rival);
        game.WaitFor<SocialActionsPopup>();
        game.WaitUntil(
            () => game.Views<UITextBox>().Any(box => box.Name == "VandalizesCount" && box.Text == "1"),
            description: "one vandalism counted against the rival"
        );
        game.TapNamed("Vandalize");
        var news = game.WaitFor<PastEventsGamePageView>();
        Assert.Equal(InGameEventCategory.Vandalize, news.SelectedTab);
        game.WaitFor(
            GameDriver.TextOf("PAST_EVENTS_VANDALIZED_STR", GameDriver.ServerTextIn(GameDriver.Language, "Stadium"))
        );
        game.Screenshot("police-raid-news");

        // Read, the crime is no longer new when the city is back.
        game.TapNamed("HomeBtn");
        game.WaitFor<CityView>(city => city.IsMe);
        game.Server.Edit(world => world.PlayerClub.Version++);
        game.WaitUntil(
            () => TycoonHelper.MyTycoon.Notifications?.GetNotificationByTycoonId(rivalId)?.NewCount == 0,
            description: "the rival's crime read"
        );
    }

    /// <summary>
    /// A wrecked station has fewer officers until its repair ends, and those it had stay where they stand: they read
    /// as placed, none reads as free below none, and one may be taken off.
    /// </summary>
    [Journey]
    public static void A_wrecked_station_keeps_its_officers_where_they_stand_and_lets_one_be_taken_off(GameDriver game)
    {
        // Level 7: fourteen officers, seven at most at one facility; wrecked to level 6, twelve and six.
        game.StartWithRichClub(
            (world, club) =>
            {
                (club.Facilities[ServerFacility.Stadium].Guards, club.Facilities[ServerFacility.Training].Guards) = (
                    7,
                    7
                );
                LocalServer.Scenarios.Vandalize(world, club, ServerFacility.Police, TimeSpan.FromHours(1));
            }
        );
        var page = OpenPolice(game);
        var stadium = CardOf(game, page, FacilityType.TACTICS);
        game.WaitFor("0/14");
        Assert.Equal((7, 0L), (stadium.Officers, page.UnusedDefendUnits));
        game.Screenshot("police-wrecked", settleSeconds: 1);

        game.Tap(
            stadium.Children.OfType<CounterControl>().Single().Children.Single(child => child.Name == "Decrement")
        );
        game.WaitUntil(() => Guards(game, FacilityType.TACTICS) == 6, description: "an officer taken off the stadium");
        Assert.Equal(7, CardOf(game, page, FacilityType.TRAINING).Officers);
        game.Screenshot("police-wrecked-one-off", settleSeconds: 1);
    }

    [Journey]
    public static void A_plus_at_its_top_looks_disabled_and_says_what_holds_it(GameDriver game)
    {
        // A first station: two officers, and one at most at any facility.
        game.StartWithRichClub((_, club) => club.Facilities[ServerFacility.Police].Level = 1);
        var page = OpenPolice(game);
        GuardFacilityCardView Card(int index) =>
            game.WaitFor<GuardFacilityCardView>(shown => shown.Facility is not null && (int)shown.Tag! == index);
        var (first, second, third) = (Card(0), Card(1), Card(2));
        Assert.False(first.MoreButton.LooksDisabled);

        game.Tap(first.MoreButton);
        game.WaitUntil(() => first.Officers == 1, description: "an officer at the first facility");
        Assert.True(first.MoreButton.LooksDisabled, "The plus at the most per facility looks able to add");
        Assert.False(second.MoreButton.LooksDisabled);
        game.Screenshot("police-plus-at-its-top", settleSeconds: 1);
        game.Tap(first.MoreButton);
        game.WaitFor<AssetInfoPopup>(popup => popup.Name == "MaxPoliceAllocationTooltip");
        game.WaitFor(GameDriver.TextOf("TOOLTIP_MAX_POLICE_TEXT_STR"));
        game.Screenshot("police-plus-at-the-limit");
        game.Back();
        game.WaitUntilGone<AssetInfoPopup>();
        Assert.Equal(1, first.Officers);

        // The last free officer taken, a plus where there is room says that none is left.
        game.Tap(second.MoreButton);
        game.WaitUntil(() => page.UnusedDefendUnits == 0, description: "no officer left free");
        Assert.True(third.MoreButton.LooksDisabled, "The plus without a free officer looks able to add");
        game.Tap(third.MoreButton);
        game.WaitFor<AssetInfoPopup>(popup => popup.Name == "DefendTooltip");
        game.Screenshot("police-plus-without-officers");
        game.Back();
        Assert.Equal(0, third.Officers);
    }

    /// <summary>
    /// The row's names share one size where they can; a name too long for its card at that size shrinks on its own, but
    /// stays whole and no smaller than the extra tiny type that the game sets a player's badges and a match's team info in.
    /// </summary>
    private static void AssertWholeAndReadable(UILabel large)
    {
        Assert.False(large.TextObj.IsCut, $"{large.Text} is cut");
        Assert.True(
            large.TextObj.RenderedFontSize >= UIDefaults.TEXT_SIZE_EXTRA_TINY,
            $"{large.Text} is drawn at {large.TextObj.RenderedFontSize}, below {UIDefaults.TEXT_SIZE_EXTRA_TINY}"
        );
    }

    /// <summary>
    /// Every card of the row names its facility whole and readable, down to the last card, and a compound too long for
    /// the card breaks at its joint, "Nachrichten-" over "agentur", rather than shrink on its own below the others.
    /// </summary>
    [Journey(Languages = ["de"])]
    public static void Every_facility_name_of_the_row_reads_whole_and_a_long_compound_breaks_at_its_joint(
        GameDriver game
    )
    {
        game.StartWithRichClub();
        var page = OpenPolice(game);
        var list = game.Views<UIGridView>()
            .Single(view => view.Name == "ScrollView" && view.GetParentForm() == page.GetParentForm());
        var sizes = new Dictionary<string, float>();
        for (var drag = 0; drag < 20; drag++)
        {
            foreach (var name in game.Views<DoubleLineLabel>().Where(name => name.Name == "FacilityName"))
            {
                var large = name.TitleSingleLine.Active ? name.TitleSingleLine : name.TitleSecondLine;
                AssertWholeAndReadable(large);
                sizes[name.Text] = large.TextObj.RenderedFontSize;
            }

            if (drag == HalfwayDrags)
            {
                game.Screenshot("police-cards-halfway");
            }

            var middle = list.Transform.WorldRect.Center;
            var stroke = new Vector2(list.Transform.WorldRect.Width / 8, 0);
            game.DragOn(middle + stroke, middle - stroke);
            game.Run(1);
        }

        game.Screenshot("police-last-cards");
        Assert.Equal(
            page.TycoonData!.FacilitiesData.GetDefendableFacilities(page.TycoonData.Tycoon.Level).Count(),
            sizes.Count
        );
        var compounds = sizes.Where(name => DoubleLineLabel.CompoundTailOf(name.Key) is not null).ToList();
        Assert.True(
            compounds.TrueForAll(name => name.Value >= SmallestNameShare * sizes.Values.Max()),
            $"A compound shrinks below the others: {string.Join(", ", sizes.Select(name => $"{name.Key} {name.Value}"))}"
        );
    }

    /// <summary>
    /// A wrecked facility works a level lower until it is repaired, and one being upgraded at its old level until the
    /// work is done: the city's plate shows that working level over the work's countdown. The police card shows the
    /// level the facility is built to, and names the work in the countdown's colour, so that the two read as one.
    /// </summary>
    [Journey]
    public static void A_facility_under_repair_or_upgrade_reads_its_level_alike_in_the_city_and_at_the_station(
        GameDriver game
    )
    {
        game.StartWithRichClub(
            (world, club) =>
            {
                club.NextArrestTime = world.After(TimeSpan.FromDays(30));
                var wrecked = club.Facilities[ServerFacility.Auctions];
                wrecked.Damage = new LocalServer.Damage(club.RivalIds[0], 0, world.After(TimeSpan.FromHours(2)));
                club.Facilities[ServerFacility.Builders].UpgradeEndTime = world.After(TimeSpan.FromHours(2));
            }
        );
        var built = TycoonHelper.MeData()!.FacilitiesData.GetFacility(FacilityType.PLAYER_BIDDING)!.Level;
        var auctions = game.Facility(FacilityType.PLAYER_BIDDING);
        game.BringIntoView(auctions);
        game.Run(1);
        var plate = auctions.Children.OfType<FacilityDetailsView>().Single().Children[0];
        var shield = plate.Children.OfType<ShieldView>().Single();
        Assert.Equal((built - 1, true), (shield.Level, shield.IsBroken));
        Assert.True(plate.Children.OfType<TickingTitleView>().Single().Active, "The repair has no countdown");
        game.Screenshot("city-wrecked-auction-house");

        var page = OpenPolice(game);
        var auctionCard = CardOf(game, page, FacilityType.PLAYER_BIDDING);
        Assert.Equal(
            (built, "Repairing"),
            (auctionCard.Children.OfType<ShieldView>().Single().Level, Read(auctionCard.Work))
        );
        var buildersCard = CardOf(game, page, FacilityType.BUILDERS);
        var upgrading = TycoonHelper.MeData()!.FacilitiesData.GetFacility(FacilityType.BUILDERS)!;
        Assert.Equal(
            (upgrading.Level, upgrading.CurrentLevel + 1, "Upgrading"),
            (buildersCard.Children.OfType<ShieldView>().Single().Level, upgrading.Level, Read(buildersCard.Work))
        );
        Assert.Null(CardOf(game, page, FacilityType.TACTICS).Work);
        game.Screenshot("police-cards-at-work", settleSeconds: 1);
    }

    /// <summary>The English text that a shown one stands for, in whichever language is loaded.</summary>
    private static string? Read(string? shown) =>
        shown is null ? null
        : GameDriver.IsNamed(shown, "Repairing") ? "Repairing"
        : GameDriver.IsNamed(shown, "Upgrading") ? "Upgrading"
        : shown;

    /// <summary>Scrolls the row of cards to a facility's, in the page's order of their names.</summary>
    private static GuardFacilityCardView CardOf(GameDriver game, PoliceGamePageView page, FacilityType type)
    {
        var list = game.Views<UIGridView>()
            .Single(view => view.Name == "ScrollView" && view.GetParentForm() == page.GetParentForm());
        var place = page.TycoonData!.FacilitiesData.GetDefendableFacilities(page.TycoonData.Tycoon.Level)
            .OrderBy(facility => TycoonHelper.GetFacilityData(facility)!.Name, StringComparer.Ordinal)
            .ToList()
            .FindIndex(facility => facility.Type == type);
        list.ScrollToItem(place, animated: false, UIGridView.ScrollToAlignment.Middle);
        game.Run(0.5);
        return game.WaitFor<GuardFacilityCardView>(card => card.Facility?.Type == type && card.ActiveInHierarchy);
    }

    private static PoliceGamePageView OpenPolice(GameDriver game)
    {
        game.Enter(FacilityType.DEFEND);
        return game.WaitFor<PoliceGamePageView>(page => page.TycoonData is not null && !UIHelper.IsBlockingClicks());
    }

    private static UIView Increment(GuardFacilityCardView card) =>
        card.Children.OfType<CounterControl>().Single().Children.Single(child => child.Name == "Increment");

    private static int Guards(GameDriver game, FacilityType type) =>
        game.Server.Edit(world =>
            world.Clubs.First(club => club.Kind == LocalServer.ClubKind.Human).Facilities[(ServerFacility)type].Guards
        );

    /// <summary>
    /// The bar that tells at once, on whatever screen is open, who came and that he struck, with a way to his city;
    /// read with a tap, it leaves the story of what his crew did.
    /// </summary>
    internal static void ReadTheRaidBar(GameDriver game, string? picture)
    {
        var told = game.WaitFor<DarkvaleNotificationAlertPopup>();
        Assert.Equal(Strings.Instance["ALERT_ATTACK_STR"], told.Info);
        game.WaitFor(Strings.Instance["PAST_EVENTS_ACTION_RETALIATE"]);
        if (picture is not null)
        {
            game.Screenshot(picture, settleSeconds: 1);
        }

        game.Tap(told);
        game.WaitUntilGone<DarkvaleNotificationAlertPopup>();
    }
}
