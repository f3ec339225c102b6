namespace Quendo.QRV.Components.Profile.UI;

/// <summary>The loaded stretch of one ranking, by position, and whether more lies above and below it.</summary>
public sealed class TycoonsList
{
    private readonly SortedDictionary<int, TycoonRankingItem> _items = [];

    public IReadOnlyDictionary<int, TycoonRankingItem> Items => _items;

    /// <summary>Renewed by every reset, so that a page sent for older rows can be told apart.</summary>
    public Guid Version { get; private set; } = Guid.NewGuid();

    public bool HasPreviousPage { get; private set; }

    public bool HasNextPage { get; private set; }

    public RankingIndexType LastIndexType { get; private set; } = RankingIndexType.OVERALL;

    public int FirstPosition => _items.Count == 0 ? 0 : _items.Keys.First();

    public int LastPosition => _items.Count == 0 ? 0 : _items.Keys.Last();

    /// <summary>The stored rows in the order of their positions; a gap in the positions is closed up.</summary>
    public IReadOnlyList<TycoonRankingItem> Rows => [.. _items.Values];

    public void Reset()
    {
        _items.Clear();
        HasPreviousPage = false;
        HasNextPage = true;
        Version = Guid.NewGuid();
    }

    /// <summary>Merges a stretch of rows; a row replaces the one stored at its position.</summary>
    public void Update(TycoonRankingItem[]? rankings)
    {
        foreach (var row in rankings ?? [])
        {
            _items[row.Position] = row;
        }

        HasPreviousPage = FirstPosition > 1;
        HasNextPage = HasNextPage && rankings is { Length: > 0 };
    }

    public void UpdateFilterParams(RankingIndexType index) => LastIndexType = index;
}
