namespace Quendo.Common.Objects;

/// <summary>A reward of the daily calendar.</summary>
public sealed class DailyReward : Reward
{
    /// <summary>The most it can be worth once scaled by the tycoon's level; 0 or less for no cap.</summary>
    public long ValueCap { get; init; }
}
