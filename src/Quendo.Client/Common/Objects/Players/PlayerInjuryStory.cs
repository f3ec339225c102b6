namespace Quendo.Common.Objects;

/// <summary>The match in which a player was injured.</summary>
public sealed class PlayerInjuryStory
{
    public MatchType MatchType { get; init; }
    public string CompetitionName { get; init; } = "";
    public int CompetitionTypeId { get; init; }
    public TycoonSummary? OpponentTycoon { get; init; }
    public SyndicateSummary? OpponentSyndicate { get; init; }

    /// <summary>The minutes that a rewarded video takes off the recovery.</summary>
    public int VideoReductionTime { get; set; }
}
