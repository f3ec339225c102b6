/*
 * Holds the rows of the syndicate list and what is needed to ask for more of them. Reset picks the
 * type and empties the rows, after which only the Update overload for that type is accepted; the
 * other throws. Each Update merges one reply into Items and works out whether pages remain before
 * or after. Callers note Version when they send a request and compare it when the reply comes,
 * because Reset replaces it.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>The syndicates that the list page shows: one search page after another, or a stretch of the ranking.</summary>
public sealed class SyndicateList
{
    /// <summary>
    /// Ids already listed in this search; Reset clears them together with Items.
    /// </summary>
    private readonly HashSet<string> _seenIds = [];
    private int _lastSearchScore;
    private SyndicateLocation _lastSearchLocation;
    private SyndicateType _lastSearchType;

    public enum SyndicateListType
    {
        Search = 0,
        Rankings = 1,
    }

    public SyndicateListType Type { get; private set; }

    public bool IsSearchList => Type == SyndicateListType.Search;

    public bool IsRankingsList => Type == SyndicateListType.Rankings;

    /// <summary>Search lists by arrival order from 0; rankings by ranking position.</summary>
    public SortedDictionary<int, SyndicateSearchInfo> Items { get; } = [];

    /// <summary>A reply is applied only when the version that it was asked under is still this one.</summary>
    public Guid Version { get; private set; } = Guid.NewGuid();

    public bool HasPreviousPage { get; private set; }

    public bool HasNextPage { get; private set; } = true;

    public string? LastSearchName { get; private set; }

    /// <summary>
    /// A score under 1 means no minimum and is given as null, the form in which UpdateSearchParams
    /// takes it.
    /// </summary>
    public int? LastSearchScore => _lastSearchScore < 1 ? null : _lastSearchScore;

    public SyndicateLocation? LastSearchLocation =>
        _lastSearchLocation == SyndicateLocation.NONE ? null : _lastSearchLocation;

    public SyndicateType? LastSearchType => _lastSearchType == SyndicateType.NONE ? null : _lastSearchType;

    public int LastSearchPage { get; private set; }

    public int Page => LastSearchPage;

    /// <summary>Empties the list for a new search or ranking; the last search's criteria stay.</summary>
    public void Reset(SyndicateListType type)
    {
        Items.Clear();
        _seenIds.Clear();
        (HasPreviousPage, HasNextPage) = (false, true);
        Version = Guid.NewGuid();
        Type = type;
    }

    public void Update(SyndicateRankingItem[]? rankings)
    {
        RequireType(SyndicateListType.Rankings, "rankings");
        foreach (var item in rankings ?? [])
        {
            if (item.Syndicate is { } syndicate)
            {
                // Keyed by position, so a repeated position replaces its row, and an item without
                // a syndicate leaves a hole.
                Items[item.Position] = syndicate;
            }
        }

        // Positions start at 1: a list that begins at 41 has earlier places, one that begins at 1
        // has none.
        HasPreviousPage = Items.Count > 0 && Items.Keys.First() > 1;
        // Once a reply is empty or null this stays false until Reset.
        HasNextPage = HasNextPage && rankings is { Length: > 0 };
    }

    public void Update(SyndicateSearchResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        RequireType(SyndicateListType.Search, "search");
        // Add returns false for a known id, so repeats are skipped.
        foreach (var syndicate in result.Results.Where(syndicate => _seenIds.Add(syndicate.Id)))
        {
            // Count is the next free key: after 20 rows, a page with 18 new ones fills 20 to 37
            // without holes.
            Items[Items.Count] = syndicate;
        }

        HasPreviousPage = false;
        HasNextPage = result.HasMoreResults;
        LastSearchPage = result.Page;
    }

    public void UpdateSearchParams(string? name, int? minScore, SyndicateLocation? location, SyndicateType? type)
    {
        RequireType(SyndicateListType.Search, "search");
        LastSearchName = name;
        _lastSearchScore = minScore ?? 0;
        _lastSearchLocation = location ?? SyndicateLocation.NONE;
        _lastSearchType = type ?? SyndicateType.NONE;
    }

    private void RequireType(SyndicateListType type, string word)
    {
        if (Type != type)
        {
            throw new InvalidOperationException($"Must reset to {word} type before using update");
        }
    }
}
