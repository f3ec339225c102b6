namespace Quendo.LocalServer;

/// <summary>Club points and the rewards of the level road.</summary>
internal static class LevelRules
{
    private const int LevelsPerBonus = 5;

    private static readonly Reward[] Bonus = [new(RewardType.Gold, 10), new(RewardType.ExhibitionTokens, 3)];

    /// <remarks>The level road tells of the new level and pays for it once it is collected there.</remarks>
    public static void AddClubPoint(Club club) => club.Level++;

    /// <summary>
    /// What the game plays as an unlock or opens as a bag rather than counting it up; a stop of one of them stands alone,
    /// so that its own page still comes.
    /// </summary>
    private static readonly RewardType[] ShownAlone =
    [
        RewardType.Facility,
        RewardType.Chest,
        RewardType.SecondBuilder,
        RewardType.SecondLineup,
        RewardType.ChestTier,
    ];

    /// <summary>
    /// A stop's reward, and on every fifth level whose reward is counted up some gold and tokens after it. This is all
    /// that the stop lists and pays: the budget that a level adds comes with the level itself, when it is reached, and
    /// the finance office's club level line shows it.
    /// </summary>
    public static Reward[] RewardsOf(Milestone stop) =>
        stop.Level % LevelsPerBonus == 0 && !ShownAlone.Contains(stop.Reward.Type)
            ? [stop.Reward, .. Bonus]
            : [stop.Reward];

    public static Reward[] CollectNext(World world, Club club)
    {
        var stop = LevelTable.After(club.CollectedLevel);
        GameError.ThrowIf(stop is null || stop.Level > club.Level, ErrorCode.Unknown, "Reach the next level first.");
        Pass(club, stop);
        var rewards = RewardRules.AsGiven(club, RewardsOf(stop));
        RewardRules.Grant(world, club, rewards);
        Array.ForEach(stop.Leads ?? [], step => club.Guide(step, questId: 0));
        club.Quests.Record(Deed.CollectLevel);
        return rewards;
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
