namespace Quendo.Common.Objects.Alerts;

/// <summary>A tournament has ended.</summary>
public sealed class TournamentFinishAlert() : Alert(AlertType.TOURNAMENT_FINISH_ALERT)
{
    public string? Name { get; init; }
    public int Position { get; init; }
    public IReadOnlyList<Reward> Rewards { get; init; } = [];
    public int TournamentTypeId { get; init; }
}
