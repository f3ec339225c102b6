/*
 * Checks how scroll views share input with locks, pages, tabs and pinches. Gestures go through the
 * host, which delivers them as a user's would, and the tests then read positions or lists filled
 * by callbacks. The scroll lock is static and outlives a single view, so a test that takes it must
 * release it as often.
 */
namespace Quendo.Client.Tests.UI;

public sealed class ScrollTests : GridTest
{
    [Fact]
    public void Every_lock_must_be_released_before_lists_scroll_again()
    {
        var grid = ShowGrid(vertical: false);
        // A release with no lock held must not count. If it did, the two locks and one release
        // after it would cancel out and the list would scroll.
        GlobalStateScrollRect.ToggleLock(false);
        GlobalStateScrollRect.ToggleLock(true);
        GlobalStateScrollRect.ToggleLock(true);
        GlobalStateScrollRect.ToggleLock(false);

        Host.Drag(CenterOf(grid), CenterOf(grid) - new Vector2(100, 0));
        Host.Wheel(CenterOf(grid), -1);
        Run(0.5);
        Assert.Equal(0, grid.Content.Left);

        // Releases the last lock; one wheel notch then moves the list by exactly one
        // ScrollSensitivity.
        GlobalStateScrollRect.ToggleLock(false);
        Host.Wheel(CenterOf(grid), -1);
        Run(1);
        Assert.Equal(-UIDefaults.ScrollSensitivity, grid.Content.Left, 0.1f);
    }

    [Fact]
    public void A_list_on_a_page_keeps_its_own_axis_and_passes_the_other_on()
    {
        List<int> turns = [];
        var pager = new UISnapScrollView("Pager", null, turns.Add);
        var grid = CreateGrid(vertical: true);
        pager.AddContentChild(grid);
        pager.AddContentChild(new UIView("Second"));
        var dots = Show(new UIPaginationView("Dots", 2, GeneralSprite.Circle) { SelectedColor = Color.Red });
        Show(pager, 300, 200).Pagination = dots;
        // From x = 95 a drag of 90 to the left ends at 5, still inside the pager.
        var start = pager.Transform.TransformPoint(new Vector2(95, 50));

        Host.Drag(start, start + new Vector2(0, 100));
        // A normalized position of 1 is the top of the list, so the upward drag scrolled the list,
        // and no page turned.
        Assert.True(grid.VerticalNormalizedPosition < 1);
        Assert.Empty(turns);

        Host.Drag(start, start - new Vector2(90, 0));
        Run(1);
        Assert.Equal([1], turns);
        // The second dot takes the selected colour and the first goes back to clear.
        Assert.Equal([Color.Clear, Color.Red], dots.Children.Cast<UIImage>().Select(dot => dot.Color));

        Host.Drag(start, start + new Vector2(90, 0));
        Assert.Equal([1, 0], turns);
    }

    [Fact]
    public void Manual_mode_drops_the_rest_of_a_drag()
    {
        var view = Show(new UIScrollView("Map") { ContentSize = new Vector2(1000) }, 300, 200);
        var scroll = Assert.IsType<GlobalStateScrollRect>(view.SceneObject.GetComponent<ScrollRect>());
        var ended = false;
        scroll.OnEndDragCallback = () => ended = true;
        // Without inertia the view stays where the drag left it, so the final position is exact.
        view.Inertia = false;

        Host.Drag(CenterOf(view), CenterOf(view) - new Vector2(40), release: false);
        // Switched on while the pointer is still down: the move from 40 to 90 and the release are
        // both ignored, leaving the position at -40 and the end callback uncalled.
        scroll.ManualDragMode = true;
        Host.MoveTo(CenterOf(view) - new Vector2(90));
        Host.Release();

        Assert.Equal((new Vector2(-40), false), (view.ScrollPosition, ended));
    }

    [Fact]
    public void Tabs_report_clicks_but_not_a_selection_by_code()
    {
        var item = new PaginationItem(GeneralSprite.Money, "Page");
        var tabs = Show(new PaginationView("Tabs", [item, item, item]));
        List<int> clicks = [];
        tabs.PageChanged = clicks.Add;

        // Moves the selection without calling PageChanged, so the tap is the one entry in clicks.
        tabs.SelectIndex(1);
        Tap(tabs.Children[2]);

        Assert.Equal([2], clicks);
        Assert.Equal([false, false, true], tabs.Children.Select(tab => tab.SceneObject.GetComponent<Toggle>()?.IsOn));
        // Three tabs make 2 the last valid index.
        Assert.Throws<ArgumentOutOfRangeException>("index", () => tabs.SelectIndex(3));
    }

    [Fact]
    public void The_newest_view_that_is_shown_gets_the_pinch()
    {
        var (older, newer) = (new Zoomer(), new Zoomer());
        var input = Host.Loop.Input;

        input.Pinch(100);
        input.Pinch(200);
        input.Pinch(300);
        Step();
        // Hiding the newer view in mid-pinch hands the rest of the gesture to the older one, which
        // sees nothing but its end.
        newer.Active = false;
        input.EndPinch();
        Step();

        // The scale is measured from the second value, not the first: 300 / 200 = 1.5.
        Assert.Equal([1, 1.5f], newer.Pinches.Select(pinch => pinch.AccumulatedScale));
        Assert.Equal(GestureState.FailedOrEnded, Assert.Single(older.Pinches).RecognizerState);
    }

    private sealed class Zoomer() : UIView("Zoomer"), IPinchRecognizer
    {
        public List<PinchEventData> Pinches { get; } = [];

        public void OnPinchGesture(PinchEventData ev) => Pinches.Add(ev);
    }
}
