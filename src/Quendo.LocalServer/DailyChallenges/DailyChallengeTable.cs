namespace Quendo.LocalServer;

/// <summary>A task that a day's challenge can hold. Its id chooses the client's picture.</summary>
internal sealed record ChallengeKind(int Id, string Description, Deed Deed, int Goal, Reward Reward);

/// <summary>The tasks from which each day's challenge is drawn, and the prizes for finishing one.</summary>
internal sealed record DailyChallengeTable(int TasksPerDay, ChallengeKind[] Kinds, Reward[] Prizes)
{
    public static DailyChallengeTable Data { get; } = DataFiles.Load<DailyChallengeTable>("daily-challenges.json");

    public static ChallengeKind Get(int id) => Data.Kinds.First(kind => kind.Id == id);
}
