using System.Text.RegularExpressions;

namespace Quendo.Journeys;

/// <summary>Writes down what a trial gets to see, so that the report can tell how far random play reaches.</summary>
internal static partial class Sightings
{
    private const char Separator = '\t';

    private static readonly HashSet<string> Seen = [];

    /// <summary>Starts to watch a game that has been launched.</summary>
    public static void Watch()
    {
        var context = QuendoContext.Context;
        context.GetEventHolder<ScreenOpenedEventArgs>().Event += (_, e) => Note("Forms", e.Screen.GetType().Name);
        context.GetEventHolder<PageOpenedEventArgs>().Event += (_, e) => Note("Pages", e.Page.GetType().Name);
        Note("Forms", context.ScreenManager.TopMostNonBlankForm?.GetType().Name ?? "none");
        Logger.LineLogged += OnLineLogged;
    }

    /// <summary>One line for each kind of sighting, with the number of trials behind each name.</summary>
    public static IEnumerable<string> Summarize(IEnumerable<string> output)
    {
        var sightings = output.Select(line => line.Split(Separator)).Where(cells => cells.Length == 2).ToList();
        foreach (var kind in sightings.GroupBy(cells => cells[0], cells => cells[1]).OrderBy(kind => kind.Key))
        {
            var counts = kind.CountBy(name => name).OrderBy(count => count.Key, StringComparer.Ordinal);
            yield return $"{kind.Key}: {string.Join(", ", counts.Select(count => $"{count.Key} {count.Value}"))}";
        }

        var views = typeof(GameForm).Assembly.GetTypes();
        var missed = views
            .Where(type =>
                !type.IsAbstract && (type.IsSubclassOf(typeof(Form)) || type.IsSubclassOf(typeof(GamePageView)))
            )
            .Where(type => !views.Any(other => other.BaseType == type))
            .Select(type => type.Name)
            .Except(sightings.Select(cells => cells[1]));
        yield return $"Never reached: {string.Join(", ", missed.Order(StringComparer.Ordinal))}";
    }

    private static void OnLineLogged(Logger.Severity severity, string line)
    {
        if (severity == Logger.Severity.WARN && Phrase().Match(line) is { Success: true } warning)
        {
            Note("Warnings", $"\"{warning.Groups[1].Value.Trim()}\"");
        }
    }

    private static void Note(string kind, string name)
    {
        var line = $"{kind}{Separator}{name}";
        if (Seen.Add(line))
        {
            Console.WriteLine(line);
        }
    }

    /// <summary>The words of a log line up to its first field.</summary>
    [GeneratedRegex(@"\]: ([^\[\d\n]+)")]
    private static partial Regex Phrase();
}
