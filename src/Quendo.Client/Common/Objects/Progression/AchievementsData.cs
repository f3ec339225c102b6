namespace Quendo.Common.Objects;

/// <summary>A tycoon's achievements in display order.</summary>
public sealed class AchievementsData(IReadOnlyList<AchievementData> achievements)
{
    public IReadOnlyList<AchievementData> Achievements { get; } = achievements;
}
