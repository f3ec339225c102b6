namespace Quendo.Common.Objects;

/// <summary>The catalogue's entry for a university skill.</summary>
public sealed class StartupSkillData
{
    public SkillType Type { get; init; }
    public SkillFamily Family { get; init; } = SkillFamily.TEAM;

    /// <summary>The backstory that affects this skill.</summary>
    public BackstoryCharacter? Backstory { get; init; }

    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public int Order { get; init; }
    public int NumOfLevels { get; init; }
    public int UnlockTycoonLevel { get; init; }

    /// <summary>The skill's effect before its first level, as a number in text.</summary>
    public string Param1DefaultValue { get; init; } = "0";

    /// <summary>How the effect is written: "+", "-", "%", "+%", "-%", "x", "lvl" or "max".</summary>
    public string? Param1AttributeGroup { get; init; }

    public string BackstoryEffectStr { get; init; } = "";
}
