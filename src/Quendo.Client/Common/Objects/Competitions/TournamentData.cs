namespace Quendo.Common.Objects;

/// <summary>A tycoon's standing in one kind of tournament.</summary>
public sealed class TournamentData(int tournamentTypeId, int bestPlace, Tournament? tournament)
{
    public int TournamentTypeId { get; } = tournamentTypeId;

    /// <summary>His best finish; -1 when he has none.</summary>
    public int BestPlace { get; } = bestPlace;

    /// <summary>The one that is running.</summary>
    public Tournament? Tournament { get; set; } = tournament;
}
