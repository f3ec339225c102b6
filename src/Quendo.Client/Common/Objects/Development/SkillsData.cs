namespace Quendo.Common.Objects;

/// <summary>What a tycoon has learnt at the university.</summary>
public sealed class SkillsData(int backstoryChanges, int backstoryUnlockLevel, Dictionary<SkillType, int> skillLevels)
{
    /// <summary>How often the backstory was changed; only the first time is free.</summary>
    public int BackstoryChanges { get; set; } = backstoryChanges;

    public int BackstoryUnlockLevel { get; } = backstoryUnlockLevel;

    public int GetSkillLevel(SkillType skillType) => skillLevels.GetValueOrDefault(skillType);

    public void SetSkillLevel(SkillType skillType, int level) => skillLevels[skillType] = level;
}
