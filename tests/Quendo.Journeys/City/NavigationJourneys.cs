using Quendo.QRV.Components.Alerts.UI;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.Police.UI;
using Quendo.QRV.Components.Preferences.UI;
using FacilityType = Quendo.Common.Enums.FacilityType;

namespace Quendo.Journeys;

public static class NavigationJourneys
{
    /// <summary>In pixels: a bar sized from measured text may differ from the screen's edge by a rounding.</summary>
    private const float Slack = 0.01f;

    [Journey]
    public static void Every_facility_has_its_bar(GameDriver game)
    {
        game.StartWithRichClub();
        foreach (var type in Enum.GetValues<FacilityType>())
        {
            var zoom = game.City.CurrentCityScale;
            var bar = game.OpenBar(type);
            AssertZoomKept(game, zoom, type);
            game.Screenshot($"bar-{type}", settleSeconds: 0);
            Assert.True(bar.UpgradeFacilityBtn?.Enabled);
            var (rect, screen) = (bar.Rect, Screen.Bounds);
            Assert.True(
                rect.X >= screen.X - Slack
                    && rect.Y >= screen.Y - Slack
                    && rect.XMax <= screen.XMax + Slack
                    && rect.YMax <= screen.YMax + Slack,
                $"The bar of {type} leaves the screen"
            );
            var plate = game.Facility(type).PlateWorldRect;
            Assert.False(plate.Overlaps(bar.Rect), $"The bar hides the name of {type}");
            Assert.DoesNotContain(CityJourneys.Hud(game), plate.Overlaps);
            var captions = game.Views<UILabel>()
                .Where(label => label.Name == "Text" && label.Transform.IsChildOf(bar.Transform))
                .Where(label => label.Text.Any(char.IsLetter) && !label.Text.Contains('\n'))
                .ToList();
            var sizes = captions.Select(label => label.TextObj.RenderedFontSize).ToList();
            Assert.True(
                sizes.Count == 0 || sizes.Max() - sizes.Min() < 0.5f,
                $"The captions of {type} differ in size: {string.Join(", ", captions.Select(c => c.Text))}"
            );
            game.Back();
            game.WaitUntilGone<CityNavigationView>();
        }
    }

    /// <summary>
    /// At the least zoom and the closest, the News Agency, the Ad Agency and the Pawn Shop, which the map's edge holds
    /// low at the least zoom, keep the player's zoom when chosen, and each name stands whole in the open above its bar,
    /// whether chosen alone or while another's bar is open: the Hospital's, then each other's.
    /// </summary>
    [Journey]
    public static void A_facility_chosen_at_any_zoom_shows_its_name_above_its_bar(GameDriver game)
    {
        const int FullZoom = 30;
        FacilityType[] byTheEdge = [FacilityType.PAST_EVENTS, FacilityType.AD_AGENCY, FacilityType.ITEMS];
        game.StartWithRichClub();
        foreach (var notches in (int[])[-FullZoom, FullZoom])
        {
            game.Wheel(notches);
            var far = notches < 0 ? "far" : "near";
            foreach (var type in byTheEdge)
            {
                ChooseAndLook(type, $"bar-{far}-{type}");
                game.Back();
                game.WaitUntilGone<CityNavigationView>();
            }

            game.OpenBar(FacilityType.MEDICAL);
            foreach (var type in byTheEdge)
            {
                ChooseAndLook(type, $"bar-{far}-after-another-{type}");
            }

            game.Back();
            game.WaitUntilGone<CityNavigationView>();
        }

        void ChooseAndLook(FacilityType type, string picture)
        {
            var zoom = game.City.CurrentCityScale;
            var bar = game.OpenBar(type);
            game.Run(1);
            AssertZoomKept(game, zoom, type);
            var plate = game.Facility(type).PlateWorldRect;
            Assert.False(plate.IsEmpty, $"{type} shows no name at the zoom {zoom}");
            Assert.False(plate.Overlaps(bar.Rect), $"The bar hides the name of {type} at the zoom {zoom}");
            Assert.Equal(plate, plate.Intersect(Screen.Bounds));
            Assert.DoesNotContain(CityJourneys.Hud(game), plate.Overlaps);
            game.Screenshot(picture, settleSeconds: 0);
        }
    }

    /// <summary>A facility's choice moves the city to it at the zoom that the player left it at.</summary>
    private static void AssertZoomKept(GameDriver game, float zoom, FacilityType type) =>
        Assert.True(
            Math.Abs(game.City.CurrentCityScale - zoom) < zoom * 0.001f,
            $"Choosing {type} zoomed the city from {zoom} to {game.City.CurrentCityScale}"
        );

    /// <summary>
    /// The guide's step into a bar (here the street pitch's, that its lesson queued before the city moved on to another
    /// building) shows the bar with its building, centred above it and named.
    /// </summary>
    [Journey]
    public static void A_step_into_a_bar_shows_the_bar_with_its_building(GameDriver game)
    {
        game.StartWithRichClub();
        game.OpenBar(FacilityType.EXHIBITION);
        game.Back();
        game.WaitUntilGone<CityNavigationView>();
        game.City.CenterToFacility(FacilityType.MEDICAL, zoomIn: true, animated: false);
        game.Run(1);

        game.Receive(
            new ActionTrackingAlert { ActionTrackingType = ActionTrackingType.FOCUS_CITY_NAVIGATION_OPEN_FACILITY }
        );
        var bar = game.WaitFor<CityNavigationView>(shown => shown.ActiveInHierarchy);
        game.WaitFor<PointerImageView>(finger => finger.Alpha >= 1 && !UIHelper.IsBlockingClicks());
        game.Run(1);
        game.Screenshot("bar-step-with-its-building");
        Assert.Equal(FacilityType.EXHIBITION, bar.FacilityItem?.Type);
        var pitch = game.Facility(FacilityType.EXHIBITION);
        var plate = pitch.PlateWorldRect;
        Assert.False(plate.IsEmpty, "The street pitch stands without its name");
        Assert.True(Screen.Bounds.Contains(plate.Center), $"The street pitch's name {plate} is off the screen");
        Assert.True(plate.YMin > bar.Rect.YMax, $"The bar {bar.Rect} hides the street pitch's name {plate}");
        var middle = Screen.Bounds.Center.X;
        Assert.True(
            Math.Abs(pitch.Transform.WorldRect.Center.X - middle) < Screen.Bounds.Width / 10,
            $"The street pitch {pitch.Transform.WorldRect} stands away from its bar"
        );

        game.FollowPointer();
        game.WaitFor<ExhibitionComparePageView>();
    }

    /// <summary>
    /// The step into the bar that the street pitch's lesson queues names the street pitch, so that it opens the bar on
    /// it even when it comes after the bar has shown another building (here the hospital's, after its unlock).
    /// </summary>
    [Journey(Languages = ["he"])]
    public static void The_step_that_a_lesson_queues_into_a_bar_opens_the_bar_of_the_lessons_building(GameDriver game)
    {
        game.StartWithRichClub();
        var steps = new List<ActionTrackingAlert>();
        using var watch = new EventSubscriptions();
        watch.Add<ReceivedAlertsEventArgs>(e =>
            steps.AddRange(
                e.Alerts.OfType<ActionTrackingAlert>()
                    .Where(alert => alert.ActionTrackingType == ActionTrackingType.FOCUS_CITY_NAVIGATION_OPEN_FACILITY)
            )
        );
        game.OpenBar(FacilityType.MEDICAL);
        game.Back();
        game.WaitUntilGone<CityNavigationView>();

        // The lesson as the server sends it: point at the street pitch, then into its bar.
        game.Receive(
            new ActionTrackingAlert
            {
                ActionTrackingType = ActionTrackingType.TUTORIAL_WIN_EXHIBITION_MATCH,
                TargetFacility = FacilityType.EXHIBITION,
                Param = "2",
                Story = "Open the Street Pitch and pick an opponent.",
            }
        );
        game.WaitFor<PointerImageView>(finger => finger.Alpha >= 1 && !UIHelper.IsBlockingClicks());
        var step = Assert.Single(steps);
        Assert.True(
            step.TargetFacility == FacilityType.EXHIBITION,
            $"The step into the bar names {step.TargetFacility?.ToString() ?? "no building"}"
        );
        game.FollowPointer();
        game.FollowPointer();
        game.WaitFor<ExhibitionComparePageView>();
        game.Back();
        game.WaitUntilGone<ExhibitionComparePageView>();

        // Should the step come once the bar has shown the hospital and closed, it still opens on the street pitch.
        game.OpenBar(FacilityType.MEDICAL);
        game.Back();
        game.WaitUntilGone<CityNavigationView>();
        game.City.CenterToFacility(FacilityType.MEDICAL, zoomIn: true, animated: false);
        game.Run(1);
        game.Receive(step);
        var bar = game.WaitFor<CityNavigationView>(shown => shown.ActiveInHierarchy);
        game.WaitFor<PointerImageView>(finger => finger.Alpha >= 1 && !UIHelper.IsBlockingClicks());
        game.Run(1);
        game.Screenshot("bar-step-of-the-lesson");
        Assert.Equal(FacilityType.EXHIBITION, bar.FacilityItem?.Type);
        Assert.False(
            game.Facility(FacilityType.EXHIBITION).PlateWorldRect.IsEmpty,
            "The street pitch stands without its name"
        );
        game.FollowPointer();
        game.WaitFor<ExhibitionComparePageView>();
    }

    [Journey]
    public static void A_click_that_closes_a_tip_chooses_no_building(GameDriver game)
    {
        game.StartWithRichClub();
        var stadium = game.SpotOf(FacilityType.TACTICS);
        game.Tap<QuestChallengeView>();
        game.WaitFor<GeneralInfoPopup>();
        game.Run(1);
        game.Screenshot("quest-challenge-tip-over-the-city");
        game.TapAt(stadium);
        game.WaitUntilGone<GeneralInfoPopup>();
        game.Run(1);
        Assert.DoesNotContain(game.Views<CityNavigationView>(), bar => bar.Active);

        game.TapAt(stadium);
        game.WaitFor<CityNavigationView>(bar => bar.FacilityItem?.Type == FacilityType.TACTICS);
    }

    /// <summary>The local server cannot bring these states about yet, so they are written into the client's data.</summary>
    [Journey]
    public static void Busy_facilities_show_more_actions(GameDriver game)
    {
        game.StartWithRichClub();
        var (data, me) = (TycoonHelper.MyData, TycoonHelper.MyTycoon);
        var now = DarkvaleFootballContext.Context.CurrentServerTime;
        var later = now + (3 * TimeSpan.MillisecondsPerHour);
        var next = new CompetitionMatchEvent { Time = later };
        var club = TycoonHelper.GetTycoonSummary(me);
        var played = new CompetitionMatchEvent
        {
            TargetId = "m1",
            HomeGoals = 3,
            AwayGoals = 1,
            TycoonSummary = club,
            OpponentTycoonSummary = club,
        };
        var gangMatch = new SyndicateMatchEvent
        {
            TargetId = "m2",
            MatchListId = "l2",
            HomeGoals = 10,
            AwayGoals = 12,
        };
        (me.Syndicate, me.PrTokens) = (new SyndicateSummary { Id = "s1" }, 3);
        (me.IsInPrison, me.PrisonTime, me.OutOfPrisonCost) = (true, later, 120);
        Facility(FacilityType.LEAGUES).Notifications =
        [
            new(FacilityNotificationType.MATCH_COMPLETED, now, later, "Your league match has been played"),
        ];

        Show(
            FacilityType.LEAGUES,
            new() { NextMatch = next, PreviousMatch = played },
            GameDriver.TextOf("MATCH_SCORE_STR", 3, 1)
        );
        Show(
            FacilityType.BROWSE_TOURNAMENTS,
            new() { EndTime = now + (2 * TimeSpan.MillisecondsPerDay) },
            "Registering"
        );
        Show(
            FacilityType.SYNDICATE,
            new()
            {
                NextMatch = next,
                PreviousMatch = gangMatch,
                Cap = 5,
            },
            "3/5"
        );
        Show(FacilityType.BUDGET, new() { Cap = 2_000_000, Time = now }, "Collect");
        Show(FacilityType.PRISON, new(), "Bribe");

        var stadium = Facility(FacilityType.TACTICS);
        data.ThirdPartyInfo = new ThirdPartyData { TimeReductionVideoEnabled = true };
        (stadium.IsBuilding, stadium.BuildEndTime, stadium.VideoReductionTime) = (true, later, 15);
        stadium.Level++;
        Show(FacilityType.TACTICS, new(), GameDriver.TextOf("TIME_MINUS_MINUTES_STR", 15));
        game.OpenUpgrade(FacilityType.TACTICS);
        game.WaitFor("Instant");
        game.Screenshot("upgrade-with-video");

        FacilityItem Facility(FacilityType type) => data.FacilitiesData.GetFacility(type)!;

        void Show(FacilityType type, FacilityRelatedData state, string text)
        {
            Facility(type).FacilityRelatedData = state;
            game.City.UpdateFacilityNotifications();
            game.OpenBar(type);
            game.WaitFor(text);
            game.Screenshot($"bar-busy-{type}", settleSeconds: 0);
            game.Back();
        }
    }

    /// <summary>A quick hand taps a building while the popup that it closed still fades: the tap counts.</summary>
    [Journey]
    public static void The_first_tap_after_a_popup_closes_opens_a_building(GameDriver game)
    {
        game.StartWithRichClub();
        var popup = game.OpenUpgrade(FacilityType.TACTICS);
        game.Run(1);
        var other = game.Views<CityFacilityView>()
            .First(view =>
                view.FacilityType != FacilityType.TACTICS
                && view.Transform.WorldRect.Center is { X: > 300 and < 980, Y: > 200 and < 520 }
            );

        game.Host.Click(popup.CloseButton.Transform.WorldRect.Center);
        game.Host.Click(other.Transform.WorldRect.Center);
        game.WaitFor<CityNavigationView>(bar => bar.FacilityItem?.Type == other.FacilityType);
        game.Screenshot("bar-after-popup");
    }

    /// <summary>
    /// A quick hand leaves a page by the back arrow and, while the page still fades, taps the menu: the tap counts, and
    /// the next one after the menu closes does too.
    /// </summary>
    [Journey]
    public static void The_first_tap_after_a_page_closes_reaches_the_city(GameDriver game)
    {
        game.StartWithRichClub();
        foreach (var type in new[] { FacilityType.EXHIBITION, FacilityType.B_TEAM, FacilityType.PAST_EVENTS })
        {
            game.Enter(type);
            game.WaitUntil(
                () => DarkvaleFootballContext.Context.GameComponent.OpenedPages == 2,
                description: $"the page of {type}"
            );
            game.Run(1);
            var (back, menu) = (Button("HomeBtn"), Button("MenuBtn"));

            game.Host.Click(back.Transform.WorldRect.Center);
            game.Host.Click(menu.Transform.WorldRect.Center);
            var popup = game.WaitFor<MenuPopup>();
            Assert.Equal(1, DarkvaleFootballContext.Context.GameComponent.OpenedPages);
            game.Screenshot($"menu-after-{type}");
            game.Host.Click(popup.CloseButton.Transform.WorldRect.Center);
            game.Host.Click(menu.Transform.WorldRect.Center);
            game.Run(1);
            game.WaitFor<MenuPopup>();
            game.Back();
            game.WaitUntilGone<MenuPopup>();
        }

        UIButton Button(string name) => game.Views<UIButton>().Single(button => button.Name == name);
    }

    /// <summary>
    /// Back from the police station, opened from another building's bar after a look at the level road, returns to the
    /// city that the bar stood in, not to the road.
    /// </summary>
    [Journey]
    public static void Back_from_a_page_opened_from_a_bar_returns_to_the_city_after_the_level_road(GameDriver game)
    {
        game.StartWithRichClub();
        var pages = DarkvaleFootballContext.Context.GameComponent;
        game.Tap<XPComponentView>();
        game.WaitFor<LevelUpV2GamePage>();
        game.Back();
        game.WaitUntil(() => pages.OpenedPages == 1, description: "the city again");

        game.OpenBar(FacilityType.BUILDERS);
        game.TapNamed("OpenPolice");
        game.WaitFor<PoliceGamePageView>(page => page.TycoonData is not null && !UIHelper.IsBlockingClicks());
        game.TapNamed("HomeBtn");
        game.WaitUntil(() => pages.OpenedPages == 1, description: "the city after the station");
        game.Run(1);
        Assert.IsType<CityView>(pages.TopGamePageView);
        Assert.Empty(game.Views<LevelUpV2GamePage>());
    }

    /// <summary>
    /// A city that has just come up names every open building in sight; while a building's bar is open only that
    /// building keeps its name, and the others' names come back as the bar closes.
    /// </summary>
    [Journey]
    public static void The_city_names_its_open_buildings_as_it_shows(GameDriver game)
    {
        game.StartWithRichClub();
        game.Run(1);
        AssertOpenBuildingsNamed("as the city shows");
        game.Screenshot("names-as-the-city-shows", settleSeconds: 0);

        game.OpenBar(FacilityType.TRAINING);
        game.Run(1);
        var named = game.Views<CityFacilityView>().Where(view => !view.NameWorldRect.IsEmpty).ToList();
        Assert.Equal([FacilityType.TRAINING], named.Select(view => view.FacilityType));

        game.Back();
        game.WaitUntilGone<CityNavigationView>();
        game.Run(1);
        AssertOpenBuildingsNamed("once the bar has closed");

        void AssertOpenBuildingsNamed(string when)
        {
            var hud = CityJourneys.Hud(game);
            var inSight = game.Views<CityFacilityView>()
                .Where(view => TycoonHelper.MyData.FacilitiesData.GetFacility(view.FacilityType) is { Level: > 0 })
                .Where(view =>
                    view.Transform.WorldRect.Center is var middle && Screen.Bounds.Inflate(-40, -40).Contains(middle)
                )
                .Where(view =>
                    !hud.Any(control =>
                        control.Overlaps(view.PlateWorldRect.IsEmpty ? view.Transform.WorldRect : view.PlateWorldRect)
                    )
                )
                .ToList();
            Assert.True(inSight.Count >= 3, $"only {inSight.Count} open buildings are in sight {when}");
            var unnamed = inSight.Where(view => view.NameWorldRect.IsEmpty).Select(view => view.FacilityType).ToList();
            Assert.True(unnamed.Count == 0, $"{string.Join(", ", unnamed)} show no name {when}");
        }
    }

    [Journey]
    public static void The_bar_follows_the_taps_and_makes_way_for_a_page(GameDriver game)
    {
        game.StartWithRichClub();
        game.OpenBar(FacilityType.TACTICS);
        game.OpenBar(FacilityType.TRAINING);
        Assert.True(game.Shows("Points"));
        Assert.False(game.Shows("Line-up"));

        // A tap on another building began beside the open bar, and keeps the bar that it opens there.
        game.OpenBar(FacilityType.EXHIBITION);
        game.OpenBar(FacilityType.ITEMS);
        game.Run(1);
        Assert.True(
            DarkvaleFootballContext.Context.GameComponent.GameForm!.CityNavigationActive,
            "The tap that opened the pawn shop's bar closed it again"
        );
        game.Screenshot("bar-from-bar", settleSeconds: 0);

        game.Drag(new Vector2(900, 500), new Vector2(800, 450));
        game.WaitUntilGone<CityNavigationView>();

        game.Enter(FacilityType.TACTICS);
        game.WaitFor<PitchGamePageView>();
        game.WaitUntilGone<CityNavigationView>();
    }
}
