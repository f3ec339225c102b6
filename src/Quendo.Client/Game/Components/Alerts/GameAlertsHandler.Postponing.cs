/*
 * Decides whether an alert may show now and when those held back get another turn. ShowNextAlert
 * asks GetReasonToPostpone about each alert it takes from the queue and moves a refused one to
 * _postponeAlerts. ShowPostponedEvents puts that list back in the queue when something that
 * blocked it may have ended, such as a touch, a screen or a postpone request.
 */
using Quendo.QRV.Components.Exhibition.UI;

namespace Quendo.QRV.Components.Alerts;

public sealed partial class GameAlertsHandler
{
    private int _postponeRequests;

    private static GameComponent Game => Context.GameComponent;

    private static ScreenManager Screens => Context.ScreenManager;

    private static Form? TopForm => Screens.TopMostNonBlankForm;

    /// <summary>
    /// The city view on top counts as no page.
    /// </summary>
    private static bool ZeroPagesOnScreen() =>
        TopForm is GameForm && (Game.OpenedPages == 0 || Game.TopGamePageView == Game.TopCityView);

    /// <summary>
    /// Hints don't look at the form's AllowAlerts: a form that is neither the game form nor a
    /// target source decides by the hint's type, and others refuse.
    /// </summary>
    private static bool ShouldShowActionTracking(ActionTrackingType actionTrackingType) =>
        TopForm switch
        {
            GameForm or ITargetSource => true,
            IActionTrackingAlertAllow form => form.AllowAlert(actionTrackingType),
            _ => false,
        };

    /// <summary>A press or a drag is under way: what opens now would take the release meant for what lies under it.</summary>
    private static bool IsTouchUnderWay() => Pointer.IsHeld || Screens.IsAnyFloatingDraggableViewActive();

    /// <summary>The log line of the first reason why an alert must wait, or null when it may show.</summary>
    private string? GetReasonToPostpone(Alert alert)
    {
        if (_postponeRequests > 0)
        {
            return $"Postpone alert {alert} [Req: {_postponeRequests}]";
        }

        if (IsTouchUnderWay())
        {
            return $"Postpone alert {alert} [Touch]";
        }

        if (Game.TopGamePageView is { AllowAlerts: false } page)
        {
            return $"Postpone alert {alert} [Page: {page.Name}]";
        }

        if (alert.Mode == AlertMode.POSTPONED && !ZeroPagesOnScreen())
        {
            return $"Postpone alert {alert}";
        }

        var hint = alert as ActionTrackingAlert;
        // A hint set to show the player's city skips the context check below, so it may show from
        // another context.
        var goesHome = hint is not null && ActionTrackingHandler.GetConfig(hint) is { ShowMyCity: true };
        if (!goesHome && !Game.IsInContext(alert.Context))
        {
            return $"Postpone alert (context) {alert}";
        }

        var formAllows = hint is null
            ? TopForm is { AllowAlerts: true }
            : ShouldShowActionTracking(hint.ActionTrackingType);
        if (!formAllows)
        {
            return $"Postpone alert {alert} [Top Form: {TopForm?.GetType().Name}]";
        }

        // Held while a match report is among the pages, even if it isn't on top.
        return alert.Type == AlertType.DOUBLE_MATCH_REWARDS_ALERT && Game.GetPage<MatchReportGamePageView>() is not null
            ? "Postponing double rewards alert"
            : null;
    }

    private void CountPostponeRequest(bool postpone)
    {
        // Requests nest: after two, one release leaves 1 and alerts still wait. A release too many
        // stays at 0, so the next request still counts.
        _postponeRequests = Math.Max(0, _postponeRequests + (postpone ? 1 : -1));
        Log.InfoFormat("Postpone alerts? [Postpone: {0}] [Count: {1}]", postpone, _postponeRequests);
        ShowPostponedEvents();
    }

    private void OnPointerReleased() => ShowPostponedEvents();

    /// <summary>Gives the alerts that were held back another turn, unless the screen is busy.</summary>
    private void ShowPostponedEvents(bool ignoreAnimatingRewards = false)
    {
        // A missing form or page counts as busy here.
        if (
            _postponeRequests == 0
            && _postponeAlerts.Count > 0
            && (ignoreAnimatingRewards || !UIHelper.IsAnimatingRewards)
            && TopForm is { AllowAlerts: true }
            && Game.TopGamePageView is { AllowAlerts: true }
            && !IsTouchUnderWay()
        )
        {
            // Copied and cleared first, because QueueAlerts may start a run at once that adds
            // refused alerts to _postponeAlerts; clearing afterwards would lose them.
            List<Alert> released = [.. _postponeAlerts];
            _postponeAlerts.Clear();
            QueueAlerts(released);
        }
    }
}
