/*
 * Holds an on/off flag that clicks, submits and code change through Set, where an active group can
 * overrule a switch-off or turn the other members off. The toggle enters its group's list when it
 * becomes active or is given a group, and must be in it before it notifies the group, which
 * rejects strangers.
 */
using Quendo.Engine.Drawing;

namespace Quendo.Engine.UI;

/// <summary>A selectable that a click switches on and off, alone or under the rules of a group.</summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _checkmark;

    public Signal<bool> ValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The toggle counts as a member while it is active.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group != value)
            {
                _group?.Unregister(this);
                _group = value;
                JoinGroup();
            }
        }
    }

    /// <summary>An optional graphic that shows only while the toggle is on.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            _checkmark?.Visible = _isOn;
        }
    }

    /// <summary>
    /// Silences this toggle alone: members that the group switches off in turn still raise their
    /// events.
    /// </summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEvent e) => FlipIfUsable();

    public virtual void OnSubmit() => FlipIfUsable();

    protected override void CopyFrom(Behaviour source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var original = (Toggle)source;
        (_isOn, _group, _checkmark) = (original._isOn, map.Resolve(original._group), map.Resolve(original._checkmark));
    }

    private protected override void OnActivityChanged()
    {
        // Leaving first keeps the toggle from being listed twice, as Register does not check for
        // duplicates.
        _group?.Unregister(this);
        EngineLog.Guard(JoinGroup);
    }

    private void JoinGroup()
    {
        if (_group is null || !IsActiveAndEnabled)
        {
            return;
        }

        _group.Register(this);
        if (_isOn && _group.IsActiveAndEnabled)
        {
            _group.NotifyToggleOn(this);
        }
    }

    private void FlipIfUsable()
    {
        if (IsUsable)
        {
            IsOn = !_isOn;
        }
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        // Set before the group is asked, so AnyTogglesOn sees the new value. If the sole toggle
        // that is on is clicked and AllowSwitchOff is false, none is left on and the flag returns
        // to true. When switching on, the others find this one on and may go off.
        _isOn = value;
        if (
            IsActiveAndEnabled
            && _group is { IsActiveAndEnabled: true } group
            && (value || !(group.AllowSwitchOff || group.AnyTogglesOn))
        )
        {
            _isOn = true;
            group.NotifyToggleOn(this);
        }

        _checkmark?.Visible = _isOn;
        if (notify)
        {
            ValueChanged.Invoke(_isOn);
        }
    }
}
