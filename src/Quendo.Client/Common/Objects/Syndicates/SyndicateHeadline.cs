/*
 * Adds state, type, rating, match record and next match to the id, name and emblem inherited from
 * SyndicateSummary; it is abstract, so instances come from subclasses such as SyndicateSearchInfo,
 * whose CanJoin reads three of these values.
 */
namespace Quendo.Common.Objects;

/// <summary>The values that every longer form of a syndicate carries.</summary>
public abstract class SyndicateHeadline : SyndicateSummary, ISyndicate
{
    public SyndicateState State { get; set; }
    public string? Description { get; set; }
    public SyndicateLocation Location { get; set; }

    /// <inheritdoc/>
    public string? InfoId { get; set; }
    public SyndicateType Type { get; set; }
    public float EloRating { get; set; }
    public int Wins { get; set; }
    public int MatchesCount { get; set; }
    public int MembersCount { get; init; }
    public bool IsPending { get; set; }
    public SyndicateMatch? NextMatch { get; init; }
}
