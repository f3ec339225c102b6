namespace Quendo.Common.Objects;

/// <summary>The B team, in which spare players gain experience.</summary>
public sealed class BTeamData : IPlayersIndex
{
    private readonly IndexedPlayers _players;

    /// <summary>An edited line-up, kept in the order given.</summary>
    public BTeamData(Formation formation, IReadOnlyList<LineupPosition> lineup, IEnumerable<Player>? players, long cost)
    {
        Formation = formation;
        Lineup = lineup;
        Cost = cost;
        _players = new IndexedPlayers(players ?? []);
    }

    /// <summary>
    /// The server's B team, with its reserves sorted and without the results of players who have left.
    /// </summary>
    public BTeamData(
        Formation formation,
        LineupPosition[] lineup,
        IEnumerable<Player>? players,
        long cost,
        IEnumerable<BTeamPlayerResult>? results
    )
        : this(formation, lineup, players, cost)
    {
        Results = OfKnownPlayers(results);
        TycoonHelper.SortLineupPosition(this, lineup, true);
    }

    /// <summary>The money that one run costs.</summary>
    public long Cost { get; set; }

    /// <summary>The length of a run in seconds.</summary>
    public long TotalTime { get; set; }

    public long EndTime { get; set; }
    public Formation Formation { get; set; }
    public int TacticianSkillLevel { get; set; }

    /// <summary>Whether the results of a finished run wait to be shown.</summary>
    public bool ShowReport { get; set; }

    public IReadOnlyList<Player> Players => _players.All;

    /// <summary>The starting eleven, then the reserves.</summary>
    public IReadOnlyList<LineupPosition> Lineup { get; set; } = [];

    public IReadOnlyList<BTeamPlayerResult> Results { get; set; } = [];

    /// <summary>Keeps the results of a finished run when a newer reply has none.</summary>
    public static void SetResultsSafe(IEnumerable<BTeamPlayerResult>? results, BTeamData? target)
    {
        if (target is { Results.Count: 0 })
        {
            target.Results = target.OfKnownPlayers(results);
        }
    }

    public Player? GetPlayerById(string? id) => string.IsNullOrEmpty(id) ? null : _players.Find(id);

    public void UpdatePlayer(Player player) => _players.Replace(player);

    private BTeamPlayerResult[] OfKnownPlayers(IEnumerable<BTeamPlayerResult>? results) =>
        [.. (results ?? []).Where(result => GetPlayerById(result.PlayerId) is not null)];
}
