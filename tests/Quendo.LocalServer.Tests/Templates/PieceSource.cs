using System.Globalization;

namespace Quendo.LocalServer.Tests.Templates;

/// <summary>Where the pieces of a hole come from, and every piece that it can take, in a language.</summary>
internal abstract class PieceSource(string from)
{
    /// <summary>What the pieces are and where they are read from, for the reader.</summary>
    public string From { get; } = from;

    public abstract IReadOnlyList<Piece> In(TemplateLanguage language);

    /// <summary>The pieces that the language's tables lack.</summary>
    public virtual IEnumerable<string> Lacking(TemplateLanguage language) => [];
}

/// <summary>Numbers, such as the counts that show every plural form of the game's languages.</summary>
internal sealed class Numbers(string from, Func<IEnumerable<int>> numbers) : PieceSource(from)
{
    private readonly Lazy<int[]> _numbers = new(() => [.. numbers()]);

    public override IReadOnlyList<Piece> In(TemplateLanguage language) =>
        [.. _numbers.Value.Select(number => new Piece(number.ToString(CultureInfo.InvariantCulture), number))];
}

/// <summary>The pieces of several sources, one after the other.</summary>
internal sealed class Together(string from, params PieceSource[] sources) : PieceSource(from)
{
    public override IReadOnlyList<Piece> In(TemplateLanguage language) =>
        [.. sources.SelectMany(source => source.In(language))];

    public override IEnumerable<string> Lacking(TemplateLanguage language) =>
        sources.SelectMany(source => source.Lacking(language));
}

/// <summary>Names that the server sends for the client to show, translated by the server's tables.</summary>
internal sealed class ServerNames(string from, Func<IEnumerable<string>> english) : PieceSource(from)
{
    private readonly Lazy<string[]> _english = new(() => [.. english().Distinct(StringComparer.Ordinal)]);

    public override IReadOnlyList<Piece> In(TemplateLanguage language) =>
        [.. _english.Value.Select(name => new Piece(name, language.Server.Translate(name)))];

    public override IEnumerable<string> Lacking(TemplateLanguage language) =>
        _english.Value.Where(name => !language.ServerTranslates(name)).Select(name => $"the server’s \"{name}\"");
}

/// <summary>Texts of the client's string tables that the code puts into another one.</summary>
internal sealed class ClientTexts(string from, params string[] keys) : PieceSource(from)
{
    public override IReadOnlyList<Piece> In(TemplateLanguage language) =>
        [
            .. keys.Select(key => new Piece(
                TemplateLanguage.All[0].ClientText(key) ?? key,
                language.ClientText(key) ?? key
            )),
        ];

    public override IEnumerable<string> Lacking(TemplateLanguage language) =>
        keys.Where(key => language.ClientText(key) is null);
}

/// <summary>The filled forms of another template, which the code puts into this one.</summary>
internal sealed class FilledForms(Template template) : PieceSource($"{template.Name}, filled")
{
    public override IReadOnlyList<Piece> In(TemplateLanguage language) =>
        [
            .. template
                .Fill(TemplateLanguage.All[0])
                .Zip(template.Fill(language), (english, filled) => new Piece(english.Text, filled.Text)),
        ];

    public override IEnumerable<string> Lacking(TemplateLanguage language) => template.Lacking(language);
}

/// <summary>Names and values that no language translates: people, clubs and syndicates, codes.</summary>
internal sealed class AsTheyStand(string from, Func<IEnumerable<string>> values) : PieceSource(from)
{
    private readonly Lazy<string[]> _values = new(() => [.. values()]);

    public override IReadOnlyList<Piece> In(TemplateLanguage language) =>
        [.. _values.Value.Select(value => new Piece(value, value))];
}

/// <summary>Values that each language writes in its own way, such as a date or a large number.</summary>
internal sealed class InCulture(string from, Func<CultureInfo, IEnumerable<string>> write) : PieceSource(from)
{
    public override IReadOnlyList<Piece> In(TemplateLanguage language) =>
        [
            .. write(TemplateLanguage.All[0].Culture)
                .Zip(write(language.Culture), (english, written) => new Piece(english, written)),
        ];
}

/// <summary>The pieces of another source in capitals, as the language's culture writes them.</summary>
internal sealed class InCapitals(PieceSource source) : PieceSource($"{source.From}, in capitals")
{
    public override IReadOnlyList<Piece> In(TemplateLanguage language) =>
        [
            .. source
                .In(language)
                .Select(piece =>
                    piece with
                    {
                        Value = Convert.ToString(piece.Value, language.Culture)!.ToUpper(language.Culture),
                    }
                ),
        ];

    public override IEnumerable<string> Lacking(TemplateLanguage language) => source.Lacking(language);
}

/// <summary>
/// The pieces of another source with the mark of a shortened word: a full stop, which a piece that ends in one or in
/// Hebrew's geresh keeps alone, and which Arabic, Chinese and Japanese do not write.
/// </summary>
internal sealed class WithFullStop(PieceSource source) : PieceSource($"{source.From}, with a full stop")
{
    public override IReadOnlyList<Piece> In(TemplateLanguage language) =>
        [
            .. source
                .In(language)
                .Select(piece =>
                    piece with
                    {
                        Value = Stopped(Convert.ToString(piece.Value, language.Culture)!, language.Code),
                    }
                ),
        ];

    public override IEnumerable<string> Lacking(TemplateLanguage language) => source.Lacking(language);

    private static string Stopped(string word, string language) =>
        word.EndsWith('.') || word.EndsWith('\u05F3') || language is "ar" or "zh_cn" or "zh_tw" or "ja"
            ? word
            : word + ".";
}

/// <summary>A date as the pattern of a client text writes it, in the language's culture.</summary>
internal sealed class DateByPattern(string from, string patternKey, DateTime date) : PieceSource(from)
{
    public override IReadOnlyList<Piece> In(TemplateLanguage language) =>
        [new(Written(TemplateLanguage.All[0]), Written(language))];

    public override IEnumerable<string> Lacking(TemplateLanguage language) =>
        language.ClientText(patternKey) is null ? [patternKey] : [];

    private string Written(TemplateLanguage language) =>
        date.ToString(language.ClientText(patternKey) ?? "MMMM dd", language.Culture);
}
