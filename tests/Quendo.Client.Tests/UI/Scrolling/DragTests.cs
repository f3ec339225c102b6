/*
 * Drives drag and drop from a horizontal list to a target with a simulated mouse, both as a held
 * drag and as a manual drag that ends on a click. The test class itself supplies the drag
 * settings, while the nested Page answers the handler's questions and logs its calls in order.
 * Ghost is the floating picture that follows the pointer. A drag is therefore checked from three
 * sides: the page's calls, the captured end events and the ghost's state.
 */
namespace Quendo.Client.Tests.UI;

public sealed class DragTests : GridTest, IDragAndDropSettings
{
    /// <summary>
    /// Lies below the target, which ends at y 400, so a release or click here misses it.
    /// </summary>
    private static readonly Vector2 Nowhere = new(900, 600);

    private readonly PagesForm _form;
    private readonly Page _page;
    private readonly Ghost _ghost;
    private readonly UIGridView _list;
    private readonly List<UIDragEndEventArgs> _ends;

    public DragTests()
    {
        (_form, _page, _ghost) = (new PagesForm(), new Page(), new Ghost());
        _ends = Capture<UIDragEndEventArgs>();
        Prepare = cell =>
        {
            // A pooled view is registered again by each of its users.
            UIDragAndDropHandler.HandleDrag(this, cell);
            UIDragAndDropHandler.HandleDrag(this, cell);
            return cell;
        };
        _form.TopPage = _form.Add(_page);
        _list = _page.Add(CreateGrid(vertical: false));
        _list.SetFrame(800, 20, 300, 50);
        // Registered twice on purpose, like the cells: one drop must still log a single "drop 1".
        UIDragAndDropHandler.HandleDrop(_page.Target);
        UIDragAndDropHandler.HandleDrop(_page.Target);
        Context.ScreenManager.AddFloatingDraggableView(_ghost);
        Push(_form);
    }

    /// <summary>
    /// Settable so that a test can forbid dragging while a drag is under way.
    /// </summary>
    public bool DragEnabled { get; private set; } = true;

    /// <summary>
    /// Matches the type of the ghost that the constructor hands to the screen manager.
    /// </summary>
    public Type FloatingViewType => typeof(Ghost);

    public Vector2 FloatingViewSize => new(60, 40);

    /// <summary>
    /// Looked up anew on each use, because the list recycles its cells. A test that needs the same
    /// cell throughout keeps it in a local.
    /// </summary>
    private Cell Item => (Cell)CellOf(_list, 1);

    private Vector2 Target => CenterOf(_page.Target);

    [Fact]
    public void The_mouse_lifts_an_item_out_of_a_list_at_once_and_drops_it()
    {
        // The target lies below the list, so the pull goes out of it and lifts the item without a
        // hold.
        Host.Drag(CenterOf(Item), Target, frames: 2, release: false);
        Assert.True(UIDragAndDropHandler.IsDragging);
        // The ghost is centred on the pointer, has the size from the settings and carries the data
        // of item 1.
        Assert.Equal((true, 1, Target, FloatingViewSize), (_ghost.Active, _ghost.Tag, CenterOf(_ghost), _ghost.Size));

        Host.Release();

        Assert.Equal(["start", "drop 1", "done"], _page.Calls);
        Assert.Equal((false, false), (_ghost.Active, Assert.Single(_ends).Cancelled));
        // The list has not scrolled along with the drag.
        Assert.Equal(0, _list.Content.Left);
    }

    [Fact]
    public void An_item_or_a_target_that_is_switched_off_takes_no_part_until_it_is_on_again()
    {
        Item.ToggleDragAndDrop(enable: false);
        Host.Drag(CenterOf(Item), Target);
        // A disabled item does not even start a drag, so the page hears nothing.
        Assert.Empty(_page.Calls);

        Item.ToggleDragAndDrop(enable: true);
        _page.Target.ToggleDrop(enable: false);
        Host.Drag(CenterOf(Item), Target);
        // With the target off, the drag does start but ends cancelled. Being the only end event,
        // it also shows that the first attempt raised none.
        Assert.True(Assert.Single(_ends).Cancelled);

        _page.Target.ToggleDrop(enable: true);
        Host.Drag(CenterOf(Item), Target);
        Assert.Single(_page.Calls, "drop 1");
    }

    // A hand rests a fifth of a second after the press and then pulls along the list: that scrolls.
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(0.2, false, false)]
    [InlineData(0.6, false, true)]
    [InlineData(0.6, true, false)]
    public void Along_the_list_the_mouse_must_hold_an_item_as_long_as_a_long_press(
        double hold,
        bool locked,
        bool lifted
    )
    {
        DragAndDropBehaviour.GlobalLock = locked;
        var start = CenterOf(Item);

        Host.Press(start);
        Run(hold);
        // The pull runs along the list, so it could mean either a scroll or a lift.
        Host.MoveTo(start - new Vector2(50, 0));

        // Either the item is lifted and the list stays at 0, or the list scrolls by the full 50.
        // Only the 0.6 s hold without the global lock lifts.
        Assert.Equal((lifted, lifted ? 0 : -50), (UIDragAndDropHandler.IsDragging, _list.Content.Left));
    }

    [Fact]
    public void A_swipe_goes_on_after_the_list_has_recycled_the_cell_under_it()
    {
        var start = CenterOf(Item);

        // 900 over 45 frames is 20 a frame. The list is 300 wide, so the cell under the press has
        // left the view long before the end, and the scroll must still cover the whole way.
        Host.Drag(start, start - new Vector2(900, 0), frames: 45, release: false);

        Assert.Equal(-900, _list.Content.Left, 0.1f);
    }

    [Theory]
    [InlineData("missed")]
    [InlineData("disabled")]
    [InlineData("other page")]
    [InlineData("unfocused")]
    [InlineData("destroyed")]
    public void An_interrupted_drag_ends_cancelled(string interruption)
    {
        var item = Item;
        Host.Drag(CenterOf(item), interruption == "missed" ? Nowhere : Target, release: false);
        // Turned off in the middle of the drag, with the pointer already over the target.
        DragEnabled = interruption != "disabled";
        switch (interruption)
        {
            case "other page":
                // The page that saw the start must also hear of the cancel, although it is no
                // longer on top.
                _form.TopPage = new Page();
                break;
            case "unfocused":
                Context.Invoke(this, new ApplicationFocusChangedEventArgs(false));
                break;
            case "destroyed":
                item.Dispose();
                // Lets the game run on after the cell is gone, before the button is released.
                Step();
                break;
        }

        // Released in every case. Where the drag was already broken off, this must not add a drop
        // or a second end.
        Host.Release();

        Assert.Equal(["start", "cancelled"], _page.Calls);
        Assert.True(Assert.Single(_ends).Cancelled);
        Assert.Equal((null, false), (DragAndDropBehaviour.DraggedItem, _ghost.Active));
    }

    [Theory]
    [InlineData(StartDraggingState.StartDragging, true, "start|drop 1|done")]
    [InlineData(StartDraggingState.StartDragging, false, "start|cancelled")]
    [InlineData(StartDraggingState.Dropped, true, "start|done")]
    [InlineData(StartDraggingState.Cancelled, true, "start")]
    public void A_manual_drag_goes_where_the_next_click_says(StartDraggingState answer, bool onTarget, string calls)
    {
        // The page's answer decides the course: StartDragging waits for a click, Dropped ends at
        // once as done without a drop, and Cancelled ends without an end call.
        _page.Answer = answer;
        UIDragAndDropHandler.StartManualDrag(Item);
        Step(3);
        Assert.Equal(answer == StartDraggingState.StartDragging, UIDragAndDropHandler.IsManualDragging);

        // With the drag still open, a click on the target drops the item and one elsewhere
        // cancels. After the other two answers it adds no calls.
        Host.Click(onTarget ? Target : Nowhere);

        Assert.Equal(calls.Split('|'), _page.Calls);
        Assert.False(UIDragAndDropHandler.IsManualDragging);
    }

    [Fact]
    public void A_stray_click_does_not_end_a_manual_drag_while_buttons_are_locked()
    {
        UIDragAndDropHandler.StartManualDrag(Item);
        // Without this lock, the same click on Nowhere would cancel the drag.
        GlobalStateButton.ToggleLock(true);

        Host.Click(Nowhere);

        Assert.True(UIDragAndDropHandler.IsManualDragging);
    }

    private sealed class PagesForm() : Form("Pages"), IDragAndDropHost
    {
        public UIView? TopPage { get; set; }
    }

    private sealed class Ghost() : UIImage("Ghost"), IFloatingDraggableView
    {
        /// <summary>
        /// Keeps the item's data in Tag, so a test can see which item the ghost was given.
        /// </summary>
        public void Update(IDragAndDropItem item) => Tag = item.Data;
    }

    private sealed class Page : UIView, IDragAndDropPage
    {
        public Page()
            : base("Page")
        {
            Target = Add(new UIImage("Target"));
            Target.SetFrame(900, 300, 100, 100);
        }

        public UIView Target { get; }

        public StartDraggingState Answer { get; set; } = StartDraggingState.StartDragging;

        public List<string> Calls { get; } = [];

        public StartDraggingState OnDragStart(bool manual, IDragAndDropItem item)
        {
            // Logged before answering, so "start" appears even when the page refuses the drag.
            Calls.Add("start");
            return Answer;
        }

        public void OnDragEnd(bool manual, bool cancelled, IDragAndDropItem item) =>
            Calls.Add(cancelled ? "cancelled" : "done");

        public bool OnDrop(bool manual, UIView target, IDragAndDropItem item)
        {
            Calls.Add($"drop {item.Data}");
            // Accepts the drop, after which the drag ends as done rather than cancelled.
            return true;
        }

        /// <summary>
        /// Returns the target when the pointer is over it; null stands for a click elsewhere, which
        /// cancels the manual drag.
        /// </summary>
        public UIView? OnClick(IDragAndDropItem item) => Pointer.Hovered == Target.SceneObject ? Target : null;
    }
}
