namespace Quendo.Common.Objects.Alerts;

/// <summary>The quest challenge has been won.</summary>
public sealed class QuestChallengeCompleteAlert()
    : Alert(AlertType.QUESTS_CHALLENGE_COMPLETE_ALERT),
        IRewardSubtractionAlert
{
    public IReadOnlyList<Reward> Rewards { get; init; } = [];
}
