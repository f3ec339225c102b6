namespace Quendo.Common.UI;

/// <summary>Lets a given number of its toggles be on at once.</summary>
public class MultipleToggleGroup : ToggleGroup
{
    public const int UNLIMITED = -1;

    /// <summary>With 1 a new choice replaces the old one; with any other limit the choice beyond it is refused.</summary>
    public int MaxToggles
    {
        get;
        set
        {
            ArgChecker.AssertArgEqualOrGreater(value, UNLIMITED, nameof(MaxToggles));
            field = value;
        }
    } = 1;

    public override void NotifyToggleOn(Toggle toggle)
    {
        ValidateMember(toggle);

        // Where switching off is not allowed, the group would force a refused last toggle on again without end.
        var limit = AllowSwitchOff ? MaxToggles : Math.Max(MaxToggles, 1);
        if (MaxToggles == 1)
        {
            base.NotifyToggleOn(toggle);
        }
        else if (MaxToggles != UNLIMITED && TogglesOn.Count() > limit)
        {
            toggle.IsOn = false;
        }
    }
}
