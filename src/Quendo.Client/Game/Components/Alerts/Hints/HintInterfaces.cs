namespace Quendo.QRV.Components.Alerts;

/// <summary>A form that lets chosen guided hints show while it is on top.</summary>
public interface IActionTrackingAlertAllow
{
    bool AllowAlert(ActionTrackingType type);
}

/// <summary>A form that stands for a guided hint.</summary>
public interface IActionTrackingAlertPopup
{
    ActionTrackingAlert? Alert { get; }
}

/// <summary>A form that shows a hint, and that the player taps away when no click is forced.</summary>
internal interface IHintForm
{
    void DismissOnNextTap();
}
