namespace Quendo.Engine.UI;

/// <summary>Lets one of its toggles be on at a time.</summary>
public class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether the last toggle that is on may be switched off.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The active members, in the order in which they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    public IEnumerable<Toggle> TogglesOn => _toggles.Where(toggle => toggle.IsOn);

    public bool AnyTogglesOn => _toggles.Exists(toggle => toggle.IsOn);

    /// <summary>Called when a member was switched on, before its own event: switches the others off.</summary>
    public virtual void NotifyToggleOn(Toggle toggle)
    {
        ValidateMember(toggle);
        SwitchOffAllBut(toggle);
    }

    /// <summary>Works also where switching off is not allowed.</summary>
    public void SetAllTogglesOff()
    {
        var allowed = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            SwitchOffAllBut(null);
        }
        finally
        {
            AllowSwitchOff = allowed;
        }
    }

    internal void Register(Toggle toggle) => _toggles.Add(toggle);

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    protected void ValidateMember(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            throw new ArgumentException($"Toggle '{toggle.Name}' is not part of the group '{Name}'", nameof(toggle));
        }
    }

    protected override void CopyFrom(Behaviour source, CloneMap map) =>
        AllowSwitchOff = ((ToggleGroup)source).AllowSwitchOff;

    private void SwitchOffAllBut(Toggle? kept)
    {
        foreach (var toggle in _toggles.FindAll(toggle => toggle != kept))
        {
            toggle.IsOn = false;
        }
    }
}
