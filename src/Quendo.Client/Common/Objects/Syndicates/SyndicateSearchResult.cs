/*
 * Carries a page of matches with its number and a flag for further pages, so a caller can decide
 * whether to ask again.
 */
namespace Quendo.Common.Objects;

/// <summary>One page of a syndicate search.</summary>
public sealed class SyndicateSearchResult(int page, bool hasMoreResults, IReadOnlyList<SyndicateSearchInfo> results)
{
    public int Page { get; } = page;
    public bool HasMoreResults { get; } = hasMoreResults;
    public IReadOnlyList<SyndicateSearchInfo> Results { get; } = results;
}
