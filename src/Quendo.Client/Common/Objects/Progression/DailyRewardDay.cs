namespace Quendo.Common.Objects;

/// <summary>One day of the daily-reward calendar.</summary>
public sealed class DailyRewardDay
{
    public string? Id { get; init; }
    public int Day { get; init; }

    /// <summary>The day belongs to the repeating part of the calendar.</summary>
    public bool IsCyclic { get; init; }
    public int DayInCycle { get; init; }
    public int CyclicDayCount { get; init; }
    public IReadOnlyList<DailyReward> Rewards { get; init; } = [];
}
