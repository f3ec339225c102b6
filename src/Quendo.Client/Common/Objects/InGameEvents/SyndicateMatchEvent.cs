namespace Quendo.Common.Objects.InGameEvents;

/// <summary>A match between two syndicates.</summary>
public sealed class SyndicateMatchEvent() : InGameMatchEvent(InGameEventType.SYNDICATE_MATCH)
{
    /// <summary>The home side.</summary>
    public SyndicateSummary? SyndicateSummary { get; init; }

    /// <summary>The away side.</summary>
    public SyndicateSummary? OpponentSyndicateSummary { get; init; }
}
