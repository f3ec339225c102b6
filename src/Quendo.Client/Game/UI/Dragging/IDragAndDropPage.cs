namespace Quendo.QRV.UI;

/// <summary>A page's answer to the start of a drag.</summary>
public enum StartDraggingState
{
    Cancelled = 1,
    StartDragging = 2,

    /// <summary>The item needs no target: the page has applied it already.</summary>
    Dropped = 3,
}

/// <summary>A page that takes drags. In a manual drag the item waits for a click on its target.</summary>
public interface IDragAndDropPage
{
    bool IsDisposed { get; }

    StartDraggingState OnDragStart(bool manual, IDragAndDropItem item);

    /// <summary>Follows every start that the page did not refuse.</summary>
    void OnDragEnd(bool manual, bool cancelled, IDragAndDropItem item);

    /// <summary>Answers whether the target took the item.</summary>
    bool OnDrop(bool manual, UIView target, IDragAndDropItem item);

    /// <summary>The target of a manual drag that is being pressed, if any.</summary>
    UIView? OnClick(IDragAndDropItem item);
}
