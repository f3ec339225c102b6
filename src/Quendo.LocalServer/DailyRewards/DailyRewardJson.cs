namespace Quendo.LocalServer;

/// <summary>
/// The daily reward alert on the wire: today's rewards and four weeks of the seven-day cycle, which the popup lays out
/// as a grid of a week a row.
/// </summary>
internal static class DailyRewardJson
{
    private const int ShownDays = 28;

    public static WireObject Alert(Club club, int day, IEnumerable<Reward> given)
    {
        var days = DailyRewardTable.Data.Days;
        return new()
        {
            ["day"] = day,
            ["iscyc"] = true,
            ["cycnum"] = ShownDays,
            ["rwlst"] = RewardJson.List(given),
            ["rw"] = Enumerable
                .Range(0, ShownDays)
                .Select(index => Day(club, days[index % days.Length], index, ShownDays)),
        };
    }

    /// <remarks>Each day as the club would get it now.</remarks>
    private static WireObject Day(Club club, RewardDay rewardDay, int index, int length) =>
        Day(
            RewardRules.AsGiven(club, rewardDay.First),
            rewardDay.FirstCap,
            RewardRules.AsGiven(club, rewardDay.Second),
            index,
            length
        );

    private static WireObject Day(Reward first, int firstCap, Reward second, int index, int length) =>
        new()
        {
            ["day"] = index,
            ["iscyc"] = true,
            ["cycnum"] = length,
            ["cycday"] = index,
            ["rwtp1"] = first.Type,
            ["v1"] = Value(first),
            ["v1cap"] = firstCap,
            ["rwtp2"] = second.Type,
            ["v2"] = Value(second),
            ["v2cap"] = 0,
        };

    // An item is named by its type, of which one is given.
    private static int Value(Reward reward) => reward.Type == RewardType.Item ? reward.Id : reward.Count;
}
