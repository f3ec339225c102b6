namespace Quendo.Engine.UI;

/// <summary>The state of the pointer during an event. The engine reuses the object: copy what must last.</summary>
public sealed class PointerEvent
{
    public const int MouseId = -1;

    /// <summary>An item is mostly pulled out of its list at a slant, so only a nearly straight move scrolls.</summary>
    public const float AlongListRatio = 3;

    public int PointerId { get; init; } = MouseId;

    public bool IsMouse => PointerId == MouseId;

    /// <summary>On the screen, from its bottom left.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The movement since the last drag event; when a drag begins, since the press.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel notches: y is positive away from the user, x to the right.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The topmost touch target under the pointer now.</summary>
    public SceneObject? Hovered { get; set; }

    /// <summary>The touch target that the press began on.</summary>
    public SceneObject? PressHit { get; set; }

    /// <summary>The object that took the press: the nearest that handles a down, else a click.</summary>
    public SceneObject? PressTarget { get; set; }

    /// <summary>The object that gets the drag events. A handler may clear or replace it.</summary>
    public SceneObject? DragTarget { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>A potential-drag handler clears it to follow the pointer from the first pixel.</summary>
    public bool UsesDragThreshold { get; set; } = true;

    /// <summary>2 for the second click of a double click, and so on.</summary>
    public int ClickCount { get; set; }

    /// <summary>When the button last went down, on <see cref="Time.Uptime"/>'s clock, however late it was delivered.</summary>
    public TimeSpan PressTime { get; set; }

    /// <summary>Set by a scroll handler that has no use for the wheel, to offer it to the ancestors.</summary>
    public bool PassScrollOn { get; set; }

    /// <summary>
    /// Whether the pointer has moved, since the press, along a scrollable list that holds the object. A mouse that
    /// moves any other way may pick an item up without holding it first.
    /// </summary>
    /// <param name="ratio">How many times its move along the list must be its move across, at the least.</param>
    public bool MovesAlongListOf(SceneObject item, float ratio = AlongListRatio)
    {
        var travel = Vector2.Abs(Position - PressPosition);
        if (item.Parent?.GetComponentInParent<ScrollRect>() is not { IsActiveAndEnabled: true } list)
        {
            return false;
        }

        var (along, across) = list.Horizontal ? (travel.X, travel.Y) : (travel.Y, travel.X);
        return list.Horizontal != list.Vertical
            && list.GetComponent<PageSnap>() is null
            && (list.Horizontal ? list.CanScrollHorizontally : list.CanScrollVertically)
            && along > across * ratio;
    }
}
