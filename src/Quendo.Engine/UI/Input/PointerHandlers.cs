namespace Quendo.Engine.UI;

// A behaviour hears the pointer by implementing these. An event goes to the nearest object, from the one that was hit
// upwards, with an enabled behaviour that handles it. One gesture runs: down, potential drag, begin drag, drag; then
// up, click, drop, end drag.

public interface IPointerEnterHandler
{
    /// <summary>The pointer came over the object or one of its descendants.</summary>
    void OnPointerEnter(PointerEvent e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUpHandler
{
    /// <summary>Goes to the pressed object: at the release, or as soon as another object starts to drag.</summary>
    void OnPointerUp(PointerEvent e);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IPotentialDragHandler
{
    /// <summary>Goes to the drag target at the press. Clear <see cref="PointerEvent.DragTarget"/> to forbid the drag.</summary>
    void OnPotentialDrag(PointerEvent e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}

/// <summary>Makes an object a drag target; the other drag events go to that same object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}

public interface IDropHandler
{
    /// <summary>A drag was released over this object.</summary>
    void OnDrop(PointerEvent e);
}

public interface IScrollHandler
{
    /// <summary>The wheel turned over this object.</summary>
    void OnScroll(PointerEvent e);
}
