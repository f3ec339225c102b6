namespace Quendo.Common.UI;

/// <summary>A view that can be dragged, with what it carries.</summary>
public interface IDragAndDropItem
{
    /// <summary>What the item stands for, such as a player.</summary>
    object? Data { get; }

    /// <summary>The view that shows the item and holds the drag behaviour.</summary>
    UIView View { get; }
}
