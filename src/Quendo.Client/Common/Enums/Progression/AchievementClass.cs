namespace Quendo.Common.Enums;

/// <summary>The medal that an achievement has earned.</summary>
public enum AchievementClass
{
    Bronze = 0,
    Silver = 1,
    Gold = 2,
}
