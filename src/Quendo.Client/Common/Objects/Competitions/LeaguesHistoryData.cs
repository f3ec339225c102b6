namespace Quendo.Common.Objects;

/// <summary>A tycoon's past league seasons, latest first.</summary>
public sealed class LeaguesHistoryData(IReadOnlyList<LeagueHistoryData> leagues)
{
    public IReadOnlyList<LeagueHistoryData> Leagues { get; } = leagues;
}
