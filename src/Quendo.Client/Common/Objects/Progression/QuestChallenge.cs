namespace Quendo.Common.Objects;

/// <summary>A prize for completing a number of quests in time.</summary>
public sealed class QuestChallenge
{
    public int CompletedQuests { get; init; }
    public int TotalQuests { get; init; }
    public long EndTime { get; init; }
    public IReadOnlyList<Reward> Rewards { get; init; } = [];
}
