namespace Quendo.QRV.Components.Alerts;

/// <summary>A guided hint that waits for its screen or its time.</summary>
internal sealed class DelayedPopupData(ActionTrackingExecutionContext context)
{
    public ActionTrackingExecutionContext Context { get; } = context;

    /// <summary>Swallows taps while the hint is about to show.</summary>
    public IPopupHandler? EventsBlocker { get; set; }

    public void ReleaseBlocker()
    {
        var blocker = EventsBlocker;
        EventsBlocker = null;
        if (blocker is { IsDisposed: false })
        {
            blocker.SafeDispose();
        }
    }
}
