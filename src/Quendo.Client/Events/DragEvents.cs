namespace Quendo.Events;

/// <summary>The top page has agreed to a drag.</summary>
public sealed class UIDragStartEventArgs(IDragAndDropItem item, bool manual) : QuendoContextEventArgs
{
    public IDragAndDropItem Item { get; } = item;

    /// <summary>Whether the item waits for a click on its target instead of following the pointer.</summary>
    public bool Manual { get; } = manual;

    protected override string GetArgsString() => $"[Manual: {Manual}] [Item: {Item}]";
}

/// <summary>A drag is over.</summary>
public sealed class UIDragEndEventArgs(IDragAndDropItem? item, bool manual, bool cancelled) : QuendoContextEventArgs
{
    public IDragAndDropItem? Item { get; } = item;

    /// <inheritdoc cref="UIDragStartEventArgs.Manual"/>
    public bool Manual { get; } = manual;

    /// <summary>Whether no target took the item.</summary>
    public bool Cancelled { get; } = cancelled;

    protected override string GetArgsString() =>
        $"[Manual: {Manual}] [Item: {Item?.ToString() ?? "Null"}] [Cancelled: {Cancelled}]";
}
