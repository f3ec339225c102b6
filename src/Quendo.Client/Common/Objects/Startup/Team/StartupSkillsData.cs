namespace Quendo.Common.Objects;

/// <summary>The catalogue of university skills and their levels.</summary>
public sealed class StartupSkillsData
{
    private readonly Dictionary<(SkillType Type, int Level), StartupSkillLevel> _skillLevelByType = [];

    public StartupSkillsData(IEnumerable<StartupSkillData> skills, IReadOnlyList<StartupSkillLevel> levels)
    {
        Skills = [.. skills.OrderBy(skill => skill.Order)];
        Levels = levels;
        foreach (var level in levels)
        {
            _skillLevelByType[(level.Type, level.Level)] = level;
        }
    }

    public IReadOnlyList<StartupSkillData> Skills { get; }
    public IReadOnlyList<StartupSkillLevel> Levels { get; }

    public StartupSkillLevel? GetSkillLevelByType(SkillType type, int level) =>
        _skillLevelByType.GetValueOrDefault((type, level));

    /// <summary>
    /// The skill's effect at that level, else its effect before the first level; 0 for an unknown skill.
    /// </summary>
    public float GetSkillEffect(SkillType type, int level)
    {
        if (GetSkillLevelByType(type, level) is { } known)
        {
            return known.Param1;
        }

        var text = Skills.FirstOrDefault(skill => skill.Type == type)?.Param1DefaultValue;
        return float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var effect) ? effect : 0;
    }
}
