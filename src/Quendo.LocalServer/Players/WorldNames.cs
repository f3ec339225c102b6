namespace Quendo.LocalServer;

/// <summary>The names that the world's players already have, for a new player to keep clear of.</summary>
internal sealed class WorldNames
{
    private readonly HashSet<string> _lastNames = [];
    private readonly HashSet<string> _shortNames = [];

    public void Add(Player player)
    {
        _lastNames.Add(player.LastName);
        _shortNames.Add(ShortName(player.FirstName, player.LastName));
    }

    /// <summary>
    /// Of the candidates, those that nobody has; else those that nobody has with this initial; else all of them.
    /// </summary>
    public string[] Freest(string firstName, string[] candidates) =>
        Array.FindAll(candidates, last => !_lastNames.Contains(last)) is { Length: > 0 } unheard ? unheard
        : Array.FindAll(candidates, last => !_shortNames.Contains(ShortName(firstName, last))) is { Length: > 0 } unseen
            ? unseen
        : candidates;

    private static string ShortName(string firstName, string lastName) => $"{firstName[..1]}. {lastName}";
}
