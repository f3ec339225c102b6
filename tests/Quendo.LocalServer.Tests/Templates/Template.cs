using System.Text.RegularExpressions;

namespace Quendo.LocalServer.Tests.Templates;

/// <summary>
/// A text with holes that the code fills with the game's pieces, and where each hole's pieces come from, in the order
/// of its holes: "{0}", "{1}" by number, named holes and "%s" in the order that the English has them.
/// </summary>
internal abstract partial class Template(IReadOnlyList<PieceSource> pieces)
{
    // Beyond this many, each hole takes its pieces in turn while the others keep their first.
    private const int MostCombinations = 200;

    // "{nl}" in a text of the server is a line break that the client makes, not a hole.
    private const string LineBreak = "nl";

    public IReadOnlyList<PieceSource> Pieces { get; } = pieces;

    /// <summary>What names it for the reader: the client's key, or the server's table.</summary>
    public abstract string Name { get; }

    public abstract string English { get; }

    /// <summary>The language's template; null where its tables lack it.</summary>
    public abstract string? TextIn(TemplateLanguage language);

    /// <summary>The holes of the English, "{0}" and "{name}" without their format, and "%s".</summary>
    public IReadOnlyList<string> Holes => HolesOf(English);

    public static IReadOnlyList<string> HolesOf(string text)
    {
        var holes = Hole()
            .Matches(text)
            .Select(hole => hole.Groups["name"].Value)
            .Where(name => name != LineBreak)
            .Distinct(StringComparer.Ordinal)
            .ToList();
        return holes.All(hole => int.TryParse(hole, out _)) ? [.. holes.OrderBy(int.Parse)] : holes;
    }

    /// <summary>Every filled form in the language, in the same order in every language.</summary>
    public IEnumerable<FilledText> Fill(TemplateLanguage language) =>
        Combinations([.. Pieces.Select(source => source.In(language))])
            .Select(chosen => new FilledText(chosen, Put(language, chosen)));

    /// <summary>The template and the pieces that the language's tables lack.</summary>
    public IEnumerable<string> Lacking(TemplateLanguage language) =>
        (TextIn(language) is null ? [$"the template {Name} \"{English}\""] : Array.Empty<string>()).Concat(
            Pieces.SelectMany(source => source.Lacking(language))
        );

    /// <summary>The language's template filled with the pieces, as the game does it.</summary>
    protected abstract string Put(TemplateLanguage language, IReadOnlyList<Piece> chosen);

    private static IEnumerable<IReadOnlyList<Piece>> Combinations(IReadOnlyList<IReadOnlyList<Piece>> choices)
    {
        if (choices.Aggregate(1L, (product, pieces) => product * pieces.Count) <= MostCombinations)
        {
            IEnumerable<IReadOnlyList<Piece>> none = [Array.Empty<Piece>()];
            return choices.Aggregate(
                none,
                (made, pieces) =>
                    made.SelectMany(start => pieces.Select(piece => (IReadOnlyList<Piece>)[.. start, piece]))
            );
        }

        // The first pieces of all holes come once, not once for each hole.
        return choices
            .SelectMany(
                (pieces, hole) =>
                    pieces.Select(piece =>
                        (IReadOnlyList<Piece>)[.. choices.Select((others, each) => each == hole ? piece : others[0])]
                    )
            )
            .DistinctBy(chosen => string.Join('\u0001', chosen.Select(piece => piece.English)));
    }

    // "{0}", "{1:N0}", "{name}" and the "%s" of a text that the client fills in.
    [GeneratedRegex(@"\{(?<name>[^{}:]+)(?::[^{}]*)?\}|(?<name>%s)")]
    protected static partial Regex Hole();
}

/// <summary>A template filled: the pieces that went in and the text that came out.</summary>
internal sealed record FilledText(IReadOnlyList<Piece> Pieces, string Text);
