namespace Quendo.Common.UI;

/// <summary>The scroll rect of every list and map: it obeys the application's scroll lock and reports its drags.</summary>
public class GlobalStateScrollRect : ScrollRectEx
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(GlobalStateScrollRect));

    private static int _lockCounter;

    private bool _potentialDragApproved;

    static GlobalStateScrollRect() => StaticState.OnReset(() => _lockCounter = 0);

    public static bool GlobalLock => _lockCounter > 0;

    /// <summary>While it is set drags are ignored, and so is the rest of one that has begun.</summary>
    public bool ManualDragMode
    {
        get;
        set
        {
            field = value;
            _potentialDragApproved &= !value;
        }
    }

    public Action? OnInitializePotentialDragCallback { get; set; }

    public Action? OnBeginDragCallback { get; set; }

    public Action? OnEndDragCallback { get; set; }

    public override bool IsActive => !GlobalLock && base.IsActive;

    /// <summary>Takes or releases one lock on all scrolling.</summary>
    public static void ToggleLock(bool toggle)
    {
        _lockCounter = Math.Max(0, _lockCounter + (toggle ? 1 : -1));
        Log.InfoFormat("ScrollRect lock counter: {0}", _lockCounter);
    }

    public override void OnPotentialDrag(PointerEvent e)
    {
        base.OnPotentialDrag(e);
        _potentialDragApproved = !ManualDragMode;
        OnInitializePotentialDragCallback.SafeInvoke();
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        if (_potentialDragApproved)
        {
            base.OnBeginDrag(e);
            OnBeginDragCallback.SafeInvoke();
        }
    }

    public override void OnDrag(PointerEvent e)
    {
        if (_potentialDragApproved)
        {
            base.OnDrag(e);
        }
    }

    public override void OnEndDrag(PointerEvent e)
    {
        if (_potentialDragApproved)
        {
            base.OnEndDrag(e);
            OnEndDragCallback.SafeInvoke();
        }
    }

    protected override void OnDisable() => _potentialDragApproved = false;
}
