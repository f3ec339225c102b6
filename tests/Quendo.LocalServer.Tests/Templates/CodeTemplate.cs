namespace Quendo.LocalServer.Tests.Templates;

/// <summary>A format that the client's code writes itself, the same in every language, filled with texts of its
/// tables.</summary>
internal sealed class CodeTemplate(string where, string format, params PieceSource[] pieces) : Template(pieces)
{
    public override string Name => $"the client’s code: {where}";

    public override string English => format;

    public override string? TextIn(TemplateLanguage language) => format;

    protected override string Put(TemplateLanguage language, IReadOnlyList<Piece> chosen) =>
        string.Format(language.Culture, format, [.. chosen.Select(piece => piece.Value)]);
}
