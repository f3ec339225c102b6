namespace Quendo.QRV.Components.Game.UI;

/// <summary>
/// Notices a tap on the city where no facility or control takes it. A press that moved the map is no tap.
/// </summary>
internal sealed class GroundTapBehaviour : Behaviour, IPointerClickHandler
{
    public Action? Tapped { get; set; }

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.IsDragging && !UIDragAndDropHandler.IsManualDragging && !GlobalStateButton.IsLocked)
        {
            Tapped.SafeInvoke();
        }
    }
}
