namespace Quendo.Common.UI;

/// <summary>A button that stays silent during drags and can tell double clicks.</summary>
public class ButtonEx : Button
{
    private const int DOUBLE_CLICK_THRESHOLD_IN_MS = 500;

    private Signal? _onDoubleClick;
    private TimeSpan? _lastClickAt;

    static ButtonEx() => StaticState.OnReset(() => DoubleClicksEnabled = true);

    public static bool DoubleClicksEnabled { get; protected set; } = true;

    /// <summary>Once this has been read, the second click of a quick pair comes here and is no ordinary click.</summary>
    public Signal onDoubleClick => _onDoubleClick ??= new Signal();

    protected virtual bool DetectsDoubleClicks => DoubleClicksEnabled;

    public override void OnPointerClick(PointerEvent e)
    {
        var isDrag = UIDragAndDropHandler.IsDragging || (e.IsDragging && !UIDragAndDropHandler.IsManualDragging);
        if (!IsUsable || isDrag)
        {
            return;
        }

        if (_onDoubleClick is not null && DetectsDoubleClicks && CountClick(e.PressTime))
        {
            _onDoubleClick.Invoke();
        }
        else
        {
            base.OnPointerClick(e);
        }
    }

    /// <summary>
    /// Answers whether this click closely follows the last. Clicks are timed by their presses, not by the frames that
    /// deliver them, so a pair stays a pair behind a slow frame.
    /// </summary>
    private bool CountClick(TimeSpan pressedAt)
    {
        var sinceLast = pressedAt - _lastClickAt;
        _lastClickAt = pressedAt;
        return sinceLast?.TotalMilliseconds < DOUBLE_CLICK_THRESHOLD_IN_MS;
    }
}
