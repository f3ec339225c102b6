namespace Quendo.Common.Objects.Alerts;

/// <summary>A match's rewards can be doubled with a video.</summary>
public sealed class DoubleRewardsAlert() : Alert(AlertType.DOUBLE_MATCH_REWARDS_ALERT)
{
    public string? MatchListId { get; init; }
    public IReadOnlyList<Reward> Rewards { get; init; } = [];
    public ExhibitionChestData? ExhibitionChestData { get; init; }
}
