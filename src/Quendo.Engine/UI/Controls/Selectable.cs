/*
 * Derives one SelectionState from the pointer flags and the interactable settings and turns it
 * into a look. The pointer handlers change the flags and call RefreshState, which acts when the
 * state differs from the one last shown; the style setters go through Restyle, which shows the
 * control again even in the same state. Both end in Show, which records the state and hands it to
 * ApplyState, the step a subclass can replace. Which object is selected is kept in Selection, not
 * here.
 */
using Quendo.Engine.Drawing;

namespace Quendo.Engine.UI;

/// <summary>The base of the controls: follows the pointer, can be selected and shows its state as a tint.</summary>
public class Selectable
    : Behaviour,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        ISelectHandler
{
    private bool _interactable = true;
    private ColorSet _colors = ColorSet.Default;
    private SelectableTransition _transition = SelectableTransition.ColorTint;
    private Graphic? _targetGraphic;
    /// <summary>
    /// What ApplyState was last given. RefreshState compares with it, so a pointer event that
    /// leaves the state alone starts no new fade.
    /// </summary>
    private SelectionState _shownState;
    private bool _pointerInside;
    private bool _pointerDown;

    /// <summary>The control's own flag; see also <see cref="IsInteractable"/>.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (!value && IsSelected)
            {
                Selection.Clear();
            }

            Restyle(ref _interactable, value);
        }
    }

    /// <summary>Interactable itself, and in no canvas group that forbids it.</summary>
    public bool IsInteractable
    {
        get
        {
            var node = SceneObject;
            // Climbs until a group forbids interaction or the root is passed, so a null node means
            // that no group objected. A group that permits it does not end the climb: one further
            // up can still forbid.
            while (node is not null && node.GetActiveComponent<CanvasGroup>() is not { Interactable: false })
            {
                node = node.Parent;
            }

            return _interactable && node is null;
        }
    }

    public ColorSet Colors
    {
        get => _colors;
        set => Restyle(ref _colors, value);
    }

    public SelectableTransition Transition
    {
        get => _transition;
        set => Restyle(ref _transition, value);
    }

    /// <summary>The graphic that is tinted: at first the one that the object had when the control was added.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set => Restyle(ref _targetGraphic, value);
    }

    public bool IsSelected => Selection.Current == SceneObject;

    /// <summary>
    /// Being inside outranks being held: a press dragged off the control shows Normal, and Pressed
    /// again on return, since the held flag outlasts the exit.
    /// </summary>
    public SelectionState State =>
        !IsInteractable ? SelectionState.Disabled
        : !_pointerInside ? SelectionState.Normal
        : _pointerDown ? SelectionState.Pressed
        : SelectionState.Highlighted;

    /// <summary>Active, enabled and interactable: the control answers the user.</summary>
    public bool IsUsable => IsActiveAndEnabled && IsInteractable;

    public void Select() => Selection.Select(SceneObject);

    /// <summary>The nearest usable control in a direction on the screen, such as (0, -1) for below.</summary>
    public Selectable? FindNeighbour(Vector2 direction)
    {
        var origin = Transform.WorldRect.Center;
        return Transform
            .Root.SceneObject.GetComponentsInChildren<Selectable>()
            .Where(other => other.IsUsable && Closeness(other) > 0)
            .MaxBy(Closeness);

        float Closeness(Selectable other)
        {
            // Favours what is near and straight ahead. Looking down, an offset of (0, -100) scores
            // 100 / 10000 = 0.01, while (100, -100) and (0, -200) both score 0.005. The control
            // itself has offset zero and scores 0, which the filter drops; the floor of 1 avoids
            // dividing by zero.
            var offset = other.Transform.WorldRect.Center - origin;
            return Vector2.Dot(direction, offset) / MathF.Max(offset.LengthSquared(), 1);
        }
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (IsInteractable)
        {
            Selection.Select(SceneObject, byPointer: true);
        }

        // A press counts as inside even if no enter came before it. If the control is inactive by
        // now, both flags become false rather than linger.
        _pointerDown = _pointerInside = IsActiveAndEnabled;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        _pointerDown = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEvent e)
    {
        _pointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEvent e)
    {
        _pointerInside = false;
        RefreshState();
    }

    public virtual void OnSelect() { }

    public virtual void OnDeselect() { }

    internal void RefreshState()
    {
        if (IsActiveAndEnabled && State != _shownState)
        {
            Show(instant: false);
        }
    }

    /// <summary>Shows a state. Called on each change of state, style or activity; an override replaces the tint.</summary>
    protected virtual void ApplyState(SelectionState state, bool instant)
    {
        // Any other transition gets white, so switching away from ColorTint replaces the state's
        // tint.
        var tint = _transition == SelectableTransition.ColorTint ? _colors.TintOf(state) : Color.White;
        _targetGraphic?.FadeStateTint(tint, instant ? 0 : _colors.FadeDuration);
    }

    protected override void OnWake() => _targetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable() => Show(instant: true);

    protected override void OnDisable()
    {
        // Cleared so that the control does not come back highlighted or pressed when it is enabled
        // again.
        _pointerInside = _pointerDown = false;
        if (!IsDestroyed)
        {
            Show(instant: true);
        }
    }

    protected override void CopyFrom(Behaviour source, CloneMap map)
    {
        var original = (Selectable)source;
        (_interactable, _colors, _transition) = (original._interactable, original._colors, original._transition);
        _targetGraphic = map.Resolve(original._targetGraphic);
    }

    private void Restyle<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            // Stored before Show, because ApplyState reads the fields.
            setting = value;
            Show(instant: !IsActiveAndEnabled);
        }
    }

    private void Show(bool instant)
    {
        _shownState = State;
        ApplyState(_shownState, instant);
    }
}
