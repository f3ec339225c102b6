namespace Quendo.LocalServer;

/// <summary>The names that the world's players already have, for a new player to keep clear of.</summary>
internal sealed class WorldNames
{
    /// <summary>Whether a player has each surname of <see cref="Names.Last"/>, by its place there.</summary>
    private readonly bool[] _lastNames = new bool[Names.Last.Length];
    private readonly HashSet<string> _shortNames = [];

    /// <summary>How many players have each look that the surnames of <see cref="Names.Last"/> have.</summary>
    private readonly int[] _likenesses = new int[Names.LookCount];

    public void Add(Player player)
    {
        if (Names.LastNumberOf(player.LastName) is >= 0 and var last)
        {
            _lastNames[last] = true;
        }

        _shortNames.Add(ShortName(player.FirstName, player.LastName));
        if (Names.LookNumberOf(player.LastName) is >= 0 and var look)
        {
            _likenesses[look]++;
        }
    }

    /// <summary>
    /// Of the candidates, surnames named by their place in <see cref="Names.Last"/>, those that nobody has; else those
    /// that nobody has with this initial; else all of them. Of those, the ones whose look the fewest players share.
    /// </summary>
    public int[] Freest(string firstName, int[] candidates)
    {
        var pool =
            Array.FindAll(candidates, last => !_lastNames[last]) is { Length: > 0 } unheard ? unheard
            : Array.FindAll(candidates, last => !_shortNames.Contains(ShortName(firstName, Names.Last[last])))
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

    private int SharedLook(int last) => _likenesses[Names.LastLooks[last]];

    private static string ShortName(string firstName, string lastName) => $"{firstName[..1]}. {lastName}";
}
