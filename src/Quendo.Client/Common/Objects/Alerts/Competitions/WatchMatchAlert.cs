namespace Quendo.Common.Objects.Alerts;

/// <summary>A match has been played and can be watched.</summary>
public sealed class WatchMatchAlert() : Alert(AlertType.WATCH_MATCH_ALERT)
{
    public string? CompetitionName { get; init; }
    public string? OpponentTeamName { get; init; }
    public string? CompetitionId { get; init; }
    public string? MatchListId { get; init; }
    public string? MatchId { get; init; }
    public int CompetitionTypeId { get; init; }
    public MatchType MatchType { get; init; }
}
