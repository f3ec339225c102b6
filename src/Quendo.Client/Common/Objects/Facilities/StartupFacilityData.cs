namespace Quendo.Common.Objects;

/// <summary>The catalogue's entry for a type of facility.</summary>
public sealed class StartupFacilityData
{
    public FacilityType Type { get; init; }
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";

    /// <summary>The effect text of a level, with "%s" for its value and "%%" for a percent sign.</summary>
    public string FacilityLevelFormat { get; init; } = "";

    public int Levels { get; init; }

    /// <summary>The tycoon level that unlocks the facility; -2 while it is only announced.</summary>
    public int UnlockLevel { get; init; }

    public int UnlockQuestLevel { get; init; }

    public int EffectiveUnlockLevel => Math.Max(UnlockLevel, UnlockQuestLevel);
}
