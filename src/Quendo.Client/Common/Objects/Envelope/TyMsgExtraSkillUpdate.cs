namespace Quendo.Common.Objects;

/// <summary>A skill that a request changed.</summary>
public sealed class TyMsgExtraSkillUpdate(int skillPoints, SkillType skillType, int skillLevelId, float skillEffect)
{
    /// <summary>The tycoon's remaining skill points; -1 when not sent.</summary>
    public int SkillPoints { get; } = skillPoints;
    public SkillType SkillType { get; } = skillType;
    public int SkillLevelId { get; } = skillLevelId;
    public float SkillEffect { get; } = skillEffect;
}
