namespace Quendo.Common.UI;

/// <summary>A scroll rect that can be nested: a drag across its axis goes to its ancestors.</summary>
public class ScrollRectEx : ScrollRect
{
    private bool _routeToParent;

    /// <summary>
    /// A pressed button keeps its press, so that a button held down inside a list is not dragged away; a row of the
    /// list that is itself a button hands the drag to the list, or a list of tappable rows could not be dragged.
    /// </summary>
    public override void OnPotentialDrag(PointerEvent e)
    {
        if (
            e.PressTarget is { } pressed
            && pressed.GetComponent<MultiGraphicButton>() is { IsCurrentlyPressed: true }
            && !IsRow(pressed)
        )
        {
            e.DragTarget = null;
            return;
        }

        EventDispatch.SendToAncestors<IPotentialDragHandler>(SceneObject, e, static (to, e) => to.OnPotentialDrag(e));
        base.OnPotentialDrag(e);
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        var travel = Vector2.Abs(e.Delta);
        _routeToParent = (!Horizontal && travel.X > travel.Y) || (!Vertical && travel.X < travel.Y);
        if (_routeToParent)
        {
            EventDispatch.SendToAncestors<IBeginDragHandler>(SceneObject, e, static (to, e) => to.OnBeginDrag(e));
        }
        else
        {
            base.OnBeginDrag(e);
        }
    }

    public override void OnDrag(PointerEvent e)
    {
        if (_routeToParent)
        {
            EventDispatch.SendToAncestors<IDragHandler>(SceneObject, e, static (to, e) => to.OnDrag(e));
        }
        else
        {
            base.OnDrag(e);
        }
    }

    public override void OnEndDrag(PointerEvent e)
    {
        if (_routeToParent)
        {
            EventDispatch.SendToAncestors<IEndDragHandler>(SceneObject, e, static (to, e) => to.OnEndDrag(e));
        }
        else
        {
            base.OnEndDrag(e);
        }

        _routeToParent = false;
    }

    private bool IsRow(SceneObject pressed) => Content is { } content && pressed.Transform.Parent == content;
}
