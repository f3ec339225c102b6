namespace Quendo.Common.Objects;

/// <summary>One goal of the daily challenge.</summary>
public sealed class DailyChallenge
{
    private const long Collected = -1;

    public int Id { get; init; }
    public string? Name { get; set; }
    public string? Description { get; set; }
    public RewardType RewardType1 { get; set; }
    public int RewardValue1 { get; init; }
    public RewardType RewardType2 { get; init; }
    public int RewardValue2 { get; init; }

    /// <summary>The progress; -1 once the reward has been collected.</summary>
    public long CurrentValue { get; set; }
    public long TotalValue { get; init; }

    public bool IsCollected => CurrentValue == Collected;
    public bool IsCompleted => IsCollected || CurrentValue == TotalValue;

    /// <summary>Completes the received <paramref name="target"/> from the held <paramref name="source"/>.</summary>
    public static void FillMissingData(DailyChallenge source, DailyChallenge target)
    {
        ArgChecker.AssertArgNotNull(source);
        ArgChecker.AssertArgNotNull(target);
        target.Name = source.Name;
        target.Description = source.Description;
        if (!target.IsCollected)
        {
            target.RewardType1 = source.RewardType1;
        }
    }
}
