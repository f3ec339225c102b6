namespace Quendo.LocalServer;

/// <summary>Club points and the rewards of the level road.</summary>
internal static class LevelRules
{
    /// <remarks>The level road tells of the new level and pays for it once it is collected there.</remarks>
    public static void AddClubPoint(Club club) => club.Level++;

    public static Reward CollectNext(World world, Club club)
    {
        var stop = LevelTable.After(club.CollectedLevel);
        GameError.ThrowIf(stop is null || stop.Level > club.Level, ErrorCode.Unknown, "Reach the next level first.");
        Pass(club, stop);
        RewardRules.Grant(world, club, [stop.Reward]);
        club.Quests.Record(Deed.CollectLevel);
        return stop.Reward;
    }

    /// <summary>Moves a club along the road to its level, with the unlocks but not the gifts.</summary>
    public static void SkipCollecting(Club club)
    {
        foreach (var stop in LevelTable.Road.Where(stop => stop.Level <= club.Level))
        {
            Pass(club, stop);
            club.ChestTier = stop.Reward.Type == RewardType.ChestTier ? stop.Reward.Id : club.ChestTier;
        }
    }

    private static void Pass(Club club, Milestone stop)
    {
        club.CollectedLevel = stop.Level;
        if (stop.Unlocks is { } hint)
        {
            club.PassedHints.Add(hint);
        }
    }
}
