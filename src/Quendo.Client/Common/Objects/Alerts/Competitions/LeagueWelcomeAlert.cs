namespace Quendo.Common.Objects.Alerts;

/// <summary>The club has joined a league.</summary>
public sealed class LeagueWelcomeAlert() : Alert(AlertType.WELCOME_TO_LEAGUE_ALERT)
{
    public string? Name { get; init; }
}
