namespace Quendo.LocalServer;

/// <summary>What quests count.</summary>
public enum Deed
{
    StartUpgrade,
    FinishUpgrade,
    CollectLevel,
    ChangeLineup,
    PlayMatch,
    WinMatch,
    ScoreGoal,
    KeepCleanSheet,
    OpenChest,
    TrainBTeam,

    /// <summary>An exhibition match played: the tasks that name exhibitions count these, not every match.</summary>
    PlayExhibition,
    WinExhibition,
}

public enum QuestStatus
{
    New = 1,
    Running = 2,
    Completed = 3,
}

/// <summary>A quest that a club holds.</summary>
public sealed class Quest
{
    public int Id { get; init; }

    public QuestStatus Status { get; set; } = QuestStatus.New;

    /// <summary>The count of its deed from which progress is measured.</summary>
    public int Baseline { get; set; }

    /// <summary>From when it can be dropped without paying.</summary>
    public long FreeDismissTime { get; init; }

    internal QuestKind Kind => QuestTable.Get(Id);
}

/// <summary>A club's quests and what it has done towards them.</summary>
public sealed class QuestLog
{
    public List<Quest> Open { get; set; } = [];

    public Dictionary<Deed, int> Deeds { get; set; } = [];

    /// <summary>How many of the guided first quests have been handed out.</summary>
    public int FirstStepsGiven { get; set; }

    public int Completed { get; set; }

    public long NextJobsTime { get; set; }

    /// <summary>The jobs done for the running challenge.</summary>
    public int ChallengeProgress { get; set; }

    public long ChallengeEndTime { get; set; }

    /// <summary>
    /// The jobs paid since the last handing out and the last few before it, the latest last, which the jobs given next
    /// leave out while others are left to give.
    /// </summary>
    public List<int> Done { get; set; } = [];

    /// <summary>The facilities whose introduction waits to be heard.</summary>
    public List<FacilityType> PendingStories { get; set; } = [];

    public void Record(Deed deed, int times = 1) => Deeds[deed] = Deeds.GetValueOrDefault(deed) + times;

    /// <summary>
    /// Gives a log kept before exhibitions were counted apart the counts of all its matches as its exhibition counts,
    /// so that the quests and tasks drawn then, whose baselines were taken from those, go on from where they were.
    /// </summary>
    internal void SeedExhibitionDeeds()
    {
        Deeds.TryAdd(Deed.PlayExhibition, Deeds.GetValueOrDefault(Deed.PlayMatch));
        Deeds.TryAdd(Deed.WinExhibition, Deeds.GetValueOrDefault(Deed.WinMatch));
    }

    /// <summary>
    /// What a quest has counted. A job waiting to be taken on has counted nothing yet, since its count starts when it
    /// is taken on: showing what was done meanwhile would promise a goal that the start takes back.
    /// </summary>
    internal int Progress(Quest quest) =>
        quest.Status == QuestStatus.New && QuestTable.IsJob(quest.Id)
            ? 0
            : Math.Min(quest.Kind.Goal, Deeds.GetValueOrDefault(quest.Kind.Deed) - quest.Baseline);
}
