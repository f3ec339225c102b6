namespace Quendo.LocalServer;

/// <summary>The names that the world's players already have, for a new player to keep clear of.</summary>
internal sealed class WorldNames
{
    private readonly HashSet<string> _lastNames = [];
    private readonly HashSet<string> _shortNames = [];
    private readonly Dictionary<string, int> _likenesses = [];

    public void Add(Player player)
    {
        _lastNames.Add(player.LastName);
        _shortNames.Add(ShortName(player.FirstName, player.LastName));
        var likeness = Names.LikenessOf(player.LastName);
        _likenesses[likeness] = _likenesses.GetValueOrDefault(likeness) + 1;
    }

    /// <summary>
    /// Of the candidates, those that nobody has; else those that nobody has with this initial; else all of them. Of
    /// those, the ones whose look the fewest players share.
    /// </summary>
    public string[] Freest(string firstName, string[] candidates)
    {
        var pool =
            Array.FindAll(candidates, last => !_lastNames.Contains(last)) is { Length: > 0 } unheard ? unheard
            : Array.FindAll(candidates, last => !_shortNames.Contains(ShortName(firstName, last)))
                is { Length: > 0 } unseen
                ? unseen
            : candidates;
        if (pool.Length == 0)
        {
            return pool;
        }

        var fewest = pool.Min(SharedLook);
        return Array.FindAll(pool, last => SharedLook(last) == fewest);
    }

    private int SharedLook(string lastName) => _likenesses.GetValueOrDefault(Names.LikenessOf(lastName));

    private static string ShortName(string firstName, string lastName) => $"{firstName[..1]}. {lastName}";
}
