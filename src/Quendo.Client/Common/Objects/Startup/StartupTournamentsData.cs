namespace Quendo.Common.Objects;

/// <summary>The catalogue of tournament types.</summary>
public sealed class StartupTournamentsData(IReadOnlyList<StartupTournamentData> tournaments)
{
    public IReadOnlyList<StartupTournamentData> Tournaments { get; } = tournaments;
}
