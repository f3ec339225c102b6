namespace Quendo.QRV.Components.Alerts;

/// <summary>Presents the alerts that the queue lets through: as a popup, as a guided hint or as an event.</summary>
public sealed partial class ActionTrackingHandler : IDisposable
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(ActionTrackingHandler));

    private readonly EventSubscriptions _subscriptions = new();
    private readonly Dictionary<AlertType, Func<Alert, Form?>> _alertsCreators = [];
    private readonly HashSet<AlertType> _noUIAlerts = [];

    public ActionTrackingHandler()
    {
        _subscriptions.Add<ScreenOpeningEventArgs>(e => OnScreenOpening(e.Screen));
        _subscriptions.Add<PageOpeningEventArgs>(e => OnScreenOpening(e.Page));
        _subscriptions.Add<ScreenOpenedEventArgs>(e => OnScreenOpened(e.Screen));
        _subscriptions.Add<PageOpenedEventArgs>(e => OnScreenOpened(e.Page));
        _subscriptions.Add<ScreenClosedEventArgs>(e => OnFormClosed(e.Screen));
        _subscriptions.Add<ScreenRefusedEventArgs>(e => OnScreenRefused(e.Screen));
        _subscriptions.Add<PageClosedEventArgs>(_ => OnPageUncovered());
        _subscriptions.Add<FacilityBuildEventArgs>(OnFacilityBuildEvent);
        _subscriptions.Add<PlayerInjuryEndedEventArgs>(_ => DismissShownHint(ActionTrackingType.FAST_RECOVER_PLAYER));
        _subscriptions.Add<LogoutEventArgs>(_ => CancelPendingHints());
    }

    private static GameComponent Game => Context.GameComponent;

    /// <param name="creator">Builds the form and leaves the pushing to this class.</param>
    public void AddAlertPopupCreator(AlertType alertType, Func<Alert, Form?> creator) =>
        _alertsCreators.Add(alertType, ArgChecker.NotNull(creator));

    public void RemoveAlertPopupCreator(AlertType alertType) => _alertsCreators.Remove(alertType);

    public void AddAlertWithNoUI(AlertType alertType) => _noUIAlerts.Add(alertType);

    public void RemoveAlertWithNoUI(AlertType alertType) => _noUIAlerts.Remove(alertType);

    /// <summary>Answers the view whose disposal ends the alert, or null when the alert is over already.</summary>
    public UIView? ShowAlert(Alert alert)
    {
        if (alert is ActionTrackingAlert hint)
        {
            return ShowActionTrackingAlert(hint);
        }

        ReleaseUpcomingAlertBlock();
        if (_noUIAlerts.Contains(alert.Type))
        {
            Context.Invoke(this, new PerformAlertEventArgs(alert));
            return null;
        }

        if (CreateForm(alert, out var answered) is { } form)
        {
            UIHelper.PushForm(form, animated: true);
            return form;
        }

        // A creator may decline an alert that is out of date, such as that of a quest collected meanwhile.
        if (answered)
        {
            Log.InfoFormat("Alert has nothing to show, showing next alert. {0}", alert);
            return null;
        }

        Log.ErrorFormat("Missing alert handling, showing next alert. {0}", alert);
        UIHelper.ShowDebugMessage($"Not implemented alert handling: {alert}");
        return null;
    }

    public void Dispose()
    {
        _subscriptions.Dispose();
        _alertsCreators.Clear();
        _noUIAlerts.Clear();
        _delayedAlerts.Clear();
        _futureAlertBlocker = null;
    }

    /// <param name="answered">False when the alert's type has no creator, or its creator has thrown.</param>
    private Form? CreateForm(Alert alert, out bool answered)
    {
        (Form? Form, bool Answered) result = default;
        if (_alertsCreators.TryGetValue(alert.Type, out var creator))
        {
            Action create = () => result = (creator(alert), true);
            create.SafeInvoke();
        }

        answered = result.Answered;
        return result.Form;
    }
}
