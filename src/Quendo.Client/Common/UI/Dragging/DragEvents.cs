namespace Quendo.Common.UI.Events;

/// <summary>An item was picked up.</summary>
public sealed class DragStartEventArgs(PointerEvent eventData, IDragAndDropItem item) : EventArgs
{
    public IDragAndDropItem Item { get; } = item;

    public PointerEvent EventData { get; } = ArgChecker.NotNull(eventData);
}

/// <summary>The pointer moved with an item.</summary>
public sealed class DragMoveEventArgs(PointerEvent eventData, IDragAndDropItem item) : EventArgs
{
    public IDragAndDropItem Item { get; } = item;

    public PointerEvent EventData { get; } = eventData;
}

/// <summary>An item was let go, after any drop.</summary>
public sealed class DragEndEventArgs(PointerEvent eventData, IDragAndDropItem item) : EventArgs
{
    public IDragAndDropItem Item { get; } = item;

    public PointerEvent EventData { get; } = ArgChecker.NotNull(eventData);
}

/// <summary>An item was let go over a drop target.</summary>
public sealed class DropEventArgs(PointerEvent eventData, UIView target, IDragAndDropItem item) : EventArgs
{
    public PointerEvent EventData { get; } = ArgChecker.NotNull(eventData);

    public UIView Target { get; } = ArgChecker.NotNull(target);

    public IDragAndDropItem Item { get; } = ArgChecker.NotNull(item);
}
