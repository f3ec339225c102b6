namespace Quendo.LocalServer;

/// <summary>Words a match's incidents, and repeats no line while it has a fresh one.</summary>
internal sealed class Commentator(Dice dice)
{
    private const int LateMinute = 80;

    private static readonly Dictionary<string, string[]> Phrases = DataFiles.Load<Dictionary<string, string[]>>(
        "commentary.json"
    );

    private readonly HashSet<string> _used = [];

    /// <summary>The incident in words. A goal is already in its side's score, but not yet among the player's events.</summary>
    /// <param name="mate">Who gave the assist, went off for the player, or hurt him.</param>
    /// <param name="told">The topics of its lines, where the incident is not told as it usually is.</param>
    public MatchEvent Describe(
        Incident type,
        int minute,
        Appearance player,
        Appearance? mate,
        MatchSide side,
        MatchSide other,
        string[]? told = null
    )
    {
        string[] topics =
            told
            ?? type switch
            {
                Incident.Goal => [mate is null ? "Chance" : "Pass", "Goal"],
                Incident.Miss => ["Chance", "Miss"],
                Incident.YellowCard or Incident.RedCard => ["Foul", type.ToString()],
                _ => [type.ToString()],
            };
        // A side that took the field without a keeper has its deepest man in goal.
        var keeper =
            other.Appearances.LastOrDefault(appearance => appearance.Position == Position.GK)
            ?? other.Appearances.MinBy(appearance => appearance.Position);
        var verdict = type == Incident.Goal ? Say(WeighGoal(minute, player, side, other)) : null;
        return new MatchEvent(type, minute, Array.ConvertAll(topics, Say), verdict);

        // The wire joins the lines with commas, and a club's name is free to hold one.
        string Say(string topic) =>
            Phrase(topic)
                .Replace("{player}", player.Player.LastName)
                .Replace("{mate}", mate?.Player.LastName)
                .Replace("{keeper}", keeper?.Player.LastName)
                .Replace("{team}", side.Club.Name)
                .Replace("{rivals}", other.Club.Name)
                .Replace(",", "");
    }

    /// <summary>The topic that says what a goal means for the match.</summary>
    private static string WeighGoal(int minute, Appearance scorer, MatchSide side, MatchSide other) =>
        (side.Goals - other.Goals) switch
        {
            _ when scorer.Count(Incident.Goal) == 2 => "HatTrick",
            < 0 => "PulledBack",
            0 => minute >= LateMinute ? "LateEqualiser" : "Equaliser",
            1 => minute >= LateMinute ? "LateLead" : "Lead",
            2 => "Cushion",
            _ => "Rout",
        };

    private string Phrase(string topic)
    {
        var phrase = dice.Pick(Phrases[topic].Except(_used).ToArray() is [_, ..] fresh ? fresh : Phrases[topic]);
        _used.Add(phrase);
        return phrase;
    }
}
