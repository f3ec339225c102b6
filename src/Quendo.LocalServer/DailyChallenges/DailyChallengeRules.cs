namespace Quendo.LocalServer;

/// <summary>Draws a challenge each day, pays its tasks one by one and its prizes once they are all collected.</summary>
internal static class DailyChallengeRules
{
    private static readonly TimeSpan ChallengeLength = TimeSpan.FromDays(1);

    private static DailyChallengeTable Table => DailyChallengeTable.Data;

    /// <summary>Draws the next challenge once the last has ended, and answers whether it did.</summary>
    /// <remarks>The tasks that it draws count from what the club had done; see <see cref="StartNow"/>.</remarks>
    public static bool CatchUp(World world, Club club)
    {
        if (club.DailyChallenge.EndTime > world.Now)
        {
            return false;
        }

        Draw(world, club);
        return true;
    }

    /// <summary>
    /// Counts a challenge just drawn from what the club has done by now, so that what fell due in the same catch-up
    /// after the draw, such as a match played out, is no part of it.
    /// </summary>
    public static void StartNow(Club club)
    {
        var challenge = club.DailyChallenge;
        challenge.Tasks = challenge.Tasks.ConvertAll(task => new ChallengeTask
        {
            Id = task.Id,
            Baseline = Baseline(club, task.Id),
        });
    }

    public static int Progress(Club club, ChallengeTask task)
    {
        var kind = DailyChallengeTable.Get(task.Id);
        return Math.Min(kind.Goal, club.Quests.Deeds.GetValueOrDefault(kind.Deed) - task.Baseline);
    }

    public static bool IsReached(Club club, ChallengeTask task) =>
        !task.Collected && Progress(club, task) == DailyChallengeTable.Get(task.Id).Goal;

    public static void CollectPart(World world, Club club, int id)
    {
        var challenge = club.DailyChallenge;
        var task =
            challenge.Tasks.Find(held => held.Id == id)
            ?? throw new GameError(ErrorCode.Unknown, "That task isn’t part of today’s challenge.");
        GameError.ThrowIf(!IsReached(club, task), ErrorCode.Unknown, "That task isn’t done yet.");
        task.Collected = true;
        RewardRules.Grant(world, club, [RewardRules.AsGiven(club, DailyChallengeTable.Get(id).Reward)]);
        if (challenge.AllCollected)
        {
            club.Alert(AlertType.DailyChallengeComplete, new WireObject(), waitsForCity: false);
        }
    }

    public static void Collect(World world, Club club)
    {
        var challenge = club.DailyChallenge;
        GameError.ThrowIf(challenge.Completed, ErrorCode.Unknown, "You have claimed today’s prizes already.");
        GameError.ThrowIf(!challenge.AllCollected, ErrorCode.Unknown, "Collect every task of the challenge first.");
        challenge.Completed = true;
        RewardRules.Grant(world, club, Table.Prizes);
    }

    private static void Draw(World world, Club club)
    {
        var kinds = Table.Kinds.Where(kind => CanBeDone(club, kind)).ToList();
        var tasks = new List<ChallengeTask>();
        while (tasks.Count < Table.TasksPerDay && kinds.Count > 0)
        {
            var kind = world.Dice.Pick([.. kinds]);
            kinds.Remove(kind);
            tasks.Add(new ChallengeTask { Id = kind.Id, Baseline = Baseline(club, kind.Id) });
        }

        club.DailyChallenge = new DailyChallenge { Tasks = tasks, EndTime = world.After(ChallengeLength) };
    }

    /// <summary>
    /// Whether a task can surely be done within its day: a level reward that waits for more than the next club point
    /// may not be reached by then.
    /// </summary>
    public static bool CanBeDone(Club club, ChallengeKind kind) =>
        kind.Deed != Deed.CollectLevel
        || LevelTable.After(club.CollectedLevel) is { } stop && stop.Level <= club.Level + 1;

    private static int Baseline(Club club, int id) =>
        club.Quests.Deeds.GetValueOrDefault(DailyChallengeTable.Get(id).Deed);
}
