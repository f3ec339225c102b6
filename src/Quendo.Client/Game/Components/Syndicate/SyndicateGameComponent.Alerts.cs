/*
 * Ties the syndicate alerts to their popups and shows a swipe hint after the player's first
 * joining. RegisterAlerts adds two popup creators and two event handlers; Dispose takes the
 * creators out again under the same alert types. For the hint, one handler names the screen to
 * wait for before the alert runs, and the other shows it on that page once the alert is performed.
 */
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.QRV.Components.Syndicate;

/// <summary>The notices that the server sends when the player joins a syndicate or is removed from one.</summary>
public sealed partial class SyndicateGameComponent
{
    public override void Dispose()
    {
        Context.GameComponent.RemoveAlertPopupCreator(AlertType.WELCOME_TO_SYNDICATE_ALERT);
        Context.GameComponent.RemoveAlertPopupCreator(AlertType.REMOVED_FROM_SYNDICATE_ALERT);
        base.Dispose();
    }

    public static Form CreateWelcomeToSyndicateAlert(Alert alert)
    {
        // The cast relies on this creator being registered for the welcome type only; another kind
        // of alert would throw.
        var popup = new WelcomeToSyndicateAlertPopup("WelcomeToSyndicateAlert");
        popup.Update((WelcomeToSyndicateAlert)alert);
        return popup;
    }

    public static Form CreateRemovedFromSyndicateAlert(Alert alert)
    {
        var bar = new RemovedFromSyndicateAlertPopup("RemovedFromSyndicateAlert");
        bar.Update((RemovedFromSyndicateAlert)alert);
        return bar;
    }

    /// <summary>The hint after the first joining waits for the own syndicate page.</summary>
    private static void OnBeforeActionTrackingAlertExecuteEvent(BeforeActionTrackingAlertExecuteEventArgs e)
    {
        if (e.Context.Alert.ActionTrackingType == ActionTrackingType.FIRST_TIME_JOINED_SYNDICATE)
        {
            e.Context.WaitForScreen = typeof(SyndicateGamePageView);
        }
    }

    private static void OnPerformAlertEvent(PerformAlertEventArgs e)
    {
        // The page is looked up again here because it may be gone or disposed by the time the
        // alert is performed; then no hint is shown.
        if (
            e.Alert is ActionTrackingAlert { ActionTrackingType: ActionTrackingType.FIRST_TIME_JOINED_SYNDICATE }
            && Context.GameComponent.GetPage<SyndicateGamePageView>() is { IsDisposed: false } page
        )
        {
            page.ShowSwipeHint();
        }
    }

    private void RegisterAlerts()
    {
        Subscriptions.Add<BeforeActionTrackingAlertExecuteEventArgs>(OnBeforeActionTrackingAlertExecuteEvent);
        Subscriptions.Add<PerformAlertEventArgs>(OnPerformAlertEvent);
        Context.GameComponent.AddAlertPopupCreator(AlertType.WELCOME_TO_SYNDICATE_ALERT, CreateWelcomeToSyndicateAlert);
        Context.GameComponent.AddAlertPopupCreator(
            AlertType.REMOVED_FROM_SYNDICATE_ALERT,
            CreateRemovedFromSyndicateAlert
        );
    }
}
