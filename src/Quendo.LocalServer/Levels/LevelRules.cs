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

    /// <summary>The budget that each level adds, which a stop whose rewards are counted up lists among them.</summary>
    private static readonly Reward LevelBudget = new(RewardType.Budget, ClubRules.BudgetPerLevel);

    /// <summary>
    /// What a stop's page lists: what it books and, where its rewards are counted up, the budget that its level brought.
    /// The club has had that budget since it reached the level, so it is listed and never booked.
    /// </summary>
    public static Reward[] RewardsOf(Milestone stop) =>
        IsCountedUp(stop) ? [.. Booked(stop), LevelBudget] : Booked(stop);

    /// <summary>A stop's reward, and on every fifth level whose reward is counted up some gold and tokens after it.</summary>
    private static Reward[] Booked(Milestone stop) =>
        stop.Level % LevelsPerBonus == 0 && IsCountedUp(stop) ? [stop.Reward, .. Bonus] : [stop.Reward];

    private static bool IsCountedUp(Milestone stop) => !ShownAlone.Contains(stop.Reward.Type);

    public static Reward[] CollectNext(World world, Club club)
    {
        var stop = LevelTable.After(club.CollectedLevel);
        GameError.ThrowIf(stop is null || stop.Level > club.Level, ErrorCode.Unknown, "Reach the next level first.");
        Pass(club, stop);
        RewardRules.Grant(world, club, Booked(stop));
        Array.ForEach(stop.Leads ?? [], step => club.Guide(step, questId: 0));
        club.Quests.Record(Deed.CollectLevel);
        return RewardsOf(stop);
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
