/*
 * Feeds pointer, key and pinch input to the headless host and checks which scene objects receive
 * it, in what order, and when a press is held back. Tests lay out overlapping boxes, attach a
 * Listener or a Button that notes its calls in a list, send a gesture and compare the list. Input
 * given straight to Host.Loop.Input waits in a queue until Host.Step runs a frame, whereas
 * Host.Click and Host.Drag play a whole gesture. Where boxes overlap, a later sibling or a child
 * lies on top, so the order in which a test creates them matters.
 */
using System.Numerics;
using Quendo.Engine.Drawing;
using Quendo.Engine.UI;

namespace Quendo.Engine.Tests;

public sealed class PointerTests : StageTest
{
    /// <summary>
    /// The centre of a 100 by 100 box at the origin, which is where most tests put the control to
    /// be hit.
    /// </summary>
    private static readonly Vector2 Inside = new(50, 50);

    /// <summary>
    /// Holds the calls in the order they came. xUnit creates a new instance for each test case, so
    /// the list starts empty without a reset.
    /// </summary>
    private readonly List<string> _calls = [];

    /// <summary>
    /// The listener sits on the panel, and the box that is hit has none, so the calls climb to the
    /// parent. Moving 5 pixels is still a plain click. Moving 20 starts a drag but stays over a,
    /// which gets the click and the drop as well. Moving 200 ends at x = 250 over b, which gets the
    /// drop, and a gets no click. The end of the drag comes last, after the drop.
    /// </summary>
    [Theory]
    [InlineData(5, "a.down a.potential a.up a.click")]
    [InlineData(20, "a.down a.potential a.begin a.drag a.up a.click a.drop a.end")]
    [InlineData(200, "a.down a.potential a.begin a.drag a.up b.drop a.end")]
    public void A_gesture_reaches_the_nearest_handling_ancestor_in_order(float distance, string expected)
    {
        Box(0, 0, 100, 100, Listen("a", Panel(0, 0, 100, 100)));
        Listen("b", Box(200, 0, 100, 100).SceneObject);

        Host.Drag(Inside, Inside + new Vector2(distance, 0), frames: 1);

        Assert.Equal(expected, string.Join(' ', _calls));
    }

    [Fact]
    public void Dragging_a_list_releases_the_button_in_it_without_a_click()
    {
        var button = Box(0, 0, 100, 100, Listen("list", Panel(0, 0, 100, 100))).SceneObject.AddComponent<Button>();
        button.Clicked.AddListener(() => _calls.Add("click"));

        // The pointer moves to (50, 70), still over the button, so it is the list's drag that
        // takes the press away and not the pointer leaving. Here the dragging object and the
        // pressed one differ, unlike a listener that handles both and keeps its click.
        Host.Drag(Inside, Inside + new Vector2(0, 20), frames: 1, release: false);
        Assert.NotEqual(SelectionState.Pressed, button.State);
        Host.Release();

        Assert.DoesNotContain("click", _calls);
    }

    [Fact]
    public void Losing_the_focus_ends_a_drag_without_a_click_or_a_drop()
    {
        Listen("a", Box(0, 0, 100, 100).SceneObject);
        Host.Drag(Inside, Inside + new Vector2(20, 0), frames: 1, release: false);
        // Drops the calls from the press and the start of the drag, so that the assertion sees
        // just what the loss of focus causes.
        _calls.Clear();

        Host.Loop.SetFocused(false);
        Host.Step();

        Assert.Equal(["a.up", "a.end"], _calls);
    }

    /// <summary>
    /// Transparency doesn't matter to the hit test: a clear colour or a group with an alpha of 0
    /// still catches the pointer. The other rows each switch off one condition for the upper box,
    /// and the lower one is found instead.
    /// </summary>
    [Theory]
    [InlineData("clear", true)]
    [InlineData("faded", true)]
    [InlineData("no target", false)]
    [InlineData("group", false)]
    [InlineData("clipped", false)]
    [InlineData("masked", false)]
    [InlineData("hidden", false)]
    public void The_hit_test_finds_the_topmost_target(string cover, bool catches)
    {
        var below = Box(0, 0, 100, 100);
        // The holder measures 10 by 10 while its child covers 100 by 100. The tested point (50,
        // 50) is thus inside the child but outside the holder, which is what makes an enabled mask
        // on the holder cut it off.
        var holder = Panel(0, 0, 10, 10);
        var above = Box(0, 0, 100, 100, holder);
        above.Color = Color.Clear;
        above.IsTouchTarget = cover != "no target";
        holder.SetActive(cover != "hidden");
        holder.AddComponent(new CanvasGroup { Alpha = cover == "faded" ? 0 : 1, BlocksTouches = cover != "group" });
        holder.AddComponent<RectMask>().Enabled = cover == "clipped";
        holder.AddComponent<Mask>().Enabled = cover == "masked";

        Assert.Same((catches ? above : below).SceneObject, HitTest.Topmost(Inside));
    }

    [Fact]
    public void Polling_sees_both_halves_of_a_click_that_came_within_one_frame()
    {
        Host.Loop.Input.MovePointer(Inside);
        Host.Loop.Input.PressPointer();
        Host.Loop.Input.ReleasePointer();
        // This last move must not overtake the release: two frames later the position still reads
        // as the point where the button was let go.
        Host.Loop.Input.MovePointer(Vector2.Zero);

        Host.Step();
        Assert.True(Pointer.WasPressed && Pointer.IsHeld);
        Host.Step();
        Assert.Equal((true, Inside), (Pointer.WasReleased, Pointer.Position));
    }

    [Fact]
    public void A_still_pointer_is_searched_for_again_only_when_something_under_it_may_have_changed()
    {
        var under = Box(0, 0, 100, 100);
        var far = Box(300, 300, 50, 50);
        var coming = Box(500, 0, 100, 100);
        Host.MoveTo(Inside);
        DrawFrame();
        DrawFrame();
        // The baseline for the checks below, read after the searches that the first frames needed.
        var search = under.Transform.MetBySearch;
        Assert.Same(under.SceneObject, Pointer.Hovered);

        // The host's checks search again in each frame that keeps the last answer, and fail where it is wrong.
        far.Transform.AnchoredPosition = new Vector2(310, 300);
        far.Color = Color.Black;
        DrawFrame();
        DrawFrame();
        Assert.Equal(search, under.Transform.MetBySearch);

        // The box now spans x = 20 to 120 and so covers the resting pointer at 50. It was created
        // after the first box and lies over it.
        coming.Transform.AnchoredPosition = new Vector2(20, 0);
        DrawFrame();
        Assert.Same(coming.SceneObject, Pointer.Hovered);

        coming.IsTouchTarget = false;
        DrawFrame();
        Assert.Same(under.SceneObject, Pointer.Hovered);

        under.SceneObject.AddComponent<CanvasGroup>().BlocksTouches = false;
        DrawFrame();
        Assert.Null(Pointer.Hovered);
        // Shows that the counter does rise with a new search, without which the equality above
        // would prove nothing.
        Assert.True(under.Transform.MetBySearch > search);

        void DrawFrame()
        {
            Host.Step();
            Host.Render();
        }
    }

    [Fact]
    public void Quick_clicks_on_one_spot_are_counted()
    {
        var listener = Box(0, 0, 100, 100).SceneObject.AddComponent(new Listener(_ => { }));

        Host.Click(Inside);
        Host.Click(Inside);
        Assert.Equal(2, listener.ClickCount);
        // Half a second is enough to end the series, so the next click counts as 1 again and not
        // as 3.
        Host.Advance(0.5);
        Host.Click(Inside);
        Assert.Equal(1, listener.ClickCount);
    }

    /// <summary>
    /// A quick second click on the same spot was meant for the first control, so whatever has taken
    /// its place must not get it. The rows cover a control that appears on top, one that slides in,
    /// and one that was there all along.
    /// </summary>
    [Theory]
    [InlineData("opens over it")]
    [InlineData("moves up into its place")]
    [InlineData("lay beneath it")]
    public void The_second_click_of_a_double_click_leaves_alone_what_comes_in_place_of_the_first_control(string how)
    {
        var clicks = new List<string>();
        var beneath = Button("beneath", 0, 0);
        var first = Button("first", 0, 0);
        var coming = Button(
            "coming",
            how == "moves up into its place" ? 0 : 300,
            how == "moves up into its place" ? 120 : 0
        );
        coming.SceneObject.SetActive(how != "opens over it");
        first.Clicked.AddListener(() =>
        {
            switch (how)
            {
                case "opens over it":
                    coming.Transform.AnchoredPosition = Vector2.Zero;
                    coming.SceneObject.SetActive(true);
                    break;
                case "moves up into its place":
                    first.SceneObject.SetActive(false);
                    coming.Transform.AnchoredPosition = Vector2.Zero;
                    break;
                default:
                    first.SceneObject.SetActive(false);
                    // The lambda shares this variable with the test body, so the last assertion
                    // then expects the name "beneath".
                    coming = beneath;
                    break;
            }
        });

        // Two presses 100 ms apart, and the third once a double click's time has passed since the second.
        Host.Click(Inside);
        Host.Advance(0.06);
        Host.Click(Inside);
        Assert.Equal(["first"], clicks);
        Host.Advance(0.5);
        Host.Click(Inside);
        Assert.Equal(["first", coming.SceneObject.Name], clicks);

        Button Button(string name, float x, float y)
        {
            var button = Box(x, y, 100, 100).SceneObject.AddComponent<Button>();
            button.SceneObject.Name = name;
            button.Clicked.AddListener(() => clicks.Add(name));
            return button;
        }
    }

    /// <summary>
    /// A press is swallowed if the control under a resting pointer vanished or stopped taking
    /// touches 0.1 seconds earlier. It goes through after 0.5 seconds, when the control visibly
    /// moved away, or when the pointer itself has moved since.
    /// </summary>
    [Theory]
    [InlineData("closes", 0.1, false)]
    [InlineData("stops taking touches", 0.1, false)]
    [InlineData("closes", 0.5, true)]
    [InlineData("moves off", 0.1, true)]
    [InlineData("closes, and the pointer moves", 0.1, true)]
    public void A_press_just_after_the_control_under_a_still_pointer_went_away_leaves_alone_what_lay_beneath(
        string how,
        double after,
        bool reachesBeneath
    )
    {
        var popup = PopupOverAButton();
        var spot = Inside;
        Host.MoveTo(spot);
        // Gives the pointer a frame over the popup, so that its going is a change under a pointer
        // already at rest.
        Host.Step();

        // The popup goes by itself as the player's click is on its way to its close button.
        switch (how)
        {
            case "stops taking touches":
                popup.SceneObject.AddComponent<CanvasGroup>().BlocksTouches = false;
                break;
            case "moves off":
                popup.Transform.AnchoredPosition = new Vector2(400, 0);
                break;
            default:
                popup.SceneObject.SetActive(false);
                break;
        }

        Host.Step();
        // Matches just the last row, as "moves off" ends differently. The new spot, x = 170, is
        // outside the popup's 100 pixels but within the 300 of the button beneath.
        if (how.EndsWith("moves", StringComparison.Ordinal))
        {
            spot += new Vector2(120, 0);
            Host.MoveTo(spot);
        }

        Host.Advance(after);
        Host.Click(spot);
        Assert.Equal(reachesBeneath ? ["beneath"] : [], _calls);

        // The next press is the player's own again.
        Host.Advance(0.1);
        Host.Click(spot);
        Assert.Equal("beneath", _calls[^1]);
    }

    [Theory]
    [InlineData("the popup closes", "beneath")]
    [InlineData("the next popup opens there", "next")]
    public void A_press_just_after_a_popup_that_the_players_own_tap_closed_goes_to_what_he_sees(
        string then,
        string reached
    )
    {
        var popup = PopupOverAButton();
        // This tap is what sets the case apart from a popup that goes by itself: the player
        // expects it to close, so a press 0.1 seconds after it has gone is taken at once.
        Host.Click(Inside);

        // The popup goes once the server has answered the tap, after a double click's time.
        Host.Advance(0.6);
        popup.SceneObject.SetActive(false);
        if (then == "the next popup opens there")
        {
            Clicked("next", Box(0, 0, 100, 100).SceneObject);
        }

        Host.Step();
        Host.Advance(0.1);
        Host.Click(Inside);
        Assert.Equal(["close", reached], _calls);
    }

    /// <summary>A popup whose close button lies over a wider button beneath, each noting its clicks by name.</summary>
    private Image PopupOverAButton()
    {
        Clicked("beneath", Box(0, 0, 300, 100).SceneObject);
        var popup = Box(0, 0, 100, 100);
        Clicked("close", Box(0, 0, 100, 100, popup.SceneObject).SceneObject);
        return popup;
    }

    /// <summary>
    /// Notes the bare name, without the call that Listen appends, since a button reports just its
    /// clicks.
    /// </summary>
    private void Clicked(string name, SceneObject target) =>
        target.AddComponent<Button>().Clicked.AddListener(() => _calls.Add(name));

    [Fact]
    public void Quick_clicks_on_one_control_or_on_two_apart_are_each_taken()
    {
        var clicks = new List<string>();
        foreach (var (name, x) in new[] { ("left", 0f), ("right", 300f) })
        {
            var button = Box(x, 0, 100, 100).SceneObject.AddComponent<Button>();
            button.Clicked.AddListener(() => clicks.Add(name));
        }

        Host.Click(Inside);
        Host.Click(Inside);
        Host.Click(Inside + new Vector2(300, 0));
        Host.Click(Inside);
        Assert.Equal(["left", "left", "right", "left"], clicks);

        // A switch's knob slides away under the first click, and the second lands on the switch around it.
        var toggle = Box(0, 300, 200, 100).SceneObject.AddComponent<Button>();
        var knob = Box(0, 0, 100, 100, toggle.SceneObject).SceneObject.AddComponent<Button>();
        toggle.Clicked.AddListener(() => clicks.Add("switch"));
        knob.Clicked.AddListener(() => knob.Transform.AnchoredPosition = new Vector2(100, 0));
        Host.Click(new Vector2(50, 350));
        Host.Click(new Vector2(50, 350));
        Assert.Equal("switch", clicks[^1]);
    }

    [Fact]
    public void A_double_click_that_waits_behind_slow_frames_stays_one()
    {
        var listener = Box(0, 0, 100, 100).SceneObject.AddComponent(new Listener(_ => { }));
        Host.MoveTo(Inside);

        // Both clicks came in during one long frame; each press and release then takes a frame of its own.
        var input = Host.Loop.Input;
        input.PressPointer();
        input.ReleasePointer();
        input.PressPointer();
        input.ReleasePointer();
        for (var frame = 0; frame < 4; frame++)
        {
            Host.Clock.Advance(TimeSpan.FromMilliseconds(300));
            Host.Step();
        }

        Assert.Equal(2, listener.ClickCount);
    }

    [Fact]
    public void A_key_consumed_by_the_selected_object_is_not_a_back_key()
    {
        Selection.Select(Listen("field", Panel(0, 0, 1, 1)));
        Host.PressKey(Key.Escape);
        Assert.False(Keyboard.WasReleased(Key.Escape));

        // The panel is 1 by 1 at the origin, so this click misses it and hits nothing. The field
        // then no longer takes the key, and polling sees it.
        Host.Click(Inside);
        Host.PressKey(Key.Escape);
        Assert.True(Keyboard.WasReleased(Key.Escape));
    }

    [Fact]
    public void A_pinch_is_measured_from_where_it_was_recognised()
    {
        var pinch = new PinchRecognizer();
        var reports = new List<(float, float)>();
        pinch.Recognized += _ => reports.Add((pinch.AccumulatedScale, pinch.DeltaScale));
        pinch.Completed += _ => _calls.Add($"{pinch.State}");
        Host.Loop.Input.AddRecognizer(pinch);

        // The pinch is recognised at 100, which becomes the scale of 1; 80 and 82 report nothing.
        // Then 150 / 100 gives 1.5 and 125 / 100 gives 1.25, each delta being the difference from
        // the report before.
        Array.ForEach<float>([80, 82, 100, 150, 125], Host.Loop.Input.Pinch);
        Host.Loop.Input.EndPinch();
        Host.Step();

        Assert.Equal([(1, 0), (1.5f, 0.5f), (1.25f, -0.25f)], reports);
        Assert.Equal(["FailedOrEnded"], _calls);
    }

    /// <summary>
    /// Returns the scene object it was given, so that a call can be nested as the parent argument
    /// of Box.
    /// </summary>
    private SceneObject Listen(string name, SceneObject target) =>
        target.AddComponent(new Listener(call => _calls.Add($"{name}.{call}"))).SceneObject;

    private sealed class Listener(Action<string> report)
        : Behaviour,
            IPointerDownHandler,
            IPointerUpHandler,
            IPointerClickHandler,
            IPotentialDragHandler,
            IBeginDragHandler,
            IDragHandler,
            IDropHandler,
            IEndDragHandler,
            IKeyHandler
    {
        /// <summary>
        /// The count carried by the latest click event, not a total of the clicks received.
        /// </summary>
        public int ClickCount { get; private set; }

        public void OnPointerDown(PointerEvent e) => report("down");

        public void OnPointerUp(PointerEvent e) => report("up");

        public void OnPointerClick(PointerEvent e)
        {
            ClickCount = e.ClickCount;
            report("click");
        }

        public void OnPotentialDrag(PointerEvent e) => report("potential");

        public void OnBeginDrag(PointerEvent e) => report("begin");

        public void OnDrag(PointerEvent e) => report("drag");

        public void OnDrop(PointerEvent e) => report("drop");

        public void OnEndDrag(PointerEvent e) => report("end");

        /// <summary>
        /// Consumes the key without reporting it, which is what hides Escape from Keyboard while
        /// this object is selected.
        /// </summary>
        public void OnKey(KeyEvent e) => e.Consumed = true;
    }
}
