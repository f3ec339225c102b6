/*
 * Runs a drag in which the player clicks the target and no picture follows the pointer.
 * StartManualDrag begins a ManualDrag, whose WatchPointer runs on each engine update until Stop
 * unsubscribes it. A press asks the page for a target, and the release that follows offers the
 * item to the page and ends the drag.
 */
namespace Quendo.QRV.UI;

public static partial class UIDragAndDropHandler
{
    /// <summary>Lets the next click choose the item's target. A click on anything else cancels.</summary>
    public static void StartManualDrag(IDragAndDropItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // Does nothing while another drag is under way or when the top page takes no drags.
        if (_drag is null && FindPage() is { } page)
        {
            Begin(new ManualDrag(page, item));
        }
    }

    private sealed class ManualDrag(IDragAndDropPage page, IDragAndDropItem item) : Drag(page, item)
    {
        /// <summary>
        /// A press counts only once the uptime has passed this moment, so the click that started
        /// the drag does not also choose a target.
        /// </summary>
        private readonly TimeSpan _startTime = Time.Uptime;
        private UIView? _target;

        private bool IsOverTarget =>
            _target is { IsDisposed: false }
            && (
                Pointer.Hovered?.Transform.IsChildOf(_target.Transform) == true
                || _target.Transform.ContainsScreenPoint(Pointer.Position)
            );

        public override void Start() => Context.EngineBridge.EngineUpdate += WatchPointer;

        public override void Stop() => Context.EngineBridge.EngineUpdate -= WatchPointer;

        private void WatchPointer()
        {
            if (!IsOnTopPage)
            {
                End(dropped: false);
            }
            else if (Pointer.WasPressed && Time.Uptime > _startTime && !ClaimedTaps.AreClaimed)
            {
                // While a hint locks the buttons, a stray click must not undo the step before it.
                _target = Page.OnClick(Item);
                CancelUnless(_target is not null || GlobalStateButton.IsLocked);
            }
            else if (_target is { } target && !Pointer.IsHeld)
            {
                Release(target);
            }
        }

        private void Release(UIView target)
        {
            // Stays false if the page throws, so the drag still ends, as cancelled.
            var dropped = false;
            try
            {
                dropped = IsOverTarget && Page.OnDrop(manual: true, target, Item);
            }
            finally
            {
                End(dropped);
            }
        }
    }
}
