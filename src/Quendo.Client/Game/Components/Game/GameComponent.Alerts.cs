namespace Quendo.QRV.Components.Game;

public sealed partial class GameComponent
{
    private ActionTrackingHandler? _actionTrackingHandler;

    /// <summary>Null until the component is initialised.</summary>
    public GameAlertsHandler? GameAlertsHandler { get; private set; }

    /// <summary>Made on first use: it listens to the event bus, which does not exist yet when components are built.</summary>
    private ActionTrackingHandler AlertPresenter => _actionTrackingHandler ??= new();

    public bool IsInContext(AlertContext context) => GameForm?.IsInContext(context) ?? false;

    /// <summary>Names the popup of a type of alert. A type can have only one.</summary>
    public void AddAlertPopupCreator(AlertType alertType, Func<Alert, Form?> creator) =>
        AlertPresenter.AddAlertPopupCreator(alertType, creator);

    public void RemoveAlertPopupCreator(AlertType alertType) => AlertPresenter.RemoveAlertPopupCreator(alertType);

    /// <summary>Has alerts of a type raised as <see cref="PerformAlertEventArgs"/> when their turn comes.</summary>
    public void AddAlertWithNoUI(AlertType alertType) => AlertPresenter.AddAlertWithNoUI(alertType);

    public void RemoveAlertWithNoUI(AlertType alertType) => AlertPresenter.RemoveAlertWithNoUI(alertType);
}
