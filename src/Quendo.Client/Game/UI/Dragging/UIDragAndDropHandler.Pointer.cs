/*
 * Connects the drag and drop events of views to the shared drag. HandleDrag and HandleDrop
 * subscribe the handlers, and a start that passes the checks begins a PointerDrag, which moves a
 * floating picture with the pointer. A drop stores the page's answer in IsDropped and the end
 * event passes it on to End, so a drop has to be reported before the end.
 */
using Quendo.Common.UI.Events;

namespace Quendo.QRV.UI;

public static partial class UIDragAndDropHandler
{
    private const int HoldMilliseconds = 90;

    /// <summary>Makes an item draggable. Calling it again, as for a pooled view, only replaces the settings.</summary>
    public static void HandleDrag(IDragAndDropSettings settings, IDragAndDropItem item)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(item);
        // The settings live on the view's own scene object, where the static handlers find them
        // again from the item of an event.
        item.View.SceneObject.GetOrAddComponent<DragSource>().Settings = settings;
        var behaviour = item.ToggleDragAndDrop(enable: true);
        behaviour.DragThresholdInMS = HoldMilliseconds;
        // Removing each handler before adding it keeps a single subscription when a view is
        // registered again.
        behaviour.DragStart -= OnDragStart;
        behaviour.DragStart += OnDragStart;
        behaviour.DragMove -= OnDragMove;
        behaviour.DragMove += OnDragMove;
        behaviour.DragEnd -= OnDragEnd;
        behaviour.DragEnd += OnDragEnd;
    }

    /// <summary>Makes a view a target whose drops go to the top page.</summary>
    public static void HandleDrop(UIView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        var behaviour = view.ToggleDrop(enable: true);
        behaviour.Drop -= OnDrop;
        behaviour.Drop += OnDrop;
    }

    private static void OnDragStart(object? sender, DragStartEventArgs e)
    {
        // The owner hears of a refusal only if its setting is what stands in the way: no other
        // drag is running and the topmost form hosts drags.
        if (
            _drag is null
            && e.Item.View.SceneObject.GetComponent<DragSource>()?.Settings is { DragEnabled: false } refused
            && Context.ScreenManager.TopMostForm is IDragAndDropHost
        )
        {
            refused.OnDragRefused();
            return;
        }

        if (
            _drag is not null
            || e.Item.View.SceneObject.GetComponent<DragSource>()?.Settings is not { DragEnabled: true } settings
            || Context.ScreenManager.TopMostForm is not IDragAndDropHost
            || FindPage() is not { } page
        )
        {
            return;
        }

        // Looked up before Begin, so the page is not told of a start that has no picture to show.
        if (Context.ScreenManager.GetFloatingDraggableView(settings.FloatingViewType) is not { } floating)
        {
            Log.Warn("Cannot drag and drop, missing dragging view");
            return;
        }

        Begin(new PointerDrag(page, e.Item, settings, floating));
    }

    private static void OnDragMove(object? sender, DragMoveEventArgs e) => DragOf(e.Item)?.Follow(e.EventData.Position);

    private static void OnDrop(object? sender, DropEventArgs e)
    {
        // If another page has come on top, or dragging was switched off on the way, IsDropped
        // stays false and the drag ends as cancelled.
        if (DragOf(e.Item) is { IsOnTopPage: true, IsEnabled: true } drag)
        {
            drag.IsDropped = drag.Page.OnDrop(manual: false, e.Target, e.Item);
        }
    }

    private static void OnDragEnd(object? sender, DragEndEventArgs e)
    {
        if (DragOf(e.Item) is { } drag)
        {
            // Set before End, so that the page and the listeners can already read it when they are
            // told of the end.
            ReleasePoint = drag.LastPointer;
            End(drag.IsDropped);
        }
    }

    /// <summary>
    /// Null when the event belongs to another item or the running drag is a manual one, so late or
    /// foreign events change nothing.
    /// </summary>
    private static PointerDrag? DragOf(IDragAndDropItem item) =>
        _drag is PointerDrag drag && drag.Item == item ? drag : null;

    private sealed class DragSource : Behaviour
    {
        public IDragAndDropSettings? Settings { get; set; }
    }

    private sealed class PointerDrag(
        IDragAndDropPage page,
        IDragAndDropItem item,
        IDragAndDropSettings settings,
        IFloatingDraggableView floating
    ) : Drag(page, item)
    {
        /// <summary>
        /// The floating view must also be a UIView; the cast fails on construction otherwise,
        /// before the page is asked.
        /// </summary>
        private readonly UIView _picture = (UIView)floating;

        public bool IsEnabled => settings.DragEnabled;

        public bool IsDropped { get; set; }

        public override void Start()
        {
            floating.Update(Item);
            _picture.Active = true;
            _picture.Size = settings.FloatingViewSize;
            _picture.Transform.SetAsLastSibling();
            // The size has to be laid out before Follow, which measures from the centre of the
            // picture.
            _picture.PerformLayout();
            Follow(Pointer.Position);
        }

        public override void Stop() => _picture.Active = false;

        /// <summary>Where the pointer was last seen with the item.</summary>
        public Vector2 LastPointer { get; private set; }

        public void Follow(Vector2 pointer)
        {
            LastPointer = pointer;
            if (IsEnabled)
            {
                // Moves the picture by the distance from its centre to the pointer: with the
                // centre at (100, 50) and the pointer at (130, 40) it shifts by (30, -10).
                _picture.Transform.WorldPosition += (pointer - _picture.Transform.WorldRect.Center).ToVector3();
            }
        }
    }
}
