namespace Quendo.QRV.Components.Alerts;

public sealed partial class ActionTrackingHandler
{
    /// <summary>Pixels by which rounding may put a screen's edge outside the display.</summary>
    private const float EdgeTolerance = 0.5f;

    /// <summary>The hints that wait, by the class of the page or form that they wait for.</summary>
    private readonly Dictionary<Type, DelayedPopupData> _delayedAlerts = [];

    private static Form? TopForm => Context.ScreenManager.TopMostNonBlankForm;

    /// <summary>Whether the city is on top with no form opening over it.</summary>
    private static bool IsCityIdle => Game.TopGamePageView is CityView && TopForm is GameForm;

    private static bool IsScreenAvailable(Type type)
    {
        UIView? view = TopForm is GameForm && Game.TopGamePageView?.GetType() == type ? Game.TopGamePageView : TopForm;
        return view is { IsReady: true } && view.GetType() == type && IsWhollyOnScreen(view.Rect);
    }

    private static bool IsWhollyOnScreen(Rect rect) =>
        rect is { X: >= -EdgeTolerance, Y: >= -EdgeTolerance }
        && rect.X + rect.Width <= ScreenHelper.Width + EdgeTolerance
        && rect.Y + rect.Height <= ScreenHelper.Height + EdgeTolerance;

    private void OnScreenOpening(UIView screen)
    {
        if (_delayedAlerts.TryGetValue(screen.GetType(), out var awaiting))
        {
            awaiting.EventsBlocker ??= UIHelper.BlockEvents();
            return;
        }

        foreach (var (type, hint) in _delayedAlerts.Where(entry => entry.Value.EventsBlocker is not null).ToList())
        {
            Log.InfoFormat("Dismissing touch blocker [Type: {0}]", type);
            hint.ReleaseBlocker();
        }
    }

    private void OnScreenOpened(UIView screen)
    {
        // A screen that opened under a popup or partly outside the display must not stay blocked: the player could
        // never close what is in the way.
        if (!TryShowDelayedAlert(screen) && TopForm is not LoadingForm)
        {
            _delayedAlerts.GetValueOrDefault(screen.GetType())?.ReleaseBlocker();
        }
    }

    private void OnFormClosed(Form closed)
    {
        // A screen that closes before it is shown, as one that the player leaves while it loads, blocks no more.
        _delayedAlerts.GetValueOrDefault(closed.GetType())?.ReleaseBlocker();
        if (_delayedAlerts.Count > 0 && !TryShowDelayedAlert(TopForm) && IsLeftWaitingInCity())
        {
            // Clearing the queue alone would leave the waiting hint's popup up, which holds every later alert back.
            CancelPendingHints();
        }
    }

    /// <summary>Frees the taps that wait for a screen which the player's click could not open.</summary>
    private void OnScreenRefused(Type type)
    {
        Log.InfoFormat("Screen refused to open, releasing the taps that wait for it [Type: {0}]", type.Name);
        ReleaseUpcomingAlertBlock();
        _delayedAlerts.GetValueOrDefault(type)?.ReleaseBlocker();
    }

    private void OnPageUncovered()
    {
        // The player has walked away from the hint, which would hold up every alert behind it.
        if (IsLeftWaitingInCity())
        {
            CancelPendingHints();
        }
    }

    /// <summary>Shows a hint that waits for the top page, or else answers whether one waits while the city is on top.</summary>
    private bool IsLeftWaitingInCity() =>
        _delayedAlerts.Count > 0 && !TryShowDelayedAlert(Game.TopGamePageView) && IsCityIdle;

    private bool TryShowDelayedAlert(UIView? screen)
    {
        if (
            screen?.GetType() is not { } type
            || !_delayedAlerts.TryGetValue(type, out var hint)
            || !IsScreenAvailable(type)
        )
        {
            return false;
        }

        Log.InfoFormat("Screen is opened {0}, showing delayed alert [{1}]", type.Name, hint.Context.Alert);
        _delayedAlerts.Remove(type);
        ProcessAlertContext(hint.Context, hint.EventsBlocker);
        return true;
    }
}
