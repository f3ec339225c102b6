namespace Quendo.Common.Objects;

/// <summary>An achievement and the tycoon's progress in it.</summary>
public sealed class AchievementData
{
    private const int LastBronzeLevel = 3;

    public string? Id { get; init; }
    public string? Name { get; init; }
    public int Order { get; init; }

    /// <summary>The percentage of all tycoons who have earned it.</summary>
    public float TotalAchieved { get; init; }

    /// <summary>The progress towards the next level.</summary>
    public int CurrentValue { get; init; }
    public int TotalValue { get; init; }
    public AchievementLevel? CurrentLevel { get; init; }
    public AchievementLevel? NextLevel { get; init; }

    public AchievementClass Class =>
        this switch
        {
            { NextLevel: null } => AchievementClass.Gold,
            { CurrentLevel.Level: > LastBronzeLevel } => AchievementClass.Silver,
            _ => AchievementClass.Bronze,
        };
}
