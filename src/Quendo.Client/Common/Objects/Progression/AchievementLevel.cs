/*
 * Holds one level's texts and its number, which AchievementData compares to choose a class.
 */
namespace Quendo.Common.Objects;

/// <summary>One level of an achievement.</summary>
public sealed class AchievementLevel
{
    public string? Id { get; init; }
    public string? Description { get; init; }
    public string? ShortDescription { get; init; }
    public int Level { get; init; }
}
