namespace Quendo.LocalServer;

/// <summary>The two rewards of one day of the cycle.</summary>
/// <param name="FirstCap">Money is given per club level, up to this; 0 for no cap.</param>
internal sealed record RewardDay(Reward First, Reward Second, int FirstCap = 0)
{
    /// <summary>What the day gives a club of a level.</summary>
    public Reward[] For(int level) =>
        [
            First.Type == RewardType.Money
                ? First with
                {
                    Count = FirstCap > 0 ? Math.Min(First.Count * level, FirstCap) : First.Count * level,
                }
                : First,
            Second,
        ];
}

/// <summary>The cycle of login rewards, and the greeting of a player who comes back after a break.</summary>
internal sealed record DailyRewardTable(string WelcomeBack, RewardDay[] Days)
{
    public static DailyRewardTable Data { get; } = DataFiles.Load<DailyRewardTable>("daily-rewards.json");
}
