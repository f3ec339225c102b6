namespace Quendo.Common.Objects;

/// <summary>A tycoon's past tournaments, latest first.</summary>
public sealed class TournamentsHistoryData(IReadOnlyList<TournamentHistoryData> tournaments)
{
    public IReadOnlyList<TournamentHistoryData> Tournaments { get; } = tournaments;
}
