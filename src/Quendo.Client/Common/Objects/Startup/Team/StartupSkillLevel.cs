namespace Quendo.Common.Objects;

/// <summary>One level of one university skill.</summary>
public sealed class StartupSkillLevel
{
    public int Id { get; init; }
    public SkillType Type { get; init; }
    public int Level { get; init; }

    /// <summary>What the level costs.</summary>
    public int SkillPoints { get; init; }

    /// <summary>The skill's effect at this level.</summary>
    public float Param1 { get; init; }
}
