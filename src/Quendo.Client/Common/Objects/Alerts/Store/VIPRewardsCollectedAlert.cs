namespace Quendo.Common.Objects.Alerts;

/// <summary>The day's VIP rewards have been collected.</summary>
public sealed class VIPRewardsCollectedAlert() : Alert(AlertType.VIP_REWARDS_COLLECTED_ALERT);
