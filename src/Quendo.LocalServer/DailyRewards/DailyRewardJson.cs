namespace Quendo.LocalServer;

/// <summary>
/// The daily reward alert on the wire: today's rewards and four weeks of the seven-day cycle, which the popup lays out
/// as a grid of a week a row.
/// </summary>
internal static class DailyRewardJson
{
    private const int ShownDays = 28;

    public static WireObject Alert(int day, IEnumerable<Reward> given)
    {
        var days = DailyRewardTable.Data.Days;
        return new()
        {
            ["day"] = day,
            ["iscyc"] = true,
            ["cycnum"] = ShownDays,
            ["rwlst"] = RewardJson.List(given),
            ["rw"] = Enumerable.Range(0, ShownDays).Select(index => Day(days[index % days.Length], index, ShownDays)),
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
