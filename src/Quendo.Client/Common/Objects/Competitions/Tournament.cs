namespace Quendo.Common.Objects;

/// <summary>One running or finished tournament.</summary>
public sealed class Tournament(IReadOnlyList<CompetitionStandingItem> standings)
{
    public string? Id { get; init; }

    /// <summary>The kind of tournament in the startup tables.</summary>
    public int TournamentTypeId { get; init; }

    /// <summary>An index into <see cref="Rounds"/>.</summary>
    public int CurrentRoundNum { get; init; }
    public TournamentState State { get; init; }
    public IReadOnlyList<CompetitionStandingItem> Standings { get; } = standings;
    public IReadOnlyList<RoundData> Rounds { get; init; } = [];
    public IReadOnlyDictionary<int, IReadOnlyList<Reward>> RewardsByPosition { get; init; } =
        new Dictionary<int, IReadOnlyList<Reward>>();
    public IReadOnlyDictionary<string, TycoonSummary> Tycoons { get; } =
        standings.ToDictionary(row => row.TycoonSummary.Id, row => row.TycoonSummary);

    /// <summary>The tycoon's match in the current round.</summary>
    public MatchSummary? GetNextMatch(string tycoonId)
    {
        ArgChecker.AssertArgNotNullOrEmpty(tycoonId);
        return Rounds
            .ElementAtOrDefault(CurrentRoundNum)
            ?.Matches.FirstOrDefault(match => match.HomeTeamTycoonId == tycoonId || match.AwayTeamTycoonId == tycoonId);
    }
}
