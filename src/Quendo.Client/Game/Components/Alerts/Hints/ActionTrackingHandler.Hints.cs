/*
 * Takes a guided hint from its queued alert to the screen. ShowActionTrackingAlert builds a
 * context, lets listeners adjust it and creates the popup, then either parks the hint in
 * _delayedAlerts until its screen opens or passes it to ProcessAlertContext. That method blocks
 * taps and schedules ShowAlertSafe, which calls Show to aim the popup at its target and push it. A
 * hint is thus pending in _delayedAlerts or in _scheduled, and CancelPendingHints empties both.
 * Tap blocks taken along the way have to be released on every way out, or the player is stuck.
 */
using Quendo.QRV.Components.Analytics;
using Quendo.QRV.Configuration;
using Quendo.QRV.Configuration.Objects;

namespace Quendo.QRV.Components.Alerts;

public sealed partial class ActionTrackingHandler
{
    /// <summary>The time that a bar needs to open, and that a hint is safe from stray taps.</summary>
    private const int MINIMAL_DURATION_IN_MS = 500;

    /// <summary>The hint whose delay is running, with what blocks the taps meanwhile.</summary>
    private DelayedPopupData? _scheduled;
    /// <summary>
    /// Set only for a delay of 1 ms or more, and cleared when it fires or is cancelled; shorter
    /// delays go through the next update instead.
    /// </summary>
    private UITimer? _delayTimer;

    internal static ActionTrackingAlertConfig? GetConfig(ActionTrackingAlert alert) =>
        ConfigManager.Instance.ActionTrackingAlertsConfig.GetValueOrDefault(alert.ActionTrackingType);

    /// <summary>
    /// Null means there is no form to show: the caller accepts that for NONE and reports it for
    /// other types.
    /// </summary>
    private static Form? CreatePopup(ActionTrackingExecutionContext context)
    {
        var name = context.Type.ToString();
        switch (context.PopupType)
        {
            case ActionTrackingPopupType.TIPS:
                // Without a target the tips popup gets buttons, and HandleAlertTarget then sets no
                // dismissal on the next tap.
                var tips = new TipsPopup(name, context.Alert.Story, withButtons: !context.HasTarget);
                tips.Size -= context.PopupMargin.Size.ScaleHiDpi();
                return tips;
            case ActionTrackingPopupType.BALLOON:
                var balloon = new ActionTrackingPopup(
                    name,
                    context.BlockTouch,
                    context.AutoDismissInMs,
                    context.PopupMargin,
                    context.Config.CharacterMargin
                )
                {
                    LiesAtTheFootWhenTall = context.Target == ActionTrackingTarget.Facility,
                };
                balloon.Update(context.Alert, context.CharacterPosition);
                return balloon;
            default:
                // An arrow still needs a form to carry its pointer, so a hint with a target gets a
                // blank one that lets clicks through to the game.
                return context.HasTarget
                    ? new AlertBlankForm("EmptyForm") { BlockClicks = false, Alert = context.Alert }
                    : null;
        }
    }

    private Form? ShowActionTrackingAlert(ActionTrackingAlert alert)
    {
        if (GetConfig(alert) is not { } config)
        {
            // No hint will appear to lift the block left by the previous forced click, so it is
            // lifted here.
            ReleaseUpcomingAlertBlock();
            UIHelper.ShowDebugMessage("Action tracking popup is missing configuration:", alert.ToString());
            return null;
        }

        var context = new ActionTrackingExecutionContext(alert, config);
        // Listeners may change the popup type, delay, awaited screen and forced click, so this
        // must run before any of them is read below. IsNextHintLate raises the same event with
        // preProcessing true, only to look ahead.
        Context.Invoke(this, new BeforeActionTrackingAlertExecuteEventArgs(context, preProcessing: false));
        if (!context.KeepsTapsBlocked)
        {
            ReleaseUpcomingAlertBlock();
        }

        if (context.PopupType == ActionTrackingPopupType.BALLOON && string.IsNullOrEmpty(alert.Story))
        {
            Log.InfoFormat("Missing story for balloon popup, changing type to arrow only [{0}]", context.Type);
            context.PopupType = ActionTrackingPopupType.ARROW_ONLY;
        }

        context.Popup = CreatePopup(context);
        if (context is { Popup: null, PopupType: not ActionTrackingPopupType.NONE })
        {
            UIHelper.ShowDebugMessage("Action tracking popup is missing implementation: ", alert.ToString());
        }
        else if (context.WaitForScreen is { } screen && !IsScreenAvailable(screen))
        {
            Log.InfoFormat("Delaying alert till screen is opened {0} [{1}]", screen.Name, alert);
            // Stored without a blocker: OnScreenOpening adds one once the awaited screen starts to
            // open.
            _delayedAlerts[screen] = new DelayedPopupData(context);
            if (IsCityIdle)
            {
                // The click before led to no screen, as one whose hint a spoilt reply kept from leading on: the
                // player has to find his own way to this one, and a block would leave him on a blank screen.
                ReleaseUpcomingAlertBlock();
            }
        }
        else
        {
            ProcessAlertContext(context, null);
        }

        return context.Popup;
    }

    private void ProcessAlertContext(ActionTrackingExecutionContext context, IPopupHandler? blocker)
    {
        // Runs before the delay is read because it may raise it: a hint with delay 0 that opens a
        // bar takes the timer path with 500 ms.
        OpenBarFor(context);
        var hint = _scheduled = new DelayedPopupData(context) { EventsBlocker = blocker ?? UIHelper.BlockEvents() };
        if (context.DelayInMs < 1)
        {
            EngineBridgeBehaviour.QueueOnNextUpdate(() => ShowAlertSafe(hint));
            return;
        }

        Log.InfoFormat("Delaying alert in {0}ms [{1}]", context.DelayInMs, context.Alert);
        _delayTimer = UITimer.SetTimeout(
            context.DelayInMs,
            _ =>
            {
                _delayTimer = null;
                Log.Info("Showing delayed alert");
                ShowAlertSafe(hint);
            }
        );
    }

    private void OpenBarFor(ActionTrackingExecutionContext context)
    {
        if (context.SocialBarTab is { } tab)
        {
            Context.Invoke(this, new ShowSocialBarEventArgs(tab));
        }
        else if (context.ItemsBarTab is { } category)
        {
            Context.Invoke(this, new ToggleItemsBarEventArgs(toggle: true, category));
        }
        else
        {
            return;
        }

        // Only ever lengthens the wait: 0 becomes 500, while 800 stays 800.
        context.DelayInMs = Math.Max(context.DelayInMs, MINIMAL_DURATION_IN_MS);
    }

    private void ShowAlertSafe(DelayedPopupData hint)
    {
        // A newer hint may have taken the field since this one was scheduled, and must not be
        // forgotten.
        if (_scheduled == hint)
        {
            _scheduled = null;
        }

        var context = hint.Context;
        // Cancelling disposes of the popup but cannot recall a callback already queued for the
        // next update, which ends here.
        if (context.Popup is { IsDisposed: true })
        {
            hint.ReleaseBlocker();
            return;
        }

        try
        {
            Show(context, hint);
        }
        catch
        {
            // A failure must leave neither block standing nor the unseen popup alive, since an
            // undisposed popup holds back the alert queue.
            hint.ReleaseBlocker();
            ReleaseUpcomingAlertBlock();
            context.Popup.SafeDispose();
            throw;
        }
    }

    private void Show(ActionTrackingExecutionContext context, DelayedPopupData hint)
    {
        var isAwayFromHome = context.Alert.Context == AlertContext.TYCOON_CITY && Game.TopCityView is { IsMe: false };
        if (context.ShowMyCity || isAwayFromHome)
        {
            GoHome();
        }

        // A hint of type NONE without a target has no form, so its alert is performed directly.
        if (context.Popup is not { } popup)
        {
            Context.Invoke(this, new PerformAlertEventArgs(context.Alert));
            hint.ReleaseBlocker();
            return;
        }

        HandleAlertTarget(context, popup);
        UIHelper.PushForm(popup, hint.EventsBlocker, animated: true);
        if (context.Config.Audio != AudioEnum.none)
        {
            Context.AudioComponent.PlaySFX(context.Config.Audio);
        }

        // ShowActionTrackingAlert left this block in place for such a hint; now that the popup is
        // up it can go.
        if (context.KeepsTapsBlocked)
        {
            ReleaseUpcomingAlertBlock();
        }

        if (TutorialSteps.Describe(context.Alert) is { } step)
        {
            Context.Invoke(this, new SplunkAnalyticLogEventArgs(SplunkAnalyticAction.tut, step, null, true));
        }
    }

    private void GoHome() =>
        Context.Invoke(
            this,
            new GameNavigationEventArgs(GamePagesNavigation.Home, refreshTycoonData: false, animated: true)
        );

    /// <summary>Gives up the hints that are not on the screen yet. Disposing of their popups lets the queue go on.</summary>
    private void CancelPendingHints()
    {
        _delayTimer?.Dispose();
        _delayTimer = null;
        // Copied before the fields are cleared, since the loop below still needs the hints; OfType
        // drops the null when nothing is scheduled.
        List<DelayedPopupData> pending = [.. _delayedAlerts.Values.Append(_scheduled).OfType<DelayedPopupData>()];
        _delayedAlerts.Clear();
        _scheduled = null;
        if (pending.Count > 0)
        {
            // The hints behind these would otherwise start in their place.
            Context.Invoke(this, new ClearAlertEventArgs(AlertType.ACTION_TRACKING_ALERT));
        }

        foreach (var hint in pending)
        {
            hint.ReleaseBlocker();
            hint.Context.Popup.SafeDispose();
        }
    }
}
