namespace Quendo.Common.UI;

/// <summary>A view that floats above the forms and follows a drag.</summary>
public interface IFloatingDraggableView
{
    /// <summary>Takes on the look of the dragged item.</summary>
    void Update(IDragAndDropItem item);
}
