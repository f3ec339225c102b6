namespace Quendo.LocalServer;

/// <summary>The competition that a red card names, as the player's card list shows it and an appeal finds it.</summary>
/// <param name="TournamentType">The tournament's type, or <see cref="NoTournament"/> for a league.</param>
public sealed record CardCompetition(string Id, string Name, int TournamentType)
{
    public const int NoTournament = -1;
}
