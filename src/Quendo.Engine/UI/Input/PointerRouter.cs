using static Quendo.Engine.UI.EventDispatch;

namespace Quendo.Engine.UI;

/// <summary>Turns the mouse's moves, presses and wheel into the pointer events of the scene's objects.</summary>
internal sealed class PointerRouter
{
    public static readonly Vector2 Outside = new(-1);

    /// <summary>The longest gap between the presses of a double click.</summary>
    internal static readonly TimeSpan DoubleClickTime = TimeSpan.FromMilliseconds(500);

    /// <summary>
    /// How long after a control gave way under a still pointer a press there is still taken as aimed at it: about the
    /// time a player takes to see the change and hold back a click already on its way.
    /// </summary>
    internal static readonly TimeSpan GiveWayTime = TimeSpan.FromMilliseconds(400);

    private readonly List<SceneObject> _entered = [];
    private SceneObject? _clickTarget;
    private (TimeSpan Time, Vector2 Position, SceneObject? Target) _lastPress = (-TimeSpan.FromDays(1), Outside, null);
    private Vector2 _lastDragPosition;

    /// <summary>
    /// The control under the pointer in the last frame, where the pointer stood, and whether it has been pressed there:
    /// after a press, what changes under the still pointer answers the player's own doing.
    /// </summary>
    private (SceneObject? Control, Vector2 Position, bool Pressed) _under = (null, Outside, false);

    /// <summary>When and where the control under a still pointer last went away, or stopped taking the pointer.</summary>
    private (TimeSpan Time, Vector2 Position) _gaveWay = (-TimeSpan.FromDays(1), Outside);

    public PointerEvent Event { get; } = new() { Position = Outside };
    public bool IsHeld { get; private set; }
    public bool WasPressed { get; private set; }
    public bool WasReleased { get; private set; }
    public Vector2 WheelDelta { get; private set; }

    /// <summary>After a press or a drag ended, once every handler has had it.</summary>
    public event Action? Released;

    public void BeginFrame()
    {
        WasPressed = WasReleased = false;
        WheelDelta = Vector2.Zero;
    }

    /// <summary>Brings the hover and the drag up to date with the position and the scene, in each frame.</summary>
    public void Track() => Track(HitTest.TopmostForPointer(Event.Position));

    private void Track(SceneObject? hit)
    {
        NoteWhatGivesWay(hit);
        Hover(hit);
        if (Event.DragTarget is not null && Event.Position != _lastDragPosition)
        {
            Drag();
        }
    }

    /// <param name="at">When the button went down, on <see cref="Time.Uptime"/>'s clock.</param>
    public void Press(TimeSpan at)
    {
        if (IsHeld)
        {
            return;
        }

        Track(HitTest.Topmost(Event.Position));
        var landsAside = LandsOnWhatCameInstead(at, Event.Hovered) || LandsWhereAControlJustWent(at);
        _under.Pressed = true;
        if (landsAside)
        {
            return;
        }

        IsHeld = WasPressed = true;
        var hit = Event.PressHit = Event.Hovered;
        Event.PressPosition = _lastDragPosition = Event.Position;
        Event.Delta = Vector2.Zero;
        Event.UsesDragThreshold = true;
        ChooseTargets(hit);
        CountClick(at);
        if (FindHandler<ISelectHandler>(hit) != Selection.Current)
        {
            Selection.Clear();
        }

        Send<IPointerDownHandler>(Event.PressTarget, static (handler, e) => handler.OnPointerDown(e));
        Event.DragTarget = FindHandler<IDragHandler>(hit);
        Send<IPotentialDragHandler>(Event.DragTarget, static (handler, e) => handler.OnPotentialDrag(e));
    }

    /// <param name="cancelled">The gesture ends without a click or a drop.</param>
    public void Release(bool cancelled)
    {
        if (!IsHeld)
        {
            return;
        }

        Track(HitTest.Topmost(Event.Position));
        IsHeld = false;
        WasReleased = true;
        var hit = cancelled ? null : Event.Hovered;
        Send<IPointerUpHandler>(Event.PressTarget, static (handler, e) => handler.OnPointerUp(e));
        if (_clickTarget == FindHandler<IPointerClickHandler>(hit))
        {
            Send<IPointerClickHandler>(_clickTarget, static (handler, e) => handler.OnPointerClick(e));
        }

        if (Event.IsDragging)
        {
            Send<IDropHandler>(FindHandler<IDropHandler>(hit), static (handler, e) => handler.OnDrop(e));
            Send<IEndDragHandler>(Event.DragTarget, static (handler, e) => handler.OnEndDrag(e));
        }

        Event.IsDragging = false;
        Event.PressHit = Event.PressTarget = Event.DragTarget = _clickTarget = null;
        Released?.Invoke();
    }

    public void Scroll(Vector2 notches)
    {
        Track(HitTest.Topmost(Event.Position));
        WheelDelta += notches;
        Event.ScrollDelta = notches;
        var target = FindHandler<IScrollHandler>(Event.Hovered);
        while (target is not null)
        {
            Event.PassScrollOn = false;
            Send<IScrollHandler>(target, static (handler, e) => handler.OnScroll(e));
            target = Event.PassScrollOn ? FindHandler<IScrollHandler>(target.Parent) : null;
        }

        Event.ScrollDelta = Vector2.Zero;
    }

    private void ChooseTargets(SceneObject? hit)
    {
        var click = FindHandler<IPointerClickHandler>(hit);
        var press = Event.PressTarget = FindHandler<IPointerDownHandler>(hit) ?? click;

        // A control that takes the press, such as a slider, keeps it from a clickable panel around it.
        _clickTarget =
            press is not null && click is not null && click.Transform.IsChildOf(press.Transform) ? click : null;
    }

    /// <summary>
    /// Whether this is the second press of a double click on a spot where the control that took the first has given way
    /// to another: one that opened over it, moved up into its place or lay beneath it. The player aimed both presses at
    /// the first, so the second goes nowhere, with its release; a press on the same control or a part of it, or
    /// elsewhere, or after a double click's time, is taken as usual.
    /// </summary>
    private bool LandsOnWhatCameInstead(TimeSpan at, SceneObject? hit)
    {
        var target = FindHandler<IPointerDownHandler>(hit) ?? FindHandler<IPointerClickHandler>(hit);
        var instead =
            at - _lastPress.Time < DoubleClickTime
            && Vector2.Distance(_lastPress.Position, Event.Position) < Pointer.DragThreshold
            && !IsPartOfOneControl(target, _lastPress.Target);
        if (instead)
        {
            EngineLog.Info(
                $"A double click's second press left alone: {target?.Name ?? "nothing"} took the place of {_lastPress.Target?.Name ?? "nothing"}"
            );
        }

        return instead;
    }

    /// <summary>
    /// Notes the moment that the control under a still pointer goes away or stops taking it by itself, as a popup's
    /// close button does when the popup closes by itself. A control that merely moves off, as a list scrolls, has not
    /// gone; one that goes after the player pressed there, as a popup that his own tap closes, went by his doing, and
    /// his next press is aimed at what he sees then.
    /// </summary>
    private void NoteWhatGivesWay(SceneObject? hit)
    {
        var control = FindHandler<IPointerDownHandler>(hit) ?? FindHandler<IPointerClickHandler>(hit);
        var (before, position, pressed) = _under;
        if (position != Event.Position || before is null)
        {
            _under = (control, Event.Position, pressed && position == Event.Position);
            return;
        }

        // A control covered for a moment, as by a closing popup's shield, is remembered until it is gone.
        if (control != before && !IsPartOfOneControl(control, before) && !TakesThePointer(before))
        {
            if (!pressed)
            {
                _gaveWay = (Time.Uptime, Event.Position);
            }

            _under = (control, Event.Position, pressed);
        }
        else if (control is not null)
        {
            _under = (control, Event.Position, pressed);
        }
    }

    /// <summary>
    /// Whether a press comes just after the control under the still pointer went away: the player aimed it at that
    /// control, so it goes nowhere, with its release, rather than to whatever lay beneath.
    /// </summary>
    private bool LandsWhereAControlJustWent(TimeSpan at)
    {
        var (time, position) = _gaveWay;
        if (at - time >= GiveWayTime || position != Event.Position)
        {
            return false;
        }

        _gaveWay = (-TimeSpan.FromDays(1), Outside);
        EngineLog.Info(
            $"A press left alone: the control under the pointer had just gone, and {Event.Hovered?.Name ?? "nothing"} lay beneath"
        );
        return true;
    }

    /// <summary>Whether an object is still in the scene and takes the pointer: it and every holder shown and touchable.</summary>
    private static bool TakesThePointer(SceneObject control)
    {
        if (control.IsDestroyed || !control.ActiveInHierarchy)
        {
            return false;
        }

        for (var node = control; node is not null; node = node.Parent)
        {
            var parts = new Drawing.NodeParts(node);
            if (parts.IsSwitchedOff || parts.LetsTouchesThrough)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A control and the parts inside it, such as a switch and its knob, take a double click as one.</summary>
    private static bool IsPartOfOneControl(SceneObject? one, SceneObject? other) =>
        one == other
        || (
            one is not null
            && other is not null
            && (one.Transform.IsChildOf(other.Transform) || other.Transform.IsChildOf(one.Transform))
        );

    private void CountClick(TimeSpan at)
    {
        var repeats =
            _lastPress.Target == Event.PressTarget
            && at - _lastPress.Time < DoubleClickTime
            && Vector2.Distance(_lastPress.Position, Event.Position) < Pointer.DragThreshold;
        Event.ClickCount = repeats ? Event.ClickCount + 1 : 1;
        _lastPress = (at, Event.Position, Event.PressTarget);
        Event.PressTime = at;
    }

    private void Drag()
    {
        Event.Delta = Event.Position - _lastDragPosition;
        if (!Event.IsDragging)
        {
            if (Event.UsesDragThreshold && Event.Delta.Length() < Pointer.DragThreshold)
            {
                return;
            }

            BeginDrag();
        }

        _lastDragPosition = Event.Position;
        Send<IDragHandler>(Event.DragTarget, static (handler, e) => handler.OnDrag(e));
    }

    private void BeginDrag()
    {
        Send<IBeginDragHandler>(Event.DragTarget, static (handler, e) => handler.OnBeginDrag(e));
        Event.IsDragging = true;
        if (Event.PressTarget != Event.DragTarget)
        {
            Send<IPointerUpHandler>(Event.PressTarget, static (handler, e) => handler.OnPointerUp(e));
            Event.PressTarget = _clickTarget = null;
        }
    }

    private void Hover(SceneObject? hit)
    {
        if (hit == Event.Hovered)
        {
            return;
        }

        Event.Hovered = hit;
        for (var i = _entered.Count - 1; i >= 0; i--)
        {
            var left = _entered[i];
            if (hit is null || !hit.Transform.IsChildOf(left.Transform))
            {
                _entered.RemoveAt(i);
                Send<IPointerExitHandler>(left, static (handler, e) => handler.OnPointerExit(e));
            }
        }

        for (var node = hit; node is not null; node = node.Parent)
        {
            if (!_entered.Contains(node))
            {
                _entered.Add(node);
                Send<IPointerEnterHandler>(node, static (handler, e) => handler.OnPointerEnter(e));
            }
        }
    }

    private void Send<THandler>(SceneObject? target, Action<THandler, PointerEvent> call)
        where THandler : class => EventDispatch.Send(target, Event, call);
}
