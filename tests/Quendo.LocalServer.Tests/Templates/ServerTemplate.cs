namespace Quendo.LocalServer.Tests.Templates;

/// <summary>
/// A text that the server fills and then translates whole, as it does with every text of a reply; or, where its hole
/// is "%s", one that the client fills after the server has translated it.
/// </summary>
internal sealed class ServerTemplate(string table, string english, params PieceSource[] pieces) : Template(pieces)
{
    private const string ClientHole = "%s";

    public string Table { get; } = table;

    public override string Name => $"{Table}.json";

    public override string English { get; } = english;

    public override string? TextIn(TemplateLanguage language) =>
        language.ServerTranslates(English) ? language.Server.Translate(English) : null;

    protected override string Put(TemplateLanguage language, IReadOnlyList<Piece> chosen)
    {
        if (English.Contains(ClientHole, StringComparison.Ordinal))
        {
            return language
                .Server.Translate(English)
                .Replace("%%", "%", StringComparison.Ordinal)
                .Replace(ClientHole, chosen[0].English, StringComparison.Ordinal);
        }

        var filled = English;
        var holes = Holes;
        for (var each = 0; each < holes.Count; each++)
        {
            filled = filled.Replace($"{{{holes[each]}}}", chosen[each].English, StringComparison.Ordinal);
        }

        return language.Server.Translate(filled);
    }
}
