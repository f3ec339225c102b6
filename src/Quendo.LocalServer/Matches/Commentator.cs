namespace Quendo.LocalServer;

/// <summary>Words a match's incidents, and repeats no line while it has a fresh one.</summary>
internal sealed class Commentator(Dice dice)
{
    private static readonly Dictionary<string, string[]> Phrases = DataFiles.Load<Dictionary<string, string[]>>(
        "commentary.json"
    );

    private readonly HashSet<string> _used = [];

    /// <param name="mate">Who gave the assist, or went off for the player.</param>
    public string[] Describe(Incident type, Appearance player, Appearance? mate, MatchSide side, MatchSide other)
    {
        string[] topics = type switch
        {
            Incident.Goal => [mate is null ? "Chance" : "Pass", "Goal"],
            Incident.Miss => ["Chance", "Miss"],
            Incident.YellowCard or Incident.RedCard => ["Foul", type.ToString()],
            _ => [type.ToString()],
        };
        var keeper = other.Appearances.Last(appearance => appearance.Position == Position.GK);

        // The wire joins the lines with commas, and a club's name is free to hold one.
        return Array.ConvertAll(
            topics,
            topic =>
                Phrase(topic)
                    .Replace("{player}", player.Player.LastName)
                    .Replace("{mate}", mate?.Player.LastName)
                    .Replace("{keeper}", keeper.Player.LastName)
                    .Replace("{team}", side.Club.Name)
                    .Replace("{rivals}", other.Club.Name)
                    .Replace(",", "")
        );
    }

    private string Phrase(string topic)
    {
        var phrase = dice.Pick(Phrases[topic].Except(_used).ToArray() is [_, ..] fresh ? fresh : Phrases[topic]);
        _used.Add(phrase);
        return phrase;
    }
}
