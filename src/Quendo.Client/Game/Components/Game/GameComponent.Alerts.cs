using Quendo.QRV.Components.Alerts;

namespace Quendo.QRV.Components.Game;

public sealed partial class GameComponent
{
    private readonly ActionTrackingHandler _actionTrackingHandler = new();

    public bool IsInContext(AlertContext context) => GameForm?.IsInContext(context) ?? false;

    /// <summary>Names the popup of a type of alert. A type can have only one.</summary>
    public void AddAlertPopupCreator(AlertType alertType, Func<Alert, Form?> creator) =>
        _actionTrackingHandler.AddAlertPopupCreator(alertType, creator);

    public void RemoveAlertPopupCreator(AlertType alertType) =>
        _actionTrackingHandler.RemoveAlertPopupCreator(alertType);

    /// <summary>Has alerts of a type raised as <see cref="PerformAlertEventArgs"/> when their turn comes.</summary>
    public void AddAlertWithNoUI(AlertType alertType) => _actionTrackingHandler.AddAlertWithNoUI(alertType);

    public void RemoveAlertWithNoUI(AlertType alertType) => _actionTrackingHandler.RemoveAlertWithNoUI(alertType);
}
