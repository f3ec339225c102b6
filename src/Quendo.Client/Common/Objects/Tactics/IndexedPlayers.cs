namespace Quendo.Common.Objects;

/// <summary>A team's players in the server's order, also found by their ids.</summary>
internal sealed class IndexedPlayers
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(IndexedPlayers));

    private readonly Player[] _players;
    private readonly Dictionary<string, Player> _playersById = [];

    public IndexedPlayers(IEnumerable<Player> players)
    {
        _players = [.. players];
        foreach (var player in _players)
        {
            _playersById[player.Id] = player;
        }
    }

    public IReadOnlyList<Player> All => _players;

    public Player? Find(string id) => _playersById.GetValueOrDefault(id);

    /// <summary>Puts a newer copy in a player's place. A player of another team is ignored.</summary>
    public void Replace(Player player)
    {
        ArgChecker.AssertArgNotNull(player);
        var index = Array.FindIndex(_players, held => held.Id == player.Id);
        if (index < 0)
        {
            Log.InfoFormat("Couldn't find player [{0}]", player.Id);
            return;
        }

        _players[index] = player;
        _playersById[player.Id] = player;
    }
}
