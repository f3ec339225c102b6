namespace Quendo.LocalServer;

/// <summary>The names that the world's players already have, for a new player to keep clear of.</summary>
internal sealed class WorldNames
{
    /// <summary>Whether a player has each surname of <see cref="Names.Last"/>, by its place there.</summary>
    private readonly bool[] _lastNames = new bool[Names.Last.Length];

    /// <summary>For each initial, whether a player has it with each surname of <see cref="Names.Last"/> ("K. Penrick").</summary>
    private readonly Dictionary<char, bool[]> _shortNames = [];

    /// <summary>How many players have each look that the surnames of <see cref="Names.Last"/> have.</summary>
    private readonly int[] _likenesses = new int[Names.LookCount];

    public void Add(Player player)
    {
        if (Names.LastNumberOf(player.LastName) is >= 0 and var last)
        {
            _lastNames[last] = true;
            ShortNamesOf(player.FirstName)[last] = true;
        }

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
        var seen = ShortNamesOf(firstName);
        var pool =
            Array.FindAll(candidates, last => !_lastNames[last]) is { Length: > 0 } unheard ? unheard
            : Array.FindAll(candidates, last => !seen[last]) is { Length: > 0 } unseen ? unseen
            : candidates;
        if (pool.Length == 0)
        {
            return pool;
        }

        var fewest = pool.Min(SharedLook);
        return Array.FindAll(pool, last => SharedLook(last) == fewest);
    }

    private int SharedLook(int last) => _likenesses[Names.LastLooks[last]];

    private bool[] ShortNamesOf(string firstName)
    {
        var initial = firstName[0];
        if (!_shortNames.TryGetValue(initial, out var seen))
        {
            _shortNames[initial] = seen = new bool[Names.Last.Length];
        }

        return seen;
    }
}
