namespace Quendo.Common.UI;

/// <summary>Feeds a grid with cells.</summary>
public interface IUIGridViewDataSource
{
    int NumberOfItems();

    /// <summary>A new or dequeued cell that shows the item, or null to leave the item out.</summary>
    UIView? CellForIndex(UIGridView grid, int index);
}
