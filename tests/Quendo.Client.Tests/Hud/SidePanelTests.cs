/*
 * Checks what a GameSidePanel shows as time passes: boosters, an acceleration, offers, the
 * tournament button, and the choice between the scout and the video button. Each test hands the
 * panel a data record, moves the clock with JumpTo or Run, then reads the badges, texts and forms
 * that are left. Some changes come from the clock alone and others wait for the next record, so
 * the order of JumpTo and Update matters. The scripted video provider is shared by the whole class
 * and goes in through the base constructor.
 */
namespace Quendo.Client.Tests.Hud;

public sealed class SidePanelTests : HudTest
{
    private readonly GameSidePanel _panel;

    public SidePanelTests()
        : base(new ClientSettings { SupportsVideoProvider = true }, options => options with { Services = [Videos] }) =>
        _panel = Show(new GameSidePanel("Panel"), 400, 200);

    /// <summary>
    /// Static because the base constructor's arguments cannot use instance members. The same object
    /// therefore serves each test of the class, and a test that changes it has to set it back.
    /// </summary>
    private static ScriptedVideos Videos { get; } = new();

    [Fact]
    public void Boosters_leave_in_the_order_of_their_ends_and_each_end_is_announced_once()
    {
        var ended = Capture<BoosterStatusChangedEventArgs>();
        TycoonBoosterData late = new(BoosterType.Xp, Now + (2 * Minute), 2),
            early = new(BoosterType.Money, Now + Minute, 2);
        // The booster that ends later is passed first, so the expected order can't come from the
        // input. The third one ended a millisecond before Now and must get no badge.
        Update(new Tycoon { Id = "me", BoostersData = new(late, early, new(BoosterType.PlayerXp, Now - 1, 2)) });
        Assert.Equal([early, late], All<BoosterView>(_panel).Select(badge => badge.Tag));

        JumpTo(early.EndTime + 1);
        Assert.Equal(BoosterType.Money, Assert.Single(ended).Type);
        // The tutorial target has to follow the list: with the money booster gone, the one badge
        // left is what BoosterBtn finds.
        Assert.Same(Assert.Single(All<BoosterView>(_panel)), FindTarget(ActionTrackingTarget.BoosterBtn));
    }

    [Fact]
    public void An_acceleration_is_announced_then_runs_and_takes_its_popup_with_it()
    {
        var happyHour = new AccelerationData
        {
            AccelerationType = AccelerationType.INCREASE_ATTACKS,
            AccelerationValue = 20,
            StartTime = Now + Minute,
            EndTime = Now + (2 * Minute),
            HoursBefore = 2,
        };
        Update(new Tycoon { Id = "me", AccelerationData = happyHour });
        Assert.Contains("Starts in", TextsOf(_panel));
        // A badge that merely announces an acceleration does not count as the booster button.
        Assert.Null(FindTarget(ActionTrackingTarget.BoosterBtn));
        Tap(All<BoosterView>(_panel)[0]);
        Assert.Contains("+20%", TextsOf(Shown<AccelerationPopup>()));

        JumpTo(happyHour.StartTime + 1);
        Assert.DoesNotContain("Starts in", TextsOf(_panel));
        // The popup was opened during the announcement and is still the same one on screen, so its
        // text has to change with the phase while it stands open.
        Assert.Contains("Ends in", TextsOf(Shown<AccelerationPopup>()));

        JumpTo(happyHour.EndTime + 1);
        Run(1);
        Assert.Empty(All<BoosterView>(_panel));
        // Nothing here closes the popup by hand. That Stage is the last form left shows that the
        // end of the acceleration closed it.
        Assert.Equal([Stage], Forms);
    }

    [Fact]
    public void The_offer_that_ends_first_gets_the_reminder_and_leaves_at_its_end()
    {
        var opened = Capture<ShowKitEventArgs>();
        IAPKitData Kit(string id, long end) =>
            new()
            {
                OfferId = id,
                EndTime = end,
                IconPath = "https://cdn.test/a/kit.png",
            };
        // The offers come out of order, with one already over. Sorted by their ends and without
        // that one, "soon" stands before "late".
        var kits = new IAPKitListData([
            Kit("late", Now + (9 * Minute)),
            Kit("soon", Now + Minute),
            Kit("over", Now - 1),
        ]);
        _panel.Update(
            new TycoonData
            {
                Tycoon = new Tycoon { Id = "me" },
                KitListData = kits,
            },
            animated: false
        );
        // Null names no offer, so the panel has to pick one itself, and the test expects the one
        // that ends first.
        _panel.RemindKit(null);
        Settle();
        var first = All<KitButton>(_panel)[0];
        Assert.Contains("A gift for you!", TextsOf(first));

        Tap(first);
        Assert.Equal("soon", Assert.Single(opened).OfferId);
        // Opening the offer uses up the reminder: its text is gone from the whole panel, not just
        // moved to another offer.
        Assert.DoesNotContain("A gift for you!", TextsOf(_panel));

        JumpTo(Now + Minute + 1);
        Assert.Equal("late", Assert.Single(All<KitButton>(_panel)).KitData?.OfferId);
    }

    /// <summary>
    /// An offer takes a tap on its picture and its countdown, the parts that the city's name plates keep clear of; the
    /// rays turning behind it take none, at any angle, so a tap on a name plate beside it reaches the building.
    /// </summary>
    [Fact]
    public void An_offer_takes_taps_on_its_picture_and_countdown_and_none_on_its_rays()
    {
        _panel.Update(
            new TycoonData
            {
                Tycoon = new Tycoon { Id = "me" },
                KitListData = new IAPKitListData([new() { OfferId = "starter", EndTime = Now + Minute }]),
            },
            animated: false
        );
        Settle();
        var kit = Assert.Single(All<KitButton>(_panel));
        var solid = kit.SolidWorldRect;
        var rays = kit.Children.Single(part => part.Name == "Rays");
        // Proves that the offer can be hit at all. Without this, the checks on the rays below
        // would also pass for an offer that takes no taps anywhere.
        Assert.True(
            HitTest.Topmost(solid.Center)?.Transform.IsChildOf(kit.Transform) ?? false,
            "The picture takes no tap"
        );
        // Tries 24 angles, from 0 to 345 degrees. At each one the corners of the rays are pulled
        // 5% of the way towards their centre, so the points lie just inside the turned square, and
        // those that fall on the picture are left out because a tap there belongs to the offer.
        for (var angle = 0; angle < 360; angle += 15)
        {
            rays.Transform.LocalRotation = angle;
            var beside = rays
                .Transform.GetWorldCorners()
                .Select(corner => Vector2.Lerp(rays.Transform.WorldRect.Center, corner, 0.95f))
                .Where(point => !solid.Contains(point));
            Assert.All(
                beside,
                point =>
                    Assert.False(
                        HitTest.Topmost(point)?.Transform.IsChildOf(kit.Transform) ?? false,
                        $"The rays at {angle} degrees take a tap at {point}, outside the offer's picture {solid}"
                    )
            );
        }
    }

    [Fact]
    public void The_tournament_shows_while_its_registration_is_open()
    {
        var opened = Capture<ShowScheduledTournamentEventArgs>();
        var cup = new TournamentScheduleInfo
        {
            TournamentTypeId = 7,
            RegistrationStartTime = Now + Minute,
            RegistrationEndTime = Now + (2 * Minute),
        };
        var me = new Tycoon
        {
            Id = "me",
            TournamentsInfo = new TournamentsInfo { UpcomingScheduledTournament = cup },
        };
        var button = Named(_panel, "ScheduledTournament");
        // Registration opens a minute from now, so the button has to stay hidden although the cup
        // is already known.
        Update(me);
        Assert.False(button.Active);

        JumpTo(cup.RegistrationStartTime);
        // The test sends the record again after moving the clock, since the button appears in
        // answer to an update. The start time itself already counts as open.
        Update(me);
        Tap(button);
        Assert.Equal(7, Assert.Single(opened).TournamentTypeId);

        // Past the end, the clock alone only clears the countdown. The button stays active until
        // the next record comes, which is what the Update below brings.
        JumpTo(cup.RegistrationEndTime + 1);
        Assert.True(button.Active);
        Assert.Empty(TextsOf(button));
        Update(me);
        Assert.False(button.Active);
    }

    [Fact]
    public void The_scout_gives_way_to_the_video_button_in_a_crowded_panel()
    {
        var ads = new ThirdPartyData { SpinnerVideoEnabled = true, ShowSpinnerInCity = true };
        // A booster and an offer fill the panel, and both the scout and the video button have a
        // reason to show, so the panel must choose between them.
        var data = new TycoonData
        {
            Tycoon = new Tycoon
            {
                Id = "me",
                BoostersData = new(new TycoonBoosterData(BoosterType.Xp, Now + Minute, 2)),
            },
            KitListData = new IAPKitListData([new IAPKitData { EndTime = Now + Minute }]),
            FreeTransferScoutPreviewData = new() { ScoutIndication = FreeTransferScoutIndication.FREE },
            ThirdPartyInfo = ads,
        };
        var (scout, video) = (Named(_panel, "ScoutBtn"), Named(_panel, "RewardedVideoBtn"));
        // The monetization component is started before the first update and disposed of at the end
        // of the test.
        Context.MonetizationComponent.Initialize();
        _panel.Update(data, animated: true);
        Run(1);
        Assert.Equal((false, true), (scout.Active, video.Active));

        // Videos outlives this test, so the value is set back to true before the last check.
        Videos.IsVideoAvailable = false;
        _panel.RefreshVideoUI(animated: true);
        Run(1);
        Assert.Equal((true, false), (scout.Active, video.Active));

        (Videos.IsVideoAvailable, ads.SpinnerVideoEnabled) = (true, false);
        // The video is available again, but the flag was turned off on the ads object that the
        // panel already holds. No new record is sent, so the refresh has to read the flag anew to
        // keep the scout.
        _panel.RefreshVideoUI(animated: true);
        Run(1);
        Assert.Equal((true, false), (scout.Active, video.Active));
        Context.MonetizationComponent.Dispose();
    }

    private void Update(Tycoon tycoon)
    {
        _panel.Update(Data(tycoon), animated: false);
        Settle();
    }
}
