/*
 * Turns the level road into the tables the client reads: each stop with its rewards, and the
 * levels whose own reward is a chest or basic scout tokens.
 */
namespace Quendo.LocalServer;

/// <summary>The level road on the wire.</summary>
internal static class LevelJson
{
    public static WireObject Tables() =>
        new()
        {
            ["lvvals"] = LevelTable.Road.Select(stop => new WireObject
            {
                ["lv"] = stop.Level,
                ["rwlst"] = RewardJson.List(LevelRules.RewardsOf(stop)),
            }),
            ["lvrwvals"] = new WireObject
            {
                ["chstlvs"] = LevelsWith(RewardType.Chest),
                ["fttokslvs"] = LevelsWith(RewardType.BasicScoutTokens),
            },
        };

    /// <summary>
    /// Tests only the stop's own reward, so bonuses from RewardsOf do not count.
    /// </summary>
    private static IEnumerable<int> LevelsWith(RewardType type) =>
        LevelTable.Road.Where(stop => stop.Reward.Type == type).Select(stop => stop.Level);
}
