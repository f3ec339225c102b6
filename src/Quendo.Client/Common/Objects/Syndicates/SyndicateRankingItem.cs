/*
 * Ties a position and rating to the syndicate that holds them; Syndicate may be null, so check it
 * before use.
 */
namespace Quendo.Common.Objects;

/// <summary>One row of the syndicate ranking.</summary>
public sealed class SyndicateRankingItem(int position, float eloRating, SyndicateSearchInfo? syndicate)
{
    public int Position { get; } = position;
    public float EloRating { get; } = eloRating;
    public SyndicateSearchInfo? Syndicate { get; } = syndicate;
}
