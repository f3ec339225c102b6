/*
 * Exercises guided hints, alerts that show either a pointing finger over a blank form or a balloon
 * popup, and checks what they do to the queue and to the taps of the screen beneath. A test
 * usually opens a TargetPage, bends the hints' execution context with Adjust, then hands them over
 * with Send. Adjust has to come before Send, because its handlers run just before a hint executes.
 * Clicks on the page are logged in order, so one list shows both what got through and what was
 * held back. AssertFree closes many tests by checking that no form and no lock is left.
 */
using Quendo.Client.Tests.Shell;

namespace Quendo.Client.Tests.Alerts;

public sealed class GuidedHintTests : GameScreenTest
{
    /// <summary>Hints of the configuration that point at the test page's button.</summary>
    private const ActionTrackingType Forced = ActionTrackingType.UPGRADE_FACILITY;
    /// <summary>
    /// Comes up as an ActionTrackingPopup, where Forced brings an AlertBlankForm with a finger;
    /// tests tell the two apart by the type of TopForm.
    /// </summary>
    private const ActionTrackingType Balloon = ActionTrackingType.EXPLAIN_FAST_FACILITY_UPGRADE;

    /// <summary>
    /// Holds the handlers that Adjust adds. A test disposes it midway when its next hint must run
    /// with an unchanged context.
    /// </summary>
    private readonly EventSubscriptions _subscriptions = new();

    /// <summary>
    /// Any single lock is enough to make this true. PassEventsBehaviour.Enabled is negated because
    /// it is true in the free state, unlike the other flags.
    /// </summary>
    private static bool IsAnythingLocked =>
        GlobalStateButton.IsLocked
        || GlobalStateToggle.IsLocked
        || GlobalStateScrollRect.GlobalLock
        || DragAndDropBehaviour.GlobalLock
        || !PassEventsBehaviour.Enabled
        || UIHelper.IsBlockingClicks();

    [Fact]
    public void A_forced_hint_points_at_its_target_and_lets_no_other_click_through()
    {
        var page = Open(new TargetPage());
        Send(Hint(Forced));
        // Single fails both when no finger is drawn and when two are, so a leftover finger from
        // another hint would show here.
        var finger = Assert.Single(
            TopForm!.SceneObject.GetComponentsInChildren<Image>(),
            image => image.Name == "PointingFinger"
        );
        Assert.True(page.Target.Transform.ContainsScreenPoint(finger.Transform.WorldPosition.XY()));

        // Nothing is asserted yet: had this tap or the later one on Other got through, "Other"
        // would stand in the click list compared at the end.
        Tap(page.Other);

        // The back key asks to quit over the hint; keeping on playing leaves the hint with its lock.
        PressBack();
        Answer(0);
        Settle();
        Assert.IsType<AlertBlankForm>(TopForm);
        Tap(page.Other);
        Tap(page.Target);
        Assert.Equal(["Target"], page.Clicks);
        AssertFree();
    }

    /// <summary>
    /// The two hints share one target, so the first click ends one hint and brings on the next. The
    /// gap between them is where a stray tap could slip in.
    /// </summary>
    [Fact]
    public void Taps_stay_blocked_from_a_forced_click_until_the_next_hint_shows()
    {
        var page = Open(new TargetPage());
        Send(Hint(Forced), Hint(Forced));
        // Host.Click is used instead of Tap, since Tap settles and would run past the very frames
        // to be checked.
        Host.Click(page.Target.SceneObject);
        // The check comes before each step, so the moment right after the click is covered too.
        // Either lock will do, as one may hand over to the other on the way.
        for (var frame = 0; frame < 40; frame++)
        {
            Assert.True(UIHelper.IsBlockingClicks() || GlobalStateButton.IsLocked);
            Step();
        }

        Settle();
        Tap(page.Target);
        Assert.Equal(["Target", "Target"], page.Clicks);
        AssertFree();
    }

    /// <summary>
    /// In the missing and disabled cases ForceTargetClick stays true, so it is the lack of a usable
    /// target that lifts the force. One tap on Other must both close the hint and reach the button.
    /// </summary>
    [Theory]
    [InlineData("not forced")]
    [InlineData("missing")]
    [InlineData("disabled")]
    public void A_lone_finger_that_forces_nothing_closes_on_the_next_tap(string target)
    {
        var page = Open(new TargetPage { HidesTarget = target == "missing" });
        page.Target.Enabled = target != "disabled";
        Adjust(context => context.ForceTargetClick = target != "not forced");
        Send(Hint(Forced));
        Assert.IsType<AlertBlankForm>(TopForm);

        Tap(page.Other);
        Assert.Equal(["Other"], page.Clicks);
        AssertFree();
    }

    /// <summary>
    /// Both hints lose their target with the page, so AssertFree holds only if the queued one ends
    /// as well and does not come up in place of the first.
    /// </summary>
    [Fact]
    public void A_forced_hint_ends_with_its_target()
    {
        var page = Open(new TargetPage());
        Send(Hint(Forced), Hint(Forced));
        page.ClosePage();
        Run(2);
        Host.Click(new Vector2(640, 300));
        Settle();
        AssertFree();
    }

    [Fact]
    public void A_forced_hint_ends_with_those_behind_it_when_its_target_stays_hidden_but_not_when_it_comes_back_at_once()
    {
        var page = Open(new TargetPage());
        Send(Hint(Forced), Hint(Forced));
        // No frame runs between hiding and showing, so the hint must outlive the change. Below,
        // the target stays hidden while time runs, and both hints must go.
        page.Target.Active = false;
        page.Target.Active = true;
        Run(2);
        Assert.IsType<AlertBlankForm>(TopForm);

        page.Target.Active = false;
        Run(2);
        Settle();
        AssertFree();
        Tap(page.Other);
        Assert.Equal(["Other"], page.Clicks);
    }

    [Fact]
    public void A_hint_waits_for_its_screen_and_holds_the_queue_meanwhile()
    {
        // Only the balloon gets a screen to wait for. The tip behind it could show at once, so its
        // absence proves that the waiting hint holds the queue.
        Adjust(context => context.WaitForScreen = context.Type == Balloon ? typeof(TargetPage) : null);
        Send(Hint(Balloon), Hint(ActionTrackingType.SHOW_TIP));
        AssertFree();

        Open(new TargetPage());
        Assert.IsType<ActionTrackingPopup>(TopForm);
        // The finished facility ends the balloon, which lets the tip behind it take its turn.
        Raise(new FacilityBuildEventArgs(FacilityType.BUDGET, isDoneBuilding: true, isBlocking: false));
        Settle();
        Assert.IsType<TipsPopup>(TopForm);
    }

    /// <summary>
    /// The two rows are the two ways a hint can be pending: on a delay with no screen to wait for,
    /// and on a screen that is never opened with no delay.
    /// </summary>
    [Theory]
    [InlineData(5000, null)]
    [InlineData(0, typeof(TargetPage))]
    public void Logging_out_drops_a_pending_hint_and_frees_the_queue(int delayMs, Type? screen)
    {
        Adjust(context => (context.DelayInMs, context.WaitForScreen) = (delayMs, screen));
        Send(Hint(Balloon), Hint(Balloon));
        Raise(new LogoutEventArgs(false, false));
        // Time runs on after the logout so that a hint which was only delayed, not dropped, would
        // still turn up and fail the check.
        Run(6);
        AssertFree();

        // Without the handlers the tip has neither delay nor screen to wait for, so only a queue
        // that is still held could keep it from showing.
        _subscriptions.Dispose();
        Send(Hint(ActionTrackingType.SHOW_TIP));
        Assert.IsType<TipsPopup>(TopForm);
    }

    [Fact]
    public void Going_back_to_the_city_drops_a_hint_that_waits_for_another_screen()
    {
        Open(new TargetPage());
        // The awaited page is never opened, so the hint can leave the queue only by being dropped
        // on the way back to the city.
        Adjust(context => context.WaitForScreen = typeof(ChestAnimationGamePage));
        Send(Hint(Balloon));
        PressBack();
        Settle();

        _subscriptions.Dispose();
        Send(Hint(ActionTrackingType.SHOW_TIP));
        Assert.IsType<TipsPopup>(TopForm);
    }

    /// <summary>The rivals bar is the city's: its hint, come on a building's page, waits for the way back.</summary>
    [Fact]
    public void The_rivals_bars_hint_that_comes_on_a_page_waits_for_the_city()
    {
        Open(new TargetPage());
        var hint = new ActionTrackingAlert
        {
            ActionTrackingType = ActionTrackingType.EXPLAIN_SOCIAL_BAR,
            Story = "These are your rivals",
            Context = AlertContext.ANY,
            Mode = AlertMode.IMMEDIATE,
        };
        Send(hint);
        // Even an IMMEDIATE alert with the context ANY is held back while the page is open.
        Assert.Same(Game.GameForm, TopForm);

        PressBack();
        Settle();
        Run(1);
        // Same compares the instance, so the balloon must carry the very alert that was held.
        Assert.Same(hint, Assert.IsType<ActionTrackingPopup>(TopForm).Alert);
    }

    /// <summary>
    /// The offset counts from the screen's width: 100 puts the target's position past the edge, -30
    /// leaves it just short of the edge although the button is 100 wide, and -300 is well inside
    /// but inactive. Each time a tap on Other must be enough to end the hint.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(-30, true)]
    [InlineData(-300, false)]
    public void A_click_that_cannot_be_made_is_not_forced(float beyondEdge, bool isActive)
    {
        var page = Open(new TargetPage());
        page.Target.LocalPosition = new Vector2(Screen.Width + beyondEdge, 0);
        page.Target.Active = isActive;
        Send(Hint(Forced));
        Run(1);

        Tap(page.Other);
        AssertFree();
    }

    [Fact]
    public void A_screen_that_closes_before_it_shows_keeps_no_taps_blocked()
    {
        Adjust(context => context.WaitForScreen = context.Type == Balloon ? typeof(MessagePopup) : null);
        Send(Hint(Balloon));
        var popup = new MessagePopup("Wait", [UIHelper.OkButton], callback: null);
        // Push and pop follow each other with no frame between, so the awaited form is gone before
        // it has shown.
        UIHelper.PushFormUnsafe(popup, animated: false);
        Context.ScreenManager.PopForm(popup, animated: true);
        Run(1);

        AssertFree();
    }

    [Fact]
    public void An_upgrade_popup_that_cannot_open_frees_the_taps_that_wait_for_it_and_refreshes_the_club()
    {
        var refreshes = Capture<RefreshTycoonDataEventArgs>();
        var page = Open(new TargetPage());
        var hints = 0;
        // The counter is 0 for the first hint, which therefore waits for nothing, and 1 for the
        // second, which waits for the popup. This relies on the event coming once per hint, in
        // queue order.
        Adjust(context => context.WaitForScreen = hints++ > 0 ? typeof(UpgradeFacilityPopup) : null);
        Send(Hint(Forced), Hint(Forced));
        Tap(page.Target);
        Assert.True(UIHelper.IsBlockingClicks());

        // Empty facility data is what keeps the popup from opening in the next call; the blocked
        // taps must then be released without it.
        TycoonHelper.MyData.FacilitiesData = FacilitiesData.Empty;
        FacilityGamePageView.OpenUpgradeFacilityPopup(FacilityType.TACTICS, TycoonHelper.MyData);
        Settle();

        Assert.True(Assert.Single(refreshes) is { FullRefresh: true, IsBlocking: true });
        Assert.Equal(
            (true, false, false),
            (PassEventsBehaviour.Enabled, GlobalStateButton.IsLocked, UIHelper.IsBlockingClicks())
        );
    }

    [Fact]
    public void A_forced_click_that_leaves_the_player_in_the_city_keeps_no_taps_blocked_for_a_hint_that_waits_elsewhere()
    {
        var page = Open(new TargetPage());
        // The target's own click takes the page away, so the player stands in the city while the
        // second hint waits for a popup that nobody opens.
        page.Target.Click.AddListener(() => Game.PopGamePage(page, animated: false));
        var hints = 0;
        Adjust(context => context.WaitForScreen = hints++ > 0 ? typeof(UpgradeFacilityPopup) : null);
        Send(Hint(Forced), Hint(Forced));
        Tap(page.Target);
        Run(10);

        Assert.IsType<CityView>(Game.TopGamePageView);
        AssertFree();
    }

    /// <summary>
    /// No page is open, so neither hint finds a target. The first has no story either and is
    /// skipped; the second shows, is still there after Run(4) and has gone by itself after Run(2)
    /// more.
    /// </summary>
    [Fact]
    public void A_balloon_with_a_time_closes_itself_and_one_without_a_story_or_target_is_skipped()
    {
        Send(Hint(ActionTrackingType.EXPLAIN_PINCH_TO_ZOOM, story: ""), Hint(ActionTrackingType.EXPLAIN_PINCH_TO_ZOOM));
        Run(4);
        Assert.IsType<ActionTrackingPopup>(TopForm);
        Run(2);
        AssertFree();
    }

    /// <summary>
    /// The quest bar's tip, shown over the city, goes with the city when a page opens over it, as the daily challenge's
    /// does from the quest bar: the page slides the bar away, and the balloon would lie over the page's cards.
    /// </summary>
    [Fact]
    public void A_tip_on_the_huds_quest_bar_closes_when_a_page_opens_over_the_city()
    {
        // Added to the game form and not to a page, so that it belongs to the city's HUD.
        var bar = Game.GameForm!.Add(new HudTarget());
        bar.SetFrame(20, 400, 60, 60);
        Send(Hint(ActionTrackingType.KEEP_COMPLETING_QUESTS));
        Run(2);
        Assert.IsType<ActionTrackingPopup>(TopForm);
        Assert.Equal(1, bar.Searches);

        Open(new TargetPage());
        Run(2);
        Assert.IsNotType<ActionTrackingPopup>(TopForm);
    }

    /// <summary>
    /// A tap on the balloon, on its words or on the character who stands above it, closes it and is the balloon's
    /// alone: the screen beneath, here a button as wide as the page, hears nothing of it (the city opened the bar of
    /// the building behind the character). A tap beside the balloon still reaches the screen.
    /// </summary>
    [Theory]
    [InlineData("Story")]
    [InlineData("Character")]
    public void A_tap_on_a_balloon_or_its_character_closes_it_and_stays_with_it(string part)
    {
        var page = Open(new TargetPage());
        page.Other.SetFrame(0, 0, page.Width, page.Height);
        Send(Hint(ActionTrackingType.KEEP_COMPLETING_QUESTS, story: "Word gets around. There will always be work."));
        Run(2);
        var balloon = Assert.IsType<ActionTrackingPopup>(TopForm);
        var spot = balloon.SceneObject.GetComponentsInChildren<Graphic>().Single(view => view.Name == part);

        // The upper half of the character stands above the bar.
        var rect = spot.Transform.WorldRect;
        // YMin is the lower edge: with YMin 100 and a height of 200 the click lands at 250, the
        // middle of the upper half.
        Host.Click(part == "Story" ? rect.Center : new Vector2(rect.Center.X, rect.YMin + (0.75f * rect.Height)));
        Settle();
        Assert.Empty(page.Clicks);
        Assert.IsNotType<ActionTrackingPopup>(TopForm);

        // The balloon is gone by now. This click proves that the wide button does listen, so the
        // empty list above was the balloon's doing.
        Host.Click(new Vector2(40, 500));
        Settle();
        Assert.Equal(["Other"], page.Clicks);
    }

    [Fact]
    public void A_balloon_that_a_tap_closes_closes_on_the_back_key()
    {
        Open(new TargetPage());
        Send(Hint(Balloon));
        Run(2);
        Assert.IsType<ActionTrackingPopup>(TopForm);

        PressBack();
        Run(1);
        Assert.IsNotType<ActionTrackingPopup>(TopForm);
        AssertFree();
    }

    [Fact]
    public void Collecting_a_quest_drops_its_queued_hints()
    {
        // The tip comes first and takes the screen, which leaves both balloons in the queue. Were
        // quest 7's hint not dropped, GetNextAlert would return it before quest 8's.
        Send(Hint(ActionTrackingType.SHOW_TIP), Hint(Balloon, questId: 7), Hint(Balloon, questId: 8));
        Server.Answer("/quests/collect", Network.Reply.Envelope(""));
        Raise(new CollectQuestEventArgs("me", 7));
        Assert.Equal(8, Assert.IsType<ActionTrackingAlert>(Game.GameAlertsHandler?.GetNextAlert()).QuestId);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(120, true)]
    public void A_raised_balloon_lets_its_character_end_softly(float raise, bool endsSoftly)
    {
        Adjust(context => context.PopupMargin = new Padding(0, 0, 0, raise));
        Send(Hint(Balloon));

        var balloon = Assert.IsType<ActionTrackingPopup>(TopForm);
        var views = balloon.SceneObject.GetComponentsInChildren<Image>().ToDictionary(image => image.Name);
        var (character, mask) = (views["Character"].Transform.WorldRect, views["CharacterFade"].Transform.WorldRect);
        Assert.Equal(raise.ScaleHiDpi(), character.YMin, 0.5f);
        // The limit lies a sixth of the character's height below its lower edge. For a character
        // 600 high standing at 0 that is -100: a mask reaching down to -100 or lower leaves the
        // feet whole, one that ends higher fades them.
        Assert.Equal(endsSoftly, mask.YMin > character.YMin - (character.Height / 6));
        // The mask must cover the top and both sides, so that only the lower edge can fade.
        Assert.True(mask.YMax >= character.YMax && mask.XMin <= character.XMin && mask.XMax >= character.XMax);
    }

    /// <summary>
    /// The default story keeps a hint without a target from being skipped, and the default quest id
    /// matches none of the quests that the tests collect.
    /// </summary>
    private static ActionTrackingAlert Hint(ActionTrackingType type, string story = "Look here", int questId = -1) =>
        new()
        {
            ActionTrackingType = type,
            Story = story,
            QuestId = questId,
        };

    /// <summary>
    /// Pages live inside the game form, so this also passes with a page open; it fails when a popup
    /// or hint lies on top.
    /// </summary>
    private static void AssertFree()
    {
        Assert.Same(Game.GameForm, TopForm);
        Assert.False(IsAnythingLocked);
    }

    /// <summary>
    /// Handlers add up and run for every later hint until the subscriptions are disposed.
    /// </summary>
    private void Adjust(Action<ActionTrackingExecutionContext> change) =>
        _subscriptions.Add<BeforeActionTrackingAlertExecuteEventArgs>(e => change(e.Context));

    /// <summary>
    /// All alerts travel in one event, so they are queued together before the first one shows.
    /// </summary>
    private void Send(params Alert[] alerts)
    {
        Raise(new ReceivedAlertsEventArgs(alerts));
        Settle();
    }

    private void Tap(UIView view)
    {
        Host.Click(view.SceneObject);
        Settle();
    }

    /// <summary>A control of the HUD that answers for the quest bar's first button.</summary>
    private sealed class HudTarget : UIView, ITargetSource
    {
        private readonly UIButton _button;

        public HudTarget()
            : base("HudQuests") => _button = Add(new UIButton("Quest", Assets.CloseButtonAsset));

        public int Searches { get; private set; }

        /// <summary>
        /// Leaves the context untouched for other targets. The button is sized here because the bar
        /// gets its frame only after construction.
        /// </summary>
        public void TargetSearch(TargetSearchContext context)
        {
            if (context.Target == ActionTrackingTarget.QuestBtn1)
            {
                Searches++;
                _button.SetFrame(0, 0, Width, Height);
                context.View = _button;
            }
        }
    }

    private sealed class TargetPage : GamePageView, ITargetSource
    {
        public TargetPage()
            : base("Targets") => (Target, Other) = (CreateButton("Target", 300), CreateButton("Other", 500));

        public UIButton Target { get; }

        public UIButton Other { get; }

        public bool HidesTarget { get; init; }

        public List<string> Clicks { get; } = [];

        /// <summary>
        /// Answers for whatever target is asked, so a hint of any type can point at the same
        /// button.
        /// </summary>
        public void TargetSearch(TargetSearchContext context) => context.View = HidesTarget ? null : Target;

        /// <summary>
        /// With a width of 100, the buttons at 300 and 500 leave a gap between them, so a click on
        /// one cannot hit the other.
        /// </summary>
        private UIButton CreateButton(string name, float x)
        {
            var button = Add(new UIButton(name, Assets.CloseButtonAsset));
            button.SetFrame(x, 400, 100, 100);
            button.Click.AddListener(() => Clicks.Add(name));
            return button;
        }
    }
}
