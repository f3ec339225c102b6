namespace Quendo.Common.Objects;

/// <summary>A league with its table, zones and prizes.</summary>
public sealed class LeagueData(
    IReadOnlyList<CompetitionStandingItem> standings,
    IReadOnlyList<TycoonSummary> replacedTycoons
)
{
    public int RelegationCount { get; init; }
    public int PromotionCount { get; init; }

    /// <summary>The places below the promotion zone that may be promoted too.</summary>
    public int ExtraPromotionCount { get; init; }
    public League? League { get; init; }
    public CompetitionInfo? CompetitionInfo { get; init; }
    public IReadOnlyList<CompetitionStandingItem> Standings { get; } = standings;
    public IReadOnlyDictionary<int, IReadOnlyList<Reward>> RewardsByPosition { get; init; } =
        new Dictionary<int, IReadOnlyList<Reward>>();

    /// <summary>Everybody whom the matches name, those who have been replaced in the table too.</summary>
    public IReadOnlyDictionary<string, TycoonSummary> Tycoons { get; } =
        standings
            .Select(row => row.TycoonSummary)
            .UnionBy(replacedTycoons, tycoon => tycoon.Id)
            .ToDictionary(tycoon => tycoon.Id);
}
