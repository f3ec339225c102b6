namespace Quendo.LocalServer;

/// <summary>A stop on the level road, with its one reward and the control that it unlocks.</summary>
/// <param name="Leads">The guided steps that lead the player to what it opened, once it is collected.</param>
internal sealed record Milestone(int Level, Reward Reward, Hint? Unlocks = null, HintStep[]? Leads = null);

/// <summary>The level road: the facilities at their unlock levels, the listed stops, then a cycle of rewards.</summary>
internal static class LevelTable
{
    private const int CycleGap = 5;
    private const int LastLevel = 2000;

    public static Milestone[] Road { get; } = Build(DataFiles.Load<Tables>("levels.json"));

    public static Milestone? After(int level) => Road.FirstOrDefault(milestone => milestone.Level > level);

    private static Milestone[] Build(Tables tables)
    {
        var facilities = FacilityTable
            .Kinds.Where(kind => kind.Unlock > 1)
            .Select(kind => new Milestone(
                kind.Unlock,
                new Reward(RewardType.Facility, Id: (int)kind.Id),
                kind.Unlocks
            ));
        var road = tables.Stops.Concat(facilities).ToDictionary(stop => stop.Level);
        for (var level = tables.CycleStart; level <= LastLevel; level += CycleGap)
        {
            road.TryAdd(level, new Milestone(level, tables.Cycle[level / CycleGap % tables.Cycle.Length]));
        }

        return [.. road.Values.OrderBy(stop => stop.Level)];
    }

    internal sealed record Tables(Milestone[] Stops, int CycleStart, Reward[] Cycle);
}
