namespace Quendo.LocalServer;

/// <summary>The daily reward alert on the wire: today's rewards and every day of the cycle.</summary>
internal static class DailyRewardJson
{
    public static WireObject Alert(int day, IEnumerable<Reward> given)
    {
        var days = DailyRewardTable.Data.Days;
        return new()
        {
            ["day"] = day,
            ["iscyc"] = true,
            ["cycnum"] = days.Length,
            ["rwlst"] = RewardJson.List(given),
            ["rw"] = days.Select((rewardDay, index) => Day(rewardDay, index, days.Length)),
        };
    }

    private static WireObject Day(RewardDay rewardDay, int index, int length) =>
        new()
        {
            ["day"] = index,
            ["iscyc"] = true,
            ["cycnum"] = length,
            ["cycday"] = index,
            ["rwtp1"] = rewardDay.First.Type,
            ["v1"] = Value(rewardDay.First),
            ["v1cap"] = rewardDay.FirstCap,
            ["rwtp2"] = rewardDay.Second.Type,
            ["v2"] = Value(rewardDay.Second),
            ["v2cap"] = 0,
        };

    // An item is named by its type, of which one is given.
    private static int Value(Reward reward) => reward.Type == RewardType.Item ? reward.Id : reward.Count;
}
