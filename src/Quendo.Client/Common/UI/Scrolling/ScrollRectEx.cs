namespace Quendo.Common.UI;

/// <summary>A scroll rect that can be nested: a drag across its axis goes to its ancestors.</summary>
public class ScrollRectEx : ScrollRect
{
    private bool _routeToParent;

    public override void OnPotentialDrag(PointerEvent e)
    {
        if (e.PressTarget?.GetComponent<MultiGraphicButton>() is { IsCurrentlyPressed: true })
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
}
