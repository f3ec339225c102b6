namespace Quendo.QRV.UI;

/// <summary>What the owner of draggable views decides about their drags.</summary>
public interface IDragAndDropSettings
{
    bool DragEnabled { get; }

    /// <summary>The class of the registered floating view that follows the pointer.</summary>
    Type FloatingViewType { get; }

    Vector2 FloatingViewSize { get; }

    /// <summary>A drag began while dragging is off, so that the owner can tell the player why nothing moves.</summary>
    void OnDragRefused() { }
}
