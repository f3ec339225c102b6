using System.Text.Json;
using Quendo.LocalServer;

namespace Quendo.Journeys;

/// <summary>
/// The longest lines of the commentary that name a club, on the live ticker: the home club named in the plural with
/// its own article, as a founder of the language would name it, the away club bare.
/// </summary>
public static class CommentaryGallery
{
    private const string Away = "Fishmarket FC";
    private const int Shown = 6;

    private static readonly Dictionary<string, string> PluralNames = new()
    {
        ["es"] = "Los Tiburones de Kedra",
        ["it"] = "Le Tigri di Kedra",
        ["pt"] = "Os Lobos de Kedra",
        ["de"] = "Die Haie von Kedra",
        ["ru"] = "Volki Kedry",
        ["sr"] = "Vukovi Kedre",
        ["hr"] = "Vukovi Kedre",
        ["bs"] = "Vukovi Kedre",
    };

    private static readonly JsonSerializerOptions Commented = new() { ReadCommentHandling = JsonCommentHandling.Skip };

    [Journey(Languages = ["es", "it", "pt", "de", "ru", "sr", "hr", "bs", "ar"])]
    public static void Commentary_that_names_a_club(GameDriver game)
    {
        var home = PluralNames.GetValueOrDefault(GameDriver.Language, "Marina Sharks");
        game.StartWithRichClub();
        var match = new StagedMatch(game);
        match.NameClubs(home, Away);
        match.ClearEvents();
        match.Match["hgol"] = 0;
        match.Match["agol"] = 0;
        // Said of the home side the lines name the plural club as {team}, of the away side as {rivals}.
        var lines = ClubLines()
            .Select((line, index) => (AtHome: index % 2 == 0, Line: line))
            .Select(said =>
                said with
                {
                    Line = said.AtHome ? Fill(said.Line, home, Away) : Fill(said.Line, Away, home),
                }
            )
            .OrderByDescending(said => said.Line.Length)
            .Take(Shown)
            .ToList();
        for (var i = 0; i < lines.Count; i++)
        {
            var side = lines[i].AtHome ? match.Home : match.Away;
            StagedMatch.Note(side[9], 5 + (6 * i), MatchEventType.YELLOW_CARD, lines[i].Line);
        }

        StagedMatch.Watch(match.ToReport());
        // Each event has one line, all before half time, and the ticker clears between them: each new text is the next.
        var shown = "";
        for (var i = 0; i < lines.Count; i++)
        {
            game.WaitUntil(() => Ticker(game) is var text && text.Length > 0 && text != shown, 90);
            shown = Ticker(game);
            game.Screenshot($"match-commentary-club-{i + 1}", settleSeconds: 0.2);
        }
    }

    private static string Ticker(GameDriver game) =>
        game.Views<UILabel>().FirstOrDefault(label => label.Name == "CommentaryText")?.Text ?? "";

    // The lines that name either club, in the language of the run, as the server's tables hold them.
    private static IEnumerable<string> ClubLines()
    {
        var language = GameDriver.Language;
        using var table = typeof(LocalGameServer).Assembly.GetManifestResourceStream(
            language == "en" ? "commentary.json" : $"commentary.{language}.json"
        )!;
        IEnumerable<string> lines =
            language == "en"
                ? JsonSerializer.Deserialize<Dictionary<string, string[]>>(table, Commented)!.Values.SelectMany(x => x)
                : JsonSerializer.Deserialize<Dictionary<string, string>>(table)!.Values;
        return lines.Where(line => line.Contains("{team}") || line.Contains("{rivals}")).Distinct();
    }

    private static string Fill(string line, string team, string rivals) =>
        line.Replace("{team}", Name(team))
            .Replace("{rivals}", Name(rivals))
            .Replace("{player}", Name("Tavell"))
            .Replace("{mate}", Name("Yorvero"))
            .Replace("{keeper}", Name("Okonkwo"));

    // The server sets a Latin name apart in a right-to-left line, so that it reads as a run of its own.
    private static string Name(string name) => GameDriver.Language is "ar" or "he" ? $"\u2068{name}\u2069" : name;
}
