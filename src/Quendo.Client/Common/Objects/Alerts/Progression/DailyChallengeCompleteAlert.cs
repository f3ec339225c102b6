namespace Quendo.Common.Objects.Alerts;

/// <summary>All of the day's challenges are done.</summary>
public sealed class DailyChallengeCompleteAlert() : Alert(AlertType.DAILY_CHALLENGE_COMPLETE_ALERT)
{
    public IReadOnlyList<Reward> Rewards { get; init; } = [];
}
