namespace Quendo.QRV.UI;

/// <summary>Closes a popup that allows it when the overlay around it is clicked.</summary>
internal sealed class PopupOverlayBehaviour : Behaviour, IPointerDownHandler, IPointerClickHandler
{
    private bool _pressedBeside;

    public Popup? Popup { get; set; }

    // Presses on the popup that no control takes bubble up to here as well.
    public void OnPointerDown(PointerEvent e) => _pressedBeside = IsBeside(e.Position);

    public void OnPointerClick(PointerEvent e)
    {
        // A drag across the shade reaches for what lies under the popup, which the popup holds still; it is no tap.
        var dragged = Vector2.Distance(e.PressPosition, e.Position) >= Pointer.DragThreshold;
        if (
            _pressedBeside
            && !dragged
            && PassEventsBehaviour.Enabled
            && Popup is { AllowDismiss: true, HoldsWrittenText: false }
        )
        {
            Popup.RequestClose();
        }
    }

    private bool IsBeside(Vector2 point) =>
        Popup is not null
        && !Popup.Transform.ContainsScreenPoint(point)
        && !Popup.Children.Any(child => child.ActiveInHierarchy && child.Transform.ContainsScreenPoint(point));
}
