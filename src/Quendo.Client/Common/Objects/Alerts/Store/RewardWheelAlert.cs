namespace Quendo.Common.Objects.Alerts;

/// <summary>The reward wheel can be spun.</summary>
public sealed class RewardWheelAlert() : Alert(AlertType.REWARD_WHEEL_ALERT)
{
    /// <summary>The wheel's segments.</summary>
    public IReadOnlyList<Reward> Rewards { get; init; } = [];
}
