using Quendo.Client.Tests.Shell;

namespace Quendo.Client.Tests.Alerts;

public sealed class AlertQueueTests : GameScreenTest
{
    /// <summary>Types that no component registers; only the second is single-instance.</summary>
    private const AlertType Plain = AlertType.LIKED_PAGE_ALERT;
    private const AlertType Unique = AlertType.CUSTOMIZE_CLUB_ALERT;

    public AlertQueueTests()
    {
        Game.AddAlertPopupCreator(Plain, CreatePopup);
        Game.AddAlertPopupCreator(Unique, CreatePopup);
    }

    [Fact]
    public void Alerts_show_one_at_a_time_by_priority_and_latecomers_are_sorted_in()
    {
        Send(Note("e", 5), Note("a", 1), Note("c", 3));
        Assert.Single(Context.ScreenManager.Forms.OfType<Popup>());
        Send(Note("b", 2));
        Assert.Equal("a b c e", ReadAll());
    }

    [Fact]
    public void A_single_instance_alert_replaces_a_waiting_one_and_is_dropped_behind_its_own_kind()
    {
        Send(Note("first", 0), Note("old", 1, Unique));
        Send(Note("new", 1, Unique));
        Assert.Equal("first", CloseTop());
        Send(Note("echo", 1, Unique));
        Assert.Equal("new", ReadAll());

        Send(Note("later", 1, Unique));
        Assert.Equal("later", ReadAll());
    }

    [Fact]
    public void A_postponed_alert_waits_for_the_city_and_lets_others_pass()
    {
        var page = Open(new GamePageView("Page"));
        var patient = Note("patient", 0);
        patient.Mode = AlertMode.POSTPONED;
        Send(patient, Note("urgent", 1));
        Assert.Equal("urgent", ReadAll());

        page.ClosePage();
        Settle();
        Assert.Equal("patient", ReadAll());
    }

    [Fact]
    public void An_alert_waits_for_its_context_and_for_a_page_that_allows_alerts()
    {
        var abroad = Note("abroad", 0);
        abroad.Context = AlertContext.OTHER_CITY;
        var page = Open(new GamePageView("Busy") { AllowAlerts = false });
        Send(abroad, Note("anywhere", 1));
        Assert.Equal("", ReadAll());

        page.ClosePage();
        Settle();
        Assert.Equal("anywhere", ReadAll());
        Visit("rival");
        Assert.Equal("abroad", ReadAll());
    }

    [Fact]
    public void Postpone_requests_are_counted_never_below_zero_and_a_clear_takes_only_its_type()
    {
        Array.ForEach([false, true, true, false], postpone => Raise(new PostponeAlertsEventArgs(postpone)));
        Send(Note("cleared", 0, Unique), Note("kept", 1));
        Assert.Equal("", ReadAll());

        Raise(new ClearAlertEventArgs(Unique));
        Raise(new PostponeAlertsEventArgs(false));
        Settle();
        Assert.Equal("kept", ReadAll());
    }

    [Fact]
    public void Alerts_without_a_popup_or_with_a_broken_one_do_not_hold_up_the_rest()
    {
        var performed = Capture<PerformAlertEventArgs>();
        var silent = Note("silent", 0, Unique);
        Game.AddAlertWithNoUI(Unique);
        Game.AddAlertPopupCreator(AlertType.TUTORIAL_COMPLETE_ALERT, _ => throw new InvalidOperationException());
        Send(
            silent,
            Note("broken", 1, AlertType.TUTORIAL_COMPLETE_ALERT),
            Note("unknown", 2, AlertType.BIDDING_KNOCKOUT_ALERT),
            Note("sound", 3)
        );

        Assert.Equal("sound", ReadAll());
        Assert.Same(silent, Assert.Single(performed).Alert);
        Assert.Equal(2, Errors.Count(line => line.Contains("Missing alert handling")));
    }

    [Fact]
    public void A_top_bar_ignores_taps_beside_it_for_two_seconds()
    {
        var bar = new TopScreenAlertPopup("Bar");
        UIHelper.PushForm(bar, animated: true);
        Settle();
        Assert.Equal((0, ScreenHelper.Height), (bar.Left, MathF.Round(bar.Top)));

        Host.Click(new Vector2(640, 300));
        Run(1.5);
        Assert.False(bar.IsDisposed);
        Host.Click(new Vector2(640, 300));
        Settle();
        Assert.True(bar.IsDisposed);
    }

    [Fact]
    public void A_bar_slides_in_only_from_where_reading_starts()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new TopAlertAnimationHandler((SlideDirection)1));
    }

    /// <summary>The quest button beside the bar opens its popup, which blocks taps as it comes: the same tap closes the bar.</summary>
    [Fact]
    public void A_tap_beside_a_top_bar_closes_it_although_what_it_hits_opens_a_popup()
    {
        var beside = Game.TopGamePageView!.Add(new UIButton("Beside", Assets.CloseButtonAsset));
        beside.SetFrame(600, 280, 80, 80);
        beside.Click.AddListener(() => UIHelper.PushForm(new Popup("Quest", null), animated: true));
        var bar = new TopScreenAlertPopup("Bar");
        UIHelper.PushForm(bar, animated: true);
        Run(2.5);

        Host.Click(beside.SceneObject);
        Settle();

        Assert.Equal("Quest", TopForm?.Name);
        Assert.True(bar.IsDisposed, "The bar stayed under the popup that the tap opened");
    }

    /// <summary>A bar leaves the screen under it open as it comes: a tap begun before it, or made while it slides in, counts.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_on_what_lies_under_a_coming_top_bar_reaches_it(bool pressedBeforeTheBar)
    {
        var clicks = 0;
        var beside = Game.TopGamePageView!.Add(new UIButton("Beside", Assets.CloseButtonAsset));
        beside.SetFrame(600, 280, 80, 80);
        beside.Click.AddListener(() => clicks++);
        var spot = beside.Transform.WorldRect.Center;
        var bar = new TopScreenAlertPopup("Bar");

        if (pressedBeforeTheBar)
        {
            Host.Press(spot);
            UIHelper.PushForm(bar, animated: true);
            Host.Release();
        }
        else
        {
            UIHelper.PushForm(bar, animated: true);
            Host.Step(3);
            Assert.True(bar.Left < 0, "The bar is not sliding in");
            Host.Click(spot);
        }

        Settle();
        Assert.Equal(1, clicks);
        Assert.False(bar.IsDisposed);
    }

    /// <summary>
    /// An alert that comes while a press is under way waits for its end, so that the release lands where the press
    /// began rather than on the alert; then it shows at once, also when the window lost the focus meanwhile, which
    /// ends the press without a click.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_alert_that_comes_under_a_press_waits_for_its_end(bool moves, bool losesFocus)
    {
        var clicks = 0;
        var under = Game.TopGamePageView!.Add(new UIButton("Under", Assets.CloseButtonAsset));
        under.SetFrame(600, 280, 80, 80);
        under.Click.AddListener(() => clicks++);
        var spot = under.Transform.WorldRect.Center;

        Host.Press(spot);
        if (moves)
        {
            Host.MoveTo(spot + new Vector2(0, 30));
        }

        Send(Note("news", 0));
        Host.Step(10);
        Assert.Empty(Context.ScreenManager.Forms.OfType<Popup>());

        if (moves)
        {
            Host.MoveTo(spot);
        }

        if (losesFocus)
        {
            Host.Loop.SetFocused(false);
            Host.Step();
            Host.Loop.SetFocused(true);
        }
        else
        {
            Host.Release();
        }

        Settle();
        Assert.Equal(losesFocus ? 0 : 1, clicks);
        Assert.Equal("news", ReadAll());
    }

    /// <summary>
    /// A bar that had only just come when a popup opened over it waits out of sight until that popup closes; a bag
    /// that comes meanwhile, bought in that popup, opens at once in its place, and the bar comes back after the bag.
    /// </summary>
    [Fact]
    public void A_bag_opens_at_once_in_place_of_a_bar_out_of_sight_and_the_bar_comes_back()
    {
        Game.AddAlertPopupCreator(AlertType.DRAG_N_DROP_GENERAL, alert => new TopScreenAlertPopup(alert.Story));
        Send(Note("News", 0, AlertType.DRAG_N_DROP_GENERAL));
        var bar = Assert.IsType<TopScreenAlertPopup>(TopForm);
        UIHelper.PushForm(new Popup("Store", null), animated: true);
        Settle();
        Assert.True(bar.IsOutOfSight);

        Send(
            new CollectChestAlert
            {
                ChestReward = new Reward { Type = RewardType.Chest, Val1 = 2 },
            }
        );
        Assert.IsType<ChestAnimationGamePage>(Game.TopGamePageView);
        Assert.True(bar.IsDisposed, "The bag waits behind a bar out of sight");

        Game.TopGamePageView!.ClosePage();
        Settle();
        Assert.Equal("News", Assert.IsType<TopScreenAlertPopup>(TopForm).Name);
    }

    /// <summary>
    /// A kick-off bar that comes while a bar of news waits for its tap shows at once, before what else waits, and the
    /// news comes back after it.
    /// </summary>
    [Fact]
    public void A_kick_off_bar_shows_at_once_in_place_of_a_bar_that_waits_for_a_tap()
    {
        Game.AddAlertPopupCreator(AlertType.DRAG_N_DROP_GENERAL, alert => new TopScreenAlertPopup(alert.Story));
        Send(Note("The auction is over", 0, AlertType.DRAG_N_DROP_GENERAL));
        var bar = Assert.IsType<TopScreenAlertPopup>(TopForm);

        Send(
            Note("later", 1),
            new WatchMatchAlert
            {
                Priority = 5,
                CompetitionName = "League B",
                OpponentTeamName = "Meatpackers FC",
            }
        );
        Assert.True(bar.IsDisposed, "The kick-off bar waits behind the auction's bar");
        Assert.Equal("WatchMatchAlert The auction is over later", ReadAll());
    }

    private static Popup CreatePopup(Alert alert) => new(alert.Story, null);

    private static Alert Note(string name, int priority, AlertType type = Plain) =>
        new(type) { Story = name, Priority = priority };

    private void Send(params Alert[] alerts)
    {
        Raise(new ReceivedAlertsEventArgs(alerts));
        Settle();
    }

    private string CloseTop()
    {
        var popup = Assert.IsAssignableFrom<Popup>(TopForm);
        var name = popup.Name;
        popup.OnClosePopup();
        Settle();
        return name;
    }

    /// <summary>Closes popups until none follows, and answers their names.</summary>
    private string ReadAll()
    {
        List<string> names = [];
        while (TopForm is Popup)
        {
            names.Add(CloseTop());
        }

        return string.Join(' ', names);
    }
}
