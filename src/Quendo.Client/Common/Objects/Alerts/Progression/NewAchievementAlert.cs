namespace Quendo.Common.Objects.Alerts;

/// <summary>An achievement has reached a new level.</summary>
public sealed class NewAchievementAlert() : Alert(AlertType.ACHIEVEMENT_ALERT)
{
    public AchievementData? Achievement { get; init; }
    public AchievementLevel? CurrentAchievementLevel { get; init; }
    public IReadOnlyList<Reward> Rewards { get; init; } = [];
}
