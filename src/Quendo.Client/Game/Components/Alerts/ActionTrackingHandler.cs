namespace Quendo.QRV.Components.Alerts;

/// <summary>Presents the alerts that the queue lets through.</summary>
public sealed partial class ActionTrackingHandler : IDisposable
{
    private readonly Dictionary<AlertType, Func<Alert, Form?>> _alertsCreators = [];
    private readonly HashSet<AlertType> _noUIAlerts = [];

    public void AddAlertPopupCreator(AlertType alertType, Func<Alert, Form?> creator) =>
        _alertsCreators.Add(alertType, ArgChecker.NotNull(creator));

    public void RemoveAlertPopupCreator(AlertType alertType) => _alertsCreators.Remove(alertType);

    public void AddAlertWithNoUI(AlertType alertType) => _noUIAlerts.Add(alertType);

    public void RemoveAlertWithNoUI(AlertType alertType) => _noUIAlerts.Remove(alertType);

    public void Dispose()
    {
        _alertsCreators.Clear();
        _noUIAlerts.Clear();
    }
}
