using System.Text.RegularExpressions;

namespace Quendo.LocalServer;

/// <summary>Words a match's incidents, and repeats no line while it has a fresh one.</summary>
internal sealed partial class Commentator(Dice dice)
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

        // The wire joins the lines with commas, and a club's name is free to hold one. The names go out as written.
        string Say(string topic) =>
            Phrase(topic)
                .Replace("{player}", ServerTexts.AsWritten(player.Player.LastName))
                .Replace("{mate}", mate is null ? null : ServerTexts.AsWritten(mate.Player.LastName))
                .Replace("{keeper}", keeper is null ? null : ServerTexts.AsWritten(keeper.Player.LastName))
                .Replace("{team}", TycoonJson.NameOf(side.Club))
                .Replace("{rivals}", TycoonJson.NameOf(other.Club))
                .Replace(",", "");
    }

    /// <summary>
    /// A line of commentary that an older save stored with its names unmarked, with the names that fill its phrase's
    /// holes marked as written, as a line is said now; a line that no phrase gives, or one whose names are marked, as
    /// it stands.
    /// </summary>
    public static string WithNamesMarked(string line)
    {
        if (line.Length == 0 || ServerTexts.HoldsAsWritten(line))
        {
            return line;
        }

        foreach (var (pattern, phrase) in StoredPhrases.Value)
        {
            if (pattern.Match(line) is { Success: true } match)
            {
                return Hole()
                    .Replace(phrase, hole => SyndicateTable.NameAsSent(match.Groups[hole.Groups["name"].Value].Value));
            }
        }

        return line;
    }

    // Each phrase as its lines were stored, without commas, with a group for each of its holes.
    private static readonly Lazy<(Regex Pattern, string Phrase)[]> StoredPhrases = new(() =>
        [
            .. Phrases
                .Values.SelectMany(phrases => phrases)
                .Distinct(StringComparer.Ordinal)
                .Select(phrase => phrase.Replace(",", ""))
                .Where(phrase => Hole().IsMatch(phrase))
                .Select(phrase => (Pattern(phrase), phrase)),
        ]
    );

    private static Regex Pattern(string phrase)
    {
        var named = new HashSet<string>(StringComparer.Ordinal);
        var pattern = Hole()
            .Replace(
                Regex.Escape(phrase).Replace(@"\{", "{"),
                hole =>
                    named.Add(hole.Groups["name"].Value)
                        ? $"(?<{hole.Groups["name"].Value}>.+?)"
                        : $@"\k<{hole.Groups["name"].Value}>"
            );
        return new Regex($"^{pattern}$", RegexOptions.CultureInvariant | RegexOptions.Singleline);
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

    [GeneratedRegex(@"\{(?<name>player|mate|keeper|team|rivals)\}")]
    private static partial Regex Hole();
}
