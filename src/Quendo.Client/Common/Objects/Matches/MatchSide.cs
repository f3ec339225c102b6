namespace Quendo.Common.Objects;

/// <summary>What a match report says about one of its two sides.</summary>
public sealed class MatchSide
{
    public TycoonSummary? Tycoon { get; init; }

    /// <summary>Sent only in a syndicate match.</summary>
    public SyndicateSummary? Syndicate { get; init; }
    public IReadOnlyDictionary<PlayerAttributeType, long>? TeamStats { get; init; }
    public MatchTeamDataExtraFields? ExtraFields { get; init; }
}
