/*
 * Tests the HUD bar as a whole: the layout of its counters, the sliding navigation button, and
 * what a tap on each part leads to. The constructor puts one DashboardView on the stage, and tests
 * feed it through Update. Data also makes the tycoon the current one in Context, so the bar and
 * whatever its events reach work from the same tycoon. Results are read from view positions,
 * captured events or the popup that opens.
 */
namespace Quendo.Client.Tests.Hud;

public sealed class DashboardTests : HudTest
{
    private readonly DashboardView _bar;

    public DashboardTests() => _bar = Show(new DashboardView("Dashboard"), 568, 31);

    [Fact]
    public void Counters_that_stand_still_neither_allocate_nor_redraw()
    {
        var data = Data(Wealthy());
        _bar.Update(data);
        // Lets the animations of the first update run out. Together with the rendered frame this
        // leaves only the cost of standing still to be measured.
        Run(3);
        Host.Render().Dispose();
        _bar.Update(data);
        Step();

        // Read after one more step, so the repeated Update does not count. The next 50 steps may
        // not allocate a single byte on this thread.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Step(50);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        Assert.False(Host.Loop.NeedsDraw);
    }

    [Fact]
    public void Hidden_counters_give_up_their_place()
    {
        _bar.Update(Data(Wealthy()));
        var counters = All<ResourceComponentView>(_bar);
        Assert.Equal(6, counters.Length);
        // Pairs each counter with its right-hand neighbour, so a gap is required between all six.
        Assert.All(counters.Zip(counters.Skip(1)), pair => Assert.True(pair.First.Right < pair.Second.Left));

        _bar.Update(Data(new Tycoon { Id = "me" }));
        Assert.Equal(3, All<ResourceComponentView>(_bar).Length);
        // The gold counter ends 6 design units before the menu button, so the hidden counters
        // leave no hole.
        Assert.Equal(Named(_bar, "MenuBtn").Left - 6.ScaleHiDpi(), Named(_bar, "GoldComponent").Right, 1);
    }

    /// <summary>
    /// Level 14 between the steps 10 and 20 gives (14 - 10) / (20 - 10) = 0.4. With only level 1
    /// collected, step 10 is still waiting, so the bar is full and offers the reward.
    /// </summary>
    [Theory]
    [InlineData(10, "14", 0.4)]
    [InlineData(1, "COLLECT", 1)]
    public void Club_points_fill_the_bar_between_two_steps_of_the_road(int collected, string text, double share)
    {
        Context.StartupData = new StartupData { LevelData = [new() { Level = 10 }, new() { Level = 20 }] };
        _bar.Update(
            Data(
                new Tycoon
                {
                    Id = "me",
                    Level = 14,
                    CurrentLevel = 14,
                    LastCollectedLevel = collected,
                }
            )
        );
        Run(1);

        var counter = Named(_bar, "XpComponent");
        Assert.Equal([text], TextsOf(counter));
        // The full track is 15.5 design units narrower than the counter, so the share is taken of
        // that width.
        Assert.Equal(share, Named(counter, "Progress").Width / (counter.Width - 15.5f.ScaleHiDpi()), 2);
    }

    [Fact]
    public void The_left_button_slides_in_and_asks_for_the_way_it_shows()
    {
        var requests = Capture<GameNavigationEventArgs>();
        var button = Named(_bar, "HomeBtn");
        // The button starts just outside the left edge.
        Assert.Equal(0, button.Right, 1);

        _bar.NavigateButton = GamePagesNavigation.Back;
        Step(5);
        Assert.True(_bar.IsAnimating);
        // Changed during the slide, so the tap below must ask for Home and not for the way set
        // first.
        _bar.NavigateButton = GamePagesNavigation.Home;
        Settle();
        Assert.Equal(0, button.Left);
        Assert.Equal(button.Right + 5.ScaleHiDpi(), Named(_bar, "XpComponent").Left, 1);

        Tap(button);
        Assert.Equal(GamePagesNavigation.Home, Assert.Single(requests).Navigate);
    }

    [Fact]
    public void Each_part_of_a_counter_opens_the_store_once()
    {
        var requests = Capture<ShowIAPEventArgs>();
        _bar.Update(Data(Wealthy()));
        var gold = Named(_bar, "GoldComponent");
        Tap(Named(_bar, "MoneyComponent"));
        // The icon and the right button lie inside the gold counter. One event per tap shows that
        // the counter does not raise a second one.
        Tap(Named(gold, "Icon"));
        Tap(Named(gold, "RightBtn"));
        Assert.Equal("Money Gold Gold", string.Join(' ', requests.Select(request => request.Tab)));
    }

    [Fact]
    public void Notoriety_leads_to_the_prison_until_the_release_and_then_to_its_tooltip()
    {
        var requests = Capture<ShowFacilityEventArgs>();
        var tycoon = Wealthy();
        (tycoon.IsInPrison, tycoon.PrisonTime) = (true, Now + Minute);
        _bar.Update(Data(tycoon));
        Tap(Named(_bar, "Notoriety"));
        Assert.Equal(FacilityType.PRISON, Assert.Single(requests).Type);

        // Exactly at PrisonTime the tycoon already counts as released, although IsInPrison is
        // still true.
        JumpTo(Now + Minute);
        Tap(Named(_bar, "Notoriety"));
        Assert.Contains(TextsOf(Shown<NotorietyInfoPopup>()), text => text.Contains("30%"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(4, true)]
    public void The_notoriety_tooltip_counsels_lying_low_only_while_there_is_heat(int level, bool counsels)
    {
        // Both rows have a drop time ahead, so it is the level of 0 that hides the advice and the
        // timer.
        _bar.Update(Data(Wealthy(level, dropTime: Now + Minute)));
        Tap(Named(_bar, "Notoriety"));
        var tooltip = Shown<NotorietyInfoPopup>();
        Step(2);

        Assert.Equal(
            (counsels, counsels),
            (Named(tooltip, "Subtext").ActiveInHierarchy, Named(tooltip, "Timer").ActiveInHierarchy)
        );
        var panel = Named(tooltip, "EffectBg").Transform.WorldRect;
        // WorldRect.Y is the lower edge, so the panel has to end above the foot of the balloon.
        Assert.True(panel.Y > tooltip.Transform.WorldRect.Y, "The yellow panel runs off the balloon's foot");
    }

    /// <summary>
    /// Gives a tycoon with whom all six counters show; one with only an id shows three. The
    /// ENABLE_NOTORIETY entry is set in the existing PassedActionTracking collection, which is not
    /// replaced.
    /// </summary>
    private static Tycoon Wealthy(int notoriety = 4, long dropTime = 0) =>
        new()
        {
            Id = "me",
            Money = 250_000,
            Gold = 80,
            BudgetIncome = 4_000,
            NotorietyLevel = notoriety,
            NotorietyDropTime = dropTime,
            PassedActionTracking = { [ActionTrackingType.ENABLE_NOTORIETY] = false },
            CreditAccumulation = new CreditAccumulation { GoldAccumulated = 5, TotalGold = 100 },
        };
}
