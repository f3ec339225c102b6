namespace Quendo.Common.Objects.Alerts;

/// <summary>Today's reward and the calendar around it.</summary>
public sealed class DailyRewardsAlert(IEnumerable<DailyRewardDay> rewardDays)
    : Alert(AlertType.DAILY_REWARD_ALERT),
        IRewardSubtractionAlert
{
    private readonly Dictionary<int, DailyRewardDay> _cyclicDays = rewardDays
        .Where(day => day.IsCyclic)
        .ToDictionary(day => day.DayInCycle);

    public int Day { get; init; }
    public bool IsCyclic { get; init; }

    /// <summary>The length of the cycle in days.</summary>
    public int CyclicCount { get; init; }
    public IReadOnlyList<Reward> Rewards { get; init; } = [];

    /// <summary>The first day of the cycle that holds <see cref="Day"/>.</summary>
    public int CycleStartDay => CyclicCount == 0 ? 0 : Day / CyclicCount * CyclicCount;

    /// <summary>The day of the cycle that an absolute day falls on.</summary>
    public DailyRewardDay? GetDailyRewardDayForDay(int actualDay)
    {
        var offset = actualDay - CycleStartDay;
        return _cyclicDays.GetValueOrDefault(CyclicCount == 0 ? offset : offset % CyclicCount);
    }
}
