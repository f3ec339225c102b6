namespace Quendo.Common.Objects.Alerts;

/// <summary>Rewards under a title: for sharing, or from a voucher.</summary>
public class BasicRewardsAlert(AlertType type) : Alert(type)
{
    public string? Title { get; init; }
    public string? Subtitle { get; init; }
    public bool AnimateRewards { get; init; }
    public IReadOnlyList<Reward> Rewards { get; init; } = [];
}
