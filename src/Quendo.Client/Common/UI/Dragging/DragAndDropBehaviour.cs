using Quendo.Common.UI.Events;

namespace Quendo.Common.UI;

/// <summary>Tells picking an item up from scrolling the list that holds it, and hands the scrolling to the ancestors.</summary>
public sealed class DragAndDropBehaviour
    : Behaviour,
        IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    public const int DRAG_THRESHOLD_DEFAULT = 300;

    /// <summary>
    /// A hand on a mouse rests a moment after the press far more often than a finger does, so along its list a
    /// mouse holds an item as long as a long press before it lifts it rather than scrolling.
    /// </summary>
    public const int MOUSE_HOLD_ALONG_LIST = 500;

    private static readonly ILog Log = LogManager.GetLogger(typeof(DragAndDropBehaviour));

    private TimeSpan? _pressTime;
    private bool _dragAndDrop;
    private PointerEvent? _swipe;
    private (PointerEvent Pointer, IDragAndDropItem Item)? _carried;

    static DragAndDropBehaviour() => StaticState.OnReset(() => (DraggedItem, GlobalLock) = (null, false));

    public event EventHandler<DragStartEventArgs>? DragStart;

    public event EventHandler<DragMoveEventArgs>? DragMove;

    public event EventHandler<DragEndEventArgs>? DragEnd;

    /// <summary>Set after the handlers of <see cref="DragStart"/> and until after those of <see cref="DragEnd"/>.</summary>
    public static IDragAndDropItem? DraggedItem { get; private set; }

    /// <summary>A press that begins while this is set never picks an item up.</summary>
    public static bool GlobalLock { get; set; }

    /// <summary>
    /// How long a finger must hold the item before it moves. A mouse has to hold only when it moves along a list, and
    /// then at least <see cref="MOUSE_HOLD_ALONG_LIST"/>.
    /// </summary>
    public int DragThresholdInMS { get; set; } = DRAG_THRESHOLD_DEFAULT;

    public IDragAndDropItem? Item { get; private set; }

    /// <summary>
    /// How many times a mouse's move along the list must be its move across for it to scroll the list rather than lift
    /// the item at once. A list whose items are all carried far off to one side asks for a straighter scroll.
    /// </summary>
    public float AlongListRatio { get; set; } = PointerEvent.AlongListRatio;

    /// <summary>Makes the item's view draggable. A view that already is keeps its threshold and subscribers.</summary>
    public static DragAndDropBehaviour AddDragAndDropHandler(IDragAndDropItem item)
    {
        var behaviour = item.View.SceneObject.GetOrAddComponent<DragAndDropBehaviour>();
        (behaviour.Enabled, behaviour.Item) = (true, item);
        return behaviour;
    }

    public static void RemoveDragAndDropHandler(IDragAndDropItem item) =>
        item.View.SceneObject.GetComponent<DragAndDropBehaviour>()?.DestroyImmediately();

    public void OnPotentialDrag(PointerEvent e)
    {
        _pressTime = GlobalLock ? null : Time.Uptime;
        EventDispatch.SendToAncestors<IPotentialDragHandler>(SceneObject, e, static (to, e) => to.OnPotentialDrag(e));
    }

    public void OnBeginDrag(PointerEvent e)
    {
        _dragAndDrop = PicksUp(e);
        _pressTime = null;
        if (!_dragAndDrop || Item is not { } item)
        {
            _swipe = e;
            EventDispatch.SendToAncestors<IBeginDragHandler>(SceneObject, e, static (to, e) => to.OnBeginDrag(e));
            return;
        }

        _carried = (e, item);
        DarkvaleFootballContext.Context.AudioComponent.PlaySFX(AudioEnum.start_drag_item);
        Raise(DragStart, new DragStartEventArgs(e, item), "Exception while invoking DragStart");
        DraggedItem = _carried?.Item;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!_dragAndDrop)
        {
            EventDispatch.SendToAncestors<IDragHandler>(SceneObject, e, static (to, e) => to.OnDrag(e));
        }
        else if (_carried is { Item: var item })
        {
            Raise(DragMove, new DragMoveEventArgs(e, item), "Exception while invoking DragMove");
        }
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (_dragAndDrop)
        {
            LetGo();
        }
        else
        {
            EventDispatch.SendToAncestors<IEndDragHandler>(SceneObject, e, static (to, e) => to.OnEndDrag(e));
        }
    }

    protected override void OnDisable()
    {
        // The release will not reach a component that is hidden or destroyed.
        LetGo();

        // A list recycles the cell that is scrolling it away, and has to carry on without it.
        if (!_dragAndDrop && _swipe is { } swipe && swipe.DragTarget == SceneObject)
        {
            swipe.DragTarget = EventDispatch.FindHandler<IDragHandler>(SceneObject.Parent);
        }
    }

    private bool PicksUp(PointerEvent e)
    {
        if (_pressTime is not { } pressed)
        {
            return false;
        }

        if (!e.IsMouse)
        {
            return (Time.Uptime - pressed).TotalMilliseconds >= DragThresholdInMS;
        }

        return !e.MovesAlongListOf(SceneObject, AlongListRatio)
            || (Time.Uptime - pressed).TotalMilliseconds >= Math.Max(DragThresholdInMS, MOUSE_HOLD_ALONG_LIST);
    }

    private void LetGo()
    {
        if (_carried is var (pointer, item))
        {
            _carried = null;
            Raise(DragEnd, new DragEndEventArgs(pointer, item), "Exception while invoking DragEnd");
            DraggedItem = null;
        }
    }

    private void Raise<T>(EventHandler<T>? handlers, T args, string failure)
    {
        try
        {
            handlers?.Invoke(this, args);
        }
        catch (Exception exception)
        {
            Log.Error(failure, exception);
        }
    }
}
