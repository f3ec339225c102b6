namespace Quendo.Common.Objects.Alerts;

/// <summary>A league season has ended.</summary>
public sealed class LeagueFinishAlert() : Alert(AlertType.LEAGUE_FINISH_ALERT)
{
    public string? Name { get; init; }
    public int Position { get; init; }
    public LeagueResult Result { get; init; }
    public IReadOnlyList<Reward> Rewards { get; init; } = [];
}
