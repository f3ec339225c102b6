namespace Quendo.Common.Objects;

/// <summary>What one rival did to the logged-in tycoon.</summary>
public sealed class DarkvaleNotification(
    TycoonSummary? tycoonSummary,
    int newCount,
    IReadOnlyDictionary<DarkvaleNotificationType, int> attackCounts
)
{
    public TycoonSummary? TycoonSummary { get; } = tycoonSummary;

    /// <summary>How many of the actions the user has not seen yet.</summary>
    public int NewCount { get; set; } = newCount;
    public IReadOnlyDictionary<DarkvaleNotificationType, int> AttackCounts { get; } = attackCounts;
}
