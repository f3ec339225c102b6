namespace Quendo.LocalServer;

/// <summary>A quest. Some ids have a picture or a meaning of their own in the client.</summary>
/// <param name="Giver">Null for the club's own mentor.</param>
/// <param name="Facility">Where it is done. A job is offered only once that is unlocked.</param>
/// <param name="Hints">Shown when the quest is accepted.</param>
internal sealed record QuestKind(
    int Id,
    string Name,
    string Task,
    string Story,
    string Success,
    Deed Deed,
    int Goal,
    Reward[] Rewards,
    FacilityType? Facility = null,
    Mentor? Giver = null,
    HintStep[]? Hints = null
);

/// <summary>The guided first quests, which come one by one, and the jobs that follow without end.</summary>
internal sealed record QuestTable(
    HintStep Greeting,
    HintStep Farewell,
    QuestKind[] FirstSteps,
    QuestKind[] Jobs,
    Reward[] ChallengeRewards,
    Dictionary<FacilityType, string> Stories
)
{
    public static QuestTable Data { get; } = DataFiles.Load<QuestTable>("quests.json");

    public static QuestKind Get(int id) => Data.FirstSteps.Concat(Data.Jobs).First(kind => kind.Id == id);

    public static bool IsJob(int id) => Data.Jobs.Any(kind => kind.Id == id);
}
