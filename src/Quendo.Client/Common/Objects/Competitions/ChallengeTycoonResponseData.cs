namespace Quendo.Common.Objects;

/// <summary>The answer to an exhibition challenge.</summary>
public sealed class ChallengeTycoonResponseData
{
    public MatchReport? MatchReport { get; init; }
    public LineupInfo? LineupInfo { get; init; }

    /// <summary>The refreshed list of opponents.</summary>
    public IReadOnlyList<ITycoonSummary>? Opponents { get; init; }

    /// <summary>The two teams by tycoon id.</summary>
    public IReadOnlyDictionary<string, MatchTeamData>? MatchTeamsDict { get; init; }
}
