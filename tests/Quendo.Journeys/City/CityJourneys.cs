using Quendo.LocalServer;
using Quendo.QRV.Components.Chest;
using Quendo.QRV.Components.Game.UI.City;
using Quendo.QRV.Components.Login.UI;
using FacilityType = Quendo.Common.Enums.FacilityType;
using Plot = Quendo.LocalServer.FacilityType;

namespace Quendo.Journeys;

public static class CityJourneys
{
    private const int MostBytesPerFrame = 1024;

    [Journey]
    public static void A_newcomer_looks_around_a_poor_city(GameDriver game)
    {
        game.StartWithNewClub();
        game.Screenshot("city-poor");
        AssertNamesInTheOpen(game);
        var stadium = game.Facility(FacilityType.TACTICS).Transform;
        var (middle, firstScale) = (stadium.WorldRect.Center, game.City.CurrentCityScale);

        game.Drag(new Vector2(700, 300), new Vector2(550, 380));
        Assert.Equal(150, middle.X - stadium.WorldRect.Center.X, tolerance: 20f);
        game.Drag(new Vector2(550, 380), new Vector2(700, 300));

        game.Wheel(12);
        Assert.True(game.City.CurrentCityScale > 1.8f * firstScale);
        Assert.True(Screen.Bounds.Contains(stadium.WorldRect.Center));
        game.Screenshot("city-poor-near");
        game.Wheel(-12);
        Assert.True(game.City.CurrentCityScale < firstScale);
        game.Screenshot("city-poor-far");

        FacilityType[] plots =
        [
            FacilityType.PLAYER_BIDDING,
            FacilityType.BROWSE_TOURNAMENTS,
            FacilityType.AD_AGENCY,
            FacilityType.SYNDICATE,
        ];
        foreach (var plot in plots)
        {
            game.Tap(plot);
            var balloon = game.WaitFor<FacilityLockedPopup>();
            game.WaitUntil(() => balloon.Alpha > 0.99f);
            game.Screenshot($"city-plot-{plot}");
            Assert.Equal(balloon.Rect, balloon.Rect.Intersect(Screen.Bounds));
            AssertBetweenTheBars(game, balloon.Transform.WorldRect);
            game.Back();
            game.WaitUntilGone<FacilityLockedPopup>();
        }
    }

    /// <summary>A balloon over the city leaves the top bar's counters and the social bar's tabs in sight.</summary>
    private static void AssertBetweenTheBars(GameDriver game, Rect balloon)
    {
        var top = game.WaitFor<DashboardView>().Transform.WorldRect;
        Assert.True(balloon.YMax <= top.Y, $"the balloon at {balloon} lies over the top bar at {top}");
        if (game.Views<SocialBarView>().FirstOrDefault(bar => bar.ActiveInHierarchy) is { } social)
        {
            var tabs = social.Transform.WorldRect;
            Assert.True(
                balloon.Y >= tabs.YMax,
                $"the balloon at {balloon} lies over the social tabs up to {tabs.YMax}"
            );
        }
    }

    /// <summary>A name brought down to the bottom bar moves off the bar's arrow as it does off its tabs.</summary>
    [Journey]
    public static void A_name_at_the_bottom_bar_keeps_clear_of_its_arrow(GameDriver game)
    {
        game.StartWithRichClub();
        var toggle = game.WaitFor<SliderToggleButton>(shown => shown.ActiveInHierarchy).Transform.WorldRect;
        game.Wheel(6);
        foreach (var facility in new[] { FacilityType.ITEMS, FacilityType.EXHIBITION })
        {
            // Brought down by the middle of its building, which the name does not follow.
            var building = game.City.GetFacilityView(facility)!.Transform;
            for (var step = 0; step < 4; step++)
            {
                var from = new Vector2(640, 400);
                var wanted = new Vector2(toggle.Center.X, toggle.YMax + (building.WorldRect.Height / 2));
                var move = Vector2.Clamp(wanted - building.WorldRect.Center, new Vector2(-300), new Vector2(300));
                game.Drag(from, from + move);
            }

            game.Run(1);
            game.Screenshot($"city-name-at-the-arrow-{facility}".ToLowerInvariant());
            AssertNamesWhole(game);
        }
    }

    /// <summary>
    /// With a building under the HUD its name goes, rather than lying on the building in front as if it named that
    /// one; every name that shows answers for its own building, also where it lies over another.
    /// </summary>
    [Journey]
    public static void A_name_stands_by_its_own_building_and_opens_it(GameDriver game)
    {
        game.StartWithRichClub();
        var panel = game.WaitFor<NextMatchView>(shown => shown.ActiveInHierarchy).Transform.WorldRect;

        // The syndicate's name at the right edge, over the tower of the prison in front.
        foreach (var move in (ReadOnlySpan<Vector2>)[new(750, 0), new(0, 600), new(-750, 0), new(0, -200)])
        {
            for (var step = 0; step < (move.Y < 0 ? 1 : 3); step++)
            {
                game.Drag(new Vector2(640, 360), new Vector2(640, 360) + (move / (move.Y < 0 ? 1 : 3)));
            }
        }

        game.Run(1);
        game.Screenshot("city-name-over-another-building");
        AssertNamesAnswerForTheirBuildings(game);
        var syndicate = game.Facility(FacilityType.SYNDICATE).NameWorldRect;
        game.TapAt(syndicate.Min + (syndicate.Size * new Vector2(0.9f, 0.7f)));
        game.WaitFor<CityNavigationView>(bar => bar.FacilityItem?.Type == FacilityType.SYNDICATE);
        game.Back();
        game.WaitUntilGone<CityNavigationView>();

        game.Wheel(3);
        foreach (var facility in new[] { FacilityType.FREE_TRANSFER, FacilityType.PLAYER_DEVELOPMENT })
        {
            // The name's own place just beside the panel, and the building above it under the top bar.
            var view = game.Facility(facility);
            for (var step = 0; step < 4; step++)
            {
                var from = new Vector2(640, 360);
                var home = new Vector2(view.Transform.WorldRect.Center.X, view.Transform.WorldRect.YMin);
                var move = Vector2.Clamp(new Vector2(panel.XMin - 40, panel.Center.Y) - home, new(-300), new(300));
                if (move.Length() > 20)
                {
                    game.Drag(from, from + move);
                }
            }

            game.Run(1);
            game.Screenshot($"city-name-of-a-hidden-building-{facility}".ToLowerInvariant());
            Assert.False(Screen.Bounds.Contains(view.Transform.WorldRect.Center));
            Assert.True(view.NameWorldRect.IsEmpty, $"The name of {facility} shows while its building is hidden");
            AssertNamesAnswerForTheirBuildings(game);
        }
    }

    /// <summary>Each point of a name that shows is a point of its own building for a click.</summary>
    private static void AssertNamesAnswerForTheirBuildings(GameDriver game)
    {
        foreach (var view in game.Views<CityFacilityView>().Where(view => !view.NameWorldRect.IsEmpty))
        {
            var name = view.NameWorldRect;
            // The name's own box, beside the shield on its left.
            foreach (
                var share in (ReadOnlySpan<Vector2>)[new(0.3f, 0.3f), new(0.5f, 0.7f), new(0.7f, 0.3f), new(0.9f, 0.7f)]
            )
            {
                var point = name.Min + (name.Size * share);
                if (!Screen.Bounds.Contains(point))
                {
                    continue;
                }

                var owner =
                    HitTest.Topmost(point)?.GetComponentInParent<GlobalStateButton>()?.SceneObject.Owner as UIView;
                Assert.True(
                    owner == view,
                    $"A click on the name of {view.FacilityType} at {point} goes to {owner?.FullName ?? "nothing"}"
                );
            }
        }
    }

    [Journey]
    public static void A_rich_city_is_built_and_repaired(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) =>
            {
                club.Facilities[Plot.Stadium].Level = 10;
                club.Facilities[Plot.Hospital].UpgradeEndTime = world.After(TimeSpan.FromHours(3));
                club.Facilities[Plot.PawnShop].AwaitsCollection = true;
                world.Vandalize(club, Plot.Police, TimeSpan.FromMinutes(40));
                world.StartOffers(club, "starter", "gold_rush");
            }
        );
        game.Screenshot("city-rich");
        AssertNamesInTheOpen(game);
        game.Wheel(-12);
        game.Screenshot("city-rich-far");
        AssertNamesWhole(game);
        game.Drag(new Vector2(400, 550), new Vector2(900, 100));
        game.Screenshot("city-rich-north-west");
        AssertNamesWhole(game);
        game.Drag(new Vector2(900, 150), new Vector2(100, 700));
        game.Screenshot("city-rich-south-east");
        AssertNamesWhole(game);

        game.TapBubble(FacilityType.ITEMS);
        game.WaitUntil(() => !game.Server.Edit(world => world.PlayerClub.Facilities[Plot.PawnShop].AwaitsCollection));
        game.WaitUntil(() => !game.Facility(FacilityType.ITEMS).NotificationImage.Active);
    }

    /// <summary>
    /// A building's largest bubble, the guide's story, leaves the names of the buildings behind it readable, at the
    /// city's first view and nearer. In the first view the Hospital's, at its foot, shows whole above the Friends tab,
    /// and every story bubble in sight stands by its own building, clear of the HUD.
    /// </summary>
    [Journey]
    public static void A_story_bubble_leaves_the_names_behind_it_readable(GameDriver game)
    {
        game.StartWithRichClub((world, club) => club.Quests.PendingStories.AddRange(Enum.GetValues<Plot>()));
        var bubbles = game.Views<CityFacilityView>().Where(view => view.PendingTutorialStory is not null).ToList();
        var hospital = Assert.Single(bubbles, bubble => bubble.FacilityType == FacilityType.MEDICAL);
        game.Run(1);
        Assert.True(hospital.IsBubbleInSight, "The Hospital's story bubble is out of sight in the first view");
        BubbleJourneys.AssertEveryBubbleByItsBuilding(game, "the first view with story bubbles");
        foreach (var zoom in (ReadOnlySpan<int>)[0, 6])
        {
            game.Wheel(zoom);
            game.Run(1);
            game.Screenshot($"city-story-bubbles{zoom}");
            foreach (var bubble in bubbles)
            {
                var covered = game.Views<CityFacilityView>()
                    .Where(other =>
                        other != bubble
                        && other.NameWorldRect is { IsEmpty: false } name
                        && name.Overlaps(bubble.NotificationImage.Transform.WorldRect)
                    );
                Assert.Empty(covered.Select(other => $"{bubble.FacilityType} over {other.FacilityType}"));
            }
        }
    }

    /// <summary>At a city's first view no name that shows is hidden under the HUD, however large the stadium has grown.</summary>
    internal static void AssertNamesInTheOpen(GameDriver game)
    {
        Assert.NotEmpty(Hud(game));
        AssertNamesWhole(game);
    }

    /// <summary>
    /// However the city lies, a name is wholly on the screen or wholly off it, and none that shows lies under the
    /// HUD's controls.
    /// </summary>
    private static void AssertNamesWhole(GameDriver game)
    {
        var hud = Hud(game);
        foreach (var name in Names(game).Where(Screen.Bounds.Overlaps))
        {
            var isWhole = name is { XMin: >= 0, YMin: >= 0 } && name.XMax <= Screen.Width && name.YMax <= Screen.Height;
            Assert.True(isWhole, $"The edge of the screen cuts the name at {name}");
            Assert.False(hud.Any(name.Overlaps), $"The HUD covers the name at {name}");
        }
    }

    /// <summary>Where the HUD's controls stand, on screen.</summary>
    internal static Rect[] Hud(GameDriver game) =>
        [
            .. game.Views<DashboardView>()
                .Concat<UIView>(game.Views<NextMatchView>())
                .Concat(game.Views<QuestButton>())
                .Concat(game.Views<QuestChallengeView>())
                .Concat(game.Views<ExhibitionChestView>())
                .Concat(game.Views<UIIconTab>())
                .Concat(game.Views<BadgeView>().Where(badge => badge.ActiveInHierarchy && badge.Parent is UIIconTab))
                .Concat(game.Views<SliderToggleButton>().Where(toggle => toggle.ActiveInHierarchy))
                .Concat(game.Views<HudCornerButton>())
                .Concat(game.Views<KitButton>().SelectMany(kit => kit.Children.Where(IsSolid)))
                .Concat(game.Views<ScheduledTournamentButton>())
                .Concat(game.Views<RewardedVideoButton>())
                .Concat(game.Views<ScoutButton>())
                .Concat(game.Views<BoosterView>())
                .Concat(
                    game.Views<TickingTitleView>()
                        .Where(tag => tag is { Name: "PromotionTitle", ActiveInHierarchy: true })
                )
                .Select(view => view.Transform.WorldRect),
        ];

    /// <summary>Whether a part of the HUD hides what lies under it; the soft rays behind an offer do not.</summary>
    private static bool IsSolid(UIView part) => part.Active && part.Name != "Rays";

    private static IEnumerable<Rect> Names(GameDriver game) =>
        game.Views<CityFacilityView>().Select(view => view.NameWorldRect).Where(name => !name.IsEmpty);

    [Journey]
    public static void A_friends_city_is_visited_and_left(GameDriver game)
    {
        game.StartWithNewClub();
        var (home, before) = (game.City, ShownPictures());
        game.Drag(new Vector2(700, 300), new Vector2(600, 250));
        var place = game.Facility(FacilityType.TACTICS).Transform.WorldRect.Center;

        var friends = TycoonHelper.MyData.FriendsData!;
        TycoonHelper.ShowTycoonCity(friends.GetTycoonById(friends.BotFriendId)!);
        game.WaitFor<CityView>(city => !city.IsMe);
        game.Screenshot("city-visit");
        Assert.NotEqual(before, ShownPictures());

        game.Back();
        game.WaitUntil(() => game.City == home);
        game.Screenshot("city-back-home");
        Assert.Equal(before, ShownPictures());
        Assert.InRange(
            Vector2.Distance(place, game.Facility(FacilityType.TACTICS).Transform.WorldRect.Center),
            0,
            0.1f
        );
    }

    [Journey]
    public static void A_building_site_allocates_next_to_nothing(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) => club.Facilities[Plot.Stadium].UpgradeEndTime = world.After(TimeSpan.FromHours(1))
        );
        game.Screenshot("city-building-site", settleSeconds: 3.4);

        Assert.InRange(BytesPerFrame(game), 0, MostBytesPerFrame);
    }

    [Journey]
    public static void The_city_at_rest_costs_nothing(GameDriver game)
    {
        game.StartWithRichClub();
        game.Screenshot("city-at-rest", settleSeconds: 3);

        Assert.InRange(BytesPerFrame(game), 0, MostBytesPerFrame);

        // The quests beckon now and then, so only the city is left on the screen.
        game.WaitFor<GameForm>().ToggleHud(false, animated: false);
        game.Run(1);
        game.Host.Render();
        game.Run(2);
        Assert.False(game.Host.Loop.NeedsDraw);
    }

    private static long BytesPerFrame(GameDriver game)
    {
        const int Frames = 200;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(Frames);
        return (GC.GetAllocatedBytesForCurrentThread() - allocated) / Frames;
    }

    private static string[] ShownPictures() =>
        [
            .. CachedResources
                .MapSceneObject!.GetComponentsInChildren<SpriteRenderer>()
                .Where(picture => picture.Visible)
                .Select(picture => $"{picture.Sprite?.Name} {picture.Color} {picture.Material?.Name}"),
        ];
}
