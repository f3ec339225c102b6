namespace Quendo.LocalServer;

/// <summary>One task of the day's challenge, counted from the club's deeds.</summary>
public sealed class ChallengeTask
{
    /// <summary>The kind in the table, whose id the client also knows.</summary>
    public int Id { get; init; }

    /// <summary>The count of its deed from which progress is measured.</summary>
    public int Baseline { get; init; }

    public bool Collected { get; set; }
}

/// <summary>The day's set of challenges and whether its prizes are claimed.</summary>
public sealed class DailyChallenge
{
    public List<ChallengeTask> Tasks { get; set; } = [];

    public long EndTime { get; set; }

    /// <summary>The prizes for the whole set are claimed.</summary>
    public bool Completed { get; set; }

    internal bool AllCollected => Tasks.Count > 0 && Tasks.All(task => task.Collected);
}
