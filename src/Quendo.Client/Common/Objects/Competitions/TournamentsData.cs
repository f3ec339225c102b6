namespace Quendo.Common.Objects;

/// <summary>The tournament office's list, one entry per kind of tournament.</summary>
public sealed class TournamentsData(IReadOnlyList<TournamentData> tournaments)
{
    public IReadOnlyList<TournamentData> Tournaments { get; } = tournaments;
}
