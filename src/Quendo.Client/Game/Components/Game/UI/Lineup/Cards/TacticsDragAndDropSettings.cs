namespace Quendo.QRV.Components.Game.UI;

/// <summary>The drag settings that a line-up page shares between its pitch and its reserves.</summary>
public sealed class TacticsDragAndDropSettings : IDragAndDropSettings
{
    public bool DragEnabled { get; set; }

    public Type FloatingViewType => typeof(SelectablePlayerView);

    public Vector2 FloatingViewSize { get; set; }

    /// <summary>Runs when a card is dragged while the line-up cannot be changed.</summary>
    public Action? Refused { get; set; }

    public void OnDragRefused() => Refused.SafeInvoke();
}
