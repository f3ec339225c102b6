namespace Quendo.LocalServer;

/// <summary>Gives a reward on the first login of each day. A day missed starts the cycle again.</summary>
internal static class DailyRewardRules
{
    private static readonly long DayMs = (long)TimeSpan.FromDays(1).TotalMilliseconds;

    private static DailyRewardTable Table => DailyRewardTable.Data;

    public static void OnLogin(World world, Club club)
    {
        if (!club.IsFounded)
        {
            return;
        }

        var rewards = club.DailyRewards;
        var today = world.Now / DayMs;

        // The day on which a club is founded is its welcome, and the cycle starts on the next.
        if (rewards.LastDay == 0 || today <= rewards.LastDay)
        {
            rewards.LastDay = Math.Max(rewards.LastDay, today);
            return;
        }

        var isBack = today > rewards.LastDay + 1 && rewards.Streak > 0;
        if (today > rewards.LastDay + 1)
        {
            rewards.Streak = 0;
        }

        var day = rewards.Streak++;
        rewards.LastDay = today;
        // Each as the calendar of days shows it.
        var given = Table
            .Days[day % Table.Days.Length]
            .For(club.Level)
            .Select(reward => RewardRules.AsGiven(club, reward))
            .ToArray();
        RewardRules.Grant(world, club, given);
        if (isBack)
        {
            club.Alert(AlertType.WelcomeCycle, WireObject.Wrap("txt", Table.WelcomeBack), waitsForCity: false);
        }

        club.Alert(AlertType.DailyReward, DailyRewardJson.Alert(club, day, given), waitsForCity: false);
    }
}
