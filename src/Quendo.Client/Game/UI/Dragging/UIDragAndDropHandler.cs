/*
 * Holds the state that pointer drags and manual drags share and takes each from Begin to End.
 * Begin asks the page, stores the drag in _drag, starts it and announces it; End clears _drag,
 * stops the drag and tells first the page and then the listeners. Losing the focus or pausing the
 * application also leads to End, as a cancelled drag.
 */
namespace Quendo.QRV.UI;

/// <summary>Runs the one drag that may be under way, between an item and the top page.</summary>
public static partial class UIDragAndDropHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(UIDragAndDropHandler));

    private static Drag? _drag;

    static UIDragAndDropHandler() => StaticState.OnReset(() => _drag = null);

    /// <summary>Where the item of the last finger drag was let go, on the screen.</summary>
    public static Vector2 ReleasePoint { get; private set; }

    /// <summary>Whether an item is following the pointer.</summary>
    public static bool IsDragging => _drag is PointerDrag;

    /// <summary>Whether an item is waiting for a click on its target.</summary>
    public static bool IsManualDragging => _drag is ManualDrag;

    /// <summary>
    /// Taken from the first form that hosts drags, passing over forms that do not.
    /// </summary>
    private static UIView? TopPage => Context.ScreenManager.Forms.OfType<IDragAndDropHost>().FirstOrDefault()?.TopPage;

    private static IDragAndDropPage? FindPage()
    {
        var page = TopPage as IDragAndDropPage;
        if (page is null)
        {
            Log.Info("Cannot drag and drop, page needs to support IDragAndDropPage interface");
        }

        return page;
    }

    private static void Begin(Drag drag)
    {
        // The page answers before anything is stored, so a refusal leaves nothing to undo and
        // raises no events.
        var state = drag.Page.OnDragStart(drag.IsManual, drag.Item);
        if (state == StartDraggingState.Cancelled)
        {
            return;
        }

        _drag = drag;
        drag.Subscriptions.Add<ApplicationPausedEventArgs>(_ => End(dropped: false));
        drag.Subscriptions.Add<ApplicationFocusChangedEventArgs>(e => CancelUnless(e.FocusState));
        drag.Start();
        Context.Invoke(null, new UIDragStartEventArgs(drag.Item, drag.IsManual));
        // Comes after the start event, so listeners hear of the start before the end even when the
        // page has applied the item at once.
        if (state == StartDraggingState.Dropped)
        {
            End(dropped: true);
        }
    }

    private static void CancelUnless(bool goesOn)
    {
        if (!goesOn)
        {
            End(dropped: false);
        }
    }

    private static void End(bool dropped)
    {
        // A drag can be ended from several sides, for example by a pause and then by the release
        // of the pointer; the later call finds nothing to do.
        if (_drag is not { } drag)
        {
            return;
        }

        // Cleared before the callbacks, so a nested call of End returns at once and the page may
        // begin another drag from OnDragEnd.
        _drag = null;
        drag.Subscriptions.Dispose();
        drag.Stop();
        Log.InfoFormat("Drag end [Item: {0}] [Cancelled: {1}]", drag.Item, !dropped);
        try
        {
            if (!drag.Page.IsDisposed)
            {
                drag.Page.OnDragEnd(drag.IsManual, !dropped, drag.Item);
            }
        }
        finally
        {
            // Raised even when the page is disposed or throws, so a listener that reacted to the
            // start can always undo it.
            Context.Invoke(null, new UIDragEndEventArgs(drag.Item, drag.IsManual, !dropped));
        }
    }

    private abstract class Drag(IDragAndDropPage page, IDragAndDropItem item)
    {
        public IDragAndDropPage Page => page;

        public IDragAndDropItem Item => item;

        public EventSubscriptions Subscriptions { get; } = new();

        public bool IsManual => this is ManualDrag;

        /// <summary>
        /// Looked up afresh on each read, so a drag notices when another page has come on top.
        /// </summary>
        public bool IsOnTopPage => !page.IsDisposed && page == TopPage;

        public abstract void Start();

        public abstract void Stop();
    }
}
