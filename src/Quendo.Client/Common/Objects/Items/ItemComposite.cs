namespace Quendo.Common.Objects;

/// <summary>The single items of one type that a tycoon or a player holds.</summary>
public sealed class ItemComposite(int itemId, Dictionary<int, int> usage)
{
    private static int _pendingItemId;

    static ItemComposite() => StaticState.OnReset(() => _pendingItemId = 0);

    public int ItemTypeId { get; } = itemId;

    /// <summary>
    /// The uses of each item by its instance id. A negative count marks a stolen item, a negative id one that the
    /// server has yet to confirm.
    /// </summary>
    public Dictionary<int, int> Usage { get; } = usage;

    public int ItemsCount => Usage.Count;

    /// <summary>Adds an item under a temporary id, and answers that id.</summary>
    public int AddPendingItem()
    {
        AddItem(--_pendingItemId);
        return _pendingItemId;
    }

    public void ReplacePendingItem(int pendingItemId, int newId)
    {
        RemoveItem(pendingItemId);
        AddItem(newId);
    }

    public void AddItem(int id) => Usage.TryAdd(id, 0);

    public void RemoveItem(int id) => Usage.Remove(id);

    /// <summary>Removes the first item, if there is any.</summary>
    public void RemoveItem()
    {
        if (Usage.Count > 0)
        {
            RemoveItem(Usage.Keys.First());
        }
    }
}
