namespace Quendo.Common.Objects;

/// <summary>The day's set of challenges.</summary>
public sealed class DailyChallengeInfo(IEnumerable<DailyChallenge> challenges)
{
    public IReadOnlyList<DailyChallenge> Challenges { get; private set; } = Sorted(challenges);
    public bool IsCompleted { get; init; }
    public long ExpirationTime { get; init; }

    /// <summary>The quest button shows a marker while this is above 0.</summary>
    public int Notifications { get; set; }

    /// <summary>The user has not opened this set yet.</summary>
    public bool IsNew { get; set; }

    /// <summary>What completing all challenges gives.</summary>
    public IReadOnlyList<Reward> Rewards { get; set; } = [];

    /// <summary>The set came as a short update, without texts and rewards.</summary>
    public bool IsPartial { get; init; }

    /// <summary>Completes a partial <paramref name="target"/> from the held <paramref name="source"/>.</summary>
    public static void FillMissingData(DailyChallengeInfo source, DailyChallengeInfo target)
    {
        ArgChecker.AssertArgNotNull(source);
        ArgChecker.AssertArgNotNull(target);
        if (!target.IsPartial)
        {
            return;
        }

        target.Rewards = source.Rewards;
        target.IsNew = source.IsNew;
        foreach (var challenge in target.Challenges)
        {
            if (source.Challenges.FirstOrDefault(held => held.Id == challenge.Id) is { } known)
            {
                DailyChallenge.FillMissingData(known, challenge);
            }
        }

        target.Challenges = Sorted(target.Challenges);
    }

    private static DailyChallenge[] Sorted(IEnumerable<DailyChallenge> challenges) =>
        [.. challenges.Order(DailyChallengeComparer.Default)];
}
