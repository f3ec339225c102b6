namespace Quendo.Common.Objects;

/// <summary>Orders challenges by id, with the collected ones last.</summary>
public sealed class DailyChallengeComparer : IComparer<DailyChallenge>
{
    public static DailyChallengeComparer Default { get; } = new();

    public int Compare(DailyChallenge? x, DailyChallenge? y) =>
        (x?.IsCollected, x?.Id).CompareTo((y?.IsCollected, y?.Id));
}
