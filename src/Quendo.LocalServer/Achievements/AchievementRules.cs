namespace Quendo.LocalServer;

/// <summary>Counts what clubs have done, and hands out the achievements' levels as they are reached.</summary>
internal static class AchievementRules
{
    public static void CatchUp(World world, Club club)
    {
        // A club that the museum has not counted yet starts from what it has done, so that an old save is not flooded.
        if (club.Achievements is null)
        {
            club.Achievements = [];
            foreach (var kind in AchievementTable.All)
            {
                var level = Reached(world, club, kind);
                club.Achievements[kind.Id] = new AchievementProgress(level, level);
            }

            return;
        }

        foreach (var kind in AchievementTable.All)
        {
            var progress = club.Achievements.GetValueOrDefault(kind.Id) ?? new AchievementProgress(0, 0);
            var reached = Reached(world, club, kind);
            for (var level = progress.Level + 1; level <= reached; level++)
            {
                club.Achievements[kind.Id] = progress with { Level = level };
                RewardRules.Grant(world, club, Rewards(club, kind, level));
                club.Alert(
                    AlertType.NewAchievement,
                    AchievementJson.Alert(world, club, kind, level),
                    waitsForCity: false
                );
            }
        }
    }

    /// <summary>What a level of an achievement pays the club: its rewards raised by the museum.</summary>
    public static Reward[] Rewards(Club club, AchievementKind kind, int level) =>
        RewardRules.Raised(kind.Levels[level - 1].Rewards, club.Effect(FacilityType.Museum));

    /// <summary>The level reached; for a club that the museum has not counted, such as a computer's, its record's.</summary>
    public static int Level(World world, Club club, AchievementKind kind) =>
        club.Achievements is { } counted ? counted.GetValueOrDefault(kind.Id)?.Level ?? 0 : Reached(world, club, kind);

    public static long Count(World world, Club club, Measure measure) =>
        measure switch
        {
            // A level counts once it is collected on the level road, as the features that it opens do.
            Measure.ClubLevel => club.CollectedLevel,
            Measure.FacilityLevels => club.Facilities.Values.Sum(facility => facility.Level),
            // A computer's club plays its matches beside those that are played here, and keeps them in its record.
            Measure.PlayMatch => club.MatchesPlayed(),
            Measure.WinMatch => club.MatchesWon(),
            Measure.ScoreGoal => club.GoalsScored(),
            Measure.KeepCleanSheet => Deeds(club, Deed.KeepCleanSheet),
            Measure.OpenChest => Deeds(club, Deed.OpenChest),
            Measure.TrainBTeam => Deeds(club, Deed.TrainBTeam),
            Measure.BiggestWin => BiggestWin(world, club),
            Measure.MoneyCollected => club.Budget.Collected,
            Measure.SponsorsSigned => club.Sponsors.Signed,
            Measure.AccountantHires => club.Budget.AccountantHires,
            _ => 0,
        };

    /// <summary>
    /// The share of clubs, in per cent, that have reached a level of the achievement: the level that the museum's card
    /// shows beside it, or the first.
    /// </summary>
    public static double ShareEarned(World world, AchievementKind kind, int level = 1)
    {
        var clubs = world.Clubs.Where(club => club.IsFounded).ToList();
        var earned = clubs.Count(club => Level(world, club, kind) >= Math.Max(1, level));
        return clubs.Count == 0 ? 0 : Math.Round(100.0 * earned / clubs.Count, 1);
    }

    /// <summary>The budget that each achievement has given, for those that have given any.</summary>
    public static IEnumerable<(AchievementKind Achievement, long Budget)> BudgetEarned(Club club) =>
        AchievementTable.All.Select(kind => (kind, BudgetOf(club, kind))).Where(entry => entry.Item2 > 0);

    private static long BudgetOf(Club club, AchievementKind kind)
    {
        var progress = club.Achievements?.GetValueOrDefault(kind.Id);
        return progress is null
            ? 0
            : kind.Levels[progress.Baseline..progress.Level]
                .SelectMany(level => level.Rewards)
                .Where(reward => reward.Type == RewardType.Budget)
                .Sum(reward => (long)reward.Count);
    }

    public static int Reached(World world, Club club, AchievementKind kind)
    {
        var count = Count(world, club, kind.Measure);
        return kind.Levels.Count(level => level.Goal <= count);
    }

    private static int Deeds(Club club, Deed deed) => club.Quests.Deeds.GetValueOrDefault(deed);

    /// <summary>
    /// The club's record, which counts every match of its own as the quests do; a save from before the record kept it
    /// still has the latest exhibitions that the world keeps.
    /// </summary>
    private static int BiggestWin(World world, Club club) =>
        world
            .Matches.Select(match =>
                match.HomeId == club.Id ? match.HomeGoals - match.AwayGoals
                : match.AwayId == club.Id ? match.AwayGoals - match.HomeGoals
                : 0
            )
            .Append(club.Record.BiggestWin)
            .Max();
}
