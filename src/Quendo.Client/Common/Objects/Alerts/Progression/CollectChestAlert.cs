namespace Quendo.Common.Objects.Alerts;

/// <summary>A chest to open.</summary>
public sealed class CollectChestAlert() : Alert(AlertType.COLLECT_CHEST_ALERT), IRewardSubtractionAlert
{
    public required Reward ChestReward { get; init; }
    public int DelayAlertInMs { get; init; }
    public int ChestTypeId { get; init; }

    /// <summary>The chest's contents.</summary>
    public IReadOnlyList<Reward> Rewards => ChestReward.Rewards ?? [];
}
